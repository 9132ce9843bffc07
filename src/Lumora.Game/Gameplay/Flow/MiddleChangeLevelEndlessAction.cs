using Lumora.Game.Core.StateMachines;
using Lumora.Game.Gameplay.Endless;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// Between two levels of an endless run: the aircraft flies on over a bank of clouds while the next level, with
/// stronger enemies, is drawn and loaded; play resumes 3.95 s later.
/// </summary>
public sealed class MiddleChangeLevelEndlessAction(FSMState owner) : GameAction(owner)
{
    private const float LoadAfterSeconds = 0.95f;
    private const float PlayAfterSeconds = 3;

    /// <summary>
    /// How far above the top edge the bank of clouds starts, in world units: close enough that, at its speed, it
    /// covers the screen as the next level is loaded and has slid away again before play resumes.
    /// </summary>
    public float offsetY { get; } = 4;

    private static bool IsHere => GameController.Instance.State == GameState.MiddleChangeLevelModeEndless;

    public override void OnEnter()
    {
        gameController.poolController.DestroyOldEnemy();
        Map.isStopBG = false;
        Tween.KillAll();
        LoadLevelToPlay();
        Map.InstanceCloundStart();
        SetupCloundTranfer();
        gameController.Run(SetupLevel());
    }

    public override void OnUpdate()
    {
        Map.UpdateMap();
        if (gameController.isReceiveInput)
            gameController.playerInput.CheckUserInput();
        // The aircraft flies and fires, but nothing can hurt it and no enemy moves.
        Ship.Move(gameController.playerInput.direction);
        Ship.Shoot();
        Ship.ShootDevices();
        Map.moveBgStart.UpdateMove();
    }

    public override void OnExit() => Map.moveBgStart.Node.SetActive(false);

    /// <summary>One more level cleared, and the next one drawn; a used-up cycle starts again.</summary>
    public static void LoadLevelToPlay()
    {
        EndlessModeController.RaiseCoefficient();
        EndlessModeController.DrawNextLevel();
    }

    public void SetupCloundTranfer()
    {
        var top = Manager.tranSideTop.Position;
        Map.moveBgStart.Node.Position = new(top.X, top.Y + offsetY);
        Map.moveBgStart.Node.SetActive(true);
    }

    // Each step is skipped once the flow has left this state, as when the run has ended meanwhile.
    private IEnumerator<Wait> SetupLevel()
    {
        yield return Wait.Seconds(LoadAfterSeconds);
        if (!IsHere)
            yield break;
        gameController.InitModeEndless();
        yield return Wait.Seconds(PlayAfterSeconds);
        if (!IsHere)
            yield break;
        gameController.InitPlayerSupport();
        gameController.fsmController.ChangeState(GameState.InGame);
    }
}
