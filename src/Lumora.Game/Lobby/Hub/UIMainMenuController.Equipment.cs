using Lumora.Game.Hangar.Equipment.Screens;

namespace Lumora.Game.Lobby.Hub;

// The equipment screens, which keep the showcase in sight like the hangar's.
public sealed partial class UIMainMenuController
{
    public UIDevices uiDevices => field ??= new(this);
}
