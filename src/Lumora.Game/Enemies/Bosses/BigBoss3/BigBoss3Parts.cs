namespace Lumora.Game.Enemies.Bosses.BigBoss3;

/// <summary>What big boss 3's limbs share: their boss, and the rule that the shield's cast keeps hits off them.</summary>
public abstract class BigBoss3Part : PartEnemy
{
    public BigBoss3Controller? boss { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        boss = owner as BigBoss3Controller;
        tmpTimeShot = 0;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (boss is { isActiveShield: true })
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    /// <summary>
    /// Takes a bone from the animation and lets it fall out of sight, to where its boss's limbs fall.
    /// </summary>
    protected void Drop(Joint joint)
    {
        joint.TakeOver();
        if (boss is not null)
            joint.Node.Position = new(joint.Node.Position.X, boss.fallenY);
    }

    /// <summary>The shot timer of the limb: true once its interval has passed, when it starts again.</summary>
    protected bool Due()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShoot)
            return false;
        tmpTimeShot = 0;
        return true;
    }
}

/// <summary>The mouth: it cannot be destroyed, and it fires either a long beam or its gun.</summary>
public sealed class GunMouth : BigBoss3Part
{
    /// <summary>Seconds beyond its interval that it fires its beam, or its gun.</summary>
    [Range(0, 30)]
    public float beamExtra = 6;

    [Range(0, 30)]
    public float gunExtra = 2;

    public Node? gLaser;
    public bool isShooting { get; private set; }
    public float timeStopShot { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        isShooting = false;
        gLaser?.SetActive(false);
    }

    public override void RotationToShip() { }

    public override void Shoot()
    {
        tmpTimeShot += Clock.Delta;
        if (!isShooting)
        {
            if (tmpTimeShot <= timeShoot)
                return;
            tmpTimeShot = 0;
            isShooting = true;
            boss?.SetAnimMouth(true);
            if (Dice.Range(0, 2) == 1)
            {
                gLaser?.SetActive(true);
                timeStopShot = timeShoot + beamExtra;
            }
            else
            {
                bulletController?.Shoot();
                timeStopShot = timeShoot + gunExtra;
            }
            return;
        }
        if (tmpTimeShot <= timeStopShot)
            return;
        tmpTimeShot = 0;
        gLaser?.SetActive(false);
        boss?.SetAnimMouth(false);
        isShooting = false;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }
}

/// <summary>The right hand: every interval it closes and raises the energy shield in front of the boss.</summary>
public sealed class GunRightHand : BigBoss3Part
{
    /// <summary>Seconds from closing the hand to the rising of the shield.</summary>
    [Range(0, 10)]
    public float castSeconds = 0.7f;

    public ShieldBigBoss3? shield;

    /// <summary>Shields raised, for whoever follows the fight.</summary>
    public int Casts { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        shield?.Hide();
    }

    public override void Shoot()
    {
        if (boss is null || boss.isActiveShield || !Due())
            return;
        ActiveBoxCollider(false);
        BattleShip.SetEnabled(col, false);
        boss.isActiveShield = true;
        boss.SetAnimShield();
        Casts++;
        CallAfter(castSeconds, RaiseShield);
    }

    private void RaiseShield()
    {
        if (boss is null || isDie)
        {
            if (boss is not null)
                boss.isActiveShield = false;
            return;
        }
        shield?.ActiveShield(boss);
        ActiveBoxCollider(true);
        BattleShip.SetEnabled(col, true);
        boss.isActiveShield = false;
    }

    public override void DamagePerSecond()
    {
        base.DamagePerSecond();
        shield?.DamagePerSecond();
    }

    public override void Die()
    {
        base.Die();
        if (boss is not null)
        {
            boss.isShield = false;
            boss.isActiveShield = false;
        }
        shield?.Hide();
    }
}

/// <summary>The left hand: a gun of several shots, of which it fires only the first while the right hand lives.</summary>
public sealed class GunLeftHand : BigBoss3Part
{
    public bool isLeftHand = true;
    public MultiBulletController? multiBulletController;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        multiBulletController?.InitBullet(this);
    }

    public override void Shoot()
    {
        if (boss is null || !Due())
            return;
        if (isLeftHand)
            boss.SetAnimLeftHand();
        else
            boss.SetAnimRightHand();
        if (boss.isShield)
            multiBulletController?.Shoot(0);
        else
            multiBulletController?.Shoot();
    }
}

/// <summary>A leg: every interval it kicks out at the aircraft for a second and swings back.</summary>
public sealed class GunLeg : BigBoss3Part
{
    /// <summary>Units a second of its kick.</summary>
    [Range(0, 50)]
    public float kickSpeed = 6;

    public Joint? boneLeg;
    public float timeAttack = 1;
    public bool iSShotting { get; private set; }
    public Vector2 dirLeg { get; private set; }

    private Vector2? posStart;
    private float kickTime;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        iSShotting = false;
        if (boneLeg is null)
            return;
        boneLeg.Node.KillTweens();
        posStart ??= boneLeg.Node.LocalPosition;
        boneLeg.HandBack();
        boneLeg.Node.LocalPosition = posStart.Value;
    }

    public override void Shoot()
    {
        if (boneLeg is null || boss is null)
            return;
        var bone = boneLeg.Node;
        if (!iSShotting)
        {
            if (isDie || !Due())
                return;
            dirLeg = (PlayerSide.AimPoint - bone.Position).Normalized;
            boneLeg.TakeOver();
            bone.LocalAngle = dirLeg.Angle + 90;
            (iSShotting, kickTime) = (true, 0);
            return;
        }
        kickTime += Clock.Delta;
        if (kickTime < timeAttack && isCheckEnemyShoot())
        {
            bone.Position += dirLeg * (kickSpeed * Clock.Delta);
            return;
        }
        iSShotting = false;
        bone.TweenLocalAngle(0, timeAttack / 3).Delay(timeAttack / 2);
        bone.TweenLocalMove(posStart ?? Vector2.Zero, timeAttack)
            .OnComplete(() =>
            {
                if (!isDie)
                    boneLeg.HandBack();
            });
    }

    public override void Die()
    {
        base.Die();
        if (boneLeg is null)
            return;
        boneLeg.Node.KillTweens();
        Drop(boneLeg);
    }
}

/// <summary>The abdomen gun, which comes out when a leg falls; on its death its two bones fall away.</summary>
public sealed class GunAbdomen : BigBoss3Part
{
    public Joint? boneAbdomen;
    public Joint? bone;

    private readonly Dictionary<Joint, Vector2> rest = [];

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        foreach (var joint in (ReadOnlySpan<Joint?>)[boneAbdomen, bone])
        {
            if (joint is null)
                continue;
            rest.TryAdd(joint, joint.Node.LocalPosition);
            joint.HandBack();
            joint.Node.LocalPosition = rest[joint];
        }
    }

    public override void Die()
    {
        base.Die();
        foreach (var joint in (ReadOnlySpan<Joint?>)[boneAbdomen, bone])
        {
            if (joint is not null)
                Drop(joint);
        }
    }
}
