using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>A door-1 gun tower: it aims at where the aircraft is, then fires its volley from every muzzle at it.</summary>
public sealed class TowerSmallBigBoss7 : TowerBigBoss7
{
    /// <summary>Seconds to aim before a volley.</summary>
    [Range(0, 10)]
    public float timeRotation = 1.5f;

    public required MultiBulletController mutiBullet;

    public WaveBulletStraightEnemy2? waveBulletStraightEnemy2 { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        waveBulletStraightEnemy2 =
            mutiBullet.listWave.Count > 0 ? mutiBullet.listWave[0] as WaveBulletStraightEnemy2 : null;
    }

    public override void Shoot()
    {
        if (!IsDoorAttack() || isDie || isShotting)
            return;
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot < timePerShoting)
            return;
        isShotting = true;
        tmpTimePerShot = 0;
        animator?.Trigger("Shoot");
        var target = Game.shipController?.Node.Position ?? Node.Position + Vector2.Down;
        if (waveBulletStraightEnemy2 is { } wave)
            wave.posShoot = target;
        float angle = (target - transformEnemy.Position).Angle + 90;
        transformEnemy.TweenAngle(angle, timeRotation).OnComplete(() => ShootHandle(0));
    }
}
