namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet that splits: after its split distance it turns back and throws three children ahead, which split once
/// more. So one shot of generation 0 ends as a parent, three children and nine grandchildren.
/// </summary>
public class BulletGunSmallMiniBossG1 : BulletNotPyx
{
    /// <summary>Generations from which children no longer split.</summary>
    [Range(0, 10)]
    public int lastSplittingGeneration = 2;

    /// <summary>
    /// Percent of the aircraft's maximum hit points that every child takes, whatever its parent's damage.
    /// </summary>
    [Range(0, 100)]
    public float childDamage = 2.5f;

    // The X kind flies turned by this many degrees.
    private const float XTilt = 45;
    private const float TurnSpeed = 500;
    private const float FarAhead = 1000;

    public enum TypeBullet
    {
        X,
        C,
    }

    /// <summary>World units a second.</summary>
    public float speed = 5;

    /// <summary>How far ahead of the split the children appear, in world units.</summary>
    public float radius = 0.3f;

    /// <summary>The split distance handed to the children, in world units.</summary>
    public float distanceForSpawnChild = 2;

    /// <summary>The pictures of the two kinds, under the turning sprite.</summary>
    public Node? imageX;
    public Node? imageC;

    public TypeBullet typeBullet { get; private set; }
    public Vector2 directionMove { get; protected set; }
    public bool isSpawnChild { get; private set; } = true;
    public float distanceForSpawn { get; private set; }
    public int countSpawn { get; protected set; }
    public Vector2 posSpawn { get; private set; }

    /// <summary>The far point along its heading at which its sprite looks.</summary>
    public Vector2 posTargetLookAt { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void SetUpInfo(float damage) => atk = PlayerSide.PercentOfHull(damage);

    public void Init(Vector2 directionMove, bool isSpawnChild, float distanceForSpawn, TypeBullet type, int countSpawn)
    {
        (this.directionMove, this.isSpawnChild, typeBullet, this.countSpawn) = (
            directionMove,
            isSpawnChild,
            type,
            countSpawn
        );
        posSpawn = Node.Position;
        imageX?.SetActive(type == TypeBullet.X);
        imageC?.SetActive(type == TypeBullet.C);
        posTargetLookAt = Node.Position + directionMove * FarAhead;
        SpirteLookAt(posTargetLookAt);
        if (isSpawnChild)
            this.distanceForSpawn = distanceForSpawn;
    }

    public override void Resets()
    {
        Node.Angle = 0;
        countSpawn = 0;
        if (Sprite is { } sprite)
            sprite.LocalAngle = 0;
        isSpawnChild = true;
    }

    /// <summary>Turns back and throws three children: ahead and to either side.</summary>
    public virtual void SpawnChildType(TypeBullet type)
    {
        var unit = directionMove.Normalized;
        var at = Node.Position + radius * unit;
        directionMove = -directionMove;
        countSpawn++;
        if (type == TypeBullet.X)
            Node.Angle = XTilt;

        var pool = GameController.Instance.poolController;
        foreach (float turn in (ReadOnlySpan<float>)[0, 90, 360])
        {
            var child = pool.GetPoolBulletG1(at);
            child.Init(
                Helper.GetDirectionFromAngle(unit, turn, at),
                countSpawn < lastSplittingGeneration,
                distanceForSpawnChild,
                type,
                countSpawn
            );
            if (type == TypeBullet.X)
                child.Node.Angle = XTilt;
            child.SetUpInfo(childDamage);
        }
    }

    private Node? Sprite => Node.Children.Count > 0 ? Node.Children[0] : null;

    protected override void OnFrame()
    {
        Node.Position += directionMove * (speed * Clock.Delta);
        if (isSpawnChild && Vector2.Distance(posSpawn, Node.Position) >= distanceForSpawn)
        {
            SpawnChildType(typeBullet);
            isSpawnChild = false;
        }
    }

    private void SpirteLookAt(Vector2 target)
    {
        if (Sprite is { } sprite)
            Helper.LookAtToDirection(target - Node.Position, sprite, TurnSpeed);
    }
}
