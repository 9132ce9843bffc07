using Lumora.Tools.Crowd;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>The crowd in its short form: a score of players of the game's network code against one server.</summary>
public sealed class CrowdVerbTests
{
    [Fact]
    public async Task AShortCrowdLogsInSavesChatsAndPlaysDuelsWithEachOtherAndWithABotWithoutAnError()
    {
        // Two crowds at once, each with a server of its own: in one a score of players wait long enough for each
        // other to come, however busy the machine; in the other a player alone waits a second, and a bot comes.
        var together = Plan(clients: 20, duration: 30, botWait: 12);
        var alone = Plan(clients: 1, duration: 20, botWait: 1);

        var reports = await Task.WhenAll(CrowdVerb.RunAsync(together), CrowdVerb.RunAsync(alone));

        foreach (var report in reports)
        {
            Assert.True(report.errors == 0, report.Text());
            Assert.True(report.p99 > 0 && report.repliesPerSecond > 0, report.Text());
        }
        Assert.True(reports[0].matchesBetweenPlayers > 0, reports[0].Text());
        Assert.True(reports[1].matchesAgainstBots > 0, reports[1].Text());
        // Every player closed the game once and logged back in to its own account with the device's secret.
        Assert.Equal(together.Clients, reports[0].counts.GetValueOrDefault("restarts"));
    }

    private static CrowdVerb.Plan Plan(int clients, double duration, double botWait) =>
        new(
            Clients: clients,
            Duration: duration,
            Servers: [],
            Seed: 3,
            Processes: 1,
            Threads: 2,
            Rules: new CrowdClient.Rules(BotWait: botWait, MatchSeconds: 3, Pause: 1)
        );

    [Theory]
    [InlineData("http://127.0.0.1:2268", null)]
    [InlineData("http://127.0.0.1:1, https://127.0.0.1:2", null)]
    [InlineData("127.0.0.1:2268", "\"127.0.0.1:2268\" is not one")]
    [InlineData("http://127.0.0.1:1,ftp://127.0.0.1:2", "\"ftp://127.0.0.1:2\" is not one")]
    [InlineData("http://localhost:2268,http://game-server.lan:2268", "loopback alone; \"http://game-server.lan:2268\"")]
    public void TheServersAreReadOrRefusedByName(string text, string? refusal)
    {
        bool read = CrowdVerb.TryServers(text, out var servers, out string? wrong);

        Assert.Equal(refusal is null, read);
        if (refusal is null)
            Assert.Equal(text.Split(',').Length, servers.Count);
        else
            Assert.Contains(refusal, wrong);
    }

    [Theory]
    [InlineData(3, "0-3/4-7/8-11", null)]
    [InlineData(1, "0,2,4-5", null)]
    [InlineData(3, "0-3/4-7", "each of the 3 nodes")]
    [InlineData(0, "0-3", "goes with --nodes")]
    [InlineData(2, "0-3/4-", "\"4-\" is not one")]
    public void TheNodesCoresAreReadOrRefusedByName(int nodes, string cores, string? refusal)
    {
        var plan = new CrowdVerb.Plan(
            Clients: 10,
            Duration: 10,
            Servers: [],
            Seed: 1,
            Processes: 1,
            Threads: 1,
            Rules: new CrowdClient.Rules(BotWait: 2, MatchSeconds: 3, Pause: 1),
            Nodes: nodes,
            NodeCores: CrowdVerb.CoreLists(cores)
        );

        string? wrong = CrowdVerb.Check(plan);

        if (refusal is null)
            Assert.Null(wrong);
        else
            Assert.Contains(refusal, wrong);
    }
}
