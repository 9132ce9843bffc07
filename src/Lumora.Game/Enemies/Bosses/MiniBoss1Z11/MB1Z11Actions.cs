using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z11;

/// <summary>
/// Electric traps: the bastion throws its pylons one by one, the even ones to the left of the screen and the odd ones
/// to the right, then links each to the one before it by a beam, <see cref="timeBetweenElectric"/> apart, while they
/// sink. Each link burns for <see cref="LinkSeconds"/> seconds.
/// </summary>
public sealed class MB1Z11ElectricTrapAction : MB1Z11Action
{
    /// <summary>Seconds that a link burns before it is drawn back.</summary>
    public const float LinkSeconds = 10;

    /// <summary>The share of the gap that a beam closes each second as it grows or draws back.</summary>
    public const float BeamSpeed = 25;

    /// <summary>A hit of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.06f;

    /// <summary>World units a second at which a pylon sinks; each draws within 0.1 of it.</summary>
    [Range(0.1f, 10)]
    public float floatSpeed = 0.35f;

    [Range(0, 10)]
    public float timeBetweenSpawn = 0.25f;

    [Range(0, 10)]
    public float timeBetweenElectric = 0.8f;

    public List<ElectricTrapBullet> electrics = [];

    public float damage { get; private set; }

    /// <summary>World units by which a pylon's height is pushed off its neighbour's, up or down.</summary>
    public float minDistanceY { get; } = 0.3f;

    private Routine? linking;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePercent);
    }

    public override void OnEnter()
    {
        linking?.Stop();
        HideAll();
        Run(IESpawnBullet());
    }

    public override void ClearWhenDead()
    {
        linking?.Stop();
        StopRoutines();
        HideAll();
    }

    private void HideAll()
    {
        foreach (var trap in electrics)
        {
            if (trap.Node.ActiveSelf)
                trap.HideElectric();
        }
    }

    /// <summary>
    /// Where pylon <paramref name="index"/> goes: the left part of the screen for an even one, the right for an odd one,
    /// between 0.3 and 0.6 of its height, raised by <paramref name="previousPosY"/> and pushed up or down by
    /// <see cref="minDistanceY"/>.
    /// </summary>
    public Vector2 GetRandomInitPos(int index, float previousPosY)
    {
        float sign = Dice.Range(0, 2) == 0 ? -1 : 1;
        float x = index % 2 == 0 ? Dice.Range(0, 0.4f * Screen.Width) : Dice.Range(0.6f * Screen.Width, Screen.Width);
        float y = Dice.Range(0.3f * Screen.Height, 0.6f * Screen.Height);
        var world = Camera.ScreenToWorld(new(x, y));
        return new(world.X, world.Y + previousPosY + sign * minDistanceY);
    }

    private IEnumerator<Wait> IESpawnBullet()
    {
        for (int i = 0; i < electrics.Count; i++)
        {
            float previousPosY = i >= 2 ? electrics[i - 2].Node.Position.Y : 0;
            var target = GetRandomInitPos(i, previousPosY);
            var trap = electrics[i];
            trap.Node.SetParent(null);
            trap.Node.Position = Node.Position;
            trap.Node.LocalScale = Vector2.One;
            trap.Node.SetActive(true);
            trap.Init(Dice.Range(floatSpeed - 0.1f, floatSpeed + 0.1f), damage, target);
            yield return Wait.Seconds(timeBetweenSpawn);
        }
        linking = Run(IEAttackLaser());
    }

    private IEnumerator<Wait> IEAttackLaser()
    {
        yield return Wait.Frame;
        foreach (var trap in electrics)
            trap.MoveDown();
        for (int i = electrics.Count - 1; i >= 1; i--)
        {
            Run(IEShowAndHide(electrics[i], electrics[i - 1].sprite));
            yield return Wait.Seconds(timeBetweenElectric);
        }
        Finish();
    }

    private static IEnumerator<Wait> IEShowAndHide(ElectricTrapBullet electric, Node nextTrans)
    {
        electric.EnableElectric(true, BeamSpeed, nextTrans);
        yield return Wait.Seconds(LinkSeconds);
        electric.EnableElectric(false, BeamSpeed, nextTrans);
        electric.Node.SetActive(false);
    }
}

/// <summary>Two split lasers, 0.3 s apart, then 1.5 s before the turn ends.</summary>
public sealed class MB1Z11SplitLaserBulletAction : MB1Z11Action
{
    public override void OnEnter() => Run(Attack());

