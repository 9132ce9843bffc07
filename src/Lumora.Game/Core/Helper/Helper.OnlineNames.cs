namespace Lumora.Game.Core;

// The names that the game shares with rooms, leaderboards and notifications.
public static partial class Helper
{
    // Properties of a PvP room.
    public const string PVPRoom_Leve = "level";
    public const string PVPRoom_Mod = "mode";
    public const string PVPRoom_Random = "random";
    public const string PVPRoom_Type = "type";
    public const string PVPRoom_N = "n";
    public const string PVPRoom_LevelShip = "C0";

    // Properties of a player in it.
    public const string PVPPlayer_Avatar = "avatar";
    public const string PVPPlayer_AvatarUrl = "avatarUrl";
    public const string PVPPlayer_Rank = "rank";
    public const string PVPPlayer_WinRate = "winRate";
    public const string PVPPlayer_ShipType = "shipType";
    public const string PVPPlayer_ShipLevel = "shipLevel";
    public const string PVPPlayer_CountryCode = "countryCode";
    public const string PVPPlayer_Skin = "skin";
    public const string PVPPlayer_Rare = "rare";
    public const string PvPPlayer_Score = "score";
    public const string PvPPlayer_Hp = "hp";
    public const string PvPPlayer_State = "State";

    // Leaderboards, and the server functions that update them.
    public const string statisticRankCoin = "coin1";
    public const string functionRankCoin = "UpdateCoin_LeaderBoard";
    public const string statisticRankDiamond = "diamond1";
    public const string functionRankDiamond = "UpdateDiamond_LeaderBoard";
    public const string statisticRankEndless = "endless";
    public const string statisticRankWarZone = "warzone1";
    public const string functionRankWarZone = "UpdateWarZone_LeaderBoard";

    // Local notifications.
    public const int chestLocalNotifyId = 0;
    public const int userOffline1DayLocalNotifyId = 1;
    public const int userOffline3DayLocalNotifyId = 2;
    public const int userOffline5DayLocalNotifyId = 3;
    public const int userOffline7DayLocalNotifyId = 4;
    public const int userOffline10DayLocalNotifyId = 5;
    public const int userOffline14DayLocalNotifyId = 6;
}
