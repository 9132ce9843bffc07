/*
 * Measures the loudness, peaks, loops and pitch of the shipped sounds by playing them through the
 * sound manager and rendering the mixer's output into arrays. Listen starts a sound and Render
 * pulls the audio, without stepping the host, so audio time and game time move apart unless a test
 * steps both. The helpers at the end turn the frames into figures: Mean gives decibels,
 * LoudestStart finds the loudest moment and Pitch the strongest note. The mixer keeps playing
 * between measurements, so what is still sounding is heard in the next one.
 */
using Xunit.Abstractions;

namespace Lumora.Game.Tests.Core;

/// <summary>What the player hears of the shipped clips, at the game's own volumes, through the real mixer.</summary>
public sealed class MixTests : GameTest
{
    /// <summary>
    /// Audio frames in one game step at 60 steps a second; one frame is a left and right pair.
    /// </summary>
    private const int FramesPerStep = Mixer.SampleRate / 60;

    /// <summary>The loudest 50 ms is what the ear judges a short effect by.</summary>
    private const int Window = Mixer.SampleRate / 20;

    private static readonly string[] Guns = [Helper.FxSound_Shoot, Helper.FxSound_Shoot1];

    /// <summary>Heard again and again, so they sit well below the rest.</summary>
    private static readonly string[] Soft = [.. Guns, Helper.FxSound_spin, Helper.FxSound_GetCoin];

    private static readonly string[] Explosions =
    [
        Helper.FxSound_Exploision,
        Helper.FxSound_ExploisionBattleShip,
        Helper.FxSound_ExploisionBoss,
    ];

    /// <summary>
    /// The order matters: the tests expect both loudness and pitch to climb along this list.
    /// </summary>
    private static readonly string[] Combos =
    [
        Helper.FxSound_Cool,
        Helper.FxSound_Great,
        Helper.FxSound_Excellent,
        Helper.FxSound_Perfect,
        Helper.FxSound_Incredible,
    ];

    /// <summary>Music that leads into the music of a run, and is played once.</summary>
    private static readonly string[] Openings =
    [
        Helper.FxSound_Sound_Stat,
        Helper.Music_GamePlay_Start1,
        Helper.Music_GamePlay_Start2,
    ];

    /// <summary>Music that starts a run or ends one. A result screen loops its fanfare with a quiet lap after it.</summary>
    private static readonly string[] Stingers = [.. Openings, Helper.Music_Win, Helper.Music_Lose];

    private readonly ITestOutputHelper output;
    private readonly Mixer mixer = new();
    private readonly SoundManager sounds;
    private readonly Dictionary<string, Sound> music;

    public MixTests(ITestOutputHelper output)
    {
        this.output = output;
        // The mixer is put in place before the sound manager is first fetched here, so the sounds
        // of the tests end up in this one.
        Host.App.Audio.Mixer = mixer;
        sounds = SoundManager.Instance;
        // ToDictionary throws on a repeated name, so the music list has to have unique names.
        music = sounds.musicList.ToDictionary(entry => entry.name, entry => entry.clip);
        Host.Step();
    }

    [Fact]
    public void EffectsArriveEvenlyTheGunIsSoftAndExplosionsAreHeavy()
    {
        // Clips stored as music are left out, and two of the special sounds are added back by
        // name. Each sound gets 3 s, which also lets it fade before the next is measured.
        var levels = sounds
            .audioList.Where(entry => !entry.clip.Path.StartsWith("music/", StringComparison.Ordinal))
            .Select(entry => entry.name)
            .Concat([Helper.Music_Warning, Helper.SpecialSound_Repare_Station])
            .ToDictionary(name => name, name => Loudest(Listen(() => PlayAsTheGameDoes(name), 3)));
        foreach (var (name, level) in levels.OrderBy(pair => pair.Value))
            output.WriteLine($"{name, -24} {level, 6:0.0} dBFS");

        // The median, so that a few very soft or loud sounds do not shift the reference. With an
        // even count it is the upper of the two middle values.
        double middle = levels.Values.Order().ElementAt(levels.Count / 2);
        // Soft sounds must lie 4 to 14 dB under the median, while the others may stray 6 dB either
        // way.
        Assert.All(Soft, name => Assert.InRange(levels[name], middle - 14, middle - 4));
        Assert.All(
            levels.Where(pair => !Soft.Contains(pair.Key)),
            pair => Assert.True(Math.Abs(pair.Value - middle) <= 6, $"{pair.Key} is {pair.Value - middle:0.0} dB off")
        );
        // Together with the 6 dB limit above, this puts explosions between the median and 6 dB
        // over it.
        Assert.All(Explosions, name => Assert.True(levels[name] >= middle, name));
        // Compares extremes: the loudest gun must be quieter than the quietest sound outside the
        // soft group.
        Assert.True(
            Guns.Max(name => levels[name]) < levels.Where(pair => !Soft.Contains(pair.Key)).Min(pair => pair.Value)
        );
        // The sort is stable, so the order holds as long as no call is quieter than the one
        // before; equal levels pass.
        Assert.Equal(Combos, Combos.OrderBy(name => levels[name]));
    }

