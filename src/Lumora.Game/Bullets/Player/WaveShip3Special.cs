namespace Lumora.Game.Bullets.Player;

/// <summary>
/// The Swallow's lines of fire beyond the third: a ring of bolts from the aircraft that turn, two units out, at the
/// nearest enemy within reach.
/// </summary>
public sealed class WaveShip3Special : VolleyShot
{
    private const int StraightLines = 3;

    /// <summary>Units around the aircraft in which it looks for the nearest enemy.</summary>
    [Range(0, 50)]
    public float reach = 7;

    public float m_centerAngle = 180;
    public float m_betweenAngle;

    public int bulletnum { get; private set; }
    public Node? transformShip { get; private set; }
    public Collider? g_target { get; private set; }

    protected override string? Refusal => m_bulletNum > StraightLines && m_bulletSpeed > 0 ? null : NoBullets;

    protected override int BulletCount => bulletnum;

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        transformShip = isLobby ? character?.Node : (character as ShipController)?.shipData.transformShip;
        bulletnum = m_bulletNum - StraightLines;
    }

    protected override void BeginVolley()
    {
        bulletnum = m_bulletNum - StraightLines;
        m_betweenAngle = 360 / bulletnum;
        g_target = PyxUtil.SkyOrWaterEnemy(Node.Position, reach);
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var start = transformShip?.Position ?? Node.Position;
        var bullet = GetBullet(start, Node.Angle);
        (bullet as ShipBullet3)?.InitFollow(start, g_target);
        ShotBullet(bullet, m_bulletSpeed, PyxUtil.FanAngle(index, bulletnum, m_centerAngle, m_betweenAngle));
        return bullet;
    }
}
