/*
 * Carries the PvP and War standing between the saved data and the snapshot. The PvP values are
 * copied straight in both directions. The War values depend on warTurns: when it is null,
 * SyncStanding writes fixed values in place of the session, medals and turns.
 */
namespace Lumora.Game.Data.Snapshots;

// PvP and War.
public sealed partial class DataSyncClient
{
    public int pvpPoint;
    public int pvpTotalTurn;
    public int pvpWinTurn;
    public bool pvpIsBonusFirstTime;
    public int pvpSeason;
    public int warSession;
    public int warMedal;

    /// <summary>Missing from a snapshot that knows nothing of War.</summary>
    public List<int>? warTurns;
    public bool[]? isReceiveGiftWarZone;

    private void InitStanding()
    {
        pvpPoint = SaveData.GetPvpPoint();
        pvpTotalTurn = SaveData.GetPvpTotalTurn();
        pvpWinTurn = SaveData.GetPvpWinTurn();
        pvpIsBonusFirstTime = SaveData.IsBonusFirstTimePvp();
        pvpSeason = SaveData.GetPvpSession();
        warSession = SaveData.GetWarSession();
        warMedal = SaveData.GetWarMedal();
        warTurns = SaveData.GetWarTurns();
        isReceiveGiftWarZone = ReadEach(Profile.WarZoneRewards, SaveData.GetClaimedWarZoneReward);
    }

    private void SyncStanding()
    {
        SaveData.SavePvpPoint(pvpPoint);
        SaveData.SavePvpTotalTurn(pvpTotalTurn);
        SaveData.SavePvpWinTurn(pvpWinTurn);
        SaveData.SaveBonusFirstTimePvp(pvpIsBonusFirstTime);
        SaveData.SavePvpSession(pvpSeason);
        // warSession is a plain int, so when it is missing from a snapshot it reads as 0, just
        // like a real session 0. The test on warTurns tells the two apart, and -1 is saved
        // instead.
        SaveData.SaveWarSession(warTurns is null ? -1 : warSession);
        SaveData.SaveWarMedal(warTurns is null ? 0 : warMedal);
        SaveData.SaveWarTurns(warTurns ?? []);
        // A null array writes nothing, so the saved zone claims stay.
        WriteEach(isReceiveGiftWarZone, SaveData.SetClaimedWarZoneReward);
    }
}
