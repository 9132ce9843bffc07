namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// The roaming gunship's gathering volley: its bullets each fly to a point of a row under the gun, the later ones
/// a quarter second longer, then dash at the aircraft.
/// </summary>
public sealed class WaveBulletEnemyF1AI1 : VolleyShot
{
    /// <summary>Seconds that each bullet gathers longer than the one before it.</summary>
    [Range(0, 10)]
    public float delayStep = 0.25f;

    /// <summary>Units between neighbouring gathering points.</summary>
    public float distanceX = 0.5f;

    /// <summary>The gathering point of the last bullet.</summary>
    public Vector2 target { get; private set; }

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => false;

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = GetBullet(Node.Position, Node.Angle);
        if (bullet is null)
            return null;
        var at = Node.Position;
        target = new(at.X + distanceX * (2 * index - m_bulletNum + 1) / 2, at.Y - 1);
        if (bullet is BulletF1AI2 gathering)
            (gathering.targetStart, gathering.timeDelayBonus) = (target, delayStep * index);
        ShotBullet(bullet, m_bulletSpeed, 0);
        return bullet;
    }
}
