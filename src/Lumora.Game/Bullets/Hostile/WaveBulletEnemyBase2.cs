namespace Lumora.Game.Bullets.Hostile;

/// <summary>A string of straight bullets, each aimed afresh, so that it tracks the aircraft bullet by bullet.</summary>
public sealed class WaveBulletEnemyBase2 : VolleyShot
{
    /// <summary>Seconds between two bullets.</summary>
    public float m_betweenDelay = 0.1f;

    /// <summary>The heading of the last aim.</summary>
    public float angle { get; private set; }

    /// <summary>The unit direction of the last aim.</summary>
    public Vector2 difference { get; private set; }

    protected override bool UsesAutoRelease => false;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = GetBullet(Node.Position, Node.Angle);
        if (bullet is not BulletBase2 straight)
        {
            // A template of another kind ends the string; the bullet it gave goes straight back.
            bullet?.Release();
            return null;
        }
        angle = PyxUtil.Aim(Node.Position, PlayerSide.AimPoint, out var direction);
        difference = direction;
        straight.Init(direction);
        ShotBullet(straight, m_bulletSpeed, angle);
        return straight;
    }
}
