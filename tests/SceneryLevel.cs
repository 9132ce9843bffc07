using System.Globalization;

namespace Lumora.Tests;

/// <summary>
/// Levels that the tests make to watch a zone's scenery: its pieces brought in one after another, left and right of
/// the middle by turns, and a single wave long after them, so that the map scrolls on undisturbed.
/// </summary>
public static class SceneryLevel
{
    /// <summary>The shipped content with one more level, which brings in the pieces of its zone from the first on.</summary>
    /// <param name="heights">Where each piece is brought in, in the order of their places.</param>
    public static ContentFiles With(ContentFiles files, int level, string map, IEnumerable<int> heights) =>
        Level(
            files,
            level,
            map,
            string.Concat(heights.Select((height, i) => $"    - [{i}, [{(i % 2 == 0 ? -2 : 2)}, {height}]]\n"))
        );

    /// <summary>
    /// The shipped content with one more level of a zone of whole tiles: its pieces laid over one another in rows
    /// 12.8 apart, the first piece in the first row, the next in the next, and so on round the rows, so that all of
    /// them have passed before the strip loops.
    /// </summary>
    public static ContentFiles WithTiles(ContentFiles files, int level, string map, int pieces, int rows = 4) =>
        Level(
            files,
            level,
            map,
            string.Concat(
                Enumerable
                    .Range(0, pieces)
                    .OrderBy(i => i % rows)
                    .Select(i =>
                        string.Create(CultureInfo.InvariantCulture, $"    - [{i}, [0, {i % rows * 12.8f:0.#}]]\n")
                    )
            )
        );

    private static ContentFiles Level(ContentFiles files, int level, string map, string islands) =>
        files.With(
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
