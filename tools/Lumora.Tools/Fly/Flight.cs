using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Rendering.Art;
using Lumora.Engine.Hosting;
using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Rewards.Events;
using Lumora.Game.War;
using Lumora.Services;

namespace Lumora.Tools.Fly;

/// <summary>
/// One run of a level on a fresh save in memory, from the title to the result. An endless run counts as won once it
/// has cleared <paramref name="endlessLevels"/> levels; <paramref name="shotAt"/> takes one frame in place of the series
/// (see <see cref="SingleShot"/>).
/// </summary>
public sealed class Flight(
    int level,
    string mode,
    string difficulty,
    int ship,
    string loadout,
    bool idle,
    bool invulnerable,
    int seed,
    string? shotFolder,
    Flight.Devices? devices = null,
    IReadOnlyDictionary<string, string>? remote = null,
    string language = "en",
    int endlessLevels = 5,
    string? shotAt = null
)
{
    // Game seconds without progress after which a run counts as stuck, and the longest that any run may take.
    private const float StuckAfter = 45;
    private const float LongestRun = 900;
    private const float SecondsBetweenShots = 4;

    // A frame that took longer than this many milliseconds misses a sixtieth of a second by a whole frame.
    private const double SlowFrameMs = 20;

    // Game seconds of the result panel that a run with shots goes on to show, a frame each second.
    private const float ResultSeconds = 8;

    // Game seconds into play at which a run with shots pauses once, for a picture of the pause panel.
    private const float PauseShotAt = 10;

    private readonly List<string> errors = [];
    private readonly List<double> frameMs = [];
    private readonly List<int> endlessFlown = [];
    private string? template;
    private ArtCounts artAtPlay;
    private string? shotFile;
    private bool isEndlessStarted;

    /// <summary>When set, hears what the frames of play allocate.</summary>
    public Bench.AllocationSampler? Sampler { get; init; }

    /// <summary>What the flight read and copied; see <see cref="PlayWatch"/>.</summary>
    public PlayWatch Watch { get; } = new();

    public FlyReport Run()
    {
        // War's session comes from the back end: a War flight has a game server of its own on the loopback address.
        using var server = mode == "war" ? WarServer.Start() : null;
        var settings = Composition.Settings() with { Seed = seed };
        if (server is not null)
            settings = settings with { Boot = server.Offer + settings.Boot };
        if (remote is { Count: > 0 } values)
            settings = settings with { Boot = settings.Boot + OverrideRemote(values) };
        using var host = new HeadlessHost(settings, start: false) { FailOnError = false };
        host.App.ErrorLogged += errors.Add;
        Watch.Listen(host.App);
        Watch.Level = () =>
            mode switch
            {
                "boss" => $"LevelBoss/LevelBoss_{level}",
                "halloween" => Helper.Path_levelHalloween,
                _ => GameController.GetLevel(),
            };
        // The Halloween hunt is played in its season, from the event's own screen.
        if (mode == "halloween")
            host.WallClock.Now = new DateTime(host.WallClock.Now.Year, 10, 25, 12, 0, 0);
        host.Start();
        if (mode is "halloween" or "war")
        {
            // A player past the lessons, who lands in the lobby: the title reads the save as the game starts.
            host.Step();
            SaveData.SaveLevelReached(Math.Max(level, mode == "war" ? WarLevel : 8));
            foreach (var step in Enum.GetValues<StepTut>())
                SaveData.SaveStateTutorial((int)step, (int)StageTut.Done);
            SaveData.SaveTimeLogin(SavedTime.Now);
            Saves.SaveKind.MarkModeNoticesSeen();
            host.Restart();
            host.App.ErrorLogged += errors.Add;
            Watch.Listen(host.App);
        }
        using var capture = shotFolder is null ? null : new OffscreenCapture();
        // The capture draws only now and then; between pictures it gets on with the art as a window would.
        if (capture is not null)
            host.Stepped += () => capture.Tend();
        if (shotFolder is not null)
            Directory.CreateDirectory(shotFolder);

        using var single = capture is null || shotAt is null ? null : SingleShot.Parse(shotAt);
        if (capture is not null && shotAt is not null && single is null)
            throw new ArgumentException(
                $"--shot-at takes a number of seconds or '{SingleShot.Busiest}', not '{shotAt}'."
            );

        warCapture = capture;
        var hub = Enter(host);
        var pilot = new Pilot(host, idle);
        var outcome = Fly(host, hub, pilot, capture, single, out float seconds, out int kills, out long bytesPerFrame);
        Watch.Stop();
        var artInPlay = capture is null ? (ArtCounts?)null : capture.ArtCounts - artAtPlay;
        int hull =
            GameController.Instance.shipController is { maxHp: > 0 } aircraft && outcome == "won"
                ? (int)MathF.Round(100 * aircraft.currentHp / aircraft.maxHp)
                : 0;
        int? escort =
            outcome == "won" && hub.playerSupport is { hpMax: > 0 } unit
                ? (int)MathF.Round(100 * Math.Max(0, unit.hp) / unit.hpMax)
                : null;
        if (single is not null)
        {
            string file = Path.Combine(shotFolder!, FrameName() + ".png");
            shotFile = single.Save(file) ? file : null;
        }
        else if (capture is not null && outcome != "stuck")
            ShootResult(host, capture);
        if (mode == "war" && capture is not null && outcome == "won")
            ShootWarAfterWin(host, capture);
        string? missions = outcome == "won" && mode == "campaign" ? GradedMissions(host) : null;
        int? pumpkins = mode == "halloween" ? hub.numberPumpkin : null;
        int? pumpkinsSaved = mode == "halloween" ? PumpkinsBackInLobby(host) : null;
        frameMs.Sort();
        double p99 = frameMs.Count == 0 ? 0 : frameMs[(int)Math.Min(frameMs.Count - 1, frameMs.Count * 0.99)];
        return new FlyReport(outcome, MathF.Round(seconds, 1), kills, errors.Count, Math.Round(p99, 2), bytesPerFrame)
        {
            frameMsLongest = frameMs.Count == 0 ? 0 : Math.Round(frameMs[^1], 2),
            frameMsMean = frameMs.Count == 0 ? 0 : Math.Round(frameMs.Average(), 3),
            framesOver20 = frameMs.Count(ms => ms > SlowFrameMs),
            lackedInPlay = Watch.Lacked.Count,
            lackedTexts = Watch.Lacked.Count == 0 ? null : [.. Watch.Lacked.Distinct().Take(5)],
            rasterisedInPlay = artInPlay?.Rasterised,
            framesWaitedInPlay = artInPlay?.FramesWaited,
            pixelsUploadedInPlay = artInPlay?.PixelsUploaded,
            charactersInPlay = artInPlay?.Glyphs,
            rasterisedTexts = artInPlay is { Rasterised: > 0 }
                ? [.. capture!.Rasterised.Skip(artAtPlay.Rasterised).Take(Math.Min(5, artInPlay.Value.Rasterised))]
                : null,
            template = template,
            levels = mode == "endless" ? [.. endlessFlown] : null,
            shot = shotFile,
            score = hub.data.score,
            skills = pilot.SkillsUsed,
            satellites = pilot.SatellitesUsed,
            missions = missions,
            pumpkins = pumpkins,
            pumpkinsSaved = pumpkinsSaved,
            hull = hull,
            escort = escort,
            errorTexts = errors.Count == 0 ? null : [.. errors.Take(5)],
        };
    }

    // The result panel grades the missions as it opens: one mark a mission, in the panel's order.
    private string GradedMissions(HeadlessHost host)
    {
        var difficulty = User.currentModeSelect;
        host.StepUntil(() => SaveData.GetNumberCompletedLevel(level, (int)difficulty) > 0, timeoutSeconds: 20);
        return string.Concat(
            Enumerable.Range(0, 3).Select(i => SaveData.GetProgesstMissionMode(level, difficulty, i) ? 'x' : '-')
        );
    }

    // Runs after the game's own boot, so the values lie over the shipped ones before anything reads them.
    private static Action<App> OverrideRemote(IReadOnlyDictionary<string, string> values) =>
        app => app.Provide<IRemoteValues>(new RemoteOverrides(app.FindService<IRemoteValues>(), values));

    // Named after what was flown, so that the frames of many flights can share a folder and sort by level.
    private string FrameName() => $"{(mode == "campaign" ? "level" : mode)}-{level:D2}";

    /// <summary>The result panel as it opens and counts, with the world going on behind it.</summary>
    // War opens past this campaign level.
    private const int WarLevel = 20;

    private OffscreenCapture? warCapture;

    private void ShootResult(HeadlessHost host, OffscreenCapture capture)
    {
        for (int second = 1; second <= ResultSeconds; second++)
        {
            host.StepSeconds(1);
            capture.SaveStage(Path.Combine(shotFolder!, $"result-{second:D2}s.png"));
        }
    }

    /// <summary>Pauses as the HUD's button does, takes the panel's picture and plays on.</summary>
    private void ShootPause(HeadlessHost host, OffscreenCapture capture, GameController hub)
    {
        hub.uiController.topUIPanel.OnClickPauseGame();
        host.Step(30);
        capture.SaveStage(Path.Combine(shotFolder!, "pause.png"));
        hub.uiController.pauseGamePanel?.OnClickContinue();
        host.StepUntil(() => hub.State == GameState.InGame, timeoutSeconds: 10);
    }

    // The run's pumpkins are credited as it ends, and the lobby opens the event's screen again.
    private static int PumpkinsBackInLobby(HeadlessHost host)
    {
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, timeoutSeconds: 60);
        host.StepSeconds(1);
        return SaveData.GetPunkin();
    }

    private void PrepareSave(HeadlessHost host)
    {
        host.Step();
        Texts.Language = language;
        if (level > 1 || mode == "war")
            SaveData.SaveLevelReached(mode == "war" ? Math.Max(level, WarLevel) : level);
        // The top loadout starts from the expected one, so that it never falls behind an evolution the player has.
        if (loadout != "starter")
            ExpectedLoadout.Before(level, ship).Equip();
        if (loadout == "max")
        {
            SaveData.SetCurrentLevelUpgradeShip(ship, Helper.GetMaxLevelShip(ship));
            EquipDevices();
        }
        if (ship != 0)
            User.SaveCurrentPlayerSelect(ship);
        // A new player goes from the title straight into level 1, which takes the choice from here too.
        ChooseRun();
    }

    // The wing guns, support ship and satellite that the top loadout flies with, owned at their level caps; a slot
    // given -1 is left empty.
    private void EquipDevices()
    {
        var (left, right, support, satellite) = devices ?? new();
        if (left >= 0)
        {
            OwnWingGun(left);
        }
        User.SaveCurrentAELeftSelect(left);
        if (right >= 0)
        {
            OwnWingGun(right);
        }
        User.SaveCurrentAERightSelect(right);
        if (support >= 0)
        {
            User.AddSE(support);
            SaveData.SetCurrentLevelSE(support, Helper.GetLevelMaxPlayer(User.GetCurrentRareSE(support)));
        }
        User.SaveCurrentSESelect(support);
        if (satellite >= 0)
        {
            int rare = User.GetCurrentRareSatellite(satellite);
            User.AddSatellite(satellite);
            SaveData.SaveCurrentLevelSatellite(satellite, Helper.GetMaxLevelSatellite(rare));
            int skills = Manager.satelliteData.listDataSatellite[satellite].atkSkill.Length;
            SaveData.SaveCurrentLevelSkillSatellite(
                satellite,
                Math.Min(Helper.GetMaxLevelSkillSatellite(rare), skills)
            );
        }
        User.SaveCurrentSatelliteSelect(satellite);
    }

    private static void OwnWingGun(int id)
    {
        User.AddAE(id);
        SaveData.SetCurrentLevelAE(id, Helper.GetLevelMaxPlayer(User.GetCurrentRareAE(id)));
    }

    /// <summary>The devices of the top loadout by id; -1 leaves a slot empty.</summary>
    public sealed record Devices(int Left = 0, int Right = 0, int Support = 0, int Satellite = 0);

    private void ChooseRun()
    {
        User.currentLevelSelect = level;
        User.currentGameModeSelect = mode switch
        {
            "boss" => GameMode.BossMode,
            "endless" => GameMode.Endless,
            "halloween" => GameMode.EventHalloween,
            _ => GameMode.Campain,
        };
        // An endless run starts as the endless panel's Play starts it: its levels are drawn from the cycle, once.
        if (User.currentGameModeSelect == GameMode.Endless && !isEndlessStarted)
        {
            isEndlessStarted = true;
            EndlessModeController.RestartEndlessMode();
        }
        if (User.currentGameModeSelect == GameMode.Endless)
            User.currentLevelSelect = SaveData.GetLevelModeEndlessPlay();
        User.currentModeSelect = difficulty switch
        {
            "normal" => TypeMode.Normal,
            "heroic" => TypeMode.Heroeic,
            _ => TypeMode.Easy,
        };
        // A boss fight is at the difficulty that the boss has open today, as the lobby would have it.
        if (User.currentGameModeSelect == GameMode.BossMode)
            SaveData.SetLevelBoss(level, (int)User.currentModeSelect);
    }

    /// <summary>Sets the save up for the run on a host that has started, and steps it until play begins.</summary>
    public GameController Enter(HeadlessHost host)
    {
        PrepareSave(host);
        host.StepUntil(() => Stage.Scene?.Index is GameScenes.Lobby or GameScenes.Game, timeoutSeconds: 60);
        if (Stage.Scene?.Index != GameScenes.Game)
            EnterFromLobby(host);
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        return GameController.Instance;
    }

    private string Fly(
        HeadlessHost host,
        GameController hub,
        Pilot pilot,
        OffscreenCapture? capture,
        SingleShot? single,
        out float seconds,
        out int kills,
        out long bytesPerFrame
    )
    {
        (seconds, kills, bytesPerFrame) = (0, 0, 0);
        template = mode == "campaign" ? GameController.GetLevel() : null;
        bool isEndless = User.currentGameModeSelect == GameMode.Endless;
        if (isEndless)
            endlessFlown.Add(User.currentLevelSelect);
        bool isBetweenLevels = false;
        Texts.Language = language;
        float start = Clock.Time;
        float lastProgress = start;
        float nextShot = start;
        (float distance, int kills, int enemies, GameState? state, int hitPoints) seen = (0, 0, 0, hub.State, 0);
        long bytes = 0;
        int framesInPlay = 0;
        var watch = new Stopwatch();
        bool hasPaused = false;

        while (true)
        {
            float now = Clock.Time;
            seconds = now - start;
            kills = hub.data.numEnemyDie;
            if (hub.State == GameState.GameOver)
                return hub.isVictory ? "won" : "lost";
            // An endless level is won on the way into the change of level, which has drawn the next one already.
            bool isBetween = hub.State == GameState.MiddleChangeLevelModeEndless;
            if (isEndless && isBetween && !isBetweenLevels)
            {
                if (endlessFlown.Count >= endlessLevels)
                    return "won";
                endlessFlown.Add(User.currentLevelSelect);
            }
            isBetweenLevels = isBetween;
            // Once the last wave is out the map scrolls on, which is no progress: only kills and departures are.
            var map = hub.mapController;
            var progress = (
                map.isWaveEnd ? -1 : MathF.Floor(map.Distance),
                kills,
                hub.listEnemy.Count,
                hub.State,
                HitPointsLeft()
            );
            if (progress != seen)
                (seen, lastProgress) = (progress, now);
            if (now - lastProgress > StuckAfter || seconds > LongestRun)
                return "stuck";
            if (invulnerable && hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            if (invulnerable && hub.playerSupport is { } escorted)
                escorted.hp = escorted.hpMax;

            if (single is not null)
            {
                if (hub.State == GameState.InGame)
                    single.Look(seconds, capture!, pilot.SkillsUsed + pilot.SatellitesUsed);
            }
            else if (capture is not null && !hasPaused && seconds >= PauseShotAt && hub.State == GameState.InGame)
            {
                hasPaused = true;
                ShootPause(host, capture, hub);
            }
            if (capture is not null && single is null && now >= nextShot)
            {
                capture.SaveStage(Path.Combine(shotFolder!, $"{(int)seconds:D3}s.png"));
                nextShot = now + SecondsBetweenShots;
            }

            // The backup offer does not run out: the pilot leaves it, as a player who declines it does.
            if (hub.uiController.callForBackupPanel is { isShow: true })
                host.PressBack();

            bool isPlaying = hub.State == GameState.InGame;
            // Out of play the pilot keeps its hands off, and a revive offer runs out by itself.
            var act = isPlaying ? pilot.Plan(hub) : pilot.LetGo;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Sampler?.IsRecording = isPlaying;
            watch.Restart();
            act();
            double ms = watch.Elapsed.TotalMilliseconds;
            // Read before the list of times grows, which is the tool's own allocation.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Sampler?.IsRecording = false;
            // The first frame of play may still take what loading did not have ready; nothing after it may.
            if (isPlaying && !Watch.IsPlaying && capture is not null)
                artAtPlay = capture.ArtCounts;
            Watch.IsPlaying |= isPlaying;
            frameMs.Add(ms);
            if (isPlaying)
            {
                bytes += allocated;
                framesInPlay++;
            }
            bytesPerFrame = framesInPlay == 0 ? 0 : bytes / framesInPlay;
        }
    }

    private void EnterFromLobby(HeadlessHost host)
    {
        if (mode == "halloween")
        {
            EnterHalloween(host);
            return;
        }
        if (mode == "war")
        {
            EnterWar(host);
            return;
        }
        ChooseRun();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, timeoutSeconds: 60);
    }

    // Through the level map's War button and the War lobby's first card, against the game's own server.
    private void EnterWar(HeadlessHost host)
    {
        host.StepUntil(() => Stage.Find<UIMainMenuController>() is not null, timeoutSeconds: 60);
        host.StepSeconds(1);
        // The lobby greets a returning player with its offers first; he closes them as a player does.
        for (int tries = 0; ; tries++)
        {
            try
            {
                host.Click("btnPlay");
                break;
            }
            catch (InvalidOperationException) when (tries < 10)
            {
                host.PressBack();
                host.StepSeconds(1);
            }
        }
        host.StepUntil(() => UIMainMenuController.Instance.mapLoader is { isShow: true }, timeoutSeconds: 10);
        host.StepSeconds(0.5f);
        host.Click(UIMainMenuController.Instance.mapLoader!.btnWar);
        StepUntilWarLobby(host);
        if (warCapture is not null)
            warCapture.SaveStage(Path.Combine(shotFolder!, "war-lobby.png"));
        host.Click(War_Lobby.Instance.playButton);
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, timeoutSeconds: 60);
    }

    // The back end answers in real time: the game is stepped no faster than the server can keep up with.
    private static void StepUntilWarLobby(HeadlessHost host)
    {
        StepUntilAnswered(
            host,
            () => War_Lobby.Instantiated && War_Lobby.Instance.isShow && War_Lobby.Instance.endInTxt.Value != "",
            "The War lobby did not receive its session."
        );
        host.StepSeconds(1);
    }

    private static void StepUntilAnswered(HeadlessHost host, Func<bool> condition, string failure)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 30)
                throw new TimeoutException(failure);
            host.Step();
            Thread.Sleep(5);
        }
    }

    // Home from the War victory leads back to the War lobby; then a gift's contents and the aircraft popup.
    private void ShootWarAfterWin(HeadlessHost host, OffscreenCapture capture)
    {
        host.StepSeconds(5);
        var panel = GameController.Instance.uiController.victoryWarZone!;
        host.Release();
        host.StepSeconds(0.2f);
        host.Click(panel.btnHome);
        StepUntilAnswered(
            host,
            () => Stage.Scene?.Index == GameScenes.Lobby,
            $"The War victory did not lead home (leaving {panel.isLeaving}, scene {Stage.Scene?.Name})."
        );
        StepUntilWarLobby(host);
        host.StepSeconds(2);
        capture.SaveStage(Path.Combine(shotFolder!, "war-lobby-after.png"));
        host.Click(War_Lobby.Instance.listGiftWarZone[0].btnGift);
        host.StepSeconds(1.5f);
        capture.SaveStage(Path.Combine(shotFolder!, "war-gift.png"));
        War_Lobby.Instance.CloseGift();
        host.StepSeconds(0.5f);
        War_PopupShip.Instance.SetShipType(5);
        host.StepSeconds(1);
        capture.SaveStage(Path.Combine(shotFolder!, "war-need-ship.png"));
        War_PopupShip.Instance.Hide();
        host.StepSeconds(0.5f);
        host.Click(War_Lobby.Instance.rankingButton);
        StepUntilAnswered(
            host,
            () => UIRanking.Instance.panelRanking is { board: not null },
            "The War ranking did not receive its board."
        );
        host.StepSeconds(1);
        capture.SaveStage(Path.Combine(shotFolder!, "war-ranking.png"));
    }

    // Through the event tab's banner and the event's screen: its play button spends a pass and starts the hunt.
    private static void EnterHalloween(HeadlessHost host)
    {
        host.StepUntil(
            () =>
                EventGameManager.Find() is { } events
                && events.eventsActive.GetValueOrDefault(TypeEventGame.Halloween) is { state: StateEvenGame.Activing },
            timeoutSeconds: 60
        );
        host.StepSeconds(1);
        // The lobby greets a returning player with its offers first, over everything; he closes them as a player does.
        for (int tries = 0; tries < 10 && Manager.m_objectCloseStack.Count > 0; tries++)
        {
            host.PressBack();
            host.StepSeconds(1);
        }
        host.Click("tabEvents");
        host.StepSeconds(0.5f);
        host.Click(Stage.Find<ElementBannerEvent>()!.buttonShowEvent);
        host.StepUntil(() => CanvasEventGame.Instance is { isShow: true }, timeoutSeconds: 10);
        host.StepSeconds(0.5f);
        host.Click(CanvasEventGame.Instance!.buttonPlay);
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, timeoutSeconds: 60);
    }

    // A boss whose parts and segments are shot away makes progress before it dies: every hit counts, in hundreds.
    private static int HitPointsLeft()
    {
        float left = 0;
        foreach (var enemy in Stage.FindAll<EnemyController>())
        {
            if (enemy.Node.ActiveInHierarchy && enemy.hp > 0)
                left += enemy.hp;
        }
        return (int)(left / 100);
    }
}
