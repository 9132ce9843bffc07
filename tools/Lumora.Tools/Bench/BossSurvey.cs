using System.Text.Json;
using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// <c>bench --bosses</c>: flies the fight of every boss on Heroic against the top loadout, as <see cref="FightCase"/>
/// does, and prints one JSON line a boss, the busiest first. A first flight warms the process up, so that the early
/// bosses' short fights are not charged with its start, and each boss is flown with a few seeds, whose median
/// 99th percentile counts, so that a stall of the machine in one flight does not make a boss look busy.
/// </summary>
public static class BossSurvey
{
    private const int Seeds = 3;

    public static int Run()
    {
        FightCase.Fly(FightCase.BossLevel(nameof(TypeBoss.BigBoss4)), seed: 0);
        var rows = new List<(string Boss, int Level, double P99, double Mean, long Bytes, float Seconds)>();
        foreach (var boss in Enum.GetValues<TypeBoss>())
        {
            var flights = Enumerable.Range(1, Seeds).Select(seed => FightCase.Fly((int)boss, seed)).ToList();
            rows.Add(
                (
                    boss.ToString(),
                    (int)boss,
                    Median(flights.Select(report => report.frameMsP99)),
                    flights.Average(report => report.frameMsMean),
                    (long)flights.Average(report => report.bytesPerFrame),
                    flights.Average(report => report.seconds)
                )
            );
            Console.Error.WriteLine($"{boss}: {rows[^1].P99:0.00} ms");
        }
        foreach (var row in rows.OrderByDescending(row => row.P99))
        {
            var line = new
            {
                boss = row.Boss,
                level = row.Level,
                p99 = row.P99,
                mean = Math.Round(row.Mean, 3),
                bytes = row.Bytes,
                seconds = Math.Round(row.Seconds, 1),
            };
            Console.WriteLine(JsonSerializer.Serialize(line));
        }
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
