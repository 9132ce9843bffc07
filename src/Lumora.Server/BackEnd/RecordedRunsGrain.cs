using Lumora.Server.Settings;
using Microsoft.Extensions.Options;

namespace Lumora.Server.BackEnd;

/// <summary>The recorded runs of one level at one difficulty, kept with the ship level that flew each.</summary>
public interface IRecordedRunsGrain : IGrainWithStringKey
{
    /// <summary>A run flown near that ship level, of that aircraft where one is near; none when none is kept.</summary>
    Task<LevelInfo?> Pick(int levelShip, int shipType);

    /// <summary>Keeps a finished run, letting the oldest go once the level holds its share.</summary>
    Task Keep(LevelInfo run);

    Task<int> Count();
}

/// <summary>What a level's grain stores: its runs, oldest first.</summary>
[GenerateSerializer]
public sealed class RecordedRunsState
{
    [Id(0)]
    public List<StoredRun> Runs { get; set; } = [];
}

[GenerateSerializer]
public sealed class StoredRun
{
    [Id(0)]
    public LevelInfo Run { get; set; } = new();

    /// <summary>One of the server's own first recordings, which real ones replace first.</summary>
    [Id(1)]
    public bool Seed { get; set; }
}

public sealed class RecordedRunsGrain(
    [PersistentState("runs", ServerHost.Storage)] IPersistentState<RecordedRunsState> runs,
    IOptionsMonitor<ServerSettings> settings
) : Grain, IRecordedRunsGrain
{
    /// <summary>The grain of a level and difficulty.</summary>
    public static string Key(int level, int mode) =>
        level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "/"
        + mode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override async Task OnActivateAsync(CancellationToken cancellationToken)
    {
        // A new server answers at once with recordings of its own, for the levels that matches are flown on.
        if (runs.RecordExists || !TryParse(this.GetPrimaryKeyString(), out int level, out int mode))
            return;
        var seeds = SeedRuns.For(level, mode);
        if (seeds.Count == 0)
            return;
        runs.State.Runs = [.. seeds.Select(run => new StoredRun { Run = run, Seed = true })];
        await runs.WriteStateAsync(cancellationToken);
    }

    public Task<LevelInfo?> Pick(int levelShip, int shipType) =>
        Task.FromResult(
            Choose(runs.State.Runs.Select(stored => stored.Run).ToList(), levelShip, shipType, Random.Shared)
        );

    public async Task Keep(LevelInfo run)
    {
        var kept = runs.State.Runs;
        kept.Add(new StoredRun { Run = run });
        int most = Math.Max(1, settings.CurrentValue.BackEnd.RunsPerLevel);
        while (kept.Count > most)
        {
            int seed = kept.FindIndex(stored => stored.Seed);
            kept.RemoveAt(seed >= 0 ? seed : 0);
        }
        await runs.WriteStateAsync();
    }

    public Task<int> Count() => Task.FromResult(runs.State.Runs.Count);

    /// <summary>
    /// One of the runs whose ship level is within <see cref="BackEndSettings.NearShipLevels"/> of the nearest, and
    /// among those one of the asked aircraft when there is one; by chance, so that two requests may differ.
    /// </summary>
    public static LevelInfo? Choose(IReadOnlyList<LevelInfo> kept, int levelShip, int shipType, Random dice)
    {
        if (kept.Count == 0)
            return null;
        int nearest = kept.Min(run => Math.Abs(run.levelShip - levelShip));
        var near = kept.Where(run => Math.Abs(run.levelShip - levelShip) <= nearest + BackEndSettings.NearShipLevels)
            .ToList();
        var sameShip = near.Where(run => run.shipType == shipType).ToList();
        var from = sameShip.Count > 0 ? sameShip : near;
        return from[dice.Next(from.Count)];
    }

    private static bool TryParse(string key, out int level, out int mode)
    {
        (level, mode) = (0, 0);
        var parts = key.Split('/');
        return parts.Length == 2
            && int.TryParse(
                parts[0],
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out level
            )
            && int.TryParse(
                parts[1],
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out mode
            );
    }
}
