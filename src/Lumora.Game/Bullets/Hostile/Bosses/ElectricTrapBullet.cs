namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// An electric trap of the citadel's gate bastion: a pylon that flies from the bastion to its place, sinks with the
/// scroll and links to a neighbour by a lightning beam that grows from it and later draws back. The beam hurts the
/// aircraft while it lies across it: at once as it first finds it, then each time the enemies' damage-over-time
/// interval of touching has passed.
/// </summary>
public sealed class ElectricTrapBullet : Component
{
    // Real seconds between two steps of the beam; world units within which its end snaps onto the far pylon, and
    // within which a beam drawing back has gone.
    public const float BeamStep = 0.01f;
    public const float Snap = 0.05f;
    public const float Gone = 0.5f;

    /// <summary>Seconds of the flight to its place.</summary>
    public const float PlaceSeconds = 0.3f;

    /// <summary>World units above and below the pylon of the side rays of the hit test.</summary>
    public const float RaySpread = 0.5f;

    private const float BobSeconds = 0.15f;
    private const float BobHeight = 0.2f;

    /// <summary>The pylon's body; the beam starts at it.</summary>
    public required Node sprite;

    /// <summary>The beam, on the child "Trail": two points.</summary>
    public Line? electricRenderer { get; private set; }

    public bool rendererIsBack { get; private set; }

    /// <summary>World units a second of its sinking.</summary>
    public float speedMove { get; private set; }

    /// <summary>Hit points of one hit of its beam.</summary>
    public float damage { get; private set; }

    /// <summary>It sinks.</summary>
    public bool isMoving { get; set; }

    /// <summary>The moving end of the beam, the target of the hit test.</summary>
    public Vector2 currentLenghtLaser { get; private set; }

    /// <summary>The next step that finds the aircraft hurts it at once.</summary>
    public bool isCheckOneHitPlayer { get; private set; } = true;

    /// <summary>Seconds that the beam has touched the aircraft since its last timed hit.</summary>
    public float time { get; private set; }

    /// <summary>Whether its beam shows.</summary>
    public bool isLit => electricRenderer?.Enabled ?? false;

    private Routine? extending;
    private Routine? withdrawing;
    private Action? bobAgain;

    protected override void OnCreate()
    {
        electricRenderer = Node.Find("Trail")?.Get<Line>();
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
    }

    /// <param name="speedMove">World units a second of the sinking.</param>
    /// <param name="damage">Hit points of one hit of the beam.</param>
    /// <param name="initPos">Where it flies to, from where it stands.</param>
    public void Init(float speedMove, float damage, Vector2 initPos)
    {
        (this.speedMove, this.damage) = (speedMove, damage);
        (time, isCheckOneHitPlayer) = (0, true);
        Node.SetParent(null);
        Node.KillTweens();
        Node.TweenMove(initPos, PlaceSeconds).Ease(Ease.OutQuart);
    }

    protected override void OnFrame()
    {
        if (isMoving)
            Node.Position += Vector2.Down * (speedMove * Clock.Delta);
    }

    public void MoveDown() => isMoving = true;

    /// <summary>Bobs about its body's height, for as long as it stands.</summary>
    public void MoveIdle()
    {
        var to = new Vector2(sprite.Position.X, sprite.Position.Y + Dice.Range(-BobHeight, BobHeight));
        Node.TweenMove(to, BobSeconds)
            .OnComplete(
                bobAgain ??= () =>
                {
                    if (Node.ActiveInHierarchy)
                        MoveIdle();
                }
            );
    }

    /// <summary>
    /// Grows the beam from this pylon to <paramref name="pointConnect"/> at <paramref name="speed"/> (the share of the
    /// gap closed each second), or with false draws it back towards it; either way the pylon shows.
    /// </summary>
    public void EnableElectric(bool enable, float speed, Node? pointConnect)
    {
        if (pointConnect is null || electricRenderer is not { } line)
            return;
        Node.SetActive(true);
        if (enable)
        {
            line.Enabled = true;
            rendererIsBack = false;
            line.SetPoints(sprite.Position, sprite.Position);
            extending?.Stop();
            extending = Run(Extend(line, speed, pointConnect));
            return;
        }
        // The extending steps see this and end at their next step.
        rendererIsBack = true;
        line.SetPoints(sprite.Position, pointConnect.Position);
        withdrawing?.Stop();
        withdrawing = Run(Withdraw(line, speed, pointConnect));
    }

    private IEnumerator<Wait> Extend(Line line, float speed, Node pointConnect)
    {
        while (true)
        {
            yield return Wait.RealSeconds(BeamStep);
            if (rendererIsBack)
                yield break;
            var end = line.points[1];
            var far = pointConnect.Position;
            end = Vector2.Distance(end, far) > Snap ? end + (far - end) * Math.Clamp(speed * Clock.Delta, 0, 1) : far;
            line.SetPoints(sprite.Position, end);
            currentLenghtLaser = end;
            CheckColliderWithPlayer();
        }
    }

    private IEnumerator<Wait> Withdraw(Line line, float speed, Node pointConnect)
    {
        while (true)
        {
            yield return Wait.RealSeconds(BeamStep);
            var start = line.points[0];
            var far = pointConnect.Position;
            if (Vector2.Distance(start, far) <= Gone)
            {
                line.Enabled = false;
                yield break;
            }
            start += (far - start) * Math.Clamp(speed * Clock.Delta, 0, 1);
            line.SetPoints(start, far);
            currentLenghtLaser = start;
            CheckColliderWithPlayer();
        }
    }

    /// <summary>
    /// Three rays from the pylon towards the beam's moving end: from above it, at it and from below it. Each ray that
    /// meets the aircraft's hit box first hurts it by the pace of <see cref="SetDamPersecond"/>; each that misses
    /// restarts the clock and re-arms the immediate hit.
    /// </summary>
    public void CheckColliderWithPlayer()
    {
        for (int ray = -1; ray <= 1; ray++)
        {
            if (CastingRay(sprite.Position + new Vector2(0, -ray * RaySpread)))
                SetDamPersecond();
            else
                (time, isCheckOneHitPlayer) = (0, true);
        }
    }

    /// <summary>Whether a ray from <paramref name="origin"/> to the beam's moving end meets the aircraft's hit box first.</summary>
    public bool CastingRay(Vector2 origin)
    {
        var way = currentLenghtLaser - origin;
        float distance = way.Length();
        return distance > 0
            && Cast.Ray(origin, way, distance, LayerMasks.Player) is { } hit
            && hit.Collider.Node.Layer == Layers.Player;
    }

    public void SetDamPersecond()
    {
        if (PlayerSide.Aircraft is not { } ship)
            return;
        if (isCheckOneHitPlayer)
        {
            ship.HP(damage);
            isCheckOneHitPlayer = false;
        }
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        ship.HP(damage);
    }

    public void HideElectric()
    {
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
        isMoving = false;
        Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
        isMoving = false;
        Node.KillTweens();
    }
}
