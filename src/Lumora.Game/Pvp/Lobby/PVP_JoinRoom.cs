/*
 * Gives the shared room-name screen its button and the action to run. The action is reached
 * through a static property, so it can be set without an instance of the screen.
 */
namespace Lumora.Game.Pvp.Lobby;

/// <summary>Joins a room that another player has named.</summary>
[Singleton("Pvp/PVP_JoinRoom")]
public sealed class PVP_JoinRoom : PvpRoomNameScreen<PVP_JoinRoom>
{
    private static readonly PerRun<Action<string>?> request = new();

    public required Button joinRoomButton;

    public static Action<string>? onRequestJoinRoom
    {
        get => request.Value;
        set => request.Value = value;
    }

    protected override Button RequestButton => joinRoomButton;

    protected override Action<string>? Request => onRequestJoinRoom;
}
