using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A lost run. Its coins are still paid and the defeat is counted, once, as the panel comes up; then the skull plays,
/// the score counts up, and the player may double the coins for a video, replay for energy or leave.
/// </summary>
public sealed class MissionFaildPanel : ResultPanel
{
    // Seconds before the skull appears.
    private const float SkullDelay = 1;

    public Node? fx;
    public required Button btnReplay;
    public required Button btnHome;
    public required Button btnAir;
    public required Button btnLevelMap;
    public required Button btnWatchVideo;
    public Button? btnRank;
    public SkullMissionFaild? skull;
    public Node? objDisableX2Coin;
    public Node? objX2Coins;

    /// <summary>The share offer; what it shares is its own handler's, which raises <see cref="EventShareSuccess"/>.</summary>
    public Button? btnShareFb;
    public Node? objDisableShare;

    /// <summary>Packs offered after a defeat: those of the zone reached, up to one a button.</summary>
    public List<InfoPackSale> btnSales = [];

    /// <summary>What each zone's defeat offers, in order; zones past the last share its list.</summary>
    private static readonly IdPackIap[][] zonePacks =
    [
        [IdPackIap.Starter_Pack, IdPackIap.Supply_pack, IdPackIap.Big_Coin_Pack],
        [IdPackIap.Fantastic3, IdPackIap.Supply_pack, IdPackIap.Materials_Pack],
        [IdPackIap.Golden_Pack, IdPackIap.X_File, IdPackIap.Super_Coin_Pack],
        [IdPackIap.DarkPack, IdPackIap.Materials_Pack, IdPackIap.Super_Coin_Pack],
        [IdPackIap.BlueturnPack, IdPackIap.Scarlet_Pack, IdPackIap.Rocket_Pack],
        [IdPackIap.PhoenixPack, IdPackIap.ThunderPack, IdPackIap.Parrot_Pack, IdPackIap.Flaming_Pack],
    ];

    /// <summary>The energy that a replay costs, on its button.</summary>
    public Text? txtPriceReplay;

    public int bestScore { get; private set; }

    /// <summary>What a replay costs.</summary>
    public int energy { get; private set; }

