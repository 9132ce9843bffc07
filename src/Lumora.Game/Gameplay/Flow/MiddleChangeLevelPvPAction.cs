using Lumora.Game.Core.StateMachines;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// After the first level of a match is cleared: the match's second level is loaded under the clouds, and play resumes
/// 4 s later. The match clock runs on throughout and may end the match here.
/// </summary>
public sealed class MiddleChangeLevelPvPAction(FSMState owner)
    : MiddleChangeLevelAction(owner, GameState.MiddleChangeLevelModePvP, LoadAfterSeconds)
{
    private const float LoadAfterSeconds = 1;

    public override void OnEnter()
    {
        base.OnEnter();
        gameController.data.isChangeLvlPvp = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        gameController.CheckTimePvpToFinish();
    }

    /// <summary>The second level that the players agreed on; without one the first is played again.</summary>
    public static void LoadLevelToPlay()
    {
        if (ClientRoom.instance is not { listLevelModePvP: { Count: > 1 } levels })
            return;
        User.currentLevelSelect = levels[1].level;
        User.currentModeSelect = levels[1].mode;
    }

    protected override void ChooseNextLevel() => LoadLevelToPlay();

    protected override void LoadNextLevel() => gameController.InitChangeLevelModePvP();
}
