using System.Buffers.Binary;
using Lumora.Desktop.Rendering.Art;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>The level of detail that a quad's picture is rasterised at.</summary>
public sealed class DetailLevelTests
{
    // Only the header is read: a picture of 80 × 60 canvas pixels.
    private static readonly Picture picture = Picture.FromImage(PngHeader(80, 60))!;

    /// <summary>Scales that a designer writes and that lie on the edge between two levels, or close to it.</summary>
    public static TheoryData<float> EdgeScales => new() { 0.6f, 1.2f, 1.21f, 2.4f };

    [Theory]
    [MemberData(nameof(EdgeScales))]
    public void WhatIsGotReadyAheadCoversThePartWhereverPlayTurnsAndMovesIt(float scale)
    {
        var ahead = DetailLevel.For(QuadAt(Matrix3x2.CreateScale(scale)), picture, 100, DetailLevel.AheadSlack);

        foreach (var angle in (float[])[0.001f, 0.3f, 1.1f, 2.9f, -0.7f])
        {
            foreach (var offset in (Vector2[])[new(0.37f, -2.9f), new(-13.1f, 41.7f), new(250.3f, -180.9f)])
            {
                var moved =
                    Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateRotation(angle)
                    * Matrix3x2.CreateTranslation(offset);
                Assert.InRange(DetailLevel.For(QuadAt(moved), picture, 100), DetailLevel.Coarsest, ahead);
            }
        }
    }

    private static Quad QuadAt(in Matrix3x2 matrix) =>
        Quad.Over(picture, picture.Bounds, new Area(Vector2.Zero, Vector2.One), matrix, Color.White);

    private static byte[] PngHeader(int width, int height)
    {
        var header = new byte[24];
        byte[] signature = [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a];
        signature.CopyTo(header, 0);
        "IHDR"u8.CopyTo(header.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }
}
