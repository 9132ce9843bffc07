using Lumora.Game.Pvp.Chat;

namespace Lumora.Game.Lobby.Hub;

public sealed partial class UIMainMenuController
{
    /// <summary>The world chat, through which the matching screen posts its challenges.</summary>
    public ChatController? chatController;
}
