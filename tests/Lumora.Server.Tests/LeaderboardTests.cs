/*
 * Plays several clients against a live server and checks what its leaderboards and player profiles
 * answer after logins, saves and sent scores. Most tests log in through LogInAsync, change
 * something, and compare the board as one line of text from Rows, so that order, rank, name and
 * score are checked together. One test skips the sockets and calls the server's own services to
 * send many changes at once. Tests of seasons hand the server a MovingClock and push it forward;
 * restarts and a crash check that the results were stored.
 */
using Lumora.Protocol;
using Lumora.Server.Leaderboards;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>The PvP leaderboard "WorldScore": who is on it, in which order, and its seasons.</summary>
public class LeaderboardTests
{
    private const string Board = "WorldScore";

    /// <summary>
    /// Opens a new connection for each call, which the caller must dispose. Logging in again with
    /// the same device name reaches the same account, which the tests rely on after a restart.
    /// </summary>
    private static async Task<(RawClient Client, ProfileModel Account)> LogInAsync(LiveServer server, string device)
    {
        var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(new MobileLoginRequest { DeviceId = device, AppVersion = 200163 });
        return (client, ProtocolJson.Read<ProfileModel>(reply.Body)!);
    }

    /// <summary>
    /// For requests that must succeed: a refusal fails the test with the server's own message.
    /// Expected refusals call RequestAsync directly instead.
    /// </summary>
    private static async Task<T> AskAsync<T>(RawClient client, MessageRequest request)
        where T : class
    {
        var reply = await client.RequestAsync(request);
        Assert.True(reply.IsSuccess, reply.Error?.ErrorMessage);
        return ProtocolJson.Read<T>(reply.Body)!;
    }

    private static Task<DataLeaderboardPVP> TopAsync(RawClient client) =>
        AskAsync<DataLeaderboardPVP>(client, new LeaderBoardRequest { LeaderboardName = Board });

    /// <summary>
    /// Writes each row as rank, name and score in the order received, for example "1 Ace 30, 2 Bee
    /// 30". The rank is the server's number and not the row's index, so a wrong number shows as
    /// well as a wrong order.
    /// </summary>
    private static string Rows(DataLeaderboardPVP board) =>
        string.Join(
            ", ",
            board.LeaderBoard!.Select(row => $"{row.RankNumber} {row.PlayerData!.DisplayName} {row.Score}")
        );

