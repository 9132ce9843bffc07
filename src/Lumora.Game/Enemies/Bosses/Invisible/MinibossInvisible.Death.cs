namespace Lumora.Game.Enemies.Bosses.Invisible;

// The death: the pay and the kill at once, then the body vanishes and the wreck goes back to its pool.
public sealed partial class MinibossInvisible
{
    private readonly EventMinibossI3Die fatherDie = new();

    /// <summary>
    /// Credits the score, the coins and the kill once, before the victory check: a level whose target this kill reaches
    /// is won, and an endless run that takes the wreck away soon after keeps what it paid.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        // The wreck lingers until it vanishes; it neither takes hits nor rams the aircraft that flies through it.
        ActiveBoxCollider(false);
        Game.RemoveEnemy(this, false);
        if (typeEnemy == TypeEnemy.Miniboss_I3_V2)
            EventManager.Instance.Raise(fatherDie);
        Run(Vanish());
    }

    private IEnumerator<Wait> Vanish()
    {
        yield return Wait.Seconds(vanishAfter);
        animator?.Node.SetActive(false);
        yield return Wait.Seconds(removeAfter);
        if (Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
    }
}
