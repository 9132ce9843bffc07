using System.Globalization;

namespace Lumora.Game.Lobby.PreStart;

/// <summary>A reward cell: the gift's picture and how many.</summary>
public sealed class ElementGift : Component
{
    public required Image imgIcon;
    public required Text txtQuantity;

    /// <param name="index">A <see cref="TypeGift"/>, which picks the picture.</param>
    public void SetLayout(int number, int index)
    {
        txtQuantity.Value = Quantity(number);
        imgIcon.image = Manager.objectPooler.listSpriteGift[index];
    }

    public static string Quantity(int number) => string.Create(CultureInfo.InvariantCulture, $"x{number}");
}
