namespace Lumora.Game.Enemies.Gunships;

/// <summary>
/// A dragonfly helicopter on its wave's curve. Its chin gun keeps turning towards the aircraft, and at intervals the
/// blue kind fires four bursts, a little apart, while the red kind looses one stream of homing shots.
/// </summary>
public class EnemyHelicopterDragonfly : EnemyMoveFollowPath
{
    public enum ETypeHelicopter
    {
        Blue = 0,
        Red = 1,
    }

    /// <summary>The shots of its gun list that each kind fires.</summary>
    public const int BlueShot = 0;
    public const int RedShot = 3;

    /// <summary>Bursts of one blue attack, and the seconds between them.</summary>
    public const int BlueBursts = 4;
    public const float BlueBurstGap = 0.3f;

    public ETypeHelicopter typeHelicopter;

    public required MultiBulletController bulletController;

    /// <summary>The airframe, which turns along the curve while the gun on <see cref="EnemyController.rotationEnemy"/> turns to the aircraft.</summary>
    public Node? hull;

    /// <summary>The second hit collider.</summary>
    public Collider? box;
    public Node? objBreak;

    /// <summary>How fast the gun turns to the aircraft, as a share of the way each second.</summary>
    [Range(0, 30)]
    public float rotateSpeedRed = 2;

    [Range(0, 30)]
    public float rotateSpeedBlue = 4;

    /// <summary>Seconds between two attacks, counted on screen and off it.</summary>
    [Range(0.5, 30)]
    public float timeAttackInterval = 3;

    public float timeCounter { get; private set; }
    public float rotateSpeed { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this, false);
        StopRoutines();
        BattleShip.SetEnabled(col, true);
        BattleShip.SetEnabled(box, true);
        objBreak?.SetActive(false);
        timeCounter = 0;
        rotateSpeed = typeHelicopter == ETypeHelicopter.Red ? rotateSpeedRed : rotateSpeedBlue;
    }

    public override void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        base.InitPath(path, wrapMode, timeWait);
        splineAnimator!.rotatiomEnemy = hull;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!Node.ActiveSelf)
            return;
        if (rotationEnemy is not null && PlayerSide.Aircraft is { } ship)
            Helper.LookAtToPosition(ship.Node.Position, rotationEnemy, rotateSpeed);
        timeCounter += Clock.Delta;
        if (isDie || timeCounter < timeAttackInterval)
            return;
        timeCounter = 0;
        if (typeHelicopter == ETypeHelicopter.Red)
            bulletController.Shoot(RedShot);
        else
            Run(BlueAttack());
    }

    private IEnumerator<Wait> BlueAttack()
    {
        for (int burst = 0; burst < BlueBursts; burst++)
        {
            if (burst > 0)
                yield return Wait.Seconds(BlueBurstGap);
            bulletController.Shoot(BlueShot);
        }
    }

    public override void Die()
    {
        StopRoutines();
        objBreak?.SetActive(true);
        BattleShip.SetEnabled(col, false);
        BattleShip.SetEnabled(box, false);
        ShowBar(false);
        PayForKill();
        Game.RemoveEnemy(this, true);
    }
}
