/*
 * Runs scene loads, stocked template copies and restarts on a headless host with two small scenes,
 * where Second is registered under index 2. The probes in the templates log their hooks as text,
 * and HookProbe.Take hands over that log and empties it, so a test takes it once to discard
 * earlier entries and again to read what its own steps caused. Frames pass when a test steps the
 * host.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Scenes;

public sealed class StageTests : IDisposable
{
    private readonly HeadlessHost host = new(
        TestHost.Settings(
            ContentFiles.Empty,
            ("templates/Scenes/First.yaml", "children: { old: { HookProbe: }, kept: { HookProbe: } }"),
            (
                "templates/Scenes/Second.yaml",
                "children: { panel: { HookProbe: }, hub: { HookProbe: , startOrder: -1 } }"
            )
        ) with
        {
            Scenes = [new(0, "First"), new(2, "Second")],
        }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHeldLoadWaitsThenSwapsTheSceneButKeepsSurvivorsAndLastingTimers()
    {
        List<string> fired = [];
        Timers.After(1, () => fired.Add("scene"));
        Timers.After(1, () => fired.Add("lasting"), TimerMode.Lasting);
        Stage.FindNamed("kept")!.SurviveSceneLoads();
        var load = Stage.Load(2);
        load.Hold = true;
        // While held, the load stops at 0.9 and First stays the scene for all five frames; the
        // swap comes in the step after the release.
        host.Step(5);
        Assert.Equal((0.9f, "First"), (load.Progress, Stage.Scene!.Name));
        HookProbe.Take();

        load.Hold = false;
        host.Step();

        // panel is created before hub, yet hub starts first because of its startOrder of -1.
        Assert.StartsWith(
            "old.disable old.destroy panel.create panel.enable hub.create hub.enable hub.start panel.start kept.physics",
            HookProbe.Take()
        );
        host.StepSeconds(1);
        Assert.Equal(["lasting"], fired);
    }

    [Fact]
    public void CopiesMadeAheadRunNoHookUntilHandedOutAndGoWithTheScene()
    {
        List<bool> stocked = [];
        host.App.Instantiated += (_, wasStocked) => stocked.Add(wasStocked);
        var template = Assets.Template("Scenes/Second");
        HookProbe.Take();

        template.Stock(2);
        Assert.Equal("", HookProbe.Take());
        var copy = template.Instantiate(new Vector2(1, 2));
        Assert.Equal(("Second(Clone)", new Vector2(1, 2)), (copy.Name, copy.Position));
        Assert.Equal("panel.create panel.enable hub.create hub.enable", HookProbe.Take());
        // Two copies were stocked, so the third call has to build its own. The scene load further
        // down drops the copy stocked before it, which gives the second false.
        template.Instantiate();
        template.Instantiate();

        template.Stock(1);
        Stage.Load(2);
        host.Step(3);
        template.Instantiate();
        Assert.Equal([true, true, false, false], stocked);
    }

    [Fact]
    public void TemplatesLoadInALaterFrameInRequestOrder()
    {
        List<string> loaded = [];
        Assets.TemplateAsync("Scenes/Second", template => loaded.Add(template.Name));
        Assets.TemplateAsync("Scenes/First", template => loaded.Add(template.Name));
        Assert.Empty(loaded);
        host.Step();
        Assert.Equal(["Second", "First"], loaded);
    }

    [Fact]
    public void ARestartPausesFirstAndSharesNothing()
    {
        var count = new PerRun<int>(() => 7);
        // Raises the value to 8, so that reading 7 after the restart shows a fresh start from the
        // factory.
        count.Value++;
        Assets.Template("Scenes/First").Root.Name = "changed";
        string heard = "";
        Stage.Find<HookProbe>()!.During = hook => heard += $"{hook} ";
        float draw = Dice.Value;

        host.Restart();

        Assert.Equal("pause disable destroy ", heard);
        Assert.Equal((7, "First", draw), (count.Value, Assets.Template("Scenes/First").Name, Dice.Value));
    }
}
