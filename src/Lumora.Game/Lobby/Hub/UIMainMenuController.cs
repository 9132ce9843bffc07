using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Hangar.Showcase;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Quests;
using Lumora.Game.Lobby.Tabs;
using Lumora.Game.Online.Tracking;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Rewards.Sales;
using Lumora.Game.Shop.Shortage;

namespace Lumora.Game.Lobby.Hub;

/// <summary>
/// The hub of the lobby, built afresh on every visit. It prepares the day, decides where the player lands after a
/// run, opens every lobby screen, runs the one-second tick and answers the back key.
/// </summary>
[Singleton("UIMainMenuController")]
public sealed partial class UIMainMenuController : Singleton<UIMainMenuController>, IValidated
{
    /// <summary>Seconds that the waiting overlay gives a screen to load.</summary>
    public const float TimeOutLoading = 15;

    // The main view and the showcase.
    public required Node g;
    public required Node ojbMainMenu;
    public required Node ojbListShip;
    public required Node posStartShip;
    public required Canvas canvasMain;
    public required CanvasGroup raycaster;

    /// <summary>Covers the lobby while the first screen of a visit loads.</summary>
    public Node? gLoading;

    /// <summary>One for each aircraft, wing gun, support ship and satellite, by id.</summary>
    public required List<AnimationShip> listShipsMainMenu;
    public required List<ElementAEMainMenu> listAE;
    public required List<ElementSEMainMenu> listSEOnUpgrade;
    public required List<ElementSatelliteMenu> listElementSatellite;

    // Companions.
    public UpdateMainMenuController? updateMainMenuController;
    public required UIBottomMainMenuController uiBottomMainMenuController;
    public required TopUIMenuPanel topUIMenuPanel;
    public required UITopMainMenu uiTopMainMenu;
    public required TabViewController tabViewController;
    public required NotResourcesPanel notResourcesPanel;

    /// <summary>The daily ship sale, on the event tab.</summary>
    public EventSaleManager? ev;

    /// <summary>The quest page, with the daily quests and the honours.</summary>
    public required QuestController questController;

    public bool isShowingMainMenu { get; private set; }

    /// <summary>
    /// The hub's start is over. Until then the lobby is not up for the player's record: what the start itself grants,
    /// such as an aircraft that earlier progress earned, is shown by the screens as they open, not presented.
    /// </summary>
    public bool isStarted { get; private set; }

