using System.Globalization;
using System.Text.Json;
using Lumora.Game.Core.Loading;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

/// <summary>
/// Mirrors the saved preferences to the game server: every changed value is queued under a rising counter and
/// uploaded while uploads are allowed; the server's copy replaces the local values outright.
/// </summary>
public sealed partial class UserDataServices : SingletonClass<UserDataServices>, IService
{
    private static readonly PerRun<string?> reason = new();

    private const string CountKey = "DATA_CHANGE_COUNT";
    private const string QueueKey = "PRIVATE_DATAQUEUE_V1";

    /// <summary>
    /// The device's own keys, which prove its accounts and keep its queues: whatever a server lists, they are never
    /// uploaded, replaced or deleted, so that no server learns or breaks what this device holds for another.
    /// </summary>
    private static readonly HashSet<string> DeviceKeys =
    [
        CountKey,
        QueueKey,
        EventQueueKey,
        TarvekUtils.DeviceIdKey,
        TarvekIO.SecretsKey,
        TarvekIO.FirstConnectKey,
        TarvekIO.QueueKey,
        TarvekIO.QueueCountKey,
        PreferenceKeys.SocialSession,
    ];

    /// <summary>Seconds that a batch of changes waits for its reply.</summary>
    private const float BatchTimeout = 5;

    private readonly Subject<Unit> OnDataChange = new();
    private SortedDictionary<string, DataField>? queue;
    private bool private_change = true;
    private bool allowUpload;

    /// <summary>Why the local data is being replaced or uploaded.</summary>
    public static string? ReasonUpdateData
    {
        get => reason.Value;
        set => reason.Value = value;
    }

    /// <summary>The local data version: one more for each queued change, the server's after a download.</summary>
    public static int DataChangeCount
    {
        get => Saves.Preferences.GetInt(CountKey);
        private set => Saves.Preferences.SetInt(CountKey, value);
    }

    /// <summary>The platform reports the network unreachable.</summary>
    public static bool NonternetConnection => !TarvekIO.IntenetAvaiable;

    /// <summary>The changes waiting for upload, by their counters in numeric order.</summary>
    public SortedDictionary<string, DataField> PrivateDataQueueNew => queue ??= Load();

    public void Init()
    {
        SaveChanges.Listener = (key, value) => ChangePrivateNewValue(key, value, false);
        // A change's place in the queue is saved with the change itself: a crash while it is on its way to the
        // server, or before, must not leave a value saved that the server never hears of.
        App.Current.Saves.Committing += SaveCachedData;
        App.Current.Saves.Committing += SaveEvents;
        OnDataChange.ThrottleLastFrame(1).Subscribe(_ => UploadPrivateData());
        OnStreamEventChange.ThrottleLastFrame(1).Subscribe(_ => UploadEventStream());
    }

    /// <summary>Queues one changed value. A key with a dot is never queued.</summary>
    public void ChangePrivateNewValue(string key, object value, bool immediate)
    {
        _ = immediate;
        if (key.Contains('.') || DeviceKeys.Contains(key))
            return;
        // A newer value of a key replaces the queued one: the server keeps only the last, and the queue stays small.
        foreach (var (counter, field) in PrivateDataQueueNew)
        {
            if (field.Key == key)
            {
                PrivateDataQueueNew.Remove(counter);
                break;
            }
        }
        int next = DataChangeCount + 1;
        while (PrivateDataQueueNew.ContainsKey(Text(next)))
            next++;
        DataChangeCount = next;
        PrivateDataQueueNew[Text(next)] = new DataField { Key = key, Val = value };
        private_change = true;
        OnDataChange.OnNext(Unit.Default);
        if (NonternetConnection)
            AllowUpload(false, "ChangePrivateNewValue_NonternetConnection");
    }

    public void UploadPrivateData()
    {
        if (PrivateDataQueueNew.Count == 0)
            return;
        if (!allowUpload || !TarvekIO.IsLogined)
        {
            SaveCachedData();
            return;
        }
        var snapshot = new Dictionary<string, DataField>(PrivateDataQueueNew);
        TarvekIO.Instance.SendMessageT(
            new UpdatePrivateDataV1Request { Data = snapshot },
            _ =>
            {
                foreach (string key in snapshot.Keys)
                    PrivateDataQueueNew.Remove(key);
                private_change = true;
                SaveCachedData();
            },
            _ => SaveCachedData(),
            BatchTimeout,
            SaveCachedData
        );
    }

