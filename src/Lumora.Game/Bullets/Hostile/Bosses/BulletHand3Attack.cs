namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// The splitting bullet of mini-boss Q1's third hand. At its split distance it flies back and throws three children,
/// ahead and to either side, from a pool of its own; the children of a launched bullet split once more, theirs never.
/// So a launch ends as at most thirteen bullets. The X kind flies its split along the diagonals, the C kind square.
/// </summary>
public sealed class BulletHand3Attack : BulletGunSmallMiniBossG1
{
    // Degrees by which the X kind turns its path as it splits.
    private const float XTurn = 45;

    public override void SpawnChildType(TypeBullet type)
    {
        var unit = directionMove.Normalized;
        var at = Node.Position + radius * unit;
        bool isChildSplitting = countSpawn == 0;
        directionMove = Turned(-directionMove, type);
        countSpawn++;

        var toSplit = (at - Node.Position).Normalized;
        var pool = GameController.Instance.poolController;
        foreach (var way in (ReadOnlySpan<Vector2>)[toSplit, new(toSplit.Y, -toSplit.X), new(-toSplit.Y, toSplit.X)])
        {
            var child = pool.SpawnBulletHand3Q1(at);
            child.Init(Turned(way.Normalized, type), isChildSplitting, distanceForSpawnChild, type, countSpawn);
            child.SetUpInfo(childDamage);
        }
    }

    private static Vector2 Turned(Vector2 direction, TypeBullet type) =>
        type == TypeBullet.X ? direction.Rotated(XTurn) : direction;
}
