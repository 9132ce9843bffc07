using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Bullets.Player;

/// <summary>Up to three straight bolts from the Swallow's own muzzles: the nose, then the two wing roots.</summary>
public sealed class WaveShip3 : VolleyShot
{
    private const int MostBullets = 3;

    /// <summary>The muzzles of this volley, in firing order.</summary>
    public readonly Vector2[] listPos = new Vector2[MostBullets];
    public int bulletNum { get; private set; }

    /// <summary>The aircraft's three muzzles, left, nose, right.</summary>
    public List<Node> listPosShot { get; private set; } = [];

    protected override int BulletCount => bulletNum;

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        listPosShot = character switch
        {
            SwallowAircraft swallow => swallow.listPosShot,
            Hangar.Previews.SwallowAircraftLobby model => model.listPosShot,
            _ => listPosShot,
        };
        bulletNum = Math.Min(m_bulletNum, MostBullets);
    }

    protected override void BeginVolley()
    {
        bulletNum = Math.Min(m_bulletNum, MostBullets);
        ReadOnlySpan<int> muzzles = bulletNum switch
        {
            1 => [1],
            2 => [0, 2],
            _ => [0, 1, 2],
        };
        for (int i = 0; i < bulletNum; i++)
            listPos[i] = listPosShot[muzzles[i]].Position;
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = GetBullet(listPos[index], Node.Angle);
        if (bullet is ShipBullet3 bolt)
            bolt.isFollowTarget = false;
        ShotBullet(bullet, m_bulletSpeed, 0);
        return bullet;
    }
}
