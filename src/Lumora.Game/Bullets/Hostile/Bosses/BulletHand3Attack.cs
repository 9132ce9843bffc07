namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// The splitting bullet of mini-boss Q1's third hand. At its split distance it flies back and throws three children,
/// ahead and to either side, from a pool of its own; the children of a launched bullet split once more, theirs never.
/// So a launch ends as at most thirteen bullets. The X kind's split runs along the diagonals, the C kind's square.
/// </summary>
public sealed class BulletHand3Attack : BulletGunSmallMiniBossG1
{
    // Degrees by which the X kind's axes stand turned from its first split on.
    private const float XTurn = 45;

    public override void SpawnChildType(TypeBullet type)
    {
        bool isX = type == TypeBullet.X;
        // The split is worked out in the bullet's own axes, which only an X bullet that has split, or came from a
        // split, has turned.
        var heading = (isX && countSpawn > 0 ? directionMove.Rotated(-XTurn) : directionMove).Normalized;
        var at = Node.Position + radius * heading;
        bool isChildSplitting = countSpawn == 0;
        directionMove = Turned(-heading, isX);
        countSpawn++;

        var pool = GameController.Instance.poolController;
        foreach (var way in (ReadOnlySpan<Vector2>)[heading, new(heading.Y, -heading.X), new(-heading.Y, heading.X)])
        {
            var child = pool.SpawnBulletHand3Q1(at);
            child.Init(Turned(way.Normalized, isX), isChildSplitting, distanceForSpawnChild, type, countSpawn);
            child.SetUpInfo(childDamage);
        }
    }

    private static Vector2 Turned(Vector2 direction, bool isX) => isX ? direction.Rotated(XTurn) : direction;
}
