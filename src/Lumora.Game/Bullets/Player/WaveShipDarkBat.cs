using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Bullets.Player;

/// <summary>
/// One line of the Dark Bat's gun: a bullet from each of its muzzles, all parallel. During a power-up it fires the
/// power bullet, when it has one.
/// </summary>
public sealed class WaveShipDarkBat : VolleyShot
{
    public required Template bulletNormal;
    public Template? bulletPow;

    protected override Template? BulletOfTemplate => bulletNormal;

    /// <summary>Degrees, for every bullet; 0 is up the screen.</summary>
    public float m_angle;

    /// <summary>Where bullet i starts, one muzzle a bullet.</summary>
    public List<Node> listPos = [];

    public DarkBatAircraft? ship { get; private set; }

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        ship = isLobby ? null : character as DarkBatAircraft;
    }

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(listPos.Count >= m_bulletNum, "listPos needs a muzzle for every bullet", nameof(listPos));
    }

    protected override void BeginVolley() =>
        m_bulletPrefab = ship is { parameterShip.isPow: true } && bulletPow is not null ? bulletPow : bulletNormal;

    protected override PyxBullet? FireBullet(int index) =>
        index < listPos.Count ? Launch(m_angle, listPos[index].Position) : null;
}
