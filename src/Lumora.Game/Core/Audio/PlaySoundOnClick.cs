namespace Lumora.Game.Core.Audio;

/// <summary>Plays a clip when the button on its node is clicked.</summary>
public sealed class PlaySoundOnClick : Component
{
    [MainField]
    public required Sound sound;

    protected override void OnCreate() =>
        Node.Get<Button>()?.onClick.Add(() => MusicManager.Instance.PlayOneShot(sound));
}
