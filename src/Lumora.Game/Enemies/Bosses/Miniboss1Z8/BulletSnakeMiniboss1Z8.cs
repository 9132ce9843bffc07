using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>A shot of the snake gun: it flies at its shot's speed for a while, then slows to a crawl.</summary>
public sealed class BulletSnakeMiniboss1Z8 : EnemyBullet
{
    /// <summary>The slowest speed is 5 units a second divided by this.</summary>
    [Range(0, 100, AboveMin = true)]
    public float ratioSpeed = 2.5f;

    /// <summary>Units a second by which it slows each second, and the seconds before it starts to.</summary>
    [Range(0, 100)]
    public float subSpeed = 4;

    [Range(0, 30)]
    public float timeSlow = 0.6f;

    public float time { get; private set; }
    public float speedSlow { get; private set; }

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        time = 0;
        speedSlow = 5 / ratioSpeed;
    }

    public override void UpdateMove()
    {
        if (shooting)
        {
            float delta = PyxTimer.deltaTime;
            time += delta;
            if (time > timeSlow && m_speed > speedSlow)
                m_speed = MathF.Max(m_speed - subSpeed * delta, speedSlow);
        }
        base.UpdateMove();
    }
}
