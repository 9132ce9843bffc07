namespace Lumora.Game.Enemies;

/// <summary>The moves that the enemies driven by state machines share.</summary>
public static class EnemyMotion
{
    private const float NoTarget = 1e-10f;

    /// <summary>
    /// Turns <paramref name="turning"/> from its angle towards <paramref name="target"/> as seen from
    /// <paramref name="from"/>, by the share <paramref name="rate"/> of the way each second. The zero vector means
    /// facing straight down the screen. Returns the wanted angle.
    /// </summary>
    public static float RotationFollowTarget(Node? turning, Vector2 from, Vector2 target, float rate)
    {
        float wanted = target.LengthSquared() < NoTarget ? 0 : (target - from).Angle + 90;
        if (turning is not null)
            turning.Angle = Maths.LerpAngle(turning.Angle, wanted, rate * Clock.Delta);
        return wanted;
    }

    /// <summary>
    /// Glides the node towards <paramref name="target"/> on the game clock, critically damped, so that it arrives in
    /// about <paramref name="seconds"/>; <paramref name="velocity"/> carries the glide from frame to frame.
    /// </summary>
    public static void Glide(Node node, Vector2 target, ref Vector2 velocity, float seconds) =>
        node.Position = Maths.SmoothDamp(node.Position, target, ref velocity, seconds, Clock.Delta);

    /// <summary>The aircraft's hull, at which dives and blasts aim; null without an aircraft.</summary>
    public static Vector2? AircraftBody => PlayerSide.Aircraft?.shipData.transformShip.Position;

    /// <summary>
    /// A point of a band to hop to: a random x that lies at least 2 units from <paramref name="x"/>, and a random y.
    /// </summary>
    public static Vector2 HopTarget(float x, float posXMin, float posXMax, float posYMin, float posYMax) =>
        new(HopX(x, posXMin, posXMax, 2), Dice.Range(posYMin, posYMax));

    /// <summary>
    /// A random x of a band to hop to from <paramref name="x"/>. One that falls within <paramref name="gap"/> units of
    /// it is drawn again as a step of <paramref name="gap"/> to <paramref name="posXMax"/> units to the left, or to
    /// the right where the left would lie past the band's reach.
    /// </summary>
    public static float HopX(float x, float posXMin, float posXMax, float gap)
    {
        float next = Dice.Range(posXMin, posXMax);
        if (MathF.Abs(next - x) < gap)
        {
            float r = Dice.Range(gap, posXMax);
            next = MathF.Abs(x - r) > posXMax ? x + r : x - r;
        }
        return next;
    }
}

/// <summary>A move at a steady speed from where it started to a fixed target, timed by the game clock.</summary>
public struct Journey
{
    public Vector2 startPos;
    public Vector2 target;
    public float startTime;
    public float journeyLength;
    public float distCovered;
    public float fracJourney;

    public void Start(Vector2 from, Vector2 to)
    {
        (startPos, target, startTime) = (from, to, Clock.Time);
        journeyLength = Vector2.Distance(from, to);
        (distCovered, fracJourney) = (0, 0);
    }

    /// <summary>Where the move has come to at <paramref name="speed"/>; true once it has passed its end.</summary>
    public bool Step(float speed, out Vector2 position)
    {
        distCovered = (Clock.Time - startTime) * speed;
        fracJourney = journeyLength > 0 ? distCovered / journeyLength : float.PositiveInfinity;
        position = Maths.Lerp(startPos, target, fracJourney);
        return fracJourney > 1;
    }
}
