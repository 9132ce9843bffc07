/*
 * Keeps the player's PvP and War record in step with the save. LoadStanding copies the saved PvP
 * values and the War session number into fields; from then on the getters answer from memory, and
 * the setters change field and save together. PvP points are the exception: they are read from the
 * save each time, and the rank is worked out from them. The level bonuses of a duel live in memory
 * only.
 */
namespace Lumora.Game.Data;

// The player's standing in PvP and in War.
public sealed partial class Profile
{
    public const int WarZoneRewards = 4;

    // A random match leaves a gap of this many aircraft levels alone.
    private const int FreeLevelGap = 5;
    private const int FreeLevelGapOfVeterans = 10;
    private const int LastNoviceLevel = 30;

    private readonly int[] lvlPvpBonus = new int[2];
    /// <summary>
    /// Read once when the profile is created, then changed in place and saved whole; the index is
    /// the zone.
    /// </summary>
    private readonly List<int> warTurns = SaveData.GetWarTurns();
    private int pvpSession;
    private int pvpTotalTurn;
    private int pvpWinTurn;
    private PVPRank pvpReceveivedGiftRank;
    private bool isFirstTimePlayPvp;
    private bool pvpIsBonusFirstTime;
    private int warSession;

    /// <summary>The current match was made by creating or joining a named room.</summary>
    public bool isPlayPvpByCreateRoom { get; set; }

    public bool IsFirstTimePlayPvp() => isFirstTimePlayPvp;

    public bool IsBonusFirstTimePvp() => pvpIsBonusFirstTime;

    public void SetBonusFirstTimePvp(bool isBonusFirstTime) =>
        SaveData.SaveBonusFirstTimePvp(pvpIsBonusFirstTime = isBonusFirstTime);

    public int GetPvpSessionNumber() => pvpSession;

    public void SetPvpSessionNumber(int session) => SaveData.SavePvpSession(pvpSession = session);

    public int GetPvpTotalTurn() => pvpTotalTurn;

    public void IncreasePvpTotalTurn() => SaveData.SavePvpTotalTurn(pvpTotalTurn = Balances.Count(pvpTotalTurn, 1));

    public int GetPvpWinTurn() => pvpWinTurn;

    public void IncreasePvpWinTurn() => SaveData.SavePvpWinTurn(pvpWinTurn = Balances.Count(pvpWinTurn, 1));

    /// <summary>
    /// The cast keeps the fraction, so 3 wins in 4 turns give 0.75 rather than 0; the check avoids
    /// dividing by zero turns.
    /// </summary>
    public float GetWinRate() => pvpTotalTurn == 0 ? 0 : (float)pvpWinTurn / pvpTotalTurn;

    public void ResetForNewPvpSession()
    {
        SaveData.SavePvpPoint(0);
        SetPvpReceivedGiftRank(PVPRank.None);
        SaveData.SavePvpTotalTurn(pvpTotalTurn = 0);
        SaveData.SavePvpWinTurn(pvpWinTurn = 0);
    }

    public int GetPvpPoint() => SaveData.GetPvpPoint();

    /// <summary>Points never fall below 0. Returns the change that was applied.</summary>
    public int AddPvpPoint(int point)
    {
        int before = GetPvpPoint();
        int after = Balances.Count(before, point);
        SaveData.SavePvpPoint(after);
        // Can be smaller than what was asked for: with 10 points, a loss of 25 returns -10.
        return after - before;
    }

    public PVPRank GetCurrentRank() => (PVPRank)Helper.GetRank(GetPvpPoint());

    /// <summary>The points earned within the current rank, or -1 above the last one.</summary>
    public int GetPvpProgressNextRank()
    {
        int rest = GetPvpPoint();
        // Each pointRequest is the width of one rank, not a running total. With widths of 100 and
        // 200, 150 points leave 50 in the second rank, and exactly 100 leave 0 there.
        foreach (var rank in ServerConfig.PvpConfig.rewardList)
        {
            if (rest < rank.pointRequest)
                return rest;
            rest -= rank.pointRequest;
        }
        return -1;
    }

    public PVPRank GetPvpReceivedGiftRank() => pvpReceveivedGiftRank;

    public void SetPvpReceivedGiftRank(PVPRank rank) =>
        SaveData.SavePvpReceveivedGiftRank(pvpReceveivedGiftRank = rank);

    /// <summary>Lends the weaker aircraft of a duel the levels that make it fair.</summary>
    public void CheckLevelPvpBonus(int lvlMine, int lvlOpponent)
    {
        // The higher of the two levels picks the gap that gets no help, and a named room evens out
        // the whole difference. Levels 12 and 20 lend the player 8 - 5 = 3; levels 25 and 40 lend
        // 15 - 10 = 5.
        int freeGap =
            isPlayPvpByCreateRoom ? 0
            : Math.Max(lvlMine, lvlOpponent) > LastNoviceLevel ? FreeLevelGapOfVeterans
            : FreeLevelGap;
        lvlPvpBonus[0] = Math.Max(lvlOpponent - lvlMine - freeGap, 0);
        lvlPvpBonus[1] = Math.Max(lvlMine - lvlOpponent - freeGap, 0);
    }

    /// <summary>The levels lent to the player (0) or the opponent (1).</summary>
    public int GetLvlPvpBonus(int index) => lvlPvpBonus[index];

    public void SetLvlPvpBonus(int index, int bonus) => lvlPvpBonus[index] = bonus;

    public bool IsChangeLvlPvp(int index) => lvlPvpBonus[index] > 0;

    public int GetWarSessionNumber() => warSession;

    public void SetWarSessionNumber(int session) => SaveData.SaveWarSession(warSession = session);

    /// <summary>
    /// A zone that has no entry in the list counts as 0 turns.
    /// </summary>
    public int GetWarTurn(int idZone) => warTurns.ElementAtOrDefault(idZone);

    public int GetWarTurnAllZone() => Balances.Total(warTurns);

    public void IncreaseWarTurn(int idZone)
    {
        // Pads the list with zeros until the index exists; zone 3 on an empty list makes four
        // entries.
        while (warTurns.Count <= idZone)
            warTurns.Add(0);
        warTurns[idZone] = Balances.Count(warTurns[idZone], 1);
        SaveData.SaveWarTurns(warTurns);
    }

    public void ResetWarTurn()
    {
        for (int zone = 0; zone < warTurns.Count; zone++)
            warTurns[zone] = 0;
        SaveData.SaveWarTurns(warTurns);
    }

    public void ResetWarReward()
    {
        for (int reward = 0; reward < WarZoneRewards; reward++)
            SaveData.SetClaimedWarZoneReward(reward, false);
    }

    public void ResetForNewWarSession()
    {
        ResetWarTurn();
        ResetWarReward();
    }

    /// <summary>
    /// Assigns the fields directly, since the setters would write the same values back to the save.
    /// The War turns are absent because their field initializer reads them.
    /// </summary>
    private void LoadStanding()
    {
        pvpReceveivedGiftRank = SaveData.GetPvpReceveivedGiftRank();
        pvpTotalTurn = SaveData.GetPvpTotalTurn();
        pvpWinTurn = SaveData.GetPvpWinTurn();
        pvpSession = SaveData.GetPvpSession();
        isFirstTimePlayPvp = SaveData.IsFirstTimePlayPvp();
        pvpIsBonusFirstTime = SaveData.IsBonusFirstTimePvp();
        warSession = SaveData.GetWarSession();
    }
}
