/*
 * Renders the mixer by hand on the test's thread and judges the frames it returns. The constructor
 * plugs the mixer into the host's audio before adding the source, so what the source plays ends up
 * in Listen, which renders whole blocks and so moves the sound on by that much time; Peak then
 * gives the loudest sample. A call to Listen whose result is dropped only lets time pass.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Block = 441;

    private readonly HeadlessHost host = new(TestHost.Settings(ContentFiles.Shipped));
    private readonly Mixer mixer = new();
    private readonly SoundSource source;

    public MixerTests()
    {
        host.App.Audio.Mixer = mixer;
        // Rethrows, so that a failure in the mixer fails the test with its cause.
        mixer.Failed += (_, exception) => throw exception;
        source = new Node("Speaker").Add<SoundSource>();
        source.volume = 0.3f;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("effects/siren", false)]
    [InlineData("music/tailwind-start", true)]
    public void ALoopRepeatsToTheFrame(string path, bool streamed)
    {
        var sound = Sound.Load(path);
        (source.sound, source.loop) = (sound, true);
        source.Play();

        int period = Maths.Round(sound.Length * Mixer.SampleRate);
        // Three lengths leave room for the two compared periods even after rounding to whole
        // blocks.
        var heard = Listen(sound.Length * 3);

        Assert.Equal(streamed, sound.IsStreamed);
        // Without the lower bound, two silent periods would pass as equal.
        Assert.InRange(Peak(heard), 0.01f, 1);
        Assert.Equal(heard[..period], heard[period..(2 * period)]);
    }

    [Fact]
    public void ManyExplosionsNeverClipAndLeaveRoomForMusic()
    {
        source.volume = 1;
        for (int burst = 0; burst < 10; burst++)
        {
            foreach (string path in (string[])["effects/explosion", "effects/explosion-ship", "effects/explosion-boss"])
            {
                for (int i = 0; i < 20; i++)
                    source.PlayOneShot(Sound.Load(path));
            }
            Assert.InRange(Peak(Listen(0.05f)), 0.3f, 0.95f);
        }

        var music = new Node("Music").Add<SoundSource>();
        music.sound = Sound.Load("music/run");
        music.Play();
        source.Stop();
        Listen(0.5f);
        Assert.InRange(Peak(Listen(0.5f)), 0.1f, 0.95f);
    }

    [Fact]
    public void RestartingASourceKeepsItsOneShotsAndStoppingEndsThem()
    {
        source.PlayOneShot(Sound.Load("effects/arc"));
        source.sound = Sound.Load("effects/click");
        source.Play();
        Listen(0.5f);
        Assert.NotEqual(0, Peak(Listen(0.1f)));

        source.Stop();
        Listen(0.01f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASilencedSoundRunsOnUnlessTheApplicationIsPaused(bool pause)
    {
        source.PlayOneShot(Sound.Load("effects/arc"));
        Listen(0.1f);

        Silence(true);
        Listen(0.01f);
        // Three seconds outlast the sound. A muted one has therefore run out when the mute is
        // lifted, while a paused one was held and is heard again.
        Assert.Equal(0, Peak(Listen(3)));

        Silence(false);
        Assert.Equal(pause, Peak(Listen(0.1f)) > 0);

        void Silence(bool silent)
        {
            if (pause)
                host.App.SetPaused(silent);
            else
                source.muted = silent;
        }
    }

    private static float Peak(Vector2[] frames) => frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    private Vector2[] Listen(float seconds)
    {
        // Rounds to the nearest whole block; well under half a block gives an empty array, on
        // which Peak would throw.
        var frames = new Vector2[Maths.Round(seconds * Mixer.SampleRate / Block) * Block];
        for (int start = 0; start < frames.Length; start += Block)
            mixer.Render(frames.AsSpan(start, Block));
        return frames;
    }
}
