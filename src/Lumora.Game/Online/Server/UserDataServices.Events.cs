using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

// The second queue: named events of the player, sent one at a time in the order they happened.
public sealed partial class UserDataServices
{
    private const string EventCountKey = "DATA_EVENT_COUNT";
    private const string EventQueueKey = "EVENT_STREAM_CACHED";

    private readonly Subject<Unit> OnStreamEventChange = new();
    private SortedDictionary<string, EventStreamData>? events;
    private bool eventChange;

    /// <summary>The events waiting for upload, by their counters in numeric order.</summary>
    public SortedDictionary<string, EventStreamData> Event_queue => events ??= LoadEvents();

    /// <summary>How many events were ever queued. Kept in the plain store, so that its own change is mirrored too.</summary>
    public static int DataEventCount
    {
        get => PlayerPrefsC.GetInt(EventCountKey);
        private set => PlayerPrefsC.SetInt(EventCountKey, value);
    }

    /// <summary>Queues one event of the player.</summary>
    public void EventStream(string event_name, Dictionary<string, object?> dictionary)
    {
        int count = ++DataEventCount;
        Event_queue[Text(count)] = new EventStreamData { Event_Name = event_name, Data = dictionary };
        eventChange = true;
        OnStreamEventChange.OnNext(Unit.Default);
    }

    /// <summary>Sends the first queued event; its success sends the next on the following frame.</summary>
    public void UploadEventStream()
    {
        if (Event_queue.Count == 0)
            return;
        if (!allowUpload || !TarvekIO.IsLogined)
        {
            SaveEvents();
            return;
        }
        var (key, entry) = Event_queue.First();
        TarvekIO.Instance.SendMessageT(
            new EventStreamRequest
            {
                Event_ID = key,
                Event_Name = entry.Event_Name,
                Data = entry.Data,
            },
            _ =>
            {
                eventChange |= Event_queue.Remove(key);
                SaveEvents();
                if (Event_queue.Count > 0)
                    OnStreamEventChange.OnNext(Unit.Default);
            },
            _ => SaveEvents(),
            BatchTimeout,
            SaveEvents
        );
    }

    private void SaveEvents()
    {
        if (!eventChange)
            return;
        if (
            Store(() =>
                Saves.Preferences.SetString(
                    EventQueueKey,
                    ProtocolJson.Write(new Dictionary<string, EventStreamData>(Event_queue))
                )
            )
        )
            eventChange = false;
    }

    private static SortedDictionary<string, EventStreamData> LoadEvents()
    {
        var loaded = new SortedDictionary<string, EventStreamData>(TarvekIO.NumericOrder.Instance);
        var stored = ProtocolJson.Read<Dictionary<string, EventStreamData>>(Saves.Preferences.GetString(EventQueueKey));
        foreach (var (key, entry) in stored ?? [])
            loaded[key] = entry;
        return loaded;
    }
}
