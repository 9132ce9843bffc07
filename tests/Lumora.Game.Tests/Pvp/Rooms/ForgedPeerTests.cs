/*
 * Checks that a ClientRoom withstands bad input from its peers, which reaches it in two ways: as
 * calls through PeerCalls and as property tables through PeerPublishes or on entry. Playing brings
 * a room of four into a running match and clears Heard, so whatever is heard afterwards comes from
 * the input under test. Peers are named by actor number in what they send but by seat in what is
 * heard, and the local player has seat 0, so actor 3 sits in seat 2. The other tests stop before
 * or at the ready stage, where levels are agreed and tables are first read.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>What another player's game sends is outside input: forged, odd or malformed, it changes nobody else.</summary>
public sealed class ForgedPeerTests : RoomTest
{
    /// <summary>
    /// Listed first in Room, which makes this player the room's master; lucky money is accepted
    /// from no one else here.
    /// </summary>
    private readonly RoomPlayer master = Peer(2, "Master");
    private readonly RoomPlayer cheat = Peer(3, "Cheat");
    private readonly RoomPlayer other = Peer(4, "Other");

    /// <summary>
    /// Needs two steps: the first delivers the peers' ready calls, the second the end of loading.
    /// The peers answer -1, -1, which proposes no level, so the local player's level 6 stands.
    /// </summary>
    private ClientRoom Playing()
    {
        var room = Room(4, master, cheat, other);
        room.sendReady(6, 0);
        foreach (var peer in new[] { master, cheat, other })
            rooms.PeerCalls(peer, "_sendReady", peer.ActorId, -1, -1);
        Host.Step();
        room.SendPlayerLoadingDone();
        Host.Step();
        Heard.Clear();
        return room;
    }

    /// <summary>
    /// Each row is sent by actor 3. Some name another actor, as _Fail with 4 does; others name
    /// actor 3 but carry a float or a string where a whole number belongs, or nothing at all. The
    /// lucky money row is well formed but does not come from the master.
    /// </summary>
    public static TheoryData<string, object[]> Forgeries =>
        new()
        {
            { "_Fail", [FakeRoomService.LocalId] },
            { "_Fail", [4] },
            { "_EndGame", [0, 4] },
            { "_EndGame", [999999, FakeRoomService.LocalId] },
            { "_updateItem", [3, 4] },
            { "_updateShieldInfo", [5, 2] },
            { "_EndGame", [10f, 3] },
            { "_EndGame", ["10", 3] },
            { "_Fail", [] },
            { "_sendReady", [null!, 5, 0] },
            { "_DoLuckyMoney", [2, new[] { 1, 3 }, new[] { 1, 99 }] },
            { "_SomethingElse", [3] },
        };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_call_that_names_another_sender_or_carries_the_wrong_kinds_is_ignored(string method, object[] args)
    {
        var room = Playing();

        rooms.PeerCalls(cheat, method, args);
        Host.Step();

        Assert.Empty(Heard);
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);
        Assert.All(room.PlayerManager.players, info => Assert.Equal(PlayerState.PLAYING, info.state));
        // A lucky score raises no event of its own seat, so the seats are checked as well as
        // Heard.
        Assert.All(room.PlayerManager.players, info => Assert.Equal(0, info.luckyScore));
    }

    [Fact]
    public void Lucky_money_counts_only_from_the_master_and_only_as_far_as_both_lists_go()
    {
        var room = Playing();

        // The count of 3 runs past the two actors listed, so the whole call is dropped although
        // there are three amounts. A count of -1 is dropped too.
        rooms.PeerCalls(master, "_DoLuckyMoney", 3, new[] { 1, 3 }, new[] { 40, 50, 60 });
        rooms.PeerCalls(master, "_DoLuckyMoney", -1, new int[0], new int[0]);
        Host.Step();
        Assert.Empty(Heard);

        // With a count of 2, actor 1 in seat 0 gets 40; actor 77 has no seat and is passed over
        // without spoiling the rest.
        rooms.PeerCalls(master, "_DoLuckyMoney", 2, new[] { 1, 77 }, new[] { 40, 50, 60 });
        Host.Step();
        Assert.Equal(["Lucky"], Heard);
        Assert.Equal(40, room.PlayerManager.GetPlayerInfo(0).luckyScore);
    }

    [Fact]
    public void A_peers_own_honest_calls_still_reach_the_match()
    {
        Playing();

        // The sender's own number comes last. Item 3 is heard as sent, a shield value of 40 is
        // heard as 10, and item 77 is not heard at all.
        rooms.PeerCalls(cheat, "_updateItem", 3, 3);
        rooms.PeerCalls(cheat, "_updateShieldInfo", 40, 3);
        rooms.PeerCalls(cheat, "_updateItem", 77, 3);
        rooms.PeerCalls(cheat, "_Fail", 3);
        Host.Step();

        Assert.Equal(["Item(2,3)", "Shield(2,10)", "Fail(2)"], Heard);
    }

    // Levels that no match flies, and difficulties that do not exist; 7 is closed by a boss.
    [Theory]
    [InlineData(9999, 0)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(7, 0)]
    [InlineData(17, 9)]
    [InlineData(17, -3)]
    public void A_proposed_level_that_no_match_flies_never_becomes_the_level_of_anyones_match(int level, int mode)
    {
        var room = Room(4, master, cheat, other);
        // Only the master makes a usable proposal, 17 on mode 0. If the cheat's pair were taken,
        // one of the two halves in listLevelModePvP would differ from it.
        room.sendReady(-1, -1);
        rooms.PeerCalls(master, "_sendReady", master.ActorId, 17, 0);
        rooms.PeerCalls(cheat, "_sendReady", cheat.ActorId, level, mode);
        rooms.PeerCalls(other, "_sendReady", other.ActorId, -1, -1);
        Host.Step();
        Assert.Contains("AllReady(17,0)", Heard);
        Assert.All(room.listLevelModePvP, pick => Assert.Equal(new Helper.Level_Mode(17, TypeMode.Easy), pick));
    }

    [Fact]
    public void A_duels_level_list_that_does_not_read_leaves_the_game_its_own_levels_rather_than_waiting_for_ever()
    {
        var room = Room(2, master);
        room.SendReady("");
        Publish(master, PlayerState.READY);
        Host.Step();
        // The list mixes a usable level, 12, with 9999. The checks ask for one start and two
        // levels that a match can fly, not for particular ones.
        rooms.PeerCalls(master, "_sendLevel", master.ActorId, """[{"level":12,"mode":0},{"level":9999,"mode":0}]""");
        Host.Step();

        Assert.Single(Heard, heard => heard.StartsWith("AllReady(", StringComparison.Ordinal));
        Assert.Equal(2, room.listLevelModePvP.Count);
        Assert.All(room.listLevelModePvP, pick => Assert.True(Helper.IsMatchLevel(pick.level)));
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);
    }

    /// <summary>
    /// One bad value for each row: outside its range, as rank 99, of the wrong kind, as rank
    /// "Gold", or not a number at all, as the win rate.
    /// </summary>
    public static TheoryData<string, object> BadValues =>
        new()
        {
            { Helper.PVPPlayer_Rank, 99 },
            { Helper.PVPPlayer_Rank, "Gold" },
            { Helper.PVPPlayer_Avatar, -5 },
            { Helper.PVPPlayer_Avatar, 100000 },
            { Helper.PVPPlayer_ShipType, (byte)200 },
            { Helper.PVPPlayer_ShipType, 3 },
            { Helper.PVPPlayer_Rare, 9 },
            { Helper.PVPPlayer_WinRate, float.NaN },
            { Helper.PVPPlayer_CountryCode, "../../x" },
            { Helper.PvPPlayer_State, (byte)250 },
            { Helper.PvPPlayer_Score, 1.5f },
        };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_malformed_property_table_seats_its_player_with_entry_0(string key, object value)
    {
        // The table holds this one key, so the other fields also show what a seat gets when a key
        // is absent.
        var table = new Dictionary<string, object> { [key] = value };
        var room = Room(2, FakeRoomService.Peer(2, "Odd", table));

        var seat = room.PlayerManager.GetPlayerInfo(1);
        Assert.Equal("Odd", seat.name);
        Assert.Equal(
            (PVPRank.Bronze_3, 0, TypeAircraft.LinnetAircraft, 0, 0f),
            (seat.rank, seat.avatar, seat.shipType, seat.rare, seat.winRate)
        );
        Assert.Equal("unknown", seat.countryCode);
        Assert.Equal(0, seat.score);
        Assert.Equal(PlayerState.CONNECTED, seat.state);
    }

    [Fact]
    public void A_malformed_property_change_keeps_the_seat_as_it_was()
    {
        var room = Playing();

        // All three changes come in one table, so a single bad entry cannot hide how the others
        // are treated.
        rooms.PeerPublishes(
            cheat,
            new()
            {
                [Helper.PvPPlayer_Score] = "lots",
                [Helper.PvPPlayer_Hp] = 2,
                [Helper.PvPPlayer_State] = (byte)77,
            }
        );
        Host.Step();

        var seat = room.PlayerManager.GetPlayerInfo(2);
        Assert.Equal((0, 1f, PlayerState.PLAYING), (seat.score, seat.hp, seat.state));
        // An event is allowed but not required; if one comes, it must carry the old score of 0.
        Assert.All(Heard, heard => Assert.Equal("Score(2,0)", heard));
    }
}
