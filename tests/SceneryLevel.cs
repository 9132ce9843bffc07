namespace Lumora.Tests;

/// <summary>
/// Levels that the tests make to watch a zone's scenery: its pieces brought in one after another, left and right of
/// the middle by turns, and a single wave long after them, so that the map scrolls on undisturbed.
/// </summary>
public static class SceneryLevel
{
    /// <summary>The shipped content with one more level, which brings in the pieces of its zone from the first on.</summary>
    /// <param name="heights">Where each piece is brought in, in the order of their places.</param>
    /// <param name="side">How far left and right of the middle the pieces lie; the whole tiles of the later zones lie
    /// on it.</param>
    public static ContentFiles With(ContentFiles files, int level, string map, IEnumerable<int> heights, float side = 2)
    {
        string islands = string.Concat(
            heights.Select((height, i) => $"    - [{i}, [{(i % 2 == 0 ? -side : side)}, {height}]]\n")
        );
        return files.With(
            $"templates/LevelMap/Level_{level}.yaml",
            $$"""
            LevelController:
              typeMap: {{map}}
              level: {{level}}
              listPath:
                - [late, ~, 120, Straight]
              listIsLand:
            {{islands}}children:
              late: { include: Waves/Bay, InfoWave: { listEnemy: [A1_Straight], listPosEnemy: [[0, 8]] } }

            """
        );
    }
}
