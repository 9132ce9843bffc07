namespace Lumora.Game.Pvp.Ui;

/// <summary>The three colours of the War zone items: open, closed and unavailable.</summary>
[Singleton("Pvp/ColorManager")]
public sealed class ColorManager : Singleton<ColorManager>
{
    public Color green = Color.FromBytes(141, 255, 122);
    public Color red = Color.FromBytes(255, 69, 69);
    public Color grey = Color.FromBytes(143, 180, 232);
}
