namespace Lumora.Game.Quenmar;

/// <summary>PvP leagues and their divisions, lowest first.</summary>
public enum PVPRank
{
    None = -1,
    Bronze_3 = 0,
    Bronze_2 = 1,
    Bronze_1 = 2,
    Silver_3 = 3,
    Silver_2 = 4,
    Silver_1 = 5,
    Gold_3 = 6,
    Gold_2 = 7,
    Gold_1 = 8,
    Platinum_3 = 9,
    Platinum_2 = 10,
    Platinum_1 = 11,
    Diamond_3 = 12,
    Diamond_2 = 13,
    Diamond_1 = 14,
}

/// <summary>Kinds of message in the world chat.</summary>
public enum TypeChat
{
    SendMessage = 0,
    Challenge = 1,
}

/// <summary>Emoticons.</summary>
public enum IconChat
{
    Mad = 0,
    Big_Smile = 1,
    Cry = 2,
    Like = 3,
    In_Love = 4,
    Shit = 5,
    Astonished = 6,
    Heart = 7,
    Fight = 8,
    Alien = 9,
}

/// <summary>The leaderboards that a player's profile can be opened from.</summary>
public enum TypeRank
{
    COINS = 0,
    DIAMONDS = 1,
    WAR_ZONE = 2,
    ENDLESS = 3,
    PVP = 4,
    NONE = 99,
}
