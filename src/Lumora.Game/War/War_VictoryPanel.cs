using Lumora.Game.Gameplay.Panels;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.War;

/// <summary>
/// A won War run. Opening it pays the run's coins, the zone's coins and War medals through its cells, and the skin's
/// bonus; the best score is kept, and the way home leads back to the War lobby.
/// </summary>
public sealed class War_VictoryPanel : ResultPanel
{
    // Seconds after opening: the stars, then the rest of the panel, then the back key again.
    private const float StarDelay = 1;
    private const float GroupDelay = 0.5f;
    private const float BackDelay = 0.5f;

    // The back key is held off for at most this long after opening.
    private const float BackLockSeconds = 5;

    /// <summary>A worn skin earns this share of a run's coins on top.</summary>
    public const float SkinBonus = 0.1f;

    public required Button btnHome;
    public required List<War_RewardVictory> listElementRewad;
    public required Node objGroup;
    public required Animator animatorStar;

    public int bestScore { get; private set; }
    public float tmpTime { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnHome.onClick.Add(OnClickBtnHome);
    }

    protected override void OnDestroy() => Manager.isNoBack = false;

    protected override void OnOpen()
    {
        tmpTime = 0;
        Game.noBackHome = true;
        objGroup.SetActive(false);
        SetInfo();
        Run(ShowInTurn());
    }

    /// <summary>
    /// Books the win, once. Each cell pays its reward; a worn skin then adds a tenth of the run's coins and the zone's
    /// coins together, as the skin bonus has always been reckoned. What the panel shows is what was credited.
    /// </summary>
    public void SetInfo()
    {
        int runCoins = Math.Max(Data.coin, 0);
        User.AddCoin(runCoins, Analytics.WIN);
        SaveBestScore();
        bestScore = SaveData.GetBestScore((int)User.currentGameModeSelect);

        var zones = Helper.WarConfig.zones;
        int zoneId = War_Lobby.currentZone;
        var zone = zoneId >= 0 && zoneId < zones.Length ? zones[zoneId] : new WarZoneItemConfig();
        int zoneCoins = 0;
        foreach (var cell in listElementRewad)
        {
            int paid = cell.SetInfo(zone);
            if (cell.typeGift == TypeGift.Coin)
                zoneCoins += paid;
        }

        bool skin = Game.shipController is { idSkin: >= 1 };
        int skinBonus = SkinBonusOf(runCoins, zoneCoins, skin);
        if (skin)
            User.AddCoin(skinBonus, "skin_ship");
        Data.coin = runCoins + zoneCoins + skinBonus;
        tmpCoin = Data.coin;
        ShowCoin(Data.coin);
        txtCurrentScore.Value = Number(Data.score);
    }

    /// <summary>
    /// A worn skin's coins for a win: a tenth of the run's and the zone's coins, the zone's counted with a tenth more,
    /// as the bonus has always been reckoned; only the zone's own coins are credited for the zone.
    /// </summary>
    public static int SkinBonusOf(int runCoins, int zoneCoins, bool isSkinWorn)
    {
        if (!isSkinWorn)
            return 0;
        long reckoned = (long)runCoins + zoneCoins + (int)(zoneCoins * SkinBonus);
        return (int)Math.Min(reckoned * SkinBonus, int.MaxValue);
    }

    private IEnumerator<Wait> ShowInTurn()
    {
        yield return Wait.Seconds(StarDelay);
        animatorStar.Node.SetActive(true);
        animatorStar.Play("Shine");
        yield return Wait.Seconds(GroupDelay);
        objGroup.SetActive(true);
        yield return Wait.Seconds(BackDelay);
        Manager.isNoBack = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Game.noBackHome)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime > BackLockSeconds)
        {
            tmpTime = 0;
            Game.noBackHome = false;
        }
    }

    /// <summary>Back to the lobby, which opens the War lobby again.</summary>
    public void OnClickBtnHome() => GoToLobby(TypeModeLobby.PVPWar);
}
