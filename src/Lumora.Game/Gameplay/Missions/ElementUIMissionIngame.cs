namespace Lumora.Game.Gameplay.Missions;

/// <summary>One progress line of the HUD's missions.</summary>
public sealed class ElementUIMissionIngame : Component
{
    public required Image imgBG;
    public required Image imgIcon;
    public required Text txtContend;
}
