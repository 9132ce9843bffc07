/*
 * Follows ClientRoom through its states, with the test giving the answers of the other players. A
 * peer's answer takes effect only at the next Host.Step, so each test sends, steps and then checks
 * Heard, roomState, or what the fake service recorded. Peers can show that they are ready by
 * publishing a state or by a _sendReady call, and both ways are used here. InPlay takes the short
 * road to a running match for the tests that are about its end.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>A room taken from its players' arrival through ready, loading, play and the end to a rematch.</summary>
public sealed class HandshakeTests : RoomTest
{
    [Fact]
    public void A_random_join_that_finds_nothing_makes_a_room_of_the_lobby_with_seats_kept_for_a_while()
    {
        var room = Room(2);
        // Room has stepped once already, which may only deliver the failed join; this step leaves
        // time for the room made in its place to report.
        Host.Step();

        // The filter spans 60 on either side of the given value: 1 gives -59 to 61, and 100 gives
        // 40 to 160.
        Assert.Equal("C0 BETWEEN -59 AND 61", room.RandomFilter(1));
        Assert.Equal("C0 BETWEEN 40 AND 160", room.RandomFilter(100));
        Assert.StartsWith("random a SqlFilter 2 C0 BETWEEN", rooms.Requests[0]);
        Assert.Equal("create - a SqlFilter 2 15000 15000", rooms.Requests[1]);
        Assert.Equal(ClientRoomState.CONNECTED, room.roomState);
        Assert.Equal(["Joined"], Heard);
        Assert.Same(room, ClientRoom.instance);
    }

    [Fact]
    public void A_four_seat_room_entered_with_five_players_listed_seats_the_first_four()
    {
        var room = Room(4, Peer(2, "A"), Peer(3, "B"), Peer(4, "C"), Peer(5, "D"));

        // The service lists the local player last, yet he has seat 0. The others follow in the
        // order listed, and D, the fifth, gets no seat.
        Assert.Equal(["Pilot", "A", "B", "C"], room.PlayerManager.players.Select(info => info.name));
        Assert.True(room.IsFull());
    }

    [Fact]
    public void A_room_joined_by_name_has_as_many_seats_as_its_maker_gave_it()
    {
        // The size is the service's answer, not a wish of this side: both seat counts must come
        // out as 4. The seat left over has an empty name.
        rooms.NamedRoomSize = 4;
        rooms.Waiting.AddRange([Peer(2, "Maker"), Peer(3, "B")]);

        var room = ClientRoom.joinRoomWithName("friends", 2, [], Helper.LobbyProperties_CustomRoom, null, null)!;
        Host.Step();

        Assert.Equal("join friends", rooms.Requests[^1]);
        Assert.Equal((4, 4), (room.numberPlayers, room.PlayerManager.SIZE));
        Assert.Equal(["Pilot", "Maker", "B", ""], room.PlayerManager.players.Select(info => info.name));
    }

    /// <summary>
    /// The rival is the only waiting player and therefore the master, so his level list decides the
    /// first match. The local player has no list of his own there and sends an empty one.
    /// </summary>
    [Fact]
    public void One_versus_one_agrees_on_the_masters_level_list_loads_plays_ends_and_plays_again()
    {
        var rival = Peer(2);
        var room = Room(2, rival);
        string levels = ClientRoom.WriteLevels([new(13, TypeMode.Easy), new(31, TypeMode.Easy)]);

        room.SendReady("");
        Publish(rival, PlayerState.READY);
        Host.Step();
        Assert.Equal([$"{FakeRoomService.LocalId},"], Said("_sendLevel"));
        rooms.PeerCalls(rival, "_sendLevel", 2, levels);
        Host.Step();
        Assert.Contains("AllReady(13,0)", Heard);
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);
        Assert.Equal(31, room.listLevelModePvP[1].level);
        // Once play has begun the levels are fixed: neither another valid list nor an unreadable
        // one may replace 31 as the second level.
        rooms.PeerCalls(rival, "_sendLevel", 2, ClientRoom.WriteLevels([new(1, TypeMode.Easy), new(3, TypeMode.Easy)]));
        rooms.PeerCalls(rival, "_sendLevel", 2, "[{\"level\":\"x\"}]");
        Host.Step();
        Assert.Equal(31, room.listLevelModePvP[1].level);

        // Having loaded on this side is not enough; AllLoaded waits until the rival has published
        // PLAYING too.
        room.SendPlayerLoadingDone();
        Host.Step();
        Assert.DoesNotContain("AllLoaded", Heard);
        Publish(rival, PlayerState.PLAYING);
        Host.Step();
        Assert.Contains("AllLoaded", Heard);

        rooms.PeerPublishes(rival, new() { [Helper.PvPPlayer_Score] = 150 });
        Host.Step();
        Assert.Contains("Score(1,150)", Heard);
        // The local end counts at once, but the match stays open until the rival's own _EndGame
        // arrives. His 150 beats 90, which leaves the local player at order 1, second place.
        room.EndGame(90);
        Assert.DoesNotContain("AllEnd", Heard);
        rooms.PeerCalls(rival, "_EndGame", 150, 2);
        Host.Step();
        Assert.Contains("AllEnd", Heard);
        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
        Assert.Equal(1, room.PlayerManager.GetPlayerInfo(0).order);

        room.Rematch();
        rooms.PeerCalls(rival, "_Rematch", 2);
        Host.Step();
        Assert.Contains("AllRematch", Heard);
        Heard.Clear();
        // The roles are turned round for the second match: the local player brings the list and
        // the master sends an empty one. Play still starts on 13, the first level of the local
        // list.
        room.SendReady(levels);
        Publish(rival, PlayerState.READY);
        Host.Step();
        rooms.PeerCalls(rival, "_sendLevel", 2, "");
        Host.Step();
        Assert.Equal(["AllReady(13,0)"], Heard);
        // The rival's 150 from the first match must not carry over.
        Assert.Equal(0, room.PlayerManager.GetPlayerInfo(1).score);
    }

    [Fact]
    public void One_versus_three_ready_with_a_level_starts_play_once_loaded_and_keeps_the_level_for_both_halves()
    {
        RoomPlayer[] peers = [Peer(2, "A"), Peer(3, "B"), Peer(4, "C")];
        var room = Room(4, peers);

        room.sendReady(-1, -1);
        // Only actor 2 proposes a level; the others send -1, -1. With a single proposal, 17 fills
        // both entries of the level list.
        foreach (var peer in peers)
            rooms.PeerCalls(peer, "_sendReady", peer.ActorId, peer.ActorId == 2 ? 17 : -1, peer.ActorId == 2 ? 0 : -1);
        Host.Step();
        Assert.Contains("AllReady(17,0)", Heard);
        Assert.Equal([new Helper.Level_Mode(17, TypeMode.Easy), new(17, TypeMode.Easy)], room.listLevelModePvP);

        // Every seat is PLAYING already: the publication alone moves the room on.
        room.SendPlayerLoadingDone();
        Host.Step();
        Assert.Contains("AllLoaded", Heard);
    }

    [Fact]
    public void A_player_leaving_while_the_others_wait_ready_sends_everyone_back_and_frees_his_seat()
    {
        var first = Peer(2, "A");
        var room = Room(4, first, Peer(3, "B"));
        room.SendReady("");
        Host.Step();

        // Actor 2 sits in seat 1. His departure is heard before the ready state is called off, and
        // his seat then bears the disconnected score until a newcomer takes it.
        rooms.PeerLeaves(first);
        Host.Step();
        Assert.Equal(["Joined", "Exit(1)", "CancelReady"], Heard);
        // Seats without a player are left out, since the return to CONNECTED concerns only those
        // who are still there.
        Assert.All(
            room.PlayerManager.players.Where(info => info.photonPlayer is not null),
            info => Assert.Equal(PlayerState.CONNECTED, info.state)
        );
        Assert.Equal(PvP_PlayerManager.DISCONNECTED_SCORE, room.PlayerManager.GetPlayerInfo(1).score);

        rooms.PeerEnters(5, "E");
        Host.Step();
        Assert.Contains("Join(1)", Heard);
    }

    [Fact]
    public void In_one_versus_three_the_match_ends_for_a_player_only_when_every_other_has_ended_or_left()
    {
        RoomPlayer[] peers = [Peer(2, "A"), Peer(3, "B"), Peer(4, "C")];
        var room = InPlay(4, peers);

        rooms.PeerLeaves(peers[2]);
        Host.Step();
        Publish(peers[0], PlayerState.ENDGAME);
        Host.Step();
        // One peer has left and one has ended, but the third still flies, so this side has not yet
        // sent its own end.
        Assert.Empty(Said("_EndGame"));
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);

        Publish(peers[1], PlayerState.ENDGAME);
        Host.Step();
        // With no rival still flying, the client ends the local match by itself, sending score 0
        // and actor 1.
        Assert.Equal([$"0,{FakeRoomService.LocalId}"], Said("_EndGame"));
    }

    [Fact]
    public void A_shot_down_pilot_ends_his_own_match_and_the_last_survivor_wins_when_the_others_fall()
    {
        var rival = Peer(2);
        var room = InPlay(2, rival);

        rooms.PeerCalls(rival, "_Fail", 2);
        Host.Step();
        // InPlay leaves the earlier events in Heard, so they are skipped up to AllLoaded. AllEnd
        // comes although the local player never called EndGame, and order 0 is first place.
        Assert.Equal(["Fail(1)", "AllEnd"], Heard.Skip(Heard.IndexOf("AllLoaded") + 1));
        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
        Assert.Equal(0, room.PlayerManager.GetPlayerInfo(0).order);
    }

    [Fact]
    public void Leaving_tells_the_room_and_runs_the_callback_once_the_service_confirms()
    {
        var room = Room(2, Peer(2));
        bool left = false;

        room.LeaveRoom(() => left = true);
        // The EXITED state is published and the departure requested before any step; the callback
        // is checked only after time has run.
        Assert.Equal((byte)PlayerState.EXITED, rooms.LocalPlayer.CustomProperties[Helper.PvPPlayer_State]);
        Assert.Equal("leave True", rooms.Requests[^1]);
        Host.StepSeconds(0.2f);
        Assert.True(left);
        Assert.Null(ClientRoom.instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_of_four_ends_when_its_last_pilot_is_shot_down_or_leaves_after_the_others_have_ended(bool leaves)
    {
        RoomPlayer[] peers = [Peer(2, "A"), Peer(3, "B"), Peer(4, "C")];
        var room = InPlay(4, peers);

        // The clocks of two run out; one pilot is shot down; the last is still flying.
        room.EndGame(500);
        // This peer's end arrives twice, as a published state and as a call, and must count once.
        Publish(peers[0], PlayerState.ENDGAME);
        rooms.PeerCalls(peers[0], "_EndGame", 300, 2);
        rooms.PeerCalls(peers[1], "_Fail", 3);
        Host.Step();
        Assert.DoesNotContain("AllEnd", Heard);

        if (leaves)
            rooms.PeerLeaves(peers[2]);
        else
            rooms.PeerCalls(peers[2], "_Fail", 4);
        Host.Step();
        // Exactly one AllEnd is wanted, whichever way the last pilot goes.
        Assert.Single(Heard, heard => heard == "AllEnd");
        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
    }

    /// <summary>A room whose players have all readied on the local player's level and loaded it: the match is on.</summary>
    private ClientRoom InPlay(byte size, params RoomPlayer[] peers)
    {
        var room = Room(size, peers);
        room.sendReady(6, 0);
        foreach (var peer in peers)
            rooms.PeerCalls(peer, "_sendReady", peer.ActorId, -1, -1);
        Host.Step();
        room.SendPlayerLoadingDone();
        Host.Step();
        return room;
    }
}
