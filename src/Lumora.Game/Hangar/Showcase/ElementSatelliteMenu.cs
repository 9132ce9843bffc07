namespace Lumora.Game.Hangar.Showcase;

/// <summary>A satellite on show. The lobby look stands still; the upgrade look turns and glows.</summary>
public sealed class ElementSatelliteMenu : Component
{
    /// <summary>Shown only in the upgrade look.</summary>
    public Node? effect;

    /// <summary>Degrees a second in the upgrade look.</summary>
    public float spin = 90;

    public bool isUpgradeLook { get; private set; }

    public void SetLook(bool isUpgrade)
    {
        isUpgradeLook = isUpgrade;
        effect?.SetActive(isUpgrade);
        if (!isUpgrade)
            Node.LocalAngle = 0;
    }

    protected override void OnFrame()
    {
        if (isUpgradeLook)
            Node.LocalAngle += spin * Clock.Delta;
    }
}
