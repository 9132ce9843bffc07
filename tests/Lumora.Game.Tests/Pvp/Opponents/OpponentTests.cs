/*
 * Seats a bot or a recorded run opposite the local player in a room for two, and steps simulated
 * time to see how it scores, fails, pings and answers a rematch. Most tests enter play through one
 * helper and then compare the room's events, gathered as text in Heard, or the messages sent under
 * a name, returned by Said. Times are chosen just before or just after a timer is due, so changing
 * a step length can change what a test proves.
 */
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Replays;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Tests.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp.Opponents;

/// <summary>Bots and replays seated in a room alone, playing on the engine's timers.</summary>
public sealed class OpponentTests : RoomTest
{
    /// <summary>
    /// Brings a room for two into play on level 6. The opponent must be seated before the local
    /// player is ready and loaded, since the match waits for both seats. Heard is emptied at the
    /// end so that a test's expected events begin with play itself.
    /// </summary>
    private ClientRoom PlayingAgainst(Action<ClientRoom> seat)
    {
        var room = Room(2);
        Host.Step();
        seat(room);
        Host.Step();
        room.sendReady(6, 0);
        room.SendPlayerLoadingDone();
        Host.Step();
        Assert.Contains("AllLoaded", Heard);
        Heard.Clear();
        return room;
    }

    [Fact]
    public void Without_the_back_end_a_bot_is_seated_under_a_generated_name_and_copies_a_big_gain_at_once()
    {
        var room = PlayingAgainst(room => room.EnableBot1vs1());
        var bot = Assert.IsType<BotPhotonPlayer>(room.PlayerManager.GetPhotonPlayer(1));
        var seat = room.PlayerManager.GetPlayerInfo(1);

        Assert.Equal(ClientRoom.FirstOpponentId, bot.ActorId);
        // The seat shows only the first word of a two-word entry, hence the space added to the
        // prefix.
        Assert.Contains(NameGenerator.names, name => name.StartsWith(seat.name + " ", StringComparison.Ordinal));
        Assert.Contains(seat.countryCode, CountryCodeGenerator.codes);
        Assert.InRange(seat.shipLevel, 2, 1000);
        Assert.False(rooms.CurrentRoom!.IsOpen);

        room.updateScore(25);
        // The bot's copy is due between 0.1 and 0.2 seconds after the report, so the first look
        // must still find 0.
        Host.StepSeconds(0.1f);
        Assert.Equal(0, seat.score);
        Host.StepSeconds(0.1f);
        Assert.Equal(25, seat.score);

        // Two reports in one frame are two gains, each on the one before.
        room.updateScore(50);
        // Gains of 25 and 25 on top of 25 make 75. Were both measured from the old 25, the bot
        // would reach 100.
        room.updateScore(75);
        Host.StepSeconds(0.2f);
        Assert.Equal(75, seat.score);

        // A bot halves a loss of hit points a second later, and never falls: it shows 0.2 where it would go below 0.
        room.PlayerManager.GetPlayerInfo(0).hp = 1f;
        seat.hp = 0.1f;
        // The loss is 1 - 0.2 = 0.8 and half of it is 0.4. As 0.1 - 0.4 is below 0, the bot shows
        // 0.2 instead.
        room.updateHp(0.2f);
        Host.StepSeconds(1.1f);
        Assert.Equal(0.2f, seat.hp);
        Assert.Equal(PlayerState.PLAYING, seat.state);
    }

