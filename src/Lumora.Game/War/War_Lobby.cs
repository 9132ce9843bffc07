using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Tracking;
using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Nimbrel;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Shop.Shops;
using R3;

namespace Lumora.Game.War;

/// <summary>
/// The War lobby: the session's zone cards, each flown with the aircraft that the session names, the free plays left
/// and the price of the next, the four gifts for turns played over all zones, and the session's countdown.
/// </summary>
[Singleton("War/War_Lobby")]
public sealed class War_Lobby : SingletonUICanvasAutoClose<War_Lobby>
{
    /// <summary>The levels of a zone, which a session plays in an order of its own.</summary>
    public const int LevelsPerZone = 7;

    /// <summary>Diamonds that each paid play costs more than the one before.</summary>
    public const int PriceStep = 5;

    /// <summary>Seconds that a wait on the back end may take.</summary>
    public const float NetworkWait = 15;

    private static readonly PerRun<LastPlay> last = new(() => new());

    public required Button backButton;
    public required Button playButton;
    public required Button playButtonDiamond;
    public required Button warShopButton;

    /// <summary>Opens the ranking of the server's players.</summary>
    public required Button rankingButton;
    public required List<War_ZoneItem> zoneItems;
    public required Text warMedalTxt;
    public required Text endInTxt;
    public required Text diamondPrice;
    public required List<ElementGiftWarZone> listGiftWarZone;

    /// <summary>The bar's fill for 0 to 4 gifts reached.</summary>
    public List<float> listRatioReceiveGift = [];
    public required Image imgProcessReceiveGift;

    /// <summary>A reply of the back end that waits to be applied; none once it is.</summary>
    public WarSessionInfo? sessionInfo { get; set; }

    public PopupReceiveGiftWarZone? popupReceiveWarZone { get; private set; }

    /// <summary>The session's order of the seven levels of a zone, counted from 0.</summary>
    public List<int> listLevelZone { get; private set; } = [];

    private IDisposable? tick;
    private bool isLoadingGift;

    /// <summary>The zone of the last play, from 0.</summary>
    public static int currentZone
    {
        get => last.Value.zone;
        set => last.Value.zone = value;
    }

    /// <summary>The aircraft of the last play; a War run flies it.</summary>
    public static int currentShipType
    {
        get => User.warShipType;
        set => User.warShipType = value;
    }

    /// <summary>That aircraft's upgrade level, the ship level of a War run.</summary>
    public static int currentLevelShip
    {
        get => User.warLevelShip;
        set => User.warLevelShip = value;
    }

    /// <summary>Diamonds for the chosen zone's next play; 0 while free plays remain.</summary>
    public static int currentPrice
    {
        get => last.Value.price;
        set => last.Value.price = value;
    }

