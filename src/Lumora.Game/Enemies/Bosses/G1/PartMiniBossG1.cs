using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.G1;

/// <summary>
/// One of G1's four parts. It leaves the body once the body is far enough into the screen, roams its own band and
/// plays its share of the attacks that the body orders: the upper parts sweep a beam across or fire trembling bullets,
/// the lower ones turn sideways and sweep a beam up and down, or close a warning and fire a rocket.
/// </summary>
public sealed partial class PartMiniBossG1 : PartEnemy
{
    // World units within which a roaming destination, or the point it returns to, is reached.
    private const float RoamReached = 0.2f;

    // World units within which an attack point is reached.
    private const float AttackReached = 0.05f;

    // Seconds between two steps of an attack, in real time: about one a frame.
    private const float AttackStep = 0.01f;

    // Degrees within which a lower part has turned sideways.
    private const float TurnedTolerance = 2;
    private const float TurnBackStep = 0.02f;

    /// <summary>
    /// Seconds after reaching their points at which the first and the second lower part start to sweep.
    /// </summary>
    [Range(0, 30)]
    public float firstSweepDelay = 1.5f;

    [Range(0, 30)]
    public float secondSweepDelay = 3.5f;

    /// <summary>Seconds that a lower part takes to turn back after its sweep, and that it pauses once it has.</summary>
    [Range(0, 30)]
    public float turnBackSeconds = 2;

    [Range(0, 30)]
    public float pauseAfterReturn = 1;

    /// <summary>World units either side of its sweep's centre that an upper part's beam swings.</summary>
    [Range(0, 7.2)]
    public float upperSwing = 0.8f;

    // The bar hangs this far above the marker it follows, in world units.
    private static readonly Vector2 BarLift = new(0, 0.5f);

    public enum TypePart
    {
        Up_Left,
        Up_Right,
        Down_Left,
        Down_Right,
    }

    public enum TypeMove
    {
        Pause,
        MoveRandom,
        MoveToPositionAttack,
        MoveBackCenter,
        MoveBackSavePoition,
    }

    public TypePart typePart;

    /// <summary>World units a second, and the rate at which a lower part turns sideways.</summary>
    public float speedMove = 2;
    public float speedRotation = 4;

    /// <summary>Seconds that a beam sweeps.</summary>
    public float durationAttackLaserFence = 5;

    /// <summary>Holds the beam, a child "Laser", and its glow at the root.</summary>
    public Node? laserObject;
    public Node? LaserPoint_FX;

    /// <summary>The two halves of a lower part's warning, which open by this many degrees and close at this rate a second.</summary>
    public List<Node> warningObject = [];
    public float angleOpenWarning = 40;
    public float speedWarningClose = 30;

    /// <summary>Seconds between two trembling bullets of an upper part.</summary>
    public float timeDelayShootBullet = 3;
    public Node? posShootBullet;

    /// <summary>Markers: the part's end towards the body, and the point near the body that the bar follows in a sweep.</summary>
    public Node? posTail;
    public Node? nearBody;
    public Collider? colEnemy;
    public Animator? animator;

    public MiniBossG1Controller? boss { get; private set; }
    public TypeMove typeMove { get; private set; }
    public Vector2 destinationMove { get; private set; }
    public Vector2 directionMove { get; private set; }
    public Vector2 savePosition { get; private set; }
    public Vector2 posAttack { get; private set; }
    public int stateAttackLaserFence { get; private set; }
    public bool isShooting { get; private set; }
    public bool isWarningClosed { get; private set; }
    public bool isShootingBullet { get; private set; }
    public float tmpTimeShootBullet { get; private set; }

    /// <summary>Rockets and trembling bullets fired, for whoever follows the fight.</summary>
    public (int Rockets, int Bullets) Fired { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();
    private Node? laser;
    private Node? barTarget;
    private Vector2 restPosition;
    private float restAngle;

    private bool IsUpper => typePart is TypePart.Up_Left or TypePart.Up_Right;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator ??= Node.Get<Animator>();
        laser = laserObject?.Find("Laser");
        (restPosition, restAngle) = (Node.LocalPosition, Node.LocalAngle);
    }

