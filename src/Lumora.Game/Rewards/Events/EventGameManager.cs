using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tabs;

namespace Lumora.Game.Rewards.Events;

/// <summary>
/// Knows which seasonal events the server has scheduled and where each one is: coming, running or ended. It reads the
/// schedule whenever the lobby has loaded, keeps one live record per event, moves the records from state to state as
/// their countdowns run out, and tells the lobby's event tab and the event screen what to show. It lasts the whole
/// run, so its countdowns go on during a fight; a change that touches the lobby waits until the lobby is back.
/// </summary>
[Singleton("EventGameManager", isDontDestroy: true)]
public sealed partial class EventGameManager : Singleton<EventGameManager>
{
    public const string LobbyScene = "MainMenu";
    public const string GameScene = "GamePlay";

    // Seconds.
    private const float ReloadDelay = 0.05f;
    private const float OverlayTimeout = 15;

    public required EventGameConfig eventGameConfig;
    public required SpritesItemEvent lstSpriteIcon;

    /// <summary>The live record of each event; an event leaves it only through <see cref="DeleteEvent"/>.</summary>
    public Dictionary<TypeEventGame, EventActiving> eventsActive { get; private set; } = [];

    public bool isLoadFirst { get; private set; }

    /// <summary>The event whose run was last started, whose screen opens again when the lobby is back.</summary>
    public TypeEventGame eventPlayed { get; set; } = TypeEventGame.None;

    private static bool IsLobbyActive => Stage.Scene?.Name == LobbyScene;

    protected override void OnAwake()
    {
        if (isDestroy)
            return;
        Instance.Init();
        Stage.Loaded += OnSceneLoaded;
        // Made by the lobby itself, when the game started there.
        if (Stage.Scene is { Name: LobbyScene } scene)
            OnSceneLoaded(scene);
    }

    protected override void OnDestroy() => Stage.Loaded -= OnSceneLoaded;

    // The lobby's hub and tab bar start in the frame after the scene is made.
    private void OnSceneLoaded(SceneInfo scene)
    {
        if (scene.Name == LobbyScene)
            Run(LoadNextFrame());
    }

    private IEnumerator<Wait> LoadNextFrame()
    {
        yield return Wait.Frame;
        Load();
    }

    /// <summary>
    /// The lobby's hub, found in the scene: what the schedule does by itself must not stand for a look of the
    /// player's, which is what tells the record that the lobby is up.
    /// </summary>
    private static UIMainMenuController? LobbyHub => Stage.Find<UIMainMenuController>();

    public void Load()
    {
        if (!isLoadFirst)
        {
            LoadFirst();
            return;
        }
        LoadEvent(false);
        WaitingCanvas.Instance.Show("", null, OverlayTimeout);
        Timers.After(
            ReloadDelay,
            () =>
            {
                ReLoadEvent();
                WaitingCanvas.Instance.Hide();
            },
            TimerMode.Real
        );
    }

    /// <summary>Takes the remote configuration first when there is none yet, whatever comes of it.</summary>
    public void LoadFirst()
    {
        void Continue()
        {
            eventsActive = [];
            LoadEvent(true);
            isLoadFirst = true;
        }

        var configs = ServerConfigManager.Instance;
        if (configs.RemoteConfig is null)
            configs.loadRemoteConfig(_ => Continue());
        else
            Continue();
    }

