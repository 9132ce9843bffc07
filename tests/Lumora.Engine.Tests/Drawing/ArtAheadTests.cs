using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Drawing;

public sealed class ArtAheadTests
{
    private sealed class Swelling : Component, ISwellsAhead
    {
        public float growth;

        public (Node Part, float Growth) Swell => (Node, growth);
    }

    // A shot that a component swells from code is drawn ahead at its largest too, so that the renderer gets that
    // detail ready before the fight rather than in it; one that does not grow is drawn once.
    [Theory]
    [InlineData(3f, new[] { 2f, 6f })]
    [InlineData(1f, new[] { 2f })]
    public void APartSwollenFromCodeIsDrawnAgainAtItsLargest(float growth, float[] widths)
    {
        using var host = new HeadlessHost(
            new AppSettings
            {
                Files = ContentFiles.Empty.With(
                    "art/unit.svg",
                    """<svg><symbol id="ball" viewBox="0 0 200 100"/></svg>"""
                ),
            }
        );
        var shot = new Node("shot") { Position = new(4, 2) };
        shot.Add<Sprite>(sprite => sprite.image = Picture.Load("unit/ball"));
        shot.Add<Swelling>(swelling => swelling.growth = growth);

        ArtAhead.Current.Ask([shot]);

        Assert.Equal(
            widths,
            ArtAhead.Current.Shown.Quads.ToArray().Select(quad => quad.B.Position.X - quad.A.Position.X).Distinct()
        );
    }
}
