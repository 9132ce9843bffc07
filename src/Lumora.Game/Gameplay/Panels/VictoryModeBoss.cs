using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Modes;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A won boss fight. Opening it pays the run's coins and the boss's rewards at the difficulty just beaten, and opens
/// the next difficulty of the day; then the score counts up, the coins fly in, and the next boss may be offered.
/// </summary>
public sealed class VictoryModeBoss : VictoryResultPanel
{
    // Seconds after opening: the score begins to count, and the coins begin to fly.
    private const float ScoreDelay = 1;
    private const float CoinFlightDelay = 1.5f;

    public required Button btnNext;
    public Node? objDisableBtnNext;
    public required Button btnHome;
    public required Button btnSelectLevel;
    public Button? btnRank;
    public List<ElementGiftBossMode> listElementGift = [];
    public Node? transRewardCoin;
    public Node? objX2Coin;
    public Node? objX2Materials;

    /// <summary>The boss level that the next button opens.</summary>
    public int nextLevel { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.Instance.RemoveListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
    }

    protected override void OnOpen()
    {
        SetupInfor();
        objX2Coin?.SetActive(User.IsShowVideoX2CoinEndGame());
        objX2Materials?.SetActive(User.IsShowVideoX2MaterialsEndGame());
    }

    /// <summary>Doubles the gears, nuts and gas of the win, after their video.</summary>
    public void X2Materials()
    {
        foreach (var element in listElementGift)
        {
            if (element.type is TypeGift.MaterialGear or TypeGift.Nut or TypeGift.Gas)
                element.SetX2(true);
        }
    }

    private void SetupInfor()
    {
        SaveBestScore();
        tmpCoin = Data.coin;
        ShowCoin(tmpCoin);
        User.AddCoin(Data.coin, "level_win_mode_boss_");
        SetupGift();
        CallAfter(ScoreDelay, () => SetStartAniScore(true));
        CallAfter(CoinFlightDelay, FlyCoins);
        CheckBtnNextLvl();
        if (RemoteKeys.HideVideoX2MaterialBossMode.Value)
        {
            objDisableX2Materials?.SetActive(false);
            btnX2Materials.Node.SetActive(false);
        }
        ShowUpgradeHint();
    }

    /// <summary>
    /// Pays the rewards of the difficulty that was open, and opens the next. A fight at a state with no rewards, which
    /// the lobby never starts, pays nothing and leaves the state alone.
    /// </summary>
    private void SetupGift()
    {
        int level = User.currentLevelSelect;
        int stage = SaveData.GetLevelBoss(level);
        bool isOpen = stage is >= 0 and < ModeBossController.Done;
        foreach (var element in listElementGift)
        {
            if (!isOpen)
            {
                element.Node.SetActive(false);
                continue;
            }
            element.Setup(stage, isLoby: false);
            element.SaveGift();
        }
        if (isOpen)
            SaveData.SetLevelBoss(level, stage + 1);
    }

    private void FlyCoins()
    {
        if (transRewardCoin is { } from && transCoin is { } to)
            Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, from.Position, to.Position));
    }

    private void CheckBtnNextLvl()
    {
        var levels = ModeBossController.valueIdBoss;
        int index = Math.Max(Array.IndexOf(levels, User.currentLevelSelect), 0);
        bool isOffered = false;
        if (index + 1 < levels.Length)
        {
            nextLevel = levels[index + 1];
            // A boss whose level the game does not have yet is not offered: Next would lead nowhere.
            isOffered = ModeBossController.IsOffered(nextLevel);
        }
        btnNext.Node.SetActive(isOffered);
        objDisableBtnNext?.SetActive(!isOffered);
    }

    private void PlayAniMoveFinish(EventAniItemMoveFinish _)
    {
        if (!isShow)
            return;
        SetStartAniCoin(true);
        PulseCoinIcon();
    }

    public void OnClickBtnNext()
    {
        if (!Leave())
            return;
        Manager.typeModeLobby = TypeModeLobby.ChooseMode;
        User.currentLevelSelect = nextLevel;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
    }

    public void OnClickBtnHome() => GoToLobby(TypeModeLobby.UpgradeShip);

    public void OnClickBtnSelectLevel() => GoToLobby(TypeModeLobby.ChooseLevel);

    public void OnClickX2Material() => OnClickX2Materials();

    // The coins have flown already: they fly again, doubled.
    protected override void OnCoinsDoubled() => SetStartAniCoin(true);
}
