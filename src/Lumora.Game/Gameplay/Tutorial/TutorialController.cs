namespace Lumora.Game.Gameplay.Tutorial;

/// <summary>Keeps the stages of the first-play tutorial.</summary>
public sealed class TutorialController : Component
{
    /// <summary>Past this level the lessons are no longer on offer.</summary>
    private const int LastLevelOfLessons = 4;

    /// <summary>The hangar lessons are over, and the player is to be led to level 2.</summary>
    public bool isJustEndTutorial { get; set; }

    /// <summary>A run has just passed a step of the level map, which the lobby is to show on its return.</summary>
    public bool isCheckBackMenu { get; set; }

    public bool IsDone(StepTut step) => SaveData.GetStateTutorial((int)step) == (int)StageTut.Done;

    public bool IsRunTut(StepTut step) => SaveData.GetStateTutorial((int)step) == (int)StageTut.Running;

    /// <summary>A step that is done never changes again.</summary>
    public void SaveStageTut(StepTut step, StageTut stage)
    {
        if (IsDone(step))
            return;

        if (step == StepTut.UpgradeAE && SaveData.GetLevelReached() == 2)
            isJustEndTutorial = true;
        SaveData.SaveStateTutorial((int)step, (int)stage);
    }

    /// <summary>A player who strays from the lessons leaves them: every step is done, while the campaign is young.</summary>
    public void DoneAllTutorial()
    {
        if (SaveData.GetLevelReached() > LastLevelOfLessons)
            return;
        foreach (var step in Enum.GetValues<StepTut>())
            SaveStageTut(step, StageTut.Done);
    }
}
