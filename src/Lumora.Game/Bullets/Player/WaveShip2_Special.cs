namespace Lumora.Game.Bullets.Player;

/// <summary>
/// The Linnet's special spread. Its fan mixes two kinds of bolt, and every few volleys it fires the alternate
/// variant of both; during a power-up, the power variant.
/// </summary>
public sealed class WaveShip2_Special : ShipFanShot
{
    /// <summary>Normal volleys between two alternate ones are drawn from the fewest to the most.</summary>
    [Range(0, 100)]
    public int fewestNormal = 2;

    [Range(0, 100)]
    public int mostNormal = 4;

    /// <summary>The centre and outer bolts, by variant: normal, alternate, power (the last).</summary>
    public Template[] prefabs00 = [];

    /// <summary>The inner bolts, by the same variants.</summary>
    public Template[] prefabs10 = [];

    /// <summary>Normal volleys to fire before the next alternate one.</summary>
    public float timeRandomBullet;

    /// <summary>Normal volleys fired since the last alternate one.</summary>
    public float tmpTimeBullet;

    public int indexBullet { get; private set; }
    public ShipController? ship { get; private set; }

    private int PowerVariant => prefabs00.Length - 1;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        ship = isLobby ? null : character as ShipController;
    }

    protected override Template? BulletOfTemplate => prefabs00.FirstOrDefault();

    /// <summary>Loads the template of bullet <paramref name="index"/> of this volley.</summary>
    public void SetBullet(int index) => m_bulletPrefab = (IsCentreOrOuter(index) ? prefabs00 : prefabs10)[indexBullet];

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(
            prefabs00.Length >= 3,
            "prefabs00 needs a normal, an alternate and a power bolt",
            nameof(prefabs00)
        );
        check.Require(
            prefabs10.Length == prefabs00.Length,
            "prefabs10 needs as many variants as prefabs00",
            nameof(prefabs10)
        );
    }

    protected override void BeginVolley()
    {
        if (ship?.parameterShip.isPow == true)
        {
            // A power-up volley neither counts nor resets the alternation.
            indexBullet = PowerVariant;
        }
        else if (tmpTimeBullet >= timeRandomBullet)
        {
            (tmpTimeBullet, indexBullet) = (0, 1);
            timeRandomBullet = Dice.Range(fewestNormal, mostNormal + 1);
        }
        else
        {
            tmpTimeBullet += 1;
            indexBullet = 0;
        }
    }

    protected override PyxBullet? FireBullet(int index)
    {
        SetBullet(index);
        return base.FireBullet(index);
    }

    // By the fan's order of ways, these are the centre and the outermost bolts.
    private bool IsCentreOrOuter(int index) =>
        m_bulletNum switch
        {
            1 => true,
            2 => false,
            3 => index == 0,
            4 => index >= 2,
            _ => index is 0 or 3 or 4,
        };
}