    [Fact]
    public void A_replay_plays_its_record_at_its_times_and_its_recorded_failure_ends_the_match()
    {
        // With eShield null, the shield event expected below cannot come from a recorded shield
        // list, and the replay has to cope without one.
        var record = new LevelInfo
        {
            name = "idDefault",
            avatarUrl = "http://pictures.example/a.png",
            levelShip = 40,
            eScore = [new() { t = 1f, s = 120 }, new() { t = 2f, s = 300 }],
            eItem = [new() { t = 1.5f, i = TypeItem.Shield }],
            eShield = null,
            eFailed = new() { t = 3f },
        };
        var room = PlayingAgainst(room =>
            room.PlayerManager.AddPlayers(new FakePhotonPlayer(room, -2, "Ghost", record))
        );

        // Stops between the item at 1.5 s and the score at 2 s. The second wait reaches 3.2 s,
        // just past the failure at 3 s.
        Host.StepSeconds(1.6f);
        Assert.Equal(["Score(1,120)", "Item(1,3)", "Shield(1,1)"], Heard);
        Host.StepSeconds(1.6f);
        // Heard still holds the three events checked above, so they are skipped. Later shield
        // events are left out because their timing is not in question here.
        Assert.Equal(
            ["Score(1,300)", "Fail(1)", "AllEnd"],
            Heard.Skip(3).Where(heard => !heard.StartsWith("Shield", StringComparison.Ordinal))
        );
        Assert.Equal(0, room.PlayerManager.GetPlayerInfo(0).order);
        Assert.True(((FakePhotonPlayer)room.PlayerManager.GetPhotonPlayer(1)!).isStop);

        // The record's aircraft level is kept within two of the local one's.
        Assert.Equal(Helper.GetCurrentLevelShip() + 2, record.levelShip);
    }

    [Theory]
    [InlineData(true, "False False")]
    [InlineData(false, "True True")]
    // Every 3 s the room pings and checks; the first check falls on the very moment that the silence begins to count.
    public void A_bot_counts_as_pinging_and_a_replay_does_not(bool bot, string warnings)
    {
        var heard = new List<bool>();
        var room = PlayingAgainst(room =>
        {
            if (bot)
                room.EnableBot1vs1();
            else
                room.PlayerManager.AddPlayers(new FakePhotonPlayer(room, -2, "Ghost", new LevelInfo()));
        });
        room.WarningOtherDisconnect = silent => heard.Add(silent);

        // Long enough for the checks at 3, 6 and 9 seconds, and too short for a fourth.
        Host.StepSeconds(9.2f);

        Assert.Equal(3, heard.Count);
        // The first check sits on the boundary and could go either way, so only the two after it
        // are compared.
        Assert.Equal(warnings, string.Join(" ", heard.Skip(1)));
        Assert.Equal(3, Said("_SendPing").Count);
    }

    [Fact]
    public void A_tie_at_the_top_is_broken_by_distinct_lucky_draws_of_the_master_and_all_negative_scores_wait_for_none()
    {
        var room = PlayingAgainst(room => room.EnableBot1vs1());
        room.EndGame(50);
        var seats = room.PlayerManager.players;
        Assert.Equal(ClientRoomState.ENDGAME, room.roomState);
        // The bot's score still differs from 50, so there is no tie and nothing is drawn.
        Assert.False(room.DoLuckyScoreIfNeeded());
        seats[1].score = 50;

        Assert.True(room.DoLuckyScoreIfNeeded());
        var draw = Assert.Single(Said("_DoLuckyMoney"));
        Assert.NotEqual(seats[0].luckyScore, seats[1].luckyScore);
        Assert.All(seats, seat => Assert.InRange(seat.luckyScore, 1, 100));
        // The message opens with the number of tied seats and then their ids.
        Assert.StartsWith("2,[1 -2],", draw);
        Assert.Contains("Lucky", Heard);

        seats[0].score = seats[1].score = -1;
        // The call still returns true when both scores are negative, but the message it sends
        // names no seat and carries no draw.
        Assert.True(room.DoLuckyScoreIfNeeded());
        Assert.Equal("0,[],[]", Said("_DoLuckyMoney")[^1]);
    }

    [Fact]
    public void A_bot_agrees_on_the_masters_level_list_at_once()
    {
        // Set up by hand because the shared helper would already have passed the ready step that
        // is tested here.
        var room = Room(2);
        Host.Step();
        room.EnableBot1vs1();
        Host.Step();

        room.SendReady(ClientRoom.WriteLevels([new(10, TypeMode.Easy), new(20, TypeMode.Easy)]));
        Host.Step();

        Assert.Contains("AllReady(10,0)", Heard);
        // One message from the local id is the whole exchange: the bot agrees without sending a
        // list of its own. The match then takes level 10, the first of the two.
        Assert.Equal(
            [$"{FakeRoomService.LocalId},[{{\"level\":10,\"mode\":0}},{{\"level\":20,\"mode\":0}}]"],
            Said("_sendLevel")
        );
    }

