using Lumora.Game.Gameplay.Endless;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>Endless runs from the lobby: one level after another, a save point, and a run continued after a quit.</summary>
public sealed class EndlessRunTests : RunTest
{
    /// <summary>Endless mode opens once the level after its own is reached.</summary>
    internal const int PastEndlessLevel = 15;

    private static int Last => Math.Min(EndlessModeController.LastLevel, Manager.dataPlayer.MaxLevelMap);

    private void PlayEndless()
    {
        OpenMap();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.5f);
        Host.Click("frame/content/btnPlay");
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void AWonLevelLeadsToAStrongerOneAndAQuitRunGoesOnAtItsLevelAndDifficulty()
    {
        EnterLobby(reached: PastEndlessLevel);
        PlayEndless();
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();
        int first = User.currentLevelSelect;
        Assert.Equal(
            (GameMode.Endless, TypeMode.Easy, 0),
            (User.currentGameModeSelect, Game.mode, EndlessModeController.coefficientHP)
        );
        Assert.Equal(Last - 1, EndlessModeController.listLevelEndless.Count);
        Assert.DoesNotContain(first, EndlessModeController.listLevelEndless);

        WinLevel();
        Host.StepUntil(() => Game.State == GameState.MiddleChangeLevelModeEndless, 5);
        int second = User.currentLevelSelect;
        Assert.NotEqual(first, second);
        Assert.Equal(1, SaveData.GetCoefficientHpEndless());
        Assert.Equal(second, SaveData.GetLevelModeEndlessPlay());
        Assert.Equal(Last - 2, Json.Read<int[]>(SaveData.GetDataListLevelEndless()).Length);
        var won = Game.levelController;
        Host.StepSeconds(1);
        Assert.NotSame(won, Game.levelController);
        Assert.False(Game.isVictory);
        Host.StepUntil(() => Game.State == GameState.InGame, 4);

        // The next level's enemies carry the step in their hit points.
        StartEveryWave();
        var enemy = Game.listEnemy.First(each => each.IsAlive && each is EnemyMoveFollowPath or EnemyMoveStraight);
        float share = enemy is EnemyMoveStraight ? 0.5f : 1;
        float bare = Manager.listDataEnemys.enemyData[(int)enemy.typeEnemy].hp * (1 + Game.GetHPConfig());
        Assert.Equal(bare * (1 + share), enemy.hpMax, 2);

        // Paused, the run leaves a save point with its score and coins; then the player quits.
        int played = SaveData.GetTotalTimeEndless();
        Host.StepSeconds(2);
        Game.data.score = 1234;
        Game.data.coin = 56;
        Host.Click("btnPause");
        Assert.True(SaveData.IsSavePointEndless());
        // Today's endless play grows while the level is played, and is saved as play stops.
        Assert.True(SaveData.GetTotalTimeEndless() > played);
        // The aircraft fires on during the click, so a kill may still add to the numbers before play stops.
        var atPause = (score: Game.data.score, coin: Game.data.coin);
        Assert.True(atPause is { score: >= 1234, coin: >= 56 });
        Assert.Equal(atPause, (SaveData.GetScoreEndless(), SaveData.GetCoinEndless()));
        Restart();
        WaitForLobby();

        // Another mode's difficulty does not carry over into the continued run.
        User.currentModeSelect = TypeMode.Heroeic;
        PlayEndless();
        Host.Click("buttons/btnClose");
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();
        Assert.Equal(
            (second, TypeMode.Easy, TypeMode.Easy),
            (User.currentLevelSelect, User.currentModeSelect, Game.mode)
        );
        Assert.Equal(
            (1, atPause.score, atPause.coin),
            (EndlessModeController.coefficientHP, Game.data.score, Game.data.coin)
        );
        Assert.False(SaveData.IsSavePointEndless());
    }

