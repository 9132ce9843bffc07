namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A torpedo: a launch run to a point, then a chase of the aircraft for <see cref="timeMoveFollow"/> seconds, then
/// straight on until something stops it.
/// </summary>
public sealed class BulletTorpedo : BulletNotPyx
{
    /// <summary>The launch run goes at half the torpedo's speed.</summary>
    [Range(0, 10, AboveMin = true)]
    public float runShare = 0.5f;

    public enum StateMove
    {
        MoveForward = 0,
        MoveFolow = 1,
        MoveOutScreen = 2,
    }

    /// <summary>Units a second. A set-up without a speed keeps the last one.</summary>
    public float speedMove = 0.5f;

    /// <summary>Seconds of the chase.</summary>
    public float timeMoveFollow = 1;

    public StateMove stateMove { get; private set; }
    public bool isMoveForwardOnly { get; private set; }
    public Vector2 desinationMoveForward { get; private set; }
    public Node? targetFolow { get; private set; }

    /// <summary>The border ends it; otherwise it flies on past it.</summary>
    public bool isDestroyByArena { get; set; }
    public Vector2 directionMove { get; private set; }

    // Each flight's chase timer only acts on that flight, so that a reused torpedo chases for its full time.
    private int flight;

    public void Init(Vector2 desinationMoveForward, Node? targetFolow, bool isMoveForwardOnly)
    {
        this.targetFolow = targetFolow;
        stateMove = StateMove.MoveForward;
        (this.desinationMoveForward, this.isMoveForwardOnly) = (desinationMoveForward, isMoveForwardOnly);
        Node.Angle = 0;
        if (Node.Children.FirstOrDefault() is { } picture)
            picture.LocalAngle = 0;
        isDestroyByArena = true;
        int thisFlight = ++flight;
        float seconds = Vector2.Distance(Node.Position, desinationMoveForward) / (speedMove * runShare);
        Node.KillTweens();
        Node.TweenMove(desinationMoveForward, seconds)
            .OnComplete(() =>
            {
                Node.KillTweens();
                stateMove = StateMove.MoveFolow;
                Helper.StartActionNotUseCorutines(
                    () =>
                    {
                        if (flight == thisFlight)
                            stateMove = StateMove.MoveOutScreen;
                    },
                    timeMoveFollow
                );
            });
    }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void SetUpInforBullet(float damage, float timeFolowTarget, float speedMove)
    {
        atk = PlayerSide.PercentOfHull(damage);
        timeMoveFollow = timeFolowTarget;
        if (speedMove != 0)
            this.speedMove = speedMove;
    }

    public override void ShowExploision()
    {
        posExploision = Node.Position;
        if (!posExploision.IsNegligible)
            GameController.Instance.poolController.SpawnFXExloision(
                posExploision,
                TypeEffectExploision.EffectE_xploision_Enemy_Sky2
            );
    }

    protected override void OnFrame()
    {
        if (stateMove == StateMove.MoveFolow)
        {
            var way = (PlayerSide.Aircraft?.Node.Position ?? Node.Position) - Node.Position;
            directionMove = way.LengthSquared() < 1e-10f ? Vector2.Zero : way.Normalized;
        }
        if (stateMove != StateMove.MoveForward)
            Node.Position += directionMove * (speedMove * Clock.Delta);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena)
        {
            if (isDestroyByArena)
                Retire();
            return;
        }
        PlayerSide.TryHit(other, atk);
        ShowExploision();
        Retire();
    }

    protected override void OnDisable() => Node.KillTweens();
}
