using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Bullets.Player;

/// <summary>
/// The PH90's spray: its bullets leave one by one in random order, each at a random speed and heading within the
/// range, with short random gaps. Evenly distributed, each quarter of the range gets its share.
/// </summary>
public sealed class WaveShipPH90 : VolleyShot
{
    private const string NoSpeeds = "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax is not set.";
    private const int Quarters = 4;

    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_randomCenterAngle = 180;
    public float m_randomRangeSize = 360;

    /// <summary>Units a second.</summary>
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;

    /// <summary>Seconds between two bullets.</summary>
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;
    public bool m_evenlyDistribute = true;
    public Template? prefabBulletNormal;
    public Template? prefabBulletPow;

    protected override Template? BulletOfTemplate => prefabBulletNormal;

    private readonly List<int> numbers = [];

    // The count of this volley; the owner may change the count while it runs.
    private int volleyCount;

    public PH90Aircraft? ship { get; private set; }
    public bool isLobby { get; private set; }

    protected override string? Refusal =>
        m_bulletNum > 0 && m_randomSpeedMin > 0 && m_randomSpeedMax > 0 ? null : NoSpeeds;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        this.isLobby = isLobby;
        ship = isLobby ? null : character as PH90Aircraft;
    }

    public override void Shot()
    {
        // The lobby's model has no power-up: it always sprays the normal bullet.
        m_bulletPrefab = ship?.parameterShip.isPow == true ? prefabBulletPow : prefabBulletNormal;
        base.Shot();
    }

    protected override void BeginVolley()
    {
        numbers.Clear();
        volleyCount = m_bulletNum;
        for (int i = 0; i < volleyCount; i++)
            numbers.Add(i);
    }

    protected override PyxBullet? FireBullet(int index)
    {
        if (numbers.Count == 0)
            return null;
        int pick = Dice.Range(0, numbers.Count);
        int number = numbers[pick];
        numbers.RemoveAt(pick);

        float low = m_randomCenterAngle - m_randomRangeSize / 2;
        float high = m_randomCenterAngle + m_randomRangeSize / 2;
        int perQuarter = volleyCount / Quarters;
        if (m_evenlyDistribute && perQuarter > 0)
        {
            float quarter = m_randomRangeSize / Quarters;
            low += quarter * (number / perQuarter);
            high = low + quarter;
        }
        float speed = Dice.Range(m_randomSpeedMin, m_randomSpeedMax);
        return Launch(CourseOf(speed, Dice.Range(low, high)));
    }

    protected override Wait? PauseBefore(int index) =>
        m_randomDelayMin >= 0 && m_randomDelayMax > 0 ? Pause(Dice.Range(m_randomDelayMin, m_randomDelayMax)) : null;
}