    protected override void OnStart()
    {
        if (laserObject?.Get<Animator>() is { } beam)
            beam.speed = 10;
    }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        boss = owner as MiniBossG1Controller;
        ResetInfo();
        SetUpAttackPoint();
        if (laser?.Get<LaserBoss>() is { } beam && boss is not null)
            beam.m_atk = boss.damageLaserFence;
        Run(LeaveBodyBoss());
    }

    private void ResetInfo()
    {
        Node.SetActive(true);
        stateAttackLaserFence = 0;
        isShooting = isWarningClosed = isShootingBullet = isDie = false;
        if (boss is not null)
            boss.isLaserWarningActiving = 0;
        tmpTimeShootBullet = 0;
        typeMove = TypeMove.Pause;
        directionMove = Vector2.Zero;
        BattleShip.SetEnabled(colEnemy, false);
        BattleShip.SetEnabled(col, false);
        LaserPoint_FX?.SetActive(false);
        laser?.SetActive(false);
        foreach (var half in warningObject)
            half.SetActive(false);
        if (animator is not null)
        {
            animator.SetWeight(0, 1);
            animator.SetWeight(1, 1);
            animator.SetWeight(2, 0);
            animator.SetWeight(3, 0);
        }
        Node.SetParent(battleShipEnemy?.Node, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalAngle, Node.LocalScale) = (restPosition, restAngle, Vector2.One);
        barTarget = posTail;
    }

    // The lower parts sweep from the screen's sides at half height; the upper ones 35 % of the width either side of the
    // middle, three quarters up.
    private void SetUpAttackPoint()
    {
        if (IsUpper)
        {
            float d = ScreenPoint.X(0.35f) - PlayArea.Left;
            var middle = ScreenPoint.At(0.5f, 0.75f);
            posAttack = typePart == TypePart.Up_Left ? middle - new Vector2(d, 0) : middle + new Vector2(d, 0);
            return;
        }
        float reach = posTail is null ? 0 : Vector2.Distance(posTail.Position, Node.Position);
        posAttack =
            typePart == TypePart.Down_Left
                ? new(PlayArea.Left + reach, ScreenPoint.Y(0.5f))
                : new(PlayArea.Right - reach, ScreenPoint.Y(0.5f));
    }

    /// <summary>Lets its colliders take hits, once the body's entry is over.</summary>
    public void ActiveBox() => ActiveBoxCollider(true);

    /// <summary>Both its colliders, which the body switches with those of its other parts.</summary>
    public override void ActiveBoxCollider(bool isActive)
    {
        BattleShip.SetEnabled(colEnemy, isActive);
        BattleShip.SetEnabled(col, isActive);
    }

    private IEnumerator<Wait> LeaveBodyBoss()
    {
        float leaveAt = ScreenPoint.Y(IsUpper ? 0.95f : 0.65f);
        yield return Wait.Until(() => (posTail ?? Node).Position.Y <= leaveAt);
        Node.SetParent(null);
        destinationMove = GetPositionRandom(typePart);
        typeMove = TypeMove.MoveRandom;
    }

    /// <summary>A point of the part's band: the top of the screen for the upper parts, just under the middle for the lower.</summary>
    public static Vector2 GetPositionRandom(TypePart typePart)
    {
        bool isUpper = typePart is TypePart.Up_Left or TypePart.Up_Right;
        var (low, high) = isUpper ? (0.75f, 0.9f) : (0.4f, 0.45f);
        return new(
            Dice.Range(ScreenPoint.X(0.1f), ScreenPoint.X(0.9f)),
            Dice.Range(ScreenPoint.Y(low), ScreenPoint.Y(high))
        );
    }

    protected override void OnFrame()
    {
        if (isDie || boss is null)
            return;
        if (typeMove == TypeMove.MoveRandom)
        {
            Node.Position = Steps.Toward(Node.Position, destinationMove, speedMove * Clock.Delta);
            if (Steps.Within(Node.Position, destinationMove, RoamReached))
                destinationMove = GetPositionRandom(typePart);
        }
        if (!IsUpper)
            MoveBackPartDown();
        else
            MoveBackPartUp();
        if (isShootingBullet)
            ShootBulletFollowDouble();
    }

    protected override void OnLateFrame()
    {
        if (g_Hp is null || barTarget is null)
            return;
        g_Hp.Angle = 0;
        g_Hp.Position = barTarget.Position + BarLift;
    }

    /// <summary>Plays its share of the body's order: 0 the laser fence, 1 the shoot state.</summary>
    public void StartAttack(int type)
    {
        if (type == 0)
        {
            stateAttackLaserFence = 0;
            int last = IsUpper ? 2 : 3;
            Action step = IsUpper ? LaserFenceAttack_PartUp : LaserFenceAttack_PartDown;
            Run(Helper.StartThread(step, () => stateAttackLaserFence >= last, null, AttackStep));
            return;
        }
        if (!IsUpper)
            Run(AttackLaserWaning());
        else
        {
            isShootingBullet = true;
            tmpTimeShootBullet = timeDelayShootBullet;
        }
    }

    public override void Die()
    {
        base.Die();
        if (!IsUpper && boss is not null)
            boss.numPartDownIsAlive--;
        EventManager.Instance.Raise(shakingCamera);
        ShowBar(false);
        StopRoutines();
        Node.SetActive(false);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    // Turns a direction of the part's own frame into the world's, by its angle alone.
    private Vector2 OwnFrame(Vector2 local) =>
        Vector2.Transform(local, Matrix3x2.CreateRotation(Node.Angle * MathF.PI / 180));

    private void ReportDone()
    {
        if (boss is not null)
            boss.numPartAttackDone++;
    }
}
