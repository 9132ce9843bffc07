namespace Lumora.Game.Enemies.Bosses.Boxing;

// The long death: the pay, the drones' fall and the two explosions before the wreck goes.
public sealed partial class MinibossBoxing
{
    /// <summary>Seconds from the first explosion to the finishing one, and from that to the wreck's removal.</summary>
    [Range(0, 10)]
    public float holyExplosionDelay = 0.95f;

    [Range(0, 10)]
    public float removeDelay = 1.3f;

    /// <summary>
    /// The body is destroyed. It pays and counts its kill before the level tests for victory, so that a level whose
    /// kill mission this kill completes is won; the wreck stays in sight for its explosions.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        ActiveBox(false);
        StopFields();
        Game.RemoveEnemy(this, false);
        animationController.AnimArm();
        KillSupport(sp1);
        KillSupport(sp2);
        Run(Explode());
    }

    private static void KillSupport(SupportMinibossBoxing? support)
    {
        if (support is { isDie: false })
            support.HP(support.hpMax);
    }

    private IEnumerator<Wait> Explode()
    {
        bigExplosion_Fx?.SetActive(true);
        yield return Wait.Seconds(holyExplosionDelay);
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetParent(Node.Parent);
            holy.SetActive(true);
        }
        yield return Wait.Seconds(removeDelay);
        EventManager.Instance.Raise(shakingCamera);
        if (Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
        StopRoutines();
    }
}
