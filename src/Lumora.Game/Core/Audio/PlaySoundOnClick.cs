namespace Lumora.Game.Core.Audio;

/// <summary>Plays a clip when the button on its node is clicked.</summary>
public sealed class PlaySoundOnClick : Component
{
    [MainField]
    public required Sound sound;

    private Button? _button;

    protected override void OnCreate()
    {
        _button = Node.Get<Button>();
        _button?.onClick.Add(() => MusicManager.Instance.PlayOneShot(sound));
    }
}
