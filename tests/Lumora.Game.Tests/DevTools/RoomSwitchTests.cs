/*
 * Sets the static switches directly on a room client and looks at their effect on its seats,
 * scores and messages. A recorded opponent comes from the canned web reply once EnableFake1vs3
 * starts to fill the room, and the failure switch marks it to fall only if no person is seated.
 */
using Lumora.Game.Core.Developer;
using Lumora.Game.DevTools;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Tests.Pvp.Rooms;

namespace Lumora.Game.Tests.DevTools;

/// <summary>
/// The developer switches in the room client: they shoot down recorded opponents, and against people they do nothing,
/// so a person's match is played as it is.
/// </summary>
public sealed class RoomSwitchTests : RoomTest
{
    private const string Recorded =
        """{"levelInfo":{"name":"Rosa","levelShip":5,"pvpRank":7,"countryCode":"br","level":12,"eScore":[{"t":1.0,"s":50}]}}""";

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void TheFailureSwitchShootsDownTheFirstReplaysOfAFillWithNoPersonSeated(
        int failed,
        bool withPerson,
        bool shotDown
    )
    {
        // The reply has to be in place before the fill starts, since the replay is built from it.
        web.Body = Recorded;
        var room = withPerson ? Room(4, Peer(2)) : Room(4);
        HackHelper.nFailed = failed;

        room.EnableFake1vs3(null);
        Host.StepSeconds(5.2f);

        // Single also proves that exactly one replay is seated after the 5.2 seconds.
        var replay = room.PlayerManager.players.Select(seat => seat.photonPlayer).OfType<FakePhotonPlayer>().Single();
        // A fall counts only from 5 to 14 and without a fraction, so 7 passes and 7.5 does not. A
        // replay with no eFailed gives false, as the first and third rows expect.
        Assert.Equal(shotDown, replay.levelInfo.eFailed is { t: >= 5 and <= 14 } fall && fall.t == MathF.Floor(fall.t));
    }

    [Theory]
    [InlineData(HackHelper.HACK_AlwaysWin)]
    [InlineData(HackHelper.HACK_AlwaysLoose)]
    [InlineData(HackHelper.HACK_Draw)]
    public void AVictoryOverAPersonReportsTheRunsOwnScore(int hackType)
    {
        var room = Room(2, Peer(2));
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

        Assert.Equal([$"90,{FakeRoomService.LocalId}"], Said("_EndGame"));
        Assert.DoesNotContain(room.PlayerManager.players, seat => seat.score == HackHelper.DrawScore);
    }
}
