/*
 * Takes a snapshot of the player's saved state and restores one. Init reads SaveData, the
 * preferences and the loaded profile into public fields, section by section; SynData writes the
 * sections back and then reloads the profile. Each section is a pair of private methods, one for
 * each direction, and a new field must be handled in both to survive the round trip. ReadEach,
 * WriteEach and WriteStamp are the helpers that the sections share. Renaming a field cuts it off
 * from snapshots already stored under the old key.
 */
namespace Lumora.Game.Data.Snapshots;

/// <summary>The player's saved state in one record. Its field names are the keys of its JSON.</summary>
public sealed partial class DataSyncClient
{
    private const string DeveloperFlagKey = PreferenceKeys.Hack_test;

    public string name = "";

    /// <summary>The free change of name has been used.</summary>
    public bool isFree;

    /// <summary>When the snapshot was taken. Energy grows from then on.</summary>
    public string timeLoginPlayfab = "";
    public int isHackTest;
    public int coin;
    public int diamond;
    public int soulMedal;
    public int pvpMedal;
    public int energy;
    public int bomb;
    public int shield;
    public int gear;
    public int nut;
    public int gas;
    public int numKey;
    public int numACE_BADGE;
    public int numUNICRADS;
    public int numMINI_UNICRADS;

    /// <summary>Fills the record from the saved data.</summary>
    public void Init()
    {
        name = SaveData.GetUseName();
        isFree = SaveData.GetFreeChangeProfile();
        timeLoginPlayfab = SavedTime.Now;
        isHackTest = Saves.Preferences.GetInt(DeveloperFlagKey);
        InitWallet();
        InitProgress();
        InitFleet();
        InitDevice();
        InitPurchases();
        InitStanding();
    }

    /// <summary>Writes the record over the saved data, and rebuilds the profile from the result.</summary>
    public void SynData()
    {
        SaveData.SaveUseName(name);
        SaveData.SetFreeChangeProfile(isFree);
        WriteStamp(timeLoginPlayfab, SaveData.SaveTimeEnergy);
        Saves.Preferences.SetInt(DeveloperFlagKey, isHackTest);
        SyncWallet();
        SyncProgress();
        SyncFleet();
        SyncDataDevice();
        SyncPurchases();
        SyncStanding();

        // These calls must stay behind all the Sync calls: placed earlier, they would build the
        // profile from values that are still to be overwritten.
        Manager.LoadProfile();
        Manager.UnlockByProgress();
        User.profileDevice.Init(true);
    }

    private void InitWallet()
    {
        coin = SaveData.GetCoin();
        diamond = SaveData.GetDiamond();
        soulMedal = SaveData.GetSoulMedal();
        pvpMedal = SaveData.GetPvpMedal();
        energy = SaveData.GetEnergy();
        bomb = SaveData.GetBomb();
        shield = SaveData.GetShield();
        gear = SaveData.GetMaterialGear();
        nut = SaveData.GetNut();
        gas = SaveData.GetGas();
        numKey = SaveData.GetNumKeyChest();
        numACE_BADGE = SaveData.GetNumACE_BADGE();
        numUNICRADS = SaveData.GetNumUNICRADS();
        numMINI_UNICRADS = SaveData.GetNumMINI_UNICRADS();
    }

    /// <summary>
    /// Each amount replaces the saved one and is not added to it. The fields are plain ints, so one
    /// that is missing from the JSON is written as 0.
    /// </summary>
    private void SyncWallet()
    {
        SaveData.SaveCoin(coin);
        SaveData.SaveDiamond(diamond);
        SaveData.SaveSoulMedal(soulMedal);
        SaveData.SavePvpMedal(pvpMedal);
        SaveData.SaveEnergy(energy);
        SaveData.SaveBomb(bomb);
        SaveData.SaveShield(shield);
        SaveData.SaveMaterialGear(gear);
        SaveData.SaveNut(nut);
        SaveData.SaveGas(gas);
        SaveData.SaveNumKeyChest(numKey);
        SaveData.SaveNumACE_BADGE(numACE_BADGE);
        SaveData.SaveNumUNICRADS(numUNICRADS);
        SaveData.SaveNumMINI_UNICRADS(numMINI_UNICRADS);
    }

    /// <summary>
    /// A position in the result is the id that was given to read: a count of 3 calls it for 0, 1
    /// and 2.
    /// </summary>
    private static T[] ReadEach<T>(int count, Func<int, T> read) => [.. Enumerable.Range(0, count).Select(read)];

    /// <summary>
    /// Passes each position as the id, so the values 4 and 0 give write(0, 4) and write(1, 0). Null
    /// counts as empty, which lets a field missing from a snapshot leave the saved values alone;
    /// ids past the end are not written either.
    /// </summary>
    private static void WriteEach<T>(IEnumerable<T>? values, Action<int, T> write)
    {
        foreach (var (index, value) in (values ?? []).Index())
            write(index, value);
    }

    private static void WriteStamp(string stamp, Action<string> write)
    {
        // An empty stamp is the default of the time fields, so a snapshot without that time keeps
        // the saved one instead of blanking it.
        if (stamp.Length > 0)
            write(stamp);
    }
}