    private static WarConfig Config => Helper.WarConfig;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(backButton, Back);
        Helper.AddListenerWithSound(playButton, Play);
        Helper.AddListenerWithSound(playButtonDiamond, Play);
        Helper.AddListenerWithSound(warShopButton, OpenWarShop);
        rankingButton.onClick.Add(() => UIRanking.Instance.OnClickRankingWarZone());
        OnBackAndroid = Back;
        for (int i = 0; i < zoneItems.Count; i++)
        {
            zoneItems[i].toggle.IsOn = i == 0;
            zoneItems[i].OnSelect = OnZoneSelect;
        }
        for (int i = 0; i < listGiftWarZone.Count; i++)
            listGiftWarZone[i].Init(this, i);
        ShopWarZoneController.OnBack = updateUI;
        updateUI();
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        ShopWarZoneController.OnBack = updateUI;
        updateUI();
        updateSessionInfo();
        if (listLevelZone.Count == 0)
            ReadLevelOrder();
        UpdateGiftProgress();
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        WarSessionManager.OnTimeOut = null;
        tick?.Dispose();
        tick = null;
    }

    /// <summary>Applies a waiting reply, or asks the back end for the session first.</summary>
    public void updateSessionInfo()
    {
        if (sessionInfo is not { } info)
        {
            FetchSession(
                reply =>
                {
                    sessionInfo = reply;
                    if (isShow)
                        updateSessionInfo();
                },
                () => Show(false)
            );
            return;
        }
        if (User.GetWarSessionNumber() < info.session)
        {
            User.ResetForNewWarSession();
            updateUI();
            InitLevel();
            User.SetWarSessionNumber(info.session);
        }
        WarSessionManager.StartCount(info.remainTime);
        updateZoneItems(info);
        updateShipList(info);
        updateTurns(info);
        BindTick();
        updateRemainTime();
        sessionInfo = null;
        WarSessionManager.OnTimeOut = updateSessionInfo;
        UpdateGiftProgress();
    }

    /// <summary>
    /// Asks the back end for the session under the waiting overlay. A failure tells the player why, and
    /// <paramref name="onFailClosed"/> runs when that message is closed.
    /// </summary>
    public static void FetchSession(Action<WarSessionInfo> onSession, Action? onFailClosed)
    {
        WaitingCanvasNetwork.Instance.Show("", null, NetworkWait);
        NimbrelAPI.GetWarSessionInfo(
            new GetWarSessionInfoRequest(),
            reply =>
            {
                WaitingCanvasNetwork.Instance.Hide();
                if (reply.error is not null || reply.sessionInfo is not { } info)
                {
                    Fail(LocalizePvp.cannot_connect, LocalizePvp.cannot_connect_try_again, onFailClosed);
                    return;
                }
                onSession(info);
            },
            _ =>
            {
                WaitingCanvasNetwork.Instance.Hide();
                Fail(LocalizePvp.no_internet, LocalizePvp.check_internet_try_again, onFailClosed);
            }
        );
    }

    private static void Fail(string title, string content, Action? onClosed)
    {
        Popup.Instance.Show(title, content, enableBackAndroid: true);
        Popup.Instance.SetOnHide(onClosed);
    }

    /// <summary>A new order of the seven levels for the session, kept in the plain preferences.</summary>
    public void InitLevel()
    {
        listLevelZone = Helper.GenerateRandom(LevelsPerZone, 0, LevelsPerZone);
        for (int i = 0; i < listLevelZone.Count; i++)
            Saves.Preferences.SetInt(PreferenceKeys.lvl_war + i, listLevelZone[i]);
    }

    private void ReadLevelOrder()
    {
        var order = new List<int>(LevelsPerZone);
        for (int i = 0; i < LevelsPerZone; i++)
        {
            int level = Saves.Preferences.GetInt(PreferenceKeys.lvl_war + i, -1);
            // A missing or damaged entry starts a new order; a kept one must still be a level of the zone.
            if (level < 0 || level >= LevelsPerZone)
            {
                InitLevel();
                return;
            }
            order.Add(level);
        }
        listLevelZone = order;
    }

    private void BindTick()
    {
        if (tick is not null || WarSessionManager.tickObservable is not { } ticks)
            return;
        tick = ticks.Subscribe(_ => updateRemainTime());
    }

    public void updateRemainTime()
    {
        var left = TimeSpan.FromSeconds(Math.Max(WarSessionManager.RemainTime, 0));
        endInTxt.Show("endin", left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    private void updateZoneItems(WarSessionInfo info)
    {
        var zones = info.infoZone ?? [];
        for (int i = 0; i < zoneItems.Count && i < zones.Length; i++)
        {
            int zone = zones[i];
            bool known = zone >= 0 && zone < Config.zones.Length;
            // A zone that this game does not know cannot be flown: its card stays out of the choice.
            zoneItems[i].Node.SetActive(known);
            if (known)
                zoneItems[i].SetConfig(zone, Config.zones[zone]);
        }
    }

    private void updateShipList(WarSessionInfo info)
    {
        var ships = info.infoShip ?? [];
        int aircraft = Manager.dataLevelPlayer.listPlayerData.Count;
        for (int i = 0; i < zoneItems.Count; i++)
        {
            if (i >= ships.Length || ships[i] < 0 || ships[i] >= aircraft)
                zoneItems[i].SetShipType(0, true);
            else
                zoneItems[i].SetShipType(ships[i], SaveData.GetCurrentLevelShipUpgrade(ships[i]) > 0);
        }
    }

    private void updateTurns(WarSessionInfo info)
    {
        var zones = info.infoZone ?? [];
        for (int i = 0; i < zoneItems.Count && i < zones.Length; i++)
        {
            if (zones[i] < 0 || zones[i] >= Config.zones.Length)
                continue;
            zoneItems[i].idZone = zones[i];
            zoneItems[i].SetTurn(User.GetWarTurn(zones[i]));
        }
    }

    public void updateUI()
    {
        if (sessionInfo is { } info)
        {
            updateZoneItems(info);
            updateShipList(info);
            updateTurns(info);
        }
        warMedalTxt.Value = Helper.Amount(User.GetWarMedal());
        endInTxt.Value = "";
        foreach (var gift in listGiftWarZone)
            gift.SetLayout();
        if (getZoneSelect() is { } chosen)
            OnZoneSelect(chosen);
    }

    public void OnZoneSelect(War_ZoneItem card)
    {
        if (getZoneSelect() != card)
            return;
        int turns = User.GetWarTurn(card.idZone);
        int free = card.config.maxTurn;
        currentPrice = PlayPrice(turns, free);
        playButton.Node.SetActive(currentPrice == 0);
        playButtonDiamond.Node.SetActive(currentPrice > 0);
        diamondPrice.Value = Helper.Amount(currentPrice);
    }

    /// <summary>Diamonds for the next play of a zone with so many turns played and so many free plays.</summary>
    public static int PlayPrice(int turns, int freeTurns) =>
        turns < freeTurns ? 0 : PriceStep * (int)Math.Min((long)turns - freeTurns + 1, int.MaxValue / PriceStep);

    /// <summary>The card whose toggle is on, among those shown.</summary>
    public War_ZoneItem? getZoneSelect()
    {
        foreach (var card in zoneItems)
        {
            if (card.Node.ActiveSelf && card.IsOn())
                return card;
        }
        return null;
    }

    public void Play()
    {
        if (getZoneSelect() is not { } card)
            return;
        if (!card.IsShipEnable())
        {
            War_PopupShip.Instance.SetShipType(card.getShipType());
            return;
        }
        int price = currentPrice;
        if (price > 0)
        {
            if (User.GetDiamond() < price)
            {
                UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
                return;
            }
            User.AddDiamond(-price, "BuyTurnWar");
        }
        currentShipType = card.getShipType();
        currentLevelShip = SaveData.GetCurrentLevelShipUpgrade(currentShipType);
        currentZone = card.idZone;
        User.currentGameModeSelect = GameMode.PVP_War;
        int turns = User.GetWarTurn(currentZone);
        User.currentLevelSelect = LevelOf(currentZone, turns, listLevelZone);
        User.currentModeSelect = TypeMode.Easy;
        User.currentZoneSelect = currentZone;
        User.IncreaseWarTurn(currentZone);
        Analytics.LogPlayPvP_War();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    /// <summary>The campaign level of a zone's play after so many turns: the session's order, round and round.</summary>
    public static int LevelOf(int zone, int turns, IReadOnlyList<int> order)
    {
        int entry = order.Count == 0 ? 0 : order[turns % order.Count];
        return zone * LevelsPerZone + entry + 1;
    }

    public void ShowGift(int id, IReadOnlyList<Gift> gifts, bool isClaim)
    {
        if (isLoadingGift)
            return;
        Manager.m_objectCloseStack.Push(CloseGift);
        if (popupReceiveWarZone is { } made)
        {
            made.ShowGift(gifts, isClaim, id);
            return;
        }
        isLoadingGift = true;
        WaitingCanvasNetwork.Instance.Show("", null, NetworkWait);
        UIMainMenuController.Instance.CreateLayer(
            Helper.UIGiftWarZone,
            layer =>
            {
                isLoadingGift = false;
                WaitingCanvasNetwork.Instance.Hide();
                popupReceiveWarZone = layer.Get<PopupReceiveGiftWarZone>();
                popupReceiveWarZone?.Init(this);
                popupReceiveWarZone?.ShowGift(gifts, isClaim, id);
            },
            isCanvas: true
        );
    }

    public void CloseGift()
    {
        if (popupReceiveWarZone is { isShow: true } popup)
            popup.Close();
        else if (Manager.m_objectCloseStack.TryPeek(out var top) && top == CloseGift)
            Manager.PopStack();
    }

    /// <summary>The bar under the gifts, filled by how many of them the session's turns have reached.</summary>
    public void UpdateGiftProgress()
    {
        int total = User.GetWarTurnAllZone();
        int reached = Config.rewards.Count(reward => reward.turn <= total);
        if (listRatioReceiveGift.Count > 0)
            imgProcessReceiveGift.Fill = listRatioReceiveGift[Math.Min(reached, listRatioReceiveGift.Count - 1)];
    }

    public void Back()
    {
        Show(false);
        User.currentGameModeSelect = GameMode.Campain;
    }

    public void OpenWarShop() => UIMainMenuController.Instance.OpenPanelShopWar();

    private sealed class LastPlay
    {
        public int zone;
        public int price;
    }
}
