/*
 * Checks where boxes, rows and grids put their children, and how tweens, a change of parent,
 * sprites and whole sample screens behave under layout. The tests write a screen as text, step the
 * Host when something changed, and compare pixel positions on a 720 by 1280 screen whose y grows
 * upwards from the bottom.
 */
namespace Lumora.Engine.Tests.UI;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// Margins run left, top, right, bottom: with [10, 20, 30, 40] a filling box starts at (10, 40)
    /// and measures 720 - 40 = 680 by 1280 - 60 = 1220. An offset of -40 from the top puts the
    /// upper edge at 1240, and a height of 80 the lower one at 1160.
    /// </summary>
    [Theory]
    [InlineData("size: [200, 80]", 260, 600, 200, 80)]
    [InlineData("anchor: top, size: [200, 80], position: [0, -40]", 260, 1160, 200, 80)]
    [InlineData("anchor: bottomRight, size: 64, margin: 10, pivot: left", 646, 10, 64, 64)]
    [InlineData("anchor: fill, margin: [10, 20, 30, 40]", 10, 40, 680, 1220)]
    [InlineData("anchor: fillTop, size: [auto, 84]", 0, 1196, 720, 84)]
    [InlineData("anchor: bottomLeft, Image: ui/control/toggle-on", 0, 0, 96, 48)]
    public void A_box_docks_at_its_anchor(string keys, float left, float bottom, float width, float height)
    {
        var screen = Open($"group:\n  children:\n    box: {{ {keys} }}");

        var area = screen.Find("box")!.Require<Box>().WorldArea;

        // A corner goes through ToPixels, but a size is a length and needs only the scale.
        AssertNear(new(left, bottom), Screen.ToPixels(area.Min));
        AssertNear(new(width, height), area.Size * Screen.PixelsPerUnit);
    }

    [Fact]
    public void World_positions_survive_layout_and_a_change_of_parent()
    {
        Open("counter: { anchor: topLeft, size: 100 }\nicon: { anchor: bottom, size: 40 }\nrow: { Row: 0 }");
        var (counter, icon) = (Host.Widget("counter"), Host.Widget("icon"));

        // The counter's middle is (50, 1230), half of its 100 px in from the top left corner. The
        // icon must keep that place through the change of parent and the layout of the next step.
        icon.Position = counter.Position;
        icon.SetParent(counter);
        Host.Step();
        AssertNear(new(50, 1230), Host.MiddleOf("icon"));

        icon.SetParent(Host.Widget("row"));
        AssertNear(new(360, 640), Host.MiddleOf("icon"));
    }

    [Fact]
    public void A_row_skips_inactive_children_and_shares_what_is_left()
    {
        Open(
            """
            row:
              anchor: fill
              Row: { spacing: 10, padding: 20 }
              children:
                a: { size: 100 }
                b: { size: 100 }
                rest: { anchor: fill }
                badge: { size: 30, floating: true }
            """
        );
        // 720 less 40 of padding, 200 for "a" and "b" and two gaps of 10 leaves 460. The floating
        // badge takes no share and no gap.
        Assert.Equal(460, Get<Box>("rest").Width);

        Host.Widget("a").SetActive(false);
        Host.Step();

        // Without "a" one box and one gap are gone: 720 - 40 - 100 - 10 = 570. "b" now starts at
        // the padding, so its middle is 20 + 50 = 70.
        Assert.Equal(570, Get<Box>("rest").Width);
        AssertNear(new(70, 640), Host.MiddleOf("b"));
        AssertNear(new(360, 640), Host.MiddleOf("badge"));
    }

    [Fact]
    public void Tweens_move_and_fade_a_widget_that_a_layout_places()
    {
        Open("row: { Row: 0, children: { cell: { repeat: 2, size: 100, Image: {} } } }");

        Host.Widget("cell1").TweenLocalMove(new Vector2(0, 30), 0.2f);
        Get<Image>("cell1").TweenAlpha(0.25f, 0.2f);
        Get<Box>("cell2").TweenSize(new Vector2(200, 100), 0.2f);
        Host.StepSeconds(0.3f);

        // The row grows to 100 + 200 = 300 px and starts at 210, which puts the middle of cell1 at
        // 260. Its own tween adds 30 to the height the row gives it.
        AssertNear(new(260, 670), Host.MiddleOf("cell1"));
        Assert.Equal(0.25f, Draw().Quads[0].A.Color.A);
    }

    [Fact]
    public void A_grid_wraps_and_its_box_grows()
    {
        Open("grid: { anchor: top, size: [330, auto], Grid: 10, children: { cell: { repeat: 7, size: 100 } } }");

        // Three cells and two gaps need 320 of the 330 px, so seven cells make three rows, again
        // 320 high. The columns are centred with 5 px to spare on each side: 195 + 5 + 50 = 250.
        Assert.Equal(320, Get<Box>("grid").Height);
        AssertNear(new(250, 1010), Host.MiddleOf("cell7"));
    }

    [Fact]
    public void Sprites_in_a_canvas_are_drawn_in_their_place_and_fade_and_hide_with_it()
    {
        var screen = Open(
            """
            back: { style: Dimmer }
            preview: { style: Showcase, children: { ship: { Sprite: { image: ships/linnet/body, layer: Player } } } }
            front: { style: Dimmer }
            """
        );
        screen.Require<CanvasGroup>().Alpha = 0.5f;

        var quads = Draw().Quads.ToArray();
        // Only the ship has a picture, so its place between the two dimmers shows that it is drawn
        // in the canvas's order.
        Assert.Equal([false, true, false], quads.Select(quad => quad.Picture is not null));
        Assert.Equal(0.5f, quads[1].A.Color.A);
        AssertNear(quads[1].Picture!.Size, quads[1].C.Position - quads[1].A.Position);

        screen.Require<Canvas>().Enabled = false;
        Assert.True(Draw().Quads.IsEmpty);
    }

    [Theory]
    [InlineData("Hangar")]
    [InlineData("Gallery")]
    public void The_sample_screens_read_well_in_every_language_and_idle_without_allocating(string name)
    {
        OpenSample(name);
        Assert.Empty(Host.AuditLayout());

        var (list, sorter) = (new DrawList(), new SceneSorter());
        // One step and one drawing run before the measurement, so what only a first frame
        // allocates is not counted.
        Host.App.Step();
        sorter.DrawStage(list);
        Assert.Equal(
            0,
            Allocations.Fewest(() =>
            {
                Host.App.Step();
                sorter.DrawStage(list);
            })
        );
    }
}
