namespace Lumora.Game.Bullets.Skills;

/// <summary>A wingman's burst: its bullets one after another, a fifth of a second apart, along the wingman's slant.</summary>
public sealed class WaveSupportEagle : PyxBaseShot
{
    /// <summary>Seconds of game time after each bullet, the last one included.</summary>
    [Range(0, 10)]
    public float bulletGap = 0.2f;

    private const string NoBullets = "Cannot shot because BulletNum or BulletSpeed is not set.";

    /// <summary>Degrees; the wingman sets it to its own slant.</summary>
    public float m_angle;

    protected override string? Refusal => m_bulletNum < 1 || m_bulletSpeed <= 0 ? NoBullets : null;

    public override void Shot()
    {
        if (!MayStartVolley())
            return;
        m_shooting = true;
        Run(Burst());
    }

    private IEnumerator<Wait> Burst()
    {
        for (int i = 0; i < m_bulletNum; i++)
        {
            if (Launch(m_angle) is { } bullet && isLooby)
                AutoReleaseBullet(bullet);
            yield return Wait.Seconds(bulletGap);
        }
        FiredShot();
        FinishedShot();
    }
}
