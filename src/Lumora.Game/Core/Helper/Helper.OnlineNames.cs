namespace Lumora.Game.Core;

// The names that the game shares with rooms.
public static partial class Helper
{
    // Properties of a PvP room.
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
}
