namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A laser beam that its boss shows and ends. It hurts the aircraft or the escorted unit once each time it enters, by
/// <see cref="atk"/>; a beam whose owner never calls <see cref="Init"/> hurts by 1. Its animator announces it as it
/// shows and shrinks it on "LaserEnd"; the clips open and close its hit box.
/// </summary>
public sealed class LazeQ1 : Component
{
    public const string TriggerLaserEnd = "LaserEnd";

    /// <summary>Seconds from the end of a burst to the beam's going.</summary>
    private const float HideAfter = 0.5f;

    public Animator? animatorLaze;

    /// <summary>Percent of the aircraft's full hit points, as the last <see cref="Init"/> gave it.</summary>
    public float ratio_atk;

    /// <summary>Hit points of one touch.</summary>
    public float atk { get; private set; } = 1;

    /// <summary>Fixes the damage of a touch from the aircraft's full hit points as they are now.</summary>
    public void Init(float r_atk)
    {
        ratio_atk = r_atk;
        atk = PlayerSide.PercentOfHull(r_atk);
    }

    /// <summary>Shows the beam, whose clip then announces it and opens its box. A hide still due is called off.</summary>
    public void Shoot()
    {
        StopRoutines();
        Node.SetActive(true);
    }

    /// <summary>Shrinks the beam away and hides it half a second later.</summary>
    public void LazeEnd()
    {
        if (!Node.ActiveInHierarchy)
            return;
        animatorLaze?.Trigger(TriggerLaserEnd);
        Run(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(HideAfter);
        Node.SetActive(false);
    }

    protected override void OnContactEnter(Collider other) => PlayerSide.TryHit(other, atk);
}
