using Lumora.Desktop.Rendering;
using Lumora.Desktop.Rendering.Art;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>Cutting quads down to their pictures' ink, which must leave every pixel that shows something drawn.</summary>
public sealed class OutlineTrimmerTests
{
    private const int Side = 64;

    // A tile of ground pieces, four cells by five: a track that runs off its top and bottom in the second column, and a
    // speck of ink in the last column, on the lowest texel row of the third row of cells from the top, whose filtering
    // reaches into the row below. The rest is clear.
    private const int TileWidth = InkCells.CellTexels * 4 - 10;
    private const int TileHeight = InkCells.CellTexels * 5;
    private static readonly Raster tile = Picture(
        TileWidth,
        TileHeight,
        (x, y) =>
            x >= 80 && x < 100 || (x, y) == (TileWidth - 3, TileHeight - 2 * InkCells.CellTexels - 1) ? 0x40302010u : 0
    );

    // A soft blob in the upper right quarter of a square picture, and a speck of ink near its left edge.
    private static readonly Raster blob = Picture(
        (x, y) => Vector2.Distance(new(x, y), new(44, 18)) < 9 || (x, y) == (6, 40) ? 0x40302010u : 0
    );

    [Fact]
    public void TheOutlineHoldsEveryTexelThatAFilteredSampleCanReach()
    {
        var outline = InkOutline.Of(blob.Pixels, blob.Width, blob.Height, Raster.Padding)!;

        for (var y = 0; y < blob.Height; y++)
        {
            for (var x = 0; x < blob.Width; x++)
            {
                if (blob.Pixels[y * blob.Width + x] == 0)
                    continue;
                // A sample less than a texel from the texel's centre along both axes takes some of it.
                foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
                    Assert.True(IsInside(outline.Corners, ToPicture(new Vector2(x + 0.5f, y + 0.5f) + corner)));
            }
        }
        Assert.InRange(Area(outline.Corners), 0.2f, InkOutline.MostOfThePicture);
    }

    [Fact]
    public void PicturesThatAreFullSmallOrClearHaveTheOutlineTheyNeed()
    {
        var full = Picture((_, _) => 0x80808080u);
        var small = new Raster(new uint[16 * 16], 16, 16);
        var clear = Picture((_, _) => 0);

        Assert.Null(InkOutline.Of(full.Pixels, full.Width, full.Height, Raster.Padding));
        Assert.Null(InkOutline.Of(small.Pixels, small.Width, small.Height, Raster.Padding));
        Assert.Empty(InkOutline.Of(clear.Pixels, clear.Width, clear.Height, Raster.Padding)!.Corners);
    }

    [Fact]
    public void ATurnedQuadIsCutIntoPartsThatShareTheirEdgesAndLieWhereItShowsTheirInk()
    {
        var outline = InkOutline.Of(blob.Pixels, blob.Width, blob.Height, Raster.Padding)!;
        var trimmer = new OutlineTrimmer();
        var turned = Matrix3x2.CreateScale(3, 2) * Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(5, -2);
        var quad = Quad.Over(
            null,
            new Area(Vector2.Zero, Vector2.One),
            new Area(Vector2.Zero, Vector2.One),
            turned,
            Color.White
        );

        Assert.True(trimmer.Split(quad, outline));

        var parts = trimmer.Parts.ToArray();
        // The parts fan out from one corner: each starts at it and begins where the last ended.
        for (var i = 1; i < parts.Length; i++)
        {
            Assert.Equal(parts[0].A, parts[i].A);
            Assert.Equal(parts[i - 1].D, parts[i].B);
        }
        // Each corner lies where the quad shows that point of the picture.
        foreach (var vertex in parts.SelectMany(part => (Vertex[])[part.A, part.B, part.C, part.D]))
            Assert.True(Vector2.Distance(Vector2.Transform(vertex.Uv, turned), vertex.Position) < 1e-4f);
        Assert.Equal(
            Area(outline.Corners) * 6,
            parts.Sum(part => Area([part.A.Position, part.B.Position, part.C.Position, part.D.Position])),
            3
        );
    }

    [Fact]
    public void OnlyAQuadThatCanBeCutWithoutChangeIsCut()
    {
        var outline = InkOutline.Of(blob.Pixels, blob.Width, blob.Height, Raster.Padding)!;
        var trimmer = new OutlineTrimmer();
        var whole = new Area(Vector2.Zero, Vector2.One);
        var quad = Quad.Over(null, whole, whole, Matrix3x2.Identity, Color.White);

        Quad[] uncut =
        [
            quad with
            {
                C = quad.C with { Color = Color.White.WithAlpha(0.5f) },
            },
            quad with
            {
                C = quad.C with { Position = quad.C.Position + new Vector2(0.3f, 0) },
            },
            Quad.Over(null, whole, new Area(new(-0.5f), Vector2.One), Matrix3x2.Identity, Color.White),
            // A window onto the picture whose edge runs through the blob.
            Quad.Over(null, whole, new Area(new(0.65f, 0), Vector2.One), Matrix3x2.Identity, Color.White),
            // Only the blob's middle, which is ink all over.
            Quad.Over(null, whole, new Area(new(0.62f, 0.66f), new(0.75f, 0.78f)), Matrix3x2.Identity, Color.White),
        ];

        Assert.All(uncut, each => Assert.False(trimmer.Split(each, outline)));
    }

