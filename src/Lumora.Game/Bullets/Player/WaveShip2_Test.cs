namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A row of parallel bolts, side by side across the shot. Every few volleys it fires the alternate bolt; during a
/// power-up, the power bolt.
/// </summary>
public sealed class WaveShip2_Test : VolleyShot
{
    /// <summary>Normal volleys between two alternate ones are drawn from the fewest to the most.</summary>
    [Range(0, 100)]
    public int fewestNormal = 2;

    [Range(0, 100)]
    public int mostNormal = 4;

    /// <summary>Degrees, for every bolt of the row; 0 is up the screen.</summary>
    public float m_angle;

    /// <summary>Units between neighbouring bolts.</summary>
    public float m_Distance = 1;
    public required Template prefabBullet0;
    public required Template prefabBullet1;
    public required Template prefabBulletPow;

    protected override Template? BulletOfTemplate => prefabBullet0;

    /// <summary>Normal volleys before the next alternate one.</summary>
    public int timeRandomBullet = 3;

    /// <summary>Normal volleys fired since the last alternate one.</summary>
    public int tmpTimeBullet;

    /// <summary>Where the last bolt started.</summary>
    public Vector2 pos { get; private set; }
    public ShipController? ship { get; private set; }

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        ship = isLobby ? null : character as ShipController;
    }

    protected override void BeginVolley()
    {
        if (ship?.parameterShip.isPow == true)
            m_bulletPrefab = prefabBulletPow;
        else if (tmpTimeBullet < timeRandomBullet)
        {
            m_bulletPrefab = prefabBullet0;
            tmpTimeBullet++;
        }
        else
        {
            (m_bulletPrefab, tmpTimeBullet) = (prefabBullet1, 0);
            timeRandomBullet = Dice.Range(fewestNormal, mostNormal + 1);
        }
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var start = Node.Position;
        pos = start with { X = start.X + m_Distance * (2 * index - m_bulletNum + 1) / 2 };
        return Launch(m_angle, pos);
    }
}
