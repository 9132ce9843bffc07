using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Fly;

/// <summary>
/// <c>fly --level N</c>: plays a level through the real scenes with pointer input, and ends with one JSON line. A run
/// that is stuck, or that logs any error, is a fault.
/// </summary>
public sealed class FlyVerb
{
    // A run that has neither scrolled, killed nor changed state for this long is stuck, in game seconds.
    private const float StuckSeconds = 60;
    private const float LongestRunSeconds = 900;
    private const float ShotEverySeconds = 4;

    private readonly Option<int> level = new("--level")
    {
        DefaultValueFactory = _ => 1,
        Description = "The level to fly.",
    };
    private readonly Option<string> mode = new("--mode")
    {
        DefaultValueFactory = _ => "campaign",
        Description = "campaign, boss or endless.",
    };
    private readonly Option<string> difficulty = new("--difficulty")
    {
        DefaultValueFactory = _ => "easy",
        Description = "easy, normal or heroic.",
    };
    private readonly Option<int> ship = new("--ship") { Description = "The aircraft's id; 0 is the Linnet." };
    private readonly Option<string> loadout = new("--loadout")
    {
        DefaultValueFactory = _ => "starter",
        Description = "starter, expected or max: how far the aircraft is upgraded.",
    };
    private readonly Option<string> pilot = new("--pilot")
    {
        DefaultValueFactory = _ => "auto",
        Description = "auto plays; idle leaves the pointer alone.",
    };
    private readonly Option<bool> invulnerable = new("--invulnerable") { Description = "Nothing hurts the aircraft." };
    private readonly Option<int> seed = new("--seed")
    {
        DefaultValueFactory = _ => 1,
        Description = "The dice's seed.",
    };
    private readonly Option<string> shots = new("--shots") { Description = "A folder for frames of the run." };

    public static Command Create()
    {
        var verb = new FlyVerb();
        var command = new Command("fly", "Plays a level through the real scenes with pointer input.")
        {
            verb.level,
            verb.mode,
            verb.difficulty,
            verb.ship,
            verb.loadout,
            verb.pilot,
            verb.invulnerable,
            verb.seed,
            verb.shots,
        };
        command.SetAction(parsed =>
        {
            try
            {
                return verb.Run(parsed);
            }
            catch (FormatException exception)
            {
                Console.Error.WriteLine(exception.Message);
                return 2;
            }
        });
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var plan = FlightPlan.Read(
            parsed.GetValue(level),
            parsed.GetRequiredValue(mode),
            parsed.GetRequiredValue(difficulty),
            parsed.GetValue(ship),
            parsed.GetRequiredValue(loadout)
        );
        string? folder = parsed.GetValue(shots);
        if (folder is not null)
            Directory.CreateDirectory(folder);

        var save = new MemorySave();
        var settings = Composition.Settings() with { Seed = parsed.GetValue(seed), Save = save };
        plan.Prepare(settings with { Scenes = [] });

        using var host = new HeadlessHost(settings, start: false) { FailOnError = false };
        using var capture = folder is null ? null : new OffscreenCapture();
        var report = Fly(
            host,
            plan,
            parsed.GetRequiredValue(pilot) == "auto",
            parsed.GetValue(invulnerable),
            capture,
            folder
        );
        Console.WriteLine(JsonSerializer.Serialize(report));
        return report.outcome is "stuck" || report.errors.Count > 0 ? 1 : 0;
    }

    private static FlightReport Fly(
        HeadlessHost host,
        FlightPlan plan,
        bool isAuto,
        bool isInvulnerable,
        OffscreenCapture? capture,
        string? folder
    )
    {
        List<string> errors = [];
        host.App.ErrorLogged += errors.Add;
        host.Start();
        var pilot = new Pilot(host);
        List<double> frameMs = [];
        long bytes = 0;
        int frames = 0;
        float sinceProgress = 0;
        (float Distance, int Kills, GameState? State) last = default;
        float nextShot = 0;
        string outcome = "stuck";

        for (float seconds = 0; seconds < LongestRunSeconds; seconds += Clock.UnscaledDelta)
        {
            plan.Steer(host);
            var game = GameController.Find();
            if (game is { shipController: { } aircraft } && isInvulnerable)
                aircraft.parameterShip.isImperishable = true;

            // The pilot's hands step the frames in which the game sees them; otherwise the frame is stepped here.
            long frame = Clock.Frame;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            if (isAuto)
                pilot.Act();
            if (Clock.Frame == frame)
                host.Step();
            int stepped = (int)(Clock.Frame - frame);
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds / stepped;
            for (int i = 0; i < stepped; i++)
                frameMs.Add(ms);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames += stepped;
            seconds += Clock.UnscaledDelta * (stepped - 1);

            if (game is null || !game.IsAlive)
                continue;
            if (capture is not null && Clock.Time >= nextShot)
            {
                nextShot = Clock.Time + ShotEverySeconds;
                capture.SaveStage(Path.Combine(folder!, $"{frames:D6}.png"));
            }
            var now = (game.mapController.Distance, game.data.numEnemyDie, game.State);
            sinceProgress = now == last ? sinceProgress + Clock.UnscaledDelta : 0;
            last = now;
            if (sinceProgress > StuckSeconds)
                break;
            if (game.uiController.victoryPanel is { isShow: true })
            {
                outcome = "won";
                break;
            }
            if (game.uiController.missionFaildPanel is { isShow: true })
            {
                outcome = "lost";
                break;
            }
        }

        frameMs.Sort();
        var hub = GameController.Find();
        return new FlightReport(
            outcome,
            MathF.Round(Clock.Time, 1),
            hub?.data.numEnemyDie ?? 0,
            errors,
            frameMs.Count == 0 ? 0 : Math.Round(frameMs[(int)(frameMs.Count * 0.99)], 2),
            frames == 0 ? 0 : bytes / frames
        );
    }
}

/// <summary>The one line that a flight ends with.</summary>
internal sealed record FlightReport(
    string outcome,
    float seconds,
    int kills,
    List<string> errors,
    double frameMsP99,
    long bytesPerFrame
);
