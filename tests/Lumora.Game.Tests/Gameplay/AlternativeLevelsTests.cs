using Lumora.Engine.Hosting;
using Lumora.Game.Data.Remote;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>The remote switch that flies campaign levels 1 to 14 from the short set instead of the main one.</summary>
public sealed class AlternativeLevelsTests() : GameTest(withScenes: true)
{
    [Theory]
    [InlineData(1)]
    [InlineData(GameController.LastDravoLevel)]
    public void WithTheSwitchOnTheFirstLevelsComeFromTheShortSet(int level)
    {
        // The map may not offer the last level of the set yet; the last one that it offers stands in for it.
        level = Math.Min(level, Manager.dataPlayer.MaxLevelMap);
        EnterRun(level, switchOn: true);

        var waves = Starts(GameController.Instance.levelController!);
        Assert.Equal(Starts(Template(Helper.Path_NewLevelMap_Dravo + level)), waves);
        Assert.NotEqual(Starts(Template(Helper.Path_LevelMap + level)), waves);
    }

    [Fact]
    public void WithTheSwitchOffAndAfterTheSetTheMainLevelsHold()
    {
        EnterRun(1, switchOn: false);
        Assert.Equal(Starts(Template(Helper.Path_LevelMap + 1)), Starts(GameController.Instance.levelController!));

        // Level 15 is past the short set: it comes from the main folder whatever the switch says.
        EnterRun(GameController.LastDravoLevel + 1, switchOn: true);
        Assert.Equal(Starts(Template(Helper.Path_LevelMap + 15)), Starts(GameController.Instance.levelController!));
    }

    [Fact]
    public void TheCheckWantsEveryOfferedLevelInTheShortSetToo()
    {
        const string missing = "templates/LevelMap_Dravo/Level_3.yaml";
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.Without(missing),
            },
            start: false
        );

        Assert.Contains(Assets.CheckAll(), error => error.Message.Contains($"level 3 has no {missing}"));
    }

    private static LevelController Template(string path) => Assets.Template(path).Root.Require<LevelController>();

    private static float[] Starts(LevelController level) => [.. level.listPath.Select(wave => wave.posStart)];

    // A new player goes from the title straight into level 1; one who has reached a later level meets the lobby.
    private void EnterRun(int level, bool switchOn)
    {
        if (level > 1)
            SaveData.SaveLevelReached(level);
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.ShowNewLevelDravo.Key] = switchOn ? "true" : "false";
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
        Host.StepUntil(() => Stage.Scene?.Index is GameScenes.Lobby or GameScenes.Game);
        if (Stage.Scene?.Index == GameScenes.Lobby)
        {
            User.currentLevelSelect = level;
            User.currentGameModeSelect = GameMode.Campain;
            User.currentModeSelect = TypeMode.Easy;
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        }
        Host.StepUntil(() => GameController.Find()?.levelController is not null);
    }
}
