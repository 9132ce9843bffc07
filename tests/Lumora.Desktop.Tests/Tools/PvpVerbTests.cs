using Lumora.Tools.Pvp;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>PvP between real game processes: the quickest scenario, one game that nobody joins, met by a bot.</summary>
public sealed class PvpVerbTests
{
    [Fact]
    public async Task AGameThatNobodyJoinsPlaysABotThroughTheRealScreensAndSettlesTheMatchOnce()
    {
        await using var server = await PvpServer.StartAsync();
        var report = await PvpScenario.All.Single(scenario => scenario.Name == "bots").RunAsync(server);

        Assert.True(report.outcome == "passed", string.Join("\n", report.errorTexts ?? []));
        var settled = System.Text.Json.JsonSerializer.SerializeToElement(Assert.Single(report.settlements));
        Assert.Equal(1, settled.GetProperty("matches").GetInt32());
        // The board heard the save's points: on it, and in the save's season.
        Assert.Equal(settled.GetProperty("season").GetInt32(), await server.Season());
        Assert.NotEqual(0, settled.GetProperty("points").GetInt32());
    }
}
