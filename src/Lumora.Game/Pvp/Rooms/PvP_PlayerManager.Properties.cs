using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Rooms;

// The seats read the players' property tables. Those come from other players' games: a value of the wrong type is
// skipped, and one outside its list shows entry 0.
public sealed partial class PvP_PlayerManager
{
    private const int HighestRare = (int)TypeRare.Red;

    /// <summary>Applies each player's changed "score", "hp" and "State" to his seat; others are skipped.</summary>
    public void UpdatePlayerPropertiesOnChange(
        IEnumerable<(RoomPlayer player, IReadOnlyDictionary<string, object>? changes)> playerAndUpdatedProps
    )
    {
        foreach (var (player, changes) in playerAndUpdatedProps)
        {
            if (changes is null || GetPlayerInfoByID(player.ActorId) is not { } info)
                continue;
            TryGetValue(changes, Helper.PvPPlayer_Score, ref info.score);
            TryGetValue(changes, Helper.PvPPlayer_Hp, ref info.hp);
            // The local seat's state is set here before it is published: the echo of an older publication, such as
            // the table given with the join, must not take it back (a match of four would never start).
            if (player.IsLocal)
                continue;
            byte state = (byte)info.state;
            if (TryGetValue(changes, Helper.PvPPlayer_State, ref state) && Enum.IsDefined((PlayerState)state))
                info.state = (PlayerState)state;
        }
    }

    /// <summary>Writes "State" into the player's table and publishes it.</summary>
    public void SetPlayerStatus(RoomPlayer player, PlayerState status) =>
        SetPlayerProperties(player, Helper.PvPPlayer_State, (byte)status);

    /// <summary>Writes the seat's "hp", "score" and "State" into the player's table and publishes it.</summary>
    public void SetPlayerProperties(RoomPlayer player, PlayerInfo pros) =>
        Publish(
            player,
            new Dictionary<string, object>
            {
                [Helper.PvPPlayer_Hp] = pros.hp,
                [Helper.PvPPlayer_Score] = pros.score,
                [Helper.PvPPlayer_State] = (byte)pros.state,
            }
        );

    public void SetPlayerProperties(RoomPlayer player, string key, object val) =>
        Publish(player, new Dictionary<string, object> { [key] = val });

    /// <summary>Reads one value of exactly that type; a missing key or another type leaves the target as it was.</summary>
    public static bool TryGetValue<T>(IReadOnlyDictionary<string, object> hashtable, string key, ref T result)
    {
        if (!hashtable.TryGetValue(key, out var value) || value is not T typed)
            return false;
        if (typed is float number && !float.IsFinite(number))
            return false;
        result = typed;
        return true;
    }

    // The local player's table is the room's copy: publishing it sends it, and the whole table goes so that a write
    // kept back (a reset, a new rank) travels too. A bot's or replay's table lives here alone.
    private void Publish(RoomPlayer player, Dictionary<string, object> changes)
    {
        if (!player.IsLocal || publishLocal is null)
        {
            foreach (var (key, value) in changes)
                player.CustomProperties[key] = value;
            return;
        }
        var whole = new Dictionary<string, object>(player.CustomProperties);
        foreach (var (key, value) in changes)
            whole[key] = value;
        publishLocal(whole);
    }

    private static void Seat(PlayerInfo info, RoomPlayer player)
    {
        info.photonPlayer = player;
        info.name = player.NickName ?? "";
        var table = player.CustomProperties;

        info.avatar = 0;
        TryGetValue(table, Helper.PVPPlayer_Avatar, ref info.avatar);
        if (info.avatar < 0 || info.avatar >= AvatarCount)
            info.avatar = 0;
        info.avatarUrl = Helper.PVPPlayer_Avatar + info.avatar;
        TryGetValue(table, Helper.PVPPlayer_AvatarUrl, ref info.avatarUrl);

        int rank = 0;
        TryGetValue(table, Helper.PVPPlayer_Rank, ref rank);
        info.rank = rank is >= (int)PVPRank.Bronze_3 and <= (int)PVPRank.Diamond_1 ? (PVPRank)rank : PVPRank.Bronze_3;

        info.winRate = 0;
        TryGetValue(table, Helper.PVPPlayer_WinRate, ref info.winRate);
        info.winRate = Math.Clamp(info.winRate, 0, 1);

        byte ship = 0;
        TryGetValue(table, Helper.PVPPlayer_ShipType, ref ship);
        info.shipType = Enum.IsDefined((TypeAircraft)ship) ? (TypeAircraft)ship : 0;

        info.shipLevel = 0;
        TryGetValue(table, Helper.PVPPlayer_ShipLevel, ref info.shipLevel);
        info.shipLevel = Math.Max(0, info.shipLevel);

        info.countryCode = "unknown";
        TryGetValue(table, Helper.PVPPlayer_CountryCode, ref info.countryCode);
        if (!IsCountryCode(info.countryCode))
            info.countryCode = "unknown";

        info.skin = 0;
        TryGetValue(table, Helper.PVPPlayer_Skin, ref info.skin);
        info.skin = Math.Max(0, info.skin);

        info.rare = 0;
        TryGetValue(table, Helper.PVPPlayer_Rare, ref info.rare);
        if (info.rare is < 0 or > HighestRare)
            info.rare = 0;

        info.score = 0;
        TryGetValue(table, Helper.PvPPlayer_Score, ref info.score);
        info.hp = 1f;
        TryGetValue(table, Helper.PvPPlayer_Hp, ref info.hp);
        byte state = (byte)PlayerState.EXITED;
        TryGetValue(table, Helper.PvPPlayer_State, ref state);
        info.state = Enum.IsDefined((PlayerState)state) ? (PlayerState)state : PlayerState.EXITED;
    }

    // Seating runs in the lobby, where the avatar list is loaded; a run without it accepts none but entry 0.
    private static int AvatarCount => GameManager.Find()?.objectPooler.listAvatar.Count ?? 1;

    private static bool IsCountryCode(string code) =>
        code == "unknown" || (code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]));
}