    [Fact]
    public void MusicIsEvenAndLeavesTheEffectsOnTop()
    {
        // One-off pieces and the special sounds are left out, as their short peaks or silences
        // would distort a mean over 12 s.
        var loops = music.Keys.Except([.. Stingers, Helper.Music_Warning, Helper.SpecialSound_Repare_Station]);
        var levels = loops.ToDictionary(name => name, name => Mean(Listen(() => sounds.PlayMusic(name, true), 12)));
        foreach (var (name, level) in levels)
            output.WriteLine($"{name, -24} {level, 6:0.0} dBFS mean");

        Assert.InRange(levels.Values.Max() - levels.Values.Min(), 0, 2);
        // Nothing stops the last loop, so the explosion is measured with music under it, as in
        // play. Its loudest 50 ms must stand 6 to 14 dB above the average music.
        double boom = Loudest(Listen(() => sounds.PlayFxSound(Helper.FxSound_Exploision), 1));
        Assert.InRange(boom - levels.Values.Average(), 6, 14);
    }

    [Fact]
    public void TwentyExplosionsOverTheMusicNeverClipNorDrownIt()
    {
        sounds.PlayMusic(Helper.Music_GamePlay_Loop2, true);
        // The music's level on its own, to be compared with its level after the explosions.
        double before = Mean(Listen(() => { }, 2));

        List<Vector2> heard = [];
        // One explosion per game step, twenty within a third of a second, so that they pile up.
        // Stepping the host and rendering one step's audio keeps the two clocks together.
        for (int i = 0; i < 20; i++)
        {
            sounds.PlayFxSound(Explosions[i % Explosions.Length]);
            Host.Step();
            heard.AddRange(Render(FramesPerStep));
        }
        // Three more seconds let the tails die away, so the closing comparison hears the music
        // alone.
        heard.AddRange(Render(3 * Mixer.SampleRate));

        // The mixer's limiter holds the sum at its ceiling of 0.9, a little below full scale.
        Assert.InRange(Peak([.. heard]), 0.5f, 0.901f);
        // Shows that the limiter lets go again and that the music was not cut or left turned down.
        Assert.InRange(Mean(Listen(() => { }, 2)) - before, -1.5, 1.5);
    }

    [Fact]
    public void TheOpeningOfARunRingsOnUntilItsMusicTakesOverHoweverLateThatIs()
    {
        sounds.PlayMusicGamePlay();
        Host.Step();
        // A slow first frame: the device plays on while the game's real clock, which a frame advances by at most a
        // little, is held back by a second.
        var heard = Render(Maths.Round(3.5f * Mixer.SampleRate)).ToList();
        // The audio is already 3.5 s in when the game runs its 2.5 s, which makes the second of
        // delay. Rendering has to come first, or the opening would not be heard running on past
        // the point where the game is.
        Host.StepSeconds(2.5f);
        heard.AddRange(Render(Mixer.SampleRate));

        // Splits the sound into 50 ms pieces without overlap and takes the quietest; 4.5 s make 90
        // pieces. One silent piece between the opening and the loop is enough to fail.
        double quietest = Enumerable
            .Range(0, heard.Count / Window)
            .Min(i => Mean(heard.GetRange(i * Window, Window).ToArray()));
        output.WriteLine($"quietest 50 ms: {quietest:0.0} dBFS");
        Assert.True(quietest > -40, $"the music falls to {quietest:0.0} dBFS");
    }

