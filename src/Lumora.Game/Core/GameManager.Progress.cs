namespace Lumora.Game.Core;

// What follows from the saved campaign progress at each launch.
public sealed partial class GameManager
{
    /// <summary>Grants the starting companions and meets the unlock conditions that the reached level has earned.</summary>
    public void UnlockByProgress()
    {
        int reached = SaveData.GetLevelReached();
        profileUser.AddAE((int)TypeAE.SixGun);
        if (reached >= 2)
            SaveData.SetConditionToUnlockShip((int)TypeAircraft.LarkAircraft, true);
        if (reached >= 8)
            UnlockTier(1);
        if (reached >= 15)
            UnlockTier(2);
        if (reached >= 16)
            profileUser.AddSE((int)TypeSE.Fly);
    }

    private static void UnlockTier(int tier)
    {
        SaveData.SetConditionUnlockAE(tier, true);
        SaveData.SetConditionToUnlockShip(tier + 1, true);
        SaveData.SetConditionToUnlockSE(tier, true);
        SaveData.SetConditionToUnlockSatellite(tier, true);
    }

    // The older format kept only a level's second and third mission, and no stars.
    private static void ConvertOldProgress()
    {
        if (SaveData.GetProgesstMissionMode(1, TypeMode.Easy, 0))
            return;

        foreach (int level in Campaign.PassedLevels)
        {
            foreach (var mode in Campaign.Difficulties)
            {
                bool second = SaveData.GetProgesstMissionModeConvert(level, mode, 1);
                bool third = SaveData.GetProgesstMissionModeConvert(level, mode, 2);
                bool[] missions = [mode == TypeMode.Easy || second || third, second, third];
                foreach (var (index, isDone) in missions.Index())
                    SaveData.SaveProgressMissionMode(level, mode, index, isDone);
                SaveData.SaveStarMode(level, mode, missions.Count(isDone => isDone));
            }
        }
    }
}
