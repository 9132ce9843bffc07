using Lumora.Tools.Crowd;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>
/// The crowd's errors under a fault: those that a server out of reach causes are expected while it is out and for the
/// game's reconnect after; the same errors at any other time, and every other kind at any time, are faults.
/// </summary>
public sealed class CrowdOutageTests
{
    [Theory]
    [InlineData("timeout", true, false)]
    [InlineData("chat", true, false)]
    [InlineData("room refused", true, false)]
    [InlineData("game", true, false)]
    [InlineData("node out of reach", true, false)]
    [InlineData("node out of reach", false, true)]
    [InlineData("no reply", true, false)]
    [InlineData("no reply", false, true)]
    [InlineData("refused", true, true)]
    [InlineData("timeout", false, true)]
    [InlineData("room refused", false, true)]
    [InlineData("crash", true, true)]
    [InlineData("settlement", true, true)]
    [InlineData("account", true, true)]
    [InlineData("unfinished", true, true)]
    public void AnOutageExcusesOnlyTheErrorsThatItCauses(string kind, bool inOutage, bool isFault)
    {
        var stats = new CrowdStats { Outage = () => inOutage };

        stats.Error(kind, "player 1: something");

        var (told, error) = Assert.Single(stats.Take().errors);
        Assert.Equal(isFault, CrowdStats.IsFault(told));
        Assert.Equal(1, error.count);
        Assert.EndsWith(kind, told);
    }

    [Theory]
    [InlineData("""{"Status":1}""", null)]
    [InlineData(
        """{"Status":0,"Error":{"Error":1,"ErrorMessage":"The server could not reach a node; try again."}}""",
        "node out of reach"
    )]
    [InlineData(
        """{"Status":0,"Error":{"Error":1,"ErrorMessage":"The server could not handle the message."}}""",
        "refused"
    )]
    [InlineData("""{"Status":0}""", "refused")]
    public void AReplyIsJudgedByItsRefusal(string reply, string? kind) =>
        Assert.Equal(kind, TimedGameSocket.ErrorOf(reply));

    [Fact]
    public void EveryPlayersEndSurvivesTheMergeOfProcesses()
    {
        var one = new CrowdStats();
        var other = new CrowdStats();
        var standing = new Lumora.Tools.Pvp.PvpStanding("a", 1, 2, 3, 4, 5, 6, 7, 1);
        one.End(new CrowdEnd(1, new Lumora.Tools.Faults.CloudIdentity("d1", "s1", []), standing));
        other.End(new CrowdEnd(2, new Lumora.Tools.Faults.CloudIdentity("d2", "s2", []), standing));

        // As crowd-part hands its measures on, as JSON, and the crowd merges them.
        var parts = new[] { one.Take(), other.Take() }.Select(part =>
            System.Text.Json.JsonSerializer.Deserialize<CrowdStats.Snapshot>(
                System.Text.Json.JsonSerializer.Serialize(part)
            )!
        );
        var merged = CrowdStats.Snapshot.Merge(parts);

        Assert.Equal(["d1", "d2"], merged.ends.Select(end => end.cloud.device).Order());
    }
}