    /// <summary>Sets every record's state by its dates, and the banners and the tab by the states.</summary>
    /// <param name="isLoaded">The first load, which walks the configuration's records rather than the live ones.</param>
    public void LoadEvent(bool isLoaded)
    {
        var scheduled = ServerConfigManager.Instance.Config.eventConfigServer.eventsActive;
        if (scheduled is not { Count: > 0 })
            return;
        List<EventActiving> records = isLoaded ? [.. scheduled] : [.. eventsActive.Values];
        if (records.Count == 0)
            return;
        if (LobbyHub is { } hub)
            hub.CreatePanelBigEvent();

        foreach (var record in records)
        {
            var type = record.typeEvent;
            if (type == TypeEventGame.None)
                continue;
            var now = Clock.Now;
            if (!EventSchedule.TryResolve(record, now, out var start, out var end))
            {
                Log.Warning(
                    $"The event {type} is left out: its dates \"{record.timeStart}\" to \"{record.timeEnd}\" do not read."
                );
                continue;
            }
            if (record.everyYear)
                NoteSeason(type, start);
            if (DataOf(type) is not { } data)
            {
                Log.Warning($"The event {type} is left out: the game has no description of it.");
                continue;
            }

            bool isRunning = false;
            if (now >= start && now < end)
            {
                if (Saves.Preferences.GetInt(PreferenceKeys.EventBottom) == 0)
                    Saves.Preferences.SetInt(PreferenceKeys.EventBottom, 1);
                record.timeLeftEndEvent = EventSchedule.Seconds(now, end);
                record.state = StateEvenGame.Activing;
                EventActiving(record, data, IsFirstState(record));
                AddBanner(record, data, true);
                isRunning = true;
            }
            else if (now < start)
            {
                record.timeLeftEndEvent = EventSchedule.Seconds(start, now);
                record.state = StateEvenGame.InComming;
                EventInComming(record, data, IsFirstState(record));
                AddBanner(record, data, true);
            }
            else
            {
                record.state = StateEvenGame.End;
                bool isFirst = IsFirstState(record);
                AddBanner(record, data, now <= end + TimeSpan.FromHours(record.timeLifeExchange));
                EventEnded(record, data, isFirst);
            }
            if (Stage.Scene?.Index == GameScenes.Lobby)
                LobbyHub?.tabViewController.ActiveEvent(isRunning);
        }
    }

    // A yearly event's new season is a new event: what the last one's offers were taken counts no more.
    private static void NoteSeason(TypeEventGame type, DateTime start)
    {
        var store = Saves.Preferences;
        string key = EventSchedule.Key(type, PreferenceKeys.Season);
        string season = SavedTime.Write(start);
        string noted = store.GetString(key);
        if (noted == season)
            return;
        if (noted.Length > 0)
            foreach (var kind in EventGameData.PaidKinds)
                store.DeleteKey(EventSchedule.ExchangeKey(type, kind));
        store.SetString(key, season);
    }

    // A record met for the first time is kept; a kept one counts as new only in a state other than its own.
    private bool IsFirstState(EventActiving record)
    {
        if (eventsActive.TryGetValue(record.typeEvent, out var stored))
            return stored.state != record.state;
        eventsActive[record.typeEvent] = record;
        return true;
    }

    private EventActiving Stored(EventActiving record) => eventsActive.GetValueOrDefault(record.typeEvent, record);

    public EventGameData? DataOf(TypeEventGame type) =>
        (int)type >= 0 && (int)type < eventGameConfig.lstEventInGame.Count
            ? eventGameConfig.lstEventInGame[(int)type]
            : null;

    private void AddBanner(EventActiving record, EventGameData data, bool isShown) =>
        CanvasEventGameMainMenu.Find()?.Inits(record, data, () => OpenEventUI(record.typeEvent), isShown);

    public void EventInComming(EventActiving eventAc, EventGameData dataConfig, bool isFirstState)
    {
        Stored(eventAc).state = StateEvenGame.InComming;
        if (!isFirstState)
            return;
        Countdown.Start(this, () => eventAc.timeLeftEndEvent, left => eventAc.timeLeftEndEvent = left);
        Run(Helper.StartAction(() => EventActiving(eventAc, dataConfig, true), () => eventAc.timeLeftEndEvent <= 0));
    }

