namespace Lumora.Game.Enemies.Traps;

/// <summary>
/// The storm ring of a lightning rod. It rests, dim; then charges, its ring brightening and its arcs closing in, so
/// that the aircraft sees the strike coming; then strikes once across the whole disc, which hurts the aircraft by the
/// rod's attack if it is inside, and rests again. It strikes only while its rod is on screen.
/// </summary>
public sealed class ThunderArea : Component
{
    public enum Phase
    {
        Rest,
        Charge,
        Strike,
    }

    /// <summary>World units from the rod to the ring.</summary>
    [Range(0.3, 4)]
    public float radius = 1.3f;

    /// <summary>Seconds of rest, of warning and of the strike's flash.</summary>
    [Range(0.1, 20)]
    public float restSeconds = 2.4f;

    [Range(0.3, 5)]
    public float chargeSeconds = 1.2f;

    [Range(0.05, 2)]
    public float strikeSeconds = 0.3f;

    /// <summary>The ring, brightening as it charges.</summary>
    public required Sprite ring;

    /// <summary>The arcs that close in on the rod while it charges.</summary>
    public Node? arcs;

    /// <summary>The strike's flash across the disc, shown only while it strikes.</summary>
    public required Node bolt;

    // The ring's alpha at rest and fully charged.
    private const float RestAlpha = 0.35f;
    private const float ChargedAlpha = 1;

    public Phase phase { get; private set; }

    /// <summary>Seconds into the current phase.</summary>
    public float elapsed { get; private set; }

    /// <summary>Strikes so far in this life of the ring.</summary>
    public int strikes { get; private set; }

    private EnemyController? rod;

    /// <summary>The radius at which the ring and the flash are drawn; the node scales them to <see cref="radius"/>.</summary>
    public const float DrawnRadius = 1.3f;

    protected override void OnCreate()
    {
        rod = Node.GetInParent<EnemyController>();
        ring.Node.LocalScale = Vector2.One * (radius / DrawnRadius);
        bolt.LocalScale = Vector2.One * (radius / DrawnRadius);
    }

    protected override void OnEnable()
    {
        (phase, elapsed, strikes) = (Phase.Rest, 0, 0);
        Show();
    }

    protected override void OnFrame()
    {
        if (rod is not { isDie: false } owner || !owner.isCheckEnemyShoot())
        {
            if (phase != Phase.Rest)
                (phase, elapsed) = (Phase.Rest, 0);
            Show();
            return;
        }
        elapsed += Clock.Delta;
        switch (phase)
        {
            case Phase.Rest when elapsed >= restSeconds:
                (phase, elapsed) = (Phase.Charge, 0);
                break;
            case Phase.Charge when elapsed >= chargeSeconds:
                (phase, elapsed) = (Phase.Strike, 0);
                Strike(owner);
                break;
            case Phase.Strike when elapsed >= strikeSeconds:
                (phase, elapsed) = (Phase.Rest, 0);
                break;
        }
        Show();
    }

    /// <summary>Whether a point lies inside the ring.</summary>
    public bool Covers(Vector2 point) => Vector2.Distance(point, Node.Position) <= radius;

    private void Strike(EnemyController owner)
    {
        strikes++;
        if (PlayerSide.Aircraft is { } ship && Covers(ship.Node.Position))
            ship.HP(owner.atk, false, null);
    }

    private void Show()
    {
        float charge = phase == Phase.Charge ? Math.Clamp(elapsed / chargeSeconds, 0, 1) : 0;
        ring.Alpha = phase == Phase.Strike ? ChargedAlpha : RestAlpha + (ChargedAlpha - RestAlpha) * charge;
        if (arcs is not null)
        {
            arcs.SetActive(phase == Phase.Charge);
            arcs.LocalScale = Vector2.One * (radius / DrawnRadius * (1 - 0.85f * charge));
        }
        bolt.SetActive(phase == Phase.Strike);
    }
}
