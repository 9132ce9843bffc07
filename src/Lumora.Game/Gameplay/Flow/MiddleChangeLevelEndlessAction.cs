using Lumora.Game.Core.StateMachines;
using Lumora.Game.Gameplay.Endless;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// Between two levels of an endless run: the next level, with stronger enemies, is drawn and loaded under the clouds;
/// play resumes 3.95 s later.
/// </summary>
public sealed class MiddleChangeLevelEndlessAction(FSMState owner)
    : MiddleChangeLevelAction(owner, GameState.MiddleChangeLevelModeEndless, LoadAfterSeconds)
{
    private const float LoadAfterSeconds = 0.95f;

    /// <summary>One more level cleared, and the next one drawn; a used-up cycle starts again.</summary>
    public static void LoadLevelToPlay()
    {
        EndlessModeController.RaiseCoefficient();
        EndlessModeController.DrawNextLevel();
    }

    protected override void ChooseNextLevel()
    {
        Tween.KillAll();
        LoadLevelToPlay();
    }

    protected override void LoadNextLevel() => gameController.InitModeEndless();

    protected override void BeforePlay() => gameController.InitPlayerSupport();
}
