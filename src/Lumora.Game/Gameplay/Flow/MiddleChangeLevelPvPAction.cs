using Lumora.Game.Core.StateMachines;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// After the first level of a match is cleared: the aircraft flies on over a bank of clouds while the match's second
/// level is loaded, and play resumes 4 s later. The match clock runs on throughout and may end the match here.
/// </summary>
public sealed class MiddleChangeLevelPvPAction(FSMState owner) : GameAction(owner)
{
    private const float LoadAfterSeconds = 1;
    private const float PlayAfterSeconds = 3;

    /// <summary>How far above the top edge the bank of clouds starts, in world units, as between endless levels.</summary>
    public float offsetY { get; } = 4;

    private static bool IsHere => GameController.Instance.State == GameState.MiddleChangeLevelModePvP;

    public override void OnEnter()
    {
        gameController.poolController.DestroyOldEnemy();
        Map.isStopBG = false;
        LoadLevelToPlay();
        Map.InstanceCloundStart();
        SetupCloundTranfer();
        gameController.Run(SetupLevel());
        gameController.data.isChangeLvlPvp = true;
    }

    public override void OnUpdate()
    {
        Map.UpdateMap();
        if (gameController.isReceiveInput)
            gameController.playerInput.CheckUserInput();
        Ship.Move(gameController.playerInput.direction);
        Ship.Shoot();
        Ship.ShootDevices();
        Map.moveBgStart.UpdateMove();
        gameController.CheckTimePvpToFinish();
    }

    public override void OnExit() => Map.moveBgStart.Node.SetActive(false);

    /// <summary>The second level that the players agreed on; without one the first is played again.</summary>
    public static void LoadLevelToPlay()
    {
        if (ClientRoom.instance is not { listLevelModePvP: { Count: > 1 } levels })
            return;
        User.currentLevelSelect = levels[1].level;
        User.currentModeSelect = levels[1].mode;
    }

    public void SetupCloundTranfer()
    {
        var top = Manager.tranSideTop.Position;
        Map.moveBgStart.Node.Position = new(top.X, top.Y + offsetY);
        Map.moveBgStart.Node.SetActive(true);
    }

    // A match that ends meanwhile (the clock ran out) stays over: the steps after it are skipped.
    private IEnumerator<Wait> SetupLevel()
    {
        yield return Wait.Seconds(LoadAfterSeconds);
        if (!IsHere)
            yield break;
        gameController.InitChangeLevelModePvP();
        yield return Wait.Seconds(PlayAfterSeconds);
        if (!IsHere)
            yield break;
        gameController.fsmController.ChangeState(GameState.InGame);
    }
}
