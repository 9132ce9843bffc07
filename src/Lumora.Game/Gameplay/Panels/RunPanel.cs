namespace Lumora.Game.Gameplay.Panels;

/// <summary>A panel of a run. It is made hidden, and the in-level UI shows it when its moment comes.</summary>
public abstract class RunPanel : UICanvas
{
    protected override bool startsHidden => true;
}
