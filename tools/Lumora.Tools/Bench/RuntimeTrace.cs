using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Lumora.Tools.Bench;

/// <summary>
/// What the runtime did while the window ran: the methods that it compiled, and the collections with how long each
/// held the program's threads. The runtime hands its events over a little later on a thread of its own, each with the
/// time at which it happened, so a frame's share is looked up after the run, by time.
/// </summary>
public sealed class RuntimeTrace : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    // The runtime's numbers for the events read here.
    private const int GcStart = 1;
    private const int GcRestartEnd = 3;
    private const int GcSuspendBegin = 9;
    private const int MethodLoadVerbose = 143;

    private readonly ConcurrentQueue<Happening> happenings = new();

    // The operating system's number of the thread that made the trace, which runs the frames, where it can be told.
    private readonly long framesThread = OperatingSystem.IsLinux() ? CurrentThreadNumber() : -1;
    private (DateTime At, int Generation)? lastStart;
    private DateTime? suspendedAt;

    /// <summary>One thing that the runtime did, from when to when, in universal time.</summary>
    public readonly record struct Happening(DateTime From, DateTime To, string What);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword | JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        switch (written.EventId)
        {
            case MethodLoadVerbose:
                // Code that was compiled ahead is loaded without this event's being raised for it.
                string type = Payload(written, "MethodNamespace");
                string name = Payload(written, "MethodName");
                // The runtime recompiles its busiest methods on a thread of its own, which holds no frame up.
                string where = framesThread < 0 || written.OSThreadId == framesThread ? "" : " behind the frames";
                happenings.Enqueue(new(written.TimeStamp, written.TimeStamp, $"compiled {type}::{name}{where}"));
                break;
            case GcStart:
                lastStart = (written.TimeStamp, Convert.ToInt32(written.Payload?[1] ?? 0));
                break;
            case GcSuspendBegin:
                suspendedAt = written.TimeStamp;
                break;
            case GcRestartEnd when suspendedAt is { } since:
                string what =
                    lastStart is { } start && start.At >= since
                        ? $"gen{start.Generation} collection"
                        : "threads held for a collection";
                happenings.Enqueue(
                    new(since, written.TimeStamp, $"{what} ({(written.TimeStamp - since).TotalMilliseconds:0.0} ms)")
                );
                suspendedAt = null;
                break;
        }
    }

    /// <summary>What happened, wholly or partly, between two moments.</summary>
    public List<string> Between(DateTime from, DateTime to) =>
        [.. happenings.Where(happening => happening.To >= from && happening.From <= to).Select(h => h.What)];

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int CurrentThreadNumber();

    private static string Payload(EventWrittenEventArgs written, string name)
    {
        int index = written.PayloadNames?.IndexOf(name) ?? -1;
        return index >= 0 ? $"{written.Payload![index]}" : "";
    }
}
