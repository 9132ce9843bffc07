namespace Lumora.Game.Bullets.Hostile;

/// <summary>A salvo of rockets launched downwards at once, which then turn towards the aircraft for a while.</summary>
public sealed class WaveBulletEnemyBase3 : VolleyShot
{
    private const float Down = 180;

    /// <summary>The heading of every launch.</summary>
    public float angle { get; private set; } = Down;

    /// <summary>Seconds that its rockets follow the aircraft; below 0, each keeps its own template's time.</summary>
    public float timeFollow = -1;

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => false;

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = Launch(angle);
        if (bullet is BulletBase3 rocket)
            rocket.FindTarget(timeFollow >= 0 ? timeFollow : rocket.timeFollow);
        return bullet;
    }
}
