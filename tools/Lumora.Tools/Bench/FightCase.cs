using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// The busiest fight: the fourth big boss on Heroic, against the top aircraft with every device at its cap, flown by
/// the automatic pilot. The time is the logic of a frame at the 99th percentile, and the bytes are what a frame of play
/// allocates on average.
/// </summary>
public sealed class FightCase : IBenchCase
{
    private const int BossLevel = 28;

    public string Name => "fight-boss4-heroic";

    public Measurement Run()
    {
        var flight = new Flight(
            BossLevel,
            "boss",
            "heroic",
            ship: 0,
            "max",
            idle: false,
            invulnerable: true,
            seed: 1,
            shotFolder: null
        );
        var report = flight.Run();
        if (report.errors > 0 || report.outcome == "stuck")
            throw new InvalidOperationException($"The fight went wrong: {report.outcome}, {report.errors} errors.");
        return new Measurement(report.frameMsP99, report.bytesPerFrame);
    }
}
