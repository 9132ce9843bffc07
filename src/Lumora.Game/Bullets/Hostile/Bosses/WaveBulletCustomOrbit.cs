namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A stream of bullets that all leave at one angle and, if <see cref="isActiveOrbit2"/>, all turn onto a second course
/// at the same moment, <see cref="timeRunningBeforeCallback"/> after the first left: the later bullets then speed up
/// harder, so that the stream fans out along its new course. The octopus's tentacles fire it from their pincers.
/// </summary>
public sealed class WaveBulletCustomOrbit : PyxBaseShot
{
    private const string NoBullets = "Cannot shot because BulletNum or BulletSpeed is not set.";

    /// <summary>Where the bullets appear; the shot's own node if none.</summary>
    public Node? spawnPosition;

    /// <summary>Degrees: the heading of every bullet as it leaves.</summary>
    public float m_startAngle = 180;

    /// <summary>Seconds between bullets, and the stagger of their course changes.</summary>
    public float m_betweenDelay = 0.1f;

    public Node? m_targetTransform;

    /// <summary>The pause between bullets is kept only while this is above 0.</summary>
    public float m_nextLineDelay = 0.1f;

    /// <summary>Seconds of flight of the first bullet before the course change.</summary>
    public float timeRunningBeforeCallback = 1;

    public bool isActiveOrbit2;
    public float speed2 = 3;
    public float angle2 = 180;
    public float accelSpeed2;
    public float accelTurn2;

    public override void Shot() => Shot(null);

    /// <summary>As <see cref="Shot()"/>; the callback is not called.</summary>
    public void Shot(Action? callback)
    {
        if (m_bulletNum <= 0 || m_bulletSpeed <= 0)
        {
            Log.WarningOnce($"{Node.Path}: {NoBullets}");
            return;
        }
        if (m_shooting || !Node.ActiveInHierarchy)
            return;
        m_shooting = true;
        Run(Stream());
    }

    private IEnumerator<Wait> Stream()
    {
        for (int i = 0; i < m_bulletNum; i++)
        {
            if (i > 0 && m_nextLineDelay > 0)
            {
                FiredShot();
                yield return PyxUtil.WaitForSeconds(m_betweenDelay);
            }
            var from = (spawnPosition ?? Node).Position;
            if (GetBullet(from, Node.Angle) is not { } taken)
                break;
            if (taken.Node.Get<OctopusCustomOrbitBullet>() is not { } bullet)
            {
                taken.Release();
                break;
            }
            ShotBulletCustom(
                i,
                bullet,
                m_bulletSpeed,
                m_startAngle,
                homing: false,
                homingTarget: null,
                homingAngleSpeed: 0,
                wave: false,
                waveSpeed: 0,
                waveRangeSize: 0,
                targetTurn: null,
                isTurnTarget: false,
                timeRunningBeforeCallback
            );
            AutoReleaseBullet(bullet);
        }
        FiredShot();
        FinishedShot();
    }

    /// <summary>Launches one bullet and, with the second course on, books its change.</summary>
    public void ShotBulletCustom(
        int indexOrder,
        OctopusCustomOrbitBullet? bullet,
        float speed,
        float angle,
        bool homing,
        Node? homingTarget,
        float homingAngleSpeed,
        bool wave,
        float waveSpeed,
        float waveRangeSize,
        Node? targetTurn,
        bool isTurnTarget,
        float timeBeforeCallback
    )
    {
        if (bullet is null)
            return;
        ShotBullet(
            bullet,
            CourseOf(speed, angle) with
            {
                Homing = homing,
                HomingTarget = homingTarget,
                HomingAngleSpeed = homingAngleSpeed,
                Wave = wave,
                WaveSpeed = waveSpeed,
                WaveRangeSize = waveRangeSize,
                TargetTurn = targetTurn,
                IsTurnTarget = isTurnTarget,
            }
        );
        if (!isActiveOrbit2)
            return;
        var second = new Course(speed2, angle2)
        {
            accelSpeed = accelSpeed2 * indexOrder * 0.5f,
            accelTurn = accelTurn2,
        };
        bullet.SetCallbackCondition(
            timeBeforeCallback - m_betweenDelay * indexOrder,
            () => bullet.ApplyNewMovement(second)
        );
    }
}
