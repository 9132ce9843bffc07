using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Lumora.Tools.Pvp;

/// <summary>
/// One scenario of <c>pvp</c>: its players' plans, started together and let go one after another so that the first
/// opens the room that the next ones join; optionally a dropped connection mid-match. It ends with the settlements
/// checked on every side and against the server's board.
/// </summary>
public sealed record PvpScenario(string Name, PvpPlayer.Plan[] Plans, bool DropsFirst = false)
{
    /// <summary>
    /// Other players use the same server, such as a crowd around the scenario, and may take the seats of a random
    /// match, so that its players need not meet each other.
    /// </summary>
    public bool Strangers { get; init; }

    /// <summary>What befalls the server a few seconds into the first player's match, such as a node's crash.</summary>
    public Action? MidMatch { get; init; }

    /// <summary>Real seconds for the whole of a scenario, from the processes' start to their last report.</summary>
    private static readonly TimeSpan longest = TimeSpan.FromMinutes(6);

    /// <summary>Real seconds of play before the first player's connections are cut.</summary>
    private static readonly TimeSpan dropAfter = TimeSpan.FromSeconds(4);

    private static PvpPlayer.Plan Duel(string bet, string then = "back", bool leaves = false) =>
        new("duel", "play", bet, "", then, leaves);

    public static IReadOnlyList<PvpScenario> All { get; } =
    [
        new("coins", [Duel("coins"), Duel("coins")]),
        new("diamonds", [Duel("diamonds"), Duel("diamonds")]),
        new("free", [Duel("free"), Duel("free")]),
        new("four", [.. Enumerable.Repeat(new PvpPlayer.Plan("four", "play", "coins", "", "back", false), 4)]),
        new("bots", [Duel("free")]),
        new("replay", [new("four", "play", "coins", "", "back", false)]),
        new(
            "shared",
            [new("four", "play", "coins", "", "back", false), new("four", "poised", "coins", "", "back", false)]
        ),
        new(
            "friends",
            [
                new("four", "create", "coins", "Four30", "back", false),
                .. Enumerable.Repeat(new PvpPlayer.Plan("four", "join", "coins", "Four30", "back", false), 3),
            ]
        ),
        new("rematch", [Duel("free", "rematch"), Duel("free", "rematch")]),
        new("quick", [Duel("free", "quick"), Duel("free", "quick")]),
        new("reconnect", [Duel("free"), Duel("free")], DropsFirst: true),
        new("leave", [Duel("coins", leaves: true), Duel("coins")]),
    ];

    /// <summary>The stake of a bet, as the choosers show it.</summary>
    public static int Stake(PvpPlayer.Plan plan) =>
        (plan.Match, plan.Bet) switch
        {
            ("duel", "coins") => 2000,
            ("duel", "diamonds") => 2,
            ("four", "coins") => 10000,
            ("four", "diamonds") => 10,
            _ => 0,
        };

    public async Task<PvpReport> RunAsync(IPvpServer server)
    {
        var watch = Stopwatch.StartNew();
        var errors = new List<string>();
        var settled = new List<object>();
        string root = Directory.CreateTempSubdirectory($"lumora-pvp-{Name}-").FullName;
        var proxies = new List<DropProxy>();
        var games = new List<GameProcess>();
        try
        {
            for (int i = 0; i < Plans.Length; i++)
            {
                var proxy = new DropProxy(server.Address);
                proxies.Add(proxy);
                games.Add(
                    new GameProcess(
                        $"player{i + 1}",
                        Path.Combine(root, $"player{i + 1}"),
                        proxy.Address,
                        Plans[i],
                        i + 1
                    )
                );
            }
            var limit = longest;
            foreach (var game in games)
            {
                if (game.WaitFor("home", limit) is null)
                    errors.Add($"{game.Name} never reached the home page.");
            }
            if (errors.Count == 0)
                Play(games, proxies, errors);
            foreach (var game in games)
            {
                var done = game.WaitFor("done", longest - watch.Elapsed);
                if (done is null)
                    errors.Add($"{game.Name} did not finish its matches; its steps: {Steps(game)}.");
                else
                    settled.Add(await Check(game, Plans[games.IndexOf(game)], done.Value, server, errors));
            }
            CheckPairs(games, errors);
            CheckSharedTable(games, errors);
        }
        finally
        {
            foreach (var game in games)
            {
                game.Dispose();
                errors.AddRange(game.Errors);
            }
            foreach (var proxy in proxies)
                proxy.Dispose();
            TryDelete(root);
        }
        errors.AddRange(server.Errors);
        return new PvpReport(
            Name,
            errors.Count == 0 ? "passed" : "failed",
            Math.Round(watch.Elapsed.TotalSeconds, 1),
            errors.Count,
            settled
        )
        {
            errorTexts = errors.Count == 0 ? null : [.. errors.Take(8)],
            dropped = DropsFirst ? proxies.Sum(proxy => proxy.Dropped) : null,
        };
    }

