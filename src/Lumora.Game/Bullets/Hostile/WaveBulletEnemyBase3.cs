namespace Lumora.Game.Bullets.Hostile;

/// <summary>A salvo of rockets launched downwards at once, which then turn towards the aircraft for a while.</summary>
public sealed class WaveBulletEnemyBase3 : VolleyShot
{
    private const float Down = 180;

    /// <summary>The heading of every launch.</summary>
    public float angle { get; private set; } = Down;

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => false;

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = Launch(angle);
        (bullet as BulletBase3)?.FindTarget();
        return bullet;
    }
}
