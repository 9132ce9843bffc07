namespace Lumora.Game.Enemies.Hazards;

/// <summary>A missile that steers for the aircraft for a while, then flies on straight until it leaves.</summary>
public class EnemyRocketDirPlayer : EnemyMoveStraight
{
    /// <summary>The share of the way that it turns each second.</summary>
    [Range(0, 100)]
    public float turnRate = 10;

    /// <summary>Seconds for which it steers.</summary>
    public float timeFollowPlayer = 1;

    /// <summary>Seconds after which it is taken away as soon as it is off the screen.</summary>
    public float timeLife = 6;

    public Vector2 direction { get; private set; }
    public float time { get; private set; }
    public float tmpTimeLife { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        direction = Target() - Node.Position;
        Turn();
        direction = direction.Normalized;
        (time, tmpTimeLife) = (0, 0);
    }

    public override void Move(Vector2 dir)
    {
        time += Clock.Delta;
        tmpTimeLife += Clock.Delta;
        if (time < timeFollowPlayer)
            direction = (Target() - Node.Position).Normalized;
        Turn();
        Node.Position += direction * (moveSpeed * Clock.Delta);
        if (tmpTimeLife >= timeLife && !isCheckEnemyShoot())
            Game.RemoveEnemy(this, true);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    // Where the aircraft's picture is; straight down when there is none.
    private Vector2 Target() =>
        Game.shipController is { } ship ? ship.shipData.transformShip.Position : Node.Position + Vector2.Down;

    private void Turn()
    {
        if (rotationEnemy is not null && !direction.IsNegligible)
            rotationEnemy.Angle = Maths.LerpAngle(rotationEnemy.Angle, direction.Angle + 90, turnRate * Clock.Delta);
    }
}
