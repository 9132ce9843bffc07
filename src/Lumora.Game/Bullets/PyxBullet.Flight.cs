namespace Lumora.Game.Bullets;

public partial class PyxBullet
{
    private const float TurnTargetReach = 0.1f;

    private Course course;

    public float m_speed { get; set; }

    /// <summary>The heading at launch; for a waving bullet, the middle of its swing.</summary>
    public float m_angle { get; set; }
    public float m_accelSpeed { get; set; }
    public float m_accelTurn { get; set; }
    public bool m_homing { get; set; }
    public Node? m_homingTarget { get; set; }

    /// <summary>Seconds since the launch.</summary>
    protected float m_selfTimeCount { get; private set; }

    /// <summary>Sixtieths of a second spent waving.</summary>
    protected float m_selfFrameCnt { get; private set; }

    /// <summary>Whether the bullet swings about its heading.</summary>
    public bool m_wave => course.Wave;

    /// <summary>Whether the bullet stands still between its pause and resume times.</summary>
    public bool m_pauseAndResume => course.pauseAndResume;

    private bool IsPaused =>
        m_pauseAndResume
        && course.pauseTime >= 0
        && m_selfTimeCount >= course.pauseTime
        && m_selfTimeCount < course.resumeTime;

    /// <summary>Launches the bullet, unless it is in flight already.</summary>
    public void Shot(in Course launch)
    {
        if (shooting)
            return;
        ApplyNewMovement(launch);
        (m_selfTimeCount, m_selfFrameCnt) = (0, 0);
    }

    /// <summary>Changes course in flight. The bullet keeps its age.</summary>
    public void ApplyNewMovement(in Course next)
    {
        course = next;
        (m_speed, m_angle) = (next.Speed, next.Angle);
        (m_accelSpeed, m_accelTurn) = (next.accelSpeed, next.accelTurn);
        (m_homing, m_homingTarget) = (next.Homing, next.HomingTarget);
        shooting = true;
        Node.Angle = next.Angle;
    }

    /// <summary>One frame of flight.</summary>
    public virtual void UpdateMove()
    {
        if (!shooting)
            return;
        if (!InLobby && Node.Position.Y > PyxBulletManager.instance.Ceiling)
        {
            Release();
            return;
        }

        float delta = PyxTimer.deltaTime;
        m_selfTimeCount += delta;
        if (IsPaused)
            return;
        Turn(delta);
        m_speed += m_accelSpeed * delta;
        if (isEnemyBullet && course.IsTurnTarget && m_speed < 0)
            FlyBack(delta);
        else
            FlyAhead();
        m_tentacleBullet?.UpdateRotate();
    }

    /// <summary>Moves a frame's way along the heading.</summary>
    protected void FlyAhead() => Node.LocalPosition += Node.Up * (m_speed * PyxTimer.deltaTime);

    private void Turn(float delta)
    {
        if (m_homing)
            TurnToTarget(delta);
        else if (m_wave)
            Swing(delta);
        else
            Node.LocalAngle += m_accelTurn * delta;
    }

    private void TurnToTarget(float delta)
    {
        if (!m_homingTarget.IsAlive || course.HomingAngleSpeed <= 0)
            return;
        float wanted = PyxUtil.GetAngleFromTwoPosition(Node, m_homingTarget);
        Node.LocalAngle = Maths.MoveTowardsAngle(Node.LocalAngle, wanted, course.HomingAngleSpeed * delta);
    }

    private void Swing(float delta)
    {
        m_angle += m_accelTurn * delta;
        if (course is { WaveSpeed: > 0, WaveRangeSize: > 0 })
            Node.LocalAngle = m_angle + PyxUtil.Swing(course.WaveRangeSize, course.WaveSpeed, m_selfFrameCnt);
        m_selfFrameCnt += PyxTimer.deltaFrameCount;
    }

    private void FlyBack(float delta)
    {
        if (course.TargetTurn.IfAlive is not { } target)
            return;
        Node.LocalPosition += (Node.Position - target.Position).Normalized * (m_speed * delta);
        if (Vector2.Distance(Node.Position, target.Position) < TurnTargetReach)
            Release();
    }
}
