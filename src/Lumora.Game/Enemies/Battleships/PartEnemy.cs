namespace Lumora.Game.Enemies.Battleships;

/// <summary>
/// A gun on a larger enemy, with hit points of its own. It aims and fires while on screen, and its owner can only be
/// hurt once every gun has fallen.
/// </summary>
public class PartEnemy : EnemyController
{
    // Parts keep a visible sliver of bar longer than whole enemies.
    private const float LeastFill = 0.1f;

    /// <summary>The share of the way that it turns towards the aircraft each second.</summary>
    [Range(0, 100)]
    public float turnRate = 5;

    /// <summary>The trigger that <see cref="animatorGun"/> hears before each shot.</summary>
    protected const string GunTrigger = "gun";

    public BaseBulletController? bulletController;

    /// <summary>What turns towards the aircraft.</summary>
    public Node? transformEnemy;

    /// <summary>The part's hit points, as a share of its owner's when it is bound.</summary>
    public float ratioHpGun;

    /// <summary>The share of the owner's full hit points that the part's fall takes: 0 for <see cref="ratioHpGun"/>, -1 for none.</summary>
    public float ratioSubHp;

    /// <summary>Shown once the part is destroyed.</summary>
    public Node? imgBreak;
    public Collider? box;

    /// <summary>Hears the trigger "gun" before each shot.</summary>
    public Animator? animatorGun;

    /// <summary>Keeps the interval of its own kind; otherwise it shoots every <see cref="timeShotFixed"/> seconds.</summary>
    public bool isUseTimeShotParent = true;
    public float timeShotFixed;

    /// <summary>Switches the part off as it is destroyed; otherwise it stays in sight over its broken image.</summary>
    public bool isDisableWhenDie = true;

    public EnemyController? battleShipEnemy { get; private set; }
    public bool isRotation { get; protected set; }
    public float angle { get; private set; }

    /// <summary>
    /// The share that <see cref="ratioSubHp"/> stands for. It is worked out from the template's value each time, so that
    /// a pooled ship's second life costs what its first did.
    /// </summary>
    public float EffectiveSubHp =>
        ratioSubHp switch
        {
            0 => ratioHpGun,
            <= -1 => 0,
            _ => ratioSubHp,
        };

    /// <summary>Takes its hit points from the owner, who has just been set up, and readies its gun.</summary>
    public virtual void InitPartEnemy(EnemyController owner)
    {
        Node.SetActive(true);
        SetBreakBattle(false);
        battleShipEnemy = owner;
        hp = owner.hp * ratioHpGun;
        hpMax = hp;
        if (!isUseTimeShotParent)
            timeShoot = timeShotFixed;
        tmpTimeShot = timeShoot;
        isRotation = true;
        bulletController?.InitBullet(this);
    }

    /// <summary>Whether a shot can hit the part now: it is shown, with its collider on.</summary>
    public virtual bool IsOpenToHits => Node.ActiveInHierarchy && (col?.Enabled ?? false);

    /// <summary>The hit points that the part's fall takes from its owner.</summary>
    public float GetSubHp() => (battleShipEnemy?.hpMax ?? 0) * EffectiveSubHp;

    public void SetBreakBattle(bool isBreak) => imgBreak?.SetActive(isBreak);

    public override void Move(Vector2 dir) { }

    /// <summary>Stepped by its owner, not by the level. Aims and fires only while it is itself on screen.</summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        if (!isCheckEnemyShoot() || !Node.ActiveInHierarchy)
            return;
        RotationToShip();
        Shoot();
    }

    public virtual void RotationToShip()
    {
        if (!isRotation || transformEnemy is null || Game.shipController is not { } ship)
            return;
        var toShip = ship.Node.Position - Node.Position;
        angle = toShip.Angle + 90;
        RotationWithAngle(angle);
    }

    /// <summary>Turns what turns its share of the way towards the angle, in degrees, while the part may turn.</summary>
    public void RotationWithAngle(float target)
    {
        if (isRotation && transformEnemy is not null)
            transformEnemy.Angle = Maths.LerpAngle(transformEnemy.Angle, target, turnRate * Clock.Delta);
    }

    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        animatorGun?.Trigger(GunTrigger);
        Fire();
        ActiveFXShot();
    }

    /// <summary>A muzzle flash, for parts that have one.</summary>
    public virtual void ActiveFXShot() { }

    /// <summary>Switches both of the part's colliders, which keeps it from being hit while its owner arrives.</summary>
    public virtual void ActiveBoxCollider(bool isActive)
    {
        if (box is not null)
            box.Enabled = isActive;
        if (col is not null)
            col.Enabled = isActive;
    }

    /// <summary>A part earns nothing itself: its death only marks it.</summary>
    public override void Die() => isDie = true;

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water2);

    /// <summary>As an enemy's, but without the lock-out, the drops, or the wait for play to be running.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0 || !AdmitPartSource(isDamagePerSecond, obj))
            return;

        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp > 0)
        {
            SetFill(hp / hpMax, LeastFill);
            return;
        }

        FXExploision();
        Die();
        SetBreakBattle(true);
        SetFill(0, LeastFill);
        PlaySoundDestroy();
        ShowBar(false);
        SetPartActiveWhenDie(false);
        battleShipEnemy?.UpdateListGun(this);
    }

    /// <summary>What stays of a destroyed part. Most vanish and leave the broken image on the hull.</summary>
    public virtual void SetPartActiveWhenDie(bool isActive)
    {
        if (isDisableWhenDie)
            Node.SetActive(isActive);
    }

    protected virtual void Fire() => bulletController?.Shoot();

    // A part ignores continuous sources without a name, and those it already holds, quietly.
    private bool AdmitPartSource(bool isDamagePerSecond, Node? source)
    {
        if (!isDamagePerSecond)
            return true;
        if (source is null)
        {
            Log.Error("Bug DPS roi");
            return false;
        }
        if (HoldsSource(source))
            return false;
        TakeSlot(source);
        return true;
    }
}
