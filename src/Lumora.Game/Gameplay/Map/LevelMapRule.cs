namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// The map offers every level up to <see cref="DataPlayerConfig.MaxLevelMap"/>, so each of them needs its template:
/// a missing one is only found when the player taps it. The alternative sets stand in for some of those levels
/// whenever their remote switch is on, which can happen after release, so they are held to the same rule. The map
/// also marks the levels that hold a crate of equipment, so the marks and the crates must agree. A level whose
/// missions ask for the repair of every station has stations too: without any, the mission would be met by any win.
/// </summary>
internal sealed class LevelMapRule : IContentRule
{
    private static readonly (string path, int first, int last)[] sets =
    [
        (Helper.Path_LevelMap, 1, int.MaxValue),
        (Helper.Path_NewLevelMap_Dravo, GameController.FirstDravoLevel, GameController.LastDravoLevel),
        (Helper.Path_NewLevelMap, GameController.FirstVoskLevel, GameController.LastVoskLevel),
    ];

    public IEnumerable<ContentError> Check() => EveryLevelHasItsTemplate().Concat(RepairsHaveStations());

    private static IEnumerable<ContentError> RepairsHaveStations()
    {
        var config = Assets.Load<DataPlayerConfig>();
        var missions = Assets.Load<MissionMode>();
        foreach (var (prefix, first, last) in sets)
        {
            for (int level = first; level <= Math.Min(last, config.MaxLevelMap); level++)
            {
                if (!missions.MissionsOf(level, config.MaxLevelZone).Contains(TypeMissionMode.Repair_All_BaseStation))
                    continue;
                var waves = Assets.FindTemplate(prefix + level)?.Root.Get<LevelController>()?.listPath ?? [];
                if (waves.Count > 0 && !waves.Any(wave => wave.infoWave.listEnemy.Contains(TypeEnemy.H1)))
                    yield return new(
                        $"templates/{prefix}{level}.yaml",
                        0,
                        $"level {level} has the repair mission but no station (H1) in any wave"
                    );
            }
        }
    }

    private static IEnumerable<ContentError> EveryLevelHasItsTemplate()
    {
        var config = Assets.Load<DataPlayerConfig>();
        foreach (var (prefix, first, last) in sets)
        {
            for (int level = first; level <= Math.Min(last, config.MaxLevelMap); level++)
            {
                string path = prefix + level;
                if (Assets.FindTemplate(path) is not null)
                    continue;
                yield return new(
                    $"data/{config.Path}.yaml",
                    0,
                    $"MaxLevelMap is {config.MaxLevelMap}, but level {level} has no templates/{path}.yaml"
                );
                break;
            }
        }
        foreach (var error in CheckCrates(config))
            yield return error;
    }

    private static IEnumerable<ContentError> CheckCrates(DataPlayerConfig config)
    {
        for (int level = 1; level <= config.MaxLevelMap; level++)
        {
            if (Assets.FindTemplate(Helper.Path_LevelMap + level) is not { } template)
                continue;
            bool hasCrate = template
                .Root.GetAllInChildren<InfoWave>(includeInactive: true)
                .Any(wave => wave.listEnemy.Contains(TypeEnemy.BoxDevices));
            bool isMarked = config.listLevelHaveBoxDevice.Contains(level);
            if (hasCrate == isMarked)
                continue;
            yield return new(
                $"data/{config.Path}.yaml",
                0,
                hasCrate
                    ? $"level {level} holds a crate of equipment, but listLevelHaveBoxDevice does not mark it"
                    : $"listLevelHaveBoxDevice marks level {level}, which holds no crate of equipment"
            );
        }
    }
}
