namespace Lumora.Engine.UI.Layout;

/// <summary>The size that a box asks for: <c>[200, 80]</c>, <c>64</c> for a square, or <c>[200, auto]</c>.</summary>
public readonly record struct Extent(float? Width, float? Height) : IContentValue<Extent>
{
    public static Extent Read(ContentValue value) =>
        value.Items switch
        {
            [var both] => new(Length(both), Length(both)),
            [var width, var height] => new(Length(width), Length(height)),
            _ => throw value.Error("a size is one length or [width, height]; a length is a number or auto"),
        };

    private static float? Length(ContentValue value) => value.Text == "auto" ? null : value.As<float>();
}
