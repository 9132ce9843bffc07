/*
 * Runs the sound manager in a headless host and checks what reaches the audio output. Each test
 * gets its own host, booted with no scenes and one extra button template, and the Played event
 * appends every sound that starts to a list. The tests call the manager, step the host where a
 * delay matters, and then compare the recorded paths, gains and sources. The content tests boot a
 * second host with an altered template and expect loading it to throw.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Core;

public sealed class SoundTests : IDisposable
{
    private const string Chime = """
        Button: {}
        PlaySoundOnClick: effects/click
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is up by the time the
    /// constructor reads SoundManager.Instance.
    /// </summary>
    private readonly HeadlessHost host = Boot("templates/Chime.yaml", Chime);
    private readonly List<PlayedSound> played = [];
    private readonly SoundManager sounds;

    public SoundTests()
    {
        // Listening starts before the manager is fetched and stepped, so a sound played in that
        // first step would be recorded too.
        host.App.Audio.Played += played.Add;
        sounds = SoundManager.Instance;
        host.Step();
    }

    /// <summary>
    /// Evaluated anew at each use, so it also shows sounds recorded since the last look.
    /// </summary>
    private IEnumerable<string> Paths => played.Select(play => play.Sound.Path);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARunsMusicFollowsItsStingerInRealTime()
    {
        // With the game clock stopped, the wait for the run's music can only end if it is counted
        // in real time. The music is absent at 2.4 s and present at 2.6 s.
        Clock.Scale = 0;
        sounds.PlayMusicGamePlay();
        host.StepSeconds(2.4f);
        Assert.Equal(["music/start"], Paths);

        host.StepSeconds(0.2f);
        Assert.Equal(("music/run", 0.2f, true), (played[1].Sound.Path, played[1].Gain, played[1].Loops));
    }

    [Fact]
    public void ARunThatIsLeftDuringItsStingerStartsNoMusicInTheLobby()
    {
        sounds.PlayMusicGamePlay();
        host.StepSeconds(1);
        sounds.PlayMusicMainMenu();
        // Five more seconds go well past the end of the stinger, so run music still pending would
        // show up as a third entry.
        host.StepSeconds(5);

        Assert.Equal(["music/start", "music/lobby"], Paths);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EachSwitchSilencesAllOfItsKindAndNothingElse(bool effectsOn, bool musicOn)
    {
        sounds.SettingFxSound(effectsOn);
        sounds.SettingMusic(musicOn);

        sounds.PlayMusicMainMenu();
        sounds.PlayFxSound(Helper.FxSound_Warning);
        sounds.PlaySpecialSound(Helper.Music_Warning, true);
        sounds.PlayFxSoundItem(Helper.FxSound_PowerUp);
        sounds.PlayFxSoundTxtCombo(Helper.FxSound_Cool);
        sounds.PlaySoundCustom(Helper.FxSound_Rocket_Enemy);
        Assets.Template("Chime").Instantiate<Button>().onClick.Invoke();

        // A silenced sound is still played, at gain 0, so only the gain tells the two apart.
        // Music_Warning follows the effects switch despite its name: with effects off, the lobby
        // music alone is heard.
        string[] expected = musicOn
            ? ["lobby"]
            : ["alert", "siren", "power-up", "combo-1", "combo-1", "rocket-hostile", "click"];
        Assert.Equal(expected, played.Where(play => play.Gain > 0).Select(play => Path.GetFileName(play.Sound.Path)));
    }

    // So the click that switches the effects off is heard, and the one that switches them on is not.
    [Fact]
    public void AButtonsClickPlaysBeforeWhatTheButtonDoes()
    {
        var button = Assets.Template("Chime").Instantiate<Button>();
        button.onClick.Add(() => sounds.SettingFxSound(!User.isOnSound));

        button.onClick.Invoke();
        button.onClick.Invoke();

        // The first click plays at 0.3 and then turns effects off; the second plays at 0 and then
        // turns them on again.
        Assert.Equal([0.3f, 0f], played.Where(play => play.Sound.Path == "effects/click").Select(play => play.Gain));
    }

    [Fact]
    public void SwitchesThatWereOffKeepEvenTheFirstSoundsOfTheNextStartSilent()
    {
        sounds.SettingFxSound(false);
        sounds.SettingMusic(false);
        host.Restart();
        // The restarted app has its own audio, so the listener must be added again. Two passes of
        // two sounds then give exactly four entries.
        host.App.Audio.Played += played.Add;

        for (int frame = 0; frame < 2; frame++)
        {
            SoundManager.Instance.PlayMusicMainMenu();
            SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
            host.Step();
        }

        Assert.Equal(new float[4], played.Select(play => play.Gain));
    }

    [Fact]
    public void MusicSwitchedOffAndOnComesBackAtItsVolumeWithoutStartingOver()
    {
        sounds.PlayMusicMainMenu();
        host.StepSeconds(3);
        sounds.SettingMusic(false);
        host.StepSeconds(1);
        sounds.SettingMusic(true);

        // A single recorded play shows that the switch works on the volume of the running track
        // instead of starting it again.
        Assert.Equal(
            ("music/lobby", 0.2f, true),
            (Assert.Single(played).Sound.Path, sounds.bgMusic.volume, User.isOnMusic)
        );
        Assert.True(sounds.bgMusic.IsPlaying);
    }

    [Fact]
    public void ATabChangePlaysEitherOfItsTwoSoundsAboutHalfTheTime()
    {
        // For fair, independent picks, 400 calls give 200 of each with a standard deviation of 10.
        // The range 160 to 240 is thus four deviations either way, and chance alone will hardly
        // ever fail the test.
        for (int i = 0; i < 400; i++)
            sounds.SoundChangeTap();

        var counts = Paths.CountBy(path => path).ToDictionary();
        Assert.Equal(["effects/swipe-down", "effects/swipe-up"], counts.Keys.Order());
        Assert.All(counts.Values, count => Assert.InRange(count, 160, 240));
    }

    [Fact]
    public void OneShotPlayersGrowOnlyWhenAllAreBusy()
    {
        for (int round = 0; round < 2; round++)
        {
            // Eleven overlapping sounds need eleven sources. After 1.1 s they have ended, so the
            // second round reuses them: 22 plays, still 11 sources.
            for (int i = 0; i < 11; i++)
                sounds.PlaySoundCustom(Helper.FxSound_Rocket_Player);
            host.StepSeconds(1.1f);
        }

        Assert.Equal(22, played.Count);
        Assert.Equal(11, played.DistinctBy(play => play.Source).Count());
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndLeavesTheMusicPlaying()
    {
        sounds.PlayMusicMainMenu();
        sounds.PlayMusic("Main Menu 1", true);

        Assert.Contains("'Main Menu 1'", Assert.Single(host.TakeErrors()));
        Assert.True(sounds.bgMusic.IsPlaying);
    }

    /// <summary>
    /// The rows point a clip at a missing file, rename a clip that is needed, and give two clips
    /// one name. The host still boots; the error comes when the template is asked for.
    /// </summary>
    [Theory]
    [InlineData("effects/explosion }", "effects/gone }", "unknown sound 'effects/gone'")]
    [InlineData("name: boom,", "name: Boom,", "no clip is named 'boom'")]
    [InlineData("name: station,", "name: warning,", "2 clips are named 'warning'")]
    public void AClipWithoutItsFileIsAContentError(string right, string wrong, string message)
    {
        const string File = "templates/SoundManager.yaml";
        using var broken = Boot(File, ContentFiles.Shipped.ReadText(File).Replace(right, wrong));

        Assert.Contains(message, Assert.Throws<ContentException>(() => Assets.Template("SoundManager")).Message);
    }

    [Fact]
    public void NamesThatDifferOnlyInCaseNeedFilesThatDifferByMore()
    {
        const string File = "templates/SoundManager.yaml";
        // The added Siren.ogg makes the new path exist, so the error can only come from two files
        // whose paths differ by case alone.
        string text = ContentFiles.Shipped.ReadText(File).Replace("clip: effects/alert }", "clip: effects/Siren }");
        using var broken = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(File, text).With("audio/effects/Siren.ogg", ""),
                Scenes = [],
                Boot = null,
            }
        );

        var error = Assert.Throws<ContentException>(() => Assets.Template("SoundManager")).Message;
        Assert.Contains("'warning' and 'Warning' need files that differ by more than case", error);
    }

    /// <summary>
    /// Must stay static, because the initializer of the host field calls it.
    /// </summary>
    private static HeadlessHost Boot(string file, string text) =>
        new(GameSetup.Settings() with { Files = ContentFiles.Shipped.With(file, text), Scenes = [], Boot = null });
}
