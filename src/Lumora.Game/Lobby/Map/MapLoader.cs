using System.Globalization;
using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.GiftBox;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.PreStart;
using Lumora.Game.Lobby.Tutorial;

namespace Lumora.Game.Lobby.Map;

/// <summary>
/// The campaign's level map: a page for each zone, in the zone's colours, from the first zone at the bottom upwards.
/// It opens levels up to the one reached, and shows a star gate where the stars do not yet open the next zone.
/// </summary>
public sealed class MapLoader : UICanvas, IValidated
{
    /// <summary>Pixels: the height of a zone's page.</summary>
    public const float PageHeight = 1280;

    /// <summary>The nodes on a page: the layout of the art, as the boss levels also count.</summary>
    private const int LevelsPerZone = 7;

    // Pixels: where a reward box stands from its node's centre, and how far apart several stand.
    private const float BoxBeside = 96;
    private const float BoxRise = 26;
    private const float BoxStack = 66;

    /// <summary>Pixels from the last level on offer up to the gate behind it.</summary>
    private const float ComingSoonAbove = 150;

    public required ScrollView scroll;
    public required List<ElementUIMap> listUIMap;

    /// <summary>The gate behind the last level on offer.</summary>
    public required ElementLevelComingSoon elementComingSoon;

    public required ArrowSelectLevel arrow;

    /// <summary>Where the arrow stands from the level that it marks, as the template places it.</summary>
    private Vector2 arrowOffset;
    public required Text txtStarPassZone;
    public required Button btnBackMenu;

    /// <summary>Opens the settings while the first lessons hide the way back to the menu.</summary>
    public required Button btnSetting;

    /// <summary>The bar under the map that holds the mode buttons; the map ends above it while it shows.</summary>
    public required Node modes;

    /// <summary>Opens endless mode's pre-start panel.</summary>
    public required Button btnModeEndless;

    /// <summary>Opens boss mode's map; it shows only while a boss can be fought.</summary>
    public required Button btnModeBoss;

    /// <summary>Opens the War lobby once War is open; before that it tells the level that opens it.</summary>
    public required Button btnWar;

    private static readonly Color LockedTint = Color.FromBytes(90, 106, 136);

    /// <summary>The star box's button, its progress and its badge while a box can be opened.</summary>
    public required Button btnRewardStar;
    public required Text txtProgressRewardStar;
    public required Node gNotiStarReward;

    /// <summary>Where the floating gift box stands while it is in the lobby.</summary>
    public required Node giftBoxParent;

    /// <summary>The equipment box beside a node, drawn to its left or to its right.</summary>
    public required Template objBoxDeviceLeft;
    public required Template objBoxDeviceRight;

    /// <summary>The aircraft cards that a level still gives.</summary>
    public required Template infoBoxFragShip;

    /// <summary>The aircraft that a level's first win grants, while it is not owned.</summary>
    public required Template infoBoxRewardShip;

    /// <summary>The zone of the frontier, from 0.</summary>
    public int zoneCurrent { get; private set; }

    /// <summary>The page that culling last centred on.</summary>
    public int indexCurrent { get; private set; } = -1;

    private static DataPlayerConfig Config => Manager.dataPlayer;

    /// <summary>The back-to-menu button is the lesson being pointed at.</summary>
    private bool isCircledBackMenu;

