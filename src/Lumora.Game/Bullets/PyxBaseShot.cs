namespace Lumora.Game.Bullets;

/// <summary>Takes bullets from the pool and launches them in a pattern, one volley for each call of Shot.</summary>
public abstract partial class PyxBaseShot : Component
{
    public Template? m_bulletPrefab;
    public int m_bulletNum = 10;

    /// <summary>Units per second.</summary>
    public float m_bulletSpeed = 2;

    /// <summary>Speed that a bullet gains, and degrees that it turns, per second.</summary>
    public float m_accelerationSpeed;
    public float m_accelerationTurn;

    /// <summary>Bullets stand still from the pause time to the resume time, in seconds of their life.</summary>
    public bool m_usePauseAndResume;
    public float m_pauseTime;
    public float m_resumeTime;

    public bool m_useAutoRelease;
    public float m_autoReleaseTime = 10;

    public Signal m_shotFiredCallbackEvents = new();
    public Signal m_shotFinishedCallbackEvents = new();

    /// <summary>A volley is under way.</summary>
    public bool shooting => m_shooting;

    /// <summary>The aircraft, device or enemy that fires.</summary>
    public Component? character { get; protected set; }

    /// <summary>The shot belongs to a preview in the lobby.</summary>
    public bool isLooby { get; protected set; }

    protected bool m_shooting { get; set; }
    protected bool isChangeDmg { get; private set; }
    protected float dmg { get; private set; }

    public virtual void Init(Component? character, bool isLobby) => (this.character, isLooby) = (character, isLobby);

    /// <summary>From now on every bullet takes this percentage of the aircraft's maximum hit points.</summary>
    public virtual void SetDamage(float _dmg) => (dmg, isChangeDmg) = (_dmg, true);

    public abstract void Shot();

    /// <summary>Ends the volley. Bullets in flight fly on.</summary>
    public virtual void ForceStopShooting()
    {
        m_shooting = false;
        StopRoutines();
    }

    protected override void OnDisable() => ForceStopShooting();

    /// <summary>Why these settings allow no volley, or null.</summary>
    protected virtual string? Refusal => null;

    // A gun that keeps trying reports why it cannot fire once, not at every try.
    private bool refusalReported;

    /// <summary>
    /// Whether a call of Shot may start a volley: a lock-on form aims first and refuses without a target, and then the
    /// node must be active (unless the pattern never pauses), the settings must allow a volley, and none may be under
    /// way. Most lock-on forms do not aim while a volley runs; those that do say so in
    /// <see cref="PyxLockOn.AimsWhileShooting"/>.
    /// </summary>
    protected bool MayStartVolley(bool needsActiveNode = true)
    {
        if (!AimBeforeVolley())
            return false;
        TakePlace();
        if (needsActiveNode && !Node.ActiveInHierarchy)
            return false;
        if (Refusal is { } reason)
        {
            Refuse(reason);
            return false;
        }
        return !m_shooting;
    }

    /// <summary>Runs at every call that gets past the aim, even one that a running volley then ignores.</summary>
    protected virtual void TakePlace() { }

    /// <summary>
    /// Reports why the shot fires nothing, with its place, the first time only: the copies of one pooled gun share a
    /// place, and so a line.
    /// </summary>
    protected void Refuse(string reason)
    {
        if (refusalReported)
            return;
        refusalReported = true;
        Log.WarningOnce($"{Node.Path}: {reason}");
    }

    protected PyxBullet? GetBullet(Vector2 position, float rotation, bool forceInstantiate = false) =>
        PyxObjectPool.instance.GetBullet(m_bulletPrefab, position, rotation, forceInstantiate);

    /// <summary>A course with this shot's acceleration and pause, to be adjusted by <c>with</c>.</summary>
    protected Course CourseOf(float speed, float angle) =>
        new(speed, angle)
        {
            accelSpeed = m_accelerationSpeed,
            accelTurn = m_accelerationTurn,
            pauseAndResume = m_usePauseAndResume,
            pauseTime = m_pauseTime,
            resumeTime = m_resumeTime,
        };

    protected void ShotBullet(PyxBullet? bullet, float speed, float angle) =>
        ShotBullet(bullet, CourseOf(speed, angle));

    protected void ShotBullet(PyxBullet? bullet, in Course course)
    {
        if (bullet is null)
            return;
        bullet.Init(character);
        if (isChangeDmg)
            bullet.SetDamage(dmg);
        bullet.Shot(course);
    }

    /// <summary>Takes a bullet and launches it at the shot's speed, from the shot unless another point is given.</summary>
    protected PyxBullet? Launch(float angle, Vector2? from = null) => Launch(CourseOf(m_bulletSpeed, angle), from);

    /// <inheritdoc cref="Launch(float, Vector2?)"/>
    protected PyxBullet? Launch(in Course course, Vector2? from = null)
    {
        var bullet = GetBullet(from ?? Node.Position, Node.Angle);
        ShotBullet(bullet, course);
        return bullet;
    }

    /// <summary>Starts the bullet's release timer, if this shot uses one.</summary>
    protected void AutoReleaseBullet(PyxBullet bullet)
    {
        if (m_useAutoRelease && m_autoReleaseTime >= 0)
            bullet.ReleaseBullet(m_autoReleaseTime);
    }

    protected void FiredShot() => m_shotFiredCallbackEvents.Invoke();

    protected void FinishedShot()
    {
        m_shotFinishedCallbackEvents.Invoke();
        m_shooting = false;
    }
}
