namespace Lumora.Game.Bullets.Hostile;

/// <summary>One bullet from each muzzle at once, all flying the heading from the shot to the aircraft.</summary>
public class WaveBulletStraightEnemy : VolleyShot
{
    /// <summary>One muzzle for each bullet.</summary>
    public List<Node> pos = [];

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

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(pos.Count >= m_bulletNum, "pos needs a muzzle for each bullet", nameof(pos));
    }

    protected override void BeginVolley()
    {
        angle = PyxUtil.Aim(Node.Position, PlayerSide.AimPoint, out var direction);
        difference = direction;
    }

    protected override PyxBullet? FireBullet(int index) =>
        index < pos.Count ? Launch(angle, pos[index].Position) : null;
}
