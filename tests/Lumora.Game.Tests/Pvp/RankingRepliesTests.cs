/*
 * Runs the ranking screen against a scripted server whose board replies each test supplies. The
 * constructor signs the player in with ordinary account answers, after which the ranking is opened
 * by clicks as a player would. One test follows the round in which an unplaced player sends a
 * score and asks again; the other feeds broken rows and a broken profile and checks what is shown
 * in their place. Requests are counted by name, to prove that the screen does not keep asking.
 */
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Ui;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The PvP ranking against a server that answers as each test says: a player the board does not place is put on it
/// once a request and the list then shown as it is; replies that no server of ours would send are shown as far as
/// they can be, and break nothing.
/// </summary>
public sealed class RankingRepliesTests : LobbyTest
{
    private readonly ScriptedServer server;
    /// <summary>
    /// Read at each request, so a test may set it after the constructor has already connected the
    /// server.
    /// </summary>
    private Func<MessageData, MessageResponse?> board = _ => null;

    /// <summary>
    /// The server must exist before the base constructor runs, because that takes its services.
    /// Passing it through a second constructor lets the base and the field share one instance.
    /// </summary>
    public RankingRepliesTests()
        : this(new ScriptedServer()) { }

    private RankingRepliesTests(ScriptedServer server)
        : base(services: server.Offer)
    {
        this.server = server;
        server.Answer = request =>
            request.Name switch
            {
                "GET_TOP_WORLDSCORE_LEADERBOARD" or "GET_LEADERBOARD_AROUND_ME" or "GET_OTHER_DATA_WS" => board(
                    request
                ),
                _ => ScriptedServer.Account(request),
            };
        EnterLobby(reached: 12);
        // The ranking requests need a signed-in player, so no test starts before the login is
        // through.
        Host.StepUntil(() => TarvekIO.IsLogined);
    }

    private static PVP_Ranking Ranking => PVP_RankingReward.Instance.ranking;

    private int Sent(string name) => server.Sent.Count(sent => sent.Envelope.Name == name);

    [Fact]
    public void APlayerTheBoardDoesNotPlaceIsSentOnceARequestAndTheListShownAsItIs()
    {
        // The board gives the same answer each time, with the player still at -1, so a client that
        // repeated until placed would never stop.
        board = _ =>
            MessageResponse.Success(
                new DataLeaderboardPVP
                {
                    LeaderBoard = [Entry("p1", 1, 300, "Mira Okafor", "4", "us")],
                    MyData = new MyDataLeaderboard { RankNumber = -1 },
                }
            );
        Host.Click("btnRanking");
        Host.StepSeconds(0.3f);
        Host.Click("btnPvp");
        Host.StepSeconds(1);

        // The board is asked, the score is sent, and the board is asked once more; that second
        // reply is shown though it still has no place for the player.
        Assert.Equal((2, 1), (Sent("GET_TOP_WORLDSCORE_LEADERBOARD"), Sent("UPDATE_WORLDSCORE")));
        Assert.Single(Ranking.dataLeaderboardPVP!.LeaderBoard!);
        Assert.True(Ranking.rankingTable.ActiveInHierarchy);
        Assert.Equal("", Ranking.loadingTxt.Value);
        // Unplaced, the pinned row has no place to show.
        Assert.Equal("", Ranking.myRank.orderTxt.Value);

        // Another request, another single round.
        Host.Click("myRankToggle");
        Host.StepSeconds(1);
        // The other list starts its own round of two requests, and its one score update brings the
        // total to 2.
        Assert.Equal((2, 2), (Sent("GET_LEADERBOARD_AROUND_ME"), Sent("UPDATE_WORLDSCORE")));
    }

