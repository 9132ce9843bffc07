namespace Lumora.Game.Enemies.Gunships;

/// <summary>
/// A gunship on a path that rolls over every few seconds on screen, and fires the gun of the side it shows: the
/// first shot of its gun on its back, the second on its belly.
/// </summary>
public class EnemyR1 : EnemyMoveFollowPath
{
    public const string Aimation_Rotation_Up = "IsRotationUp";
    public const string Aimation_Rotation_Down = "IsRotationDown";

    public required MultiBulletController bulletController;

    /// <summary>Plays the rolls.</summary>
    public Animator? animatorRotation;

    /// <summary>Seconds on screen between two rolls.</summary>
    public float timeChangeAnimation = 5;

    public float timePerShot { get; private set; }
    public float tmpTimePerShot { get; private set; }
    public float tmpTimeChangeAnimation { get; private set; }

    /// <summary>It shows its back, and fires the first shot.</summary>
    public bool isRotationUp { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        timePerShot = Dice.Range(1.5f, 2.5f);
        isRotationUp = true;
        tmpTimePerShot = timePerShot * 2 / 3;
    }

    public override void Shoot()
    {
        tmpTimeChangeAnimation += Clock.Delta;
        if (tmpTimeChangeAnimation > timeChangeAnimation)
        {
            tmpTimeChangeAnimation = 0;
            isRotationUp = !isRotationUp;
            animatorRotation?.Trigger(isRotationUp ? Aimation_Rotation_Down : Aimation_Rotation_Up);
        }

        float timer = tmpTimePerShot;
        if (IsShotDue(ref timer, timePerShot))
            bulletController.Shoot(isRotationUp ? 0 : 1);
        tmpTimePerShot = timer;
    }

    public override void PoolBullet()
    {
        for (int shot = 0; shot < 2 && shot < bulletController.listWave.Count; shot++)
            PyxObjectPool.instance.CreatePool(bulletController.listWave[shot].m_bulletPrefab, 1);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
