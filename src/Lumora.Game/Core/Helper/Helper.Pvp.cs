using System.Globalization;

namespace Lumora.Game.Core;

// What the PvP and War screens share: ranks, rooms, the choice of a level, and the habits of simulated opponents.
public static partial class Helper
{
    /// <summary>Matches are flown on the levels up to this one that no boss closes.</summary>
    public const int LastPvpLevel = 62;

    // The square of the score gap at which a replay's extra chance has fallen to 1/e.
    private const double ReplayFalloff = 800000;

    /// <summary>The room properties that the lobby may filter random matches on.</summary>
    public static readonly IReadOnlyList<string> LobbyProperties = [PVPRoom_Random, PVPRoom_LevelShip];

    /// <summary>The same for rooms that a player has named.</summary>
    public static readonly IReadOnlyList<string> LobbyProperties_CustomRoom = [PVPRoom_Type, PVPRoom_N, PVPRoom_Random];

    /// <summary>What a chat message writes for each <see cref="IconChat"/>.</summary>
    public static readonly IReadOnlyList<string> listIconChat =
    [
        "3:)",
        ":D",
        ":(",
        "(Y)",
        ":*",
        ":poop:",
        ":O",
        "<3",
        ":f",
        ":A",
    ];

    /// <summary>The names of the zones that War can be fought in.</summary>
    public static readonly IReadOnlyList<string> zones =
    [
        "lb_zone1",
        "lb_zone2",
        "lb_zone3",
        "lb_zone4",
        "lb_zone5",
        "lb_zone6",
        "lb_zone7",
        "lb_zone8",
        "lb_zone9",
    ];

    private static readonly string[] pvpTips = ["lb_tip_9", "lb_tip_10", "lb_tip_11"];

    public static WarConfig WarConfig => ServerConfigManager.Instance.Config.warConfig;

    /// <summary>The <see cref="PVPRank"/> of a point total. Each row of the rewards is the width of one rank.</summary>
    public static int GetRank(int point)
    {
        var ranks = ServerConfig.PvpConfig.rewardList;
        int rank = 0;
        while (rank < ranks.Count && point >= ranks[rank].pointRequest)
            point -= ranks[rank++].pointRequest;
        return Math.Min(rank, (int)PVPRank.Diamond_1);
    }

    public static Dictionary<string, object> RoomProperties(TypeMoney type, int n, bool random, int levelShip) =>
        new()
        {
            [PVPRoom_Type] = (byte)type,
            [PVPRoom_N] = n,
            [PVPRoom_Random] = random,
            [PVPRoom_LevelShip] = levelShip,
        };

    /// <summary>
    /// Writes the nickname and the public PvP profile into the local player's table of the room service; they travel
    /// with the next join, or at once inside a room.
    /// </summary>
    public static void SyncPvpInfo()
    {
        if (App.Current.FindService<IPvpPlayerTable>() is not { } table)
            return;
        int ship = User.GetCurrentPlayerSelect();
        var values = new Dictionary<string, object> { [PVPPlayer_Avatar] = User.idAvatar };
        if (SaveData.GetAvatar() == -1)
            values[PVPPlayer_AvatarUrl] = SaveData.GetAvaFbLink();
        else if (User.idAvatar >= 0)
            values[PVPPlayer_AvatarUrl] = PVPPlayer_Avatar + User.idAvatar.ToString(CultureInfo.InvariantCulture);
        values[PVPPlayer_Rank] = (int)User.GetCurrentRank();
        values[PVPPlayer_WinRate] = User.GetWinRate();
        values[PVPPlayer_ShipType] = (byte)ship;
        values[PVPPlayer_ShipLevel] = SaveData.GetCurrentLevelShipUpgrade(ship);
        values[PVPPlayer_CountryCode] = table.CountryCode;
        values[PVPPlayer_Rare] = User.GetCurrentRareShip(ship);
        values[PVPPlayer_Skin] = SaveData.GetSkinShip(ship);
        table.Publish(User.username, values);
    }

    /// <summary>Refreshes the win rate and the rank in the local player's table; the next publication carries them.</summary>
    public static void UpdateWinRateAndRank() =>
        App
            .Current.FindService<IPvpPlayerTable>()
            ?.Keep(
                new Dictionary<string, object>
                {
                    [PVPPlayer_WinRate] = User.GetWinRate(),
                    [PVPPlayer_Rank] = (int)User.GetCurrentRank(),
                }
            );

    /// <summary>Draws the level of a PvP match.</summary>
    public static Level_Mode GetLevelMode()
    {
        int level = DrawLevelWithoutBoss(1, LastPvpLevel);
        return new(Core.Developer.HackHelper.ForcedLevel ?? level, TypeMode.Easy);
    }

    /// <summary>Whether matches fly this level: one up to <see cref="LastPvpLevel"/> that no boss closes.</summary>
    public static bool IsMatchLevel(int level) => level is >= 1 and <= LastPvpLevel && !IsLevelBot(level);

    /// <summary>Whether a boss closes a level.</summary>
    public static bool IsLevelBot(int level) => Enum.IsDefined((TypeBoss)level);

    /// <summary>Every aircraft may be chosen for PvP, owned or not.</summary>
    public static bool IsOwnedPvPShip(int id) => true;

    /// <summary>The chance of meeting a recorded run, which falls as its score gets further from the player's.</summary>
    public static double GetReplayProbability(int deltaScore, bool userReplay)
    {
        var pvp = ServerConfig.PvpConfig;
        (double least, double most) = userReplay ? (pvp.replayMinU, pvp.replayMaxU) : (pvp.replayMin, pvp.replayMax);
        return Math.Exp(-((double)deltaScore * deltaScore) / ReplayFalloff) * (most - least) + least;
    }

    public static bool DecideFunc(double prob) => prob >= Dice.Value;

    public static float randomWinrateBot() => Dice.Range(0.4905f, 0.505f);

    public static float randomWinrateBot_UserWin() => Dice.Range(0.4905f, 0.5f);

    public static float randomWinrateBot_UserFail() => Dice.Range(0.5f, 0.505f);

    /// <summary>The seconds that a simulated opponent takes to answer a rematch.</summary>
    public static float randomTimeBotDecide() => Dice.Range(5f, 8f);

    /// <summary>The seconds that a rematch offer stays open.</summary>
    public static float randomTimeWaitingRematch() => Dice.Range(20f, 30f);

    public static void randomTipPvp(Text text) => text.Key = Dice.Pick(pvpTips);

    public static string GetZoneName(int idZone)
    {
        if (idZone >= 0 && idZone < zones.Count)
            return Texts.Get(zones[idZone]);
        Log.Error("id zones not exist");
        return "";
    }

    private static int DrawLevelWithoutBoss(int first, int last)
    {
        int level;
        do level = Dice.Range(first, last + 1);
        while (IsLevelBot(level));
        return level;
    }

    /// <summary>The level and difficulty of a match.</summary>
    public readonly record struct Level_Mode(int level, TypeMode mode);
}
