using System.Globalization;
using Lumora.Game.Core.Dialogs;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Sdk;
using Lumora.Game.Online.Session;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// What the result panels share: the run's score and coins counted up, the best score, the aircraft hint and the ways
/// out. Each panel books the run once, as it goes from hidden to shown; the count-ups only display what is booked.
/// </summary>
public abstract class ResultPanel : RunPanel
{
    // Seconds: how long a video is tried for, and how often.
    private const float VideoPatience = 10;
    private const float VideoRetry = 0.5f;

    public required Text txtCurrentScore;
    public required Text txtCurrentCoin;
    public required Text txtBestScore;

    /// <summary>The selected aircraft can be upgraded with what the player holds.</summary>
    public Node? objNotiUpgrade;

    /// <summary>The coin counter's icon, which pulses as flying coins land on it.</summary>
    public Node? transCoin;

    /// <summary>A count-up moves this share of its total each frame.</summary>
    public int ratio = 10;

    public int countScore { get; protected set; }
    public int tmpCoin { get; protected set; }
    public int amountScore { get; protected set; }
    public int amountCoin { get; protected set; }
    public bool isStartAniScore { get; protected set; }
    public bool isStartAniCoin { get; protected set; }

    /// <summary>A way out has been taken; a second click of any of them is ignored.</summary>
    public bool isLeaving { get; private set; }

    protected static GameController Game => GameController.Instance;
    protected static IngameData Data => Game.data;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        bool opens = isShown && !isShow;
        base.Show(isShown);
        if (opens)
            OnOpen();
    }

    /// <summary>The panel has just come up: the run is booked here, once.</summary>
    protected abstract void OnOpen();

    public virtual void SetStartAniScore(bool isStart)
    {
        isStartAniScore = isStart;
        amountScore = Math.Max(Data.score / ratio, 1);
    }

    public void SetStartAniCoin(bool isStart)
    {
        isStartAniCoin = isStart;
        amountCoin = Math.Max(Data.coin / ratio, 1);
    }

    protected override void OnFrame()
    {
        ShowAniScore();
        ShowAniCoin();
    }

    public void ShowAniScore()
    {
        if (!isStartAniScore)
            return;
        countScore += amountScore;
        if (countScore >= Data.score)
        {
            countScore = Data.score;
            isStartAniScore = false;
            OnScoreCounted();
        }
        txtCurrentScore.Value = Number(countScore);
    }

    public void ShowAniCoin()
    {
        if (!isStartAniCoin)
            return;
        tmpCoin += amountCoin;
        if (tmpCoin >= Data.coin)
        {
            tmpCoin = Data.coin;
            isStartAniCoin = false;
        }
        ShowCoin(tmpCoin);
    }

    /// <summary>The score has been counted to its end.</summary>
    protected virtual void OnScoreCounted() { }

    /// <summary>Keeps the best score of the game mode, and starts the shown score at 0.</summary>
    protected void SaveBestScore()
    {
        int mode = (int)User.currentGameModeSelect;
        int best = Math.Max(SaveData.GetBestScore(mode), Data.score);
        SaveData.SaveBestScore(mode, best);
        txtBestScore.Value = Number(best);
        countScore = 0;
        txtCurrentScore.Value = "0";
    }

    protected void ShowCoin(int coins) => txtCurrentCoin.Value = $"+{Number(coins)}";

    /// <summary>Coins that a skin earns on top of a run's, a tenth of them rounded down.</summary>
    protected static void PaySkinBonus()
    {
        if (Game.shipController is not { idSkin: >= 1 })
            return;
        int bonus = (int)(Data.coin * 0.1f);
        User.AddCoin(bonus, "skin_ship");
        Data.coin += bonus;
    }

    protected void ShowUpgradeHint() => objNotiUpgrade?.SetActive(Helper.IsShowNotiUpgradeShip());

    /// <summary>The coin counter jumps a little as a flying coin lands.</summary>
    protected void PulseCoinIcon()
    {
        if (transCoin is not { } icon)
            return;
        icon.TweenScale(new Vector2(1.2f), 0.1f).OnComplete(() => icon.TweenScale(Vector2.One, 0.05f));
    }

    /// <summary>Takes one way out; false when one has already been taken.</summary>
    protected bool Leave()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        if (isLeaving)
            return false;
        isLeaving = true;
        return true;
    }

    protected void GoToLobby(TypeModeLobby mode)
    {
        if (!Leave())
            return;
        Manager.typeModeLobby = mode;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
    }

    public void OnClickBtnRank() => Context.ShowLeaderBoard();

    /// <summary>The coin video of a win; its reward comes to <paramref name="onReward"/>.</summary>
    protected IEnumerator<Wait> ActionWatchVideoX2Coin(Action<int> onReward) =>
        WatchVideo(TypeRewardVideoIngame.X2_Coin, "endgamex2_coin", onReward);

    /// <summary>The materials video of a win.</summary>
    protected IEnumerator<Wait> ActionWatchVideoX2Material(Action<int> onReward) =>
        WatchVideo(TypeRewardVideoIngame.X2_Materials, "endgamex2_materials", onReward);

    /// <summary>Asks for a video at once and every half second while none is loaded, for ten seconds at most.</summary>
    private IEnumerator<Wait> WatchVideo(TypeRewardVideoIngame type, string placement, Action<int> onReward)
    {
        float elapsed = 0;
        float retry = 1;
        while (elapsed < VideoPatience)
        {
            elapsed += Clock.Delta;
            retry += Clock.Delta;
            if (retry >= VideoRetry)
            {
                retry = 0;
                Game.typeRewardVideoIngame = type;
                int answer =
                    SdkManager.Instance.AdsManager?.ShowAdsReward(onReward, placement)
                    ?? RewardVideo.NoVideoNoInterstitialReward;
                if (answer != RewardVideo.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance.Hide();
                    if (answer == RewardVideo.NoInternet)
                        ShowNoVideo(TypeContentPopup.Network);
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    protected static void ShowNoVideo(TypeContentPopup why) =>
        DialogAttentionController.Find()?.ShowDialog(TypeTitlePopup.Attention, why, TypeButtonPopup.Blue, 99);

    protected static void ShowWaiting() => WaitingCanvas.Instance.Show("", null, VideoPatience);

    /// <summary>As the player reads it, thousands grouped.</summary>
    protected static string Number(int value) => Helper.Amount(value);

    /// <summary>As reports and saves keep it.</summary>
    protected static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
