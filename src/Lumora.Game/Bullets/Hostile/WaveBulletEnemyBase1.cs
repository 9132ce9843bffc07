namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A string of bullets from the enemy's muzzle, a short pause apart: straight at a fixed angle, or all at the
/// aircraft as it was when the string began.
/// </summary>
public class WaveBulletEnemyBase1 : VolleyShot
{
    /// <summary>Degrees, used unless the string aims; 180 is down the screen.</summary>
    public float m_angle = 180;

    /// <summary>Seconds between two bullets.</summary>
    public float m_betweenDelay = 0.1f;

    /// <summary>Aims at the aircraft, moved by <see cref="targetParallelDistance"/>.</summary>
    public bool isFollowShip;

    /// <summary>Fires at the enemy's own bullet speed rather than the template's.</summary>
    public bool isHoldInfoParent = true;
    public Vector2 targetParallelDistance;

    /// <summary>The unit direction of the last aim.</summary>
    public Vector2 difference { get; protected set; }

    /// <summary>The heading of the last aim.</summary>
    public float angle { get; protected set; } = 180;

    protected override bool UsesAutoRelease => false;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (isHoldInfoParent && character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    protected void AimAt(Vector2 point) => AimAt(Node.Position, point);

    protected void AimAt(Vector2 from, Vector2 point)
    {
        angle = PyxUtil.Aim(from, point, out var direction);
        difference = direction;
    }

    protected override void BeginVolley()
    {
        if (isFollowShip)
            AimAt(PlayerSide.AimPoint + targetParallelDistance);
    }

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index) => Launch(isFollowShip ? angle : m_angle);
}
