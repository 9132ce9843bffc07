using Lumora.Desktop.Rendering.Art;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>A raster goes to its texture a strip of rows at a time, and must arrive whole and in place.</summary>
public sealed class RasterUploadTests
{
    [Theory]
    [InlineData(3, 2)] // one strip
    [InlineData(700, 900)] // several strips, the last one short
    public void TheTextureHoldsEveryPixelOfTheRasterWhereItWasPut(int width, int height)
    {
        var image = new uint[width * height];
        for (var i = 0; i < image.Length; i++)
            image[i] = 0xff000000 | (uint)i * 2654435761u;
        DrawingThread.Run(capture =>
        {
            using var raster = new Raster(image, width, height);
            var expected = raster.Pixels.ToArray();
            using var texture = new Texture2D(capture.Device, raster.Width + 5, raster.Height + 3);
            Region.Upload(raster, texture, 5, 3);

            var read = new uint[expected.Length];
            texture.GetData(0, new Rectangle(5, 3, raster.Width, raster.Height), read, 0, read.Length);
            Assert.Equal(expected, read);
        });
    }
}
