namespace Lumora.Game.Pvp.Lobby;

/// <summary>Names a room to make, which others then join by that name.</summary>
[Singleton("Pvp/PVP_CreateRoom")]
public sealed class PVP_CreateRoom : PvpRoomNameScreen<PVP_CreateRoom>
{
    private static readonly PerRun<Action<string>?> request = new();

    public required Button createRoomButton;

    public static Action<string>? onRequestCreateRoom
    {
        get => request.Value;
        set => request.Value = value;
    }

    protected override Button RequestButton => createRoomButton;

    protected override Action<string>? Request => onRequestCreateRoom;
}
