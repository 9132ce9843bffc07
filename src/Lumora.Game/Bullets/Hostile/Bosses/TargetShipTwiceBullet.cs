namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet of the spire's body: it falls straight for <see cref="timeStopMoving"/>, stands for
/// <see cref="timeStandStill"/>, turns to where the aircraft is then and flies on faster by <see cref="speedBonus"/>,
/// <see cref="numStopPoints"/> times; after its last stop it keeps its course.
/// </summary>
public sealed class TargetShipTwiceBullet : EnemyBullet
{
    /// <summary>Degrees a second of the turn at a stop: enough to face the aircraft within a frame.</summary>
    public const float TurnRate = 500;

    [Range(0, 10)]
    public float timeStopMoving = 0.6f;

    [Range(0, 10)]
    public float timeStandStill = 0.4f;

    [Range(0, 10)]
    public int numStopPoints = 2;

    /// <summary>Units a second at the launch.</summary>
    [Range(0, 30)]
    public float speedInit = 2;

    /// <summary>Units a second added at each new start.</summary>
    [Range(0, 30)]
    public float speedBonus = 1.5f;

    /// <summary>Seconds before the bullet goes back to its pool, wherever it is.</summary>
    [Range(0.1f, 60)]
    public float lifeSeconds = 9;

    /// <summary>The number of the next stop, from 1.</summary>
    public int counterStopPoint { get; private set; }

    /// <summary>Seconds of flight since the last start.</summary>
    public float counterStopMoving { get; private set; }

    public bool isMovingBullet { get; private set; }

    public bool isCounting { get; private set; }

    public float speed { get; private set; }

    public Node? target { get; private set; }

    public Vector2 aimingTarget { get; private set; }

    // Counts the bullet's flights, so that a stop's timer left from an earlier flight does nothing to a later one.
    private int flight;

    protected override void OnEnable()
    {
        base.OnEnable();
        flight++;
        counterStopPoint = 1;
        counterStopMoving = 0;
        isMovingBullet = true;
        speed = speedInit;
        isCounting = true;
        ReleaseBullet(lifeSeconds);
    }

    public override void UpdateMove()
    {
        float delta = PyxTimer.deltaTime;
        if (isCounting)
            counterStopMoving += delta;
        if (counterStopMoving >= timeStopMoving && counterStopPoint <= numStopPoints)
        {
            isMovingBullet = false;
            counterStopPoint++;
            counterStopMoving = 0;
            isCounting = false;
            UpdateTarget();
        }
        if (isMovingBullet)
            Node.Position -= Node.Up * (speed * delta);
    }

    /// <summary>After the stand-still, faces where the aircraft is and sets off again, faster.</summary>
    public void UpdateTarget()
    {
        target = PlayerSide.Aircraft?.Node;
        int stop = flight;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                aimingTarget = PlayerSide.AimPoint;
                if (!Node.ActiveInHierarchy || stop != flight)
                    return;
                Helper.LookAtToPosition(aimingTarget, Node, TurnRate);
                speed += speedBonus;
                isMovingBullet = true;
                isCounting = true;
            },
            timeStandStill
        );
    }
}
