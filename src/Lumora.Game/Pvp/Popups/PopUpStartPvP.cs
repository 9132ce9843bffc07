namespace Lumora.Game.Pvp.Popups;

/// <summary>Invites the player into PvP from the lobby. The lobby hub makes it and puts its close on the close stack.</summary>
public sealed class PopUpStartPvP : UICanvas
{
    /// <summary>Opens PvP; bound by the PvP controller.</summary>
    private static readonly PerRun<Action?> onPlayPvP = new();

    public required Button btnPlay;
    public required Button btnClose;

    public static Action? OnPlayPvP
    {
        get => onPlayPvP.Value;
        set => onPlayPvP.Value = value;
    }

    public void PlayPvP()
    {
        if (!isShow)
            return;
        ClosePopup();
        OnPlayPvP?.Invoke();
    }

    public void ClosePopup()
    {
        // A second press while it fades would take another screen's close action.
        if (!isShow)
            return;
        Manager.PopStack();
        Show(false);
    }
}
