namespace Lumora.Game.Gameplay.Bombs;

/// <summary>
/// One bomb of the row: it waits its delay below the screen, glides up to just above the bottom edge, waits again and
/// then rises straight across the screen. Enemies that it touches take the bomb's damage themselves.
/// </summary>
public sealed class ElementBomb : Component
{
    // Closer than this to its first target, in world units, the bomb has arrived.
    private const float ArrivedDistance = 0.2f;

    /// <summary>Smoothing time of the glide, in seconds.</summary>
    public float timeMoveP1 = 0.3f;

    /// <summary>Speed of the rise, in world units a second.</summary>
    public float speedMoveP2 = 10;

    /// <summary>Seconds of wait before each phase.</summary>
    public float timeDelayToMove { get; private set; }

    public float time { get; private set; }
    public bool isMoveP2 { get; private set; }

    private Vector2 velocity;

    public void Init()
    {
        isMoveP2 = false;
        time = 0;
        velocity = Vector2.Zero;
    }

    public void SetTimeDelay(float t) => timeDelayToMove = t;

    public void UpdateBomb(Vector2 target)
    {
        MoveP1(target);
        MoveP2();
    }

    public void MoveP1(Vector2 target)
    {
        time += Clock.Delta;
        if (time < timeDelayToMove || isMoveP2)
            return;
        Node.Position = Maths.SmoothDamp(Node.Position, target, ref velocity, timeMoveP1, Clock.Delta);
        if (Vector2.Distance(Node.Position, target) < ArrivedDistance)
        {
            isMoveP2 = true;
            time = 0;
        }
    }

    /// <summary>The timer also runs in <see cref="MoveP1"/>, so the second wait lasts half the delay.</summary>
    public void MoveP2()
    {
        if (!isMoveP2)
            return;
        time += Clock.Delta;
        if (time >= timeDelayToMove)
            Node.Position += Vector2.Up * (speedMoveP2 * Clock.Delta);
    }
}
