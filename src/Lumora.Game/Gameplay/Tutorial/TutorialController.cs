using Lumora.Engine.UI.Inspection;
using Lumora.Game.Gameplay.Tutorial.Actions;

namespace Lumora.Game.Gameplay.Tutorial;

/// <summary>
/// Leads a new player through the first levels and upgrades. Each step keeps a saved stage; the screens ask whether a
/// step runs, have one of their buttons highlighted, and record stages as the player acts.
/// </summary>
public sealed class TutorialController : Component, ITutorialStages
{
    /// <summary>Past this level the lessons are no longer on offer.</summary>
    private const int LastLevelOfLessons = 4;

    /// <summary>Frames, a second's worth, that a ringed control may be out of reach before the lesson lets go of it.</summary>
    private const int UnreachableFrames = 60;

    private int unreachableFrames;

    public required TutorialView tutorialView;

    /// <summary>One action for each step, at the index of its number.</summary>
    public IReadOnlyList<BaseActionTut> listActionTut { get; } =
    [
        new MoveShipAction(),
        new UseBombAction(),
        new GoMapLoaderLvl1(),
        new GoLevel2(),
        new ClickPlayAction(),
        new GoMapLoaderLvl2(),
        new GoMainMenu(),
        new GoMainAircraft(),
        new GoUpgradeShip(),
        new GoMainAE(),
        new GoEquipAE(),
        new GoUpgradeAE(),
    ];

    public bool isDoneTutMoveShip { get; private set; }

    /// <summary>The point that a screen handed with its last check, in world units.</summary>
    public Vector2 posTut { get; private set; }

    /// <summary>A run has just passed a step of the level map, which the lobby is to show on its return.</summary>
    public bool isCheckBackMenu { get; set; }

    /// <summary>The hangar lessons are over, and the player is to be led to level 2.</summary>
    public bool isJustEndTutorial { get; set; }

    protected override void OnCreate()
    {
        foreach (var action in listActionTut)
            action.controller = this;
    }

    protected override void OnStart()
    {
        posTut = Vector2.Zero;
        tutorialView.Init();
        isDoneTutMoveShip = IsDone(StepTut.Move_Ship);
        isCheckBackMenu = false;
    }

    /// <summary>The first touch of a flight is the steering lesson.</summary>
    protected override void OnFrame()
    {
        LetGoOfLostTarget();
        if (isDoneTutMoveShip || !Pointer.Pressed || !GameController.Instantiated)
            return;
        if (GameController.Instance is not { IsAlive: true, isActionIngame: true })
            return;
        isDoneTutMoveShip = true;
        Helper.SetTimeScale(1);
        SaveStageTut(StepTut.Move_Ship, StageTut.Done);
        HideTutorial(true);
    }

    /// <summary>
    /// A cover over a control that has gone, with its screen or its scene, or that a press cannot reach (scrolled out of
    /// its list's view, under another screen, not interactable), would leave nothing to press and the back key off. A
    /// control that is still opening or settling is given a moment first.
    /// </summary>
    private void LetGoOfLostTarget()
    {
        if (!tutorialView.isShow || tutorialView.Target is not { } target)
        {
            unreachableFrames = 0;
            return;
        }
        if (!Canvas.Shows(target))
        {
            HideTutorial(true);
            return;
        }
        bool isReachable = target.Get<Box>() is null || WidgetFinder.Obstacle(target, out _) is null;
        unreachableFrames = isReachable ? 0 : unreachableFrames + 1;
        if (unreachableFrames > UnreachableFrames)
        {
            Log.Warning($"The lesson's control {target.Path} cannot be pressed; the lesson lets go of it.");
            HideTutorial(true);
        }
    }

    public bool IsDone(StepTut step) => SaveData.GetStateTutorial((int)step) == (int)StageTut.Done;

    /// <summary>Whether a step is being led now; false for a number past the last step.</summary>
    public bool IsRunTut(StepTut tut) => (int)tut < listActionTut.Count && listActionTut[(int)tut].IsRunActionTut();

    public void CheckTutorial(StepTut idAction, Vector2 pos)
    {
        if ((int)idAction >= listActionTut.Count)
            return;
        posTut = pos;
        listActionTut[(int)idAction].RunAction();
    }

    /// <summary>A step that is done never changes again.</summary>
    public void SaveStageTut(StepTut idAction, StageTut stage)
    {
        if (IsDone(idAction))
            return;

        if (idAction == StepTut.UpgradeAE && SaveData.GetLevelReached() == 2)
            isJustEndTutorial = true;
        SaveData.SaveStateTutorial((int)idAction, (int)stage);
    }

    /// <summary>A player who strays from the lessons leaves them: every step is done, while the campaign is young.</summary>
    public void DoneAllTutorial()
    {
        if (SaveData.GetLevelReached() > LastLevelOfLessons)
            return;
        foreach (var step in Enum.GetValues<StepTut>())
            SaveStageTut(step, StageTut.Done);
        HideTutorial(true);
    }

    public void HideTutorial(bool isHide)
    {
        if (tutorialView.isShow)
            tutorialView.Show(!isHide);
    }

    /// <summary>Darkens everything but <paramref name="ojb"/>, which alone can then be pressed.</summary>
    public void RunTutShowCircle(Node ojb) => Guard(() => ShowTutorial(ojb));

    public void RunTutShowCirclePosition() => Guard(() => ShowTutorialCircle(posTut));

    public void RunTutShowHand() => Guard(() => ShowTutorialHandle(posTut));

    public void ShowTutorial(Node ojb) => tutorialView.Show(true, ojb);

    public void ShowTutorialCircle(Vector2 pos)
    {
        tutorialView.Show(true);
        tutorialView.SetPositionCircleTutorial(pos);
    }

    public void ShowTutorialHandle(Vector2 pos)
    {
        tutorialView.Show(true);
        tutorialView.SetPositionHandleTutorial(pos);
    }

    /// <summary>A highlight that fails leaves the overlay as it was, and the game goes on.</summary>
    private void Guard(Action show)
    {
        try
        {
            show();
        }
        catch (Exception e)
        {
            Log.Exception(e, Node);
        }
    }
}
