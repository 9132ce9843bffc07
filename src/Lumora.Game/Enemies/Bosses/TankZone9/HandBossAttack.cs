namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// A hand gun of the tank, on a turning mount. The hands' attacks fire its shots: 0 the strip, 1 and 2 the aimed pair,
/// 3 the rockets.
/// </summary>
public sealed class HandBossAttack : PartEnemy
{
    private const int Strip = 0;
    private const int AimedFirst = 1;
    private const int AimedSecond = 2;
    private const int Rockets = 3;
    private const float AimedGap = 0.5f;

    /// <summary>The mount that turns to aim.</summary>
    public Node? transGun;

    /// <summary>Percent of the aircraft's full hit points that each bullet of its shots takes.</summary>
    [Range(0, 100)]
    public float damageBullet = 4;

    public MultiBulletController? multiBullet { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        multiBullet = bulletController as MultiBulletController;
        BigbossTankZone9.ArmShots(multiBullet, damageBullet);
        if (transGun is not null)
            transGun.LocalAngle = 0;
    }

    public override void Shoot() { }

    public override void RotationToShip() { }

    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
        ShakeCamera();
    }

    /// <summary>Whether the hand fires: while the level is in play. Callers fire only standing hands.</summary>
    public bool IsShoot() => isDie || Game.isActionIngame;

    /// <summary>The aimed pair, on the hand itself, so that it stops when the hand falls.</summary>
    public void GunBulletFollowShip()
    {
        if (IsShoot())
            Run(GunFollowShip());
    }

    private IEnumerator<Wait> GunFollowShip()
    {
        multiBullet?.Shoot(AimedFirst);
        yield return Wait.Seconds(AimedGap);
        multiBullet?.Shoot(AimedSecond);
        yield return Wait.Seconds(AimedGap);
    }

    public void GunRocket()
    {
        if (IsShoot())
            multiBullet?.Shoot(Rockets);
    }

    public void GunStrip()
    {
        if (IsShoot())
            multiBullet?.Shoot(Strip);
    }
}
