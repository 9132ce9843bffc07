/*
 * Plays a two-seat match to its result screen with the base class's helpers, then presses one of
 * the buttons there. A rematch must load a new game scene and take the stake again, while a quick
 * play must swap the room for another and open the matching screen.
 */
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp;

/// <summary>From a duel's result to the next match: a rematch with the same bot, or a quick play for another room.</summary>
public sealed class NextMatchTests : MatchTest
{
    [Fact]
    public void ARematchThatTheBotAcceptsTakesTheBetAgainAndPlaysTheDuelAgain()
    {
        StartMatch(players: 2, bet: 2000);
        StartPlaying();
        // The bot always takes a rematch that the player asks for.
        ServerConfig.PvpConfig.replayMinU = ServerConfig.PvpConfig.replayMaxU = 1;
        FinishOnTheClock();
        // Read after the result has settled the bet and any rank reward is claimed, so the later
        // drop of 2000 is the new stake alone.
        int settled = User.GetCoin();
        var first = Game;

        Host.Click(PVP_Result1vs1.Instance.rematchButton);
        Host.Step();
        Assert.True(PVP_RematchPopup.Instance.isShow);
        Assert.False(PVP_Result1vs1.Instance.rematchButton.Interactable);
        // The finished scene's controller can still be found for a while, so the wait also asks
        // for a different instance.
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame } next && next != first, 20);
        Assert.Equal(settled - 2000, User.GetCoin());
        StartPlaying();
        Assert.Equal(ClientRoomState.PLAYING, Room.roomState);
    }

    [Fact]
    public void AQuickPlayLeavesTheRoomAndWaitsForOpponentsInANewOne()
    {
        StartMatch(players: 2);
        StartPlaying();
        FinishOnTheClock();
        // Kept now because Room reads the current instance at each use.
        var finished = Room;

        Host.Click(PVP_Result1vs1.Instance.quickplayButton);
        Host.StepUntil(
            () => PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow,
            10,
            $"{Game.pvpIngameController.isQuickPlay} {ClientRoom.instance?.roomState} {Rooms.CurrentRoom?.Name} {Rooms.InLobby} {Lumora.Game.Pvp.Popups.Popup.Instantiated && Lumora.Game.Pvp.Popups.Popup.Instance.isShow}"
        );
        Assert.NotSame(finished, ClientRoom.instance);
        Assert.False(PVP_Result1vs1.Instance.rematchButton.Interactable);
    }
}
