using System.Text.Json;
using Lumora.Tools.Faults;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>
/// The short form of each fault, in the middle of a duel between two real games against a server node in a process
/// of its own: afterwards each side's save on the server is its own, its board score the latest, the match paid once,
/// and the node serves a new player.
/// </summary>
public sealed class FaultsVerbTests
{
    [Theory]
    [InlineData("kill")]
    [InlineData("partition")]
    [InlineData("rolling")]
    public async Task AfterTheFaultEverySaveScoreAndMatchIsTheGamesOwnAndTheNodeServesAgain(string fault)
    {
        var report = await new FaultRun(fault, Pairs: 1, Full: false).RunAsync();

        Assert.True(report.outcome == "passed", string.Join("\n", report.errorTexts ?? []));
        // The fault struck mid-match, and both sides' accounts were read back and compared, value by value.
        Assert.Contains(report.events, line => line.Contains(fault == "partition" ? "cut off" : "started again"));
        Assert.Equal(2, report.settlements.Count);
        Assert.True(report.valuesCompared > 20, $"Only {report.valuesCompared} saved values were compared.");
        foreach (var settled in report.settlements.Select(side => JsonSerializer.SerializeToElement(side)))
            Assert.Equal(1, settled.GetProperty("matches").GetInt32());
    }
}
