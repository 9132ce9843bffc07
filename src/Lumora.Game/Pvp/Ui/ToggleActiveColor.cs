namespace Lumora.Game.Pvp.Ui;

/// <summary>Colours a toggle's picture by its state: one colour on, another off.</summary>
public sealed class ToggleActiveColor : Component
{
    public required Toggle toggle;
    public Color ActiveColor = Color.White;
    public Color NormalColor = Color.FromBytes(143, 180, 232);

    private Image? picture;

    protected override void OnStart()
    {
        picture = toggle.Node.Get<Image>();
        toggle.onChange.Add(OnToggleValueChanged);
        OnToggleValueChanged(toggle.IsOn);
    }

    public void OnToggleValueChanged(bool isOn) => picture?.color = isOn ? ActiveColor : NormalColor;
}
