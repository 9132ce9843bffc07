using System.Globalization;

namespace Lumora.Game.Pvp.Ui;

/// <summary>
/// An aircraft's badge on the PvP cards, rows and profile: its rarity frame, its picture in its skin or not, its level
/// and, from purple up, a glow.
/// </summary>
public sealed class ElementShipProfile : Component
{
    private static readonly Color purpleGlow = Color.FromBytes(0xCF, 0x3C, 0xFF);
    private static readonly Color yellowGlow = Color.FromBytes(0xFF, 0xBF, 0x4A);

    public required Image imgRare;
    public required Image imgIcon;
    public required Text txtLvl;
    public Text? txtLvlBonus;
    public Image? light;

    /// <summary>The glow's last colour; none until a rarity has set one.</summary>
    public Color color { get; private set; }

    /// <summary>Another player's rarity or aircraft that the game does not know shows the first one.</summary>
    public void SetLayout(int rare, TypeAircraft typeShip, int lvl, int skin, int lvlBonus)
    {
        var pictures = Manager.dataUI;
        int ship = (int)typeShip;
        var ships = skin == 1 ? pictures.spriteSkinShip : pictures.spriteShipEnable;
        imgRare.image = pictures.sprRareEnableShip[InRange(rare, pictures.sprRareEnableShip.Length)];
        imgIcon.image = ships[InRange(ship, ships.Length)];
        txtLvl.Value = lvl.ToString(CultureInfo.InvariantCulture);
        txtLvlBonus?.Value = "";
        if (light is null)
            return;
        light.Node.SetActive(rare > (int)TypeRare.Blue);
        if (rare == (int)TypeRare.Purple)
            color = light.color = purpleGlow;
        else if (rare == (int)TypeRare.Yellow)
            color = light.color = yellowGlow;
    }

    public void SetLayoutLevelBonus(int lvlBonus) =>
        txtLvlBonus?.Value = string.Create(CultureInfo.InvariantCulture, $"+{lvlBonus}");

    public void SetActiveLight(bool isActive) => light?.Node.SetActive(isActive);

    private static int InRange(int index, int count) => index >= 0 && index < count ? index : 0;
}
