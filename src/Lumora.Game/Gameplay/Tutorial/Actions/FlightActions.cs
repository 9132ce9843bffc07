namespace Lumora.Game.Gameplay.Tutorial.Actions;

// The lessons of the first flight and of the way back to the map. Steering and the bomb are learnt by playing, so
// those two steps only keep their stages; the others are led by the screens that ask whether they run.

public sealed class MoveShipAction : BaseActionTut
{
    public override void RunAction()
    {
        if (IsRunActionTut())
            controller.RunTutShowHand();
    }
}

public sealed class UseBombAction : BaseActionTut
{
    public override void RunAction()
    {
        if (IsRunActionTut())
            controller.RunTutShowCirclePosition();
    }
}

/// <summary>After the first level the way on is the level map.</summary>
public sealed class GoMapLoaderLvl1 : BaseActionTut
{
    public override bool IsRunActionTut() => User.currentLevelSelect == 1 && !IsDone(StepTut.Go_MapLoader_Lvl_1);
}

public sealed class GoLevel2 : BaseActionTut;

public sealed class ClickPlayAction : BaseActionTut
{
    public override void RunAction()
    {
        if (IsRunActionTut())
            controller.RunTutShowCirclePosition();
    }
}

public sealed class GoMapLoaderLvl2 : BaseActionTut;

/// <summary>From the map back to the home page, once the first level is behind the player.</summary>
public sealed class GoMainMenu : BaseActionTut
{
    public override bool IsRunActionTut() => IsDone(StepTut.Go_MapLoader_Lvl_1) && !IsDone(StepTut.Go_MainMenu);
}
