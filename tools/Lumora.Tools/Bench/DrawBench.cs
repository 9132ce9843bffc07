/*
 * Builds a still scene from pictures made in memory and times only its drawing. Run never steps
 * the host, so each measured run draws the same sprites in the same places.
 */
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>A whole frame at 540 × 960: 2,000 turned sprites of 24 pixels over three layers that fill the screen.</summary>
public sealed class DrawBench : IBenchCase
{
    private const int Sprites = 2000;

    public string Name => $"draw-{Sprites}";

    public Measurement Run()
    {
        // The ground's 720 units span 540 pixels, a scale of 0.75, which brings the 32-unit shot
        // to 24 pixels.
        var files = ContentFiles
            .Empty.With("art/ground.svg", Svg(720, 1280, """<rect width="720" height="1280" fill="#0d4a63"/>"""))
            .With("art/haze.svg", Svg(720, 1280, """<rect width="720" height="1280" fill="#fff" opacity="0.1"/>"""))
            .With("art/shot.svg", Svg(32, 32, """<circle cx="16" cy="16" r="15" fill="#ff4fa3"/>"""));
        using var host = new HeadlessHost(new AppSettings { Files = files });
        Add("ground", SortLayer.Ground);
        // Both haze layers are a tenth opaque, so they blend over what lies beneath rather than
        // replace it.
        Add("haze", SortLayer.Islands);
        Add("haze", SortLayer.Clouds);
        for (var i = 0; i < Sprites; i++)
        {
            var shot = Add("shot", SortLayer.HostileShots);
            shot.Position = new Vector2(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f)) * Camera.Size;
            shot.Angle = Dice.Range(0f, 360f);
        }

        // Declared after the host, so it is disposed before it.
        using var capture = new OffscreenCapture();
        return Meter.Measure(() => capture.DrawStage(540, 960), runs: 300);
    }

    private static Node Add(string picture, SortLayer layer) =>
        new Node(picture).Add<Sprite>(sprite => (sprite.image, sprite.layer) = (Picture.Load(picture), layer)).Node;

    private static string Svg(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{body}</svg>""";
}
