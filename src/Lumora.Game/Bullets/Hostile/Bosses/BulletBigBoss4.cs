namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A missile or dart that bosses steer: it flies nose first to a point, homes on a target for a while and then flies on
/// with its last velocity until it leaves the screen. Forward only, it flies straight along a direction of its own frame.
/// </summary>
public class BulletBigBoss4 : BulletNotPyx
{
    /// <summary>Below the screen's bottom edge, in world units, where a bullet that outlives the border ends.</summary>
    [Range(0, 50)]
    public float depthBelowScreen = 6;

    // World units, in x and in y, within which the first point counts as reached.
    private const float Reached = 0.2f;

    public enum StateMove
    {
        MoveForward,
        MoveFolow,
        MoveOutScreen,
    }

    /// <summary>World units a second.</summary>
    public float speedMove = 0.5f;

    /// <summary>Degrees a second of turn for a target straight to the side.</summary>
    public float rotateSpeed = 80;

    /// <summary>Seconds of homing.</summary>
    public float timeMoveFollow = 1;

    public TypeEffectExploision typeEffectExploision = TypeEffectExploision.Effect_Exploision_Bullet;

    /// <summary>The body that flies it. Found on the bullet when the template names none.</summary>
    public Body? rigibody;

    public StateMove stateMove { get; private set; }
    public bool isMoveForwardOnly { get; private set; }

    /// <summary>The first point, or the straight direction when forward only.</summary>
    public Vector2 desinationMoveForward { get; private set; }
    public Node? targetFolow { get; private set; }
    public Vector2 savePosTargetFollow { get; private set; }

    /// <summary>While set, the border of the play area ends it; otherwise it ends well below the screen.</summary>
    public bool isDestroyByArena { get; set; } = true;

    private IDisposable? stopFollow;
    private Action? stopFollowAction;

    public void Init(Vector2 desinationMoveForward, Node? targetFolow, bool isMoveForwardOnly)
    {
        (this.desinationMoveForward, this.targetFolow, this.isMoveForwardOnly) = (
            desinationMoveForward,
            targetFolow,
            isMoveForwardOnly
        );
        stateMove = StateMove.MoveForward;
        Node.Angle = 0;
        if (Node.Children.Count > 0)
            Node.Children[0].LocalAngle = 0;
        if (rigibody is not null)
            (rigibody.Velocity, rigibody.Spin) = (Vector2.Zero, 0);
        isDestroyByArena = true;
    }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    /// <param name="timeFolowTarget">Seconds of homing.</param>
    /// <param name="_speedMove">World units a second; 0 keeps the template's.</param>
    public void SetUpInforBullet(float damage, float timeFolowTarget, float _speedMove)
    {
        atk = PlayerSide.PercentOfHull(damage);
        timeMoveFollow = timeFolowTarget;
        if (_speedMove != 0)
            speedMove = _speedMove;
    }

    public void StopMoveFollow() => stateMove = StateMove.MoveOutScreen;

    public override void ShowExploision()
    {
        posExploision = Node.Position;
        if (!posExploision.IsNegligible)
            GameController.Find()?.poolController.SpawnFXExloision(posExploision, typeEffectExploision);
    }

    public override void Resets()
    {
        stopFollow?.Dispose();
        stopFollow = null;
    }

    protected override void OnCreate() => rigibody ??= Node.Get<Body>();

    protected override void OnPhysicsStep()
    {
        if (!isDestroyByArena && Node.Position.Y < PlayArea.Bottom - depthBelowScreen)
        {
            ShowExploision();
            Retire();
            return;
        }
        if (isMoveForwardOnly)
        {
            if (rigibody is not null)
                rigibody.Velocity = Vector2.Zero;
            Node.Position += Rotate(desinationMoveForward) * (speedMove * Clock.PhysicsDelta);
            return;
        }
        switch (stateMove)
        {
            case StateMove.MoveForward:
                MoveHandle(desinationMoveForward);
                var gap = desinationMoveForward - Node.Position;
                if (MathF.Abs(gap.X) < Reached && MathF.Abs(gap.Y) < Reached)
                    StartFollowing();
                break;
            case StateMove.MoveFolow:
                if (targetFolow.IfAlive is { } target)
                    savePosTargetFollow = target.Position;
                MoveHandle(savePosTargetFollow);
                break;
            case StateMove.MoveOutScreen:
                if (rigibody is not null)
                    rigibody.Spin = 0;
                break;
        }
    }

    /// <summary>Turns towards the point as fast as the angle to it is wide, and flies nose first.</summary>
    protected virtual void MoveHandle(Vector2 posTarget)
    {
        if (rigibody is null)
            return;
        var toTarget = posTarget - Node.Position;
        var d = toTarget.Normalized;
        var up = Node.Up;
        rigibody.Spin = -(d.X * up.Y - d.Y * up.X) * rotateSpeed;
        rigibody.Velocity = up * speedMove;
    }

    protected override void OnContactEnter(Collider other)
    {
        string tag = other.Node.Tag;
        if (tag == Tags.DestroyArena && !isDestroyByArena)
            return;
        if (PlayerSide.TryHit(other, atk))
            ShowExploision();
        Retire();
    }

    private void StartFollowing()
    {
        stateMove = StateMove.MoveFolow;
        stopFollow?.Dispose();
        stopFollow = CallAfter(timeMoveFollow, stopFollowAction ??= StopMoveFollow);
    }

    // A direction of the bullet's own frame, in the world.
    private Vector2 Rotate(Vector2 local) => Node.Right * local.X + Node.Up * local.Y;
}
