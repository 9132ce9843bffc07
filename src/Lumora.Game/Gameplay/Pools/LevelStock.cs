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
        }
    }
}
