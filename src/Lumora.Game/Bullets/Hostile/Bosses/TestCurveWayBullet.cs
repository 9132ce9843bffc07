using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A line of bullets that leave one after another along <see cref="m_startAngle"/> and then, all at the same moment,
/// turn to fly straight down: each later bullet waits <see cref="m_betweenDelay"/> less before its turn. Its bullet
/// must be an <see cref="MB2Z10CustomCurveBullet"/>.
/// </summary>
public sealed class TestCurveWayBullet : PyxNwayShot
{
    /// <summary>The heading at which the turn sends every bullet: straight down.</summary>
    public const float TurnAngle = 180;

    /// <summary>The bullets' heading before the turn.</summary>
    [Range(-180, 180)]
    public float m_startAngle;

    /// <summary>Seconds between two bullets.</summary>
    [Range(0, 10)]
    public float m_betweenDelay = 0.1f;

    /// <summary>Seconds that the first bullet flies before the turn.</summary>
    [Range(0, 30)]
    public float timeRunningBeforeCallback = 1;

    // Only the count and the speed matter here, not the fan's ways.
    protected override string? Refusal => HasBullets ? null : NoBullets;

    public override void Shot() => StartShotCoroutine();

    /// <summary>The same as <see cref="Shot()"/>; the callback is not used.</summary>
    public void Shot(Action? callback) => StartShotCoroutine();

    public void StartShotCoroutine() => Run(ShotCoroutine());

    public IEnumerator<Wait> ShotCoroutine()
    {
        if (!HasBullets)
        {
            Refuse(NoBullets);
            yield break;
        }
        if (m_shooting)
            yield break;
        m_shooting = true;
        for (int i = 0; i < m_bulletNum; i++)
        {
            if (i >= 1 && m_nextLineDelay > 0)
            {
                FiredShot();
                yield return PyxUtil.WaitForSeconds(m_betweenDelay);
            }
            if (GetBullet(Node.Position, Node.Angle) is not { } bullet)
            {
                FiredShot();
                FinishedShot();
                yield break;
            }
            ShotBulletCustom(
                bullet,
                m_bulletSpeed,
                m_startAngle,
                timeBeforeCallback: timeRunningBeforeCallback - m_betweenDelay * i
            );
            AutoReleaseBullet(bullet);
        }
        FiredShot();
        FinishedShot();
    }

    /// <summary>Fires one bullet, which turns straight down after <paramref name="timeBeforeCallback"/> seconds.</summary>
    public void ShotBulletCustom(
        PyxBullet bullet,
        float speed,
        float angle,
        bool homing = false,
        Node? homingTarget = null,
        float homingAngleSpeed = 0,
        bool wave = false,
        float waveSpeed = 0,
        float waveRangeSize = 0,
        Node? targetTurn = null,
        bool isTurnTarget = false,
        Action? callback = null,
        float timeBeforeCallback = 0,
        float timeFlyBottom = 0
    )
    {
        if (bullet is MB2Z10CustomCurveBullet curve)
            curve.SetCallbackCondition(
                timeBeforeCallback,
                () => curve.ApplyNewMovement(new Course(curve.m_speed, TurnAngle) { IsTurnTarget = true }),
                true
            );
        else
            Refuse($"{bullet.Node.Path} is no curve bullet, so it never turns");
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
    }
}
