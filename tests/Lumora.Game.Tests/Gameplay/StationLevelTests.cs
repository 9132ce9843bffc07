using Lumora.Game.Data.Remote;
using Lumora.Game.Enemies.Supplies;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>
/// The levels whose missions ask for every station to be mended, flown to their end through the pointer: each
/// station must come where the aircraft can hover over it, and be counted.
/// </summary>
public sealed class StationLevelTests() : GameTest(withScenes: true)
{
    private static GameController Game => GameController.Instance;
    private static ShipController Ship => Game.shipController!;

    [Theory]
    [InlineData(10, 3)]
    [InlineData(13, 2)]
    [InlineData(10, 3, true)]
    [InlineData(13, 2, true)]
    public void EveryStationOfARepairLevelCanBeMendedAndTheLevelWon(int level, int stations, bool shortSet = false)
    {
        if (shortSet)
            SwitchToTheShortSet();
        var missions = Manager.missionMode.ListMissionInfoLevel.TryGetValue(level, out var info)
            ? info.listMission
            : null;
        Assert.True(missions is null || missions.Contains(TypeMissionMode.Repair_All_BaseStation));
        Fly(level);
        Assert.Equal(stations, Game.data.TotalStation);

        Ship.parameterShip.isImperishable = true;
        // Under swipe control the aircraft moves as far as the finger does, so the press is taken mid-screen.
        Host.Press(new Vector2(Screen.Width / 2f, Screen.Height * 0.4f));
        for (int frame = 0; !Game.isVictory; frame++)
        {
            Assert.True(frame < 240 * 60, $"{Game.State} at {Game.mapController.Distance}");
            var step = Goal() - Ship.Node.Position;
            float most = Manager.dataPlayer.speedShip * Clock.UnscaledDelta;
            if (step.Length() > most)
                step = step / step.Length() * most;
            Host.MovePointer(Pointer.Position + step * Screen.PixelsPerUnit);
            Host.Step();
        }
        Host.Release();
        Assert.Equal(stations, Game.data.numStationsRepared);
    }

    // Over the lowest station still broken on screen, else under the lowest enemy.
    private static Vector2 Goal()
    {
        var station = Stage
            .FindAll<EnemyH1>()
            .Where(each => !each.isFixed && each.Node.ActiveInHierarchy && each.Node.Position.Y < PlayArea.Top - 1)
            .OrderBy(each => each.Node.Position.Y)
            .FirstOrDefault();
        if (station is not null)
            return station.Node.Position;
        var target = Game
            .listEnemy.Where(enemy =>
                enemy.IsAlive && enemy.Node.ActiveInHierarchy && enemy.Node.Position.Y < PlayArea.Top
            )
            .OrderBy(enemy => enemy.Node.Position.Y)
            .FirstOrDefault();
        return new Vector2(target?.Node.Position.X ?? 0, PlayArea.Bottom + 2);
    }

    // The remote switch is read once a run, so the game starts again with it on.
    private void SwitchToTheShortSet()
    {
        Host.Restart();
        var remote = new Data.RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.ShowNewLevelDravo.Key] = "true";
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
    }

    private void Fly(int level)
    {
        Host.StepUntil(() => GameController.Find() is { State: GameState.InGame }, 60);
        var first = Game;
        User.currentGameModeSelect = GameMode.Campain;
        User.currentLevelSelect = level;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => GameController.Find() is { State: GameState.InGame } hub && hub != first, 60);
    }
}