    [Fact]
    public void ARunContinuedAfterABackupGoesOnWithItAndKeepsItsRevivesUsed()
    {
        EnterLobby(reached: PastEndlessLevel);
        User.AddAircraft(TypeAircraft.EagleAircraft);
        SaveData.SavePointEndless(true);
        SaveData.SetLevelToPlayEndless(2);
        SaveData.SetBackupEndless(true);
        SaveData.SetIdShipBackupEndless((int)TypeAircraft.EagleAircraft);
        SaveData.SetNumberBackupEndless(2);
        PlayEndless();
        Host.Click("buttons/btnClose");
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();
        Assert.Equal(
            (TypeAircraft.EagleAircraft, true, 2),
            (User.typeAircraftBackup, Game.isCallback, Game.numberBackup)
        );
        var flown = Ship;

        // Its last revive brings the same aircraft back, and the revives stay used.
        User.AddDiamond(100, "test");
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.Equal("1/3", Host.TextOf("txtRemainBackup"));
        Host.Click("btnContinueDiamond");
        Assert.Same(flown, Ship);
        Assert.Equal(3, SaveData.GetNumberBackupEndless());
        Host.StepUntil(() => Game.State == GameState.InGame, 4);
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.Equal(GameState.GameOver, Game.State);
    }

    [Fact]
    public void ALevelOfAnotherZoneBringsItsOwnIslandsAndCloudsAndAReturnShowsTheKeptOnes()
    {
        EnterLobby(reached: PastEndlessLevel);
        SaveData.SavePointEndless(true);
        SaveData.SetLevelToPlayEndless(3);
        PlayEndless();
        Host.Click("buttons/btnClose");
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();
        // Nothing must end the run while the islands come in.
        Ship.parameterShip.isImperishable = true;
        var map = Game.mapController;
        Host.StepSeconds(20);
        Assert.Equal((3, 1, 1), (User.currentLevelSelect, map.zoneBefore, map.zoneCurrent));
        IslandsAreOf(TypeMap.Dragon_Bay);
        var bayClouds = map.cloundController;

        // The desert's islands and clouds, none of the bay's, though the two zones number their islands alike.
        PlayNext(9);
        Assert.Equal((1, 2), (map.zoneBefore, map.zoneCurrent));
        IslandsAreOf(TypeMap.Dark_Desert);
        Assert.NotSame(bayClouds, map.cloundController);
        Assert.False(bayClouds!.Node.ActiveSelf);
        Assert.Equal(Game.data.GetCloudIngame(1).Name + Clone, map.cloundController!.Node.Name);

        // Back in the bay, its parked islands and its own layer of clouds serve again.
        int parked = Game.poolController.tmpDictIsland![1].Sum(pool => pool.Count);
        Assert.True(parked > 0, "no bay island was parked");
        PlayNext(5);
        IslandsAreOf(TypeMap.Dragon_Bay);
        Assert.Same(bayClouds, map.cloundController);
        Assert.True(bayClouds.Node.ActiveInHierarchy);
    }

    private const string Clone = "(Clone)";

    private void PlayNext(int level)
    {
        SaveData.SetDataListLevelEndless($"[{level}]");
        EndlessModeController.ResetLevelModeEnless(1);
        WinLevel();
        Host.StepUntil(() => Game.State == GameState.MiddleChangeLevelModeEndless, 5);
        Host.StepUntil(() => Game.State == GameState.InGame, 8);
        Assert.Equal(level, User.currentLevelSelect);
        Host.StepSeconds(25);
    }

    private static void IslandsAreOf(TypeMap zone)
    {
        var names = IngameData.IslandPaths(zone).Select(path => Assets.Template(path).Name + Clone).ToHashSet();
        var shown = Game.mapController.transListIsland.Children.Where(each => each.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, island => Assert.Contains(island.Name, names));
    }

    [Fact]
    public void TheLevelChangeDoesNothingMoreOnceTheRunHasEndedDuringIt()
    {
        EnterLobby(reached: PastEndlessLevel);
        PlayEndless();
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();
        WinLevel();
        Host.StepUntil(() => Game.State == GameState.MiddleChangeLevelModeEndless, 5);
        var won = Game.levelController;

        Game.isVictory = false;
        Game.GameOver();
        Host.StepSeconds(5);
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.Same(won, Game.levelController);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
    }

