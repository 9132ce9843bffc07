namespace Lumora.Game.Bullets.Player;

/// <summary>A row of the Parrot's feathers, side by side across the shot; during a power-up, the power feather.</summary>
public sealed class WaveParrot : VolleyShot
{
    /// <summary>Degrees, for every bullet of the row; 0 is up the screen. The Parrot turns its side guns by it.</summary>
    public float m_angle;

    /// <summary>Units between neighbouring bullets.</summary>
    public float m_Distance = 1;
    public required Template prefabBulletNormal;
    public Template? prefabBulletPow;

    protected override Template? BulletOfTemplate => prefabBulletNormal;

    /// <summary>Where the last bullet started.</summary>
    public Vector2 pos { get; private set; }
    public ShipController? ship { get; private set; }

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        ship = isLobby ? null : character as ShipController;
    }

    protected override void BeginVolley() =>
        m_bulletPrefab =
            ship is { parameterShip.isPow: true } && prefabBulletPow is not null ? prefabBulletPow : prefabBulletNormal;

    protected override PyxBullet? FireBullet(int index)
    {
        var start = Node.Position;
        pos = start with { X = start.X + m_Distance * (2 * index - m_bulletNum + 1) / 2 };
        return Launch(m_angle, pos);
    }
}
