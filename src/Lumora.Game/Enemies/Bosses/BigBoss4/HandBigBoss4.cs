using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Enemies.Bosses.BigBoss4;

/// <summary>One of big boss 4's four hands: a gun of its own kind, which can be hurt only once it has opened to fire.</summary>
public sealed class HandBigBoss4 : PartEnemy
{
    /// <summary>A shot that is due is skipped on a draw from 1 to 99 below this.</summary>
    [Range(0, 100)]
    public int skipBelow = 55;
    private static readonly Vector2 OutOfSight = new(-1000, -1000);

    public enum TypeHand
    {
        Hand_1,
        Hand_2,
        Hand_3,
        Hand_4,
    }

    public TypeHand typeHand;
    public Collider? colEnemy;

    public BigBoss4Controller? boss { get; private set; }

    /// <summary>Shots fired, for whoever follows the fight.</summary>
    public int ShotsFired { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();

    // Where the template puts it on the body, taken at its first set-up, which may come before its creation hook
    // while the body is still hidden.
    private Vector2? restPosition;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        BattleShip.SetEnabled(colEnemy, false);
        BattleShip.SetEnabled(col, false);
        restPosition ??= Node.LocalPosition;
        Node.LocalPosition = restPosition.Value;
        isDisableWhenDie = false;
        isDie = false;
        boss = owner as BigBoss4Controller;
        isUseTimeShotParent = false;
        timeShoot = timeShotFixed;
        tmpTimeShot = 0;
        if (boss is null)
            return;
        float damage = typeHand switch
        {
            TypeHand.Hand_1 => boss.damageBulletC1_Part,
            TypeHand.Hand_2 => boss.damageBulletBigBoss1_Part,
            TypeHand.Hand_3 => boss.damageBigBoss2_Part,
            _ => boss.damageMiniBossC1_Part,
        };
        if (bulletController is MultiBulletController multi)
            multi.listWave.ForEach(shot => shot.SetDamage(damage));
        else if (bulletController is BulletController single)
            single.bullet.SetDamage(damage);
    }

    public override void RotationToShip() { }

    public override void Shoot()
    {
        if (boss is null || boss.isAppearing)
            return;
        float timer = tmpTimeShot + Clock.Delta;
        tmpTimeShot = timer;
        if (timer <= timeShoot)
            return;
        ActiveBox();
        tmpTimeShot = 0;
        if (Dice.Range(1, 100) < skipBelow)
            return;
        if (bulletController is BulletController { bullet: PyxNwayShot fan })
            fan.posShot = Node.Position;
        animatorGun?.Trigger(GunTrigger);
        bulletController?.Shoot();
        ShotsFired++;
    }

    /// <summary>Opens the hand to hits.</summary>
    public void ActiveBox()
    {
        BattleShip.SetEnabled(colEnemy, true);
        BattleShip.SetEnabled(col, true);
    }

    public override void ActiveBoxCollider(bool isActive)
    {
        if (!isActive)
        {
            BattleShip.SetEnabled(colEnemy, false);
            BattleShip.SetEnabled(col, false);
        }
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (colEnemy is { Enabled: false } || hp <= 0)
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    public override void Die()
    {
        base.Die();
        EventManager.Instance.Raise(shakingCamera);
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
        Node.Position = OutOfSight;
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
}
