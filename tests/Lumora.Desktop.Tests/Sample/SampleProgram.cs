using Lumora.Desktop.Startup;
using Lumora.Services;

namespace Lumora.Desktop.Tests.Sample;

/// <summary>The real desktop host around a scene that shows and prints what reaches it. Like the tools, it joins no game server.</summary>
internal static class SampleProgram
{
    public const int Blue = 0x0000ff;
    public const int Green = 0x00ff00;

    /// <summary>As the first argument, puts a misspelling in the scene's third line.</summary>
    public const string Broken = "broken";

    /// <summary>As the first argument, stops the main loop in the first frame.</summary>
    public const string Hangs = "hangs";

    /// <summary>As the first argument, opens a web page in the first frame.</summary>
    public const string Opening = "opening";

    /// <summary>As the first argument, plays the real game from its title, with a <see cref="Listener"/> along.</summary>
    public const string Listening = "listening";

    /// <summary>As the first argument, plays the real game from its title, with a <see cref="Grinder"/> along.</summary>
    public const string Grinding = "grinding";

    /// <summary>
    /// As the first argument, plays the real game from its title, joined to its own server, with a <see cref="Grinder"/>
    /// along that plays duels.
    /// </summary>
    public const string Duelling = "duelling";

    /// <summary>As the first argument, plays as <see cref="Grinding"/> does, on a tour of its screens.</summary>
    public const string Touring = "touring";

    private const string Title = "templates/Scenes/StartLoading.yaml";

    private const string Scene = """
        children:
          probe:
            Probe: {}
            SoundSource: { sound: music/tailwind-start, volume: 0.2, loop: true, playOnEnable: true }
            children:
              backdrop: { Sprite: { image: ui/white, size: [7.2, 12.8], color: "#0000ff" } }
              marker: { position: [0, 20], Sprite: { image: ui/white, size: [0.3, 0.3], color: "#00ff00", order: 1 } }
        """;

    private static int Main(string[] arguments) =>
        arguments switch
        {
            [Broken, .. var rest] => Run(rest, Scene.Replace("Probe:", "Prob:")),
            [Hangs, .. var rest] => Run(rest, Scene.Replace("Probe: {}", "Probe: { hangs: true }")),
            [Opening, .. var rest] => Run(rest, Scene.Replace("Probe: {}", "Probe: { link: https://example.com/ }")),
            [Listening, .. var rest] => CommandLine.Run(
                rest,
                () => GameWith("listener: { Listener: {} }"),
                joinsServer: false
            ),
            [Grinding, .. var rest] => CommandLine.Run(
                rest,
                () => GameWith("grinder: { Grinder: {} }"),
                joinsServer: false
            ),
            [Duelling, .. var rest] => CommandLine.Run(rest, () => GameWith("grinder: { Grinder: { duels: true } }")),
            [Touring, .. var rest] => CommandLine.Run(
                rest,
                () => GameWith("grinder: { Grinder: { tours: true } }"),
                joinsServer: false
            ),
            _ => Run(arguments, Scene),
        };

    /// <summary>The real game, with one more child of the title screen, which survives into the later scenes.</summary>
    private static AppSettings GameWith(string child)
    {
        var game = Composition.Settings();
        // The title's last block is the list of its children.
        string title = game.Files.ReadText(Title).TrimEnd() + $"\n  {child}\n";
        return game with
        {
            Files = game.Files.With(Title, title),
            Assemblies = [.. game.Assemblies, typeof(SampleProgram).Assembly],
        };
    }

    private static int Run(string[] arguments, string scene) =>
        CommandLine.Run(
            arguments,
            () =>
                new AppSettings
                {
                    Files = ContentFiles.Shipped.With("templates/Scenes/Sample.yaml", scene),
                    Assemblies = [typeof(SampleProgram).Assembly],
                    Scenes = [new SceneInfo(0, "Sample")],
                },
            joinsServer: false
        );
}
