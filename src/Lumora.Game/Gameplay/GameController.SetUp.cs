using System.Globalization;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay;

// The set-up of a run: the level, the aircraft and the flow. The mode, level and difficulty come from the profile.
public sealed partial class GameController
{
    /// <summary>The ids of the owned aircraft other than the one flown, which a backup call may bring.</summary>
    public List<int> listIdShipOwned { get; } = [];

    protected override void OnAwake()
    {
        if (isDestroy)
            return;
        if (SaveData.GetLevelReached() == 1)
            User.AddAircraft(TypeAircraft.LinnetAircraft);
        isActionIngame = false;
        fsmController.InitFSM(this);
        data.Init();
        Analytics.SetUserProperty("current_level", SaveData.GetLevelReached().ToString(CultureInfo.InvariantCulture));
        // The developer panel's switch runs the fight faster or slower.
        if (Core.Developer.HackHelper.IsOn)
            Helper.SetTimeScale(Saves.Preferences.GetFloat(PreferenceKeys.hack_time_ccale, 1));
    }

    protected override void OnStart()
    {
        Manager.m_objectCloseStack.Clear();
        numLose = SaveData.GetNumLose(User.currentLevelSelect);
        this.PostEvent(EventID.StackCleared);
        listEnemy.Clear();
        listIdShipOwned.Clear();
        listBattleBreakMove.Clear();
        poolController.Init();
        if (!Assets.HasTemplate(LevelPath()))
        {
            LeaveMissingLevel();
            return;
        }
        InitLevel();
        InitPlayer(false);
        CreateGroupShip();
        fsmController.Start(GameState.PrepareStartGame);
        itemController.Init();
        SoundManager.Instance.PlayMusicGamePlay();
        SetIdPlayerOwned();
        typeRewardVideoIngame = TypeRewardVideoIngame.None;
        skillBomb.Init(this);
        if (User.IsPlayingPvp())
            StartPvp();
        uiController.Init();
        comboController.Init(this);
        Manager.isShowRateGame = false;
        isReceiveInput = true;
        numberPumpkin = 0;
        LogAnalyticMode();
        numberBackupMax = RemoteKeys.NumberNeedBackup.Value;
        // The fight's own screens (the HUD and its panels, shown or not) get ready during the fly-in.
        ArtAhead.Current.Add(Stage.Roots);
    }

    /// <summary>Names the run's scene for analytics; a War run names none.</summary>
    public static void LogAnalyticMode()
    {
        string? scene = User.currentGameModeSelect switch
        {
            GameMode.Campain => "Campaign",
            GameMode.PVP_1vs1 => "PVP_1vs1",
            GameMode.PVP_1vs3 => "PVP_1vs3",
            GameMode.Endless => "Endless",
            GameMode.TryShip => "Try_Ship",
            GameMode.BossMode => "Boss_Mode",
            GameMode.EventHalloween => "Event_Halloween",
            _ => null,
        };
        if (User.currentGameModeSelect == GameMode.Campain)
            Manager.currentScreen = TypeScreenGame.GAMEPLAY;
        if (scene is not null)
            Analytics.LogSceneName(scene);
    }

    /// <summary>Loads the level that the profile names, at the difficulty that it names.</summary>
    public void InitLevel()
    {
        mode = User.currentGameModeSelect == GameMode.EventHalloween ? TypeMode.Easy : User.currentModeSelect;
        string path = LevelPath();
        PyxObjectPool.Existing?.Reserve(LevelStock.Prepare(path));
        levelController = Assets.Template(path).Instantiate<LevelController>();
    }

    /// <summary>The template of the level that the profile names.</summary>
    public static string LevelPath() =>
        User.currentGameModeSelect switch
        {
            GameMode.BossMode => $"LevelBoss/LevelBoss_{User.currentLevelSelect}",
            GameMode.EventHalloween => "LevelHalloween/LevelHalloween",
            _ when User.IsPlayingPvp() => $"LevelMap_PvP/Level_{User.currentLevelSelect}",
            _ => GetLevel(),
        };

    // A level that the game does not have would leave an empty fight that nothing ends: the player is told, and its
    // button (or the back key) goes back to the lobby's home page. Nothing of the run has started, so nothing is paid.
    private void LeaveMissingLevel()
    {
        Log.Warning($"The level {LevelPath()} does not exist; the run goes back to the lobby.");
        isReceiveInput = false;
        DialogBehaviour.Instance.ShowDialog(
            TypeTitlePopup.Warning,
            Texts.Get("message_level_missing"),
            () =>
            {
                Manager.typeModeLobby = TypeModeLobby.None;
                LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
            },
            TypeButtonPopup.Blue
        );
    }

    /// <summary>The campaign levels that the alternative sets can stand in for.</summary>
    public const int FirstDravoLevel = 1,
        LastDravoLevel = 14,
        FirstVoskLevel = 29,
        LastVoskLevel = 34;

    /// <summary>The campaign's level, from one of the alternative sets where the remote configuration asks for it.</summary>
    public static string GetLevel()
    {
        int level = User.currentLevelSelect;
        string prefix = level switch
        {
            >= FirstDravoLevel and <= LastDravoLevel when RemoteKeys.ShowNewLevelDravo.Value =>
                Helper.Path_NewLevelMap_Dravo,
            >= FirstVoskLevel and <= LastVoskLevel when RemoteKeys.ShowNewLevel.Value => Helper.Path_NewLevelMap,
            _ => Helper.Path_LevelMap,
        };
        return prefix + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <param name="isBackup">Brings the backup aircraft instead of the selected one.</param>
    public void InitPlayer(bool isBackup)
    {
        var type = User.currentGameModeSelect switch
        {
            GameMode.TryShip => User.typeAircraftTrial,
            GameMode.Endless => InitPlayerEndless(isBackup),
            GameMode.PVP_War => (TypeAircraft)War.War_Lobby.currentShipType,
            _ when isBackup => User.typeAircraftBackup,
            _ => (TypeAircraft)User.GetCurrentPlayerSelect(),
        };
        SpawnPlayer(type);
        shipController!.InitInfor();
    }

    /// <summary>On the level that reveals the wingmen, they wait below the screen for the end of the level.</summary>
    private void CreateGroupShip()
    {
        objGroupShip = null;
        if (User.currentLevelSelect != Manager.dataPlayer.levelShowShip)
            return;
        objGroupShip = prefabGroupShip.Instantiate(Manager.tranSideBottom.Position + Vector2.Down * 4);
        objGroupShip.SetActive(false);
    }

    /// <summary>Makes the aircraft below the screen, from where it flies in.</summary>
    public void SpawnPlayer(TypeAircraft type)
    {
        var below = Manager.tranSideBottom.Position + Vector2.Down * 5;
        shipController = data.GetAircraft(type).Instantiate<ShipController>(below, 0);
    }

    public void SetIdPlayerOwned()
    {
        for (int id = 0; id < Enum.GetValues<TypeAircraft>().Length; id++)
        {
            if (SaveData.GetCurrentLevelShipUpgrade(id) > 0)
                listIdShipOwned.Add(id);
        }
        listIdShipOwned.Remove(User.GetCurrentPlayerSelect());
    }
}
