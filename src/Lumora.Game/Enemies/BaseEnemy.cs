namespace Lumora.Game.Enemies;

/// <summary>The numbers of one life of an enemy, and the steps by which the level drives it.</summary>
public abstract class BaseEnemy : Component
{
    public float hpMax { get; set; }
    public float hp { get; set; }

    /// <summary>Hit points that a touch or a shot takes from the aircraft.</summary>
    public float atk { get; set; }

    /// <summary>Units a second for a straight mover, whole paths a second for a path mover.</summary>
    public float moveSpeed { get; set; }
    public float bulletSpeed { get; set; }

    /// <summary>Seconds between two attempts to shoot.</summary>
    public float timeShoot { get; set; }
    public int score { get; set; }
    public int coin { get; set; }
    public bool isDie { get; set; }

    public abstract void InitInfor(InfoWave? infoWave);

    public abstract void Move(Vector2 dir);

    public abstract void Shoot();

    public abstract void Die();

    public abstract void UpdateEnemy(Vector2 dir);
}
