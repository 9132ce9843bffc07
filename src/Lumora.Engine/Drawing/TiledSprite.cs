namespace Lumora.Engine.Drawing;

/// <summary>Fills a rectangle around the object with a repeating picture that can scroll: seas, belts, beams.</summary>
public sealed class TiledSprite : Renderer
{
    [MainField]
    public Picture? image;

    /// <summary>In world units. The default covers the screen, with a margin for camera shakes.</summary>
    public Vector2 size = Camera.Size + Vector2.One;

    /// <summary>How far the pattern is shifted, in tiles. A growing y moves it down the screen.</summary>
    public Vector2 offset;

    /// <summary>How fast the pattern moves, in world units a second.</summary>
    public Vector2 velocity;

    protected override Area LocalBounds => Area.Around(Vector2.Zero, size);

    public override void Draw(DrawList list)
    {
        if (image is not null)
            list.AddTiled(
                image,
                LocalBounds,
                new Area(offset, offset + size / image.Size),
                Node.WorldMatrix,
                color,
                Paint
            );
    }

    protected override void OnFrame()
    {
        if (image is null || velocity == Vector2.Zero)
            return;
        offset -= velocity * Clock.Delta / image.Size;
        offset = new Vector2(offset.X % 1, offset.Y % 1);
    }
}
