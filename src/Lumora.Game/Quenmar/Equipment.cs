namespace Lumora.Game.Quenmar;

/// <summary>The three catalogues of equipment.</summary>
public enum CatalogDevices
{
    Gun = 0,
    Wing = 1,
    Armor = 2,
}

/// <summary>Rarity of equipment; higher is better.</summary>
public enum TypeRareDevice
{
    Green = 0,
    Blue = 1,
    Purple = 2,
    Yellow = 3,
    Red = 4,
}

/// <summary>The six cells that equipment is worn in. A cell's catalogue is its number mod 3.</summary>
public enum TypeCellEquipDevice
{
    Cell_Gun_1 = 0,
    Cell_Wing_1 = 1,
    Cell_Armor_1 = 2,
    Cell_Gun_2 = 3,
    Cell_Wing_2 = 4,
    Cell_Armor_2 = 5,
}

/// <summary>Device ids of the gun catalogue.</summary>
public enum TypeGunDevices
{
    Iron_Gun = 0,
    Bronze_Gun = 1,
    Silver_Gun = 2,
    Steel_Gun = 3,
    Iron_Gun_2 = 4,
    Platium_Gun_2 = 5,
    Steel_Gun_2 = 6,
    Steel_Gun_3 = 7,
    Platium_Gun_3 = 8,
    Yellow_Light_Gun = 9,
    Yellow_Dark_Gun = 10,
}

/// <summary>Device ids of the wing catalogue.</summary>
public enum TypeWingDevices
{
    Green_Iron_Wing = 0,
    Green_Bronze_Wing = 1,
    Green_Silver_Wing = 2,
    Green_Steel_Gun = 3,
    Blue_Iron_Wing_2 = 4,
    Blue_Platium_Wing_2 = 5,
    Blue_Steel_Wing_2 = 6,
    Purple_Steel_Wing_3 = 7,
    Purple_Platium_Wing_3 = 8,
    Yellow_Light_Wing = 9,
    Yellow_Dark_Wing = 10,
}

/// <summary>Device ids of the armour catalogue.</summary>
public enum TypeArmorDevices
{
    Green_Iron_Armor = 0,
    Green_Bronze_Armor = 1,
    Green_Silver_Armor = 2,
    Green_Steel_Armor = 3,
    Blue_Iron_Armor_2 = 4,
    Blue_Platium_Armor_2 = 5,
    Blue_Steel_Armor_2 = 6,
    Purple_Steel_Armor_3 = 7,
    Purple_Platium_Armor_3 = 8,
    Yellow_Light_Armor = 9,
    Yellow_Dark_Armor = 10,
}

/// <summary>Equipment sets: set n is device n of each catalogue.</summary>
public enum TypeSetDevices
{
    Green_Iron_Set = 0,
    Green_Bronze_Set = 1,
    Green_Silver_Set = 2,
    Green_Steel_1_Set = 3,
    Blue_Iron_2_Set = 4,
    Blue_Platium_2_Set = 5,
    Blue_Steel_2Set = 6,
    Purple_Steel_3Set = 7,
    Purple_Platium_3_Set = 8,
    Light_Set = 9,
    Dark_Set = 10,
}

/// <summary>Where the equipment list sends a player who looks at a kind made of fragments not yet held.</summary>
public enum TypeOpenShop
{
    Open_War_Shop = 0,
    Open_D_Shop = 1,
}
