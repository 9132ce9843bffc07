using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A turret that rides the ground down the screen. It aims at the aircraft, fires, holds still for a moment and aims
/// again; destroyed, it leaves its wreck to scroll away.
/// </summary>
public class EnemyE2 : EnemyMoveStraight
{
    /// <summary>The share of the way that its gun turns each second.</summary>
    [Range(0, 100)]
    public float turnRate = 5;

    public required BaseBulletController bulletController;

    /// <summary>The turning turret.</summary>
    public required Node transformEnemy;

    /// <summary>Seconds that it holds its aim after a shot; for the towers that fire bursts, seconds between bursts.</summary>
    public float timePerShoting = 1;

    /// <summary>Seconds between the shots of a burst, for the towers that fire bursts; this tower fires single shots.</summary>
    [Range(0, 100, AboveMin = true)]
    public float timePerShot = 1;

    /// <summary>The gun, hidden at death, and the wreck, shown then.</summary>
    public Node? objGun;
    public Node? objBreak;
    public Collider? box;

    public float tmpTimePerShot { get; protected set; }
    public float angle { get; private set; }
    public bool isShotting { get; protected set; }

    /// <summary>The tower's shot, which it aims itself.</summary>
    public WaveBulletEnemyBase1? bullet { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        isShotting = false;
        objBreak?.SetActive(false);
        objGun?.SetActive(true);
        BattleShip.SetEnabled(box, true);
        col?.Node.SetActive(true);
        if (typeEnemy == TypeEnemy.E1_Tower)
            bullet = (bulletController as BulletController)?.bullet as WaveBulletEnemyBase1;
        // Its first attempt comes a third of an interval after it is on screen.
        tmpTimePerShot = timeShoot * 2 / 3;
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        tmpTimePerShot += Clock.Delta;
        if (isShotting)
        {
            if (tmpTimePerShot > timePerShoting)
                (tmpTimePerShot, isShotting) = (0, false);
            return;
        }

        Aim();
        if (tmpTimePerShot <= timeShoot)
            return;
        tmpTimePerShot = 0;
        if (shootPercent <= Dice.Range(0, 100))
            return;
        if (typeEnemy == TypeEnemy.E1_Tower && bullet is not null)
            bullet.m_angle = angle + 180;
        bulletController.Shoot();
        isShotting = true;
        transformEnemy.Angle = angle;
    }

    /// <summary>Leaves its wreck on the list, to scroll off the bottom of the screen.</summary>
    public override void Die()
    {
        objGun?.SetActive(false);
        objBreak?.SetActive(true);
        BattleShip.SetEnabled(box, false);
        col?.Node.SetActive(false);
        ShowBar(false);
        PayForKill();
    }

    public override void PoolBullet()
    {
        if (typeEnemy == TypeEnemy.E1_Tower && bulletController is BulletController { bullet.m_bulletPrefab: { } shot })
            PyxObjectPool.instance.CreatePool(shot, 1);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
    }

    private void Aim()
    {
        if (Game.shipController is not { } ship)
            return;
        angle = (ship.Node.Position - Node.Position).Angle + 90;
        transformEnemy.Angle = Maths.LerpAngle(transformEnemy.Angle, angle, turnRate * Clock.Delta);
    }
}
