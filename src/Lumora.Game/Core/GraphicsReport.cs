namespace Lumora.Game.Core;

/// <summary>What the window's host knows of its graphics device, for the device report.</summary>
/// <param name="MaxTextureSize">The longest side of a texture, in pixels.</param>
public sealed record GraphicsReport(
    string DeviceName,
    string Version,
    int MaxTextureSize,
    bool Supports3DTextures,
    bool SupportsComputeShaders
);
