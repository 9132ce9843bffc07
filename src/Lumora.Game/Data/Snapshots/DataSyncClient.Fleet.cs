/*
 * Moves aircraft, wing guns, support ships and satellites between the saved data and the snapshot.
 * Levels and rarities are kept only for owned items, those above level 0, so ReadOwned stores each
 * id in the entry's type field. Fragments and the aircraft's upgrade arrays cover every id below
 * the totals in User. InitFleet fills the arrays, and SyncFleet hands them to the matching
 * writers, with the SaveData method for each kind passed as a delegate.
 */
namespace Lumora.Game.Data.Snapshots;

// Aircraft, wing guns, support ships and satellites.
public sealed partial class DataSyncClient
{
    public DataShipSync[] dataShipSync = [];
    public DataSupportSync[] dataAESync = [];
    public DataSupportSync[] dataSESync = [];
    public DataSatelliteSync[] dataSatelliteSync = [];
    public DataFragment[] fragments = [];
    public DataFragment[] fragmentsAE = [];
    public DataFragment[] fragmentsSE = [];
    public DataFragment[] fragmentsSatellite = [];

    /// <summary>How often each aircraft's upgrade cap was raised.</summary>
    public int[]? numberEvoleShip;
    public int[]? rareEvoleShip;

    private void InitFleet()
    {
        dataShipSync = [.. ReadEach(User.totalShip, DataShipSync.Read).Where(ship => ship.levelUpGradeShip > 0)];
        dataAESync = ReadOwned<DataSupportSync>(User.totalEquipment, SaveData.GetCurrentLevelAE, User.GetCurrentRareAE);
        dataSESync = ReadOwned<DataSupportSync>(User.totalSlide, SaveData.GetCurrentLevelSE, User.GetCurrentRareSE);
        dataSatelliteSync = ReadOwned<DataSatelliteSync>(
            User.totalSatellite,
            SaveData.GetCurrentLevelSatellite,
            User.GetCurrentRareSatellite
        );
        // ReadOwned fills only the fields of DataSupportSync, so the satellites' own skill level
        // needs this second pass.
        foreach (var satellite in dataSatelliteSync)
            satellite.levelSkill = SaveData.GetCurrentLevelSkillSatellite(satellite.type);

        fragments = ReadFragments(User.totalShip, SaveData.GetNumberCouponOwendPvpShip);
        fragmentsAE = ReadFragments(User.totalEquipment, SaveData.GetNumberCouponOwendAEPvP);
        fragmentsSE = ReadFragments(User.totalSlide, SaveData.GetNumberCouponOwendSEPvP);
        fragmentsSatellite = ReadFragments(User.totalSatellite, SaveData.GetNumberCouponOwendSatellitePvP);
        numberEvoleShip = ReadEach(User.totalShip, SaveData.GetNumberExpandUpgradeShip);
        rareEvoleShip = ReadEach(User.totalShip, SaveData.GetCurrentRareShip);
    }

    private void SyncFleet()
    {
        foreach (var ship in dataShipSync)
            ship.Write();
        WriteOwned(dataAESync, Manager.listAEData.aeData, SaveData.SetCurrentLevelAE, SaveData.SetCurrentRareAE);
        WriteOwned(dataSESync, Manager.listSEData.listSEData, SaveData.SetCurrentLevelSE, SaveData.SetCurrentRareSE);
        WriteOwned(
            dataSatelliteSync,
            Manager.satelliteData.listDataSatellite,
            SaveData.SaveCurrentLevelSatellite,
            SaveData.SetCurrentRareSatellite
        );
        // A skill level of 0 is not written, so the saved one stays.
        foreach (var satellite in dataSatelliteSync.Where(satellite => satellite.levelSkill > 0))
            SaveData.SaveCurrentLevelSkillSatellite(satellite.type, satellite.levelSkill);

        WriteFragments(fragments, SaveData.SaveCouponShipPvpOwned);
        WriteFragments(fragmentsAE, SaveData.SaveNumberCouponOwendAEPvP);
        WriteFragments(fragmentsSatellite, SaveData.SaveNumberCouponOwendSatellitePvP);
        WriteFragments(fragmentsSE, SaveData.SaveNumberCouponOwendSEPvP);
        // These two arrays hold one value for each aircraft, so the index is the id. When one is
        // null, nothing is written and the saved values stay.
        WriteEach(numberEvoleShip, SaveData.SetNumberExpandUpgradeShip);
        WriteEach(rareEvoleShip, SaveData.SetCurrentRareShip);
    }

    /// <summary>
    /// Tries the ids from 0 to count - 1 and keeps those whose level is above 0: levels 3, 0, 5
    /// give entries of types 0 and 2. A position in the result is therefore not an id.
    /// </summary>
    private static T[] ReadOwned<T>(int count, Func<int, int> level, Func<int, int> rarity)
        where T : DataSupportSync, new() =>
        [
            .. from id in Enumerable.Range(0, count)
            where level(id) > 0
            select new T
            {
                type = id,
                levelUpGrade = level(id),
                rare = rarity(id),
            },
        ];

    /// <summary>
    /// Writes the listed items and leaves other ids alone. The rarity comes from RarityIn, which is
    /// given the catalogue's rows, and not straight from the rare field.
    /// </summary>
    private static void WriteOwned(
        IEnumerable<DataSupportSync> items,
        IReadOnlyList<CompanionData> rows,
        Action<int, int> writeLevel,
        Action<int, int> writeRarity
    )
    {
        foreach (var item in items)
        {
            writeLevel(item.type, item.levelUpGrade);
            writeRarity(item.type, item.RarityIn(rows));
        }
    }

    /// <summary>
    /// Unlike ReadOwned, this keeps entries whose count is 0, so that writing the array back also
    /// resets a saved count to 0.
    /// </summary>
    private static DataFragment[] ReadFragments(int count, Func<int, int> read) =>
        ReadEach(count, id => new DataFragment { type = id, numFragment = read(id) });

    private static void WriteFragments(DataFragment[] entries, Action<int, int> write)
    {
        foreach (var entry in entries)
            write(entry.type, entry.numFragment);
    }
}
