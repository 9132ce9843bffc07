using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// The busiest fight of all the bosses (see <see cref="BossSurvey"/>): on Heroic, against the top aircraft with every
/// device at its cap, flown by the automatic pilot. The time is the logic of a frame at the 99th percentile, and the
/// bytes are what a frame of play allocates on average.
/// </summary>
public sealed class FightCase : IBenchCase
{
    // The boss whose fight cost the most logic a frame at the 99th percentile over two surveys on a shared machine;
    // every boss stayed within a quarter of the budget, so the ranking among the top few is within the noise.
    private const string Busiest = nameof(TypeBoss.Miniboss_O3);

    public string Name => $"fight-busiest-heroic-{Busiest}";

    public Measurement Run()
    {
        // The first flight pays for the process's start; the second is measured.
        Fly(BossLevel(Busiest), seed: 0);
        var report = Fly(BossLevel(Busiest), seed: 1);
        return new Measurement(report.frameMsP99, report.bytesPerFrame);
    }

    /// <summary>The boss-mode level of the boss of that name.</summary>
    public static int BossLevel(string boss) => (int)Enum.Parse<TypeBoss>(boss);

    /// <summary>One fight of a boss-mode level on Heroic with the top loadout, which must end without a fault.</summary>
    public static FlyReport Fly(int level, int seed)
    {
        var flight = new Flight(
            level,
            "boss",
            "heroic",
            ship: 0,
            "max",
            idle: false,
            invulnerable: true,
            seed: seed,
            shotFolder: null
        );
        var report = flight.Run();
        if (report.errors > 0 || report.outcome == "stuck")
            throw new InvalidOperationException(
                $"The fight of level {level} went wrong: {report.outcome}, {report.errors} errors."
            );
        return report;
    }
}
