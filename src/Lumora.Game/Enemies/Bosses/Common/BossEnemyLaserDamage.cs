namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A beam of the citadel's and the nebula's bosses. It hurts the aircraft or the escorted unit once each time it
/// enters, by the hit points that the owning attack writes into <see cref="BossContactDamage.damage"/> before the beam
/// first shows. The beam is never used up by a hit; its owner shows and hides it.
/// </summary>
public class BossEnemyLaserDamage : BossContactDamage;

/// <summary>
/// A beam that fires and hides itself: shown by <see cref="AttackParallelLaser"/>, it plays "LaserAttack", holds for
/// the time given, plays "LaserHide", and half a second later tells its caller and goes out. It hurts from the moment
/// it shows until it goes out, the hiding included. A beam put out early (its gun broken) stops its sequence and never
/// calls back.
/// </summary>
public sealed class BossEnemyParallelLaserDamage : BossEnemyLaserDamage
{
    public const string TriggerLaserAttack = "LaserAttack";
    public const string TriggerLaserHide = "LaserHide";

    /// <summary>Seconds from "LaserHide" to the beam's going out.</summary>
    private const float HideSeconds = 0.5f;

    public Animator? animator;

    protected override void OnCreate() => animator ??= Node.Get<Animator>();

    /// <summary>Shows the beam and starts its fire-and-hide sequence; returns at once.</summary>
    public void AttackParallelLaser(float timeActiveLaser, Action? onDoneAction)
    {
        StopRoutines();
        Node.SetActive(true);
        Run(FireAndHide(timeActiveLaser, onDoneAction));
    }

    private IEnumerator<Wait> FireAndHide(float timeActiveLaser, Action? onDoneAction)
    {
        animator?.Trigger(TriggerLaserAttack);
        yield return Wait.Seconds(timeActiveLaser);
        animator?.Trigger(TriggerLaserHide);
        yield return Wait.Seconds(HideSeconds);
        onDoneAction?.Invoke();
        Node.SetActive(false);
    }
}
