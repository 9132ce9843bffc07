using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A missile strike on a random point of the lower screen: a mark warns of the point for <see cref="timeWarning"/>
/// seconds, then a missile falls on it from above the screen and bursts, hurting the aircraft if it is within
/// <see cref="radiusExplosion"/>. The strike counts as a kill as it bursts, hit or not.
/// </summary>
public sealed class RocketWarning : EnemyController
{
    [Range(0, 10)]
    public float timeWarning = 1.5f;

    public required Node objWarning;
    public required Node objRocket;

    [Range(0, 10)]
    public float radiusExplosion = 1.2f;

    public Vector2 target { get; private set; }

    public bool isMoveRocket { get; private set; }

    private readonly MoveLineAction mover = new(StrikePoint.Landed);
    private Action? onRocketMoveComplete;

    public bool isMoveFinished => mover.isMoveFinished;
    public float distance => mover.distance;
    public Vector2 v3Distance => mover.v3Distance;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        target = StrikePoint.Pick();
        isMoveRocket = false;
        StrikePoint.Arm(objWarning, objRocket, target);
        Run(WarningRocekt());
        SetupBeforMove();
    }

    public IEnumerator<Wait> WarningRocekt()
    {
        yield return Wait.Seconds(timeWarning);
        objWarning.SetActive(false);
        isMoveRocket = true;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (isMoveRocket)
            mover.MoveToTargetWithSpeed(objRocket, target, moveSpeed, onRocketMoveComplete ??= OnRocketMoveComplete);
    }

    public void SetupBeforMove() => mover.SetupBeforMove();

    public void OnRocketMoveComplete()
    {
        ShakeCamera();
        FXExploision();
        Die();
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(target, ship.Node.Position) <= radiusExplosion)
            ship.HP(atk);
    }

    public override void FXExploision() =>
        Game.poolController.SpawnFXExloision(target, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
