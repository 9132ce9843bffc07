namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>
/// A drone of the boxer: it follows its anchor on the boss, its picture wandering about it, and carries a skill of
/// its own. It can be shot down; the boss's death takes it too. The boss steps it while it flies.
/// </summary>
public abstract class SupportMinibossBoxing : EnemyController
{
    // The share of the way to its anchor that it closes each second.
    private const float FollowRate = 4;

    /// <summary>The picture that wanders about the anchor.</summary>
    public required Node anim;

    /// <summary>How far the picture wanders on each axis, in units, and its seconds of travel a unit.</summary>
    [Range(0, 5)]
    public float distance = 1;

    [Range(0, 10)]
    public float baseTimeMove = 1;

    public MinibossBoxing? boss { get; private set; }
    public Node? target { get; private set; }
    public Vector2 posRamdom { get; private set; }

    /// <summary>Seconds until the next wander point, and since the last.</summary>
    public float timeMove { get; private set; } = 0.5f;
    public float tmpTime { get; private set; }

    /// <summary>A new life beside the boss, with a share of its full hit points; it counts for no mission.</summary>
    public virtual void Init(float ratioHp, MinibossBoxing boss, Node target)
    {
        hp = hpMax = boss.hpMax * ratioHp;
        (this.boss, this.target) = (boss, target);
        isDie = false;
        scaleHp = Vector2.One;
        SetFill(1, 0);
        ShowBar(false);
        isDropItem = false;
        ClearSlots();
        if (col is not null)
            col.Enabled = true;
        isSpawnByEnemy = true;
    }

    public override void InitInfor(InfoWave? infoWave) { }

    // It follows its anchor in the frame, never in the physics step, which would send the picture off every step.
    public override void FixUpdateEnemy() { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isDie)
            OnUpdate();
    }

    /// <summary>Follows the anchor, and sends the picture to a new point whenever it has had the time to get there.</summary>
    public virtual void OnUpdate()
    {
        if (target is not null)
        {
            float t = Math.Clamp(FollowRate * Clock.Delta, 0, 1);
            Node.Position += (target.Position - Node.Position) * t;
        }
        tmpTime += Clock.Delta;
        if (tmpTime < timeMove)
            return;
        RandomPos();
        Move();
        tmpTime = 0;
    }

    public void RandomPos() => posRamdom = new(Dice.Range(-distance, distance), Dice.Range(-distance, distance));

    /// <summary>Sends the picture to the wander point at a unit a second; this is no move of a physics step.</summary>
    public override void Move()
    {
        float seconds = baseTimeMove * Vector2.Distance(anim.LocalPosition, posRamdom);
        anim.TweenLocalMove(posRamdom, seconds).Ease(Ease.Linear);
        timeMove = seconds;
    }
}

/// <summary>Raises the boss's shield 15 seconds after the last one fell, or after its own arrival.</summary>
public sealed class SupportShieldMinibossBoxing : SupportMinibossBoxing
{
    [Range(0, 120, AboveMin = true)]
    public float timeActiveSkill = 15;

    public float tmpTimeSkill { get; private set; }

    public override void Init(float ratioHp, MinibossBoxing boss, Node target)
    {
        base.Init(ratioHp, boss, target);
        tmpTimeSkill = 0;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        ActiveSkill();
    }

    /// <summary>Counts only while no shield stands.</summary>
    public void ActiveSkill()
    {
        if (boss is not { isActiveShield: false } owner)
            return;
        tmpTimeSkill += Clock.Delta;
        if (tmpTimeSkill <= timeActiveSkill)
            return;
        owner.isActiveShield = true;
        tmpTimeSkill = 0;
        ActiveShield();
    }

    public void ActiveShield() => boss?.shield.ActiveShield(boss);
}

/// <summary>Mends the boss for five seconds of every fifteen, a share of its full hit points each second.</summary>
public sealed class SupportHpMinibossBoxing : SupportMinibossBoxing
{
    /// <summary>The share of the boss's full hit points that one tick mends.</summary>
    [Range(0, 1)]
    public float ratioHpBonus = 0.01f;

    /// <summary>Seconds between two mending phases, of a phase, and between two ticks.</summary>
    [Range(0, 120)]
    public float timeActiveSkill = 10;

    [Range(0, 120)]
    public float timeHoldBonusHp = 5;

    [Range(0, 60, AboveMin = true)]
    public float timeBonusHp = 1;

    public bool isActiveSkill { get; private set; }
    public float tmpTimeSkill { get; private set; }
    public float tmpTimeBonusHp { get; private set; }

    public override void Init(float ratioHp, MinibossBoxing boss, Node target)
    {
        base.Init(ratioHp, boss, target);
        isActiveSkill = false;
        (tmpTimeSkill, tmpTimeBonusHp) = (0, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        ActiveSkill();
    }

    public void ActiveSkill()
    {
        if (boss is not { } owner)
            return;
        tmpTimeSkill += Clock.Delta;
        if (!isActiveSkill)
        {
            if (tmpTimeSkill <= timeActiveSkill)
                return;
            isActiveSkill = true;
            owner.recoveryhp_Fx?.SetActive(true);
            tmpTimeSkill = 0;
            return;
        }
        tmpTimeBonusHp += Clock.Delta;
        if (tmpTimeBonusHp >= timeBonusHp)
        {
            // Through the boss's own damage, so that a standing shield keeps the mend out too.
            if (!owner.isDie)
                owner.HP(-MathF.Min(ratioHpBonus * owner.hpMax, owner.hpMax - owner.hp));
            tmpTimeBonusHp = 0;
        }
        if (tmpTimeSkill <= timeHoldBonusHp)
            return;
        isActiveSkill = false;
        owner.recoveryhp_Fx?.SetActive(false);
        tmpTimeSkill = 0;
    }

    /// <summary>The glow goes out with the drone.</summary>
    public override void Die()
    {
        boss?.recoveryhp_Fx?.SetActive(false);
        base.Die();
    }
}
