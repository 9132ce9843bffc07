namespace Lumora.Game.Quenmar;

/// <summary>What the big sale sells.</summary>
public enum TypeSale
{
    NONE = 0,
    DIAMOND = 1,
    SHIP_FRAG = 2,
    SHIP = 3,
}
