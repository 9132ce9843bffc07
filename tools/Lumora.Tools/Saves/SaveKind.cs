namespace Lumora.Tools.Saves;

/// <summary>
/// The saves that the monkey and the shots start from, made through the profile's own operations as play would make them.
/// </summary>
public static class SaveKind
{
    public static readonly string[] Names = ["new", "advanced", "rich"];

    /// <summary>
    /// The lessons had, today's login counted and the popups of a first visit seen, so that the next launch opens on
    /// the lobby's home page.
    /// </summary>
    public static void PastTheWelcome()
    {
        foreach (var step in Enum.GetValues<StepTut>())
            SaveData.SaveStateTutorial((int)step, (int)StageTut.Done);
        SaveData.SaveTimeLogin(SavedTime.Now);
        Lumora.Engine.Storage.Saves.Preferences.SetInt(PreferenceKeys.WatchedBigUpdatePopup, 1);
        Lumora.Engine.Storage.Saves.Preferences.SetInt(
            PreferenceKeys.Num_DontShowSupperOffToDay,
            Game.Shop.Offers.SupperOfferDiamond.MaxRefusals
        );
    }

    /// <summary>Fills the save of a game that has just started. The game must launch again to read it.</summary>
    public static void Prepare(string kind)
    {
        switch (kind)
        {
            case "advanced":
                WinLevels(reached: 9, stars: 2, difficulties: 1);
                User.AddCoin(8_000, "monkey");
                User.AddDiamond(300, "monkey");
                User.AddEnergy(30);
                SaveData.SetCurrentLevelUpgradeShip((int)TypeAircraft.LinnetAircraft, 4);
                break;
            case "rich":
                WinLevels(reached: Campaign.Levels, stars: 3, difficulties: 3);
                User.AddCoin(5_000_000, "monkey");
                User.AddDiamond(200_000, "monkey");
                User.AddEnergy(500);
                User.AddSoulMedal(5_000);
                User.AddShield(50);
                User.AddMaterialGear(5_000);
                User.AddNut(5_000);
                User.AddGas(5_000);
                User.AddPvpMedal(5_000);
                User.AddWarMedal(5_000);
                User.AddBomb(50);
                User.AddPow(50);
                User.AddBoosterHp(50);
                User.AddKeyChest(50);
                User.AddACE_BADGE(500);
                User.AddUNICRADS(500);
                User.AddMINI_UNICRADS(500);
                foreach (var aircraft in Enum.GetValues<TypeAircraft>())
                    User.AddAircraft(aircraft);
                foreach (var catalog in Enum.GetValues<CatalogDevices>())
                {
                    foreach (int id in new[] { 0, 2, 5, 5, 7, 9 })
                        User.profileDevice.AddDevice(catalog, id, 1);
                    User.profileDevice.AddFragmentDevice(catalog, 10, 1);
                }
                break;
        }
    }

    /// <summary>
    /// Records that the player was told of each mode as it opened, for a save made past those levels at one go: the
    /// notices would otherwise stand over the lobby and the level map at the first visit.
    /// </summary>
    public static void MarkModeNoticesSeen()
    {
        foreach (
            var notice in new[]
            {
                PreferenceKeys.NotiPVP,
                PreferenceKeys.NotiEndless,
                PreferenceKeys.NotiModeBoss,
                PreferenceKeys.NotiWarZone,
            }
        )
            Lumora.Engine.Storage.Saves.Preferences.SetInt(notice, 1);
    }

    // Every level below the one reached is won, as the cloud's snapshot of a level records it.
    private static void WinLevels(int reached, int stars, int difficulties)
    {
        SaveData.SaveLevelReached(reached);
        bool[] missions = [.. Enumerable.Range(0, Campaign.MissionsPerLevel).Select(index => index < stars)];
        bool[] none = new bool[Campaign.MissionsPerLevel];
        foreach (int level in Campaign.PassedLevels)
        {
            new Lumora.Game.Data.Snapshots.DataLevelSync
            {
                starModeEasy = stars,
                missionModeEasy = missions,
                starModeNormal = difficulties > 1 ? stars : 0,
                missionModeNormal = difficulties > 1 ? missions : none,
                starModeHeroeic = difficulties > 2 ? stars : 0,
                missionModeHeroeic = difficulties > 2 ? missions : none,
            }.Write(level);
        }
    }
}
