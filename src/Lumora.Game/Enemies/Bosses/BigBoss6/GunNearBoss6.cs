namespace Lumora.Game.Enemies.Bosses.BigBoss6;

/// <summary>
/// A pair of big boss 6's side guns: a left and a right gun on one row at the two sides of the screen. The pair rises
/// into place from below the screen, tells the boss, and then bobs up and down; on the boss's word it stretches a
/// live fence between its two guns. The first child is the left gun and the second the right; each gun's first child
/// is its muzzle, and the left muzzle carries the fence's line.
/// </summary>
public sealed class GunNearBoss6 : Component
{
    /// <summary>Seconds of one bobbing move, and of the rest after it.</summary>
    public const float IdleMoveSeconds = 1.5f;
    public const float IdleRestSeconds = 1;

    /// <summary>The fence's width once stretched, and the seconds that it takes to grow and shrink.</summary>
    public const float FenceWidth = 0.4f;
    public const float FenceGrowSeconds = 0.15f;
    public const float FenceGrowDelay = 0.1f;

    /// <summary>The fence's collider, whose damage component hurts the aircraft.</summary>
    public Collider? colliderLaser;

    /// <summary>The lowest pair, which may bob twice as far down.</summary>
    public bool isBotGun;

    public float speedMoveToDes { get; private set; }
    public float speedMoveIdle { get; private set; }
    public float limitSpaceY { get; private set; }

    /// <summary>The local y that the left gun bobs to now.</summary>
    public float currentPos_Y { get; private set; }

    public Node gun_L { get; private set; } = null!;
    public Node gun_R { get; private set; } = null!;
    public Animator? Animator_Gun_L { get; private set; }
    public Animator? Animator_Gun_R { get; private set; }
    public Line? laser { get; private set; }
    public Node? fxPointGun_L { get; private set; }
    public Node? fxPointGun_R { get; private set; }
    public bool isActiveFrenceLaser { get; private set; }

    /// <summary>The pair has risen into place, and bobs.</summary>
    public bool isInPosition { get; private set; }

    // Set while the fence's line follows the guns: when it is on, and while it shrinks away.
    private bool isLineFollowing;
    private ValueTween<float>? rise;
    private ValueTween<float>? width;

    protected override void OnCreate()
    {
        gun_L = Node.Children[0];
        gun_R = Node.Children[1];
        Animator_Gun_L = gun_L.Get<Animator>();
        Animator_Gun_R = gun_R.Get<Animator>();
        laser = gun_L.Children.Count > 0 ? gun_L.Children[0].Get<Line>() : null;
        fxPointGun_L = EndGlow(gun_L);
        fxPointGun_R = EndGlow(gun_R);
    }

    private static Node? EndGlow(Node gun) => gun.Find("PosShoot") is { Children: [var glow, ..] } ? glow : null;

    /// <summary>Sets the pair up below the screen and starts its rise to its row.</summary>
    public void Init(Vector2 posStart, float speedMoveToDes, float speedMoveIdle, float limitSpaceY)
    {
        (this.speedMoveToDes, this.speedMoveIdle, this.limitSpaceY) = (speedMoveToDes, speedMoveIdle, limitSpaceY);
        // A tween of an earlier life would finish here and report a rise that this life never made.
        StopMoving();
        StopRoutines();
        isInPosition = false;
        currentPos_Y = 0;
        gun_L.Position = gun_L.Position with { Y = posStart.Y };
        gun_R.Position = gun_R.Position with { Y = posStart.Y };
        MoveToDes();
        isActiveFrenceLaser = isLineFollowing = false;
        if (laser is not null)
        {
            laser.Enabled = false;
            laser.width = 0;
        }
        BattleShip.SetEnabled(colliderLaser, false);
        fxPointGun_L?.SetActive(false);
        fxPointGun_R?.SetActive(false);
    }

    /// <summary>The rise to the row, at <see cref="speedMoveToDes"/>; at its end the pair tells the boss.</summary>
    public void MoveToDes()
    {
        float seconds = Vector2.Distance(Node.Position, gun_L.Position) / speedMoveToDes;
        rise = gun_L
            .TweenLocalMoveY(0, seconds)
            .OnComplete(() =>
            {
                Node.KillTweens();
                isInPosition = true;
                MoveIdle();
                this.PostEvent(EventID.GunNearBigBoss6_InPosition, this);
            });
    }

    /// <summary>Bobs the pair to <see cref="currentPos_Y"/>, then to a new height after a rest, until it is hidden.</summary>
    public void MoveIdle() => Run(Bob());

    private IEnumerator<Wait> Bob()
    {
        while (true)
        {
            rise = gun_L.TweenLocalMoveY(currentPos_Y, IdleMoveSeconds);
            yield return Wait.For(rise);
            GetPositionRandom();
            yield return Wait.Seconds(IdleRestSeconds);
        }
    }

    public void GetPositionRandom() =>
        currentPos_Y = Dice.Range(isBotGun ? -2 * limitSpaceY : -limitSpaceY, limitSpaceY);

    /// <summary>Stretches the fence between the two guns, or lets it shrink away.</summary>
    public void ActiveLaserFrence(bool isActive)
    {
        isActiveFrenceLaser = isActive;
        fxPointGun_L?.SetActive(isActive);
        fxPointGun_R?.SetActive(isActive);
        if (laser is null)
        {
            BattleShip.SetEnabled(colliderLaser, isActive);
            return;
        }
        width?.Kill();
        if (isActive)
        {
            laser.Enabled = isLineFollowing = true;
            BattleShip.SetEnabled(colliderLaser, true);
            laser.width = 0;
            FollowGuns();
            width = Tween
                .Property(laser, () => laser.width, value => laser.width = value, FenceWidth, FenceGrowSeconds)
                .Delay(FenceGrowDelay);
            return;
        }
        laser.SetPoints(Vector2.Zero, Vector2.Zero);
        width = Tween
            .Property(laser, () => laser.width, value => laser.width = value, 0, FenceGrowSeconds)
            .OnComplete(() =>
            {
                isLineFollowing = false;
                laser.Enabled = false;
                BattleShip.SetEnabled(colliderLaser, false);
            });
    }

    protected override void OnLateFrame()
    {
        // The right gun keeps to the left gun's row.
        gun_R.Position = gun_R.Position with
        {
            Y = gun_L.Position.Y,
        };
        if (isLineFollowing)
            FollowGuns();
    }

    protected override void OnDisable() => StopMoving();

    private void FollowGuns() => laser?.SetPoints(gun_L.Position, gun_R.Position);

    private void StopMoving()
    {
        rise?.Kill();
        width?.Kill();
        gun_L.KillTweens();
    }
}
