namespace Lumora.Game.Pvp.Lobby;

/// <summary>
/// A screen where the player types a room's name. Its button closes it and hands the text, untouched, to the request
/// that the session controller has set; the controller checks the name.
/// </summary>
public abstract class PvpRoomNameScreen<T> : SingletonUICanvasAutoClose<T>
    where T : PvpRoomNameScreen<T>
{
    public required Button exitButton;
    public required TextField roomName;

    /// <summary>The button that sends the name.</summary>
    protected abstract Button RequestButton { get; }

    /// <summary>Where the name goes; unset, the button only closes the screen.</summary>
    protected abstract Action<string>? Request { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(exitButton, () => Show(false));
        Helper.AddListenerWithSound(RequestButton, Send);
    }

    private void Send()
    {
        string name = roomName.Value;
        Show(false);
        Request?.Invoke(name);
    }
}
