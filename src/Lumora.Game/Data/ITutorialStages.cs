namespace Lumora.Game.Data;

/// <summary>The saved stages of the first-play lessons, which the lessons on the manager's object keep.</summary>
public interface ITutorialStages
{
    bool IsDone(StepTut step);

    /// <summary>Saves a step's stage; a step that is done stays done.</summary>
    void SaveStageTut(StepTut idAction, StageTut stage);
}
