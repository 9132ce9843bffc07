using System.Globalization;
using Lumora.Game.Data.Remote;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tutorial;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Pvp.Ui;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Lobby.Home;

/// <summary>
/// The buttons and plates that frame the lobby's main view: play, and who the player is. The template binds each
/// button to its handler here or on the hub.
/// </summary>
public sealed class TopUIMenuPanel : Component
{
    /// <summary>Where reward icons without a counter of their own fly to, in world units.</summary>
    private static readonly Vector2 PosAvatar = new(-3, 5);

    /// <summary>Stars a level can give: three at each of three difficulties.</summary>
    private const int StarsPerLevel = 9;

    public required Button btnPlay;

    /// <summary>Leads to the aircraft hangar.</summary>
    public required Button btnHangar;
    public required Button btnProfile;

    /// <summary>The slots beside the aircraft lead to the hangar of what they hold.</summary>
    public required Button btnAELeft;
    public required Button btnAERight;
    public required Button btnSE;
    public required Button btnSatellite;
    public required Text txtName;
    public required Image avatar;
    public required Text txtStar;
    public required Text txtVip;

    /// <summary>The aircraft on show, and the level that Play leads to.</summary>
    public required Text txtAircraftName;
    public required Text txtNextLevel;
    public required Text txtNextZone;

    /// <summary>The red dots on the hangar's entries, each up while what it leads to can be upgraded or fitted now.</summary>
    public required Node objNotiUpgradeShip;
    public required Node objNotiUpgradeAELeft;
    public required Node objNotiUpgradeAERight;
    public required Node objNotiUpgradeSE;
    public required Node objNotiUpgradeSatellite;

    /// <summary>The chest button's dots: a free opening waits, or a free video.</summary>
    public required Node notiChest;
    public required Node notiVideoChest;

    /// <summary>A dot of the chest button is up.</summary>
    public bool isNoti_Chest { get; private set; }

    /// <summary>The packs on offer at the sides: a rotating pack on the left, the first pack of use on the right.</summary>
    public required InfoPackSale btnPack1;
    public required InfoPackSale btnPack2;

    /// <summary>Today's evolve sale, while one runs.</summary>
    public required InfoSaleEvolve btnSaleEvolve;

    /// <summary>The growth pack, until every step of it is claimed.</summary>
    public required InfoGrowthPackSale growthPackSale;

    /// <summary>The beginner pack, until it has been bought as often as it may be.</summary>
    public required Button btnBeginner;

    /// <summary>The bonus of the first purchase of diamonds, until it is earned; then that of each day's first.</summary>
    public required Button btnFirstPurchase;
    public required Button btnDailyPurchase;

    /// <summary>The event sale, on its days.</summary>
    public required Button btnBigSaleBlackFriday;
    public required Text txtBigSaleBlackFriday;

    /// <summary>The way into PvP, with the player's rank on it.</summary>
    public Button? btnPlayPvP;
    public Image? imgRank;
    public Text? txtRank;

    private static readonly IdPackIap[] leftPacks =
    [
        IdPackIap.DarkBat_Pack,
        IdPackIap.Ocean_Pack,
        IdPackIap.Rocket_Pack,
    ];

    private static readonly IdPackIap[] rightPacks =
    [
        IdPackIap.Starter_Pack,
        IdPackIap.Fantastic3,
        IdPackIap.Golden_Pack,
        IdPackIap.Supply_pack,
        IdPackIap.X_File,
        IdPackIap.Super_Coin_Pack,
    ];

    /// <summary>Effects that come and go with the panel.</summary>
    public List<Node> listFx = [];

    /// <summary>The lobby's sale pack, which a run's end may offer, is chosen from these by the zone reached.</summary>
    public List<IdPackIap> arrPack1 = [];
    public List<IdPackIap> arrPack2 = [];
    public List<IdPackIap> arrPack3 = [];

    /// <summary>The packs that the lobby's sale pack takes turns among past the zones of the lists above.</summary>
    public List<IdPackIap> listIdPackSale { get; } = [];

