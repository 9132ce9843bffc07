namespace Lumora.Game.Core.Loading;

/// <summary>
/// Gets the art of the scene that loads ready behind the loading screen. A feature provides it, since the loader may
/// name none.
/// </summary>
public interface ISceneArt
{
    /// <summary>A routine that reads what the scene will show and waits until its art is ready; null for a scene without.</summary>
    IEnumerator<Wait>? GetReady(int scene);

    /// <summary>Whether the scene has art that <see cref="GetReady"/> will ask for.</summary>
    bool HasArt(int scene);
}
