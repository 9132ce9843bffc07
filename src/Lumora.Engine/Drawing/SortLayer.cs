namespace Lumora.Engine.Drawing;

/// <summary>The layers of the picture, from back to front.</summary>
public enum SortLayer
{
    /// <summary>The layer of the nearest ancestor that names one, or else <see cref="SkyUnits"/>.</summary>
    Inherited,
    Ground,
    Islands,
    WaterUnits,
    Shadows,
    Clouds,
    SkyUnits,
    Items,
    PlayerShots,
    Player,
    Effects,
    Weather,
    HostileShots,

    /// <summary>From this layer up, things are fixed to the screen and do not shake with the camera.</summary>
    UI,
    Overlay,
}
