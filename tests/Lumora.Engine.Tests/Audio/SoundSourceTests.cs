/*
 * Follows sound sources through host time alone, without a device: whether a source is playing,
 * what gain it was played with and what the content check says about bad sounds. Each test makes
 * its own host, over the shipped content or a few inline files.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Audio;

public sealed class SoundSourceTests
{
    private const string TwoSeconds = "effects/arc";

    [Fact]
    public void PlayingFollowsRealTimePitchAndPausesWithoutADevice()
    {
        using var host = new HeadlessHost(TestHost.Settings(ContentFiles.Shipped));
        var source = new Node("Speaker").Add<SoundSource>();
        (source.sound, source.pitch) = (Sound.Load(TwoSeconds), 2);
        Clock.Scale = 0;

        source.Play(delaySeconds: 0.5f);
        host.StepSeconds(1);
        source.Pause();
        host.StepSeconds(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        // At pitch 2 the sound takes 1 second, after a delay of 0.5 that pitch does not shorten.
        // Half was played before the pause, so 0.45 more leaves it just short of the end and
        // another 0.1 takes it past.
        host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopFromContentPlaysThroughItsBusesUntilItsNodeIsDeactivated()
    {
        string hum =
            $"SoundSource: {{ sound: {TwoSeconds}, kind: Music, volume: 0.5, loop: true, playOnEnable: true }}";
        using var host = new HeadlessHost(TestHost.Settings(ContentFiles.Shipped, ("templates/Hum.yaml", hum)));
        List<PlayedSound> played = [];
        host.App.Audio.Played += played.Add;
        (host.App.Audio.Music.Decibels, host.App.Audio.Master.Decibels) = (-14, -6);
        host.App.Audio.Effects.Muted = true;

        var source = Assets.Template("Hum").Instantiate<SoundSource>();
        host.StepSeconds(5);
        Assert.True(source.IsPlaying);

        source.Node.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        // Volume 0.5 with -14 and -6 decibels, together -20 or a factor of 0.1, gives 0.05. The
        // muted effects bus does not touch Music, and Play on the inactive node reports no second
        // sound.
        Assert.Equal(0.05f, Assert.Single(played).Gain, 0.001f);
    }

    [Fact]
    public void TheCheckReportsUnknownAndDamagedSounds()
    {
        using var host = TestHost.Boot(("audio/boom.ogg", "not a sound"), ("templates/Gun.yaml", "SoundSource: Boom"));

        Assert.Collection(
            Assets.CheckAll().Select(error => error.ToString()),
            error => Assert.StartsWith("content/audio/boom.ogg: expected a whole mono or stereo Ogg", error),
            error => Assert.StartsWith("content/templates/Gun.yaml:1: unknown sound 'Boom'", error)
        );
    }
}
