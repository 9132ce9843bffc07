namespace Lumora.Game.Core.Audio;

/// <summary>Plays a clip each time its node is activated. The clip rings on when the node goes.</summary>
public sealed class PlayOnAwake : Component
{
    [MainField]
    public required Sound audioClip;

    protected override void OnEnable() => MusicManager.Instance.PlayOneShot(audioClip);
}
