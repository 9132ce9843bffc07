namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// Every zone that the map offers a level of needs its scenery: a level of a zone without its ground flies over
/// black, and one without its clouds stops as it begins. The levels flown above the clouds need their own ground and
/// opening bank.
/// </summary>
internal sealed class ZoneSceneryRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        var config = Assets.Load<DataPlayerConfig>();
        if (config.MaxLevelZone <= 0 || config.MaxLevelMap <= 0)
            yield break;
        var reported = new HashSet<string>();
        for (int level = 1; level <= config.MaxLevelMap; level++)
        {
            int zone = (level - 1) / config.MaxLevelZone;
            string[] needed = config.listZoneCloud.Contains(level)
                ?
                [
                    BGMapController.BGPath(zone),
                    IngameData.LevelCloudGroundPath(zone),
                    IngameData.CloudStartPath(zone, true),
                ]
                :
                [
                    BGMapController.BGPath(zone),
                    IngameData.CloudIngamePath(zone),
                    IngameData.CloudStartPath(zone, false),
                ];
            foreach (string path in needed)
            {
                if (Assets.FindTemplate(path) is not null || !reported.Add(path))
                    continue;
                yield return new(
                    $"data/{config.Path}.yaml",
                    0,
                    $"MaxLevelMap is {config.MaxLevelMap}, but level {level} of zone {zone + 1} finds no templates/{path}.yaml"
                );
            }
        }
    }
}
