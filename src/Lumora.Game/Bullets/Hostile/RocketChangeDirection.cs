namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A missile from a side gun: it dives at a slant to a turn point, then swings round and crosses the screen, the
/// right-hand gun's to the left and the left-hand gun's to the right.
/// </summary>
public sealed class RocketChangeDirection : BulletNotPyx
{
    // Degrees a second of the picture's turn towards the turn point, which is at once.
    private const float AimTurn = 1000;

    /// <summary>Degrees a second at which the picture turns into the crossing.</summary>
    [Range(0, 1000)]
    public float crossTurn = 10;

    private const float TurnReach = 0.2f;

    public enum StateMove
    {
        None = 0,
        MoveFirst = 1,
        ChangeDirect = 2,
    }

    /// <summary>Units a second.</summary>
    public float speed;

    public StateMove stateMove { get; private set; }
    public Vector2 posChangeDirect { get; private set; }
    public Vector2 directionMoveChange { get; private set; }

    /// <summary>The picture, its first child.</summary>
    public Node? sprite { get; private set; }

    /// <param name="side">1 for the right-hand gun.</param>
    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(int side, Vector2 posSpawn, float distanceForSpawn, float damage, float speed)
    {
        this.speed = speed;
        stateMove = StateMove.MoveFirst;
        atk = PlayerSide.PercentOfHull(damage);
        int angle = side == 1 ? Dice.Range(330, 340) : Dice.Range(20, 30);
        var direction = Helper.GetDirectionFromAngle(Vector2.Down, angle, posSpawn);
        posChangeDirect = Helper.GetPointDistanceFromObject(distanceForSpawn, direction, posSpawn);
        directionMoveChange = side == 1 ? new Vector2(-1, 0) : new Vector2(1, 0);
        if (sprite is not null)
            Helper.LookAtToDirection(posChangeDirect - Node.Position, sprite, AimTurn);
    }

    public override void ShowExploision()
    {
        if (!posExploision.IsNegligible)
            Game.poolController.SpawnFXExloision(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
    }

    protected override void OnCreate() => sprite = Node.Children.FirstOrDefault();

    protected override void OnFrame()
    {
        switch (stateMove)
        {
            case StateMove.MoveFirst:
                if (sprite is not null)
                    Helper.LookAtToDirection(posChangeDirect - Node.Position, sprite, AimTurn);
                Node.Position = Maths.MoveTowards(Node.Position, posChangeDirect, speed * Clock.Delta);
                if (Vector2.Distance(Node.Position, posChangeDirect) < TurnReach)
                    stateMove = StateMove.ChangeDirect;
                break;
            case StateMove.ChangeDirect:
                if (sprite is not null)
                    Helper.LookAtToDirection(directionMoveChange, sprite, crossTurn);
                Node.Position += directionMoveChange * (speed * Clock.Delta);
                break;
        }
    }

    // Anything but the border shows the blast where it touched.
    protected override void OnContactEnter(Collider other)
    {
        PlayerSide.TryHit(other, atk);
        if (other.Node.Tag != Tags.DestroyArena)
        {
            posExploision = Node.Position;
            ShowExploision();
        }
        Retire();
    }

    private static GameController Game => GameController.Instance;
}
