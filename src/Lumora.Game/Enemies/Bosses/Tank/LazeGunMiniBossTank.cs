namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>The tank's laser turret. The first hit that finds it at or below a share of its hit points opens the tank's second phase.</summary>
public sealed class LazeGunMiniBossTank : GunMinibossTank
{
    public float ratioHPSpawnGun = 0.35f;

    public float hpSpawnGun { get; private set; }

    /// <summary>The second phase has been opened.</summary>
    public bool isCheckSpawn { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        isCheckSpawn = false;
        hpSpawnGun = ratioHPSpawnGun * hpMax;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isCheckSpawn && hp > 0 && hp <= hpSpawnGun)
        {
            isCheckSpawn = true;
            battleShipEnemy?.UpdateListGun(this);
        }
        base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Its beam goes out with it.</summary>
    public override void SetPartActiveWhenDie(bool isActive)
    {
        (bulletController as BeamGun)?.StopBeam();
        base.SetPartActiveWhenDie(isActive);
    }
}
