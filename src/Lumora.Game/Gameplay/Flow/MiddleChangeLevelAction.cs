using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// Between two levels of one run: the aircraft flies on and fires over a bank of clouds while the next level is put in
/// place, and play resumes 3 s after it is loaded. Each step is skipped once the flow has left the state, as when the
/// run has ended meanwhile. The endless run and a match's second level differ only in what they load.
/// </summary>
public abstract class MiddleChangeLevelAction(FSMState owner, GameState state, float loadAfterSeconds)
    : GameAction(owner)
{
    private const float PlayAfterSeconds = 3;

    /// <summary>
    /// How far above the top edge the bank of clouds starts, in world units: close enough that, at its speed, it
    /// covers the screen as the next level is loaded and has slid away again before play resumes.
    /// </summary>
    public float offsetY { get; } = 4;

    private bool IsHere => GameController.Instance.State == state;

    public override void OnEnter()
    {
        gameController.poolController.DestroyOldEnemy();
        Map.isStopBG = false;
        ChooseNextLevel();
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

    public void SetupCloundTranfer()
    {
        var top = Manager.tranSideTop.Position;
        Map.moveBgStart.Node.Position = new(top.X, top.Y + offsetY);
        Map.moveBgStart.Node.SetActive(true);
    }

    /// <summary>Picks the level that follows, before the clouds come.</summary>
    protected abstract void ChooseNextLevel();

    /// <summary>Loads the chosen level under the clouds.</summary>
    protected abstract void LoadNextLevel();

    /// <summary>Just before play resumes.</summary>
    protected virtual void BeforePlay() { }

    private IEnumerator<Wait> SetupLevel()
    {
        yield return Wait.Seconds(loadAfterSeconds);
        if (!IsHere)
            yield break;
        LoadNextLevel();
        yield return Wait.Seconds(PlayAfterSeconds);
        if (!IsHere)
            yield break;
        BeforePlay();
        gameController.fsmController.ChangeState(GameState.InGame);
    }
}
