/*
 * Checks how SVG symbols become pictures: pivot, bounds, sliced borders, error messages, and the
 * sizes read from image bytes, plus the font's measures. Boot puts the given SVG text at
 * art/unit.svg beside a template that asks for unit/gum. The Sheet has no such picture, which
 * matters only to the test that loads that template. The hosts are local to the tests and disposed
 * at their end, so pictures have to be loaded while one is open.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Drawing;

public sealed class PictureTests
{
    private const string Sheet = """
        <svg>
          <symbol id="hull" viewBox="0 0 200 100"/>
          <symbol id="gun" viewBox="-25 -150 50 200"/>
          <symbol id="plate" viewBox="0 0 100 100" data-slice="25 0 50 0"/>
        </svg>
        """;

    [Fact]
    public void ThePivotIsTheOriginOrElseTheCentre()
    {
        using var host = Boot(Sheet);

        // 100 SVG units make one world unit. The origin lies on the corner of this viewBox, not
        // inside it, so the centre is used.
        Assert.Equal(new Area(new(-1, -0.5f), new(1, 0.5f)), Picture.Load("unit/hull").Bounds);
        // The origin is 25 of 50 across and 150 of 200 down; the pivot counts from the bottom,
        // hence 0.25.
        Assert.Equal(new Vector2(0.5f, 0.25f), Picture.Load("unit/gun").Pivot);
        Assert.Same(Picture.Load("unit/gun"), Picture.Load("unit/gun"));
        // The svg root has no viewBox of its own, so the file name alone names no picture.
        Assert.Null(Picture.Find("unit"));
    }

    [Fact]
    public void BoundsFollowFlipsTurnsAndScale()
    {
        using var host = Boot(Sheet);
        var node = new Node("gun")
        {
            Position = new(10, 0),
            Angle = 90,
            LocalScale = new(2),
        };
        var sprite = node.Add<Sprite>(s => (s.image, s.flipY) = (Picture.Load("unit/gun"), true));

        // Upright, the gun spans y from -0.5 to 1.5. The flip makes that -1.5 to 0.5, the scale -3
        // to 1, and the quarter turn lays it along x from -1 to 3 around 10.
        Assert.True(Vector2.Distance(new(9, -0.5f), sprite.Bounds.Min) < 1e-4f);
        Assert.True(Vector2.Distance(new(13, 0.5f), sprite.Bounds.Max) < 1e-4f);
    }

    [Theory]
    [InlineData(4, new[] { 0.25f, 3.25f, 0.5f })]
    [InlineData(0.375f, new[] { 0.125f, 0.25f })]
    public void SliceBordersKeepTheirWidthWhileTheyFit(float width, float[] expected)
    {
        using var host = Boot(Sheet);
        var list = new DrawList();

        list.AddSliced(
            Picture.Load("unit/plate"),
            new Area(Vector2.Zero, new(width, 1)),
            Matrix3x2.Identity,
            Color.White
        );

        // Borders of 25 and 50 are 0.25 and 0.5 wide, leaving 3.25 of 4. A width of 0.375 is half
        // their sum, so both are halved and the middle yields no quad.
        Assert.Equal(expected, list.Quads.ToArray().Select(quad => quad.B.Position.X - quad.A.Position.X));
    }

    [Theory]
    [InlineData(Sheet, "templates/Unit.yaml:1: unknown picture 'unit/gum'; did you mean 'unit/gun'?")]
    [InlineData("<svg>\n<symbol id='gum'/></svg>", "art/unit.svg:2: a picture needs a viewBox")]
    [InlineData("<svg viewBox='0 0 9 9' data-slice='5 0 5 0'/>", "art/unit.svg:1: the borders")]
    [InlineData("<svg viewBox='0 0 9 9' data-inner='5 0 5 0'/>", "art/unit.svg:1: the borders of data-inner")]
    [InlineData("<svg>\n\n<symbol id=gum/></svg>", "art/unit.svg:3:")]
    public void FaultsComeWithFileAndLine(string svg, string expected)
    {
        using var host = Boot(svg);

        Assert.Contains(expected, Assert.Throws<ContentException>(() => Assets.Template("Unit")).Message);
    }

    [Theory]
    [InlineData("89504e470d0a1a0a0000000d494844520000004000000020", 64, 32)]
    [InlineData("ffd8ffe000040000ffc200110800200040", 64, 32)]
    [InlineData("89504e470d0a1a0a0000000d494844520001000000010000", 0, 0)]
    [InlineData("ffd8ffe0ffff0000000000000000", 0, 0)]
    [InlineData("3c68746d6c3e", 0, 0)]
    public void DownloadsAreMeasuredOrRefused(string hex, int width, int height) =>
        Assert.Equal(
            new Vector2(width, height),
            Vector2.Round(Picture.FromImage(Convert.FromHexString(hex))?.PixelSize ?? default)
        );

    [Fact]
    public void TheFontMeasuresSpanishAndStandsInForWhatItLacks()
    {
        using var host = new HeadlessHost(new AppSettings());

        Assert.All(
            "áéíóúüñÁÉÍÓÚÑ¿¡×·…",
            character => Assert.True(Font.Regular.Has(character) && Font.Bold.Has(character))
        );
        Assert.True(Font.Bold.Measure("W", 20) > 3 * Font.Bold.Measure("i", 20));
        // A character the font lacks measures like a question mark, and a tab like a space.
        Assert.Equal(Font.Bold.Measure("? ", 20), Font.Bold.Measure("語\t", 20));
    }

    private static HeadlessHost Boot(string svg) =>
        new(
            new AppSettings
            {
                Files = ContentFiles.Empty.With("art/unit.svg", svg).With("templates/Unit.yaml", "Sprite: unit/gum"),
            }
        );
}