    [Fact]
    public void RepliesThatNoServerOfOursSendsAreShownAsFarAsTheyCanBe()
    {
        // One function answers both kinds of request: the profile opened by a click, and the lists
        // themselves.
        board = request =>
            request.Name == "GET_OTHER_DATA_WS"
                ? MessageResponse.Success(
                    new DataProfileOtherPlayer
                    {
                        Name = "ignored",
                        winrate = -5,
                        ReachedLevel = -40,
                        BestShip = new DataShipOtherPlayer
                        {
                            id = 999,
                            rare = -7,
                            level = -1,
                        },
                        ListShips = [.. Enumerable.Repeat(new DataShipOtherPlayer { id = -5, rare = 42 }, 40)],
                        DevicesEquipped = ["{not json", "", "{\"id\":9999,\"rare\":99,\"star\":-3,\"level\":7}"],
                    }
                )
                : MessageResponse.Success(
                    new DataLeaderboardPVP
                    {
                        LeaderBoard =
                        [
                            Entry("p1", int.MinValue, int.MaxValue, null, null, null),
                            Entry(null, 0, -50, "Nobody", "avatar7", "USA"),
                            new DataElementLeaderboard
                            {
                                UserId = "p3",
                                RankNumber = 2,
                                Score = 5,
                                PlayerData = null,
                            },
                            Entry("p4", 4, 80, new string('W', 400), "http://", "é1"),
                        ],
                        MyData = new MyDataLeaderboard
                        {
                            RankNumber = 3,
                            Score = -9,
                            PlayerData = null,
                        },
                    }
                );
        Host.Click("btnRanking");
        Host.StepSeconds(0.3f);
        Host.Click("btnPvp");
        Host.StepSeconds(1);
        var rows = Stage.FindAll<PVPRankingItem>().Where(row => row.Node.ActiveInHierarchy).ToList();
        // Four rows come from the list and the fifth is the player's own pinned row.
        Assert.Equal(5, rows.Count);
        // The row is found by its score, as its name is null and its place is no use.
        var first = rows.Single(row =>
            row.pvpPoint.Value == int.MaxValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );
        // The highest possible score still reads as the top rank, and the missing name and country
        // become an empty text and "unknown".
        Assert.Equal((PVPRank.Diamond_1, "unknown", ""), (first.rank, first.countryCode, first.name.Value));
        // A board row gives its avatar as a bare number, like the "4" in the other test, so
        // "avatar7" can't be read and the first picture is shown.
        Assert.Equal(SpriteLoader.AvatarAt(0), rows.Single(row => row.name.Value == "Nobody").avatar.image);

        // A row without an id opens nothing; one with an id opens a profile whatever it holds.
        Host.Click(rows.Single(row => row.name.Value == "Nobody").Node);
        Host.StepSeconds(0.5f);
        // Instantiated is asked first, so Instance is not touched when no popup has been made.
        Assert.False(PVP_ProfilePopup.Instantiated && PVP_ProfilePopup.Instance.isShow);
        Host.Click(first.Node);
        Host.StepSeconds(1);
        var profile = PVP_ProfilePopup.Instance;
        Assert.True(profile.isShow);
        // The win rate of -5 and the level of -40 both show as zero.
        Assert.Equal(("0%", "0"), (profile.WinRate.Value, profile.Campaign.Value));
        // Of the forty ships sent, the list shows twelve, and the arrow marks that there are more.
        Assert.Equal(12, profile.listShip.Count(cell => cell.Node.ActiveSelf));
        Assert.True(profile.arrowShip.ActiveSelf);
        // The broken JSON and the empty text leave their cells without an id. The third entry can
        // be read, so its cell is filled although its values are out of range.
        Assert.Equal([false, false, true], profile.listCellEquipDevice.Take(3).Select(cell => cell.id >= 0));
        Assert.Contains(Warnings, line => line.Contains("another player's device", StringComparison.Ordinal));
    }

    /// <summary>
    /// Nulls are let through on purpose, as a reply may leave out each of these texts.
    /// </summary>
    private static DataElementLeaderboard Entry(
        string? id,
        int place,
        int score,
        string? name,
        string? avatar,
        string? country
    ) =>
        new()
        {
            UserId = id,
            RankNumber = place,
            Score = score,
            PlayerData = new PlayerDataLeaderboard
            {
                DisplayName = name,
                Avatar = avatar,
                Country = country,
            },
        };
}
