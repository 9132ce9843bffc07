namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// A large picture cut into a grid of square cells, each marked as to whether a filtered sample inside it can take
/// anything from the picture. A quad that shows such a picture need not be drawn over the cells that are clear, which
/// matters where the ink reaches the picture's edges and the <see cref="InkOutline"/> can leave out nothing: a whole
/// tile of ground pieces, its track running off both ends, over a floor that shows through everywhere else.
/// </summary>
public sealed class InkCells
{
    /// <summary>Along a side, in texels: the driver fills its pixels in tiles of 64, and shares the work out by them.</summary>
    public const int CellTexels = 64;

    // Smaller pictures have too few cells to leave any out.
    private const int FewestCells = 3;

    // A grid that leaves out less than this share of its picture is not worth the extra quads.
    public const float MostOfThePicture = 0.8f;

    // How far a texel reaches along an axis: a sample takes the texels whose centres lie less than a texel from it,
    // and half a texel more allows for the filter's rounding of where it samples.
    private const int Reach = 2;

    private readonly bool[] inked;

    private InkCells(float[] columns, float[] rows, bool[] inked) =>
        (Columns, Rows, this.inked) = (columns, rows, inked);

    /// <summary>The edges of the columns of cells, from 0 at the picture's left to 1 at its right.</summary>
    public float[] Columns { get; }

    /// <summary>The edges of the rows of cells, from 0 at the picture's bottom to 1 at its top.</summary>
    public float[] Rows { get; }

    /// <summary>Whether the cell in this column and row, counted from the bottom left, may show anything.</summary>
    public bool IsInked(int column, int row) => inked[row * (Columns.Length - 1) + column];

    /// <summary>The cells of a padded raster, or null when the picture is too small or too full to leave cells out.</summary>
    public static InkCells? Of(ReadOnlySpan<uint> padded, int width, int height, int padding)
    {
        var (innerWidth, innerHeight) = (width - 2 * padding, height - 2 * padding);
        var (columns, rows) = ((innerWidth + CellTexels - 1) / CellTexels, (innerHeight + CellTexels - 1) / CellTexels);
        if (columns < FewestCells || rows < FewestCells)
            return null;

        var inked = new bool[columns * rows];
        var clear = 0;
        for (var row = 0; row < rows; row++)
        {
            // Texel rows of the raster, y down, from the cell's top to its bottom with the reach round it.
            var top = innerHeight - Math.Min((row + 1) * CellTexels, innerHeight) + padding;
            var bottom = innerHeight - row * CellTexels + padding;
            var (fromY, toY) = (Math.Max(0, top - Reach), Math.Min(height, bottom + Reach));
            for (var column = 0; column < columns; column++)
            {
                var left = column * CellTexels + padding;
                var right = Math.Min((column + 1) * CellTexels, innerWidth) + padding;
                var (fromX, toX) = (Math.Max(0, left - Reach), Math.Min(width, right + Reach));
                var isInked = false;
                for (var y = fromY; y < toY && !isInked; y++)
                {
                    // Premultiplied, so a clear texel is all zero.
                    isInked = padded.Slice(y * width + fromX, toX - fromX).ContainsAnyExcept(0u);
                }
                inked[row * columns + column] = isInked;
                clear += isInked ? 0 : 1;
            }
        }
        if (columns * rows - clear > MostOfThePicture * columns * rows)
            return null;
        return new InkCells(Lines(columns, innerWidth), Lines(rows, innerHeight), inked);
    }

    private static float[] Lines(int cells, int texels)
    {
        var lines = new float[cells + 1];
        for (var i = 0; i <= cells; i++)
            lines[i] = Math.Min(i * CellTexels, texels) / (float)texels;
        return lines;
    }
}
