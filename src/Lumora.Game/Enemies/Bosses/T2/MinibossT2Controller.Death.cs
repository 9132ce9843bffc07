namespace Lumora.Game.Enemies.Bosses.T2;

// Hits on the hull, and its death: the guns go with it, then two explosions.
public sealed partial class MinibossT2Controller
{
    // The bar never looks empty while the hull lives.
    private const float LeastFill = 0.1f;

    // Seconds from the main explosion to the second, and from the second to the wreck's removal.
    private const float SecondBlastDelay = 0.7f;
    private const float RemovalDelay = 1.5f;

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (atk < 0)
            Log.Error($"loiiiiiiiiiiiiii {atk}");
        if (hp <= 0 || !Game.isActionIngame || isNotTakeDamage)
            return;
        if (!AdmitSource(isDamagePerSecond, obj))
            return;

        TakeHit(atk, LeastFill);
    }

    /// <summary>
    /// The kill is paid and counted before the level tests for victory, so that a level whose last kill this is ends
    /// in a win. The guns still out fall with the hull.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        DieAsBoss();
        foreach (var part in listGuns)
            ((GunMiniBossT2)part).FallWithBoss();
        Run(DeathSequence());
    }

    // The main blast stays where the hull died, the second follows, and the view shakes as the wreck goes.
    private IEnumerator<Wait> DeathSequence()
    {
        bigExplosion_Fx?.SetActive(true);
        bigExplosion_Fx?.SetParent(null);
        yield return Wait.Seconds(SecondBlastDelay);
        holyExplosion_Fx?.SetParent(null);
        holyExplosion_Fx?.SetActive(true);
        yield return Wait.Seconds(RemovalDelay);
        EventManager.Instance.Raise(shakingCamera);
        RemoveWreck();
        StopRoutines();
    }
}
