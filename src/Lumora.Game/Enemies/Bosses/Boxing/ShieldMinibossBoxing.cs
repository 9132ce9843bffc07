namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>
/// The boxer's shield: raised by its shield drone, it takes the hits while the body takes none, until it is shot
/// down. It starts hidden, and only a raise gives it hit points.
/// </summary>
public sealed class ShieldMinibossBoxing : EnemyController
{
    /// <summary>Its hit points, as a share of the boss's full hit points.</summary>
    [Range(0, 10)]
    public float hpRatio = 0.1f;

    public bool isActive { get; private set; }

    public MinibossBoxing? boss { get; private set; }

    /// <summary>Raises it with hit points from the boss's full hit points, whatever the boss has left.</summary>
    public void ActiveShield(MinibossBoxing parent)
    {
        boss = parent;
        isDie = false;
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
        {
            Die();
            Node.SetActive(false);
        }
        SetFill(hp <= 0 ? 0 : hp / hpMax, 0);
    }

    /// <summary>The shield falls and the body can be hit again.</summary>
    public override void Die()
    {
        isDie = true;
        isActive = false;
        if (boss is not null)
            boss.isActiveShield = false;
    }

    public override void UpdateEnemy(Vector2 dir) { }
}