    [Fact]
    public async Task APlayerIsOnTheBoardFromTheFirstLoginUnderTheAccountsNameAndFollowsTheSave()
    {
        await using var server = await LiveServer.StartAsync();
        var (first, one) = await LogInAsync(server, "first");
        await using var _ = first;
        var top = await TopAsync(first);
        Assert.Equal($"1 {one.DisplayName} 0", Rows(top));
        // MyData is the asking player's own row, sent beside the list.
        Assert.Equal((1, 0), (top.MyData!.RankNumber, top.MyData.Score));

        // The save names the player and counts the points; the board follows it.
        Assert.True(
            (
                await first.RequestAsync(
                    new UpdatePrivateDataV1Request
                    {
                        Data = new()
                        {
                            ["1"] = new DataField { Key = "PvpPoint", Val = 30 },
                            ["2"] = new DataField { Key = "UseName", Val = "Ace" },
                        },
                    }
                )
            ).IsSuccess
        );
        // This login comes after the save, so the newcomer with 0 points must appear below the 30
        // already there.
        var (second, two) = await LogInAsync(server, "second");
        await using var __ = second;
        Assert.Equal($"1 Ace 30, 2 {two.DisplayName} 0", Rows(await TopAsync(second)));

        // A score sent as such counts too; an equal score ranks below the one that reached it first.
        Assert.True(
            (
                await second.RequestAsync(
                    new UpdateWorldScore
                    {
                        LeaderboardName = Board,
                        Score = 30,
                        DisplayName = "Bee",
                        Avatar = "3",
                    }
                )
            ).IsSuccess
        );
        // With two players on the board, the rows around the second are the whole board, so the
        // same text is expected as for the top.
        var around = await AskAsync<DataLeaderboardPVP>(
            second,
            new LeaderBoardAroundMeRequest { LeaderboardName = Board }
        );
        Assert.Equal("1 Ace 30, 2 Bee 30", Rows(around));
        Assert.Equal((2, "3"), (around.MyData!.RankNumber, around.MyData.PlayerData!.Avatar));

        // Other players are looked up by the account's TarvekId, not by the device name used to
        // log in.
        var profile = await AskAsync<DataProfileOtherPlayer>(
            second,
            new ProfileOtherPlayer { LeaderboardName = Board, id = one.TarvekId }
        );
        Assert.Equal(("Ace", 30), (profile.Name, profile.Score));

        // Refused, and nothing changes: another board, a negative score, a name that cannot be shown, nobody.
        foreach (
            var refused in new MessageRequest[]
            {
                new UpdateWorldScore { LeaderboardName = "Other", Score = 99 },
                new UpdateWorldScore { LeaderboardName = Board, Score = -1 },
                new UpdateWorldScore
                {
                    LeaderboardName = Board,
                    Score = 99,
                    DisplayName = new string('n', 65),
                },
                new UpdateWorldScore
                {
                    LeaderboardName = Board,
                    Score = 99,
                    DisplayName = "a\u0007b",
                },
                new ProfileOtherPlayer { LeaderboardName = Board, id = "nobody" },
                new ProfileOtherPlayer { LeaderboardName = Board, id = "../" + one.TarvekId },
                new LeaderBoardRequest { LeaderboardName = "Other" },
            }
        )
            Assert.False((await second.RequestAsync(refused)).IsSuccess, refused.Name);
        // The refused updates for this board carry 99 or -1, so had one been applied, Bee would
        // have left second place with 30.
        Assert.Equal("1 Ace 30, 2 Bee 30", Rows(await TopAsync(second)));

        // Connected but never logged in, so the error must be NotLogin even though the request
        // itself is sound.
        await using var stranger = await server.ConnectAsync();
        Assert.Equal(
            TarvekErrorCode.NotLogin,
            (await stranger.RequestAsync(new LeaderBoardRequest { LeaderboardName = Board })).Error!.Error
        );
    }

