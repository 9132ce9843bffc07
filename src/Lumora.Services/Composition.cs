using Lumora.Game;

namespace Lumora.Services;

/// <summary>Puts the game together with its services. The window, the tools and the tests all boot from here.</summary>
public static class Composition
{
    /// <summary>The whole game on a save in memory. A host adds its own save, log, seed and devices.</summary>
    public static AppSettings Settings()
    {
        var game = GameSetup.Settings();
        return game with { Assemblies = [.. game.Assemblies, typeof(Composition).Assembly] };
    }
}
