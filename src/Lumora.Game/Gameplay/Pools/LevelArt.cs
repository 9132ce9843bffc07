using System.Runtime;

namespace Lumora.Game.Gameplay.Pools;

/// <summary>
/// The templates whose pictures the fight that the profile names will show: the level's stock, the aircraft's
/// loadout and the panels that open in play. The loading screen reads them, one a frame, and asks the renderer to get their art ready behind it, so
/// that no picture is rasterised for the first time once the fight has begun.
/// </summary>
public static class LevelArt
{
    /// <summary>The longest that the loading screen waits for the art, in real seconds: a slow machine plays on.</summary>
    public const float LongestWait = 8;

    public static IEnumerable<string> Templates()
    {
        var paths = new HashSet<string>(LevelStock.Paths(GameController.LevelPath()), StringComparer.Ordinal);
        paths.UnionWith(UIController.PanelsInPlay);
        var aircraft = User.currentGameModeSelect switch
        {
            GameMode.TryShip => User.typeAircraftTrial,
            GameMode.PVP_War => (TypeAircraft)War.War_Lobby.currentShipType,
            _ => (TypeAircraft)User.GetCurrentPlayerSelect(),
        };
        paths.Add(IngameData.AircraftPath(aircraft));
        if (User.GetCurrentAELeftSelect() is var left and >= 0)
            paths.Add(IngameData.WingGunPath((TypeAE)left));
        if (User.GetCurrentAERightSelect() is var right and >= 0)
            paths.Add(IngameData.WingGunPath((TypeAE)right));
        if (User.GetCurrentSESelect() is var support and >= 0)
            paths.Add(IngameData.SupportPath((TypeSE)support));
        if (User.GetCurrentSatelliteSelect() is var satellite and >= 0)
            paths.Add(IngameData.SatellitePath((TypeSatellite)satellite));
        return paths.Where(Assets.HasTemplate);
    }

    /// <summary>Reads the templates a frame at a time, asks for their art, and waits until it is ready or too long.</summary>
    public static IEnumerator<Wait> GetReady()
    {
        List<Node> roots = [];
        foreach (var path in Templates())
        {
            var request = Assets.TemplateAsync(path);
            yield return Wait.For(request);
            if (request.Template is { } template)
                roots.Add(template.Root);
        }
        var ahead = ArtAhead.Current;
        ahead.Ask(roots);
        float since = Clock.RealTime;
        yield return Wait.Until(() => ahead.IsReady || Clock.RealTime - since > LongestWait);
        if (!ahead.IsReady)
            Log.Info($"The fight begins before its art is ready, after {LongestWait} s.");
        SweepUp();
    }

    /// <summary>
    /// Collects what the loading has left behind (parsed templates, pixels handed to the graphics driver) while the
    /// loading screen still shows, so that the fight's first seconds do not pause for it. The collection also gives
    /// the memory that it frees back to the system: a fight allocates so little that the collector would otherwise
    /// keep some 20 MB of empty heap committed for the whole fight.
    /// </summary>
    public static void SweepUp()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}

/// <summary>The fight's art, for the loading screen that leads into it.</summary>
public sealed class LevelArtAhead : ISceneArt
{
    public IEnumerator<Wait>? GetReady(int scene) => HasArt(scene) ? LevelArt.GetReady() : null;

    public bool HasArt(int scene) => scene == GameScenes.Game;
}
