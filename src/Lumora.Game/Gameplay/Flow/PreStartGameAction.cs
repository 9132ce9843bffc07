using Lumora.Game.Core.StateMachines;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The aircraft flies in, large, out of the bank of clouds, and play begins 3 s later.</summary>
public sealed class PreStartGameAction(FSMState owner) : GameAction(owner)
{
    private const float FlyInFraction = 0.05f;
    private const float ShrinkAfterSeconds = 1.1f;
    private const float ShrinkSeconds = 1;
    private const float PlayAfterSeconds = 3;
    private static readonly Vector2 flyInScale = new(2, 2);

    public Vector2 positionShipStart { get; private set; }

    public override void OnEnter()
    {
        gameController.InitInfo(false);
        positionShipStart = StartPosition;
        Ship.SetScaleShip(flyInScale);
        // Routines of the hub: a state change does not stop them.
        gameController.Run(GoShoot());
        gameController.Run(SetAniPrepareShoot());
        Hud.SetAlphaPanelBG(0);
        Map.InitData();
        Map.moveBgStart.Node.SetActive(true);
        Hud.ActiveBtnSkill(false);
        Map.isStopBG = false;
        if (User.IsPlayingPvp())
            ShowMatchWaiting();
    }

    // The clock as it stands, and the notice that the other pilots are still loading.
    private void ShowMatchWaiting()
    {
        var hud = PVP_CanvasIngame1vs1.Instance;
        int left = (int)gameController.data.timeFinishPVP;
        hud.UpdateUiTime(Helper.FormatTime(left / 60, left % 60, false));
        hud.ActiveNotiWaiting(true);
        Manager.isNoBack = false;
    }

    public override void OnUpdate()
    {
        Ship.PrepareStartGame(positionShipStart, FlyInFraction);
        Map.UpdateMap();
        Map.moveBgStart.UpdateMove();
    }

    public override void OnExit() => Map.moveBgStart.Node.SetActive(false);

    private IEnumerator<Wait> SetAniPrepareShoot()
    {
        yield return Wait.Seconds(ShrinkAfterSeconds);
        Ship.Node.TweenScale(1, ShrinkSeconds);
        Ship.shipData.SetAnimationStartShoot();
    }

    private IEnumerator<Wait> GoShoot()
    {
        yield return Wait.Seconds(PlayAfterSeconds);
        gameController.CheckWarningBoss();
        gameController.InitPlayerSupport();
        gameController.ShowKillMission();
        Log.Info($"Level {User.currentLevelSelect} begins.");
        // A match begins when every player has loaded; the room says when.
        if (User.IsPlayingPvp())
            ClientRoom.instance?.SendPlayerLoadingDone();
        else
            gameController.fsmController.ChangeState(GameState.InGame);
    }
}
