/*
 * Checks the order in which the stage is drawn by giving sprites one-letter pictures and reading
 * the letters back. Show boots a host with the YAML as its Subject template and instantiates it;
 * Drawn then runs the sorter and joins the last letter of the picture paths in quad order. In the
 * ordering tests the letters are assigned so that a correct result reads alphabetically. The list
 * and sorter belong to the test instance, while the caller of Show must dispose the host.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Drawing;

public sealed class SortingTests
{
    private static readonly ContentFiles art = ContentFiles.Empty.With(
        "art/n.svg",
        $"<svg>{string.Concat("abcdefg".Select(id => $"<symbol id='{id}' viewBox='0 0 100 100'/>"))}</svg>"
    );

    private readonly DrawList list = new();
    private readonly SceneSorter sorter = new();

    [Fact]
    public void LayerComesBeforeOrderAndOrderBeforeHierarchy()
    {
        using var host = Show(
            """
            children:
              shot: { Sprite: { image: n/f, layer: HostileShots, order: -9 } }
              top: { Sprite: { image: n/e, order: 1 } }
              first: { Sprite: n/c }
              second: { Sprite: n/d }
              sea:
                Sprite: { image: n/a, layer: Ground, order: 5 }
                children:
                  foam: { Sprite: { image: n/b, order: 6 } }
              hidden: { active: false, Sprite: n/g }
              disabled: { Sprite: { image: n/g, enabled: false } }
              offScreen: { position: [0, 7], Sprite: n/g }
            """
        );

        // The foam names no layer and takes Ground from its parent; in the default layer its order
        // 6 would put b after e. The g sprites are inactive, disabled or out of view, so a g in
        // the result means that culling failed.
        Assert.Equal("abcdef", Drawn());
    }

    [Fact]
    public void GroupsSortAsWholesAndALayerLeavesThem()
    {
        using var host = Show(
            """
            children:
              near:
                SortGroup: { layer: WaterUnits, order: 1 }
                Sprite: { image: n/e, order: -50 }
              far:
                SortGroup: WaterUnits
                children:
                  flash: { Sprite: { image: n/f, layer: Effects } }
                  mast: { Sprite: { image: n/d, order: 50 } }
                  turret:
                    SortGroup: { order: 1 }
                    children:
                      cap: { Sprite: { image: n/c, order: 99 } }
                      barrel: { Sprite: { image: n/b, order: -99 } }
                  hull: { Sprite: n/a }
            """
        );

        // Orders count only inside their own group: cap's 99 stays below mast's 50 because the
        // turret as a whole has order 1. Likewise e, at -50, follows all of far, since its group
        // has order 1 against 0. The flash names another layer and so leaves the group.
        Assert.Equal("abcdef", Drawn());
    }

    [Fact]
    public void ShadowsFallTheSameWayUnderEveryUnitUntilSwitchedOff()
    {
        using var host = Show(
            """
            angle: 90
            Shadow: [1, -2]
            Sprite: { image: n/a, layer: Player }
            children:
              wing: { Sprite: n/b }
              flame: { Sprite: { image: n/c, additive: true } }
            """
        );

        // Both shadows come before both sprites, so the wing's shadow cannot fall on the hull. The
        // additive flame casts none.
        Assert.Equal("ababc", Drawn());
        var shadow = list.Quads[0];
        // The offset holds in world axes: turned with the node by 90 degrees it would be (2, 1).
        Assert.True(Vector2.Distance(new Vector2(1, -2), (shadow.A.Position + shadow.C.Position) / 2) < 1e-4f);
        Shadow.Shown = false;
        // The second call gives three letters and not eight, so DrawStage starts the list afresh.
        Assert.Equal("abc", Drawn());
    }

    [Fact]
    public void TheCameraMovesTheWorldButNotTheInterface()
    {
        using var host = Show(
            """
            children:
              camera: { position: [1, 0], Camera: {} }
              ship: { Sprite: n/a }
              button: { Sprite: { image: n/b, layer: UI } }
            """
        );

        Drawn();
        // World and interface are separate commands: the first is centred on the camera, the
        // second stays at zero.
        Assert.Equal([Vector2.UnitX, Vector2.Zero], list.Commands.ToArray().Select(command => command.Center));
        // The world origin lies one unit left of the camera, so it appears left of the middle at
        // middle height.
        Assert.Equal(new Vector2(260, 640), Camera.WorldToScreen(Vector2.Zero));
        Assert.Equal(Vector2.UnitX, Camera.ScreenToWorld(Screen.Size / 2));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        using var host = Show(
            """
            SortGroup: SkyUnits
            Shadow: {}
            Sprite: n/a
            children:
              sea: { TiledSprite: { image: n/b, layer: Ground } }
            """
        );
        // Drawing once before measuring keeps first-time work out of the count.
        Drawn();

        Assert.Equal(0, Allocations.Fewest(() => sorter.DrawStage(list)));
    }

    private static HeadlessHost Show(string template)
    {
        var host = new HeadlessHost(new AppSettings { Files = art.With("templates/Subject.yaml", template) });
        Assets.Template("Subject").Instantiate();
        return host;
    }

    private string Drawn()
    {
        sorter.DrawStage(list);
        return string.Concat(list.Quads.ToArray().Select(quad => quad.Picture!.Path[^1]));
    }
}
