namespace Lumora.Game.Hangar.Equipment;

/// <summary>
/// A still model of one aircraft, shown by the screens that only show the aircraft: its plain or its skinned
/// picture, as the saved skin says, each time it is shown.
/// </summary>
public sealed class ActiveShipDevice : Component
{
    public TypeAircraft typeShip;

    // Either may be absent: an aircraft without skins has only the plain picture.
    public Sprite? gShipNormal;
    public Sprite? gShipSkin;

    /// <summary>Sets the drawing order of both pictures.</summary>
    public void SetLayer(int sortingOrder)
    {
        if (gShipNormal is not null)
            gShipNormal.order = sortingOrder;
        if (gShipSkin is not null)
            gShipSkin.order = sortingOrder;
    }

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    protected override void OnEnable()
    {
        bool isSkin = SaveData.GetSkinShip((int)typeShip) > 0;
        gShipNormal?.Node.SetActive(!isSkin || gShipSkin is null);
        gShipSkin?.Node.SetActive(isSkin);
    }
}
