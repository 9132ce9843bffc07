using Lumora.Game.Enemies.Ground;

namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>
/// A tower on big boss 7's body: a turning tower that belongs to one of the boss's doors. It fires and can be hit only
/// while its door is open, does not move by itself, and reports its death so that the boss can open the next door.
/// Destroyed, it stays where it is as a wreck and rides the body off the screen.
/// </summary>
public class TowerBigBoss7 : EnemyE3
{
    /// <summary>Share of the way that the gun turns after the aircraft each second of a volley.</summary>
    public float speedRotationToPlayer = 5;

    /// <summary>Hit points, in place of the enemy table's.</summary>
    public float maxHP = 5000;

    /// <summary>The tower's attack.</summary>
    public float damage = 10;

    public float speedBullet = 15;

    /// <summary>The boss door the tower belongs to: 1 or 2.</summary>
    public int door;

    /// <summary>The owning boss; a tower of no boss never fires and cannot be hurt.</summary>
    public BigBoss7? boss { get; set; }

    public Animator? animator;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isShotting = false;
        atk = damage;
        moveSpeed = 0;
        hpMax = hp = maxHP;
        bulletSpeed = speedBullet;
        // The first volley starts on the first frame that the door is open.
        tmpTimePerShot = timePerShoting;
        ActiveBox(false);
        if (animator is not null)
            animator.Enabled = true;
    }

    /// <summary>Switches both hit boxes.</summary>
    public void ActiveBox(bool active)
    {
        BattleShip.SetEnabled(col, active);
        BattleShip.SetEnabled(box, active);
    }

    public virtual bool IsDoorAttack() =>
        boss is { } owner
        && door switch
        {
            1 => owner.isEnemyDoor_1_Attack,
            2 => owner.isEnemyDoor_2_Attack,
            3 => false,
            _ => true,
        };

    public override void Move(Vector2 dir) { }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (IsDoorAttack())
            base.HP(atk, isDamagePerSecond, obj);
    }

    protected override float BurstTurn => speedRotationToPlayer;

    public override void Shoot()
    {
        if (IsDoorAttack())
            base.Shoot();
    }

    public override void Die()
    {
        base.Die();
        this.PostEvent(EventID.EnemyBigBoss7Die, this);
        PostEventWhenDie();
        ActiveBox(false);
        if (animator is not null)
            animator.Enabled = false;
    }

    protected virtual void PostEventWhenDie() { }
}
