/*
 * Tests PvP_PlayerManager by itself, with no room or service behind it. Four seats are made with
 * the local player, actor 1, in seat 0, and each test adds peers and then sets seat fields
 * directly to reach the case it needs. Calls name a player by actor number or RoomPlayer and
 * answer with the seat's index, or -1 when they are refused.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>The seats' own rules: who may change, who ranks above whom, and which checks hold.</summary>
public sealed class PlayerManagerTests : GameTest
{
    private readonly RoomPlayer a = new(2, "A", isLocal: false);
    private readonly RoomPlayer b = new(3, "B", isLocal: false);
    private readonly PvP_PlayerManager seats;

    // Seating reads the avatar list, which the game's managers hold: the seats are made once they run.
    public PlayerManagerTests() => seats = new(4, new RoomPlayer(1, "Me", isLocal: true));

    [Fact]
    public void Only_a_playing_seat_takes_a_score_hit_points_or_an_end()
    {
        seats.AddPlayers(a);

        // Actor 2 has a seat but is only CONNECTED, so all three changes are refused and the seat
        // keeps its values. Actor 99 below is refused for having no seat.
        Assert.Equal((-1, -1, -1), (seats.SetScore(2, 10), seats.SetHp(2, 0.5f), seats.EndGame(2, 10)));
        Assert.Equal(
            (0, 1f, PlayerState.CONNECTED),
            (seats.players[1].score, seats.players[1].hp, seats.players[1].state)
        );
        Assert.Equal(-1, seats.SetScore(99, 10));

        seats.setAllPlaying();
        // An end with -1 replaces the score, while tempScore still holds the 10 set just before.
        Assert.Equal((1, 1), (seats.SetScore(2, 10), seats.EndGame(2, -1)));
        Assert.Equal(
            (-1, 10, PlayerState.ENDGAME),
            (seats.players[1].score, seats.players[1].tempScore, seats.players[1].state)
        );
    }

    [Fact]
    public void Order_goes_by_score_then_lucky_score_then_the_lower_seat()
    {
        seats.AddPlayers(a);
        seats.AddPlayers(b);
        (seats.players[0].score, seats.players[1].score, seats.players[2].score) = (50, 50, 80);
        seats.players[3].score = PvP_PlayerManager.DISCONNECTED_SCORE;

        seats.calculateOrder();
        // Seat 2 leads with 80; seats 0 and 1 tie at 50 and the lower seat goes first; the
        // disconnected one is last. A lucky score of 7 then lifts seat 1 above seat 0.
        Assert.Equal([1, 2, 0, 3], seats.players.Select(seat => seat.order));
        seats.players[1].luckyScore = 7;
        seats.calculateOrder();
        Assert.Equal([2, 1, 0, 3], seats.players.Select(seat => seat.order));
        Assert.Equal([seats.players[2]], seats.getTop());
    }

    [Fact]
    public void A_newcomer_takes_a_freed_seat_and_the_checks_count_empty_seats_as_their_rules_say()
    {
        seats.AddPlayers(a);
        seats.AddPlayers(b);
        // An actor number already seated is refused, and the local player cannot be removed. Actor
        // 5 then gets seat 1, which A had left.
        Assert.Equal(-1, seats.AddPlayers(new RoomPlayer(2, "A again", isLocal: false)));
        Assert.Equal(1, seats.RemovePlayer(a));
        Assert.Equal(-1, seats.RemovePlayer(seats.players[0].photonPlayer!));
        Assert.Equal(1, seats.AddPlayers(new RoomPlayer(5, "C", isLocal: false)));

        foreach (var seat in seats.players)
            seat.state = PlayerState.WANNA_REPLAY;
        // Seat 3 has no player, and the rematch check fails although every seat has the right
        // state.
        Assert.False(seats.CheckAllWannaReplay());
        Assert.False(seats.CheckAllEndGameOrExit());

        seats.players[3].state = PlayerState.EXITED;
        foreach (var seat in seats.players.Take(3))
            seat.state = PlayerState.ENDGAME;
        Assert.True(seats.CheckAllEndGameOrExit());
        // Having ended is not having failed: the two rivals need FAIL_SCORE before this check
        // holds, while the local seat's score is left as it was.
        Assert.False(seats.CheckAllFailOrExitButMe());
        seats.players[1].score = seats.players[2].score = PlayerInfo.FAIL_SCORE;
        Assert.True(seats.CheckAllFailOrExitButMe());
    }
}
