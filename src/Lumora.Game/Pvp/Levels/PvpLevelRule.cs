namespace Lumora.Game.Pvp.Levels;

/// <summary>
/// A match draws its level from every level up to <see cref="Helper.LastPvpLevel"/> that no boss closes, so each of
/// them needs its PvP version, found only when the match loads. A PvP version flies its campaign level's waves: both
/// players of a rematch, and a recorded run played back, must have raced the same level.
/// </summary>
internal sealed class PvpLevelRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        for (int level = 1; level <= Helper.LastPvpLevel; level++)
        {
            if (Helper.IsLevelBot(level))
                continue;
            string path = Helper.Path_LevelMapPvP + level;
            string file = $"templates/{path}.yaml";
            if (Assets.FindTemplate(path)?.Root.Get<LevelController>() is not { } pvp)
            {
                yield return new(file, 0, $"level {level} is drawn for matches and has no PvP level {file}");
                continue;
            }
            var campaign = Assets.FindTemplate(Helper.Path_LevelMap + level)?.Root.Get<LevelController>();
            if (campaign is null || !Starts(campaign).SequenceEqual(Starts(pvp)))
                yield return new(file, 0, $"the PvP level {level} does not fly the waves of campaign level {level}");
        }
    }

    private static IEnumerable<(string, float)> Starts(LevelController level) =>
        level.listPath.Select(wave => (wave.infoWave.Node.Name, wave.posStart));
}
