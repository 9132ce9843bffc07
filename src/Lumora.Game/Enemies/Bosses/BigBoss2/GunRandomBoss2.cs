namespace Lumora.Game.Enemies.Bosses.BigBoss2;

/// <summary>A gun of big boss 2 that nothing can break. It fires only from the second stage on, and holds fire while the lasers burn.</summary>
public sealed class GunRandomBoss2 : PartEnemy
{
    public BigBoss2? boss { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        boss = owner as BigBoss2;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }

    public override void Shoot()
    {
        if (boss is null || boss.isGunMidShootingLaser || !boss.isSecondStage)
            return;
        base.Shoot();
    }
}
