/*
 * Seats opponents from a recorded run that a scripted web reply supplies, and checks what of that
 * data reaches the seat. Each test sets web.Body before it asks the room for an opponent, then
 * steps the host so that the answer is handled. The bot path keeps the recorded name, rank and
 * country, while the replay path replaces what it can't use. The last two tests cover a record
 * that comes back more than once and a client that leaves before its opponent arrives.
 */
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Tests.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Opponents;

/// <summary>Bots and replays take their seats from what the back end sends, which is other players' data.</summary>
public sealed class SeatingTests : RoomTest
{
    /// <summary>
    /// Three dollar signs make only triple braces insert a value, so the single and double braces
    /// of the JSON stand as they are.
    /// </summary>
    private static string Record(
        string name,
        string link = "",
        int levelShip = 5,
        int rank = 7,
        string country = "br"
    ) =>
        $$$"""{"levelInfo":{"name":"{{{name}}}","avatarUrl":"{{{link}}}","levelShip":{{{levelShip}}},"pvpRank":{{{rank}}},"countryCode":"{{{country}}}","level":12,"eScore":[{"t":1.0,"s":50}]}}""";

    [Fact]
    public void A_bot_takes_the_name_rank_and_country_of_a_recorded_run()
    {
        // Record's default rank 7 is what the seat must show as Gold_2.
        web.Body = Record("Marta");
        var room = Room(2);

        room.EnableBot1vs1();
        Host.Step();

        var seat = room.PlayerManager.GetPlayerInfo(1);
        Assert.IsType<BotPhotonPlayer>(seat.photonPlayer);
        Assert.Equal(("Marta", PVPRank.Gold_2, "br"), (seat.name, seat.rank, seat.countryCode));
        Assert.Contains("Join(1)", Heard);
        Assert.Contains("/pvp/LoadCompetitor?p=", Uri.UnescapeDataString(web.Asked[0].PathAndQuery));
    }

    /// <summary>
    /// Three names lead to a generated one. The link, rank 99 and country "zz-top" are also
    /// dropped, for a local avatar, Bronze_3 and "unknown".
    /// </summary>
    [Theory]
    [InlineData("id42", 3)]
    [InlineData("Pilot", 40)]
    [InlineData("", 5)]
    public void A_replay_under_a_default_or_the_players_own_name_gets_a_generated_name_and_avatar(
        string name,
        int levelShip
    )
    {
        web.Body = Record(name, "http://pictures.example/face.png", levelShip, rank: 99, country: "zz-top");
        var room = Room(2);
        bool done = false;

        room.EnableFake1vs1(() => done = true, () => Assert.Fail("The record was there."));
        Host.Step();

        var seat = room.PlayerManager.GetPlayerInfo(1);
        var replay = Assert.IsType<FakePhotonPlayer>(seat.photonPlayer);
        Assert.True(done);
        Assert.Contains(NameGenerator.names, full => full.StartsWith(seat.name + " ", StringComparison.Ordinal));
        Assert.Equal(Helper.PVPPlayer_Avatar + seat.avatar, seat.avatarUrl);
        int local = Helper.GetCurrentLevelShip();
        // The replay's ship stays within two levels of the player's own: with a local level of 5,
        // a recorded 40 gives 7 and a recorded 3 stays 3.
        Assert.Equal(Math.Clamp(levelShip, local - 2, local + 2), seat.shipLevel);
        Assert.Equal((PVPRank.Bronze_3, "unknown"), (seat.rank, seat.countryCode));
        Assert.Equal(ClientRoom.FirstOpponentId, replay.ActorId);
    }

    [Fact]
    public void In_one_versus_three_a_record_whose_name_is_seated_already_sends_a_bot_instead()
    {
        // The same record answers each request, so Rosa takes one seat and the other two fall to
        // bots.
        web.Body = Record("Rosa", "http://pictures.example/rosa.png");
        var room = Room(4);
        int replays = 0;

        room.EnableFake1vs3(() => replays++);
        Host.StepSeconds(5.2f);

        var seats = room.PlayerManager.players.Skip(1).ToList();
        Assert.True(room.IsFull());
        Assert.Equal(1, replays);
        Assert.Single(seats, seat => seat.photonPlayer is FakePhotonPlayer { NickName: "Rosa" });
        Assert.Equal(2, seats.Count(seat => seat.photonPlayer is BotPhotonPlayer));
        Assert.Equal([-2, -3, -4], seats.Select(seat => seat.photonPlayer!.ActorId).Order().Reverse());
        Assert.Equal("http://pictures.example/rosa.png", seats.Single(seat => seat.name == "Rosa").avatarUrl);
    }

    [Fact]
    public void No_opponent_is_seated_once_the_room_client_has_gone()
    {
        web.Body = Record("Marta");
        var room = Room(2);

        room.EnableBot1vs1();
        // The client leaves before any frame has run, so an answer handled later must find no room
        // to join.
        room.LeaveRoom(null);
        Host.StepSeconds(0.5f);

        Assert.Null(ClientRoom.instance);
        Assert.DoesNotContain("Join(1)", Heard);
    }
}
