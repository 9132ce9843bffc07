namespace Lumora.Game.Data;

/// <summary>
/// The map offers every level up to <see cref="DataPlayerConfig.MaxLevelMap"/>, so each of them needs its template:
/// a missing one is only found when the player taps it.
/// </summary>
internal sealed class LevelMapRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        var config = Assets.Load<DataPlayerConfig>();
        for (int level = 1; level <= config.MaxLevelMap; level++)
        {
            string path = Helper.Path_LevelMap + level;
            if (Assets.FindTemplate(path) is not null)
                continue;
            yield return new(
                $"data/{config.Path}.yaml",
                0,
                $"MaxLevelMap is {config.MaxLevelMap}, but level {level} has no templates/{path}.yaml"
            );
            yield break;
        }
    }
}
