using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// The middle gun's beam head: it sinks to a point in the lower half of the screen, lights its beam there and goes out
/// <see cref="timeLife"/> seconds later. The beam on its template hurts; this only carries it.
/// </summary>
public sealed class LaserMiddleGunMiniBossG1 : BulletNotPyx
{
    // World units within which it has arrived.
    private const float Arrived = 0.2f;

    /// <summary>World units a second.</summary>
    public float speedMove = 0.5f;

    /// <summary>Shown once it stands.</summary>
    public Node? idleFX;

    /// <summary>The beam that hurts, which burns from the gun down to the head.</summary>
    public LaserBoss? beam;

    // Percent to per mille.
    private const float PerMilleOfPercent = 10;

    public Vector2 directionMove { get; private set; }
    public Vector2 stopPosition { get; private set; }
    public bool isStopMove { get; private set; }

    /// <summary>Seconds that it burns once it stands.</summary>
    public float timeLife { get; private set; } = 5;

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void SetUpInfo(float damage, float timeLife)
    {
        atk = PlayerSide.PercentOfHull(damage);
        this.timeLife = timeLife;
        if (beam is not null)
            beam.m_atk = damage * PerMilleOfPercent;
    }

    public void Init(Vector2 directionMove)
    {
        this.directionMove = directionMove;
        origin = Node.Position;
        beamLines ??= beam?.Node.GetAllInChildren<Line>(includeInactive: true);
        beamBox ??= beam?.Node.Get<BoxCollider>();
        Stretch();
        idleFX?.SetActive(false);
        float middle = (PlayArea.Bottom + PlayArea.Top) / 2;
        stopPosition = new(Node.Position.X, Dice.Range(PlayArea.Bottom, middle));
        isStopMove = false;
    }

    // The beam burns from the gun's muzzle, where the head left, down to the head.
    private Vector2 origin;
    private List<Line>? beamLines;
    private BoxCollider? beamBox;

    private void Stretch()
    {
        float length = MathF.Max(origin.Y - Node.Position.Y, LeastLength);
        foreach (var line in beamLines ?? [])
            line.SetPoints(Vector2.Zero, new(0, length));
        if (beamBox is not null)
            (beamBox.size, beamBox.offset) = (new(beamBox.size.X, length), new(0, length / 2));
    }

    private const float LeastLength = 0.1f;

    protected override void OnFrame()
    {
        if (isStopMove)
            return;
        Stretch();
        Node.Position += directionMove * (speedMove * Clock.Delta);
        if (Vector2.Distance(Node.Position, stopPosition) >= Arrived)
            return;
        isStopMove = true;
        idleFX?.SetActive(true);
        Run(GoOut());
    }

    private IEnumerator<Wait> GoOut()
    {
        yield return Wait.Seconds(timeLife);
        Node.SetActive(false);
    }

    protected override void OnContactEnter(Collider other) { }
}
