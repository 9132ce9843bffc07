using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>
/// In a room of four with another person, the master client's bots are seated here as it describes them, play only as
/// it reports, and no other peer can speak for them.
/// </summary>
public sealed class SharedOpponentTests : RoomTest
{
    private readonly RoomPlayer master = Peer(2, "Master");
    private readonly RoomPlayer cheat = Peer(3, "Cheat");

    private static object[] Seat(int id, string name) => [id, name, 0, 4, "avatar4", 2, 0.5f, (byte)2, 7, 1, "vn", 0];

    private ClientRoom Waiting()
    {
        var room = Room(4, master);
        rooms.PeerCalls(master, "_SeatOpponent", Seat(-2, "Nando"));
        rooms.PeerCalls(master, "_SeatOpponent", Seat(-3, "Anya"));
        Host.Step();
        return room;
    }

    [Fact]
    public void The_masters_bots_take_their_seats_here_and_play_only_as_the_master_reports()
    {
        var room = Waiting();
        var seats = room.PlayerManager;
        Assert.True(room.IsFull());
        Assert.False(room.SeatsOpponents);
        var nando = Assert.IsType<SharedOpponent>(seats.getPhotonPlayerById(-2));
        Assert.Equal(("Nando", 2), (seats.GetPlayerInfoByID(-2)!.name, nando.OwnerId));
        Assert.Equal(7, seats.GetPlayerInfoByID(-2)!.shipLevel);

        // Ready: this game readies the shared seats as it does its own bots, and the match starts with the master.
        room.sendReady(-1, -1);
        rooms.PeerCalls(master, "_sendReady", 2, 6, 0);
        Host.Step();
        room.SendPlayerLoadingDone();
        Publish(master, PlayerState.PLAYING);
        Host.Step();
        Assert.Contains("AllLoaded", Heard);
        Heard.Clear();

        // Only the master speaks for its bots; the local run's end does not end them here.
        rooms.PeerCalls(master, "_OpponentScore", 900, -2);
        rooms.PeerCalls(cheat, "_OpponentScore", 99999, -3);
        rooms.PeerCalls(master, "_OpponentScore", 400, 2);
        Host.Step();
        Assert.Equal(["Score(2,900)"], Heard);
        room.updateScore(500);
        Host.Step();
        room.EndGame(500);
        Host.Step();
        Assert.Equal(PlayerState.PLAYING, seats.GetPlayerInfoByID(-2)!.state);
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);

        rooms.PeerCalls(master, "_EndGame", 1200, 2);
        rooms.PeerCalls(master, "_EndGame", 950, -2);
        rooms.PeerCalls(master, "_EndGame", 300, -3);
        Host.Step();
        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
        Assert.Equal([950, 300], new[] { seats.GetPlayerInfoByID(-2)!.score, seats.GetPlayerInfoByID(-3)!.score });
        // Places by score: the master, his bot, this player, the other bot.
        Assert.Equal(2, seats.GetPlayerInfo(0).order);
        Assert.Equal(1, seats.GetPlayerInfoByID(-2)!.order);
    }

    public static TheoryData<string, object[]> Misplaced =>
        new()
        {
            // Not the master, an id that is no bot's, and a short description.
            { "cheat", Seat(-4, "Ghost") },
            { "master", Seat(5, "Ghost") },
            { "master", [-4, "Ghost", 0] },
        };

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void A_seat_described_by_another_peer_or_out_of_its_place_is_not_taken(string sender, object[] args)
    {
        var room = Room(4, master, cheat);
        Heard.Clear();

        rooms.PeerCalls(sender == "cheat" ? cheat : master, "_SeatOpponent", args);
        Host.Step();

        Assert.Empty(Heard);
        Assert.False(room.IsFull());
    }

    [Fact]
    public void When_the_master_leaves_mid_match_his_bots_end_with_their_last_scores()
    {
        var room = Waiting();
        room.sendReady(-1, -1);
        rooms.PeerCalls(master, "_sendReady", 2, 6, 0);
        Host.Step();
        room.SendPlayerLoadingDone();
        Publish(master, PlayerState.PLAYING);
        Host.Step();
        rooms.PeerCalls(master, "_OpponentScore", 700, -2);
        room.updateScore(500);
        Host.Step();
        room.EndGame(500);
        Host.Step();

        rooms.PeerLeaves(master);
        Host.Step();

        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
        Assert.Equal(700, room.PlayerManager.GetPlayerInfoByID(-2)!.score);
    }
}
