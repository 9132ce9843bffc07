namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// What a renderer has done with pictures so far: copies begun (a picture at one level of detail), frames that stopped
/// to wait for one, and pixels sent to the graphics card. Subtract two readings for what happened between them.
/// </summary>
public readonly record struct ArtCounts(int Rasterised, int FramesWaited, long PixelsUploaded)
{
    public static ArtCounts operator +(ArtCounts a, ArtCounts b) =>
        new(a.Rasterised + b.Rasterised, a.FramesWaited + b.FramesWaited, a.PixelsUploaded + b.PixelsUploaded);

    public static ArtCounts operator -(ArtCounts a, ArtCounts b) =>
        new(a.Rasterised - b.Rasterised, a.FramesWaited - b.FramesWaited, a.PixelsUploaded - b.PixelsUploaded);

    public bool IsNone => this == default;

    public override string ToString() =>
        $"{Rasterised} rasterised, {FramesWaited} frames waited, {PixelsUploaded} pixels uploaded";
}
