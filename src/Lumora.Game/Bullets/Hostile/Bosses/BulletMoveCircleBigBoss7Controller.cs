namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A gun of circling fans: its bullets sweep out along a parabola from the gun toward a vertex, hang there as a row,
/// and drop one at a time in a random order.
/// </summary>
public sealed class BulletMoveCircleBigBoss7Controller : Component
{
    /// <summary>The place that stands for "not set".</summary>
    public static readonly Vector2 NotSet = new(1000, 1000);

    private const float Spacing = 0.05f;
    private const float HangSeconds = 0.25f;
    private const float DropGap = 0.2f;
    private const float FirstReach = 0.1f;

    public required Template bulletPrefab;

    [Range(1, 100)]
    public int numBulletSpawn = 8;

    public float speedMove = 5;

    /// <summary>Percent of the aircraft's maximum hit points.</summary>
    public float damage = 5;

    public Vector2 posShoot = NotSet;

    public void Init(float speedMove, float damage) =>
        (this.speedMove, this.damage, posShoot) = (speedMove, damage, NotSet);

    /// <param name="pointCT">The vertex of the path.</param>
    /// <param name="pointXAxit">A second point of the path.</param>
    /// <param name="side">−1 or 1.</param>
    public void Shoot(Vector2 pointCT, Vector2 pointXAxit, int side)
    {
        posShoot = Node.Position;
        Run(Launch(pointCT, pointXAxit, side));
    }

    private IEnumerator<Wait> Launch(Vector2 pointCT, Vector2 pointXAxit, int side)
    {
        var path = Helper.GetParapol(pointCT, pointXAxit);
        float away = side == 1 ? Node.Position.X - pointCT.X : pointCT.X - Node.Position.X;
        int d = away >= 0 ? 1 : -1;
        var launched = new List<BulletMoveCircleBigBoss7>(numBulletSpawn);
        for (int i = 0; i < numBulletSpawn; i++)
        {
            float distance =
                i == 0 ? (side == -1 ? -FirstReach : FirstReach) : (Node.Position.X + pointCT.X) * i / numBulletSpawn;
            float x = pointCT.X + d * distance;
            var stop = new Vector2(x, path[0] * x * x + path[1] * x + path[2]);
            var from = posShoot == NotSet ? Node.Position : posShoot;
            var bullet = GameController.Instance.poolController.GetPoolBulletMoveCircleBigBoss7(from, bulletPrefab);
            bullet.Init(speedMove, damage, side, stop, path);
            launched.Add(bullet);
            yield return Wait.Seconds(Spacing);
        }
        yield return Wait.Seconds(HangSeconds);
        Helper.DisruptiveList(launched);
        foreach (var bullet in launched)
        {
            bullet.state = BulletMoveCircleBigBoss7.StateMove.Fall;
            yield return Wait.Seconds(DropGap);
        }
    }
}