    // The first player opens the room; the others come once it waits on its matching screen.
    private void Play(List<GameProcess> games, List<DropProxy> proxies, List<string> errors)
    {
        // A poised player goes as far as the stakes first, and presses his as soon as the first one's room is open.
        var poised = games.Where((_, i) => Plans[i].Way == "poised").ToList();
        foreach (var game in poised)
        {
            game.Go();
            if (game.WaitFor("poised", TimeSpan.FromSeconds(90)) is null)
                errors.Add($"{game.Name} never reached the stakes.");
        }
        games[0].Go();
        if (games[0].WaitFor("matching", TimeSpan.FromSeconds(90)) is null)
            errors.Add($"{games[0].Name} never reached a matching screen; its steps: {Steps(games[0])}.");
        foreach (var game in games.Skip(1))
            game.Go();
        if (!DropsFirst && MidMatch is null)
            return;
        if (games[0].WaitFor("playing", TimeSpan.FromSeconds(120)) is null)
        {
            errors.Add($"{games[0].Name} never began to play.");
            return;
        }
        Thread.Sleep(dropAfter);
        if (MidMatch is { } strike)
        {
            strike();
            return;
        }
        proxies[0].Drop();
        if (proxies[0].Dropped == 0)
            errors.Add("Nothing of the first player's was open to drop.");
    }

    /// <summary>One side's settlement: every change of the save is what the result screens showed, once.</summary>
    private static async Task<object> Check(
        GameProcess game,
        PvpPlayer.Plan plan,
        JsonElement done,
        IPvpServer server,
        List<string> errors
    )
    {
        string name = game.Name;
        var before = done.GetProperty("before").Deserialize<PvpStanding>()!;
        var after = done.GetProperty("after").Deserialize<PvpStanding>()!;
        var shown = done.GetProperty("shown").Deserialize<List<PvpShown?>>()!;
        int matches = shown.Count;
        var results = shown.OfType<PvpShown>().Where(result => !result.failed).ToList();
        int coins = results.Where(r => r.currency == (int)TypeMoney.Coin).Sum(r => r.money + 0);
        int diamonds = results.Where(r => r.currency == (int)TypeMoney.Diamond).Sum(r => r.money);
        coins += shown.Sum(r => r?.rewardCoins ?? 0);
        diamonds += shown.Sum(r => r?.rewardDiamonds ?? 0);
        // A match that ended in a failure, or was left, keeps its stake.
        int kept = shown.Count(r => r is null || r.failed) * Stake(plan);
        if (plan.Bet == "coins")
            coins -= kept;
        else if (plan.Bet == "diamonds")
            diamonds -= kept;
        void Expect(string what, int expected, int actual)
        {
            if (expected != actual)
                errors.Add($"{name}: {what} changed by {actual}, the result screens said {expected}.");
        }
        Expect("the coins", coins, after.coins - before.coins);
        Expect("the diamonds", diamonds, after.diamonds - before.diamonds);
        Expect("the matches counted", matches, after.turns - before.turns);
        Expect("the wins counted", results.Count(r => r.won), after.wins - before.wins);
        if (shown.All(r => r is { failed: false }))
        {
            Expect("the points", results.Sum(r => r.points), after.points - before.points);
            Expect("the medals", results.Sum(r => r.medals + r.rewardMedals), after.medals - before.medals);
        }
        var (board, season) = await server.BoardAsync(name, after.account, done, errors);
        if (board != after.points)
            errors.Add($"{name}: the board has {board?.ToString() ?? "no place"}, the save {after.points} points.");
        if (season != after.season)
            errors.Add($"{name}: the board is in season {season}, the save in {after.season}.");
        return new
        {
            player = name,
            matches,
            won = results.Count(r => r.won),
            playSeconds = Of(game, "playSeconds"),
            hull = Of(game, "hull"),
            failed = shown.Count(r => r is null || r.failed),
            coins = after.coins - before.coins,
            diamonds = after.diamonds - before.diamonds,
            points = after.points - before.points,
            medals = after.medals - before.medals,
            rank = after.rank,
            board,
            season,
            tables = plan.Match == "four" ? Tables(game) : null,
        };
    }

