namespace Lumora.Game.Gameplay.Hud;

/// <summary>Owns the HUD and every panel of a run.</summary>
public sealed partial class UIController : Component
{
    public required TopUIPanel topUIPanel;
}
