namespace Lumora.Game.Core;

/// <summary>What the window's host knows of its graphics device and its monitor, for the device report.</summary>
/// <param name="MaxTextureSize">The longest side of a texture, in pixels.</param>
/// <param name="ScreenSize">The monitor's, in pixels.</param>
public sealed record GraphicsReport(
    string DeviceName,
    string Version,
    int MaxTextureSize,
    bool Supports3DTextures,
    bool SupportsComputeShaders,
    (int Width, int Height) ScreenSize
);
