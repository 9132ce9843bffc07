/*
 * Sets the static switches directly, without the menu, in rooms whose other seats are people, and
 * checks that neither the victory score nor the end message changes.
 */
using Lumora.Game.Core.Developer;
using Lumora.Game.DevTools;
using Lumora.Game.Tests.Pvp.Rooms;

namespace Lumora.Game.Tests.DevTools;

/// <summary>Against people the developer switches do nothing: a person's match is played as it is.</summary>
public sealed class RealOpponentTests : RoomTest
{
    [Theory]
    [InlineData(HackHelper.HACK_AlwaysWin)]
    [InlineData(HackHelper.HACK_AlwaysLoose)]
    [InlineData(HackHelper.HACK_Draw)]
    public void AVictoryOverAPersonReportsTheRunsOwnScore(int hackType)
    {
        var room = Room(2, Peer(2));
        // The other person already has 800, so a forced result would have a score to work from,
        // yet the 90 passed in must come back.
        rooms.PeerPublishes(room.PlayerManager.GetPhotonPlayer(1)!, new() { [Helper.PvPPlayer_Score] = 800 });
        HackHelper.HackType = hackType;

        Assert.Equal(90, room.VictoryScore(90));
    }

    [Fact]
    public void AForcedDrawInARoomOfPeopleStillSendsTheEnd()
    {
        var room = Room(4, Peer(2), Peer(3, "B"), Peer(4, "C"));
        HackHelper.Draw1vs3Type = HackHelper.Draw1vs3_4;

        room.EndGame(90);
        Host.Step();

        // The comparison is exact: one end message, carrying the run's 90.
        Assert.Equal([$"90,{FakeRoomService.LocalId}"], Said("_EndGame"));
        Assert.DoesNotContain(room.PlayerManager.players, seat => seat.score == HackHelper.DrawScore);
    }
}
