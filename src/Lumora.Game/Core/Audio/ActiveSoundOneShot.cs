namespace Lumora.Game.Core.Audio;

/// <summary>A pooled player for one short effect. It goes back to the sound manager when its time is up.</summary>
[Needs(typeof(SoundSource))]
public sealed class ActiveSoundOneShot : Component
{
    /// <summary>Seconds of game time.</summary>
    public float timeDestroy = 1;

    private float tmp;

    public SoundSource soundFX => field ??= Node.Require<SoundSource>();

    protected override void OnEnable()
    {
        soundFX.muted = !User.isOnSound;
        tmp = 0;
    }

    protected override void OnFrame()
    {
        tmp += Clock.Delta;
        if (tmp < timeDestroy)
            return;
        SoundManager.Instance.Store(this);
        Node.SetActive(false);
    }
}
