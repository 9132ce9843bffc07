using System.Diagnostics;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// Fifty runs, each flown for a while and left through the pause panel for the lobby. Whatever a run leaves behind
/// shows as a heap that keeps growing: the bytes are how much larger the heap is after the fiftieth return than after
/// the fifth, after full collections, and the time is the mean wall time of a run.
/// </summary>
public sealed class RunsMemoryCase : IBenchCase
{
    private const int Runs = 50;
    private const int WarmRuns = 5;
    private const float SecondsOfPlay = 20;

    // The first five runs fly five different levels, which fills every cache that the later ones could need.
    private const int Levels = 5;

    public string Name => "memory-50-runs";

    public Measurement Run()
    {
        using var host = new HeadlessHost(Composition.Settings());
        host.Step();
        SaveData.SaveLevelReached(Levels + 1);
        host.Restart();
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, timeoutSeconds: 60);

        long warmHeap = 0;
        var watch = Stopwatch.StartNew();
        for (int run = 1; run <= Runs; run++)
        {
            FlyAndLeave(host, run % Levels + 1);
            if (run == WarmRuns)
                warmHeap = SettledHeap();
        }
        double msPerRun = watch.Elapsed.TotalMilliseconds / Runs;
        long heap = SettledHeap();
        using var process = Process.GetCurrentProcess();
        Console.Error.WriteLine(
            $"memory-50-runs: heap after {WarmRuns} runs {warmHeap / 1024} KB, after {Runs} {heap / 1024} KB "
                + $"({100.0 * (heap - warmHeap) / warmHeap:+0.0;-0.0} %); peak resident {process.PeakWorkingSet64 >> 20} MB"
        );
        return new Measurement(msPerRun, heap - warmHeap);
    }

    private static void FlyAndLeave(HeadlessHost host, int level)
    {
        User.currentLevelSelect = level;
        User.currentGameModeSelect = GameMode.Campain;
        User.currentModeSelect = TypeMode.Easy;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var hub = GameController.Instance;
        var pilot = new Pilot(host, idle: false);
        for (int frame = 0; frame < SecondsOfPlay * Clock.FramesPerSecond && hub.State == GameState.InGame; frame++)
        {
            if (hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            pilot.Plan(hub)();
        }
        pilot.LetGo();
        if (hub.State == GameState.InGame)
        {
            hub.uiController.topUIPanel.OnClickPauseGame();
            host.Step(30);
            hub.uiController.pauseGamePanel!.OnClickGoHome();
        }
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, timeoutSeconds: 60);
        host.Step(60);
    }

    private static long SettledHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
