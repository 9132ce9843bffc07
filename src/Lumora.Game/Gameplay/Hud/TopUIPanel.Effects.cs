namespace Lumora.Game.Gameplay.Hud;

// What protects and strengthens the aircraft just now. An effect's fill is the share of its time that is left.
public sealed partial class TopUIPanel
{
    /// <summary>Shown while untimed shields protect the aircraft.</summary>
    public required Node gDefence;

    /// <summary>Shown while the deflector shield is charged.</summary>
    public required Node gLighting;

    public required List<Image> listNumShield;
    public required Picture sprShieldOn;
    public required Picture sprShieldOff;

    public required Node gIconShield;
    public required Node gMagnet;
    public required Node gHealth;
    public required Node gPow;
    public required Node gLevelPlus;
    public required Image imgIconShield_;
    public required Image imgIconMagnet;
    public required Image imgIconHealth;
    public required Image imgIconPow;
    public required Image imgIconLevelPlus;
    public required Node objBoxDevice;

    /// <summary>Lights a pip for each shield that the aircraft holds, up to the ten that it can hold.</summary>
    public void SetUIShield(int numShield)
    {
        HideAllUIShield();
        for (int i = 0; i < Math.Min(numShield, listNumShield.Count); i++)
            listNumShield[i].image = sprShieldOn;
        if (User.IsPlayingPvp1vs1OrWar())
            GameController.Instance.RecordShield(Math.Min(numShield, listNumShield.Count));
    }

    public void HideAllUIShield()
    {
        foreach (var pip in listNumShield)
            pip.image = sprShieldOff;
    }

    public void ActiveShield(bool isActive)
    {
        if (gIconShield.ActiveSelf != isActive)
            ShowEffect(gIconShield, imgIconShield_, isActive);
    }

    public void ActivePowItem(bool isActive) => ShowEffect(gPow, imgIconPow, isActive);

    public void ActiveHealthItem(bool isActive) => ShowEffect(gHealth, imgIconHealth, isActive);

    public void ActiveMagnetItem(bool isActive) => ShowEffect(gMagnet, imgIconMagnet, isActive);

    public void ActiveLevelPlusItem(bool isActive) => ShowEffect(gLevelPlus, imgIconLevelPlus, isActive);

    public void ActiveBoxDevice(bool isActive) => objBoxDevice.SetActive(isActive);

    public void CountDownShield(float fill) => imgIconShield_.Fill = fill;

    public void CountDownPowItem(float fill) => imgIconPow.Fill = fill;

    public void CountDownHealthItem(float fill) => imgIconHealth.Fill = fill;

    public void CountDownMagnetItem(float fill) => imgIconMagnet.Fill = fill;

    public void CountDownLevelPlusItem(float fill) => imgIconLevelPlus.Fill = fill;

    private static void ShowEffect(Node icon, Image timeLeft, bool isActive)
    {
        icon.SetActive(isActive);
        timeLeft.Fill = 1;
    }
}
