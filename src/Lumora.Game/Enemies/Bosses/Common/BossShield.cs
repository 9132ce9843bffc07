namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A shield that a boss raises over itself: it takes every hit while the boss takes none, until it is shot away. Its
/// hit points are a share of the boss's full hit points, whatever the boss has left; it starts hidden, only a raise
/// gives it hit points, and the level does not step it: its boss does, its continuous hits included.
/// </summary>
public abstract class BossShield : EnemyController
{
    /// <summary>Its hit points, as a share of the boss's full hit points.</summary>
    [Range(0, 10)]
    public float hpRatio = 0.1f;

    public Animator? animator;

    public bool isActive { get; private set; }

    /// <summary>Raises it afresh: no continuous hit of an earlier shield holds it back.</summary>
    protected void Raise(EnemyController parent)
    {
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
        OnHit();
    }

    /// <summary>What its picture does as it takes a hit.</summary>
    protected abstract void OnHit();

    /// <summary>Shot away: it hides, and its boss can be hurt again.</summary>
    public override void Die()
    {
        isDie = true;
        isActive = false;
        OnBroken();
        Node.SetActive(false);
    }

    /// <summary>What its boss makes of its fall.</summary>
    protected abstract void OnBroken();

    public override void UpdateEnemy(Vector2 dir) { }
}
