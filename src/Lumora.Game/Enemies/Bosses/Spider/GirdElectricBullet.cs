namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// A ball of the spider's electric web: it flies to a random point of the lower screen, hangs there and fades. It
/// deals no damage; touching it pins the aircraft for a moment and wraps it in a web.
/// </summary>
public sealed class GirdElectricBullet : Component
{
    public const string ANI_START = "Start";
    public const string ANI_IDLE = "Idle";
    public const string ANI_END = "End";

    // Squared world units within which the ball has reached its point.
    private const float Reached = 0.4f;

    public Animator? ani;

    /// <summary>Share of the way to its point that the ball covers in a second of flight.</summary>
    [Range(0, 60, AboveMin = true)]
    public float speed = 2;

    /// <summary>Seconds that it hangs, that it pins the aircraft, and that it fades.</summary>
    [Range(0, 60)]
    public float timeIdle = 3;

    [Range(0, 10)]
    public float timeAffect = 1;

    [Range(0, 10)]
    public float timeEnd = 1;

    /// <summary>World units: the margin from the sides and the bottom, and the highest point is this far below the middle.</summary>
    public float offset = 1;
    public float offsetY = 2;

    public Vector2 target;
    public bool isStarMove;
    public bool isMoveFinished;
    public bool isCheckTimeWait;
    public bool isCheckMoveOut;
    public float time;
    public Vector2 v3Distance;
    public BossSpiderController? spiderController;

    /// <summary>Sends the ball from where it is to a random point of the lower screen.</summary>
    public void Setup(BossSpiderController spider)
    {
        ani?.Play(ANI_START);
        time = 0;
        float x = Dice.Range(PlayArea.Left + offset, PlayArea.Right - offset);
        target = new(x, Dice.Range(-offsetY, PlayArea.Bottom + offset));
        spiderController = spider;
        isStarMove = true;
        (isMoveFinished, isCheckTimeWait, isCheckMoveOut) = (false, false, false);
    }

    /// <summary>One frame: the flight, the hanging and the fade, as far as each is under way.</summary>
    public void UpdateMove()
    {
        Move();
        CheckTimeWait();
        MoveFinish();
    }

    private void Move()
    {
        if (!isStarMove || isMoveFinished)
            return;
        Node.Position += (target - Node.Position) * Maths.Clamp01(speed * Clock.Delta);
        v3Distance = target - Node.Position;
        if (v3Distance.LengthSquared() < Reached)
        {
            isStarMove = false;
            Hang();
        }
    }

    private void Hang()
    {
        (isMoveFinished, isCheckTimeWait) = (true, true);
        ani?.Play(ANI_IDLE);
    }

    private void CheckTimeWait()
    {
        if (!isCheckTimeWait)
            return;
        time += Clock.Delta;
        if (time <= timeIdle)
            return;
        (time, isCheckTimeWait, isCheckMoveOut) = (0, false, true);
        ani?.Play(ANI_END);
    }

    private void MoveFinish()
    {
        if (!isCheckMoveOut)
            return;
        time += Clock.Delta;
        if (time < timeEnd)
            return;
        (time, isCheckMoveOut) = (0, false);
        spiderController?.RemoveGirdBullet(this);
        GameController.Instance.poolController.DestroyGirdElectricBullet(this);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || PlayerSide.Aircraft is not { } ship)
            return;
        ship.SetAffectSpecial(timeAffect);
        GameController.Instance.poolController.SpawnWebSpider(ship.Node);
        if (isStarMove && !isMoveFinished && !isCheckTimeWait && !isCheckMoveOut)
            Hang();
    }
}
