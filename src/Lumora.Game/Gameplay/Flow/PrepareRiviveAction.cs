/*
 * Brings the player back by making the backup aircraft or by refilling the current one, then flies
 * it in during a countdown. OnEnter picks the way and starts Revive on the hub, OnUpdate moves the
 * ship, and Revive hands the flow to InGame. isResetNewShip outlives each revive, so a called
 * backup is made once and later revives refill it.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>Brings the aircraft back, shielded, and returns to play after 3 real seconds.</summary>
public sealed class PrepareRiviveAction(FSMState owner) : GameAction(owner)
{
    private const float FlyInFraction = 0.05f;
    private const float SettleSeconds = 1.7f;
    /// <summary>
    /// Added to SettleSeconds: 1.7 + 1.3 = 3 s from entry to play.
    /// </summary>
    private const float PlaySeconds = 1.3f;
    private const float CountFrom = 4;

    public Vector2 positionShipStart { get; private set; }

    /// <summary>True until the first backup aircraft of the scene has been made.</summary>
    public bool isResetNewShip { get; private set; }

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        isResetNewShip = true;
    }

    /// <summary>The backup aircraft flies already, as in an endless run continued after calling one.</summary>
    public void MarkBackupFlown() => isResetNewShip = false;

    public override void OnEnter()
    {
        positionShipStart = StartPosition;
        float ratio;
        if (gameController.isCallback && isResetNewShip)
        {
            isResetNewShip = false;
            gameController.InitPlayer(true);
            // Zeroes numberBackup and offers the video again through SetupStart, so the backup
            // aircraft gets its own count of revives.
            gameController.Reset();
            ratio = 1;
        }
        else
        {
            var ui = Manager.dataUI;
            // The share of hit points restored depends on how the revive was paid.
            ratio = gameController.isReviveByDiamond ? ui.percentBackupDiamon : ui.percentBackupVideo;
            Ship.Reset(ratio);
        }
        EventManager.Instance.Raise(new EventUpdateHp(ratio));
        gameController.Run(Revive());
        Hud.Run(Hud.SetUICountDown(CountFrom));
        Hud.SetAlphaPanelBG(1);
        Ship.shipData.isShieldWhenRivive = true;
        Ship.shipData.ActiveShieldRivive(true);
    }

    public override void OnUpdate() => Ship.PrepareStartGame(positionShipStart, FlyInFraction);

    private IEnumerator<Wait> Revive()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        Ship.shipData.SetAnimationStartShoot();
        yield return Wait.RealSeconds(PlaySeconds);
        gameController.fsmController.ChangeState(GameState.InGame);
        Hud.SetAlphaPanelBG(0);
    }
}