    [Fact]
    public void ACycleDrawsEveryLevelOnceAndTheSavedLevelSurvivesAUsedUpCycle()
    {
        EnterLobby(reached: PastEndlessLevel);
        EndlessModeController.RestartEndlessMode();
        var drawn = new List<int> { User.currentLevelSelect };
        for (int i = 1; i < Last; i++)
        {
            EndlessModeController.DrawNextLevel();
            drawn.Add(User.currentLevelSelect);
        }
        Assert.Equal(Enumerable.Range(1, Last), drawn.Order());
        Assert.Equal("[]", SaveData.GetDataListLevelEndless());

        // A run saved on the cycle's last level goes on there.
        SaveData.SavePointEndless(true);
        User.currentLevelSelect = 0;
        EndlessModeController.ContinusSavePointEndlessMode();
        Assert.Equal(drawn[^1], User.currentLevelSelect);

        // The next draw starts a new cycle, and a restart from a used-up cycle draws a real level.
        EndlessModeController.DrawNextLevel();
        Assert.InRange(User.currentLevelSelect, 1, Last);
        Assert.Equal(Last - 1, EndlessModeController.listLevelEndless.Count);
        SaveData.SetDataListLevelEndless("[]");
        EndlessModeController.InitModeEnless();
        User.currentLevelSelect = 0;
        EndlessModeController.RestartEndlessMode();
        Assert.InRange(User.currentLevelSelect, 1, Last);
    }

    [Fact]
    public void TheHudShowsTodaysEndlessPlayOnceAMinuteAndTheRunTakesUpToThreeOfEachBooster()
    {
        EnterLobby(reached: PastEndlessLevel);
        User.AddPow(1);
        User.AddBoosterHp(7);
        PlayEndless();
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        // Played earlier today: the clock goes on from there.
        SaveData.SaveTotalTimeEndless(3600 + 59 * 60 + 30);
        StartPlaying();
        Game.shipController!.parameterShip.isImperishable = true;
        Assert.Equal("01:59", Host.TextOf("txtTotalTimeEndless"));
        Assert.Equal(("x1", "x3"), (Host.TextOf("txtQuantityPow"), Host.TextOf("txtQuantityBoosterHP")));
        Assert.False(Host.IsShown("objPumpkin"));

        Host.StepSeconds(59);
        Assert.Equal("01:59", Host.TextOf("txtTotalTimeEndless"));
        Host.StepSeconds(1.5f);
        Assert.Equal("02:00", Host.TextOf("txtTotalTimeEndless"));
    }
}

/// <summary>
/// A game that lacks one of the levels that endless mode may draw, as a save made by a game with more levels may name
/// it in its cycle.
/// </summary>
public sealed class EndlessLackingLevelTests()
    : RunTest(ContentFiles.Shipped.Without($"templates/LevelMap/Level_{EndlessModeController.LastLevel}.yaml"))
{
    private static int Last => Math.Min(EndlessModeController.LastLevel, Manager.dataPlayer.MaxLevelMap);

    [Fact]
    public void ASavedCycleKeepsTheLevelsThatThisGameLacksAndDrawsOnlyThoseItHas()
    {
        EnterLobby(reached: EndlessRunTests.PastEndlessLevel);
        int beyond = EndlessModeController.LastLevel;
        Assert.False(Assets.HasTemplate("LevelMap/Level_" + beyond));
        SaveData.SetDataListLevelEndless($"[3,{beyond},5]");
        EndlessModeController.ResetLevelModeEnless(1);
        Assert.Equal([3, beyond, 5], EndlessModeController.listLevelEndless);

        var drawn = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            EndlessModeController.DrawNextLevel();
            drawn.Add(User.currentLevelSelect);
        }
        Assert.Equal([3, 5], drawn.Order());
        Assert.Equal($"[{beyond}]", SaveData.GetDataListLevelEndless());

        // The levels that it has are used up: the next draw starts a new cycle of them, without the one it lacks.
        EndlessModeController.DrawNextLevel();
        Assert.InRange(User.currentLevelSelect, 1, Last - 1);
        Assert.Equal(Last - 2, EndlessModeController.listLevelEndless.Count);
    }
}
