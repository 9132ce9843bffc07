namespace Lumora.Game.Core.Audio;

/// <summary>Plays all music and effects by name, at the volumes that the player's two switches allow.</summary>
[Singleton("SoundManager", true)]
public sealed class SoundManager : Singleton<SoundManager>, IValidated
{
    private const float FxVolume = 0.3f;
    private const float SpecialVolume = 0.8f;
    private const float MusicVolume = 0.2f;
    private const int PreparedOneShots = 10;

    /// <summary>Real seconds from the opening stinger of a run to its music.</summary>
    private const float StingerSeconds = 2.5f;

    public required SoundSource bgMusic;
    public required SoundSource fxSound;
    public required SoundSource specialSound;
    public required SoundSource fxSoundEatItem;
    public required SoundSource fxSoundTxtCombo;
    public required NamedClip[] musicList;
    public required NamedClip[] audioList;
    public required Template prefabsSoundOneShot;

    private readonly ObjectPooling<ActiveSoundOneShot> poolSoundOneShot = new();
    private Dictionary<string, Sound> efxClips = [];
    private Dictionary<string, Sound> bgMusicClips = [];
    private Routine? gameMusicRoutine;

    /// <summary>Switches all effects on or off and saves the choice.</summary>
    public void SettingFxSound(bool isOn)
    {
        float level = isOn ? 1 : 0;
        fxSound.volume = FxVolume * level;
        specialSound.volume = SpecialVolume * level;
        fxSoundTxtCombo.volume = fxSoundEatItem.volume = level;
        // The bus also reaches the sources that guns and effects carry themselves.
        App.Current.Audio.Effects.Muted = !isOn;
        User.SaveOnSoundFX(isOn);
    }

    /// <summary>Switches the music on or off and saves the choice. Music that is off runs on unheard.</summary>
    public void SettingMusic(bool isOn)
    {
        bgMusic.volume = isOn ? MusicVolume : 0;
        App.Current.Audio.Music.Muted = !isOn;
        User.SaveOnMusic(isOn);
    }

    public void PlayFxSound(string nameFx) => PlayOneShot(fxSound, nameFx);

    /// <summary>Plays a clip that content names by its file, as a named effect plays.</summary>
    public void PlayFxSound(Sound clip) => fxSound.PlayOneShot(clip);

    public void PlayFxSoundItem(string nameFx) => PlayOneShot(fxSoundEatItem, nameFx);

    /// <summary>Plays a combo call twice at once. The next call cuts off one of the two, and so stands out.</summary>
    public void PlayFxSoundTxtCombo(string nameFx)
    {
        PlayOneShot(fxSoundTxtCombo, nameFx);
        Play(fxSoundTxtCombo, efxClips.GetValueOrDefault(nameFx), isLoop: false);
    }

    public void SoundChangeTap() =>
        PlayFxSound(Dice.Range(0, 2) == 0 ? Helper.FxSound_ChangeTap1 : Helper.FxSound_ChangeTap2);

    public void PlayMusic(string nameMusic, bool isLoop)
    {
        // A run that ends during its stinger must not start its music over what follows.
        gameMusicRoutine?.Stop();
        Play(bgMusic, Lookup(bgMusicClips, nameMusic), isLoop);
    }

    public void StopMusic()
    {
        gameMusicRoutine?.Stop();
        bgMusic.Stop();
    }

    public void PlayMusicMainMenu() => PlayMusic(Helper.Music_MainMenu1, true);

    /// <summary>The opening stinger, then the music of a run.</summary>
    public void PlayMusicGamePlay()
    {
        PlayMusic(Helper.FxSound_Sound_Stat, false);
        gameMusicRoutine = Run(PlayGameMusicAfterStinger());
    }

    /// <summary>Plays a clip of the music list, such as the boss siren, over the music.</summary>
    public void PlaySpecialSound(string nameMusic, bool isLoop) =>
        Play(specialSound, Lookup(bgMusicClips, nameMusic), isLoop);

    public void StopSpecialSound() => specialSound.Stop();

    /// <summary>Plays an effect on a pooled player of its own.</summary>
    public void PlaySoundCustom(string nameFx)
    {
        var player = SpawnSoundOneShot();
        if (User.isOnSound)
            Play(player.soundFX, Lookup(efxClips, nameFx), isLoop: false);
    }

    /// <summary>An active player, which returns to the pool by itself.</summary>
    public ActiveSoundOneShot SpawnSoundOneShot()
    {
        ActiveSoundOneShot player;
        do player = poolSoundOneShot.New() ?? NewOneShot();
        while (player.Node.ActiveSelf);
        player.Node.SetActive(true);
        return player;
    }

    public void Validate(ContentCheck check)
    {
        ClipNames.Check(check, musicList, nameof(musicList), ClipNames.Music);
        ClipNames.Check(check, audioList, nameof(audioList), ClipNames.Effects);
        ClipNames.CheckCase(check, [.. musicList, .. audioList], nameof(audioList));
    }

    internal void Store(ActiveSoundOneShot player) => poolSoundOneShot.Store(player);

    protected override void OnAwake()
    {
        if (isDestroy)
            return;
        Instance.Init();
        // The switches are read at the start, when the player's record is sure to exist. Nothing is heard before.
        App.Current.Audio.Effects.Muted = App.Current.Audio.Music.Muted = true;
        bgMusicClips = musicList.ToDictionary(entry => entry.name, entry => entry.clip);
        efxClips = audioList.ToDictionary(entry => entry.name, entry => entry.clip);
    }

    protected override void OnStart()
    {
        for (int i = 0; i < PreparedOneShots; i++)
            Store(NewOneShot());
        SettingFxSound(User.isOnSound);
        SettingMusic(User.isOnMusic);
    }

    private static void Play(SoundSource source, Sound? clip, bool isLoop)
    {
        if (clip is null)
            return;
        (source.sound, source.loop) = (clip, isLoop);
        source.Play();
    }

    /// <summary>Logs rather than throws: a missing sound must not cut short the purchase or hit that plays it.</summary>
    private static Sound? Lookup(Dictionary<string, Sound> clips, string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            Log.Error($"No sound clip is named '{name}'.");
        return clip;
    }

    private void PlayOneShot(SoundSource source, string nameFx)
    {
        if (Lookup(efxClips, nameFx) is { } clip)
            source.PlayOneShot(clip);
    }

    private IEnumerator<Wait> PlayGameMusicAfterStinger()
    {
        yield return Wait.RealSeconds(StingerSeconds);
        PlayMusic(Helper.Music_GamePlay_Loop2, true);
    }

    private ActiveSoundOneShot NewOneShot()
    {
        var player = prefabsSoundOneShot.Instantiate<ActiveSoundOneShot>(Node);
        player.Node.SetActive(false);
        return player;
    }
}
