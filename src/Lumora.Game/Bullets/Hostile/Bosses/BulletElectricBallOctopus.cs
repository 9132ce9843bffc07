namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// An electric ball of the octopus, placed rather than fired: it glides to its point in a second, hums there for
/// <see cref="timeAutoExplosion"/> seconds and bursts. A touch on the way or at rest takes
/// <see cref="EnemyBullet.percentDamageOfPlayer"/> % of the aircraft's full hit points and bursts it at once; the
/// timed burst hurts nobody.
/// </summary>
public sealed class BulletElectricBallOctopus : EnemyBullet
{
    public const float Flight = 1;

    [Range(0, 20)]
    public float timeAutoExplosion = 2;

    private Routine? exploding;

    public void MoveToPosition(Vector2 destination)
    {
        isEnemyBullet = true;
        SetDamage(percentDamageOfPlayer);
        Node.KillTweens();
        Node.TweenMove(destination, Flight).OnComplete(Arrived);
    }

    private void Arrived()
    {
        exploding?.Stop();
        exploding = Node.ActiveInHierarchy ? Run(Rest()) : null;
    }

    private IEnumerator<Wait> Rest()
    {
        yield return Wait.Seconds(timeAutoExplosion);
        exploding = null;
        if (Node.ActiveInHierarchy)
            ShowExploision();
    }

    public override void ShowExploision()
    {
        GameController
            .Find()
            ?.poolController.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Rocket);
        Release();
        EventManager.Instance.Raise(new EventShakingCamera());
    }

    protected override void OnDisable()
    {
        exploding?.Stop();
        exploding = null;
        Node.KillTweens();
        base.OnDisable();
    }
}
