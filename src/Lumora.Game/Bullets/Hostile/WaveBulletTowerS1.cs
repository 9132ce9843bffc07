namespace Lumora.Game.Bullets.Hostile;

/// <summary>A tower's sound wave: bullets one after another along the heading of its turning gun.</summary>
public sealed class WaveBulletTowerS1 : VolleyShot
{
    /// <summary>The spawn point that stands for the shot's own place.</summary>
    public static readonly Vector2 NotSet = new(-10000, -10000);

    /// <summary>Degrees, added to the gun's own turn.</summary>
    public float m_angle = 180;
    public float m_betweenDelay = 0.1f;

    /// <summary>The gun part whose turn the bullets follow.</summary>
    public Node? rotationGun;

    /// <summary>Fires at the enemy's own bullet speed rather than the template's.</summary>
    public bool isHoldInfoParent = true;

    /// <summary>The muzzle, which the owner sets before each shot.</summary>
    public Vector2 posSpawn = NotSet;

    /// <summary>The heading of the last bullet.</summary>
    public float angle { get; private set; }

    protected override bool UsesAutoRelease => false;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (isHoldInfoParent && character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index)
    {
        angle = m_angle + (rotationGun?.Angle ?? 0);
        return Launch(angle, posSpawn == NotSet ? null : posSpawn);
    }
}