    [Fact]
    public void EveryLoopGoesRoundWithoutAGapOrAClick()
    {
        // The openings are played once, so they have no seam to check.
        foreach (string name in music.Keys.Except(Openings))
        {
            var clip = music[name];
            int length = Maths.Round(clip.Length * Mixer.SampleRate);
            // A quarter of a second beyond the clip's length brings the start of the second lap
            // into the recording.
            var heard = Listen(() => sounds.PlaySpecialSound(name, true), clip.Length + 0.25f);
            // The jump from the last frame of the first lap to the first frame of the second.
            float seam = Step(heard, length);
            // The share of steps inside the lap that are at least as large as the seam's. In a lap
            // of 100,000 frames, 1,000 such steps are needed to pass. A silent seam has a step of
            // 0 and would pass with 100%, which is why silence is tested separately.
            double steeper = Enumerable.Range(1, length - 1).Count(i => Step(heard, i) >= seam) / (double)length;

            output.WriteLine($"{name, -24} {clip.Length, 6:0.00} s  seam step {seam:0.0000}, {steeper:P1} steeper");
            // Digital silence on either side is a gap; a step that few moments of the music match is a click.
            Assert.True(Mean(heard.AsSpan(length - Window, Window)) > -60, $"{name} ends in a gap");
            Assert.True(Mean(heard.AsSpan(length, Window)) > -60, $"{name} starts with a gap");
            Assert.True(steeper >= 0.01, $"{name} clicks at its seam");
            // Stops the loop, which would otherwise sound on under the next clip.
            sounds.StopSpecialSound();
        }
    }

    [Fact]
    public void TheMusicOfTheLobbyTheMapAndTheRunsIsLongAndStreamedAndAllAudioIsSmall()
    {
        var tracks = music.Where(pair => !Stingers.Contains(pair.Key) && pair.Value.Path.StartsWith("music/"));
        Assert.All(tracks, pair => Assert.True(pair.Value.Length >= 45 && pair.Value.IsStreamed, pair.Key));
        string[] shortOpenings = [Helper.FxSound_Sound_Stat, Helper.Music_GamePlay_Start1];
        Assert.All(shortOpenings, name => Assert.InRange(music[name].Length, 1, 8));

        long bytes = ContentFiles.Shipped.List("audio").Sum(file => ContentFiles.Shipped.ReadBytes(file).LongLength);
        // The lower bound catches an empty listing, whose sum of 0 would pass a plain upper limit.
        Assert.InRange(bytes, 1, 15_000_000);
    }

    [Fact]
    public void TheComboCallsClimbAndThePickUpsRise()
    {
        // The pitch is taken over a quarter of a second from the loudest moment. That moment must
        // come within the first 0.95 s of the 1.2 s heard, or the slice would run past the end and
        // throw.
        var landings = Combos
            .Select(name =>
            {
                var heard = Listen(() => sounds.PlayFxSoundTxtCombo(name), 1.2f);
                // The call's tune, above the thump and the low chord that it lands with.
                return Pitch(heard.AsSpan(LoudestStart(heard), Mixer.SampleRate / 4), lowest: 440);
            })
            .ToArray();
        output.WriteLine($"combo calls land on {string.Join(", ", landings.Select(hz => $"{hz:0} Hz"))}");
        // Zip pairs each call with the one before it: First is the later call and Second the
        // earlier, so the pitch must rise strictly at each step.
        Assert.All(landings.Skip(1).Zip(landings), pair => Assert.True(pair.First > pair.Second));

        string[] pickUps =
        [
            Helper.FxSound_GetCoin,
            Helper.FxSound_GetItem,
            Helper.FxSound_PowerUp,
            Helper.FxSound_Healing,
            Helper.FxSound_Level_Plus,
            Helper.FxSound_Magnet,
            Helper.FxSound_Shield,
            Helper.FxSound_Upgrade,
        ];
        foreach (string name in pickUps)
        {
            var heard = Listen(() => PlayAsTheGameDoes(name), 1.5f);
            // Thirds of what is heard, without the silence after it.
            int end = heard.Length;
            // Trims the end by 5 ms at a time while the last 50 ms are below -50 dB, and stops
            // when one window is left. Without this a short sound's last third would be silence,
            // with no pitch to compare.
            while (end > Window && Mean(heard.AsSpan(end - Window, Window)) < -50)
                end -= Window / 10;
            // Compares the first third with the last, so a dip in the middle does not matter.
            double start = Pitch(heard.AsSpan(0, end / 3)),
                finish = Pitch(heard.AsSpan(end * 2 / 3, end / 3));
            output.WriteLine($"{name, -24} from {start:0} Hz to {finish:0} Hz");
            Assert.True(finish > start, $"{name} goes from {start:0} Hz to {finish:0} Hz");
        }
    }

