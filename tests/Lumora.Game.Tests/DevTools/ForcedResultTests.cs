/*
 * Plays matches against bots with one command-menu switch set, then checks the scores that the
 * room holds for its seats at the end. Press has to run before StartMatch: it opens the panel in
 * the lobby, clicks the entry and goes back, so the switch is already set when the match begins.
 * One theory finishes a duel on the clock, the other looks at which seats of a match share the
 * draw score.
 */
using Lumora.Game.Core.Developer;
using Lumora.Game.DevTools;
using Lumora.Game.Tests.Pvp;

namespace Lumora.Game.Tests.DevTools;

/// <summary>The command menu's switches decide a match against bots, as testers set them from the lobby.</summary>
public sealed class ForcedResultTests() : MatchTest(new DeveloperGame().Services)
{
    /// <summary>Into the lobby, with the panel's menu entry pressed.</summary>
    private void Press(string command)
    {
        DeveloperGame.AskForPanel();
        EnterLobby(reached: 5);
        Host.Click("btnHack1");
        Host.StepSeconds(0.3f);
        Host.Click(DeveloperGame.MenuEntry(command));
        Back();
    }

    [Theory]
    [InlineData("HACK WIN", 1)]
    [InlineData("HACK LOSE", -1)]
    [InlineData("HACK DRAW", 0)]
    [InlineData("NORMAL", 2)]
    public void AWonDuelReportsTheScoreThatTheSwitchForces(string command, int outcome)
    {
        Press(command);
        StartMatch(players: 2, inLobby: true);
        StartPlaying();
        Game.uiController.topUIPanel.ShowScore(1200);
        // Kept before the finish, because NORMAL must report exactly this number.
        int runScore = Game.data.score;
        FinishOnTheClock();

        var seats = Room.PlayerManager;
        int mine = seats.GetPlayerInfo(0).score;
        int theirs = seats.GetPlayerInfo(1).score;
        switch (outcome)
        {
            case 1:
                Assert.Equal(HackHelper.WinScore, mine);
                break;
            case -1:
                Assert.Equal(HackHelper.LoseScore, mine);
                // A forced loss must also leave the bot strictly ahead.
                Assert.True(theirs > mine);
                break;
            case 0:
                Assert.Equal(theirs, mine);
                break;
            default:
                Assert.Equal(runScore, mine);
                break;
        }
    }

    [Theory]
    [InlineData("2 user draw", 4, 2)]
    [InlineData("4 user draw", 4, 4)]
    [InlineData("4 user draw", 2, 0)]
    public void TheDrawSwitchEndsTheFirstSeatsOfAMatchOfFourAndLeavesADuelAlone(string command, int players, int drawn)
    {
        Press(command);
        StartMatch(players, inLobby: true);
        StartPlaying();
        // The aircraft is kept from dying, so the clock cut to 0.2 seconds is what ends the match.
        Ship.parameterShip.isImperishable = true;
        Game.data.timeFinishPVP = 0.2f;
        Host.StepUntil(() => Room.roomState == Lumora.Game.Pvp.Rooms.ClientRoomState.ENDGAME, 10);

        var seats = Room.PlayerManager.players;
        // Compared in seat order: two drawn of four players expects true, true, false, false, and
        // a duel with none drawn expects two false.
        Assert.Equal(
            Enumerable.Repeat(true, drawn).Concat(Enumerable.Repeat(false, players - drawn)),
            seats.Select(seat => seat.score == HackHelper.DrawScore)
        );
        Assert.All(seats, seat => Assert.Equal(Lumora.Game.Pvp.Rooms.PlayerState.ENDGAME, seat.state));
    }
}