    /// <summary>Two real players of one duel: one wins what the other loses. A quick play may meet a bot instead.</summary>
    private void CheckPairs(List<GameProcess> games, List<string> errors)
    {
        if (Plans.Length != 2 || Plans[0].Match != "duel" || Plans[0].Leaves || DropsFirst || Plans[0].Then == "quick")
            return;
        var first = Results(games[0]);
        var second = Results(games[1]);
        if (first.Count != second.Count)
            return;
        // A side shot down sees no result's money: it lost its stake.
        int stake = Stake(Plans[0]);
        var firstRooms = Rooms(games[0]);
        var secondRooms = Rooms(games[1]);
        for (int i = 0; i < first.Count; i++)
        {
            var (one, other) = (first[i], second[i]);
            if (firstRooms[i] != secondRooms[i])
            {
                // Each met someone else: what they won and lost is judged on each side alone.
                if (!Strangers)
                    errors.Add(
                        $"Match {i + 1}: the players met in different rooms ({firstRooms[i]} and {secondRooms[i]})."
                    );
                continue;
            }
            if (one.won == other.won)
                errors.Add($"Match {i + 1}: both players {(one.won ? "won" : "lost")}.");
            int paid = (one.failed ? -stake : one.money) + (other.failed ? -stake : other.money);
            if (paid != 0)
                errors.Add($"Match {i + 1}: the stakes do not balance ({one.money} and {other.money}).");
        }
    }

    /// <summary>
    /// Real players in one match of four, the seats that nobody took filled with bots or replays: every game must
    /// show the same four pilots in the same places with the same scores and payouts.
    /// </summary>
    private void CheckSharedTable(List<GameProcess> games, List<string> errors)
    {
        // Players who press Play in turn meet only by chance; those poised on the stakes or joining by name meet.
        if (Plans.Length < 2 || Plans[0].Match != "four" || !Plans.Skip(1).All(plan => plan.Way is "poised" or "join"))
            return;
        int compared = 0;
        for (int i = 0; i < games.Count; i++)
        for (int j = i + 1; j < games.Count; j++)
            compared += CompareTables(games[i], games[j], errors);
        // A pilot shot down is shown his defeat instead of the table: with him, there may be no two to compare.
        if (compared == 0 && !games.Any(game => Tables(game).Any(table => table.Length == 0)))
            errors.Add("No match of four ended with two players' tables to compare.");
    }

    // The matches whose tables both games showed, compared.
    private static int CompareTables(GameProcess firstGame, GameProcess secondGame, List<string> errors)
    {
        var first = Tables(firstGame);
        var second = Tables(secondGame);
        if (first.Count != second.Count || first.Count == 0)
        {
            errors.Add($"{firstGame.Name} and {secondGame.Name} saw {first.Count} and {second.Count} results of four.");
            return 0;
        }
        int compared = 0;
        for (int i = 0; i < first.Count; i++)
        {
            // A pilot shot down is shown a duel's defeat, without the table.
            if (first[i].Length == 0 || second[i].Length == 0)
                continue;
            compared++;
            string one = string.Join(" | ", first[i]);
            string other = string.Join(" | ", second[i]);
            if (first[i].Length != 4 || one != other)
                errors.Add(
                    $"Match {i + 1}: {firstGame.Name} and {secondGame.Name} saw different tables: [{one}] and [{other}]."
                );
            // What the first two places win is what the last two lose.
            int paid = first[i]
                .Sum(row =>
                    int.TryParse(
                        row.money,
                        NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands,
                        CultureInfo.InvariantCulture,
                        out int money
                    )
                        ? money
                        : 0
                );
            if (paid != 0)
                errors.Add($"Match {i + 1}: the table's payouts add up to {paid}, not 0.");
        }
        return compared;
    }

    private static List<PvpRow[]> Tables(GameProcess game) =>
        [
            .. game
                .Heard.Where(step => step.GetProperty("step").GetString() == "result")
                .Select(step => step.GetProperty("table").Deserialize<PvpRow[]>()!),
        ];

    private static string Steps(GameProcess game) =>
        string.Join(", ", game.Heard.Select(step => step.GetProperty("step").GetString()));

    // What each result step told: the game seconds flown, or the share of the hull left.
    private static double[] Of(GameProcess game, string field) =>
        [
            .. game
                .Heard.Where(step => step.GetProperty("step").GetString() == "result")
                .Select(step => step.GetProperty(field).GetDouble()),
        ];

    private static List<PvpShown> Results(GameProcess game) =>
        [
            .. game
                .Heard.Where(step => step.GetProperty("step").GetString() == "result")
                .Select(step => step.GetProperty("shown").Deserialize<PvpShown>()!),
        ];

    // The room of each result, in the order of the results.
    private static List<string> Rooms(GameProcess game) =>
        [
            .. game
                .Heard.Where(step => step.GetProperty("step").GetString() == "result")
                .Select(step => step.GetProperty("room").GetString() ?? ""),
        ];

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A process that was ended may still hold its save for a moment.
        }
    }
}

/// <summary>The line that <c>pvp</c> prints for a scenario.</summary>
public sealed record PvpReport(string scenario, string outcome, double seconds, int errors, List<object> settlements)
{
    /// <summary>With a dropped connection: how many connections were cut.</summary>
    public int? dropped { get; init; }

    public string[]? errorTexts { get; init; }
}