    /// <summary>The kind of the last shortage shown, which the shortage panel reads.</summary>
    public TypeNotEnough typeNotEnoughResource { get; private set; } = TypeNotEnough.None;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShipsMainMenu, Enum.GetValues<TypeAircraft>().Length, nameof(listShipsMainMenu));
        check.RequireCount(listAE, Enum.GetValues<TypeAE>().Length - 1, nameof(listAE));
        check.RequireCount(listSEOnUpgrade, Enum.GetValues<TypeSE>().Length - 1, nameof(listSEOnUpgrade));
        check.RequireCount(
            listElementSatellite,
            Enum.GetValues<TypeSatellite>().Length - 1,
            nameof(listElementSatellite)
        );
    }

    /// <summary>Runs the close action on top of the stack, which removes itself as its screen hides.</summary>
    public void Back()
    {
        if (Manager.m_objectCloseStack.TryPeek(out var action))
            action();
    }

    /// <summary>True shows the loading cover; false removes it for good.</summary>
    public void ActiveLoading(bool isActive)
    {
        if (gLoading is not { IsAlive: true })
            return;
        if (isActive)
            gLoading.SetActive(true);
        else
        {
            gLoading.Destroy();
            gLoading = null;
        }
    }

    protected override void OnStart()
    {
        Manager.currentScreen = TypeScreenGame.LOBBY;
        updateMainMenuController ??= Node.Get<UpdateMainMenuController>();
        User.profileDevice.Init(true);
        Helper.CheckOldDataEvolveShip();
        Manager.actionEndPop = ActionPop;
        // A screen of the last scene may still have had a tween running on something that is gone now.
        Tween.KillAll();
        Analytics.LogSceneName("MainMenu");
        isShowingMainMenu = true;
        tabViewController.Init();
        SetChangeShipOnMainMenu(User.GetCurrentPlayerSelect(), false);
        User.TotalStar();
        Manager.m_objectCloseStack.Clear();
        InitLobby(false);
        questController.Init();
        InitOnlineReward();
        topUIMenuPanel.CheckNotiQuest();
        Texts.Changed.Add(OnLanguageChanged);
        uiTopMainMenu.Init();
        SoundManager.Instance.PlayMusicMainMenu();
        if (SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.LinnetAircraft) == 0)
            User.AddAircraft(TypeAircraft.LinnetAircraft);
        Land();
        CheckRewardThreeDay();
        User.CheckUnlockAircraft();
        IsShowRateGame();
        CheckEvolveSale();
        // The events' schedule lasts the run; a game that starts in the lobby makes it here.
        Rewards.Events.EventGameManager.Instance.Init();
        CheckShowBigSaleBlackFriday();
        Run(ShowEntryOffers());
        if (Core.Developer.HackHelper.IsOn)
            CreateLayer(Core.Developer.HackHelper.PanelPath);
        isStarted = true;
    }

    // The quests' descriptions carry their stage's figures, so they are written again in the new language.
    private void OnLanguageChanged() => questController.UpdateUIQuest();

    protected override void OnFrame()
    {
        updateMainMenuController?.UpdateGame();
        topUIMenuPanel.btnSaleEvolve.Countdown();
        BackAndroid();
    }

    private void BackAndroid()
    {
        if (!Keyboard.BackPressed)
            return;
        if (WaitingCanvas.Instantiated && WaitingCanvas.Instance.isShow || Manager.isNoBack)
            return;

        var stack = Manager.m_objectCloseStack;
        if (Manager.tutorialController.IsDone(StepTut.Go_MapLoader_Lvl_1) || stack.Count != 1)
        {
            if (stack.TryPeek(out var action))
            {
                action();
                return;
            }
            if (tabViewController.currentIndexChooser != TabViewController.HomePage)
            {
                tabViewController.OnChooseElementFromSelection(TabViewController.HomePage);
                return;
            }
        }
        DialogBehaviour.Instance.ShowDialogExit();
    }

    /// <summary>Where the player lands: the level the last scene asked for, or the main view.</summary>
    private void Land()
    {
        var tutorial = Manager.tutorialController;
        if (!tutorial.IsDone(StepTut.Go_MapLoader_Lvl_1) && SaveData.GetLevelReached() == 1)
        {
            ActiveLoading(true);
            OpenPanelChooseMap();
            return;
        }

        // A test drive comes back to the hangar that it started from.
        if (User.currentGameModeSelect == GameMode.TryShip)
        {
            Manager.typeModeLobby = TypeModeLobby.None;
            ShowAircraftSelectPanel();
            return;
        }

        // A boss-mode run comes back to boss mode's own map and pre-start panel, which lies over that map.
        bool isBossMode = User.currentGameModeSelect == GameMode.BossMode;
        switch (Manager.typeModeLobby)
        {
            case TypeModeLobby.ChooseLevel when isBossMode:
                ShowMapLoaderModeBoss(true);
                break;
            case TypeModeLobby.ChooseMode when isBossMode:
                ShowMapLoaderModeBoss(true);
                ShowPreStartModeBoss(true);
                break;
            case TypeModeLobby.ChooseLevel:
                ActiveLoading(true);
                OpenPanelChooseMap();
                break;
            case TypeModeLobby.ChooseMode:
                ActiveLoading(true);
                OpenPanelChooseLevel();
                break;
            case TypeModeLobby.PVPLobby:
                PVPControler.Instance.ShowLobbyFromMainMenu();
                HideMain(false);
                break;
            case TypeModeLobby.PVPQuickPlay1vs1:
                PVPControler.Instance.ShowQuickPlay1vs1();
                HideMain(false);
                break;
            case TypeModeLobby.PVPWar:
                War.War_Lobby.Instance.Show(true);
                break;
            // The result panels' aircraft and home buttons lead to the hangar.
            case TypeModeLobby.UpgradeShip:
                ActiveLoading(true);
                ShowAircraftSelectPanel();
                break;
            case TypeModeLobby.PVPQuickPlay1vs3:
                PVPControler.Instance.ShowQuickPlay1vs3();
                HideMain(false);
                break;
        }
    }
}
