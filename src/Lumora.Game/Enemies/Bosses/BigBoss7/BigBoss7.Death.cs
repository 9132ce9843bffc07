namespace Lumora.Game.Enemies.Bosses.BigBoss7;

// The idle and attack glows, and the long death: blasts one after another, the last great one, the wreck, a shake.
public sealed partial class BigBoss7
{
    private const float BlastGap = 0.5f;
    private const float BeforeLastBlast = 0.7f;
    private const float WreckDelay = 1;
    private const float BeforeShake = 0.75f;

    // Where the first three blasts and the last one stand under their anchor.
    private static readonly Vector2[] BlastPlaces = [new(-2.14f, 2.73f), new(-0.04f, 1.53f), new(2.12f, 2.73f)];
    private static readonly Vector2 LastBlastPlace = new(1.81f, -0.69f);

    /// <summary>The anchor of the death's blasts.</summary>
    public Node? parentExploEnd;

    public List<Node> bigExplosion_Fx = [];
    public Node? holyExplosion_Fx;
    public Node? FxIdle;
    public Node? FxAttack;

    private void SetUpDeath()
    {
        objBreak?.SetActive(false);
        for (int i = 0; i < bigExplosion_Fx.Count; i++)
        {
            var blast = bigExplosion_Fx[i];
            blast.SetActive(false);
            if (i >= BlastPlaces.Length)
                continue;
            blast.SetParent(parentExploEnd ?? Node, keepWorldPose: false);
            blast.LocalPosition = BlastPlaces[i];
        }
        if (holyExplosion_Fx is { } last)
        {
            last.SetActive(false);
            last.SetParent(parentExploEnd ?? Node, keepWorldPose: false);
            last.LocalPosition = LastBlastPlace;
        }
        FxIdle?.SetActive(true);
        FxAttack?.SetActive(false);
    }

    private IEnumerator<Wait> DeathSequence()
    {
        // The wreck shows at the end of the blasts, not at once.
        objBreak?.SetActive(false);
        FxIdle?.SetActive(false);
        foreach (var blast in bigExplosion_Fx)
        {
            blast.SetActive(true);
            blast.SetParent(null);
            yield return Wait.Seconds(BlastGap);
        }
        yield return Wait.Seconds(BeforeLastBlast);
        if (holyExplosion_Fx is { } last)
        {
            last.SetParent(null);
            last.SetActive(true);
        }
        int now = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == now)
                    objBreak?.SetActive(true);
            },
            WreckDelay
        );
        yield return Wait.Seconds(BeforeShake);
        EventManager.Instance.Raise(shakingCamera);
        // What the doors still hold fights on; the wreck goes back to its pool, with its towers, once they are down.
        yield return Wait.Until(() => life != now || AllPartsFallen());
        if (life != now)
            yield break;
        foreach (var part in Parts())
        {
            if (Game.listEnemy.Contains(part))
                Game.RemoveEnemy(part, true);
        }
        RemoveWreck();
        StopRoutines();
    }

    /// <summary>Every tower, bomb and emplacement that the fortress carries.</summary>
    public IEnumerable<TowerBigBoss7> Parts() => enemysDoor_1.Concat(enemysDoor_2).Concat(enemysDoor_2r5);

    private bool AllPartsFallen() => Parts().All(part => part.isDie || !Game.listEnemy.Contains(part));
}
