namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>The pair of pods that take turns to sink, after it has glided in from above the screen.</summary>
public class EnemyL2_5 : EnemyL2_3
{
    private const float Arrival = 0.3f;

    /// <summary>Units below the top of the screen at which the entry ends.</summary>
    public float offsetY = 7;

    /// <summary>Frames' worth of the smooth approach: the smooth time is this many times the frame time.</summary>
    public float smoothTime = 20;

    public Vector2 targetStart { get; private set; }
    public bool isStopMove { get; private set; }
    private Vector2 velocity;

    public override void SetupEnemy()
    {
        base.SetupEnemy();
        targetStart = new(Node.Position.X, PlayArea.Top - offsetY);
        isStopMove = false;
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
        {
            base.Move(dir);
            return;
        }
        if (countEnemy <= 1)
            return;
        EnemyMotion.Glide(Node, targetStart, ref velocity, smoothTime * Clock.Delta);
        if (Vector2.Distance(Node.Position, targetStart) < Arrival)
            isStopMove = true;
    }
}
