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
    private readonly List<CrowdEnd> ends = [];

    /// <summary>
    /// True while a server is known to be down, cut off or restarting, and for as long afterwards as the game's own
    /// reconnect takes: an error of a kind that an outage causes is then told apart as expected.
    /// </summary>
    public Func<bool>? Outage { get; init; }

    /// <summary>
    /// The kinds of error that a server out of reach causes by the game's own rules: a wait that runs out, a chat post
    /// or a room that cannot be had, a request that the server refused because it found a node out of reach, one that
    /// had no reply because the connection was down or lost before it came, and what the game logs of its lost
    /// connection. A crash, an account that changes,
    /// a match settled wrongly or a player that never finishes is a fault whenever it comes.
    /// </summary>
    public static readonly IReadOnlySet<string> OutageKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "timeout",
        "chat",
        "room refused",
        "node out of reach",
        "no reply",
        "game",
    };

    /// <summary>The prefix of the kinds of errors that came in an outage and are expected of it.</summary>
    public const string ExpectedPrefix = "expected: ";

    /// <summary>Whether errors of that kind are faults, rather than warnings or errors expected of an outage.</summary>
    public static bool IsFault(string kind) =>
        kind != WarningKind && !kind.StartsWith(ExpectedPrefix, StringComparison.Ordinal);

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
        if (OutageKinds.Contains(kind) && Outage?.Invoke() == true)
            kind = ExpectedPrefix + kind;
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

    /// <summary>How a player left the game at the end of the run, for the checks of its account on the server.</summary>
    public void End(CrowdEnd end)
    {
        lock (gate)
            ends.Add(end);
    }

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
            )
            {
                ends = [.. ends],
            };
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
        /// <summary>Each player's save and standing as it closed its game at the end of the run.</summary>
        public CrowdEnd[] ends { get; init; } = [];

        /// <summary>Several processes' measures as one.</summary>
        public static Snapshot Merge(IEnumerable<Snapshot> given)
        {
            var parts = given.ToList();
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
            )
            {
                ends = [.. parts.SelectMany(part => part.ends ?? [])],
            };
        }
    }
}

/// <summary>
/// A crowd player's save as the game held it once every change was acknowledged, and its PvP standing then.
/// </summary>
public sealed record CrowdEnd(int player, Faults.CloudIdentity cloud, Pvp.PvpStanding standing);
