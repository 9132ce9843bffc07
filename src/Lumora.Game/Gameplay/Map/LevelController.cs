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

    public void Validate(ContentCheck check)
    {
        // A wave that never starts holds back every later one, and a level that never starts its last wave is never won.
        if (!check.Require(listPath.Count > 0, "a level needs at least one wave", nameof(listPath)))
            return;
        for (int w = 0; w < listPath.Count; w++)
        {
            var wave = listPath[w];
            string name = $"wave {w + 1}";
            check.Require(wave.typeMove != TypeMove.None, $"{name} needs typeMove Path or Straight", nameof(listPath));
            if (w > 0)
                check.Require(
                    wave.posStart >= listPath[w - 1].posStart,
                    $"{name} starts at {wave.posStart}, before the wave ahead of it",
                    nameof(listPath)
                );
            if (wave.typeMove == TypeMove.Path)
                check.Require(
                    wave.listPos.Count >= 2,
                    $"{name} is a path wave and needs two points or more",
                    nameof(listPath)
                );
            if (wave.typeMove == TypeMove.Straight)
                check.Require(
                    wave.infoWave.listPosEnemy.Count >= wave.infoWave.listEnemy.Count,
                    $"{name} places {wave.infoWave.listEnemy.Count} enemies at {wave.infoWave.listPosEnemy.Count} positions",
                    nameof(listPath)
                );
        }
        for (int i = 1; i < listIsLand.Count; i++)
            check.Require(
                IsTileTheme(typeMap) || listIsLand[i].pos.Y >= listIsLand[i - 1].pos.Y,
                $"island {i + 1} lies below the island ahead of it, and would wait for it",
                nameof(listIsLand)
            );
    }
}
