namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// A level: its scenery, and its waves and islands in the order in which the scrolling map reaches them. It holds no
/// clock: everything comes when the map has scrolled past its distance.
/// </summary>
public sealed class LevelController : Component, IValidated
{
    public TypeMap typeMap;

    /// <summary>The number of the level, for whoever reads the file.</summary>
    public int level;
    public List<PathData> listPath = [];
    public List<IslandData> listIsLand = [];

    /// <summary>Whether the scenery loops whole tiles rather than scattering islands.</summary>
    public static bool IsTileTheme(TypeMap map) => map > TypeMap.WildWest;

    /// <summary>Whether enemies of that kind can be sent along a curve.</summary>
    public static bool FollowsPaths(TypeEnemy kind) =>
        Assets.FindTemplate(EnemyPath(kind))?.Root.Get<EnemyMoveFollowPath>() is not null;

    private static string EnemyPath(TypeEnemy kind) => $"04 Enemy/{kind}";

    public void Validate(ContentCheck check)
    {
        // A wave that never starts holds back every later one, and a level that never starts its last wave is never won.
        if (!check.Require(listPath.Count > 0, "a level needs at least one wave", nameof(listPath)))
            return;
        for (int w = 0; w < listPath.Count; w++)
        {
            check.Require(
                w == 0 || listPath[w].posStart >= listPath[w - 1].posStart,
                $"wave {w + 1} starts at {listPath[w].posStart}, before the wave ahead of it",
                nameof(listPath)
            );
            ValidateWave(check, listPath[w], $"wave {w + 1}");
        }
        for (int i = 1; i < listIsLand.Count; i++)
            check.Require(
                IsTileTheme(typeMap) || listIsLand[i].pos.Y >= listIsLand[i - 1].pos.Y,
                $"island {i + 1} lies below the island ahead of it, and would wait for it",
                nameof(listIsLand)
            );
        // An island is a place in its zone's folder: one past the end would stop the level as it scrolled in.
        int kinds = IngameData.IslandPaths(typeMap).Count();
        for (int i = 0; i < listIsLand.Count; i++)
            check.Require(
                listIsLand[i].isLandId >= 0 && listIsLand[i].isLandId < kinds,
                $"island {i + 1} is number {listIsLand[i].isLandId}, and {typeMap} has {kinds} islands, from 0",
                nameof(listIsLand)
            );
    }

    private static void ValidateWave(ContentCheck check, PathData wave, string name)
    {
        var enemies = wave.infoWave.listEnemy;
        foreach (var kind in enemies.Distinct().Where(kind => !Assets.HasTemplate(EnemyPath(kind))))
            check.Require(false, $"{name} brings {kind}, and there is no template {EnemyPath(kind)}", nameof(listPath));
        switch (wave.typeMove)
        {
            case TypeMove.Path:
                check.Require(
                    wave.listPos.Count >= 2,
                    $"{name} is a path wave and needs two points or more",
                    nameof(listPath)
                );
                foreach (
                    var kind in enemies
                        .Distinct()
                        .Where(kind => Assets.HasTemplate(EnemyPath(kind)) && !FollowsPaths(kind))
                )
                    check.Require(false, $"{name} is a path wave, and {kind} follows no path", nameof(listPath));
                break;
            case TypeMove.Straight:
                check.Require(
                    wave.infoWave.listPosEnemy.Count >= enemies.Count,
                    $"{name} places {enemies.Count} enemies at {wave.infoWave.listPosEnemy.Count} positions",
                    nameof(listPath)
                );
                break;
            default:
                check.Require(false, $"{name} needs typeMove Path or Straight", nameof(listPath));
                break;
        }
    }
}
