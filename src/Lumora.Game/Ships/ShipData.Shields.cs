namespace Lumora.Game.Ships;

// A shield takes one hit of any size. Timed ones are also taken back by their giver; untimed ones stay until hit.
public sealed partial class ShipData
{
    /// <summary>The most shields, timed and untimed together, that the aircraft holds.</summary>
    [Range(0, 100)]
    public int maxShields = 10;

    private Node? gShieldTimeCoundDown;
    private Node? gShieldUnTime;

    public int numShieldTimeCountDown { get; private set; }
    public int numShieldUnTime { get; private set; }
    public bool isShieldTimeCoundDown => numShieldTimeCountDown > 0;
    public bool isShieldUnTime => numShieldUnTime > 0;
    public bool HasShield => isShieldTimeCoundDown || isShieldUnTime;

    /// <summary>A satellite's shield is up, which no hit wears down.</summary>
    public bool isShieldImortal { get; set; }
    public bool isShieldWhenRivive { get; set; }

    /// <summary>Adds as many timed shields as fit; a negative count removes them.</summary>
    public void AddShieldTimeCoundDown(int count)
    {
        numShieldTimeCountDown = Math.Clamp(numShieldTimeCountDown + count, 0, maxShields - numShieldUnTime);
        ShowShields(gShieldTimeCoundDown ??= AttachEffect("Prefabs/FX/ShieldTimeCountDown"), isShieldTimeCoundDown);
    }

    /// <summary>Adds as many untimed shields as fit; a negative count removes them.</summary>
    public void AddShieldUnTime(int count)
    {
        numShieldUnTime = Math.Clamp(numShieldUnTime + count, 0, maxShields - numShieldTimeCountDown);
        bool wasHeld = gShieldUnTime?.ActiveSelf == true;
        ShowShields(gShieldUnTime ??= AttachEffect("Prefabs/FX/Shield"), isShieldUnTime);
        if (wasHeld && !isShieldUnTime)
            Hud.gDefence.SetActive(false);
    }

    /// <summary>A hit takes shields, timed ones first.</summary>
    public void SubShield(int count)
    {
        bool timedSuffice = numShieldTimeCountDown >= count;
        if (isShieldTimeCoundDown)
            AddShieldTimeCoundDown(-count);
        if (!timedSuffice)
            AddShieldUnTime(-count);
    }

    public void ActiveShieldRivive(bool isActive) => shieldRivive.SetActive(isActive);

    private void ShowShields(Node bubble, bool isHeld)
    {
        bubble.SetActive(isHeld);
        bubble.Require<Animator>().SetFlag(IdleFlag, isHeld);
        Hud.SetUIShield(numShieldTimeCountDown + numShieldUnTime);
    }
}
