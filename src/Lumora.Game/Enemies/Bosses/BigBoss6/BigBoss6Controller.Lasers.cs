namespace Lumora.Game.Enemies.Bosses.BigBoss6;

// The two sweeping lasers that glance off the arena's walls. A path is cast against the walls' layer: the side walls
// stand at the side guns of the first pair, and the bottom wall lies just below the screen.
public sealed partial class BigBoss6Controller
{
    /// <summary>The range of a pivot's random turn, in whole degrees, and its rest angle.</summary>
    public const int RandomAngleLeast = -10;
    public const int RandomAngleMost = 70;
    public const float RestAngle = 36;

    /// <summary>Sweeps of each pivot while the lasers burn.</summary>
    public const int Sweeps = 3;

    /// <summary>Seconds of the lasers' fade at the end.</summary>
    public const float FadeSeconds = 0.3f;

    // World units of a cast, the nearness at which a wall's own hit ends a laser that runs backward, and the screen's
    // share above its bottom that parts the bottom wall from the side walls.
    private const float CastLength = 100;
    private const float BackwardReach = 0.6f;
    private const float BottomShare = 0.01f;

    /// <summary>Three-point warning lines and laser lines of the left and right guns. A laser's node is its origin, and the parent of its parent the gun's pivot.</summary>
    public Line? laserWarningGunL;
    public Line? laserWarningGunR;
    public Line? laserGunL;
    public Line? laserGunR;

    /// <summary>Each gun's centre: its laser leaves along the way from the centre to its origin.</summary>
    public Node? centerGunL;
    public Node? centerGunR;

    /// <summary>The bottom wall, set below the screen for the fight and brought back with each new life.</summary>
    public Node? FrenceBottom;

    /// <summary>Degrees a second of the pivots' turn, as a share of the way each frame.</summary>
    [Range(0, 100)]
    public float speedRotationGunLaserMutil = 3;

    /// <summary>Damage of one tick, in percent of the aircraft's maximum hit points.</summary>
    [Range(0, 100)]
    public float percentDamageLaserMutilDir = 10;

    /// <summary>Glows where each laser glances off a wall, and at each laser's far end.</summary>
    public Node? laserMutil_FX_L;
    public Node? laserMutil_FX_R;
    public Node? laserMutil_FX_L_E;
    public Node? laserMutil_FX_R_E;

    public Vector2 pointOriginScreen { get; private set; }
    public int layerMaskFrence { get; private set; }

    /// <summary>Hit points of one tick, worked out from the aircraft as the lasers start.</summary>
    public float damageLaserMutilDir { get; private set; }

    public bool isWarning { get; private set; }

    /// <summary>Pivots that have finished their current turn; each stage waits for both.</summary>
    public int numRotationOutDone { get; private set; }

    /// <summary>The damage clock, seconds.</summary>
    public float time { get; private set; }

    /// <summary>Set from the firing stage to the fade's end: the lasers burn.</summary>
    public bool isLaserBurning { get; private set; }

    private readonly List<Hit> hits = [];

    // Both lasers share one tint, which their fade changes.
    private readonly Color[] laserTint = [Color.White];
    private Line?[] lines = [];
    private Node?[] glows = [];
    private Node? bottomParent;
    private Vector2 bottomPlace;
    private ValueTween<float>? fade;

    private void CreateLasers()
    {
        // The camera fills the window, so the bottom of its view is the screen's.
        pointOriginScreen = Camera.ScreenToWorld(Vector2.Zero);
        layerMaskFrence = 1 << Layers.FrenceBigBoss6;
        lines = [laserWarningGunL, laserWarningGunR, laserGunL, laserGunR];
        glows = [laserMutil_FX_L, laserMutil_FX_R, laserMutil_FX_L_E, laserMutil_FX_R_E];
        foreach (var laser in new[] { laserGunL, laserGunR })
            laser?.colors = laserTint;
        damageLaserMutilDir = PlayerSide.PercentOfHull(percentDamageLaserMutilDir);
        if (FrenceBottom is not null)
            (bottomParent, bottomPlace) = (FrenceBottom.Parent, FrenceBottom.LocalPosition);
    }