    /// <summary>The stars that open the zone after <paramref name="index"/>, counted from 0.</summary>
    public static int StarsToPass(int index) => ServerConfigManager.Instance.Config.genaralConfig.GetStar(index);

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listUIMap, TableRules.Zones, nameof(listUIMap));
        foreach (var page in listUIMap)
            check.RequireCount(page.listElementLevel, LevelsPerZone, nameof(page.listElementLevel));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        arrowOffset = arrow.Node.LocalPosition;
        bool pastFirstLesson = Manager.tutorialController.IsDone(StepTut.Go_MapLoader_Lvl_1);
        btnBackMenu.Node.SetActive(pastFirstLesson);
        btnSetting.Node.SetActive(!pastFirstLesson);
        Init();
        // A map made to be shown is shown already, so its first showing does not pass the hook that listens.
        EventManager.Instance.AddListener<EventCloseRateGame>(OnCloseRateGame);
        AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
        Manager.giftBox.CheckShowGiftBox(giftBoxParent);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventCloseRateGame>(OnCloseRateGame);

    public void Init()
    {
        CheckResetReceiveFragShip();
        CheckActiveZone2();
        SetUpLevelMap();
        SetProgressRewardStar();
        // The mode bar decides how tall the map's view is, so it goes first, before the map scrolls to its level.
        CheckActiveIconMode();
        CheckLevel();
        ShowNotiUnlockModes();
    }

    /// <summary>The notices of the modes that have opened, unless the rating prompt is due: they wait for it.</summary>
    private void ShowNotiUnlockModes()
    {
        CheckShowNotiUnlockEndlessMode();
        if (isShowRate())
            return;
        ShowNotiUnlockBossMode();
        ShowNotiUnlockWarZone();
    }

    /// <summary>
    /// The rating prompt is due, or up: the notices wait until it has been put away. The lobby clears its request as
    /// it opens the prompt, which may be before this map is made. A map drawn without its lobby has no prompt.
    /// </summary>
    private static bool isShowRate() =>
        Manager.isShowRateGame && Saves.Preferences.GetInt(Helper.RateGame) != Rating.RateGamePanel.NeverAgain
        || UIMainMenuController.Find()?.screens.Find<Rating.RateGamePanel>(LobbyScreens.RateGame) is { isShow: true };

    /// <summary>Endless mode's notice, while the remote switch offers the mode.</summary>
    public void CheckShowNotiUnlockEndlessMode()
    {
        if (!isShowRate() && RemoteKeys.ShowModeEndless.Value)
            ShowNotiUnlockEndless();
    }

    public static void ShowNotiUnlockEndless() =>
        ShowNotiUnlock(Genaral.lvlEndlessMode, PreferenceKeys.NotiEndless, TypeContentPopup.NotiUnlockEndless);

    public static void ShowNotiUnlockBossMode() =>
        ShowNotiUnlock(Genaral.lvlBossMode, PreferenceKeys.NotiModeBoss, TypeContentPopup.UnlockBossMode);

    public static void ShowNotiUnlockWarZone() =>
        ShowNotiUnlock(
            Helper.WarConfig.levelUnlock,
            PreferenceKeys.NotiWarZone,
            TypeContentPopup.UnlockWarZone,
            Texts.Get(WarNoticeKey)
        );

    /// <summary>The War notice's own text; its officer is that of the War messages.</summary>
    public const string WarNoticeKey = "lb_noti_unlock_war_mode";

    /// <summary>Once ever, past the mode's level: the notice that it is open.</summary>
    private static void ShowNotiUnlock(int level, string seenKey, TypeContentPopup content, string? text = null)
    {
        if (SaveData.GetLevelReached() <= level || Saves.Preferences.GetInt(seenKey) != 0)
            return;
        Saves.Preferences.SetInt(seenKey, 1);
        var dialog = DialogAttentionController.Instance;
        if (text is null)
            dialog.ShowDialog(TypeTitlePopup.Attention, content);
        else
            dialog.ShowDialog(TypeTitlePopup.Attention, content, text);
    }

    /// <summary>The rating prompt has been put away: the notices that waited for it come now, if the map shows.</summary>
    private void OnCloseRateGame(EventCloseRateGame e)
    {
        if (!isShow)
            return;
        ShowNotiUnlockEndless();
        ShowNotiUnlockBossMode();
        ShowNotiUnlockWarZone();
    }

    private static GenaralConfig Genaral => ServerConfigManager.Instance.Config.genaralConfig;

    /// <summary>The stars toward the next box, the total in gold, and the badge once they are enough.</summary>
    public void SetProgressRewardStar()
    {
        var config = Assets.Load<RewardStarConfig>();
        int opened = SaveData.GetProgressStarReward();
        int needed = StarBox.StarBoxSteps.StarsNeeded(config, opened);
        txtProgressRewardStar.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"<color=ffe27a>{User.totalStar}</color>/{needed}"
        );
        gNotiStarReward.SetActive(User.totalStar >= needed);
    }

    /// <summary>Opens the star box with what the next one asks and pays.</summary>
    public void OnClickRewardStar()
    {
        var config = Assets.Load<RewardStarConfig>();
        int opened = SaveData.GetProgressStarReward();
        int needed = StarBox.StarBoxSteps.StarsNeeded(config, opened);
        SetProgressRewardStar();
        var hub = UIMainMenuController.Instance;
        hub.ShowPopupStarsBox(true);
        hub.popupStarsBox!.Init(
            User.totalStar >= needed,
            txtProgressRewardStar.Value,
            StarBox.StarBoxSteps.Diamonds(config, opened)
        );
    }

    /// <summary>
    /// Boss mode's button after the day's refresh of the bosses, shown only when one is on offer, and endless mode's
    /// by its remote switch. A new player sees neither until the first level's lesson has led them here.
    /// </summary>
    public void CheckActiveIconMode()
    {
        ModeBossController.SetupLevelModeBoss();
        bool pastFirstLesson = Manager.tutorialController.IsDone(StepTut.Go_MapLoader_Lvl_1);
        btnModeBoss.Node.SetActive(pastFirstLesson && ModeBossController.AnyOffered());
        btnModeEndless.Node.SetActive(pastFirstLesson && RemoteKeys.ShowModeEndless.Value);
        btnWar.Node.SetActive(pastFirstLesson);
        // War and endless mode show whether they are open yet; locked, their buttons still tell what opens them.
        bool isWarOpen = SaveData.GetLevelReached() > Helper.WarConfig.levelUnlock;
        btnWar.Node.Find("icon")?.Get<Image>()?.color = isWarOpen ? Color.White : LockedTint;
        bool isEndlessOpen = SaveData.GetLevelReached() > Genaral.lvlEndlessMode;
        btnModeEndless.Node.Find("icon")?.Get<Image>()?.color = isEndlessOpen ? Color.White : LockedTint;
        bool anyMode = btnModeBoss.Node.ActiveSelf || btnModeEndless.Node.ActiveSelf || btnWar.Node.ActiveSelf;
        modes.SetActive(anyMode);
        var view = scroll.Node.Get<Box>()!;
        view.margin = view.margin with { Bottom = anyMode ? modes.Get<Box>()!.Height : 0 };
        view.LayOut();
    }

    public void OnClickBtnSetting() => UIMainMenuController.Instance.OpenSettingPanel(true);

    protected override void OnFrame() => OptimizeListView();

    public void OnClickBtnBackMenu()
    {
        var tutorial = Manager.tutorialController;
        if (isCircledBackMenu)
        {
            isCircledBackMenu = false;
            tutorial.SaveStageTut(StepTut.Go_MainMenu, StageTut.Done);
            tutorial.HideTutorial(true);
        }
        var hub = UIMainMenuController.Instance;
        hub.ClosePanelChooseMap();
        hub.topUIMenuPanel.CheckTut();
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        EventManager.Instance.AddListener<EventCloseRateGame>(OnCloseRateGame);
        // Each notice shows once ever, so asking again on every showing repeats none.
        ShowNotiUnlockModes();
        Manager.giftBox.CheckShowGiftBox(giftBoxParent);
        AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        EventManager.Instance.RemoveListener<EventCloseRateGame>(OnCloseRateGame);
    }

    /// <summary>The map leads home after the first level, and to level 2 once the hangar lessons are over.</summary>
    private void CheckTut()
    {
        if (!isShow)
            return;
        var tutorial = Manager.tutorialController;
        if (tutorial.IsRunTut(StepTut.Go_MainMenu) && btnBackMenu.Node.ActiveInHierarchy)
        {
            isCircledBackMenu = true;
            LobbyTutorial.Circle(btnBackMenu);
        }
        else if (tutorial.isJustEndTutorial && Config.MaxLevelMap >= 2)
            LobbyTutorial.Circle(GetElementLevel(2).btnSelectLevel);
    }

    public void OnClickModeBoss() => UIMainMenuController.Instance.ShowMapLoaderModeBoss(true);

    /// <summary>War opens past its level: the session is fetched first, and the War lobby shows with it.</summary>
    public void OnClickBtnWar()
    {
        int unlock = Helper.WarConfig.levelUnlock;
        if (SaveData.GetLevelReached() <= unlock)
        {
            var text = Manager.txtCollection.dictContentPopup[TypeContentPopup.ConditionUnlockWarZone].Text;
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.ConditionUnlockWarZone,
                string.Format(CultureInfo.InvariantCulture, text, unlock)
            );
            return;
        }
        War.War_Lobby.FetchSession(
            info =>
            {
                var lobby = War.War_Lobby.Instance;
                lobby.sessionInfo = info;
                lobby.Show(true);
            },
            null
        );
    }

    /// <summary>Endless mode opens past its level; before that its button tells the level that opens it.</summary>
    public void OnClickBtnModeEndless()
    {
        int unlock = Genaral.lvlEndlessMode;
        if (SaveData.GetLevelReached() > unlock)
        {
            UIMainMenuController.Instance.uiEndless.ShowPrestartEndlessPanel(true);
            return;
        }
        var text = Manager.txtCollection.dictContentPopup[TypeContentPopup.UnlockEndless].Text;
        DialogAttentionController.Instance.ShowDialog(
            TypeTitlePopup.Attention,
            TypeContentPopup.UnlockEndless,
            string.Format(CultureInfo.InvariantCulture, text, unlock)
        );
    }

    /// <summary>Opens the levels up to the frontier and closes the gate in front of it, if the stars are short.</summary>
    public void SetUpLevelMap()
    {
        int reached = SaveData.GetLevelReached();
        int level = reached;
        int perZone = Config.MaxLevelZone;
        zoneCurrent = (reached - 1) / perZone;
        foreach (var page in listUIMap)
            page.elementComingSoon.SetUpLevel(false);
        elementComingSoon.SetUpLevel(false);

        if (reached % perZone == 1 && reached > perZone)
        {
            if (User.totalStar < StarsToPass(zoneCurrent - 1))
            {
                zoneCurrent--;
                var gate = listUIMap[zoneCurrent].elementComingSoon;
                gate.SetUpLevel(true);
                gate.SetNotEnoughtStar(zoneCurrent);
                level = reached - 1;
            }
            else if (reached >= Config.MaxLevelMap && SaveData.GetStarMode(Config.MaxLevelMap, TypeMode.Easy) > 0)
            {
                zoneCurrent--;
                if (Config.MaxLevelMap >= listUIMap.Count * perZone)
                    elementComingSoon.SetCampaignWon();
                else
                    elementComingSoon.SetComingSoon();
                elementComingSoon.SetUpLevel(true);
                level = reached - 1;
            }
        }

        txtStarPassZone.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{User.totalStar}/{StarsToPass(zoneCurrent)}"
        );
        bool showArrow = !Manager.tutorialController.IsRunTut(StepTut.Go_MainMenu);
        for (int l = 1; l <= Config.MaxLevelMap; l++)
        {
            bool open = l <= level;
            var node = GetElementLevel(l);
            if (l == level)
            {
                arrow.Node.SetParent(node.Node, keepWorldPose: false);
                arrow.Node.LocalPosition = arrowOffset;
                // Above every zone page, so that the page of the next zone never covers it at the top of its own.
                arrow.Node.SetParent(scroll.content.Node, keepWorldPose: true);
                arrow.Node.BringToFront();
                arrow.Init(l);
                arrow.Node.SetActive(showArrow);
            }
            node.SetUpLevel(
                open,
                open ? SaveData.GetStarMode(l, TypeMode.Easy) : 0,
                open ? SaveData.GetStarMode(l, TypeMode.Normal) : 0,
                open ? SaveData.GetStarMode(l, TypeMode.Heroeic) : 0,
                l
            );
        }
        // The zones that the tables do not offer yet are in sight, but their levels stay locked.
        for (int l = Config.MaxLevelMap + 1; l <= listUIMap.Count * perZone; l++)
            GetElementLevel(l).SetUpLevel(false, 0, 0, 0, l);
        PlaceDeviceBoxes();
        PlaceFragmentBoxes();
        var last = GetElementLevel(Config.MaxLevelMap).Node;
        elementComingSoon.Node.SetParent(last.Parent, keepWorldPose: false);
        elementComingSoon.Node.LocalPosition = last.LocalPosition + new Vector2(0, ComingSoonAbove);
    }

    /// <summary>The levels whose first win gives an equipment box show it on the side away from the map's edge.</summary>
    private void PlaceDeviceBoxes()
    {
        foreach (int level in Config.listLevelHaveBoxDevice)
        {
            if (level > Config.MaxLevelMap)
                continue;
            var node = GetElementLevel(level).Node;
            (node.LocalPosition.X < 0 ? objBoxDeviceRight : objBoxDeviceLeft).Instantiate(node);
        }
    }

    /// <summary>A box for each aircraft whose cards a level gives at a difficulty not yet won for them.</summary>
    private void PlaceFragmentBoxes()
    {
        var rewards = Manager.rewardCompletelevel;
        var lists = rewards.FragmentLevels;
        for (int level = 1; level <= Config.MaxLevelMap; level++)
        {
            var node = GetElementLevel(level).Node;
            float side = node.LocalPosition.X < 0 ? -1 : 1;
            int placed = 0;
            Vector2 Next() => new(side * BoxBeside, BoxRise + placed++ * BoxStack);

            if (Campaign.Difficulties.Any(mode => SaveData.GetNumberReceiveFragShip(level, (int)mode) == 0))
            {
                for (int list = 0; list < lists.Count; list++)
                {
                    if (!lists[list].Contains(level))
                        continue;
                    var box = infoBoxFragShip.Instantiate<ElementGift>(node);
                    box.Node.LocalPosition = Next();
                    box.SetLayout(rewards.numberFragShip, (int)RewardCompleteLevel.FragmentGifts[list]);
                    box.Node.Require<InfoBoxFragShip>().SetInfo((int)RewardCompleteLevel.FragmentGifts[list], level);
                }
            }

            int ship = RewardShipOf(level);
            if (ship < 0)
                continue;
            var reward = infoBoxRewardShip.Instantiate<ElementGift>(node);
            reward.Node.LocalPosition = Next();
            reward.imgIcon.image = Manager.dataUI.spriteShipEnable[ship];
            reward.txtQuantity.Value = ElementGift.Quantity(1);
            var row = Manager.dataLevelPlayer.listPlayerData[ship];
            reward.Node.Require<InfoBoxRewardShip>().SetInfo(ship, level, row.modeUnlock);
        }
    }

    /// <summary>The first aircraft not yet owned that a win of the level grants, or -1.</summary>
    private static int RewardShipOf(int level)
    {
        var aircraft = Manager.dataLevelPlayer.listPlayerData;
        for (int id = 0; id < aircraft.Count; id++)
        {
            var data = aircraft[id];
            if (data.levelUnlock > 0 && data.levelUnlock == level && SaveData.GetCurrentLevelShipUpgrade(id) == 0)
                return id;
        }
        return -1;
    }

    /// <summary>Scrolls to the level last chosen or played, or else to the frontier.</summary>
    public void CheckLevel()
    {
        int target = Manager.posLevelMap >= 0 ? Manager.posLevelMap : SaveData.GetLevelReached();
        scroll.Offset = new Vector2(0, scroll.Range.Y - GetPosY(target));
    }

    /// <summary>Pixels from the map's bottom edge to the middle of the view, when the level sits in the middle.</summary>
    public float GetPosY(int level)
    {
        level = Math.Min(level, Config.MaxLevelMap);
        int zone = (level - 1) / Config.MaxLevelZone;
        float y = GetElementLevel(level).Node.LocalPosition.Y + zone * PageHeight;
        return Math.Max(y, 0);
    }

    public ElementLevel GetElementLevel(int level)
    {
        level = Math.Min(level, listUIMap.Count * Config.MaxLevelZone);
        int zone = (level - 1) / Config.MaxLevelZone;
        return listUIMap[zone].listElementLevel[level - Config.MaxLevelZone * zone - 1];
    }

    /// <summary>Keeps only the page in the middle of the view and its two neighbours awake.</summary>
    public void OptimizeListView()
    {
        // From the map's bottom edge to the view's bottom edge, and on by half a screen to its middle.
        float fromBottom = scroll.Range.Y - scroll.Offset.Y;
        int page = (int)((fromBottom + PageHeight / 2) / PageHeight);
        if (page == indexCurrent)
            return;
        indexCurrent = page;
        int last = listUIMap.Count - 1;
        int first = Math.Clamp(page - 1, 0, last - 2);
        for (int index = 0; index <= last; index++)
            listUIMap[index].Node.SetActive(index >= first && index <= first + 2);
    }

    /// <summary>Once a day the counts of fragments won on each level start again.</summary>
    private static void CheckResetReceiveFragShip()
    {
        if (!Helper.CheckNewDay(SaveData.GetTimeLoginReceiveFragShip()))
            return;
        Helper.ResetReceiveFragShip();
        SaveData.SetTimeLoginReceiveFragShip(SavedTime.Now);
    }

    /// <summary>A save that won the last level while stuck on the first zone's last level moves on.</summary>
    private static void CheckActiveZone2()
    {
        if (
            SaveData.GetLevelReached() == Config.MaxLevelZone
            && SaveData.GetStarMode(Config.MaxLevelMap, TypeMode.Easy) > 0
        )
            SaveData.SaveLevelReached(Config.MaxLevelZone + 1);
    }
}
