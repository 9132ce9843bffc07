namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>
/// The shield of the mine's second mini-boss: raised as its entry ends and again when its part ships are down, it
/// takes every hit while the body takes none. It starts hidden, and only a raise gives it hit points.
/// </summary>
public sealed class ShieldBoss2Z9 : EnemyController
{
    private const string HitClip = "Attack";

    /// <summary>Its hit points, as a share of the boss's full hit points.</summary>
    [Range(0, 10)]
    public float hpRatio = 0.25f;

    public Animator? animator;

    public bool isActive { get; private set; }

    public Miniboss2Zone9Controller? boss { get; private set; }

    /// <summary>Raises it with hit points from the boss's full hit points, whatever the boss has left.</summary>
    public void ActiveShield(Miniboss2Zone9Controller parent)
    {
        boss = parent;
        isDie = false;
        ClearSlots();
        scaleHp = Vector2.One;
        hp = hpMax = parent.hpMax * hpRatio;
        SetFill(1, 0);
        ShowBar(false);
        isActive = true;
        Node.SetActive(true);
    }

    /// <summary>Puts it away unraised, as a new life of the boss finds it.</summary>
    public void Hide()
    {
        isActive = false;
        hp = 0;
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
        if (animator is not null && animator.Has(HitClip))
            animator.Play(HitClip);
    }

    /// <summary>The shield falls: the boss has one fewer to break.</summary>
    public override void Die()
    {
        isDie = true;
        isActive = false;
        SetFill(0, 0);
        ShowBar(false);
        if (boss is not null)
            boss.numberShield--;
        Node.SetActive(false);
    }

    public override void UpdateEnemy(Vector2 dir) { }
}
