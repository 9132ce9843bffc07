/*
 * Runs two headless games in one process against one loopback server and takes them through a
 * whole duel. PlayToTheEnd drives the fixed sequence of connect, join, ready, load, score and end,
 * and returns what each game's room callbacks reported; the tests differ in the scores they pass
 * and in what they check afterwards. App.Current and ClientRoom.instance resolve to whichever game
 * is current, so On and Until make a host current before touching them. Until steps both games
 * together, because each waits for messages that the other has to send.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Tests.Online.Server;
using Lumora.Services;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>Two games in one process meet in a room of a real server on the loopback address and play a duel.</summary>
public sealed class TwoPlayerTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly List<string> warnings = [];
    /// <summary>
    /// Joins first and supplies the level list that both games play.
    /// </summary>
    private readonly HeadlessHost first;
    private readonly HeadlessHost second;

    public TwoPlayerTests()
    {
        first = Launch();
        second = Launch();
    }

    public void Dispose()
    {
        // Leave and hang up first, as players do, so that the server has no one left to tell when it stops.
        foreach (var host in new[] { first, second })
            On(host, () => ClientRoom.instance?.LeaveRoom(null));
        // Asked on both hosts, so neither connection is dropped while the other game is still in
        // its room.
        Until(() => Service.CurrentRoom is null);
        foreach (var host in new[] { first, second })
            On(host, () => Service.Disconnect());
        Until(() => !Service.IsConnected);
        Settle();
        first.Dispose();
        second.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Two_players_find_each_other_agree_on_the_masters_levels_play_and_finish_in_the_same_order()
    {
        var heard = PlayToTheEnd(300, 120);

        // Each sees himself in seat 0; the winner is first on both sides.
        On(first, () => Assert.Equal(0, ClientRoom.instance!.PlayerManager.GetPlayerInfo(0).order));
        // With 300 against 120 the second game's own seat 0 is the loser's, so it holds order 1
        // where the first game's seat 0 holds order 0.
        On(second, () => Assert.Equal(1, ClientRoom.instance!.PlayerManager.GetPlayerInfo(0).order));
        // The second game sent an empty level string, so a level 20 in its list can only have come
        // from the first.
        On(second, () => Assert.Equal(20, ClientRoom.instance!.listLevelModePvP[1].level));
        // Counted rather than merely looked for, so an end that is reported twice fails as well.
        Assert.All(heard.Values, events => Assert.Equal(1, events.Count(heard => heard == "AllEnd")));
    }

    [Fact]
    public void A_tie_is_broken_by_the_masters_lucky_draw_the_same_way_on_both_sides()
    {
        var heard = PlayToTheEnd(200, 200);

        // True from both games means that each one sees the tie and has to wait for the draw.
        var waits = new List<bool>();
        foreach (var host in new[] { first, second })
            On(host, () => waits.Add(ClientRoom.instance!.DoLuckyScoreIfNeeded()));
        // Heard picks the current game's list, so this waits until each of the two has received
        // the draw.
        Until(() => Heard(heard).Contains("Lucky"));

        Assert.Equal([true, true], waits);
        var orders = new List<int>();
        foreach (var host in new[] { first, second })
            On(host, () => orders.Add(ClientRoom.instance!.PlayerManager.GetPlayerInfo(0).order));
        // Which player wins is left open. Each game reads its own seat 0, so the values 0 and 1,
        // in either order, mean that they agree on one winner and one loser; a 0 on both sides
        // would mean that each thinks it has won.
        Assert.Equal([0, 1], orders.Order());
    }

    /// <summary>
    /// Leaves both games in the room in its ENDGAME state, so the caller can go on to read places
    /// or ask for the draw.
    /// </summary>
    private Dictionary<HeadlessHost, List<string>> PlayToTheEnd(int firstScore, int secondScore)
    {
        var heard = new Dictionary<HeadlessHost, List<string>> { [first] = [], [second] = [] };
        foreach (var host in new[] { first, second })
            On(host, () => Service.Connect(ClientRoom.GameVersion, autoJoinLobby: true));
        Until(() => Service.IsConnected && Service.InLobby);

        On(first, () => Join(heard[first]));
        // The first game's room has to exist before the second looks for one; if both joined at
        // once, each could end up alone in its own.
        Until(() => ClientRoom.instance?.roomState == ClientRoomState.CONNECTED, first);
        On(second, () => Join(heard[second]));
        Until(() => ClientRoom.instance?.IsFull() == true);

        string levels = ClientRoom.WriteLevels([new(15, TypeMode.Easy), new(20, TypeMode.Easy)]);
        On(first, () => ClientRoom.instance!.SendReady(levels));
        On(second, () => ClientRoom.instance!.SendReady(""));
        // The first entry of the list, level 15, is the one announced to both games.
        Until(() => Heard(heard).Contains("AllReady(15,0)"));
        foreach (var host in new[] { first, second })
            On(host, () => ClientRoom.instance!.SendPlayerLoadingDone());
        Until(() => Heard(heard).Contains("AllLoaded"));

        On(first, () => ClientRoom.instance!.updateScore(firstScore));
        On(second, () => ClientRoom.instance!.updateScore(secondScore));
        // Each game must hold both scores before anyone ends: for 300 and 120, the seats have to
        // add up to 420 on both sides.
        Until(() => ClientRoom.instance!.PlayerManager.players.Sum(seat => seat.score) == firstScore + secondScore);
        On(first, () => ClientRoom.instance!.EndGame(firstScore));
        On(second, () => ClientRoom.instance!.EndGame(secondScore));
        Until(() => ClientRoom.instance!.roomState == ClientRoomState.ENDGAME);
        return heard;
    }

    // What the game that is current has heard.
    private List<string> Heard(Dictionary<HeadlessHost, List<string>> heard) =>
        heard[App.Current == first.App ? first : second];

    private static IRoomService Service => App.Current.Service<IRoomService>();

    private static void Join(List<string> heard)
    {
        var room = ClientRoom.joinRandomRoom(
            2,
            Helper.RoomProperties(TypeMoney.Coin, 2000, true, Helper.GetCurrentLevelShip()),
            Helper.LobbyProperties,
            () => heard.Add("Joined"),
            () => heard.Add("Failed")
        )!;
        // The handlers are attached in the same call as the join, before either game is stepped
        // again.
        room.PvpOnAllReady = (level, mode) => heard.Add($"AllReady({level},{mode})");
        room.PvpOnAllPlayerLoadingDone = () => heard.Add("AllLoaded");
        room.PvpOnAllEndGame = () => heard.Add("AllEnd");
        room.PvpOnReceiveLuckyMoney = () => heard.Add("Lucky");
    }

    private HeadlessHost Launch()
    {
        var settings = Composition.Settings();
        // No scenes are loaded, and the server's services are offered ahead of the usual boot.
        var host = new HeadlessHost(
            settings with
            {
                Scenes = [],
                Boot = server.Offer + settings.Boot,
                Logger = new WarningLog(warnings),
            }
        );
        GameManager.Instance.Init();
        host.Step();
        return host;
    }

    private static void On(HeadlessHost host, Action action)
    {
        // The host stays current after the action, until something selects another.
        host.App.MakeCurrent();
        action();
    }

    // The server tells the room of each departure after the connection has closed; those calls must end before it stops.
    private void Settle()
    {
        for (int round = 0; round < 100; round++)
        {
            first.Step();
            second.Step();
            Thread.Sleep(3);
        }
    }

    // Steps both games, a little real time apart, until the condition holds on each one asked (on both by default).
    private void Until(Func<bool> condition, HeadlessHost? only = null)
    {
        // The optional host narrows the check alone; both games are stepped either way.
        var hosts = only is null ? new[] { first, second } : [only];
        for (int round = 0; round < 2000; round++)
        {
            // The condition is tested before the first step, so one that already holds costs no
            // time. After 2000 rounds of at least 2 ms, some four seconds, the test fails.
            bool all = true;
            foreach (var host in hosts)
            {
                host.App.MakeCurrent();
                all &= condition();
            }
            if (all)
                return;
            first.Step();
            second.Step();
            Thread.Sleep(2);
        }
        Assert.Fail("The two games never got there.");
    }
}
