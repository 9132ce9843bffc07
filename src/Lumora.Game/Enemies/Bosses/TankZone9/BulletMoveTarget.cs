namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// The tank's seeking bullet: it flies straight to a random point of the lower half of the screen and there breaks into
/// scattering bullets, one for the small look and three for the large. The tank steps it; a touch hurts and it flies
/// on.
/// </summary>
public sealed class BulletMoveTarget : SteeredBulletZ9
{
    /// <summary>Units a second.</summary>
    [Range(0, 60, AboveMin = true)]
    public float speed = 4;

    /// <summary>The small look, then the large.</summary>
    public List<Picture> listSpr = [];

    /// <summary>Shows the look.</summary>
    public Sprite? icon;

    public int countBulletRandom { get; private set; }
    public Vector2 target { get; private set; }
    public BigbossTankZone9? _controller { get; private set; }

    private readonly MoveLineAction mover = new();

    public bool isMoveFinished => mover.isMoveFinished;
    public float distance => mover.distance;
    public Vector2 v3Distance => mover.v3Distance;

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        target = LowerHalfPoint();
        _controller = charracter as BigbossTankZone9;
        Node.Angle = MathfAngle(target);
        mover.SetupBeforMove();
    }

    /// <summary>Takes the small look, which breaks into one scattering bullet, or the large, which breaks into three.</summary>
    public void Setup(bool isBulletSmall)
    {
        int look = isBulletSmall ? 0 : 1;
        if (icon is not null && look < listSpr.Count)
            icon.image = listSpr[look];
        countBulletRandom = isBulletSmall ? 1 : 3;
    }

    public override void UpdateMove() => Move();

    public void Move() => mover.MoveToTargetWithSpeed(Node, target, speed, OnMoveCompleted);

    /// <summary>The heading, nose down at 0, that points the bullet at the target.</summary>
    public float MathfAngle(Vector2 point) => (point - Node.Position).Angle + 90;

    public void OnMoveCompleted()
    {
        var pool = GameController.Instance.poolController;
        if (_controller is { } tank)
        {
            for (int i = 0; i < countBulletRandom; i++)
            {
                var scatter = pool.GetPoolBulletMoveRandomZ9(Node.Position, tank.prefabBulletMoveRandom);
                scatter.Init(tank);
                tank.listBulletsMoveRandom.Add(scatter);
            }
            tank.listBulletsMoveTarget.Remove(this);
        }
        pool.DestroyBulletMoveTargetZ9(this);
    }

    /// <summary>A random point between the screen's sides, from its bottom to its middle.</summary>
    public static Vector2 LowerHalfPoint() =>
        new(Dice.Range(PlayArea.Left, PlayArea.Right), Dice.Range(PlayArea.Bottom, 0f));
}
