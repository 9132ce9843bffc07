namespace Lumora.Game.Enemies.Raiders;

/// <summary>A bomber on a path with two shots. Each life it picks one of them, and its own pace of fire.</summary>
public class EnemyD1 : EnemyMoveFollowPath
{
    public required MultiBulletController bulletController;

    /// <summary>Seconds between two attempts, drawn for each life.</summary>
    public float timePerShot { get; private set; }
    public float tmpTimePerShot { get; private set; }

    /// <summary>The shot of its gun that it fires in this life.</summary>
    public int typeBullet { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        timePerShot = Dice.Range(1.5f, 2.5f);
        typeBullet = Dice.Range(0, 2);
        tmpTimePerShot = timePerShot * 2 / 3;
    }

    public override void Shoot()
    {
        float timer = tmpTimePerShot;
        if (IsShotDue(ref timer, timePerShot))
            bulletController.Shoot(typeBullet);
        tmpTimePerShot = timer;
    }

    /// <summary>Makes one bullet of each of its two shots.</summary>
    public override void PoolBullet()
    {
        for (int shot = 0; shot < 2 && shot < bulletController.listWave.Count; shot++)
            PyxObjectPool.instance.CreatePool(bulletController.listWave[shot].m_bulletPrefab, 1);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
