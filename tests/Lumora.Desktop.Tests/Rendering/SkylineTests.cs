using Lumora.Desktop.Rendering.Art;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>Pictures packed into the atlas never overlap or leave their page, and fill most of it.</summary>
public sealed class SkylineTests
{
    [Fact]
    public void PicturesOfMixedSizesFillMostOfThePageWithoutOverlapping()
    {
        var random = new Random(7);
        var page = new Skyline(2048, 2048);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        for (var refused = 0; refused < 20; )
        {
            // Like the game's: mostly small sprites, some wide bars and tall parts, none over 400 × 400 in area.
            var (width, height) = (random.Next(3, 400), random.Next(3, 130) * (random.Next(4) == 0 ? 3 : 1));
            if (width * height > 400 * 400)
                continue;
            if (page.Place(width, height) is not var (x, y))
            {
                refused++;
                continue;
            }
            Assert.True(x >= 0 && y >= 0 && x + width <= 2048 && y + height <= 2048, $"{width} × {height} at {x}, {y}");
            foreach (var other in placed)
            {
                var apart =
                    x >= other.X + other.Width
                    || other.X >= x + width
                    || y >= other.Y + other.Height
                    || other.Y >= y + height;
                Assert.True(apart, $"{width} × {height} at {x}, {y} overlaps {other}");
            }
            placed.Add((x, y, width, height));
        }
        var used = placed.Sum(p => (long)p.Width * p.Height);
        Assert.True(used > 0.85 * 2048 * 2048, $"{used} of {2048 * 2048} pixels used");
    }

    [Theory]
    [InlineData(4, 512, 512, 4)] // quarters fill the page exactly, and a fifth finds no room
    [InlineData(1, 1025, 10, 0)] // wider than the page
    [InlineData(1, 10, 1025, 0)] // taller than the page
    [InlineData(3, 0, 10, 0)] // nothing to place
    public void APageTakesWhatFitsAndRefusesTheRest(int count, int width, int height, int taken)
    {
        var page = new Skyline(1024, 1024);
        var placed = Enumerable.Range(0, count + 1).Count(_ => page.Place(width, height) is not null);
        Assert.Equal(taken, placed);
    }
}
