namespace Lumora.Game.Ships;

// Flying in, steering, firing and flying out.
public partial class ShipController
{
    /// <summary>
    /// Units below the top of the screen that the aircraft may fly up to; and, as it flies off at the end, the seconds
    /// that it takes to go so far above the top.
    /// </summary>
    [Range(0, 12.8)]
    public float topMargin = 1;

    [Range(0, 10)]
    public float flyOutSeconds = 1.5f;

    [Range(0, 20)]
    public float flyOutMargin = 2;

    private float timeAffect;
    private float tmpTimeAffect;

    /// <summary>A special shot has locked the steering.</summary>
    public bool isStopMove { get; private set; }

    /// <summary>Seconds since the last shot.</summary>
    protected float tmpTimeShot { get; set; }

    /// <summary>One frame of play.</summary>
    public virtual void UpdateState()
    {
        Move(Game.playerInput.direction);
        RearmCollider();
        Shoot();
        ShootDevices();
        RechargeDeflector();
    }

    /// <param name="direction">The point to fly to under touch control; this frame's movement under swipe control.</param>
    public override void Move(Vector2 direction)
    {
        if (isStopMove)
        {
            CountDownLock();
            return;
        }

        switch (User.GetTypeControl())
        {
            case TypeControl.TOUCH:
                FlyToward(direction, Game.playerInput.speedMove);
                break;
            case TypeControl.SWIPE:
                FlyToward(Node.Position + direction, Manager.dataPlayer.speedShip);
                break;
        }

        Node.Position = Vector2.Clamp(
            Node.Position,
            new(PlayArea.Left, PlayArea.Bottom),
            new(PlayArea.Right, PlayArea.Top - topMargin)
        );
    }

    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        SoundShoot();
        Fire();
    }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() => SoundManager.Instance.PlayFxSound(Helper.FxSound_Shoot);

    /// <summary>Locks the steering. During a lock it only replaces the length.</summary>
    public virtual void SetAffectSpecial(float time)
    {
        timeAffect = time;
        isStopMove = true;
    }

    /// <summary>Covers the fraction <paramref name="speed"/> of the way to a point.</summary>
    public void PrepareStartGame(Vector2 target, float speed) =>
        Node.Position = Maths.Lerp(Node.Position, target, speed);

    public void SetScaleShip(Vector2 scale) => Node.LocalScale = scale;

    /// <summary>Flies out over the top edge.</summary>
    public virtual void MoveFinished(Action? onDone) =>
        Node.TweenMoveY(PlayArea.Top + flyOutMargin, flyOutSeconds)
            .Ease(Ease.InBack)
            .OnComplete(() => onDone?.Invoke());

    /// <summary>Fires one volley.</summary>
    protected virtual void Fire() => shipData.bulletController?.Shoot();

    /// <summary>Counts the frame toward the next shot; true once more than <see cref="timeShot"/> has passed.</summary>
    protected bool IsShotDue()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShot)
            return false;
        tmpTimeShot = 0;
        return true;
    }

    private void FlyToward(Vector2 target, float speed)
    {
        shipData.SetAnimation(Node.Position, target);
        Node.Position = Maths.MoveTowards(Node.Position, target, speed * Clock.Delta);
    }

    private void CountDownLock()
    {
        tmpTimeAffect += Clock.Delta;
        if (tmpTimeAffect < timeAffect)
            return;
        isStopMove = false;
        tmpTimeAffect = 0;
    }
}
