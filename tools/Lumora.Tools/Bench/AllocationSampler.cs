using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Lumora.Tools.Bench;

/// <summary>
/// Says what a measured stretch allocates, by type. The runtime reports one allocation in about every 100 KB, so the
/// counts are a sample: long stretches give a fair picture. The reports arrive late, on another thread, so each is
/// placed by its time stamp among the stretches that were recorded.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;

    private readonly ConcurrentDictionary<string, long> bytesByType = [];
    private readonly List<(DateTime From, DateTime To)> stretches = [];
    private readonly Lock gate = new();
    private DateTime? recordingSince;

    /// <summary>Only what is allocated while this is set counts.</summary>
    public bool IsRecording
    {
        get => recordingSince is not null;
        set
        {
            var now = DateTime.UtcNow;
            if (value && recordingSince is null)
                recordingSince = now;
            if (value || recordingSince is not { } since)
                return;
            lock (gate)
                stretches.Add((since, now));
            recordingSince = null;
        }
    }

    /// <summary>Waits for the reports that are still on their way.</summary>
    public void Settle() => Thread.Sleep(TimeSpan.FromSeconds(2));

    /// <summary>The types that took the most, with their share of the sampled bytes, most first.</summary>
    public IEnumerable<string> Report(int count = 25)
    {
        long total = Math.Max(1, bytesByType.Values.Sum());
        return bytesByType
            .OrderByDescending(pair => pair.Value)
            .Take(count)
            .Select(pair => $"{100.0 * pair.Value / total, 5:0.0} %  {pair.Key}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName is null || !written.EventName.StartsWith("GCAllocationTick") || !WasRecorded(written))
            return;
        var names = written.PayloadNames;
        if (names is null || written.Payload is not { } payload)
            return;
        int typeAt = names.IndexOf("TypeName");
        int amountAt = names.IndexOf("AllocationAmount");
        if (typeAt < 0 || amountAt < 0)
            return;
        var type = payload[typeAt] as string ?? "?";
        long amount = Convert.ToInt64(payload[amountAt]);
        bytesByType.AddOrUpdate(type, amount, (_, sum) => sum + amount);
    }

    private bool WasRecorded(EventWrittenEventArgs written)
    {
        var at = written.TimeStamp.ToUniversalTime();
        lock (gate)
        {
            int first = 0,
                last = stretches.Count - 1;
            while (first <= last)
            {
                int middle = (first + last) / 2;
                if (at < stretches[middle].From)
                    last = middle - 1;
                else if (at > stretches[middle].To)
                    first = middle + 1;
                else
                    return true;
            }
        }
        return false;
    }
}
