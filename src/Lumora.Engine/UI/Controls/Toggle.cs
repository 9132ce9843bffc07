namespace Lumora.Engine.UI.Controls;

/// <summary>A switch, a tick box or, under a <see cref="ToggleGroup"/>, a tab.</summary>
public sealed class Toggle : Clickable
{
    /// <summary>Shown only while the toggle is on.</summary>
    public Node? whenOn;

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? whenOff;

    public Signal<bool> onChange = new();

    [Content]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Node.IsDormant)
                return;
            ShowState();
            if (value)
                Group?.SwitchOffOthers(this);
            onChange.Invoke(value);
        }
    }

    private ToggleGroup? Group => Node.Parent?.Get<ToggleGroup>();

    protected override void OnEnable() => ShowState();

    private protected override void OnClicked() => IsOn = !IsOn || Group is not null;

    private void ShowState()
    {
        whenOn?.SetActive(IsOn);
        whenOff?.SetActive(!IsOn);
    }
}

/// <summary>Keeps at most one of its children's toggles on. Clicking the one that is on leaves it on.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffOthers(Toggle chosen)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<Toggle>() is { } toggle && toggle != chosen)
                toggle.IsOn = false;
        }
    }
}