    /// <summary>The column of buttons up the left side, beside Play at its foot.</summary>
    public required AnimMove animPanelLeft;

    /// <summary>The online rewards' button and its badge, raised once a visit when a reward waits.</summary>
    public required Node btnOnlineRewward;
    public required Node objNotiOnlineReward;

    /// <summary>The online rewards' badge is up.</summary>
    public bool isNoti_OnlineRewward { get; private set; }

    /// <summary>The online rewards' badge has been raised during this visit of the lobby.</summary>
    public bool isShowNoti { get; private set; }

    protected override void OnStart()
    {
        // How often the beginner pack sells is a tunable value.
        Manager.dataPlayer.limitPackBegniner = RemoteKeys.MaxNumPackBeginer.Value;
        // The lobby's sale pack takes its turn with each visit.
        Manager.NextIdShowPack();
        CheckSalePack(false);
        SetName();
        SetAvatar();
        SetStar();
        SetNextLevel();
        SetRank();
        UpdateUIVip(User.typeVip);
        CheckShowNotiUpgrade();
        CheckSaleLeft(true);
        CheckSaleRight();
        CheckSaleSpecial();
        CheckSalePurchase();
        txtBigSaleBlackFriday.Value = RemoteKeys.TextSaleLobbyBlackfriday.Value.Replace("\\n", "\n");
        EventManager.Instance.AddListener<EventPurchaseDiamondSuccess>(OnPurchaseDiamond);
        EventManager.Instance.AddListener<EventAvatarFB>(EventSetAvatarFB);
        EventManager.Instance.AddListener<EventTextUserName>(EventSetName);
        EventManager.Instance.AddListener<EventNotiUpgrade>(OnNotiUpgrade);
        ShowNotiUnlockPvp();
        CheckTut();
    }

