using Lumora.Game.Enemies.Bosses;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A post of mini-boss C3's electric fence. The boss sends it to its place at a side of the screen, where its picture
/// bobs; then it links it to a neighbour by a lightning line that grows from it and later draws back, and that hurts
/// the aircraft while it lies across the line: once on entering, then at the enemies' damage-over-time pace.
/// </summary>
public sealed class ElectricFrencePartC3 : Component
{
    public enum StateMove
    {
        None,
        MoveToDes,
        MoveIdle,
    }

    // Real seconds between two steps of the line; world units within which its end snaps onto the other post, and
    // within which a line drawing back has gone.
    private const float LineStep = 0.01f;
    private const float Snap = 0.05f;
    private const float Gone = 0.5f;

    // Seconds of one bob of the picture, and world units above and below the line's middle of the side rays.
    private const float BobSeconds = 1.5f;
    private const float RaySpread = 0.5f;

    public StateMove stateMove { get; private set; }

    /// <summary>World units a second of its flight to its place.</summary>
    public float speedMove { get; private set; }

    /// <summary>Hit points of one hit of its line.</summary>
    public float atk { get; private set; } = 10;

    public Vector2 desinationPosCenter { get; private set; }
    public float currentPos_Y { get; private set; }
    public float limitSpaceY { get; private set; }

    /// <summary>The picture, which bobs and from which the line starts.</summary>
    public required Node sprite;

    /// <summary>The line, on the child "Trail".</summary>
    public Line? electricRenderer { get; private set; }

    public bool rendererIsBack { get; private set; }
    public float time { get; private set; }
    public bool isHitPlayer { get; private set; } = true;
    public Vector2 currentLenghtLaser { get; private set; }
    public Node? fxHeadElectric { get; private set; }

    /// <summary>Whether its line shows.</summary>
    public bool isLit => electricRenderer?.Enabled ?? false;

    private Routine? grow;
    private Routine? retract;

    protected override void OnCreate()
    {
        electricRenderer = Node.Find("Trail")?.Get<Line>();
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
    }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(
        float speedMove,
        float damage,
        float limitSpaceY,
        Vector2 desinationPosCenter,
        StateMove stateMove,
        Node? fxHeadElectric
    )
    {
        (this.speedMove, this.limitSpaceY, this.desinationPosCenter) = (speedMove, limitSpaceY, desinationPosCenter);
        (this.stateMove, this.fxHeadElectric) = (stateMove, fxHeadElectric);
        atk = PlayerSide.PercentOfHull(damage);
        sprite.LocalPosition = Vector2.Zero;
        StopRoutines();
        (grow, retract) = (null, null);
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
        if (stateMove == StateMove.MoveIdle)
            Arrive();
        else if (stateMove == StateMove.MoveToDes)
            Run(MoveToDes());
    }

    private IEnumerator<Wait> MoveToDes()
    {
        stateMove = StateMove.None;
        while (Node.Position != desinationPosCenter)
        {
            Node.Position = Steps.Toward(Node.Position, desinationPosCenter, speedMove * Clock.Delta);
            yield return Wait.Frame;
        }
        Arrive();
    }

    private void Arrive()
    {
        stateMove = StateMove.MoveIdle;
        Run(MoveIdle());
        this.PostEvent(EventID.ElectricPartC3_InPosition);
    }

    // The picture bobs from one height to the next for as long as the post stands.
    private IEnumerator<Wait> MoveIdle()
    {
        while (true)
        {
            float from = sprite.LocalPosition.Y;
            for (float t = 0; t < BobSeconds; t += Clock.Delta)
            {
                float share = Ease.OutQuad.At(t / BobSeconds);
                sprite.LocalPosition = new(0, from + (currentPos_Y - from) * share);
                yield return Wait.Frame;
            }
            sprite.LocalPosition = new(0, currentPos_Y);
            currentPos_Y = Dice.Range(-limitSpaceY, limitSpaceY);
        }
    }

    /// <summary>
    /// Grows the line from this post to <paramref name="pointConnect"/> at <paramref name="speed"/> (the share of the
    /// gap closed each second), or with false draws it back towards it.
    /// </summary>
    public void EnableElectric(bool enable, float speed, Node? pointConnect)
    {
        if (pointConnect is null || electricRenderer is not { } line)
            return;
        if (enable)
        {
            line.Enabled = true;
            rendererIsBack = false;
            line.SetPoints(sprite.Position, sprite.Position);
            grow?.Stop();
            retract?.Stop();
            grow = Run(Grow(line, speed, pointConnect));
            return;
        }
        rendererIsBack = true;
        grow?.Stop();
        line.SetPoints(sprite.Position, pointConnect.Position);
        retract?.Stop();
        retract = Run(Retract(line, speed, pointConnect));
    }

    private IEnumerator<Wait> Grow(Line line, float speed, Node pointConnect)
    {
        var end = sprite.Position;
        while (!rendererIsBack)
        {
            var target = pointConnect.Position;
            end =
                Vector2.Distance(end, target) > Snap
                    ? end + (target - end) * Math.Clamp(speed * Clock.Delta, 0, 1)
                    : target;
            line.SetPoints(sprite.Position, end);
            currentLenghtLaser = end;
            if (fxHeadElectric is not null)
                fxHeadElectric.Position = end;
            CheckColliderWithPlayer();
            yield return Wait.RealSeconds(LineStep);
        }
    }

    private IEnumerator<Wait> Retract(Line line, float speed, Node pointConnect)
    {
        var start = sprite.Position;
        while (Vector2.Distance(start, pointConnect.Position) > Gone)
        {
            start += (pointConnect.Position - start) * Math.Clamp(speed * Clock.Delta, 0, 1);
            line.SetPoints(start, pointConnect.Position);
            currentLenghtLaser = start;
            CheckColliderWithPlayer();
            yield return Wait.RealSeconds(LineStep);
        }
        line.Enabled = false;
    }

    // Three rays along the line, from above, at and below the picture; each that meets the aircraft first hurts.
    private void CheckColliderWithPlayer()
    {
        for (int ray = -1; ray <= 1; ray++)
        {
            var from = sprite.Position + new Vector2(0, -ray * RaySpread);
            var way = currentLenghtLaser - from;
            float distance = way.Length();
            if (distance > 0 && Cast.Ray(from, way, distance, LayerMasks.Player) is { } hit)
                SetDamPersecond(hit);
            else
                (time, isHitPlayer) = (0, true);
        }
    }

    private void SetDamPersecond(Hit hit)
    {
        if (PlayerSide.Aircraft is not { } ship || hit.Collider.Node.Layer != Layers.Player)
            return;
        if (isHitPlayer)
        {
            ship.HP(atk);
            isHitPlayer = false;
        }
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        ship.HP(atk);
    }
}