    [Theory]
    [InlineData(true, 1f, "OtherRematch")]
    [InlineData(true, 0f, "Exit(1) OtherExit")]
    [InlineData(false, 1f, "Exit(1) OtherExit")]
    public void After_the_local_pilot_falls_a_bot_or_replay_decides_on_a_rematch_within_8_seconds(
        bool bot,
        float chance,
        string expected
    )
    {
        var pvp = ServerConfig.PvpConfig;
        (pvp.replayMin, pvp.replayMax) = (chance, chance);
        // A replay that agrees needs a new recording, and without the back end there is none: it leaves.
        var room = PlayingAgainst(room =>
        {
            if (bot)
                room.EnableBot1vs1();
            else
                room.PlayerManager.AddPlayers(new FakePhotonPlayer(room, -2, "Ghost", new LevelInfo()));
        });

        room.Fail();
        // In a duel the local pilot's fall ends the match at once, with no step of the host.
        Assert.Equal(["Fail(0)", "AllEnd"], Heard);
        // Nothing may be decided by 4.9 s, and the next wait ends at 8.1 s, just past the limit.
        Host.StepSeconds(4.9f);
        Assert.Equal(2, Heard.Count);
        Host.StepSeconds(3.2f);

        Assert.Equal(expected, string.Join(" ", Heard.Skip(2)));
        if (expected == "OtherRematch")
        {
            // The opponent's consent alone is not enough; the rematch is complete once the local
            // player agrees too.
            room.Rematch();
            Assert.Equal("AllRematch", Heard[^1]);
        }
    }

    [Fact]
    public void A_replay_that_agreed_to_a_rematch_is_ready_as_soon_as_the_local_player_is()
    {
        var record = new LevelInfo { level = 8 };
        var room = PlayingAgainst(room =>
            room.PlayerManager.AddPlayers(new FakePhotonPlayer(room, -2, "Ghost", record))
        );
        room.Fail();
        room.FakeRematch1vs1(record);
        room.Rematch();
        Assert.Equal("AllRematch", Heard[^1]);

        // The host is not stepped before the checks, so the replay has to become ready within this
        // very call.
        room.sendReady(record.level, (int)record.mode);

        Assert.Equal("AllReady(8,0)", Heard[^1]);
        Assert.Equal(ClientRoomState.PLAYING, room.roomState);
    }

    [Fact]
    public void The_ship_level_asked_for_follows_the_last_results_and_the_tables_hold_their_counts()
    {
        int level = Helper.GetCurrentLevelShip();
        int max = Helper.GetMaxLevelShip(User.GetCurrentPlayerSelect());
        // With no result saved by this test yet, the level is only held between 1 and the ship's
        // highest.
        Assert.Equal(Math.Clamp(level, 1, max), ClientRoom.AdjustedLevel(level, User.GetCurrentPlayerSelect()));

        // Each pass saves one more result, so the rows form a running history and their order may
        // matter. Asked for 20, the answers are 21, 23, 26 and 19, unless the ship's highest level
        // is lower.
        foreach (
            var (result, expected) in new[]
            {
                (PvpEndGameResult.WIN_HP, 21),
                (PvpEndGameResult.WIN_NORMAL, 23),
                (PvpEndGameResult.WIN_LUCKYCARD, 26),
                (PvpEndGameResult.EXIT, 19),
            }
        )
        {
            PvpTracking.currentTrack.result = result;
            PvpTracking.SaveCurrentTrackInfo();
            Assert.Equal(
                Math.Min(expected, Math.Max(1, max)),
                ClientRoom.AdjustedLevel(20, User.GetCurrentPlayerSelect())
            );
        }

        // Repeats belong to the table: 78 entries hold 58 different names.
        Assert.Equal((78, 58), (NameGenerator.names.Count, NameGenerator.names.Distinct().Count()));
        Assert.All(NameGenerator.names, name => Assert.Equal(2, name.Split(' ').Length));
        // The rate is random, so many draws are tested against the range.
        for (int i = 0; i < 200; i++)
            Assert.InRange(ClientRoom.GeneratedWinRate(), 0f, 0.6f);
    }
}
