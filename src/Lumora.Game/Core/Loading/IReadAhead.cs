namespace Lumora.Game.Core.Loading;

/// <summary>
/// What a scene's screens load when they first open, which the loading screen reads while its bar fills, so that
/// their art is rasterised behind it. The game's setup provides it as a service; without it nothing is read ahead.
/// </summary>
public interface IReadAhead
{
    /// <summary>Template paths, the most opened first; none for a scene without screens to read.</summary>
    IReadOnlyList<string> Templates(int scene);

    /// <summary>Tables that the screens load only as they fill their cells.</summary>
    IReadOnlyList<Func<Asset>> Tables(int scene);
}
