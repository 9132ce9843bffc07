namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>An action of the head's machine.</summary>
public abstract class BossSmallAction : BoundActionZ9<BossSmallController>
{
    protected BossSmallController Head => Owner;

    /// <summary>Waits, then moves the head on to its other attack.</summary>
    protected IEnumerator<Wait> ChangeState(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Head.ChangeRandomState();
    }
}

/// <summary>The head's flight out of the hull to its point, shut to hits until it gets there.</summary>
public sealed class BossSmallStart : BossSmallAction
{
    private static readonly Vector2 FightPoint = new(0, 3);
    private const float SmoothSeconds = 1.5f;

    public Vector2 target { get; private set; }

    public override void OnEnter()
    {
        Head.ActiveBoxCollider(false);
        Head.move.SetupBeforMove();
        target = FightPoint;
    }

    public override void OnUpdate() =>
        Head.move.MoveToTargetWithTime(Head.Node, target, SmoothSeconds, OnMoveCompleted);

    public override void OnExit() => Head.ActiveBoxCollider(true);

    public void OnMoveCompleted() => Head.ChangeRandomState();
}

/// <summary>Two large seeking bullets, one from each cluster muzzle.</summary>
public sealed class GunCluster : BossSmallAction
{
    private const float Gap = 0.5f;
    private const float HandOver = 2;
    private const int Muzzles = 2;

    public override void OnEnter()
    {
        if (Head.isDie)
            return;
        if (GameController.Instance.isActionIngame)
            Run(Shoot());
        Run(ChangeState(HandOver));
    }

    private IEnumerator<Wait> Shoot()
    {
        var muzzles = Head.listTransGunCluster;
        for (int i = 0; i < Muzzles && i < muzzles.Count; i++)
        {
            Head.bossTankZone9?.ShootBulletMoveTarget(muzzles[i].Position, isBulletSmall: false);
            yield return Wait.Seconds(Gap);
        }
    }
}

/// <summary>Five volleys of the head's rocket pair, half a second apart.</summary>
public sealed class GunRocketBossSmallAction : BossSmallAction
{
    private const int Volleys = 5;
    private const float Gap = 0.5f;
    private const float HandOver = 4;

    public override void OnEnter()
    {
        if (Head.isDie)
            return;
        if (GameController.Instance.isActionIngame)
            Run(GunRocket());
        Run(ChangeState(HandOver));
    }

    private IEnumerator<Wait> GunRocket()
    {
        for (int i = 0; i < Volleys; i++)
        {
            Head.muiltiBulletController?.Shoot(0);
            Head.muiltiBulletController?.Shoot(1);
            yield return Wait.Seconds(Gap);
        }
    }
}
