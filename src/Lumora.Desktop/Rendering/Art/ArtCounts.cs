namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// What a renderer has done with pictures so far: copies begun (a picture at one level of detail), frames that stopped
/// to wait for one, pixels sent to the graphics card, and characters of text rasterised (a character of a font at one
/// size). Subtract two readings for what happened between them.
/// </summary>
public readonly record struct ArtCounts(int Rasterised, int FramesWaited, long PixelsUploaded, int Glyphs = 0)
{
    public static ArtCounts operator +(ArtCounts a, ArtCounts b) =>
        new(
            a.Rasterised + b.Rasterised,
            a.FramesWaited + b.FramesWaited,
            a.PixelsUploaded + b.PixelsUploaded,
            a.Glyphs + b.Glyphs
        );

    public static ArtCounts operator -(ArtCounts a, ArtCounts b) =>
        new(
            a.Rasterised - b.Rasterised,
            a.FramesWaited - b.FramesWaited,
            a.PixelsUploaded - b.PixelsUploaded,
            a.Glyphs - b.Glyphs
        );

    public bool IsNone => this == default;

    public override string ToString() =>
        $"{Rasterised} rasterised, {FramesWaited} frames waited, {PixelsUploaded} pixels uploaded, {Glyphs} characters rasterised";
}