    private IEnumerator<Wait> Attack()
    {
        Fire(MiniBoss1Z11Controller.FirstSplitLaserShot);
        yield return Wait.Seconds(0.3f);
        Fire(MiniBoss1Z11Controller.FirstSplitLaserShot + 1);
        yield return Wait.Seconds(1.5f);
        Finish();
    }
}

/// <summary>
/// Two volleys of splitting shells, one from each spawn point, each shell of a random kind that splits after four to
/// six units of its fall.
/// </summary>
public sealed class MB1Z11RandomSplitBulletAction : MB1Z11Action
{
    public const float VolleyGap = 0.4f;

    /// <summary>Percent of the aircraft's full hit points of a shell of the C kind.</summary>
    [Range(0, 100)]
    public float damagePercentBullet_C = 5;

    /// <summary>Percent of the aircraft's full hit points of a shell of the X kind.</summary>
    [Range(0, 100)]
    public float damagePercentBullet_X = 5;

    /// <summary>Where the shells leave from.</summary>
    public List<Node> transSpawnPositions = [];

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Attack());
    }

    private IEnumerator<Wait> Attack()
    {
        for (int volley = 0; volley < 2; volley++)
        {
            foreach (var point in transSpawnPositions)
            {
                var shell = GameController.Instance.poolController.GetPoolBulletG1(point.Position);
                int distance = Dice.Range(4, 7);
                var kind =
                    Dice.Range(0, 2) == 0
                        ? BulletGunSmallMiniBossG1.TypeBullet.X
                        : BulletGunSmallMiniBossG1.TypeBullet.C;
                shell.Init(Vector2.Down, true, distance, kind, 0);
                shell.SetUpInfo(
                    kind == BulletGunSmallMiniBossG1.TypeBullet.X ? damagePercentBullet_X : damagePercentBullet_C
                );
            }
            yield return Wait.Seconds(VolleyGap);
        }
        Finish();
    }
}

/// <summary>
/// Parallel beams: the beams burn for <see cref="TIME_ATTACK"/> seconds while the gun fires every
/// <see cref="TIME_BETWEEN_BULLET"/>, and the bastion roams faster.
/// </summary>
public sealed class MB1Z11ParallelLaserAction : MB1Z11Action
{
    public const float ShowSeconds = 0.1f;

    /// <summary>The roaming speed factor while the beams burn.</summary>
    public const float BurnSpeedRatio = 1.75f;

    [Range(0, 30)]
    public float TIME_ATTACK = 4;

    [Range(0, 10, AboveMin = true)]
    public float TIME_BETWEEN_BULLET = 0.45f;

    /// <summary>A touch of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float laserDamagePercent = 0.08f;

    public List<BossEnemyLaserDamage> lasers = [];

    public bool isAttacking { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        float damage = ShareOfHull(laserDamagePercent);
        foreach (var laser in lasers)
        {
            laser.damage = damage;
            laser.Node.KillTweens();
            laser.Node.SetActive(false);
        }
        isAttacking = false;
    }

    public override void OnEnter()
    {
        Run(IEAttack());
        isAttacking = true;
        Run(IEGunAttack());
    }

    public override void ClearWhenDead()
    {
        StopRoutines();
        isAttacking = false;
        ShowLasers(false);
    }

    public void ShowLasers(bool isShow)
    {
        foreach (var laser in lasers)
        {
            var beam = laser.Node;
            beam.KillTweens();
            beam.SetActive(isShow);
            beam.TweenScaleY(isShow ? 2 : 0, ShowSeconds);
        }
    }

    private IEnumerator<Wait> IEAttack()
    {
        ShowLasers(true);
        _controller.moveSpeedRatio = BurnSpeedRatio;
        yield return Wait.Seconds(TIME_ATTACK);
        ShowLasers(false);
        isAttacking = false;
        _controller.moveSpeedRatio = 1;
        _controller.IdleAttackLayers();
        Finish();
    }

    private IEnumerator<Wait> IEGunAttack()
    {
        while (isAttacking)
        {
            Fire(MiniBoss1Z11Controller.GunShot);
            yield return Wait.Seconds(TIME_BETWEEN_BULLET);
        }
    }
}