    /// <summary>
    /// Picks the sound manager's method for each name. Levels measured through another method need
    /// not match what the player hears, so a change in how the game plays a sound has to be made
    /// here too.
    /// </summary>
    private void PlayAsTheGameDoes(string name)
    {
        if (name == Helper.FxSound_PowerUp || name == Helper.FxSound_Victory)
            sounds.PlayFxSoundItem(name);
        else if (Combos.Contains(name))
            sounds.PlayFxSoundTxtCombo(name);
        else if (name is Helper.FxSound_Rocket_Player or Helper.FxSound_Rocket_Enemy)
            sounds.PlaySoundCustom(name);
        else if (name is Helper.Music_Warning or Helper.SpecialSound_Repare_Station)
            sounds.PlaySpecialSound(name, false);
        else
            sounds.PlayFxSound(name);
    }

    /// <summary>Starts something and listens to the mixer for a while.</summary>
    private Vector2[] Listen(Action start, float seconds)
    {
        start();
        return Render(Maths.Round(seconds * Mixer.SampleRate));
    }

    private Vector2[] Render(int frames)
    {
        // Rendered in portions of one game step, like the device would be fed; the last portion is
        // shortened to fit the array.
        var heard = new Vector2[frames];
        for (int at = 0; at < frames; at += FramesPerStep)
            mixer.Render(heard.AsSpan(at, Math.Min(FramesPerStep, frames - at)));
        return heard;
    }

    private static float Peak(ReadOnlySpan<Vector2> frames)
    {
        float peak = 0;
        // Takes the larger of the two channels, since one channel alone can clip.
        foreach (var frame in frames)
            peak = Math.Max(peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        return peak;
    }

    /// <summary>How far the signal moves into a frame from the one before.</summary>
    private static float Step(Vector2[] frames, int at) =>
        Math.Abs(frames[at].X - frames[at - 1].X) + Math.Abs(frames[at].Y - frames[at - 1].Y);

    /// <summary>Decibels of the mean power.</summary>
    private static double Mean(ReadOnlySpan<Vector2> frames)
    {
        double power = 0;
        foreach (var frame in frames)
            power += (frame.X * frame.X + frame.Y * frame.Y) / 2;
        // A steady 0.5 in both channels has a power of 0.25, about -6 dB. The tiny addend keeps
        // the logarithm finite, so silence reads -120 dB. An empty span would give NaN.
        return 10 * Math.Log10(power / frames.Length + 1e-12);
    }

    /// <summary>
    /// Needs at least one window of frames, or taking the slice throws.
    /// </summary>
    private static double Loudest(Vector2[] frames) => Mean(frames.AsSpan(LoudestStart(frames), Window));

    /// <summary>Where the loudest 50 ms begins.</summary>
    private static int LoudestStart(Vector2[] frames)
    {
        (double Level, int Start) loudest = (-120, 0);
        // The windows overlap, moving on by 5 ms, so that a short peak is not split between two of
        // them. Among equal levels the earliest wins.
        for (int from = 0; from + Window <= frames.Length; from += Window / 10)
        {
            double level = Mean(frames.AsSpan(from, Window));
            if (level > loudest.Level)
                loudest = (level, from);
        }
        return loudest.Start;
    }

    /// <summary>The strongest semitone up to 3.5 kHz, in hertz, by one Goertzel filter for each.</summary>
    private static double Pitch(ReadOnlySpan<Vector2> frames, double lowest = 110)
    {
        (double power, double hertz) strongest = (0, 0);
        // Each pass goes up one semitone, and twelve double the frequency: 110, 116.5, and so on
        // up to 3520, the last below 3600.
        for (double hertz = lowest; hertz < 3600; hertz *= Math.Pow(2, 1 / 12.0))
        {
            double coefficient = 2 * Math.Cos(2 * Math.PI * hertz / Mixer.SampleRate);
            double before = 0,
                last = 0;
            // Runs both channels, added together, through a resonator tuned to this note. The
            // right side is evaluated before either variable is assigned, so both updates use the
            // old values.
            foreach (var frame in frames)
                (before, last) = (last, frame.X + frame.Y + coefficient * last - before);
            // The power follows from the last two outputs alone. All notes see the same frames, so
            // the figures can be compared without scaling. Pure silence beats nothing and returns
            // 0 Hz.
            double power = before * before + last * last - coefficient * before * last;
            if (power > strongest.power)
                strongest = (power, hertz);
        }
        return strongest.hertz;
    }
}
