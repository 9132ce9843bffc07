using Lumora.Game.Data.Equipment;

namespace Lumora.Game.DevTools;

// What the panel's buttons grant and unlock. Grants go through the profile; levels, stars and devices are written
// through the player data and the profile is then read again, so that what it keeps of them is in step.
public sealed partial class HackController
{
    private const int Plenty = 999;
    private const int PlentyMoney = 999999;
    private const string Source = "Hack";

    // Two of each device, at the top of the tables.
    private const int LastDeviceId = 10;
    private const int DeviceRarity = (int)TypeRareDevice.Yellow;
    private const int DeviceStar = 5;
    private const int DeviceLevel = 10;

    public void AddCoind() => User.AddCoin(PlentyMoney, Source);

    public void AddDiamond() => User.AddDiamond(PlentyMoney, Source);

    public void AddEnergy() => User.AddEnergy(100);

    public void AddGar() => User.AddGas(Plenty);

    public void AddNut() => User.AddNut(Plenty);

    public void AddGear() => User.AddMaterialGear(Plenty);

    public void AddPvPMedal() => User.AddPvpMedal(Plenty);

    public void AddFrag()
    {
        for (int id = 0; id < User.totalShip; id++)
            User.AddFragment((TypeAircraft)id, Plenty);
        for (int id = 0; id < User.totalEquipment; id++)
            User.AddFragmentAE(id, Plenty);
        for (int id = 0; id < User.totalSlide; id++)
            User.AddFragmentSE(id, Plenty);
        for (int id = 0; id < User.totalSatellite; id++)
            User.AddFragmentSatellte(id, Plenty);
    }

    public void FullShip() =>
        Unlock(User.totalShip, SaveData.GetCurrentLevelShipUpgrade, SaveData.SetCurrentLevelUpgradeShip);

    public void FullAE() => Unlock(User.totalEquipment, SaveData.GetCurrentLevelAE, SaveData.SetCurrentLevelAE);

    public void FullSE() => Unlock(User.totalSlide, SaveData.GetCurrentLevelSE, SaveData.SetCurrentLevelSE);

    public void FullSatellite() =>
        Unlock(User.totalSatellite, SaveData.GetCurrentLevelSatellite, SaveData.SaveCurrentLevelSatellite);

    /// <summary>Every level up to the typed one passed with the typed stars and their missions, on each difficulty.</summary>
    public void FullLevelMap()
    {
        int levels = Math.Clamp(Typed(ipNumLvl), 0, Campaign.Levels);
        int stars = Math.Clamp(Typed(ipNumStar), 0, Campaign.MissionsPerLevel);
        SaveData.SaveLevelReached(levels + 1);
        int missions = ConvertValueProgressMission(stars);
        for (int level = 1; level <= levels; level++)
        {
            SaveData.SaveMode(level, 2);
            foreach (var difficulty in Campaign.Difficulties)
            {
                SaveData.SaveStarMode(level, difficulty, stars);
                for (int mission = 0; mission < missions; mission++)
                    SaveData.SaveProgressMissionMode(level, difficulty, mission, true);
            }
        }
        Reload();
    }

    /// <summary>How many of a level's missions count as done for a star count: one or two stars, as many; else all.</summary>
    public static int ConvertValueProgressMission(int stars) => stars is 1 or 2 ? stars : Campaign.MissionsPerLevel;

    /// <summary>The login bonus is offered again, at the typed day.</summary>
    public void DailyGift()
    {
        SaveData.SaveDailyBonusCount(Math.Max(0, Typed(ipDay)));
        SaveData.SaveTimeLogin(SavedTime.Write(new DateTime(2000, 1, 1)));
    }

    /// <summary>Endless mode goes on from the typed level and difficulty.</summary>
    public void AddLevelEndless()
    {
        SaveData.SetLevelToPlayEndless(Math.Clamp(Typed(ipNumLvlEndless), 1, Campaign.Levels));
        SaveData.SetModeToPlayEndless(Math.Clamp(Typed(ipModeEndless), 0, Campaign.Difficulties.Count - 1));
    }

    public void AddDivece()
    {
        foreach (var catalog in Enum.GetValues<CatalogDevices>())
            for (int id = 0; id <= LastDeviceId; id++)
            for (int copy = 0; copy < 2; copy++)
                User.profileDevice.SaveNumberDevices(
                    catalog,
                    new BaseInfoDevice(id, DeviceRarity, DeviceStar, DeviceLevel, isNew: true)
                );
    }

    private static void Unlock(int count, Func<int, int> level, Action<int, int> setLevel)
    {
        for (int id = 0; id < count; id++)
            if (level(id) == 0)
                setLevel(id, 1);
        Reload();
    }

    private static void Reload()
    {
        Manager.LoadProfile();
        Manager.UnlockByProgress();
        User.profileDevice.Init(true);
    }
}