/// <summary>
/// Zig-zag beams: each runs from its gun to the side of the screen and glances off it down to the bottom, following
/// the gun's turn, while six homing rockets leave <see cref="TIME_BETWEEN_ROCKET"/> apart. The aircraft burns while
/// it lies close to the line of either leg of a beam.
/// </summary>
public sealed class MB1Z11ZigzacLaserAction : MB1Z11Action
{
    public const int Rockets = 6;

    [Range(0, 30)]
    public float TIME_ATTACK = 4;

    [Range(0, 10)]
    public float TIME_BETWEEN_ROCKET = 0.5f;

    /// <summary>A hit of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damageLaserPercent = 0.05f;

    /// <summary>The beams, each a line of three world points: gun, side, bottom.</summary>
    public List<Line> lasers = [];

    /// <summary>What shows at the guns and along the beams while they burn.</summary>
    public List<Node> goFxLaser = [];

    /// <summary>Where the beams start: the left gun first, the right guns after it. Their turn aims the beams.</summary>
    public List<Node> startPoints = [];

    public Vector2[] sidePoints { get; private set; } = [];
    public Vector2[] bottomPoints { get; private set; } = [];
    public bool isAttacking { get; private set; }
    public float timeCounter { get; private set; }
    public float damage { get; private set; }

    /// <summary>The last side point worked out.</summary>
    public Vector2 tmp { get; private set; }

    /// <summary>The turn of the last start point, as the z part of its rotation.</summary>
    public float rotation { get; private set; }