    [Fact]
    public void EveryCellThatAFilteredSampleCanTakeInkFromIsInked()
    {
        var cells = tile.Cells!;

        // Rows from the bottom.
        bool[,] expected =
        {
            { false, true, false, false },
            { false, true, false, true },
            { false, true, false, true },
            { false, true, false, false },
            { false, true, false, false },
        };
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.True(expected[row, column] == cells.IsInked(column, row), $"cell {column}, {row}");
        }
        Assert.Equal(1, cells.Columns[^1]);
        Assert.Equal(1, cells.Rows[^1]);
        // A picture that is ink nearly all over, or too small, has no cells to leave out.
        Assert.Null(Picture(TileWidth, TileHeight, (x, _) => x < 200 ? 1u : 0).Cells);
        Assert.Null(Picture((x, _) => x < 2 ? 1u : 0).Cells);
    }

    [Fact]
    public void AnUprightQuadIsCutIntoRectanglesOverItsInkedCellsThatMeetExactly()
    {
        var trimmer = new OutlineTrimmer();
        var matrix = Matrix3x2.CreateScale(2.37f, -1.91f) * Matrix3x2.CreateTranslation(0.313f, 5.17f);
        // The lower four fifths of the tile, its left edge cut off: a tiled sprite's part.
        var shown = new Area(new(0.1f, 0), new(1, 0.8f));
        var quad = Quad.Over(null, new Area(Vector2.Zero, Vector2.One), shown, matrix, Color.White);

        Assert.True(trimmer.SplitCells(quad, tile.Cells!));

        var parts = trimmer.Parts.ToArray();
        // The track in three rectangles, one for each band of rows with the same runs of ink, and the speck's two cells
        // in one.
        Assert.Equal(4, parts.Length);
        var xs = parts.SelectMany(Corners).Select(corner => corner.Position.X).ToHashSet();
        var ys = parts.SelectMany(Corners).Select(corner => corner.Position.Y).ToHashSet();
        // Every corner is a corner of the quad's own along an axis, or lies on a line that all the parts share.
        Assert.Contains(quad.A.Position.Y, ys);
        Assert.Contains(quad.D.Position.Y, ys);
        Assert.Contains(quad.B.Position.X, xs);
        Assert.DoesNotContain(quad.A.Position.X, xs);
        Assert.Equal(4, xs.Count);
        Assert.Equal(4, ys.Count);
        foreach (var vertex in parts.SelectMany(Corners))
        {
            var local = (vertex.Uv - shown.Min) / shown.Size;
            Assert.True(Vector2.Distance(Vector2.Transform(local, matrix), vertex.Position) < 1e-4f);
            Assert.InRange(vertex.Uv.X, shown.Min.X, shown.Max.X);
            Assert.InRange(vertex.Uv.Y, shown.Min.Y, shown.Max.Y);
        }
    }

    [Fact]
    public void OnlyAnUprightQuadInOneColourIsCutIntoCells()
    {
        var trimmer = new OutlineTrimmer();
        var whole = new Area(Vector2.Zero, Vector2.One);
        var quad = Quad.Over(null, whole, whole, Matrix3x2.CreateScale(3), Color.White);

        Quad[] uncut =
        [
            Quad.Over(null, whole, whole, Matrix3x2.CreateRotation(0.01f), Color.White),
            quad with
            {
                C = quad.C with { Color = Color.White.WithAlpha(0.5f) },
            },
            Quad.Over(null, whole, new Area(Vector2.Zero, new(2, 1)), Matrix3x2.Identity, Color.White),
            // Only the track's cells, which hold ink all over.
            Quad.Over(null, whole, new Area(new(0.3f, 0), new(0.45f, 1)), Matrix3x2.Identity, Color.White),
        ];

        Assert.All(uncut, each => Assert.False(trimmer.SplitCells(each, tile.Cells!)));
        Assert.True(trimmer.SplitCells(quad, tile.Cells!));
    }

    private static Vertex[] Corners(Quad quad) => [quad.A, quad.B, quad.C, quad.D];

    private static Raster Picture(Func<int, int, uint> texel) => Picture(Side, Side, texel);

    private static Raster Picture(int width, int height, Func<int, int, uint> texel)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = texel(x, y);
        }
        return new Raster(pixels, width, height);
    }

    // From texels of the padded raster, y down, to the picture's coordinates.
    private static Vector2 ToPicture(Vector2 texel) =>
        new((texel.X - Raster.Padding) / Side, 1 - (texel.Y - Raster.Padding) / Side);

    private static bool IsInside(Vector2[] convex, Vector2 point)
    {
        var (below, above) = (false, false);
        for (var i = 0; i < convex.Length; i++)
        {
            var (from, to) = (convex[i], convex[(i + 1) % convex.Length]);
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            (below, above) = (below || side < 0, above || side > 0);
        }
        return !(below && above);
    }

    private static float Area(Vector2[] polygon) => InkOutline.AreaOf([.. polygon]);
}
