namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>The centre gun of the CircleDie mini-boss. It fires only when the machine's Shoot state says so, two shots a second apart.</summary>
public class PartMinibossCircle : PartEnemy
{
    /// <summary>Seconds between its two shots.</summary>
    [Range(0, 10)]
    public float shotGap = 1;

    /// <summary>Its contact damage, as a share of the aircraft's maximum hit points.</summary>
    public float ratioAtkShip = 0.1f;

    /// <summary>Shots fired, for whoever follows the fight.</summary>
    public int ShotsFired { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        atk = ratioAtkShip * (Game.shipController?.maxHp ?? 0);
        if (owner.infoWave is { } wave)
            atk += atk * wave.pathDamageBonus;
    }

    public override void UpdateEnemy(Vector2 dir) { }

    public override void Shoot() => Run(BulletCenterShoot());

    /// <summary>What the Shoot state calls.</summary>
    public void GunShoot() => Shoot();

    private IEnumerator<Wait> BulletCenterShoot()
    {
        for (int shot = 0; shot < 2; shot++)
        {
            bulletController?.Shoot(shot);
            ShotsFired++;
            yield return Wait.Seconds(shotGap);
        }
    }

    public override void Die()
    {
        base.Die();
        ShowBar(false);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
