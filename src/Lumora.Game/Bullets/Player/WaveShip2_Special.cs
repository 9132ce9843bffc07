using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Bullets.Player;

/// <summary>
/// The Linnet's spread: a fan whose middle and outer bullets look unlike the inner ones, with an alternate volley
/// every few, and the power-up bullet throughout while the power-up runs.
/// </summary>
public sealed class WaveShip2_Special : WaveShip1
{
    /// <summary>By variant: normal, alternate, power-up. Bullets at the middle and the outer ends of the fan.</summary>
    public List<Template> prefabs00 = [];

    /// <summary>By variant, as <see cref="prefabs00"/>: the bullets between.</summary>
    public List<Template> prefabs10 = [];

    /// <summary>Normal volleys before the next alternate one.</summary>
    public int timeRandomBullet;

    private int tmpTimeBullet;

    /// <summary>The variant of the volley under way.</summary>
    public int indexBullet { get; private set; }

    public LinnetAircraft? ship { get; private set; }

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (!isLobby)
            ship = character as LinnetAircraft;
    }

    /// <summary>Takes the template of bullet <paramref name="i"/> of the volley.</summary>
    public void SetBullet(int i)
    {
        bool isOuter = m_bulletNum switch
        {
            1 => true,
            2 => false,
            3 => i == 0,
            4 => i >= 2,
            _ => i is 0 or 3 or 4,
        };
        m_bulletPrefab = (isOuter ? prefabs00 : prefabs10)[indexBullet];
    }

    protected override void BeginVolley()
    {
        if (ship?.parameterShip.isPow == true)
        {
            indexBullet = prefabs00.Count - 1;
        }
        else if (tmpTimeBullet >= timeRandomBullet)
        {
            tmpTimeBullet = 0;
            timeRandomBullet = Dice.Range(2, 5);
            indexBullet = 1;
        }
        else
        {
            tmpTimeBullet++;
            indexBullet = 0;
        }
    }

    protected override PyxBullet? FireBullet(int index)
    {
        SetBullet(index);
        return base.FireBullet(index);
    }
}