    private bool isButtonsSet;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventX2CoinSuccess>(X2CoinVideoSuccess);
        EventManager.Instance.AddListener<EventShareSuccess>(FeedShareSuccess);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventX2CoinSuccess>(X2CoinVideoSuccess);
        EventManager.Instance.RemoveListener<EventShareSuccess>(FeedShareSuccess);
    }

    /// <summary>Sound only: the reward arrives with the share's success.</summary>
    public void OnClickShareFb() { }

    private void FeedShareSuccess(EventShareSuccess _)
    {
        if (!isShow || btnShareFb is not { Node.ActiveSelf: true } share)
            return;
        objDisableShare?.SetActive(true);
        share.Node.SetActive(false);
        int reward = Manager.dataPlayer.rewardCoinShare;
        Data.coin += reward;
        User.AddCoin(reward, "share_lose", false);
        SetStartAniCoin(true);
    }

    /// <summary>Runs only as the panel goes from hidden to shown, so a second entry to the end books nothing.</summary>
    protected override void OnOpen()
    {
        if (!isButtonsSet)
            SetButtons();
        Analytics.SetUserProperty("current_level_lose", Plain(SaveData.GetLevelReached()));
        skull?.Node.SetActive(false);
        CallAfter(SkullDelay, () => skull?.Node.SetActive(true));
        SetInfo();
        CheckButtonSalePack();
        fx?.SetActive(true);
        if (SaveData.GetLevelReached() == User.currentLevelSelect)
            Analytics.LogEndGameLose(User.currentLevelSelect, (int)User.currentModeSelect);
    }

    /// <summary>Shows one button for each of the zone's packs that may be sold now, up to the buttons there are.</summary>
    public void CheckButtonSalePack()
    {
        int zone = (SaveData.GetLevelReached() - 1) / Manager.dataPlayer.MaxLevelZone;
        var offered = zonePacks[Math.Clamp(zone, 0, zonePacks.Length - 1)]
            .Where(pack =>
                Manager.listPack.ContainsKey(pack)
                && !SaveData.GetPurchaseSuccessPack(pack)
                && Helper.isShowPack(pack)
                && Helper.isShowPackCanBuyNow(pack)
            )
            .ToList();
        foreach (var (index, button) in btnSales.Index())
        {
            if (index < offered.Count)
                button.Show(offered[index]);
            else
                button.Hide();
        }
    }

    /// <summary>A pack was bought while the panel is up: the offers are worked out again.</summary>
    public void CheckPurchaseSuccessed(IdPackIap pack) => CheckButtonSalePack();

    private void SetInfo()
    {
        int level = User.currentLevelSelect;
        SaveData.SetNumLose(level, Balances.Count(SaveData.GetNumLose(level), 1));
        SaveBestScore();
        bestScore = SaveData.GetBestScore((int)User.currentGameModeSelect);
        tmpCoin = Data.coin;
        ShowCoin(tmpCoin);
        User.AddCoin(Data.coin, "lose");
        bool hasScore = Data.score > 0;
        objDisableX2Coin?.SetActive(!hasScore);
        btnWatchVideo.Node.SetActive(hasScore);
        ShowUpgradeHint();
        if (User.currentGameModeSelect == GameMode.Endless)
            EndlessModeController.RestartEndlessMode();
        PaySkinBonus();
    }

    /// <summary>Which ways out there are, decided when the panel first comes up.</summary>
    private void SetButtons()
    {
        isButtonsSet = true;
        var gameMode = User.currentGameModeSelect;
        bool isSeasoned = SaveData.GetLevelReached() > 2;
        btnAir.Node.SetActive(isSeasoned);
        btnReplay.Node.SetActive(isSeasoned);
        objX2Coins?.SetActive(gameMode != GameMode.Endless && User.IsShowVideoX2CoinEndGame());
        bool isWar = gameMode == GameMode.PVP_War;
        if (isWar)
        {
            btnReplay.Node.SetActive(false);
            btnLevelMap.Node.SetActive(false);
            btnAir.Node.SetActive(false);
        }
        btnHome.Node.SetActive(isWar);
        int zone = Game.levelController is { } level ? (int)level.typeMap : 0;
        energy =
            gameMode == GameMode.BossMode
                ? Manager.dataPlayer.GetEnegryModeBoss(zone)
                : Manager.dataPlayer.GetEnegryZone(zone);
        txtPriceReplay?.Value = Number(energy);
        if (User.GetEnergy() < energy)
            btnReplay.Node.SetActive(false);
    }

    public void OnClickReplay()
    {
        if (!Leave())
            return;
        User.idItemVideo = -1;
        User.AddEnergy(-energy);
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void OnClickGoHome() =>
        GoToLobby(User.currentGameModeSelect == GameMode.PVP_War ? TypeModeLobby.PVPWar : TypeModeLobby.None);

    public void OnClickAir() => GoToLobby(TypeModeLobby.UpgradeShip);

    public void OnClickGoLevelMap() => GoToLobby(TypeModeLobby.ChooseLevel);

    /// <summary>Doubles the run's coins for a video; one try, with a message when there is none.</summary>
    public void OnClickBtnWatchVideo()
    {
        Game.typeRewardVideoIngame = TypeRewardVideoIngame.X2_Coin;
        RewardVideo.Ask(Game.OnAdReward, "endgamex2_coin");
    }

    private void X2CoinVideoSuccess(EventX2CoinSuccess _)
    {
        if (!isShow)
            return;
        objDisableX2Coin?.SetActive(true);
        btnWatchVideo.Node.SetActive(false);
        User.SetCountVideoCoinEndgame(1);
        SetStartAniCoin(true);
    }
}
