using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A cluster ball: it flies straight until it has gone its distance, then bursts into eight straight rockets, one
/// every 45° starting straight down.
/// </summary>
public sealed class BulletSpreadBall : BulletNotPyx
{
    /// <summary>The template of the burst's rockets, under "Bullet/".</summary>
    public const string SpreadBulletName = "BulletSpreadDirect";

    /// <summary>The rockets of its burst, and the degrees between two, clockwise from straight down.</summary>
    [Range(0, 64)]
    public int spreadCount = 8;

    [Range(0, 360)]
    public float spreadStep = 45;

    // Degrees a second that turn a rocket's picture at once.
    private const float InstantTurn = 500;

    /// <summary>Units a second.</summary>
    public float speed;

    /// <summary>Percent of the aircraft's maximum hit points that each rocket of the burst takes.</summary>
    public float damageBulletSpawn = 5;

    /// <summary>Units a second of the burst's rockets.</summary>
    public float speedBulletSpawn = 10;

    public Vector2 directionMove { get; private set; }

    /// <summary>Units of travel before the burst.</summary>
    public float distanceForSpawn { get; private set; }
    public Vector2 posSpawn { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points, for the ball itself.</param>
    public void Init(
        Vector2 posSpawn,
        Vector2 directionMove,
        float distanceForSpawn,
        float damage,
        float damageBulletSpawn,
        float speed,
        float speedBulletSpawn
    )
    {
        (this.speed, this.distanceForSpawn, this.posSpawn) = (speed, distanceForSpawn, posSpawn);
        (this.damageBulletSpawn, this.speedBulletSpawn) = (damageBulletSpawn, speedBulletSpawn);
        atk = PlayerSide.PercentOfHull(damage);
        this.directionMove = directionMove.Length() <= 0.00001f ? Vector2.Zero : directionMove.Normalized;
    }

    public override void ShowExploision()
    {
        if (!posExploision.IsNegligible)
            Game?.poolController.SpawnFXExloision(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
    }

    protected override void OnFrame()
    {
        Node.Position += directionMove * (speed * Clock.Delta);
        if (Vector2.Distance(Node.Position, posSpawn) < distanceForSpawn)
            return;
        Spread();
        posExploision = Node.Position;
        ShowExploision();
        Retire();
    }

    // The border takes the ball silently; anything else shows the blast where it touched.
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

    private void Spread()
    {
        if (Game is not { } game)
            return;
        for (int i = 0; i < spreadCount; i++)
        {
            var rocket = game.poolController.GetPoolBulletRocketFolow(Node.Position, SpreadBulletName);
            var direction = Helper.GetDirectionFromAngle_2(Vector2.Down, i * spreadStep, Node.Position);
            rocket.Init(direction, null, true);
            if (rocket.Node.Children.Count > 0)
                Helper.LookAtToDirection(direction, rocket.Node.Children[0], InstantTurn);
            rocket.SetUpInforBullet(damageBulletSpawn, 0, speedBulletSpawn);
            rocket.isDestroyByArena = true;
        }
    }

    private static GameController? Game => GameController.Find();
}
