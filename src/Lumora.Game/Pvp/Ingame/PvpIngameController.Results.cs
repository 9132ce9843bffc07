using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

// The result screens' buttons: back to the PvP lobby, the next random match, and a rematch.
public sealed partial class PvpIngameController
{
    /// <summary>Back to the PvP lobby, once the room is left.</summary>
    public void Back()
    {
        Manager.typeModeLobby = TypeModeLobby.PVPLobby;
        if (clientRoom is not { } room || !room.IsAlive)
        {
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
            return;
        }
        room.LeaveRoom(() => LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby));
    }
}
