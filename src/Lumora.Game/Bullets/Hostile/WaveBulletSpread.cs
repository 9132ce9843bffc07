namespace Lumora.Game.Bullets.Hostile;

/// <summary>One fan of all its bullets at once; following the aircraft, it aims afresh before every bullet.</summary>
public sealed class WaveBulletSpread : VolleyShot
{
    public float m_centerAngle;
    public float m_betweenAngle = 10;

    /// <summary>Fires at the enemy's own bullet speed rather than the template's.</summary>
    public bool isHoldInfoParent = true;
    public bool isFollowShip;

    /// <summary>The unit direction of the last aim.</summary>
    public Vector2 difference { get; private set; }

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => false;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (isHoldInfoParent && character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = GetBullet(Node.Position, Node.Angle);
        if (bullet is null)
            return null;
        if (isFollowShip)
        {
            m_centerAngle = PyxUtil.Aim(Node.Position, PlayerSide.AimPoint, out var direction);
            difference = direction;
        }
        ShotBullet(bullet, m_bulletSpeed, PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle));
        return bullet;
    }
}
