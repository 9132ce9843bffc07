namespace Lumora.Game.Gameplay.Tutorial;

/// <summary>One step of the tutorial: when it runs, and what it shows at the point that a screen hands it.</summary>
public abstract class BaseActionTut
{
    public TutorialController controller { get; set; } = null!;

    protected static int Stage(StepTut step) => SaveData.GetStateTutorial((int)step);

    protected static bool IsDone(StepTut step) => Stage(step) == (int)StageTut.Done;

    protected static bool IsRunning(StepTut step) => Stage(step) == (int)StageTut.Running;

    protected static int Reached => SaveData.GetLevelReached();

    protected static int Aircraft => User.GetCurrentPlayerSelect();

    public virtual bool IsRunActionTut() => false;

    public virtual void RunAction() { }
}
