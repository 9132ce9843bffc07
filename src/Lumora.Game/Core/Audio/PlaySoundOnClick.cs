namespace Lumora.Game.Core.Audio;

/// <summary>
/// Plays a clip on the effects player when the button on its node is clicked, ahead of everything else that the click
/// does, so a click that switches the effects off is still heard and one that switches them on is not.
/// </summary>
/// <remarks>The style <c>Sounded</c> gives a button the lobby's click.</remarks>
public sealed class PlaySoundOnClick : Component, IValidated
{
    [MainField]
    public required Sound sound;

    public void Validate(ContentCheck check) =>
        check.Require(Node.Get<Button>() is not null, "needs a Button on its node", nameof(sound));

    protected override void OnCreate() => Node.Get<Button>()?.onClick.AddFirst(Play);

    private void Play() => SoundManager.Instance.PlayFxSound(sound);
}
