namespace Lumora.Game.Lobby.Hub;

/// <summary>The bottom bar, which comes and goes with the main view.</summary>
public sealed class UIBottomMainMenuController : Component
{
    public required Canvas canvasMain;
    public required CanvasGroup raycaster;

    public void SetOrderLayerCanvas(bool isActive)
    {
        canvasMain.Enabled = isActive;
        raycaster.Interactable = isActive;
    }
}
