namespace Lumora.Game.Enemies.Battleships;

/// <summary>A hull that flies straight and carries gun parts. The hull takes no harm until its last gun has fallen.</summary>
public class BattleShip : EnemyMoveStraight
{
    public List<PartEnemy> listGuns = [];

    /// <summary>The hull's bullet-catching collider and its shape, both off while guns remain.</summary>
    public Collider? colliderGetBullet;
    public Collider? colliderEnemy;

    public int countGuns { get; protected set; }

    /// <summary>Whether the hull is shut to hits for its guns' sake, and so is won through them.</summary>
    public virtual bool IsShieldedByGuns => countGuns > 0;

    /// <summary>The guns still standing, in the order of <see cref="listGuns"/>.</summary>
    public List<PartEnemy> tmpListGuns { get; } = [];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ActiveCollider(false);
        countGuns = BindGuns(this, listGuns, tmpListGuns, infoWave);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        DamagePerSecond();
    }

    public override void DamagePerSecond()
    {
        base.DamagePerSecond();
        GunsDamagePerSecond(tmpListGuns, countGuns);
    }

    /// <summary>Steps the guns, which aim and fire by themselves.</summary>
    public override void Shoot()
    {
        for (int i = 0; i < countGuns && i < tmpListGuns.Count; i++)
            tmpListGuns[i].UpdateEnemy(Vector2.Zero);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (countGuns <= 0)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>A gun has fallen and takes its share of the hull's hit points with it.</summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        LoseGun(gun);
        if (countGuns > 0)
            return;
        // The hull is never brought down by its guns: it must still be shot.
        if (hp <= 0)
            hp = 1;
        ActiveCollider(true);
    }

    /// <summary>The gun leaves the standing ones and takes its share of the hull's hit points; the hull drops its due.</summary>
    protected void LoseGun(PartEnemy gun)
    {
        tmpListGuns.Remove(gun);
        countGuns--;
        hp -= gun.GetSubHp();
        DropItem();
    }

    public override void CollisionBomb(float atk)
    {
        BombGuns(listGuns, atk);
        base.CollisionBomb(atk);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);

    public virtual void ActiveCollider(bool isActive)
    {
        SetEnabled(colliderEnemy, isActive);
        SetEnabled(col, isActive);
        SetEnabled(colliderGetBullet, isActive);
    }

    /// <summary>Sets up and binds each gun in order; their hit points are shares of the hull's, fully scaled.</summary>
    internal static int BindGuns(
        EnemyController hull,
        List<PartEnemy> listGuns,
        List<PartEnemy> tmpListGuns,
        InfoWave? infoWave
    )
    {
        tmpListGuns.Clear();
        foreach (var gun in listGuns)
        {
            gun.InitInfor(infoWave);
            gun.InitPartEnemy(hull);
            tmpListGuns.Add(gun);
        }
        return listGuns.Count;
    }

    /// <summary>Lets the first <paramref name="count"/> standing guns deal their touch damage.</summary>
    internal static void GunsDamagePerSecond(List<PartEnemy> standing, int count)
    {
        for (int i = 0; i < count && i < standing.Count; i++)
            standing[i].DamagePerSecond();
    }

    /// <summary>A bomb's blast reaches every gun still on the hull.</summary>
    internal static void BombGuns(List<PartEnemy> listGuns, float atk)
    {
        foreach (var gun in listGuns)
        {
            if (gun.Node.ActiveInHierarchy)
                gun.HP(atk);
        }
    }

    internal static void SetEnabled(Collider? collider, bool isEnabled)
    {
        if (collider is not null)
            collider.Enabled = isEnabled;
    }
}