    [Fact]
    public async Task EveryAnsweredScoreOfABusyBoardIsInPlaceAndOutlivesACrash()
    {
        await using var server = await LiveServer.StartAsync();
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => LogInAsync(server, $"busy-{i}")));
        try
        {
            // Every player climbs and falls at once, so that changes arrive while the board is writing; the last
            // score of each is its own, and no two are equal.
            int Last(int player) => 500 + player * 37 % 12 * 10;
            // The players run in parallel, while each one awaits an answer before sending his next
            // score. That fixes the order per player and makes Last(i) his final score whatever
            // the interleaving.
            await Task.WhenAll(
                players.Select(
                    async (player, i) =>
                    {
                        // Player 5 sends 895, 8, 1200 and 550. The final score is below the 1200
                        // before it, so a board that kept the best score would fail.
                        foreach (int score in new[] { 900 - i, 3 + i, 1200, Last(i) })
                            Assert.True(
                                (
                                    await player.Client.RequestAsync(
                                        new UpdateWorldScore
                                        {
                                            LeaderboardName = Board,
                                            Score = score,
                                            DisplayName = $"P{i}",
                                        }
                                    )
                                ).IsSuccess
                            );
                    }
                )
            );
            // 37 leaves 1 when divided by 12, so player * 37 % 12 is the player's own number from
            // 0 to 11. Last runs from 500 to 610, and the text starts with "1 P11 610" and ends
            // with "12 P0 500".
            string expected = string.Join(
                ", ",
                Enumerable
                    .Range(0, 12)
                    .OrderByDescending(Last)
                    .Select((player, place) => $"{place + 1} P{player} {Last(player)}")
            );
            // Checked before the crash too, so that a wrong order is not mistaken for lost data.
            Assert.Equal(expected, Rows(await TopAsync(players[0].Client)));

            await server.CrashAsync();
            // Reads go through a new login, since the earlier connections belong to the server
            // before the crash.
            var (again, _) = await LogInAsync(server, "busy-5");
            await using var _ = again;
            Assert.Equal(expected, Rows(await TopAsync(again)));
            var around = await AskAsync<DataLeaderboardPVP>(
                again,
                new LeaderBoardAroundMeRequest { LeaderboardName = Board }
            );
            // Twelve players are few enough for the view around one of them to hold the whole
            // board.
            Assert.Equal(expected, Rows(around));
            Assert.Equal(Last(5), around.MyData!.Score);
        }
        finally
        {
            // In a finally block because the clients sit in an array, out of reach of `await
            // using`, and must be closed when an assertion fails as well.
            foreach (var (client, _) in players)
                await client.DisposeAsync();
        }
    }

    [Fact]
    public async Task ChangesGatheredForOneCallAreEachAnsweredWithTheirOwnPlaceAndTheLastOneStands()
    {
        await using var server = await LiveServer.StartAsync();
        // Taken from the server's own container, so that all the changes can be started from one
        // loop without waiting for a client's reply in between.
        var entries = server.Host.Services.GetRequiredService<BoardEntries>();
        // Two hundred changes at once, more than one call carries: each player twice, the second change his last.
        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, 200)
                .Select(i => entries.Enter(Board, $"p{i % 100}", new BoardUpdate(i, $"P{i % 100}", null, null)))
        );
        // Each answer is the player's place just after his own change, which took him above all before it.
        Assert.Equal(
            Enumerable.Range(0, 200).Select(i => $"p{i % 100} {i} 1"),
            answers.Select(place => $"{place!.TarvekId} {place.Score} {place.Rank}")
        );
        // Change i has score i, so each one passes all earlier ones and is answered with rank 1.
        // Player p99 enters 99 and then 199; only the second may remain, which puts p99, p98 and
        // p97 on top with 199, 198 and 197.
        var top = await server
            .Host.Services.GetRequiredService<IGrainFactory>()
            .GetGrain<ILeaderboardGrain>(Board)
            .Top("", 3);
        Assert.Equal(["p99 199", "p98 198", "p97 197"], top.Places.Select(p => $"{p.TarvekId} {p.Score}"));
    }

    /// <summary>
    /// The steps build on each other: each save sends only the values named, and the expected
    /// picture depends on what earlier saves left.
    /// </summary>
    [Fact]
    public async Task TheBoardShowsThePictureOfTheSaveAvatarOrSocialLink()
    {
        await using var server = await LiveServer.StartAsync();
        var (client, _) = await LogInAsync(server, "pictured");
        await using var _ = client;
        // Saves the given values, numbering them from 1 in each call, and returns the picture that
        // the board then shows the player himself.
        async Task<string?> Saving(params (string Key, object Value)[] values)
        {
            var data = new Dictionary<string, DataField>();
            foreach (var (key, value) in values)
                data[$"{data.Count + 1}"] = new DataField { Key = key, Val = value };
            Assert.True((await client.RequestAsync(new UpdatePrivateDataV1Request { Data = data })).IsSuccess);
            return (await TopAsync(client)).MyData!.PlayerData!.Avatar;
        }

        Assert.Equal("4", await Saving(("Avatar", 4)));
        // The link is stored but not shown while a numbered avatar is chosen. Avatar -1 in the
        // next step switches to it.
        Assert.Equal("4", await Saving(("AvaFbLink", "https://pictures.example/me.png")));
        Assert.Equal("https://pictures.example/me.png", await Saving(("Avatar", -1)));
        // A link that no picture comes from, or a number out of range, leaves the last picture.
        Assert.Equal("https://pictures.example/me.png", await Saving(("AvaFbLink", "file:///etc/passwd")));
        Assert.Equal("https://pictures.example/me.png", await Saving(("Avatar", -7)));
        // Zero is a valid avatar number and must replace the link, unlike the -7 before it.
        Assert.Equal("0", await Saving(("Avatar", 0)));
    }

    [Fact]
    public async Task AnotherPilotsProfileShowsTheHangarOfHisSaveAndLeavesOutWhatCannotBeShown()
    {
        await using var server = await LiveServer.StartAsync();
        var (first, one) = await LogInAsync(server, "hangar");
        await using var _ = first;
        (string Key, object Value)[] saved =
        [
            // Owned: level above 0. The first keeps its starting rarity, the fifth evolved to orange in a skin.
            ("ship0", 12),
            ("ship4", 30),
            ("CurrentRareShip4", 4),
            ("SkinShip4", 1),
            // A rarity past red, a negative skin and a level sent as text read as the start, 0 and not owned.
            ("ship10", 3),
            ("CurrentRareShip10", 9),
            ("SkinShip10", -2),
            ("ship11", "7"),
            ("ship99", 5),
            ("DeviceEquipped0", """{"id":2,"rare":3,"star":4,"level":18,"isNew":true}"""),
            ("DeviceEquipped1", ""),
            ("DeviceEquipped2", """{"id":1,"rare":7,"star":1,"level":1}"""),
            ("DeviceEquipped3", "not a device"),
            ("DeviceEquipped4", """[1,2]"""),
            ("DeviceEquipped5", """{"id":"1","rare":0,"star":0,"level":1}"""),
            ("PvpTotalTurn", 8),
            ("PvpWinTurn", 3),
            ("StarEasy1", 3),
            ("StarNormal1", 2),
            ("StarHeroic2", 40),
        ];
        // Each field needs a distinct counter as its key; Count + 1 is worked out before the entry
        // is added, so they run from 1.
        var data = new Dictionary<string, DataField>();
        foreach (var (key, value) in saved)
            data[(data.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)] = new DataField
            {
                Key = key,
                Val = value,
            };
        // The save is accepted whole, odd values included. They are sorted out when the profile is
        // built, which the checks below look at.
        Assert.True((await first.RequestAsync(new UpdatePrivateDataV1Request { Data = data })).IsSuccess);

        var (second, _) = await LogInAsync(server, "visitor");
        await using var __ = second;
        var profile = await AskAsync<DataProfileOtherPlayer>(
            second,
            new ProfileOtherPlayer { LeaderboardName = Board, id = one.TarvekId }
        );
        // Puts an aircraft into one text as id:level/rarity/skin, so "4:30/4/1" is aircraft 4 at
        // level 30 with rarity 4 and skin 1.
        static string Ship(DataShipOtherPlayer ship) => $"{ship.id}:{ship.level}/{ship.rare}/{ship.skin}";
        // Aircraft 10 was saved with rarity 9 and skin -2 and comes back with 2 and 0. Aircraft 11
        // is missing because its level was text, and 99 is missing although its level is a sound
        // number.
        Assert.Equal(["0:12/0/0", "4:30/4/1", "10:3/2/0"], profile.ListShips!.Select(Ship));
        // Aircraft 4 leads the list in level and in rarity.
        Assert.Equal("4:30/4/1", Ship(profile.BestShip!));
        // The list keeps six cells, so a device stays at its own index. The first loses its isNew
        // member; a rarity of 7, text that is not JSON, an array and an id sent as text each give
        // an empty cell.
        Assert.Equal(["""{"id":2,"rare":3,"star":4,"level":18}""", "", "", "", "", ""], profile.DevicesEquipped!);
        // 3 wins in 8 turns are 37.5 percent. The campaign's 5 is 3 easy and 2 normal stars; the
        // 40 saved under StarHeroic2 is not counted.
        Assert.Equal((37.5f, 5), (profile.winrate, profile.StarLevelCampaign));

        // A pilot with nothing saved shows no aircraft and empty cells, and his best is the first aircraft.
        var (third, three) = await LogInAsync(server, "empty");
        await using var ___ = third;
        var own = await AskAsync<DataProfileOtherPlayer>(
            first,
            new ProfileOtherPlayer { LeaderboardName = Board, id = three.TarvekId }
        );
        Assert.Empty(own.ListShips!);
        // The best aircraft falls back to number 0 at level 1 although the list is empty, the six
        // cells remain, and no turns played give a rate of 0.
        Assert.Equal(("0:1/0/0", 6, 0f), (Ship(own.BestShip!), own.DevicesEquipped!.Count, own.winrate));
    }

    [Fact]
    public async Task EachSeasonHasTheNextNumberAndStartsEveryScoreAgainKeepingTheNames()
    {
        // Given to the server at start, so the test moves the season by setting Now instead of
        // waiting.
        var clock = new MovingClock();
        await using var server = await LiveServer.StartAsync(clock: clock);
        var (client, account) = await LogInAsync(server, "seasoned");
        await using var _ = client;
        // Puts a score on the board that the season change has to clear; with 0 the later check
        // would prove nothing.
        await client.RequestAsync(new UpdateWorldScore { LeaderboardName = Board, Score = 40 });

        var first = await AskAsync<DataEndTimePVP>(client, new EndtimePVP { LeaderboardName = Board });
        Assert.Equal(1, first.Version);
        // A season lasts seven days from the clock's start. RoundtripKind keeps the parsed time in
        // UTC; the default would convert it to local time and the comparison would depend on the
        // machine's time zone.
        Assert.Equal(
            clock.Start + TimeSpan.FromDays(7),
            DateTime.Parse(first.EndTime!, null, System.Globalization.DateTimeStyles.RoundtripKind)
        );

        // Fifteen days cover two whole seasons of seven days and one day of the next, so the
        // number goes from 1 to 3 though nobody asked during the second.
        clock.Now += TimeSpan.FromDays(15);
        var third = await AskAsync<DataEndTimePVP>(client, new EndtimePVP { LeaderboardName = Board });
        Assert.Equal(3, third.Version);
        Assert.Equal($"1 {account.DisplayName} 0", Rows(await TopAsync(client)));

        await server.RestartAsync();
        var (again, _) = await LogInAsync(server, "seasoned");
        await using var __ = again;
        // The clock has not moved, so the number must still be 3 after the restart and not begin
        // again at 1.
        Assert.Equal(3, (await AskAsync<DataEndTimePVP>(again, new EndtimePVP { LeaderboardName = Board })).Version);
    }

    [Fact]
    public async Task TheOtherBoardsRankWhatTheSavesHoldForGoodAndTakeNoForgedValue()
    {
        var clock = new MovingClock();
        await using var server = await LiveServer.StartAsync(clock: clock);
        var (ace, _) = await LogInAsync(server, "ace");
        await using var _ = ace;
        var (bee, _) = await LogInAsync(server, "bee");
        await using var __ = bee;

        // Shared by both players and all calls, so a counter is not used twice: Ace's first save
        // takes 1 to 4 and Bee's 5 to 8.
        int counter = 0;
        async Task SaveAsync(RawClient client, params (string Key, object Value)[] values)
        {
            var data = new Dictionary<string, DataField>();
            foreach (var (key, value) in values)
                data[(++counter).ToString(System.Globalization.CultureInfo.InvariantCulture)] = new DataField
                {
                    Key = key,
                    Val = value,
                };
            Assert.True((await client.RequestAsync(new UpdatePrivateDataV1Request { Data = data })).IsSuccess);
        }
        // Asks as Bee, which does not affect the rows, as Rows leaves out the asking player's own
        // entry.
        async Task<string> BoardAsync(string name) =>
            Rows(await AskAsync<DataLeaderboardPVP>(bee, new LeaderBoardRequest { LeaderboardName = name }));

        await SaveAsync(ace, ("UseName", "Ace"), ("Coin", 5000), ("Diamond", 40), ("BestScore3", 1200));
        await SaveAsync(bee, ("UseName", "Bee"), ("Coin", 9000), ("BestScore3", 800), ("BestScore7", 300));
        // Each value feeds its own board: Coin the Coins, Diamond the Diamonds, BestScore3 the
        // Endless and BestScore7 the WarZone board. Bee saved no Diamond and so is missing from
        // that one.
        Assert.Equal("1 Bee 9000, 2 Ace 5000", await BoardAsync(LeaderboardNames.Coins));
        Assert.Equal("1 Ace 40", await BoardAsync(LeaderboardNames.Diamonds));
        Assert.Equal("1 Ace 1200, 2 Bee 800", await BoardAsync(LeaderboardNames.Endless));
        // A player who has never won a War run is not on its board.
        var war = await AskAsync<DataLeaderboardPVP>(ace, new LeaderBoardRequest { LeaderboardName = "WarZone" });
        Assert.Equal("1 Bee 300", Rows(war));
        // Ace asks about a board he is not on. He still gets a MyData, and a negative rank marks
        // him as unranked.
        Assert.True(war.MyData!.RankNumber < 0);

        // A balance goes down as it is spent, a best score does not; a value past reason leaves the board alone.
        await SaveAsync(ace, ("Coin", 4000), ("BestScore3", 100));
        // The save succeeds, yet none of the three values moves a board. Two thousand million
        // still fits an int, so a limit below the type's own range must hold it back, and Bee
        // stays at 9000.
        await SaveAsync(bee, ("Coin", 2_000_000_000), ("BestScore7", -4), ("Diamond", "many"));
        Assert.Equal("1 Bee 9000, 2 Ace 4000", await BoardAsync(LeaderboardNames.Coins));
        Assert.Equal("1 Ace 1200, 2 Bee 800", await BoardAsync(LeaderboardNames.Endless));
        Assert.Equal("1 Bee 300", await BoardAsync(LeaderboardNames.WarZone));
        Assert.Equal("1 Ace 40", await BoardAsync(LeaderboardNames.Diamonds));
        // A save of one value alone takes its player onto that value's board under the name that he shows.
        await SaveAsync(bee, ("Diamond", 70));
        // This save has no UseName, so the name Bee must come from what was saved before.
        Assert.Equal("1 Bee 70, 2 Ace 40", await BoardAsync(LeaderboardNames.Diamonds));

        // A new name and picture reach every board that has the player; seasons of PvP leave these boards be.
        await ace.RequestAsync(
            new UpdateWorldScore
            {
                LeaderboardName = Board,
                Score = 10,
                DisplayName = "Ace Two",
                Avatar = "4",
            }
        );
        // Enough for two PvP seasons to end. A reset that touched these boards would show as zeros
        // after the restart.
        clock.Now += TimeSpan.FromDays(15);
        await server.RestartAsync();
        var (again, _) = await LogInAsync(server, "bee");
        await using var ___ = again;
        var coins = await AskAsync<DataLeaderboardPVP>(again, new LeaderBoardRequest { LeaderboardName = "Coins" });
        // Ace's new name and picture were sent with a score for the PvP board only, yet his row on
        // the coin board has both, with the 4000 coins unchanged.
        Assert.Equal("1 Bee 9000, 2 Ace Two 4000", Rows(coins));
        Assert.Equal("4", coins.LeaderBoard![1].PlayerData!.Avatar);
        Assert.Equal((1, 9000), (coins.MyData!.RankNumber, coins.MyData.Score));
        // Board names are matched with case: "coins" is refused where "Coins" was answered just
        // before.
        Assert.False(
            (await again.RequestAsync(new LeaderBoardAroundMeRequest { LeaderboardName = "coins" })).IsSuccess
        );
    }

    /// <summary>
    /// A clock that stands still until a test sets Now. Only GetUtcNow is overridden, so timers and
    /// timestamps taken from this provider still run on real time.
    /// </summary>
    private sealed class MovingClock : TimeProvider
    {
        /// <summary>
        /// A fixed moment in UTC, kept apart from Now so that a test can work out expected dates
        /// after moving the clock.
        /// </summary>
        public DateTime Start { get; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        public DateTime Now { get; set; }

        public MovingClock() => Now = Start;

        /// <summary>
        /// The DateTime converts implicitly to a DateTimeOffset. Its kind is Utc and adding a
        /// TimeSpan keeps that, so the offset is zero on any machine.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
