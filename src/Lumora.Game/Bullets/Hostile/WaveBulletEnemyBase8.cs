namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A string of bullets as <see cref="WaveBulletEnemyBase1"/> fires it, each from a start point of its own: spread in a
/// row about a centre that the owner sets, scattered in a square about it or about the muzzle, or the muzzle itself.
/// </summary>
public class WaveBulletEnemyBase8 : WaveBulletEnemyBase1
{
    /// <summary>Starts the bullets about <see cref="startPosParallelCenter"/> rather than at the muzzle.</summary>
    public bool isOverrideStartPos;

    /// <summary>The centre of the row of start points.</summary>
    public Vector2 startPosParallelCenter;

    /// <summary>Scatters the start points in a square of half width <see cref="randomRangeDistance"/>.</summary>
    public bool isRandomDistance;
    public float randomRangeDistance;

    public void SetStartPosParallel(Vector2 point) => startPosParallelCenter = point;

    public void SetStartPosParallel(Node transform) => startPosParallelCenter = transform.Position;

    /// <summary>A point in the square of half width <paramref name="range"/> about the base, edges included.</summary>
    public static Vector2 GetRandomPositionAround(Vector2 basePoint, float range) =>
        new(Dice.Range(basePoint.X - range, basePoint.X + range), Dice.Range(basePoint.Y - range, basePoint.Y + range));

    /// <summary>
    /// The start of bullet <paramref name="index"/> of <paramref name="count"/> in a row about a centre, one
    /// <see cref="WaveBulletEnemyBase1.targetParallelDistance"/> apart, alternating sides: 0, +1, −1, +2 … steps for an
    /// odd count, and −½, +1½, −1½ … for an even one.
    /// </summary>
    public Vector2 ParallelPoint(Vector2 centre, int index, int count)
    {
        float side = index % 2 == 1 ? 1 : -1;
        float steps = (index + 1) / 2;
        if (count % 2 == 0)
            steps += 0.5f;
        return centre + side * steps * targetParallelDistance;
    }

    protected Vector2 StartOf(int index, int count) =>
        (isOverrideStartPos, isRandomDistance) switch
        {
            (true, true) => GetRandomPositionAround(startPosParallelCenter, randomRangeDistance),
            (true, false) => ParallelPoint(startPosParallelCenter, index, count),
            (false, true) => GetRandomPositionAround(Node.Position, randomRangeDistance),
            _ => Node.Position,
        };

    protected override PyxBullet? FireBullet(int index) =>
        Launch(isFollowShip ? angle : m_angle, StartOf(index, m_bulletNum));
}
