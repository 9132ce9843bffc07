using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>A lost connection ends a room that is not playing, and leaves a playing one to try again.</summary>
public sealed class DisconnectTests : RoomTest
{
    [Theory]
    [InlineData(ClientRoomState.CONNECTING, "Failed", false)]
    [InlineData(ClientRoomState.CONNECTED, "Disconnect", false)]
    [InlineData(ClientRoomState.PLAYING, "Disconnect", true)]
    public void A_drop_tells_the_right_listener_and_keeps_the_client_only_in_play(
        ClientRoomState state,
        string expected,
        bool kept
    )
    {
        var rival = Peer(2);
        var room = Room(2, rival);
        if (state == ClientRoomState.PLAYING)
        {
            room.sendReady(4, 0);
            rooms.PeerCalls(rival, "_sendReady", 2, -1, -1);
            Host.Step();
        }
        room.roomState = state;
        room.PvpOnDisconnect = () => Heard.Add("Disconnect");
        Heard.Clear();

        rooms.Listener!.OnDisconnected(RoomDisconnectCause.ConnectionLost);
        Host.Step();

        Assert.Equal([expected], Heard.Where(heard => heard is "Failed" or "Disconnect"));
        Assert.Equal(kept, ClientRoom.instance is not null);
    }

    /// <summary>
    /// What the room said while the player was away is lost: the room as it stands when he takes his seat back ends
    /// the match that the other player left or ended meanwhile, and tells the others the end of his own run.
    /// </summary>
    [Theory]
    [InlineData("left", false, "Exit(1) AllEnd")]
    [InlineData("failed", false, "Fail(1) AllEnd")]
    [InlineData("ended", true, "AllEnd")]
    [InlineData("ended", false, "AllEnd")]
    [InlineData("playing", true, "Score(1,300)")]
    public void A_rejoin_catches_up_with_what_the_room_said_meanwhile(string rival, bool endedAway, string expected)
    {
        var other = Peer(2);
        var room = Room(2, other);
        room.sendReady(4, 0);
        rooms.PeerCalls(other, "_sendReady", 2, -1, -1);
        Host.Step();
        room.roomState = ClientRoomState.PLAYING;
        foreach (var seat in room.PlayerManager.GetPlayerInfos())
            seat.state = PlayerState.PLAYING;
        room.PvpOnDisconnect = () => { };

        rooms.Drop();
        Host.Step();
        if (endedAway)
            room.EndGame(500);
        Heard.Clear();
        var now = FakeRoomService.Peer(
            2,
            "Rival",
            new Dictionary<string, object>
            {
                [Helper.PvPPlayer_State] = (byte)(rival == "playing" ? PlayerState.PLAYING : PlayerState.ENDGAME),
                [Helper.PvPPlayer_Score] = rival == "failed" ? PlayerInfo.FAIL_SCORE : 300,
                [Helper.PvPPlayer_Hp] = 0.5f,
            }
        );
        rooms.Rejoin("found", rival == "left" ? [] : [now]);
        Host.Step();
        Host.Step();

        Assert.Equal(
            expected,
            string.Join(" ", Heard.Where(heard => heard is not "Joined" && !heard.StartsWith("Score(0")))
        );
        Assert.Equal(expected.Contains("AllEnd") ? ClientRoomState.ENDGAME : ClientRoomState.PLAYING, room.roomState);
        // The end of the local run, missed while away, reaches the others once.
        Assert.Equal(endedAway ? 1 : 0, Said("_EndGame").Count(call => call == "500,1"));
    }

    [Fact]
    public void A_stale_client_is_cleared_and_the_caller_told_to_try_again()
    {
        Room(2, Peer(2));
        bool failed = false;

        Assert.Null(ClientRoom.joinRandomRoom(2, [], [], null, () => failed = true));
        Assert.True(failed);
        Assert.Null(ClientRoom.instance);
        Assert.Equal("leave False", rooms.Requests[^1]);
        Host.Step();
        Assert.NotNull(ClientRoom.joinRandomRoom(2, [], [], null, null));
    }

    [Fact]
    public void A_room_joined_after_its_join_was_given_up_is_left_at_the_next_join()
    {
        // The answer to a join whose wait ran out, and whose client was cleared, came after all.
        rooms.JoinRoom("late");
        Host.Step();
        bool failed = false;

        Assert.Null(ClientRoom.joinRandomRoom(2, [], [], null, () => failed = true));
        Assert.True(failed);
        Assert.Null(rooms.CurrentRoom);
        Host.Step();
        Assert.NotNull(ClientRoom.joinRandomRoom(2, [], [], null, null));
    }
}
