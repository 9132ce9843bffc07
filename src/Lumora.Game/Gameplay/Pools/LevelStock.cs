namespace Lumora.Game.Gameplay.Pools;

/// <summary>
/// How many copies of each template a level makes from its start to the end of play, measured by flying it
/// (<c>./tools.sh stock</c> writes the table). Loading the level makes them ahead, so that once play has begun
/// nothing is read, bound or copied: each pool that runs dry takes one of these instead.
/// </summary>
public sealed class LevelStock : Asset, IValidated
{
    /// <summary>By the level's template, such as LevelMap/Level_7: the copies of each template, by its path.</summary>
    public Dictionary<string, Dictionary<string, int>> levels = [];

    /// <summary>
    /// Makes ahead what the level will make, and returns the templates with their counts. A level that was never
    /// measured makes its copies as it goes.
    /// </summary>
    public static List<(Template Template, int Count)> Prepare(string level)
    {
        List<(Template, int)> stocked = [];
        if (Assets.Find<LevelStock>(nameof(LevelStock))?.levels.GetValueOrDefault(level) is not { } counts)
            return stocked;
        foreach (var (path, count) in counts)
        {
            if (Assets.FindTemplate(path) is not { } template)
                continue;
            template.Stock(count);
            stocked.Add((template, count));
        }
        return stocked;
    }

    /// <summary>The templates that the level makes ahead; none for a level that was never measured.</summary>
    public static IEnumerable<string> Paths(string level) =>
        (IEnumerable<string>?)Assets.Find<LevelStock>(nameof(LevelStock))?.levels.GetValueOrDefault(level)?.Keys ?? [];

    public void Validate(ContentCheck check)
    {
        foreach (var (level, counts) in levels)
        {
            check.Require(Assets.HasTemplate(level), $"there is no level '{level}'", nameof(levels));
            foreach (var path in counts.Keys)
                check.Require(Assets.HasTemplate(path), $"{level} names no template '{path}'", nameof(levels));
            if (CampaignOf(level) is not { } campaign || !levels.TryGetValue(campaign, out var ends))
                continue;
            // The boss-mode level makes itself, which the campaign level has no use for.
            foreach (var (path, count) in counts.Where(pair => pair.Key != level))
            {
                int stocked = ends.GetValueOrDefault(path);
                check.Require(
                    stocked >= count,
                    $"{campaign} stocks {stocked} of '{path}', fewer than its boss's own fight made ({count})",
                    nameof(levels)
                );
            }
        }
    }

    /// <summary>
    /// The campaign level whose boss a boss-mode level fights alone, for a boss-mode level. The campaign level's own
    /// flights may win before that boss has shown all that it makes, so it stocks at least what its fight made.
    /// </summary>
    public static string? CampaignOf(string level) =>
        level.StartsWith(Helper.Path_LevelModeBoss, StringComparison.Ordinal)
            ? Helper.Path_LevelMap + level[Helper.Path_LevelModeBoss.Length..]
            : null;
}