    /// <summary>Once ever, past PvP's level: the notice that PvP is open.</summary>
    private static void ShowNotiUnlockPvp()
    {
        if (
            SaveData.GetLevelReached() <= ServerConfig.PvpConfig.levelUnlock
            || Saves.Preferences.GetInt(PreferenceKeys.NotiPVP) != 0
        )
            return;
        Saves.Preferences.SetInt(PreferenceKeys.NotiPVP, 1);
        DialogAttentionController.Instance.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.NotiUnlockPVP);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventPurchaseDiamondSuccess>(OnPurchaseDiamond);
        EventManager.Instance.RemoveListener<EventAvatarFB>(EventSetAvatarFB);
        EventManager.Instance.RemoveListener<EventTextUserName>(EventSetName);
        EventManager.Instance.RemoveListener<EventNotiUpgrade>(OnNotiUpgrade);
    }

    public void Show(bool isShown, bool isShowAnimation)
    {
        Node.SetActive(isShown);
        if (isShown)
        {
            UIMainMenuController.Instance.SetChangeShipOnMainMenu(User.GetCurrentPlayerSelect(), true);
            SetNextLevel();
            // What is equipped may have changed in the hangar without any balance changing.
            CheckShowNotiUpgrade();
            CheckTut();
        }
        ActiveFX(isShown);
    }

    /// <summary>The tab of the quests, whose badge says that a reward waits there.</summary>
    public const int QuestTab = 3;

    /// <summary>Some daily quest that is not claimed for the day has reached its stage's target.</summary>
    public static bool CheckNotiDailyQuest()
    {
        foreach (var row in Manager.dailyQuestDataConfig.listData)
        {
            if (SaveData.IsClamedDailyQuest(row.typeQuest))
                continue;
            var quest = User.listStatisticDailyQuest[row.typeQuest];
            if (quest.index < row.progress.Count && quest.progress >= row.progress[quest.index])
                return true;
        }
        return false;
    }

    /// <summary>Shows on the quest tab whether a daily reward waits to be claimed.</summary>
    public void CheckNotiQuest()
    {
        // The hub that holds this panel: its start, which asks too, does not look up the singleton.
        var tabs = Node.GetInParent<UIMainMenuController>()!.tabViewController.listElement;
        if (tabs.Count > QuestTab)
            tabs[QuestTab].ActiveNoti(CheckNotiDailyQuest());
    }

    /// <summary>Raises the red dot of each hangar entry whose unit can be upgraded or fitted with what the player holds.</summary>
    public void CheckShowNotiUpgrade()
    {
        objNotiUpgradeShip.SetActive(Helper.IsShowNotiUpgradeShip());
        objNotiUpgradeAELeft.SetActive(Helper.IsShowNotiUpgradeAE(isLeft: true));
        objNotiUpgradeAERight.SetActive(Helper.IsShowNotiUpgradeAE(isLeft: false));
        objNotiUpgradeSE.SetActive(Helper.IsShowNotiUpgradeSE());
        objNotiUpgradeSatellite.SetActive(Helper.IsShowNotiUpgradeSatellite());
    }

    private void OnNotiUpgrade(EventNotiUpgrade data) => CheckShowNotiUpgrade();

    /// <summary>The rotating pack of the left, from the one whose turn it is: the first that may be sold now.</summary>
    public void CheckSaleLeft(bool isCheck)
    {
        int turn = Math.Clamp(Manager.idShowPackMainMenu, 0, leftPacks.Length - 1);
        var offered = leftPacks[turn..].Concat(leftPacks[..turn]).Where(IsOffered);
        Offer(btnPack1, offered);
    }

    /// <summary>
    /// Chooses the lobby's sale pack: in the first zones the first of their list that may be sold now; past them, or
    /// when none of the list may, the turn's pack among those that may, and otherwise the pack chosen before.
    /// </summary>
    public void CheckSalePack(bool isBuySuccessedPack)
    {
        listIdPackSale.Clear();
        var zonePacks = Helper.CurrentZoneReached() switch
        {
            0 or 1 => arrPack1,
            2 => arrPack2,
            3 => arrPack3,
            _ => null,
        };
        if (zonePacks is not null && GetIDPackSale(zonePacks) is var pack && pack != Helper.NoPack)
        {
            Manager.idPackSaleLobby = pack;
            return;
        }
        foreach (var candidate in leftPacks)
            if (Helper.isShowPack(candidate))
                listIdPackSale.Add(candidate);
        if (listIdPackSale.Count == 0)
            return;
        int turn = Manager.idShowPackMainMenu;
        Manager.idPackSaleLobby = listIdPackSale[turn >= 0 && turn < listIdPackSale.Count ? turn : 0];
    }

    /// <summary>The first pack of the list that is not bought and may be sold now, or <see cref="Helper.NoPack"/>.</summary>
    public static IdPackIap GetIDPackSale(IReadOnlyList<IdPackIap> packs)
    {
        foreach (var pack in packs)
            if (!SaveData.GetPurchaseSuccessPack(pack) && Helper.isShowPack(pack))
                return pack;
        return Helper.NoPack;
    }

    /// <summary>The lobby's one-second tick: the online rewards' time, and their badge once one waits.</summary>
    public void TimeCountDownReward()
    {
        Node.GetInParent<UIMainMenuController>()!.onlineRewardButton.Refresh();
        CheckNotiOnlineReward();
    }

    /// <summary>Raises the online rewards' badge, once a visit, as soon as a reward waits to be claimed.</summary>
    public void CheckNotiOnlineReward()
    {
        if (isShowNoti)
            return;
        var minutes = Assets.Load<DataLobby>().listTimeRewarded;
        for (int index = 0; index < minutes.Count; index++)
        {
            if (Manager.timeOnlineInGame >= minutes[index] * 60 && !SaveData.GetClaimedOnlineReward(index))
            {
                isShowNoti = true;
                ActiveNotiOnlineReward(true);
                return;
            }
        }
    }

    /// <summary>
    /// Raises or lowers the online rewards' badge. A waiting reward takes its button to the foot of the left column,
    /// beside Play; lowered, it goes back to the column's head, and the column slides into its new order.
    /// </summary>
    public void ActiveNotiOnlineReward(bool isActive)
    {
        isNoti_OnlineRewward = isActive;
        objNotiOnlineReward.SetActive(isActive);
        btnOnlineRewward.SiblingIndex = isActive ? int.MaxValue : 0;
        animPanelLeft.MoveNoti();
    }

    /// <summary>Lowers the badge and opens the online rewards.</summary>
    public void OnClickBtnOnlineReward()
    {
        if (isNoti_OnlineRewward)
            ActiveNotiOnlineReward(false);
        UIMainMenuController.Instance.ShowOnlineRewardPanel(true);
    }

    /// <summary>The first pack of the right's list that may be sold now.</summary>
    public void CheckSaleRight() => Offer(btnPack2, rightPacks.Where(IsOffered));

    /// <summary>Hides the beginner pack once its purchases reach their limit.</summary>
    public void CheckSaleSpecial() =>
        btnBeginner.Node.SetActive(
            SaveData.GetNumPackPurchaseSuccess(IdPackIap.Beginner_Pack) < Manager.dataPlayer.limitPackBegniner
                && !SaveData.GetPurchaseSuccessPack(IdPackIap.Beginner_Pack)
        );

    public void OnClickBtnBeginner() => UIMainMenuController.Instance.ShowPackSpecial(IdPackIap.Beginner_Pack);

    /// <summary>
    /// The purchase bonus on offer: the first purchase's until the first diamonds are bought, then each day's first
    /// until it is earned that day.
    /// </summary>
    public void CheckSalePurchase()
    {
        bool isFirst =
            RemoteKeys.ShowFirstPurchase.Value && Saves.Preferences.GetInt(Helper.IsFirstPurchaseDiamond) != 1;
        btnFirstPurchase.Node.SetActive(isFirst);
        btnDailyPurchase.Node.SetActive(!isFirst && Helper.CheckNewDay(SaveData.GetTimeCheckDailyPurchase()));
    }

    private void OnPurchaseDiamond(EventPurchaseDiamondSuccess data) => CheckSalePurchase();

    public void OnClickFirstPurchase() => UIMainMenuController.Instance.ShowSalePanel(TypeSaleTop.FirstPurchase);

    public void OnClickDailyPurchase() => UIMainMenuController.Instance.ShowSalePanel(TypeSaleTop.DailyPurchase);

    public void ShowBigSaleBlackFriday(bool isShow) => btnBigSaleBlackFriday.Node.SetActive(isShow);

    public void OnClickBigSaleBlackFriday() => UIMainMenuController.Instance.ShowPopupBigSaleBlackFriday(true);

    private static bool IsOffered(IdPackIap pack) =>
        !SaveData.GetPurchaseSuccessPack(pack) && Helper.isShowPack(pack) && Manager.listPack.ContainsKey(pack);

    private static void Offer(InfoPackSale button, IEnumerable<IdPackIap> offered)
    {
        if (offered.FirstOrDefault() is var pack && pack != Helper.NoPack)
            button.Show(pack);
        else
            button.Hide();
    }

    /// <summary>Points at the home page's next lesson, once the page has settled.</summary>
    public void CheckTut() => Hint(() => LobbyTutorial.CheckHome(this));

    /// <summary>
    /// As the hangar closes: the wing-gun lesson follows the hangar's. The page's other lessons are asked too, so that
    /// one left unfinished there (the player went back before the upgrade) rings the hangar's button again.
    /// </summary>
    public void CheckConditionTutUpgradeAE() => CheckTut();

    /// <summary>The hint that waits for the page to settle; a later ask replaces it, so a button is ringed once.</summary>
    private IDisposable? pendingHint;

    private void Hint(Action check)
    {
        pendingHint?.Dispose();
        pendingHint = CallAfter(LobbyTutorial.HintDelay, check);
    }

    public void ActiveFX(bool isActive)
    {
        foreach (var fx in listFx)
            if (fx.IsAlive)
                fx.SetActive(isActive);
    }

    public void OnClickBtnPlay() => UIMainMenuController.Instance.OpenPanelChooseMap();

    /// <summary>PvP, which checks its own unlock.</summary>
    public void OnClickBtnPvp() => PVPControler.Instance.ShowLobbyFromMainMenu();

    /// <summary>The player's PvP rank: its badge, and its name and tier in the rank's colour.</summary>
    public void SetRank()
    {
        var rank = User.GetCurrentRank();
        imgRank?.image = PvpSprite.Instance.RankSprite(rank);
        if (txtRank is null)
            return;
        txtRank.Value = PVPRankHelper.getFullRankTxt(rank);
        txtRank.color = PVPRankHelper.getColor(rank);
    }

    public void OnClickBtnChest() => UIMainMenuController.Instance.OpenPanelChest();

    /// <summary>The rankings menu.</summary>
    public void OnClickBtnRanking() => UIRanking.Instance.Open();

    public void OnClickBtnLogin() => UIMainMenuController.Instance.OpenPanelDailyBonus(false);

    /// <summary>The plain dot while a free opening waits, the video dot while a free video does, else neither.</summary>
    public void SetActiveNotiChest(bool isActive, bool isVideo)
    {
        isNoti_Chest = isActive;
        notiChest.SetActive(isActive && !isVideo);
        notiVideoChest.SetActive(isActive && isVideo);
    }

    public void OnClickBtnHangar()
    {
        UIMainMenuController.Instance.ShowAircraftSelectPanel();
        Manager.tutorialController.SaveStageTut(StepTut.Go_MainAircraft, StageTut.Running);
    }

    /// <summary>The hangar, on its equipment tab.</summary>
    public void OnClickBtnDevices() => UIMainMenuController.Instance.ShowHangarDevices();

    public void OnClickSelectAELeft() => OnClickSelectAE(isLeft: true);

    public void OnClickSelectAERight() => OnClickSelectAE(isLeft: false);

    private static void OnClickSelectAE(bool isLeft)
    {
        Saves.Preferences.SetInt(isLeft ? Helper.FIRST_AE_LEFT : Helper.FIRST_AE_RIGHT, 1);
        UIMainMenuController.Instance.ShowAESelectPanel(true, isLeft);
        Manager.tutorialController.SaveStageTut(StepTut.Go_MainAE, StageTut.Running);
    }

    public void OnClickBtnSE()
    {
        Saves.Preferences.SetInt(Helper.FIRST_SE, 1);
        UIMainMenuController.Instance.ShowSESelectPanel(true);
    }

    public void OnClickBtnSatellite()
    {
        Saves.Preferences.SetInt(Helper.FIRST_Satellite, 1);
        UIMainMenuController.Instance.ShowSatelliteSelectPanel(true);
    }

    /// <summary>A typed name is shown as it stands: its tags are not read.</summary>
    public void SetName() => txtName.Value = User.username;

    public void SetAvatar() => avatar.image = User.GetAvatar();

    public void SetStar() =>
        txtStar.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{User.totalStar}/{Manager.dataPlayer.MaxLevelMap * StarsPerLevel}"
        );

    /// <summary>Names the aircraft on show and the furthest level on offer.</summary>
    public void SetNextLevel()
    {
        txtAircraftName.Key = Manager.dataLevelPlayer.listPlayerData[User.GetCurrentPlayerSelect()].name;
        int level = Math.Min(SaveData.GetLevelReached(), Manager.dataPlayer.MaxLevelMap);
        txtNextLevel.Show("tit_level_", level);
        txtNextZone.Key = string.Create(
            CultureInfo.InvariantCulture,
            $"lb_zone{(level - 1) / Manager.dataPlayer.MaxLevelZone + 1}"
        );
    }

    public void UpdateUIVip(TypeVip typeVip) => txtVip.Value = ((int)typeVip).ToString(CultureInfo.InvariantCulture);

    public static Vector2 GetPosAvatar() => PosAvatar;

    /// <summary>The social picture stands in only for a player who chose it: 0 is a built-in avatar.</summary>
    private void EventSetAvatarFB(EventAvatarFB e)
    {
        if (SaveData.GetAvatar() < 0)
            avatar.image = e.avatarFB;
    }

    private void EventSetName(EventTextUserName e) => SetName();
}
