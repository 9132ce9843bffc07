namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>
/// Big boss 8's steam shield. It rises from the end of the entry on, a few seconds after each shield falls, and takes
/// the hits while the walker takes none, until it is shot away; it has no time limit. Its hit points are a share of
/// the walker's full hit points, whatever the walker has left. The level does not step it: the walker does.
/// </summary>
public sealed class ShieldBigBoss8 : EnemyController
{
    public const string AniAttack = "Attack";

    /// <summary>Its hit points, as a share of the boss's full hit points.</summary>
    [Range(0, 10)]
    public float hpRatio = 0.08f;

    public Animator? animator;

    /// <summary>The burst of its breaking, outside the shield so that it plays on as the shield hides.</summary>
    public Particles? fxBreak;

    public bool isActive { get; private set; }

    public BigBoss8Controller? boss { get; private set; }

    /// <summary>Shields shot away, for whoever follows the fight.</summary>
    public int Broken { get; private set; }

    /// <summary>Raises it with hit points from the boss's full hit points; no continuous hit of an earlier shield holds it back.</summary>
    public void ActiveShield(BigBoss8Controller parent)
    {
        boss = parent;
        isDie = false;
        scaleHp = Vector2.One;
        hp = hpMax = parent.hpMax * hpRatio;
        ClearSlots();
        SetFill(1, 0);
        ShowBar(false);
        isActive = true;
        Node.SetActive(true);
        parent.isActiveShield = true;
    }

    /// <summary>Puts it away unraised, as a new life of the boss finds it.</summary>
    public void Hide()
    {
        (isActive, hp) = (false, 0);
        ShowBar(false);
        Node.SetActive(false);
    }

    public override void InitInfor(InfoWave? infoWave) { }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0 || !AdmitSource(isDamagePerSecond, obj))
            return;
        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp <= 0)
            Die();
        else
            SetFill(hp / hpMax, 0);
        animator?.Trigger(AniAttack);
    }

    /// <summary>The shield is shot away and the walker can be hurt again.</summary>
    public override void Die()
    {
        isDie = true;
        isActive = false;
        Broken++;
        fxBreak?.Play();
        if (boss is not null)
            boss.isActiveShield = false;
        Node.SetActive(false);
    }

    public override void UpdateEnemy(Vector2 dir) { }
}
