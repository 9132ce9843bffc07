/*
 * Starts a headless app whose content is one in-memory template, fills it with instances and
 * passes the app's step to the meter, so that starting the host and building the scene stay
 * outside the measured call.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>One logic step of 200 jointed units, each with two playing layers and a plume of smoke.</summary>
public sealed class AnimationBench : IBenchCase
{
    private const int Units = 200;

    private const string Unit = """
        Animator:
          clips:
            Walk: { start: true, loop: true, length: 1, ease: inOutSine, leg*.angle: [0, 30, -30, 0], body.y: [0, 0.1, 0] }
            Glow: { layer: 1, start: true, loop: true, length: 0.4, body.color: [ffffff, ff4fa3, ffffff] }
        children:
          body: { Sprite: }
          leg: { repeat: 6 }
          smoke: { Particles: { rate: 40, life: [0.5, 1], speed: [1, 2] } }
        """;

    public string Name => $"animation-{Units}";

    public Measurement Run()
    {
        using var host = new HeadlessHost(
            new AppSettings { Files = ContentFiles.Empty.With("templates/Unit.yaml", Unit) }
        );
        // The template is asked for by its file's name without folder and extension, from the
        // content given to the host above.
        for (var i = 0; i < Units; i++)
            Assets.Template("Unit").Instantiate();
        return Meter.Measure(host.App.Step);
    }
}
