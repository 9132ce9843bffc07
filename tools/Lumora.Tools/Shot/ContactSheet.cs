/*
 * Draws several bitmaps onto one black sheet, row by row, each centred in a cell of equal size
 * with its label beneath. Columns picks a column count from the number of shots and the cell's
 * proportions, and Compose uses it when the caller names none. The caller owns the returned
 * bitmap.
 */
using SkiaSharp;

namespace Lumora.Tools.Shot;

/// <summary>Lays shots out in a grid, each over its name.</summary>
internal static class ContactSheet
{
    private const int Gap = 6;
    private const int LabelHeight = 24;
    private const float LabelSize = 15;

    /// <summary>As many columns as make the sheet about as wide as a landscape page.</summary>
    public static int Columns(int count, SKSizeI cell) =>
        Math.Clamp((int)Math.Ceiling(Math.Sqrt(1.3 * count * cell.Height / cell.Width)), 1, count);

    /// <param name="across">The columns, if not as many as suit the page.</param>
    public static SKBitmap Compose(
        IReadOnlyList<(string Label, SKBitmap Image)> shots,
        SKSizeI cell,
        byte[] fontFile,
        int? across = null
    )
    {
        // More columns than shots would only add empty width, so the count is capped.
        var columns = Math.Min(across ?? Columns(shots.Count, cell), shots.Count);
        // Rounds up, so a part-filled last row gets its space: 7 shots in 3 columns make 3 rows.
        var rows = (shots.Count + columns - 1) / columns;
        var pitch = new SKSizeI(cell.Width + Gap, cell.Height + LabelHeight);
        var sheet = new SKBitmap(columns * pitch.Width + Gap, rows * pitch.Height + Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromStream(new MemoryStream(fontFile));
        using var font = new SKFont(typeface) { Subpixel = true };
        using var ink = new SKPaint { Color = new SKColor(0x8f, 0xb4, 0xe8), IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, (label, image)) in shots.Index())
        {
            // In 3 columns, index 4 falls in column 1 of row 1.
            var (left, top) = (Gap + index % columns * pitch.Width, Gap + index / columns * pitch.Height);
            canvas.DrawBitmap(
                image,
                left + (cell.Width - image.Width) / 2,
                top + (cell.Height - image.Height) / 2,
                SKSamplingOptions.Default
            );
            // Reset for each label, or one long label's shrinking would carry over to the next.
            font.Size = LabelSize;
            font.Size *= Math.Min(1, cell.Width / font.MeasureText(label));
            canvas.DrawText(
                label,
                left + cell.Width / 2f,
                top + cell.Height + LabelSize + 1,
                SKTextAlign.Center,
                font,
                ink
            );
        }
        return sheet;
    }
}
