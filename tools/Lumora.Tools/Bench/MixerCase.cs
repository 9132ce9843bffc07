using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>
/// One block of the sound device's output (512 frames, 11.6 ms) in a loud fight: the run's music streamed from its
/// file, and about twenty effects at once, explosions among them, started again every quarter of a second.
/// </summary>
public sealed class MixerCase : IBenchCase
{
    private const int BlockFrames = 512;
    private const int BlocksBetweenBursts = 22;

    private static readonly string[] Burst =
    [
        "effects/explosion",
        "effects/explosion-ship",
        "effects/explosion-boss",
        "effects/shot",
        "effects/rocket-hostile",
        "effects/combo-3",
        "effects/power-up",
    ];

    public string Name => "mixer-fight";

    public Measurement Run()
    {
        using var host = new HeadlessHost(new AppSettings { Files = ContentFiles.Shipped });
        var mixer = host.App.Audio.Mixer = new Mixer();
        var music = new Node("Music").Add<SoundSource>();
        (music.sound, music.loop, music.kind, music.volume) = (Sound.Load("music/run"), true, SoundKind.Music, 0.2f);
        music.Play();
        var effects = new Node("Effects").Add<SoundSource>();
        effects.volume = 0.3f;
        var burst = Burst.Select(Sound.Load).ToArray();

        var block = new Vector2[BlockFrames];
        int blocks = 0;
        return Meter.Measure(() =>
        {
            if (blocks++ % BlocksBetweenBursts == 0)
            {
                // The mixer keeps a few copies of each, so three rounds make about twenty voices.
                for (int round = 0; round < 3; round++)
                    foreach (var sound in burst)
                        effects.PlayOneShot(sound);
            }
            mixer.Render(block);
        });
    }
}
