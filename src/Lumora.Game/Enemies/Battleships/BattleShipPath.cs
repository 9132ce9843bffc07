namespace Lumora.Game.Enemies.Battleships;

/// <summary>
/// A hull with gun parts that flies its wave's path. Its guns' shares are taken from it at the start, and its burning
/// wreck flies on along the path when it dies.
/// </summary>
public class BattleShipPath : EnemyMoveFollowPath
{
    public List<PartEnemy> listGuns = [];
    public Collider? colliderEnemy;

    /// <summary>The wreck, shown as it dies.</summary>
    public Node? objBreak;

    public int countGuns { get; protected set; }
    public List<PartEnemy> tmpListGuns { get; } = [];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        objBreak?.SetActive(false);
        ActiveCollider(false);
        countGuns = BattleShip.BindGuns(this, listGuns, tmpListGuns, infoWave);
        foreach (var gun in tmpListGuns)
            hp -= gun.GetSubHp();
        if (hp <= 0)
            hp = 1;
    }

    /// <summary>On screen the guns are stepped twice a frame, so their timers run at double speed.</summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        Shoot();
    }

    public override void Shoot()
    {
        for (int i = 0; i < countGuns && i < tmpListGuns.Count; i++)
        {
            tmpListGuns[i].UpdateEnemy(Vector2.Zero);
            DamagePerSecond();
        }
    }

    public override void DamagePerSecond()
    {
        base.DamagePerSecond();
        BattleShip.GunsDamagePerSecond(tmpListGuns, countGuns);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (countGuns <= 0)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>The guns' shares were taken at the start, so a fallen gun only counts down.</summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        tmpListGuns.Remove(gun);
        countGuns--;
        if (countGuns <= 0)
            ActiveCollider(true);
    }

    public override void CollisionBomb(float atk)
    {
        BattleShip.BombGuns(listGuns, atk);
        base.CollisionBomb(atk);
    }

    /// <summary>Leaves its wreck on the list, to fly on until the path or the bottom of the screen takes it.</summary>
    public override void Die()
    {
        isDie = true;
        objBreak?.SetActive(true);
        PayForKill();
        ActiveCollider(false);
        Game.RemoveEnemy(this, false);
    }

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBattleShip);

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);

    public virtual void ActiveCollider(bool isActive)
    {
        BattleShip.SetEnabled(colliderEnemy, isActive);
        BattleShip.SetEnabled(col, isActive);
    }
}
