namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// A cell of a hangar panel's row: the item's picture in its rarity frame, with the equipped and the selected marks.
/// Its own forms of <see cref="SetInfo"/> and <see cref="SetStateImageShip"/> are the aircraft's; the other kinds of
/// cell set <see cref="id"/> and <see cref="isUnlock"/> in theirs.
/// </summary>
public class ElementShip : Component
{
    /// <summary>The light behind an aircraft of a high rarity, by rarity from Purple up.</summary>
    private static readonly string[] RarityLights = ["#CF3CFFFF", "#FFBF4AFF", "#FF4F00FF", "#FF0000FF"];

    public required Node objEquip;
    public required Node objSelect;
    public required Image imgShip;
    public required Image imgRare;
    public Node? objLightShip;

    public bool isUnlock { get; protected set; }

    public int id { get; protected set; }

    /// <summary>The colour of the rarity light last set.</summary>
    public Color color { get; protected set; }

    public virtual void SetInfo(int idShip)
    {
        id = idShip;
        isUnlock = SaveData.GetCurrentLevelShipUpgrade(idShip) > 0;
        SetStateImageShip(isUnlock, id);
        ActiveLightShip(id);
    }

    public virtual void SetOnEquip(bool isEquip) => objEquip.SetActive(isEquip);

    public virtual void SetOnSelect(bool isSelect) => objSelect.SetActive(isSelect);

    public virtual bool IsUnlocked() => isUnlock;

    public virtual void SetStateImageShip(bool isUnlock, int id)
    {
        var pictures = Manager.dataUI;
        if (isUnlock)
        {
            imgShip.image = pictures.GetIconShip(id);
            imgRare.image = pictures.sprRareEnableShip[User.GetCurrentRareShip(id)];
        }
        else
        {
            imgShip.image = pictures.spriteShipDisable[id];
            imgRare.image = pictures.sprRareDisableShip;
        }
    }

    /// <summary>Only the wing-gun cell has side buttons.</summary>
    public virtual void SetBtnSelect(bool isAELeft) { }

    /// <summary>Lights an owned aircraft of Purple or higher in its rarity's colour.</summary>
    public void ActiveLightShip(int id)
    {
        if (objLightShip is null)
            return;
        int rare = User.GetCurrentRareShip(id);
        bool isLit = SaveData.GetCurrentLevelShipUpgrade(id) > 0 && rare > (int)TypeRare.Blue;
        objLightShip.SetActive(isLit);
        if (!isLit)
            return;
        color = Color.Parse(RarityLights[Math.Min(rare, RarityLights.Length + 1) - 2]);
        if (objLightShip.Get<Image>() is { } light)
            light.color = color;
    }

    public void ActiveLightShip(bool isActive) => objLightShip?.SetActive(isActive);
}
