namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// A scattering bullet of the tank: it glides, slowing down, to a random point of the lower half of the screen and
/// vanishes there. The tank steps it; a touch hurts and it glides on.
/// </summary>
public sealed class BulletMoveRandom : SteeredBulletZ9
{
    /// <summary>Seconds of smoothing of its glide.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeMove = 3;

    public Vector2 target { get; private set; }
    public BigbossTankZone9? _controller { get; private set; }

    // Its smoothing velocity is carried from one use of the pooled bullet to the next.
    private readonly MoveLineAction mover = new();

    public bool isMoveFinished => mover.isMoveFinished;
    public float distance => mover.distance;
    public Vector2 velocity => mover.velocity;
    public Vector2 v3Distance => mover.v3Distance;

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        target = BulletMoveTarget.LowerHalfPoint();
        _controller = charracter as BigbossTankZone9;
        mover.SetupBeforMove();
    }

    public override void UpdateMove() => Move();

    public void Move() => mover.MoveToTargetWithTime(Node, target, timeMove, OnMoveCompleted);

    public void OnMoveCompleted()
    {
        _controller?.listBulletsMoveRandom.Remove(this);
        GameController.Instance.poolController.DestroyBulletMoveRandomZ9(this);
    }
}
