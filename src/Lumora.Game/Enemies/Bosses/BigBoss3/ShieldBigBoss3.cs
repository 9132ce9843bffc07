namespace Lumora.Game.Enemies.Bosses.BigBoss3;

/// <summary>The energy shield that big boss 3's right hand raises in front of it: it takes the hits until it breaks.</summary>
public sealed class ShieldBigBoss3 : EnemyController
{
    /// <summary>Its hit points, as a share of the boss's at the moment it is raised.</summary>
    public float hpRatio = 0.03f;
    public Animator? animator;

    public bool isActive { get; private set; }

    /// <summary>Shields broken, for whoever follows the fight.</summary>
    public int Broken { get; private set; }

    /// <summary>Raises it with a share of the boss's hit points.</summary>
    public void ActiveShield(EnemyController parent)
    {
        isDie = false;
        scaleHp = Vector2.One;
        hp = hpMax = parent.hp * hpRatio;
        ShowBar(false);
        SetFill(1, 0);
        isActive = true;
        Node.SetActive(true);
        if (col is not null)
            col.Enabled = true;
    }

    public void Hide()
    {
        isActive = false;
        Node.SetActive(false);
    }

    public override void InitInfor(InfoWave? infoWave) { }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0)
            return;
        if (!AdmitSource(isDamagePerSecond, obj))
            return;
        hp -= atk;
        ShowBar(true);
        animator?.Play("Attack");
        if (hp > 0)
        {
            SetFill(hp / hpMax, 0);
            return;
        }
        Die();
    }

    public override void Die()
    {
        isDie = true;
        Broken++;
        Hide();
    }

    public override void UpdateEnemy(Vector2 dir) { }
}
