using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>A random spray centred on the aircraft, and with <see cref="m_aiming"/> following it as the spray runs.</summary>
public sealed class WaveBulletRandom : PyxRandomShot
{
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, false, null, m_aiming);

    public override void AimTarget()
    {
        m_targetTransform = PlayerSide.Aircraft?.Node;
        if (m_targetTransform is null)
            return;
        m_randomCenterAngle = PyxUtil.GetAngleFromTwoPosition(Node, m_targetTransform);
        Log.Debug($"m_randomCenterAngle_{m_randomCenterAngle}");
    }
}

/// <summary>A random spray at a random point of the left or right half of the lower screen.</summary>
public sealed class WaveBulletRandomAimingCenterScreen : PyxRandomLockOnShot
{
    // How far the points keep from the screen's sides and bottom.
    private const float Margin = 1.5f;

    public Vector2 targetMove;

    public WaveBulletRandomAimingCenterScreen() => m_setTargetFromTag = false;

    public override void AimTarget()
    {
        if (m_targetTransform.IfAlive is not { } target)
            return;
        target.Position = targetMove;
        m_randomCenterAngle = PyxUtil.GetAngleFromTwoPosition(Node, target);
    }

    public void Shoot(bool isLeft)
    {
        targetMove = isLeft
            ? GetRandomPositionInRange(Margin, -PlayArea.Right, Margin, 0)
            : GetRandomPositionInRange(-PlayArea.Left, -Margin, Margin, 0);
        AimTarget();
        Shot();
    }

    /// <summary>A point between the sides moved by the two deltas, and between the bottom moved up and a height.</summary>
    public static Vector2 GetRandomPositionInRange(
        float deltaLeft,
        float deltaRight,
        float deltaBottom,
        float deltaCenter
    ) =>
        new(
            Dice.Range(PlayArea.Left + deltaLeft, PlayArea.Right + deltaRight),
            Dice.Range(PlayArea.Bottom + deltaBottom, deltaCenter)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        m_targetTransform = new Node("target center point");
    }

    protected override void OnDestroy()
    {
        m_targetTransform?.Destroy();
        base.OnDestroy();
    }
}

/// <summary>A random spray at the aircraft that its owner switches on and off.</summary>
public sealed class WaveBulletRandomAimingSpread : PyxRandomLockOnShot
{
    public override void AimTarget()
    {
        m_targetTransform = PlayerSide.Aircraft?.Node;
        if (m_targetTransform is not null)
            m_randomCenterAngle = PyxUtil.GetAngleFromTwoPosition(Node, m_targetTransform);
    }

    /// <summary>Starts a spray, or ends the one under way at once.</summary>
    public void Shoot(bool isShooting)
    {
        if (isShooting)
        {
            Shot();
            return;
        }
        FinishedShot();
        ForceStopShooting();
    }
}
