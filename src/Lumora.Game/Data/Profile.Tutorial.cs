/*
 * Marks tutorial steps as done when saved progress shows that the player is already past them.
 */
namespace Lumora.Game.Data;

// Tutorial stages stay on the device, so progress from elsewhere can be ahead of them.
public sealed partial class Profile
{
    private static ITutorialStages Lessons => Manager.Part<ITutorialStages>();

    private void CheckCompleteTutorial()
    {
        int reached = SaveData.GetLevelReached();
        // Level 2 closes the steps only through Go_MapLoader_Lvl_1; a higher level closes them
        // through EquipAE.
        if (reached >= 2)
            SkipTutorial(StepTut.Move_Ship, reached == 2 ? StepTut.Go_MapLoader_Lvl_1 : StepTut.EquipAE);

        if (SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.LinnetAircraft) > 1)
            SkipTutorial(StepTut.Go_MainAircraft, StepTut.Upgrade_Aircraft);

        if (Enumerable.Range(0, totalEquipment).Any(id => SaveData.GetCurrentLevelAE(id) > 1))
            SkipTutorial(StepTut.UpgradeAE);

        if (GetCurrentAELeftSelect() != -1 || GetCurrentAERightSelect() != -1)
            SkipTutorial(StepTut.EquipAE);

        // Has to come last, because the calls above may just have closed the two steps it asks
        // about.
        var tutorial = Lessons;
        if (tutorial.IsDone(StepTut.UpgradeAE) && tutorial.IsDone(StepTut.EquipAE))
            SkipTutorial(StepTut.Go_MainAE);
    }

    /// <summary>
    /// Walks the enum values from first through last, both included, so the order of StepTut
    /// matters; without last, only first is closed.
    /// </summary>
    private static void SkipTutorial(StepTut first, StepTut? last = null)
    {
        for (var step = first; step <= (last ?? first); step++)
            Lessons.SaveStageTut(step, StageTut.Done);
    }
}
