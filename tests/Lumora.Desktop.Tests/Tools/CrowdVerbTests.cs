using Lumora.Tools.Crowd;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>The crowd in its short form: a score of players of the game's network code against one server.</summary>
public sealed class CrowdVerbTests
{
    [Fact]
    public async Task AShortCrowdLogsInSavesChatsAndPlaysDuelsWithEachOtherAndWithABotWithoutAnError()
    {
        // An odd count: one player is left alone in a room, and a bot takes the other seat. A player waits long
        // enough for another to join even when the machine is busy and logins are slow.
        var plan = new CrowdVerb.Plan(
            Clients: 21,
            Duration: 30,
            Servers: [],
            Seed: 3,
            Processes: 1,
            Threads: 2,
            Rules: new CrowdClient.Rules(BotWait: 6, MatchSeconds: 3, Pause: 1)
        );

        var report = await CrowdVerb.RunAsync(plan);

        Assert.True(report.errors == 0, report.Text());
        Assert.True(report.matchesBetweenPlayers > 0, report.Text());
        Assert.True(report.matchesAgainstBots > 0, report.Text());
        // Every player closed the game once and logged back in to its own account with the device's secret.
        Assert.Equal(plan.Clients, report.counts.GetValueOrDefault("restarts"));
        Assert.True(report.p99 > 0 && report.repliesPerSecond > 0, report.Text());
    }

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
