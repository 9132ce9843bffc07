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
}