    public void SaveCachedData()
    {
        if (!private_change)
            return;
        if (
            Store(() =>
                Saves.Record.SetString(
                    QueueKey,
                    ProtocolJson.Write(new Dictionary<string, DataField>(PrivateDataQueueNew))
                )
            )
        )
            private_change = false;
    }

    /// <summary>
    /// Writes a stored queue. A value that cannot be written as JSON is logged and the queue stays in memory, to be
    /// stored again with the next change.
    /// </summary>
    internal static bool Store(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("Save Error " + error.Message);
            return false;
        }
    }

    public void AllowUpload(bool allow, string location)
    {
        if (allow)
            TarvekIO.Instance.SendMessageAsync(new RemoteConfigRequest());
        TarvekObservable.LoginSuccess.Value = allow;
        allowUpload = allow;
        if (allow)
        {
            TarvekIO.Instance.QueueRequest(true);
            UploadPrivateData();
            UploadEventStream();
        }
        else
        {
            SaveCachedData();
            SaveEvents();
        }
        LogClient(location, "AllowUpload", "");
    }

    public void ClearPrivateQueue(string location)
    {
        PlayerPrefsP.DeleteAll();
        PrivateDataQueueNew.Clear();
        private_change = true;
        SaveCachedData();
        LogClient(location, "ClearPrivateQueue", "");
        Event_queue.Clear();
        eventChange = true;
        SaveEvents();
    }

    /// <summary>Replaces the local values with the server's at a login or a link.</summary>
    public void HandlePrivateData(
        Dictionary<string, JsonElement>? Data,
        List<string>? AllKey,
        int DataVersion,
        List<string>? ProtectedKey,
        string localtion
    )
    {
        // The cover goes with the lobby that the data reloads, or at its time-out.
        if (Stage.Scene?.Name is not ("LevelTutorial" or "StartLoading"))
            WaitingCanvasNetwork.Instance.Show("", null, TarvekIO.LoginCover);
        if (ProcessDataD(Data, AllKey, ProtectedKey))
        {
            Rebuild(DataVersion);
            if (Stage.Scene?.Index is GameScenes.Lobby or GameScenes.Game)
                LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        }
        LogClient(ReasonUpdateData ?? "", "DownloadData", "HandlePrivateData" + localtion);
    }

    /// <summary>Replaces the local values with the server's when it pushes them, and tells the player.</summary>
    public void HandleDataChanged(
        string msg,
        Dictionary<string, JsonElement>? Data,
        List<string>? AllKey,
        int DataVersion,
        List<string>? ProtectedKey,
        string localtion
    )
    {
        AllowUpload(false, "HandleDataChanged");
        if (ProcessDataD(Data, AllKey, ProtectedKey))
        {
            Rebuild(DataVersion);
            if (Stage.Scene?.Index != GameScenes.Loading)
                DialogBehaviour.Instance.ShowDialog(
                    TypeTitlePopup.Warning,
                    msg,
                    () => LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby),
                    TypeButtonPopup.Blue
                );
        }
        LogClient(ReasonUpdateData ?? "", "DownloadData", "HandlePrivateData" + localtion);
    }

    /// <summary>The listed local values, to upload them all.</summary>
    public static Dictionary<string, DataField> AllDeviceData(List<string>? allKey, List<string>? protectedKey)
    {
        var data = new Dictionary<string, DataField>();
        int counter = 0;
        foreach (string key in allKey ?? [])
        {
            counter++;
            if (DeviceKeys.Contains(key))
                continue;
            if (Saves.Preferences.Find(key) is { } value and (int or float or string { Length: > 0 }))
                data[Text(counter)] = new DataField { Key = key, Val = value };
        }
        foreach (string entry in protectedKey ?? [])
        {
            string[] parts = entry.Split('|');
            if (parts.Length != 2)
                continue;
            counter++;
            if (!DeviceKeys.Contains(parts[1]) && Saves.Record.Find(parts[1]) is { } value && Kind(value) == parts[0])
                data[Text(counter)] = new DataField { Key = parts[1], Val = value };
        }
        return data;
    }

    /// <summary>The sync log, which the server keeps for support.</summary>
    public static void LogClient(string reason, string action, string note)
    {
        if (TarvekRemoteConfig.PlayfabBoolConfig("log_client_data_handle", true))
            TarvekIO.Instance.SendMessage(
                new LogDongbo
                {
                    Reason = reason,
                    Action = action,
                    Note = note,
                },
                null,
                null
            );
    }

    // The counter is set first, and past any change still queued, so that the rebuilt record's own changes never
    // reuse a counter; only then do uploads go on.
    private void Rebuild(int dataVersion)
    {
        int highest = PrivateDataQueueNew
            .Keys.Select(key => int.TryParse(key, CultureInfo.InvariantCulture, out int n) ? n : 0)
            .DefaultIfEmpty(0)
            .Max();
        DataChangeCount = Math.Max(dataVersion, highest);
        AllowUpload(true, "HandlePrivateData ProcessDataD");
        if (GameManager.Find() is { } manager)
        {
            manager.LoadProfile();
            manager.typeModeLobby = TypeModeLobby.None;
        }
    }

    /// <summary>Writes the server's values straight into the stores, so that nothing is queued again.</summary>
    private static bool ProcessDataD(
        Dictionary<string, JsonElement>? data,
        List<string>? allKey,
        List<string>? protectedKey
    )
    {
        try
        {
            var guarded = new HashSet<string>();
            foreach (string entry in protectedKey ?? [])
            {
                string key = entry.Replace("FLO|", "").Replace("STR|", "").Replace("INT|", "").Replace("BOOL|", "");
                if (DeviceKeys.Contains(key))
                    continue;
                Saves.Record.DeleteKey(key);
                guarded.Add(key);
            }
            foreach (string key in (allKey ?? []).Where(key => !DeviceKeys.Contains(key)))
                Saves.Preferences.DeleteKey(key);
            foreach (var (key, value) in data ?? [])
            {
                if (DeviceKeys.Contains(key))
                    continue;
                var store = guarded.Contains(key) ? Saves.Record : Saves.Preferences;
                switch (value.ValueKind)
                {
                    case JsonValueKind.True or JsonValueKind.False:
                        Saves.Record.SetBool(key, value.GetBoolean());
                        break;
                    case JsonValueKind.Number when ProtocolJson.IsFloatText(value.GetRawText()):
                        store.SetFloat(key, value.GetSingle());
                        break;
                    case JsonValueKind.Number:
                        store.SetInt(key, (int)value.GetInt64());
                        break;
                    case JsonValueKind.String:
                        store.SetString(key, value.GetString()!);
                        break;
                    case JsonValueKind.Object or JsonValueKind.Array:
                        store.SetString(key, value.GetRawText());
                        break;
                }
            }
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException or OverflowException)
        {
            Log.Warning("HandleDataChanged " + error.Message);
            return false;
        }
    }

    private static SortedDictionary<string, DataField> Load()
    {
        var loaded = new SortedDictionary<string, DataField>(TarvekIO.NumericOrder.Instance);
        foreach (
            var (key, field) in ProtocolJson.Read<Dictionary<string, DataField>>(Saves.Record.GetString(QueueKey)) ?? []
        )
            loaded[key] = new DataField { Key = field.Key, Val = Typed(field.Val) };
        return loaded;
    }

    // A stored queue reads back as JSON; its values go out as the same kinds.
    private static object? Typed(object? value) =>
        value is JsonElement element
            ? element.ValueKind switch
            {
                JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
                JsonValueKind.Number when ProtocolJson.IsFloatText(element.GetRawText()) => element.GetSingle(),
                JsonValueKind.Number => element.GetInt32(),
                JsonValueKind.String => element.GetString(),
                _ => null,
            }
            : value;

    // The kinds of value that the protected store keeps, as the server's "KIND|key" names them.
    private static string Kind(object value)
    {
        var type = value.GetType();
        return IsInteger(type) ? "INT"
            : IsNumericFloat(type) ? "FLO"
            : IsBool(type) ? "BOOL"
            : value is string ? "STR"
            : "";
    }

    public static readonly HashSet<Type> IntegerType = [typeof(int), typeof(long), typeof(decimal)];
    public static readonly HashSet<Type> FloatTypes = [typeof(float), typeof(double)];
    public static readonly HashSet<Type> BoolType = [typeof(bool)];

    public static bool IsInteger(Type type) => IntegerType.Contains(Nullable.GetUnderlyingType(type) ?? type);

    public static bool IsNumericFloat(Type type) => FloatTypes.Contains(Nullable.GetUnderlyingType(type) ?? type);

    public static bool IsBool(Type type) => BoolType.Contains(Nullable.GetUnderlyingType(type) ?? type);

    private static string Text(int counter) => counter.ToString(CultureInfo.InvariantCulture);
}