    public void EventActiving(EventActiving eventAc, EventGameData dataConfig, bool isFirstState)
    {
        var record = Stored(eventAc);
        record.state = StateEvenGame.Activing;
        int passes = Saves.Preferences.GetInt(EventSchedule.Key(record.typeEvent, PreferenceKeys.PlayPass), -1);
        record.numPlayPass = passes == -1 ? record.numMaxPlay : passes;
        if (isFirstState && EventSchedule.TryResolve(record, Clock.Now, out var start, out var end))
        {
            var now = Clock.Now;
            record.timeLeftEndEvent = EventSchedule.Seconds(now, end);
            Countdown.Start(this, () => record.timeLeftEndEvent, left => record.timeLeftEndEvent = left);
            Run(EndWhenLobbyIsBack(record, dataConfig));

            var opening = start + TimeSpan.FromHours(record.timeToChangeDiamod);
            if (now >= opening)
                record.isCanChangeDiamod = true;
            else
                Run(Helper.StartAction(() => OpenItemPurchase(record), () => Clock.Now >= opening));
        }
        CheckResetTurnBuyTurnPlay(record, isFirstState);
        if (record.isCanChangeDiamod)
            CheckResetTurnBuyItem(record, isFirstState);
        RefillScreen(record, dataConfig);
    }

    private IEnumerator<Wait> EndWhenLobbyIsBack(EventActiving record, EventGameData dataConfig)
    {
        yield return Wait.Until(() => record.timeLeftEndEvent <= 0);
        yield return Wait.Until(() => IsLobbyActive);
        EventEnded(record, dataConfig, true);
    }

    // Item purchase opens while the game runs: the allowance is loaded and its reset scheduled at once, so that the
    // popup has something to sell.
    private void OpenItemPurchase(EventActiving record)
    {
        if (record.state != StateEvenGame.Activing)
            return;
        record.isCanChangeDiamod = true;
        CheckResetTurnBuyItem(record, true);
        if (IsShowing(record.typeEvent))
            CanvasEventGame.Instance?.ActiveButtonBuyItem(true);
    }

    public void EventEnded(EventActiving eventAc, EventGameData dataConfig, bool isFirstState)
    {
        var record = Stored(eventAc);
        record.state = StateEvenGame.End;
        RefillScreen(record, dataConfig);
        if (!isFirstState || !EventSchedule.TryResolve(record, Clock.Now, out _, out var end))
            return;
        var over = end + TimeSpan.FromHours(record.timeLifeExchange);
        if (Clock.Now >= over)
        {
            if (eventsActive.ContainsKey(record.typeEvent))
                DeleteEvent(record.typeEvent);
            return;
        }
        Run(DeleteWhenOver(record.typeEvent, over));
    }

    private IEnumerator<Wait> DeleteWhenOver(TypeEventGame type, DateTime over)
    {
        yield return Wait.Until(() => Clock.Now >= over);
        yield return Wait.Until(() => IsLobbyActive);
        DeleteEvent(type);
    }

    private static bool IsShowing(TypeEventGame type) =>
        CanvasEventGame.Instance is { typeEventShowing: var shown } && shown == type;

    private void RefillScreen(EventActiving record, EventGameData dataConfig)
    {
        if (IsShowing(record.typeEvent))
            CanvasEventGame.Instance!.InitEventUI(record, dataConfig, () => PlayEvent(record), true);
    }

    public void OpenEventUI(TypeEventGame typeEventOpen)
    {
        if (!eventsActive.TryGetValue(typeEventOpen, out var record) || DataOf(typeEventOpen) is not { } data)
            return;
        var hub = UIMainMenuController.Instance;
        hub.ShowPanelBigEvent();
        var screen = CanvasEventGame.Instance!;
        screen.typeEventShowing = typeEventOpen;
        screen.InitEventUI(record, data, () => PlayEvent(record), true);
    }

    public void CloseEventUI()
    {
        if (CanvasEventGame.Instance is { } screen)
            screen.typeEventShowing = TypeEventGame.None;
        LobbyHub?.ClosePanelBigEvent();
    }