    /// <summary>Seconds of touching since the last hit, shared by all the beams.</summary>
    public float time { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damageLaserPercent);
        sidePoints = new Vector2[startPoints.Count];
        bottomPoints = new Vector2[startPoints.Count];
        isAttacking = false;
        ShowLasers(false);
    }

    public override void OnEnter()
    {
        ResetLasers();
        ShowLasers(true);
        isAttacking = true;
        timeCounter = 0;
        Run(IEAttackHomingRocket());
    }

    public override void ClearWhenDead()
    {
        isAttacking = false;
        ShowLasers(false);
    }

    public override void OnUpdate()
    {
        if (!isAttacking)
            return;
        timeCounter += Clock.Delta;
        if (timeCounter > TIME_ATTACK)
        {
            isAttacking = false;
            ShowLasers(false);
            ChangeState();
        }
        GetPointsLaser();
        UpdateLineRenderer();
    }

    public void ResetLasers()
    {
        foreach (var line in lasers)
            line.SetPoints(Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    public void ShowLasers(bool isShow)
    {
        foreach (var line in lasers)
            line.Node.SetActive(isShow);
        foreach (var fx in goFxLaser)
            fx.SetActive(isShow);
    }

    private IEnumerator<Wait> IEAttackHomingRocket()
    {
        for (int i = 0; i < Rockets; i++)
        {
            Fire(MiniBoss1Z11Controller.FirstHomingRocketShot + i % MiniBoss1Z11Controller.HomingRocketShots);
            yield return Wait.Seconds(TIME_BETWEEN_ROCKET);
        }
    }

    /// <summary>
    /// The z part of a rotation of <paramref name="degrees"/> about z, as a unit quaternion holds it: the sine of half
    /// the angle, the angle taken between −180 and 180.
    /// </summary>
    public static float QuaternionZ(float degrees)
    {
        float signed = (degrees % 360 + 540) % 360 - 180;
        return MathF.Sin(signed * MathF.PI / 360);
    }

    public void GetPointsLaser()
    {
        float left = PlayArea.Left,
            right = PlayArea.Right,
            bottom = PlayArea.Bottom;
        for (int j = 0; j < startPoints.Count && j < sidePoints.Length; j++)
        {
            var point = startPoints[j];
            rotation = QuaternionZ(point.Angle);
            var p = point.Position;
            float tan = MathF.Tan(rotation);
            Vector2 side,
                low;
            if (j == 0)
            {
                side = GetPoint1GunLazeLeft(p, tan, left);
                low = GetPoint2GunLazeLeft(side, tan, left, bottom);
            }
            else
            {
                side = GetPoint1GunLazeRight(p, tan, right);
                low = GetPoint2GunLazeRight(side, tan, right, bottom);
            }
            tmp = side;
            sidePoints[j] = side;
            bottomPoints[j] = low;
        }
    }

    public static Vector2 GetPoint1GunLazeLeft(Vector2 gun, float tan, float left) =>
        new(left, gun.Y - MathF.Abs(Vector2.Distance(gun, new(left, gun.Y)) * tan));

    public static Vector2 GetPoint2GunLazeLeft(Vector2 side, float tan, float left, float bottom) =>
        new(left + MathF.Abs(Vector2.Distance(side, new(left, bottom)) * tan), bottom);

    public static Vector2 GetPoint1GunLazeRight(Vector2 gun, float tan, float right) =>
        new(right, gun.Y - Vector2.Distance(gun, new(right, gun.Y)) * tan);

    public static Vector2 GetPoint2GunLazeRight(Vector2 side, float tan, float right, float bottom) =>
        new(right - Vector2.Distance(side, new(right, bottom)) * tan, bottom);

    public void UpdateLineRenderer()
    {
        for (int j = 0; j < lasers.Count && j < startPoints.Count && j < sidePoints.Length; j++)
            SetLineRenderer(lasers[j], startPoints[j].Position, sidePoints[j], bottomPoints[j]);
        CheckDamageToPlayer();
    }

    public static void SetLineRenderer(Line line, Vector2 point1, Vector2 point2, Vector2 point3) =>
        line.SetPoints(point1, point2, point3);

    public void CheckDamageToPlayer()
    {
        if (_controller.isDie)
            return;
        foreach (var line in lasers)
        {
            if (CheckColliderWithPlayer(line))
                SetDamPersecond();
        }
    }

    /// <summary>Whether the aircraft lies close to the line of either leg of the beam.</summary>
    public static bool CheckColliderWithPlayer(Line line) =>
        line.points.Count >= 3
        && (CheckColliderInLine(line.points[0], line.points[1]) || CheckColliderInLine(line.points[1], line.points[2]));

    /// <summary>
    /// Whether the aircraft is within the beams' reach of the straight line through the two points; the line counts in
    /// full, beyond the ends of the leg.
    /// </summary>
    public static bool CheckColliderInLine(Vector2 point1, Vector2 point2)
    {
        if (PlayerSide.Aircraft is not { } ship)
            return false;
        var s = ship.shipData.transformShip.Position;
        float lengthSquared = Vector2.DistanceSquared(point1, point2);
        if (lengthSquared <= 0)
            return false;
        float doubleArea = (point1.Y - point2.Y) * (s.X - point2.X) - (point1.X - point2.X) * (s.Y - point2.Y);
        return doubleArea * doubleArea / lengthSquared < Manager.enemyConfig.distanceDamLazeL;
    }

    public void SetDamPersecond()
    {
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        PlayerSide.Aircraft?.HP(damage, true);
    }

    /// <summary>The beams are out: the attack layers go back to idle and the turn ends.</summary>
    public void ChangeState()
    {
        _controller.IdleAttackLayers();
        Finish();
    }
}

/// <summary>Three pairs of rockets, 0.1 s apart.</summary>
public sealed class MB1Z11RocketBulletAction : MB1Z11Action
{
    public override void OnEnter() => Run(Attack());

    private IEnumerator<Wait> Attack()
    {
        for (int pair = 0; pair < 3; pair++)
        {
            Fire(MiniBoss1Z11Controller.FirstRocketShot + 2 * pair);
            Fire(MiniBoss1Z11Controller.FirstRocketShot + 2 * pair + 1);
            yield return Wait.Seconds(0.1f);
        }
        Finish();
    }
}

/// <summary>
/// Rows of fire balls: one shot of each group of three, always at the same place in its group, 0.08 s apart, then 3 s
/// before the turn ends.
/// </summary>
public sealed class MB1Z11FireBallBulletAction : MB1Z11Action
{
    public const int Groups = 3;

    public override void OnEnter() => Run(Attack());

    /// <summary>The first group's shot of this volley: 13, 14 or 15.</summary>
    public static int DrawFirstShot() =>
        Dice.Range(MiniBoss1Z11Controller.FirstFireBallShot, MiniBoss1Z11Controller.FirstFireBallShot + Groups);

    private IEnumerator<Wait> Attack()
    {
        int k = DrawFirstShot();
        Fire(k);
        yield return Wait.Seconds(0.08f);
        Fire(k + Groups);
        yield return Wait.Seconds(0.08f);
        Fire(k + 2 * Groups);
        yield return Wait.Seconds(3);
        Finish();
    }
}
