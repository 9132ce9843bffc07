namespace Lumora.Game.Bullets.Hostile;

/// <summary>A shell that starts slow and speeds up with the square of its age to <see cref="speedReal"/>.</summary>
public sealed class BulletTankT2 : EnemyBullet
{
    /// <summary>Units a second at launch, and added per second squared.</summary>
    [Range(0, 50)]
    public float startSpeed = 0.65f;

    [Range(0, 100)]
    public float growth = 10;

    /// <summary>The top speed, units a second. The shot's speed is not used.</summary>
    public float speedReal = 7;

    public float tmpTime { get; private set; }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        tmpTime += Clock.Delta;
        m_speed = MathF.Min(speedReal, growth * tmpTime * tmpTime + startSpeed);
        base.UpdateMove();
    }

    protected override void OnEnable()
    {
        tmpTime = 0;
        m_speed = 0;
    }
}