    /// <summary>After an event's run, with nothing else for the lobby to open, its screen opens again.</summary>
    public void ReLoadEvent()
    {
        if (Manager.typeModeLobby != TypeModeLobby.None || User.currentGameModeSelect != GameMode.EventHalloween)
            return;
        if (eventPlayed != TypeEventGame.None)
            OpenEventUI(eventPlayed);
        eventPlayed = TypeEventGame.None;
    }

    /// <summary>Forgets an event: its day's counters, its banner, its screen, and for Halloween the pumpkins.</summary>
    public void DeleteEvent(TypeEventGame type)
    {
        if (eventsActive.Remove(type))
            foreach (string suffix in DailyKeys)
                Saves.Preferences.DeleteKey(EventSchedule.Key(type, suffix));
        CanvasEventGameMainMenu.Find()?.HideBanner(type);
        if (type == TypeEventGame.Halloween)
            SaveData.AddPunkin(-SaveData.GetPunkin());
        if (IsShowing(type))
            CloseEventUI();
    }

    private static readonly string[] DailyKeys =
    [
        PreferenceKeys.TimeReset,
        PreferenceKeys.Timebought,
        PreferenceKeys.TurnBoughtItem,
        PreferenceKeys.TimeResetTurnPlay,
        PreferenceKeys.TimeboughtTurnPlay,
        PreferenceKeys.TurnBoughtTurnPlay,
        PreferenceKeys.PlayPass,
    ];

    /// <summary>Flies the icons of a claimed reward to the counter that shows it.</summary>
    public void MoveItemClaim(string type, Vector2 posSpawn, Vector2 posCome, int numItemMove)
    {
        if (FlightOf(type) is not var (kind, target))
            return;
        if (kind == TypeMoveItem.Punkin)
        {
            if (posCome == Vector2.Zero && CanvasEventGame.Instance is { } screen)
                posCome = screen.iconReward.Node.Position;
            Run(Helper.RunAniMoveItem(kind, posSpawn, posCome, numItemMove));
            return;
        }
        Run(Helper.RunAniMoveItem(kind, posSpawn, target()));
    }

    private static (TypeMoveItem, Func<Vector2>)? FlightOf(string type)
    {
        var hub = LobbyHub;
        if (hub is null)
            return null;
        Func<Vector2> avatar = Lobby.Home.TopUIMenuPanel.GetPosAvatar;
        return type switch
        {
            "Coin" or "SpecialCoin" => (TypeMoveItem.Coin, hub.uiTopMainMenu.PosIconCoin),
            "Diamond" or "SpecialDiamod" => (TypeMoveItem.Diamond, hub.uiTopMainMenu.PosIconDiamond),
            "Enegri" => (TypeMoveItem.Enegry, avatar),
            "Nut" => (TypeMoveItem.Nut, avatar),
            "Gas" => (TypeMoveItem.Gas, avatar),
            "MaterialGear" => (TypeMoveItem.Gear, avatar),
            "Shield" => (TypeMoveItem.Shield, avatar),
            "Bomb" => (TypeMoveItem.Bomb, avatar),
            "PvPCoin" => (TypeMoveItem.PvPCoin, avatar),
            "SpecialPvPMedal" => (TypeMoveItem.SpecialPvPMedal, avatar),
            "HawkT2" => (TypeMoveItem.HawkT2, avatar),
            "LinnetAircraft" => (TypeMoveItem.LinnetAircraft, avatar),
            "LarkAircraft" => (TypeMoveItem.LarkAircraft, avatar),
            "SwallowAircraft" => (TypeMoveItem.SwallowAircraft, avatar),
            "EagleAircraft" => (TypeMoveItem.EagleAircraft, avatar),
            "DarkBatAircraft" => (TypeMoveItem.DarkBatAircraft, avatar),
            "TR15Aircraft" => (TypeMoveItem.TR15Aircraft, avatar),
            "Punkin" => (TypeMoveItem.Punkin, () => Vector2.Zero),
            _ => null,
        };
    }
}
