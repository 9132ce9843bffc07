using System.Text.Json;
using Lumora.Tools.Faults;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>
/// The short form of each fault, in the middle of a duel between two real games on the last of three server nodes, each
/// in a process of its own, that share a PostgreSQL: afterwards each side's save on the server is its own, its board
/// score the latest, the match paid once, and every node serves a new player.
/// </summary>
public sealed class FaultsVerbTests
{
    [Theory]
    [InlineData("kill")]
    [InlineData("partition")]
    [InlineData("rolling")]
    public async Task AfterTheFaultEverySaveScoreAndMatchIsTheGamesOwnAndTheNodeServesAgain(string fault)
    {
        var report = await new FaultRun(fault, Pairs: 1, Full: false, Nodes: 3).RunAsync();

        Assert.True(report.outcome == "passed", string.Join("\n", report.errorTexts ?? []));
        // The fault struck mid-match, and both sides' accounts were read back and compared, value by value.
        Assert.Contains(
            report.events,
            line => line.Contains(fault == "partition" ? "takes no connection" : "node3 started again")
        );
        Assert.Equal(2, report.settlements.Count);
        Assert.True(report.valuesCompared > 20, $"Only {report.valuesCompared} saved values were compared.");
        foreach (var settled in report.settlements.Select(side => JsonSerializer.SerializeToElement(side)))
            Assert.Equal(1, settled.GetProperty("matches").GetInt32());
    }
}
