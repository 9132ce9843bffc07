namespace Lumora.Game.Quenmar;

/// <summary>
/// The player's balances: currencies, materials, boosters and tokens. Each is one row of the registry of resources,
/// which the other kinds of reward are mapped onto.
/// </summary>
public enum TypeResource
{
    Coin = 0,
    Diamond = 1,
    Energy = 2,
    Gear = 3,
    Nut = 4,
    Gas = 5,
    SoulMedal = 6,
    PvpMedal = 7,
    WarMedal = 8,
    Bomb = 9,
    Shield = 10,
    BoosterPow = 11,
    BoosterHp = 12,
    KeyChest = 13,
    AceBadge = 14,
    Unicards = 15,
    MiniUnicards = 16,
    Pumpkin = 17,
}
