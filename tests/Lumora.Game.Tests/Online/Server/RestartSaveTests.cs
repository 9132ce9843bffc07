using System.Text.Json;
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Services;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// The game closes and starts again on the same save against a real server: whatever the profile counts again at its
/// boot, once everything is acknowledged the server keeps what the game holds.
/// </summary>
public sealed class RestartSaveTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly MemorySave save = new();
    private readonly List<HeadlessHost> hosts = [];

    public void Dispose()
    {
        foreach (var host in hosts)
            host.Dispose();
        server.Dispose();
    }

    private HeadlessHost Launch()
    {
        foreach (var running in hosts)
            running.Dispose();
        hosts.Clear();
        var settings = Composition.Settings();
        var host = new HeadlessHost(settings with { Save = save, Scenes = [], Boot = server.Offer + settings.Boot });
        hosts.Add(host);
        host.StepUntilAnswered(() => TarvekIO.IsLogined && UserDataServices.Instance.PrivateDataQueueNew.Count == 0);
        // The lobby's first look at the player builds the profile, which counts the stars again.
        _ = User.username;
        // A few frames more, for anything that the login itself set going.
        for (int frame = 0; frame < 10; frame++)
            host.StepUntilAnswered(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0);
        return host;
    }

    /// <summary>Each key that the server keeps and the game holds otherwise, or not at all.</summary>
    private List<string> Differences()
    {
        var saved = server.Saved(Context.profile!.TarvekId!, TarvekIO.AccountSecret!);
        var differences = new List<string>();
        foreach (var (key, kept) in saved)
        {
            object? own = Saves.Record.Find(key) ?? Saves.Preferences.Find(key);
            var ownJson = own is null ? (JsonElement?)null : JsonSerializer.SerializeToElement(own, own.GetType());
            var keptJson = JsonDocument.Parse(kept.Json).RootElement;
            bool same =
                ownJson is { } mine
                && (
                    mine.ValueKind == JsonValueKind.Number && keptJson.ValueKind == JsonValueKind.Number
                        ? mine.GetDouble() == keptJson.GetDouble()
                        : mine.GetRawText() == keptJson.GetRawText()
                );
            if (!same)
                differences.Add($"{key}: server {kept.Json}, game {ownJson?.GetRawText() ?? "none"}");
        }
        return differences;
    }

    [Fact]
    public void StarsWonBeforeARestartAreCountedIntoTheStarQuestsOnBothSides()
    {
        Launch();
        // Levels won on easy and then on normal, as the victory panel writes them; the star quests are counted again
        // only at the next boot.
        for (int level = 1; level <= 4; level++)
        {
            foreach (var mode in Campaign.Difficulties)
            {
                for (int mission = 0; mission < Campaign.MissionsPerLevel; mission++)
                    SaveData.SaveProgressMissionMode(level, mode, mission, mode is TypeMode.Easy or TypeMode.Normal);
            }
            SaveData.SaveStarMode(level, TypeMode.Easy, Campaign.MissionsPerLevel);
            SaveData.SaveStarMode(level, TypeMode.Normal, Campaign.MissionsPerLevel);
        }
        SaveData.SaveLevelReached(5);
        hosts[0].StepUntilAnswered(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0);
        Assert.Empty(Differences());

        for (int restart = 0; restart < 2; restart++)
        {
            Launch();
            Assert.Empty(Differences());
            Assert.Equal(8 * Campaign.MissionsPerLevel, User.totalStar);
            Assert.Equal(User.totalStar, SaveData.GetProgressQuest(TypeProgressQuest.SuperStar4));
        }
    }
}
