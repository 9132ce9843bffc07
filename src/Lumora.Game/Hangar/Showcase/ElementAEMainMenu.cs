using Lumora.Game.Hangar.Previews;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Showcase;

/// <summary>A wing gun on show beside the aircraft. While the wing-gun hangar is open, it fires its real gun.</summary>
public sealed class ElementAEMainMenu : Component
{
    public required AELobby preview;

    public bool isPreview => UIMainMenuController.Instance.aESelectPanel is { isShow: true };

    protected override void OnStart() => preview.InitInfor();

    protected override void OnFrame()
    {
        if (isPreview)
            preview.Shoot();
    }
}
