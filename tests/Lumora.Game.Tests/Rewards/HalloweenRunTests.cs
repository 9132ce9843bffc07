/*
 * Flies the Halloween hunt end to end through the simulated host, starting from the play button of
 * the event's screen. The constructor fixes the clock inside the season and brings the lobby up,
 * so both tests begin with a running event. One wins the hunt and follows its pumpkins from the
 * run's counter into the saved total and through a restart; the other goes home from the pause
 * panel in mid-fight and needs the run's object to be gone afterwards.
 */
using Lumora.Game.Rewards.Events;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Rewards;

/// <summary>The Halloween hunt flown from the event's screen: the spider's pumpkins are counted and credited once.</summary>
public sealed class HalloweenRunTests : LobbyTest
{
    public HalloweenRunTests()
    {
        Host.WallClock.Now = new DateTime(2026, 10, 25, 12, 0, 0);
        EnterLobby(reached: 3);
    }

    [Fact]
    public void AWonHuntCreditsTheSpidersPumpkinsAndTheBonusAndReopensTheEvent()
    {
        var events = EventGameManager.Instance;
        events.OpenEventUI(TypeEventGame.Halloween);
        Host.StepSeconds(0.5f);
        Host.Click(CanvasEventGame.Instance!.buttonPlay);
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var run = Stage.Find<HalloweenBigEvent>()!;
        Fly();
        Assert.True(GameController.Instance.isVictory);
        Assert.False(run.isInit);
        // The spider dropped 99 pumpkins through the fight, and the rest of 101 as it died.
        Assert.Equal(100, run.index);
        int bonus = Manager.dataPlayer.pumpkinBonus;
        int counted = GameController.Instance.numberPumpkin;
        // The range leaves room for drops the ship misses, but needs at least one pumpkin on top
        // of the bonus.
        Assert.InRange(counted, bonus + 1, bonus + 100);

        // Back in the lobby the run's pumpkins are the player's, once, and the event's screen opens again.
        Host.StepUntil(() => Stage.Scene?.Name == "MainMenu" && CanvasEventGame.Instance is { isShow: true });
        Host.StepSeconds(1);
        Assert.Equal(counted, SaveData.GetPunkin());
        Assert.False(run.IsAlive);
        var screen = CanvasEventGame.Instance!;
        Assert.Equal(TypeEventGame.Halloween, screen.typeEventShowing);
        // The hunt used one of the day's five passes.
        Assert.Equal($"Play 4/5", screen.numTurnPlayText.Value);
        Assert.Equal(counted.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.numItemText.Value);
        // A second launch proves that the total was stored and that loading does not credit it
        // again.
        Restart();
        Assert.Equal(counted, SaveData.GetPunkin());
    }

    [Fact]
    public void AHuntLeftThroughThePauseWhileTheSpiderLivesEndsWithoutAFault()
    {
        EventGameManager.Instance.OpenEventUI(TypeEventGame.Halloween);
        Host.StepSeconds(0.5f);
        Host.Click(CanvasEventGame.Instance!.buttonPlay);
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var game = GameController.Instance;
        var ship = game.shipController!;
        ship.parameterShip.isImperishable = true;
        // The press is held on the ship's own position, made relative to the camera, until the
        // release below.
        Host.Press(Screen.ToPixels(ship.Node.Position - Camera.Center));
        var run = Stage.Find<HalloweenBigEvent>()!;
        // Leaving any earlier would miss the case under test, since the run has to be initialised
        // with its spider.
        Host.StepUntil(() => run.isInit, timeoutSeconds: 120);
        Host.Release();

        game.uiController.topUIPanel.OnClickPauseGame();
        Host.Step(30);
        game.uiController.pauseGamePanel!.OnClickGoHome();
        Host.StepUntil(() => Stage.Scene?.Name == "MainMenu" && !run.IsAlive, timeoutSeconds: 60);
        Host.StepSeconds(1);
    }
}
