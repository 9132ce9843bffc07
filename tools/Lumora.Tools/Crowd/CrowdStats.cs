using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumora.Tools.Crowd;

/// <summary>
/// What a crowd measured, shared by every client of a process: each reply's time by the kind of request, the matches
/// played, and every error with the first few of its messages. Safe to add to from any thread.
/// </summary>
public sealed class CrowdStats
{
    /// <summary>Messages kept of each error's kind; the rest are only counted.</summary>
    public const int MessagesKept = 5;

    private readonly object gate = new();
    private readonly Dictionary<string, List<double>> replies = [];
    private readonly Dictionary<string, ErrorKind> errors = [];
    private readonly ConcurrentDictionary<string, int> counts = new();

    public static double Milliseconds(long fromTimestamp, long toTimestamp) =>
        Stopwatch.GetElapsedTime(fromTimestamp, toTimestamp).TotalMilliseconds;

    /// <summary>A reply that came back, after that many milliseconds.</summary>
    public void Reply(string kind, double milliseconds)
    {
        lock (gate)
        {
            if (!replies.TryGetValue(kind, out var times))
                replies[kind] = times = [];
            times.Add(milliseconds);
        }
    }

    /// <summary>
    /// A step made of several replies and of the client's own work, such as a login from the game's start: shown
    /// beside the replies, but left out of their percentiles.
    /// </summary>
    public void Step(string kind, double milliseconds) => Reply(StepPrefix + kind, milliseconds);

    public const string StepPrefix = "step: ";

    /// <summary>An error, by a short kind that groups it, and its own words.</summary>
    public void Error(string kind, string message)
    {
        lock (gate)
        {
            if (!errors.TryGetValue(kind, out var error))
                errors[kind] = error = new ErrorKind();
            error.Count++;
            if (error.First.Count < MessagesKept)
                error.First.Add(message);
        }
    }

    /// <summary>A warning that the game or its services logged: kept as errors are, not counted with them.</summary>
    public void Warning(string message) => Error(WarningKind, message);

    public const string WarningKind = "warning";

    /// <summary>Counts an event: a match played, a level saved, a chat post heard.</summary>
    public void Count(string what, int by = 1) => counts.AddOrUpdate(what, by, (_, was) => was + by);

    public int CountOf(string what) => counts.GetValueOrDefault(what);

    /// <summary>Everything measured so far, as it stands.</summary>
    public Snapshot Take()
    {
        lock (gate)
            return new Snapshot(
                replies.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray()),
                errors.ToDictionary(
                    pair => pair.Key,
                    pair => new ErrorSummary(pair.Value.Count, [.. pair.Value.First])
                ),
                new Dictionary<string, int>(counts)
            );
    }

    private sealed class ErrorKind
    {
        public int Count;
        public List<string> First { get; } = [];
    }

    /// <summary>An error's count and the first of its messages.</summary>
    public sealed record ErrorSummary(int count, string[] first);

    /// <summary>The reply times by kind, the errors by kind and the counts, as a process hands them on.</summary>
    public sealed record Snapshot(
        Dictionary<string, double[]> replies,
        Dictionary<string, ErrorSummary> errors,
        Dictionary<string, int> counts
    )
    {
        /// <summary>Several processes' measures as one.</summary>
        public static Snapshot Merge(IEnumerable<Snapshot> parts)
        {
            var replies = new Dictionary<string, List<double>>();
            var errors = new Dictionary<string, (int count, List<string> first)>();
            var counts = new Dictionary<string, int>();
            foreach (var part in parts)
            {
                foreach (var (kind, times) in part.replies)
                {
                    if (!replies.TryGetValue(kind, out var all))
                        replies[kind] = all = [];
                    all.AddRange(times);
                }
                foreach (var (kind, error) in part.errors)
                {
                    var (count, first) = errors.GetValueOrDefault(kind, (0, []));
                    first.AddRange(error.first.Take(MessagesKept - first.Count));
                    errors[kind] = (count + error.count, first);
                }
                foreach (var (what, count) in part.counts)
                    counts[what] = counts.GetValueOrDefault(what) + count;
            }
            return new Snapshot(
                replies.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray()),
                errors.ToDictionary(
                    pair => pair.Key,
                    pair => new ErrorSummary(pair.Value.count, [.. pair.Value.first])
                ),
                counts
            );
        }
    }
}