    private void ResetLasers()
    {
        fade?.Kill();
        isWarning = isLaserBurning = false;
        numRotationOutDone = 0;
        time = 0;
        foreach (var line in lines)
            line?.SetPoints(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        foreach (var glow in glows)
            glow?.SetActive(false);
        if (FrenceBottom is not null && bottomParent is not null)
        {
            FrenceBottom.SetParent(bottomParent, keepWorldPose: false);
            FrenceBottom.LocalPosition = bottomPlace;
        }
    }

    // The bottom wall leaves the boss and lies just below the screen, wherever the boss drifts.
    private void PlaceBottomFence()
    {
        if (FrenceBottom is null)
            return;
        FrenceBottom.SetParent(null);
        FrenceBottom.Position = Camera.ScreenToWorld(new(0, -BottomShare * Screen.Height));
    }

    private Node? PivotL => laserGunL?.Node.Parent?.Parent;
    private Node? PivotR => laserGunR?.Node.Parent?.Parent;

    /// <summary>The warning: both pivots turn to angles of their own while thin lines show where the lasers will run.</summary>
    public void StartAttackMutilDirection()
    {
        damageLaserMutilDir = PlayerSide.PercentOfHull(percentDamageLaserMutilDir);
        laserTint[0] = Color.White;
        numRotationOutDone = 0;
        TurnPivot(PivotL, RandomAngle(), BothTurned(AttackLaserMutilDirection));
        TurnPivot(PivotR, RandomAngle(), BothTurned(AttackLaserMutilDirection));
        isWarning = true;
        Run(Helper.StartThread(LaserWarningMutilDirection, () => !isWarning, null, TurnStep));
    }

    /// <summary>The lasers burn, and each pivot sweeps three times.</summary>
    public void AttackLaserMutilDirection()
    {
        foreach (var line in new[] { laserWarningGunL, laserWarningGunR })
            line?.SetPoints(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        isWarning = false;
        isLaserBurning = true;
        foreach (var glow in glows)
            glow?.SetActive(true);
        Run(Helper.StartThread(LaserMutilDirection, () => !isLaserBurning, null, TurnStep));
        LeftGunRotationIn(LeftGunRotationOut);
        RightGunRotationIn(RightGunRotationOut);
    }

    public void LeftGunRotationIn(Action actionComplet) => TurnPivot(PivotL, RandomAngle(), actionComplet);

    public void RightGunRotationIn(Action actionComplet) => TurnPivot(PivotR, RandomAngle(), actionComplet);

    public void LeftGunRotationOut() =>
        TurnPivot(PivotL, RandomAngle(), () => LeftGunRotationIn(BothTurned(GunsReturnToPosStart)));

    public void RightGunRotationOut() =>
        TurnPivot(PivotR, RandomAngle(), () => RightGunRotationIn(BothTurned(GunsReturnToPosStart)));

    /// <summary>Both pivots turn back to their rest angle, and the lasers fade.</summary>
    public void GunsReturnToPosStart()
    {
        numRotationOutDone = 0;
        TurnPivot(PivotL, RestAngle, BothTurned(EndAttackLaserMutil));
        TurnPivot(PivotR, RestAngle, BothTurned(EndAttackLaserMutil));
    }

    public void EndAttackLaserMutil()
    {
        numRotationOutDone = 0;
        fade = Tween
            .Value(
                1,
                0,
                FadeSeconds,
                alpha =>
                {
                    foreach (var glow in glows)
                        glow?.SetActive(false);
                    laserTint[0] = Color.White with { A = alpha };
                }
            )
            .OnComplete(() =>
            {
                foreach (var laser in new[] { laserGunL, laserGunR })
                    laser?.SetPoints(Vector2.Zero, Vector2.Zero, Vector2.Zero);
                isLaserBurning = false;
                EndAttack();
            });
    }

    /// <summary>Draws both warning lines along the lasers' paths.</summary>
    public void LaserWarningMutilDirection()
    {
        SetDirection(laserWarningGunR, centerGunR, 1);
        SetDirection(laserWarningGunL, centerGunL, -1);
    }

    /// <summary>Draws both lasers and hurts the aircraft that is close to any of their four segments.</summary>
    public void LaserMutilDirection()
    {
        SetDirection(laserGunR, centerGunR, 1);
        SetDirection(laserGunL, centerGunL, -1);
        CheckLaser(laserGunL);
        CheckLaser(laserGunR);
    }

    private void CheckLaser(Line? laser)
    {
        if (laser is not { PointCount: 3 })
            return;
        CheckColliderWithPlayer(laser.points[0], laser.points[1]);
        CheckColliderWithPlayer(laser.points[1], laser.points[2]);
    }

    /// <summary>
    /// One laser's three points: from its origin to the first wall it meets, and from there, glanced off, to the next
    /// wall. Side −1 is the left gun, +1 the right. A laser that meets the bottom wall first is drawn backward, from its
    /// far end to its origin.
    /// </summary>
    public void SetDirection(Line? originShoot, Node? centerGun, int side)
    {
        if (originShoot is null || centerGun is null)
            return;
        var o = originShoot.Node.Position;
        var way = o - centerGun.Position;
        var mirror = MirrorPoint(o, side);

        Collider? wall = null;
        var h = Vector2.Zero;
        if (Cast.Ray(o, way, CastLength, layerMaskFrence) is { } first)
        {
            (wall, h) = (first.Collider, first.Point);
            (side == -1 ? laserMutil_FX_L : laserMutil_FX_R)?.Position = h;
        }

        bool isForward = h.Y > pointOriginScreen.Y;
        var glanced = isForward ? (h - mirror).Normalized : (mirror - h).Normalized;
        Cast.RayAll(h, glanced, CastLength, layerMaskFrence, hits);
        Vector2? far = null;
        foreach (var hit in hits)
        {
            if (hit.Collider.Node != wall?.Node)
            {
                far = hit.Point;
                break;
            }
        }
        if (far is not { } e)
            return;

        var end = side == -1 ? laserMutil_FX_L_E : laserMutil_FX_R_E;
        if (isForward)
        {
            originShoot.SetPoints(o, h, e);
            end?.Position = e;
            return;
        }
        if (Vector2.Distance(e, h) < BackwardReach)
            e = h;
        originShoot.SetPoints(e, h, o);
        end?.Position = o;
    }

    // The origin mirrored across the side wall that the laser glances off: the line through the side gun of the
    // first pair on its side.
    private Vector2 MirrorPoint(Vector2 origin, int side)
    {
        if (side is not (-1 or 1) || gunsNear.Count == 0)
            return Vector2.Zero;
        float wallX = (side == -1 ? gunsNear[0].gun_L : gunsNear[0].gun_R).Position.X;
        return new(2 * wallX - origin.X, origin.Y);
    }

    /// <summary>
    /// Hurts the aircraft that is close to the segment between the two points, a tick each time the shared clock runs
    /// out. Only the segment burns: its line beyond the ends is not drawn.
    /// </summary>
    public void CheckColliderWithPlayer(Vector2 point1, Vector2 point2)
    {
        if (Game.shipController is not { } ship)
            return;
        var s = ship.Node.Position;
        float lengthSquared = Vector2.DistanceSquared(point1, point2);
        if (lengthSquared <= 0)
            return;
        float along = Vector2.Dot(s - point2, point1 - point2) / lengthSquared;
        if (along < 0 || along > 1)
            return;
        float cross = (point1.Y - point2.Y) * (s.X - point2.X) - (point1.X - point2.X) * (s.Y - point2.Y);
        if (cross * cross / lengthSquared < Manager.enemyConfig.distanceDamLazeL)
            SetDamPersecond();
    }

    public void SetDamPersecond()
    {
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        Game.shipController?.HP(damageLaserMutilDir);
    }

    private static float RandomAngle() => Dice.Range(RandomAngleLeast, RandomAngleMost);

    // A pivot's turn; its end does nothing once the boss is dead, which stops the sweep.
    private void TurnPivot(Node? pivot, float angle, Action done)
    {
        int now = life;
        void Arrived()
        {
            if (life == now && !isDie)
                done();
        }
        if (pivot is null)
        {
            Arrived();
            return;
        }
        Run(Helper.DOLocalRotateQuaternion(angle, speedRotationGunLaserMutil, pivot, Arrived));
    }

    // The step that follows once both pivots have arrived.
    private Action BothTurned(Action next) =>
        () =>
        {
            numRotationOutDone++;
            if (numRotationOutDone < 2)
                return;
            numRotationOutDone = 0;
            next();
        };

    // The dead boss's lasers go out at once.
    private void EndLasersAtDeath()
    {
        fade?.Kill();
        isWarning = isLaserBurning = false;
        foreach (var line in lines)
            line?.SetPoints(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        foreach (var glow in glows)
            glow?.SetActive(false);
    }
}
