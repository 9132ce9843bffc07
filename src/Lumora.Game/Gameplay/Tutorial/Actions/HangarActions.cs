/*
 * Decides from saved stages and the level reached when each hangar step runs; none overrides
 * RunAction, so CheckTutorial only stores the point for them.
 */
namespace Lumora.Game.Gameplay.Tutorial.Actions;

// The hangar lessons, for the first aircraft while the campaign is young.

public sealed class GoMainAircraft : BaseActionTut
{
    public override bool IsRunActionTut() => !IsDone(StepTut.Go_MainAircraft) && Aircraft == 0 && Reached == 2;
}

public sealed class GoUpgradeShip : BaseActionTut
{
    /// <summary>
    /// Go_MainAircraft must be Running: once it is Done, this step stops being offered.
    /// </summary>
    public override bool IsRunActionTut() =>
        IsRunning(StepTut.Go_MainAircraft) && !IsDone(StepTut.Upgrade_Aircraft) && Aircraft == 0 && Reached <= 3;
}

public sealed class GoMainAE : BaseActionTut
{
    /// <summary>
    /// Needs Go_MainAircraft Done, so it never runs together with GoUpgradeShip.
    /// </summary>
    public override bool IsRunActionTut() =>
        User.numAE > 0 && !IsDone(StepTut.Go_MainAE) && IsDone(StepTut.Go_MainAircraft) && Reached <= 3;
}

public sealed class GoEquipAE : BaseActionTut
{
    public override bool IsRunActionTut() => IsRunning(StepTut.Go_MainAE) && !IsDone(StepTut.EquipAE) && Reached <= 3;
}

public sealed class GoUpgradeAE : BaseActionTut
{
    public override bool IsRunActionTut() => !IsDone(StepTut.UpgradeAE) && IsDone(StepTut.EquipAE) && Reached <= 3;
}
