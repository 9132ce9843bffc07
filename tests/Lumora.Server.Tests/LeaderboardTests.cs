using Lumora.Protocol;

namespace Lumora.Server.Tests;

/// <summary>The PvP leaderboard "WorldScore": who is on it, in which order, and its seasons.</summary>
public class LeaderboardTests
{
    private const string Board = "WorldScore";

    private static async Task<(RawClient Client, ProfileModel Account)> LogInAsync(LiveServer server, string device)
    {
        var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(new MobileLoginRequest { DeviceId = device, AppVersion = 200163 });
        return (client, ProtocolJson.Read<ProfileModel>(reply.Body)!);
    }

    private static async Task<T> AskAsync<T>(RawClient client, MessageRequest request)
        where T : class
    {
        var reply = await client.RequestAsync(request);
        Assert.True(reply.IsSuccess, reply.Error?.ErrorMessage);
        return ProtocolJson.Read<T>(reply.Body)!;
    }

    private static Task<DataLeaderboardPVP> TopAsync(RawClient client) =>
        AskAsync<DataLeaderboardPVP>(client, new LeaderBoardRequest { LeaderboardName = Board });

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
        var around = await AskAsync<DataLeaderboardPVP>(
            second,
            new LeaderBoardAroundMeRequest { LeaderboardName = Board }
        );
        Assert.Equal("1 Ace 30, 2 Bee 30", Rows(around));
        Assert.Equal((2, "3"), (around.MyData!.RankNumber, around.MyData.PlayerData!.Avatar));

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
        Assert.Equal("1 Ace 30, 2 Bee 30", Rows(await TopAsync(second)));

        await using var stranger = await server.ConnectAsync();
        Assert.Equal(
            TarvekErrorCode.NotLogin,
            (await stranger.RequestAsync(new LeaderBoardRequest { LeaderboardName = Board })).Error!.Error
        );
    }

    [Fact]
    public async Task EachSeasonHasTheNextNumberAndStartsEveryScoreAgainKeepingTheNames()
    {
        var clock = new MovingClock();
        await using var server = await LiveServer.StartAsync(clock: clock);
        var (client, account) = await LogInAsync(server, "seasoned");
        await using var _ = client;
        await client.RequestAsync(new UpdateWorldScore { LeaderboardName = Board, Score = 40 });

        var first = await AskAsync<DataEndTimePVP>(client, new EndtimePVP { LeaderboardName = Board });
        Assert.Equal(1, first.Version);
        Assert.Equal(
            clock.Start + TimeSpan.FromDays(7),
            DateTime.Parse(first.EndTime!, null, System.Globalization.DateTimeStyles.RoundtripKind)
        );

        clock.Now += TimeSpan.FromDays(15);
        var third = await AskAsync<DataEndTimePVP>(client, new EndtimePVP { LeaderboardName = Board });
        Assert.Equal(3, third.Version);
        Assert.Equal($"1 {account.DisplayName} 0", Rows(await TopAsync(client)));

        await server.RestartAsync();
        var (again, _) = await LogInAsync(server, "seasoned");
        await using var __ = again;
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
        async Task<string> BoardAsync(string name) =>
            Rows(await AskAsync<DataLeaderboardPVP>(bee, new LeaderBoardRequest { LeaderboardName = name }));

        await SaveAsync(ace, ("UseName", "Ace"), ("Coin", 5000), ("Diamond", 40), ("BestScore3", 1200));
        await SaveAsync(bee, ("UseName", "Bee"), ("Coin", 9000), ("BestScore3", 800), ("BestScore7", 300));
        Assert.Equal("1 Bee 9000, 2 Ace 5000", await BoardAsync(LeaderboardNames.Coins));
        Assert.Equal("1 Ace 40", await BoardAsync(LeaderboardNames.Diamonds));
        Assert.Equal("1 Ace 1200, 2 Bee 800", await BoardAsync(LeaderboardNames.Endless));
        // A player who has never won a War run is not on its board.
        var war = await AskAsync<DataLeaderboardPVP>(ace, new LeaderBoardRequest { LeaderboardName = "WarZone" });
        Assert.Equal("1 Bee 300", Rows(war));
        Assert.True(war.MyData!.RankNumber < 0);

        // A balance goes down as it is spent, a best score does not; a value past reason leaves the board alone.
        await SaveAsync(ace, ("Coin", 4000), ("BestScore3", 100));
        await SaveAsync(bee, ("Coin", 2_000_000_000), ("BestScore7", -4), ("Diamond", "many"));
        Assert.Equal("1 Bee 9000, 2 Ace 4000", await BoardAsync(LeaderboardNames.Coins));
        Assert.Equal("1 Ace 1200, 2 Bee 800", await BoardAsync(LeaderboardNames.Endless));
        Assert.Equal("1 Bee 300", await BoardAsync(LeaderboardNames.WarZone));
        Assert.Equal("1 Ace 40", await BoardAsync(LeaderboardNames.Diamonds));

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
        clock.Now += TimeSpan.FromDays(15);
        await server.RestartAsync();
        var (again, _) = await LogInAsync(server, "bee");
        await using var ___ = again;
        var coins = await AskAsync<DataLeaderboardPVP>(again, new LeaderBoardRequest { LeaderboardName = "Coins" });
        Assert.Equal("1 Bee 9000, 2 Ace Two 4000", Rows(coins));
        Assert.Equal("4", coins.LeaderBoard![1].PlayerData!.Avatar);
        Assert.Equal((1, 9000), (coins.MyData!.RankNumber, coins.MyData.Score));
        Assert.False(
            (await again.RequestAsync(new LeaderBoardAroundMeRequest { LeaderboardName = "coins" })).IsSuccess
        );
    }

    private sealed class MovingClock : TimeProvider
    {
        public DateTime Start { get; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        public DateTime Now { get; set; }

        public MovingClock() => Now = Start;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
