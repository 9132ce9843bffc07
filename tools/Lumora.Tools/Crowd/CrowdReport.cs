/*
 * Turns the merged measurements of a crowd run into an immutable report and renders it as text.
 * From does the calculating: it pools and sorts reply times, pulls the bookkeeping counts out into
 * fields of their own, and splits faults from warnings. It leaves the servers' CPU at 0, so a
 * caller that knows it sets it through the initialiser. Text then formats the stored figures and
 * measures nothing itself.
 */
using System.Globalization;
using System.Text;

namespace Lumora.Tools.Crowd;

/// <summary>What a crowd run reports: its rate and reply times, in all and by kind, and every error.</summary>
public sealed record CrowdReport(
    int clients,
    int servers,
    int processes,
    double duration,
    double seconds,
    int replies,
    double repliesPerSecond,
    double p50,
    double p99,
    int matchesBetweenPlayers,
    int matchesAgainstBots,
    Dictionary<string, int> counts,
    Dictionary<string, CrowdReport.Kind> kinds,
    int errors,
    Dictionary<string, CrowdStats.ErrorSummary> errorKinds,
    CrowdStats.ErrorSummary? warnings,
    string loadBefore,
    string loadAfter,
    int cores,
    double clientCpuSeconds
)
{
    /// <summary>The CPU seconds of the servers that the crowd started in processes of their own.</summary>
    public double serverCpuSeconds { get; init; }

    /// <summary>One kind of reply: how many came, and their times' 50th and 99th percentiles in milliseconds.</summary>
    public sealed record Kind(int count, double p50, double p99);

    /// <summary>
    /// The first term is already halved in From, so the raw count must not be added here instead.
    /// </summary>
    public int matches => matchesBetweenPlayers + matchesAgainstBots;

    public static CrowdReport From(
        CrowdVerb.Plan plan,
        IReadOnlyList<Uri> servers,
        CrowdStats.Snapshot measured,
        string loadBefore,
        string loadAfter,
        double clientCpu,
        int processes
    )
    {
        // Entries under the step prefix stay out of the overall rate and percentiles but still
        // appear among the kinds, so the kinds' counts can add up to more than the total replies.
        var all = measured
            .replies.Where(pair => !pair.Key.StartsWith(CrowdStats.StepPrefix, StringComparison.Ordinal))
            .SelectMany(pair => pair.Value)
            .ToArray();
        Array.Sort(all);
        // The count is divided by the number of processes to get a mean length: 240 over 4
        // processes gives 60. A missing count reads as 0, and the floor of 1 keeps the rate below
        // finite.
        double seconds = Math.Max(1, measured.counts.GetValueOrDefault("seconds") / (double)Math.Max(1, processes));
        var errorKinds = measured
            .errors.Where(pair => CrowdStats.IsFault(pair.Key))
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        // These two keys feed the run's length and the players' CPU, so they would only be noise
        // among the counts of play.
        var counts = measured
            .counts.Where(pair => pair.Key is not ("seconds" or CrowdPartVerb.CpuCount))
            .ToDictionary();
        // Shares report whole milliseconds: 12345 adds 12.345 seconds. Without that count nothing
        // is added.
        clientCpu += measured.counts.GetValueOrDefault(CrowdPartVerb.CpuCount) / 1000.0;
        // Arguments go by position, and many neighbours share a type, so a swapped pair would
        // still compile. Matches between players are halved in whole numbers, 7 giving 3, while
        // the counts keep the 7.
        return new CrowdReport(
            plan.Clients,
            servers.Count,
            processes,
            plan.Duration,
            seconds,
            all.Length,
            Math.Round(all.Length / seconds, 1),
            Percentile(all, 0.50),
            Percentile(all, 0.99),
            counts.GetValueOrDefault("matches between players") / 2,
            counts.GetValueOrDefault("matches against bots"),
            counts,
            measured
                .replies.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .ToDictionary(
                    pair => pair.Key,
                    pair =>
                    {
                        // Percentile reads by position and needs ascending order.
                        var times = pair.Value.Order().ToArray();
                        return new Kind(times.Length, Percentile(times, 0.5), Percentile(times, 0.99));
                    }
                ),
            errorKinds.Values.Sum(error => error.count),
            errorKinds,
            measured.errors.GetValueOrDefault(CrowdStats.WarningKind),
            loadBefore,
            loadAfter,
            Environment.ProcessorCount,
            Math.Round(clientCpu, 1)
        );
    }

    /// <summary>The value below which that share of the sorted times lie, in milliseconds to a tenth.</summary>
    public static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0)
            return 0;
        // Nearest rank, without interpolation: for 10 times, 0.5 picks index 4 and 0.99 picks
        // index 9, the slowest. Below 100 times, p99 is thus the maximum. The clamp keeps a share
        // of 0 from giving index -1.
        int index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return Math.Round(sorted[index], 1);
    }

    public string Text()
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(
            culture,
            $"{clients} players over {servers} server(s) in {processes} process(es), {seconds:0} s on {cores} cores"
        );
        text.AppendLine(
            culture,
            $"load before {loadBefore}, after {loadAfter}; CPU: the players {clientCpuSeconds} s, "
                + $"the nodes {serverCpuSeconds} s"
        );
        text.AppendLine(culture, $"replies: {replies}, {repliesPerSecond} a second, p50 {p50} ms, p99 {p99} ms");
        foreach (var (kind, measure) in kinds)
            text.AppendLine(
                culture,
                $"  {kind, -32} {measure.count, 8}  p50 {measure.p50, 8} ms  p99 {measure.p99, 8} ms"
            );
        text.AppendLine(
            culture,
            $"matches: {matches} ({matchesBetweenPlayers} between players, {matchesAgainstBots} against bots)"
        );
        text.AppendLine(string.Join(", ", counts.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}")));
        text.AppendLine(culture, $"errors: {errors}");
        foreach (var (kind, error) in errorKinds)
        {
            text.AppendLine(culture, $"  {kind}: {error.count}");
            foreach (string first in error.first)
                text.AppendLine(culture, $"    {first}");
        }
        // Null when no warning was recorded; warnings are looked up apart from the faults and have
        // their own total.
        if (warnings is { } heard)
        {
            text.AppendLine(culture, $"warnings: {heard.count}");
            foreach (string first in heard.first)
                text.AppendLine(culture, $"    {first}");
        }
        // The last line break is dropped, so the caller ends the line.
        return text.ToString().TrimEnd();
    }
}
