using System.Globalization;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// The offer to fly on after the aircraft is shot down: for diamonds, or for a rewarded video, before the countdown
/// runs out. Declined or run out, it leads to the backup offer or to the end of the run.
/// </summary>
public class NeedBackupPanel : RunPanel
{
    private const string VideoPlacement = "respawn";

    public required Text txtTime;
    public required Text txtNumberDiamond;
    public required Text txtRemainBackup;
    public required Button btnContinueDiamond;
    public required Button btnContinueVideo;

    /// <summary>Covers the video button while the video cannot be had.</summary>
    public required Node objDisableVideo;

    /// <summary>Seconds left, in whole seconds as shown.</summary>
    public float timeShow { get; private set; }

    /// <summary>
    /// An answer is under way: the countdown waits under the shortage panel and the video button ignores presses.
    /// </summary>
    public bool isClosed { get; private set; }

    private IDisposable? cancerResqawn;

    // The shortage panel that the diamond button opened is up; its closing frees the buttons again.
    private bool isWaitingShortage;

    protected static GameController Game => GameController.Instance;

    /// <summary>The diamonds that the next revive costs: 20 for the first, 40 for the second, and so on.</summary>
    public static int PriceOfRevive(int numberBackup)
    {
        var prices = ServerConfigManager.Instance.Config.genaralConfig.spawn;
        return prices.Length == 0 ? 0 : prices[Math.Clamp(numberBackup, 0, prices.Length - 1)];
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown);
        if (isShown)
        {
            EventManager.Instance.AddListener<EventCloseNoEnternet>(OnClosePopupNoEnternet);
            Init();
        }
        else
        {
            EventManager.Instance.RemoveListener<EventCloseNoEnternet>(OnClosePopupNoEnternet);
            StopCountDown();
        }
    }

    /// <summary>Every showing starts afresh, with both buttons usable again, as after a backup aircraft.</summary>
    public virtual void Init()
    {
        isClosed = false;
        isWaitingShortage = false;
        objDisableVideo.SetActive(false);
        btnContinueDiamond.Interactable = true;
        btnContinueVideo.Interactable = true;
        timeShow = Manager.dataUI.timeBackup;
        ShowTime();
        StopCountDown();
        // The game is not paused under the offer, but the offer keeps its pace in real time all the same.
        cancerResqawn = Timers.Every(1, CountDown, TimerMode.Real);

        bool isVideo =
            !Game.isDisableVideo
            && SdkManager.Instance.AdsManager?.IsInterstitialLoaded((int)ShowType.ADMOB_REWARD) == true;
        objDisableVideo.SetActive(!isVideo);
        btnContinueVideo.Node.SetActive(isVideo);
        txtRemainBackup.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{Game.numberBackupMax - Game.numberBackup}/{Game.numberBackupMax}"
        );
        txtNumberDiamond.Value = PriceOfRevive(Game.numberBackup).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Declined, or out of time: the backup offer where it is on and none has come yet, else the end.</summary>
    public virtual void OnClosePanel()
    {
        Hide();
        Game.isVictory = false;
        if (RemoteKeys.NeedForBackUpShip.Value && !Game.isCallback)
            Game.uiController.ShowCallForBackupPanel(true);
        else
            Game.GameOver();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public virtual void OnClickContinueByDiamond()
    {
        isClosed = true;
        int price = PriceOfRevive(Game.numberBackup);
        int held = User.GetDiamond();
        if (held < price)
        {
            // The countdown waits while the player looks at the shortage; closing it frees the buttons again.
            Game.uiController.ShowNotEnoughDiamondsPanel(true, price - held);
            isWaitingShortage = true;
            return;
        }
        User.AddDiamond(
            -price,
            string.Create(CultureInfo.InvariantCulture, $"respawn_{Game.numberBackup}{User.currentModeSelect}")
        );
        Game.isReviveByDiamond = true;
        Game.isDisableVideo = true;
        Game.numberBackup++;
        if (User.currentGameModeSelect == GameMode.Endless)
            SaveData.SetNumberBackupEndless(Game.numberBackup);
        Hide();
        Game.fsmController.ChangeState(GameState.PrepareRevive);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public virtual void OnClickContinueByVideo()
    {
        if (isClosed)
            return;
        isClosed = true;
        objDisableVideo.SetActive(true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        if (!Reachability.IsReachable)
        {
            isClosed = false;
            return;
        }
        if (Game.numberBackup == 0)
            Game.isWatchVideoFirst = true;
        Game.typeRewardVideoIngame = TypeRewardVideoIngame.Rivive;
        SdkManager.Instance.AdsManager?.ShowInterstitial(
            VideoPlacement,
            (int)ShowType.ADMOB_REWARD,
            () => isClosed = false,
            null,
            null,
            Game.OnAdReward
        );
    }

    public void OnClosePopupNoEnternet(EventCloseNoEnternet _) => isClosed = false;

    /// <summary>Hides this offer through the hub, which also takes its close action off the stack.</summary>
    protected virtual void Hide() => Game.uiController.ShowNeedBackupPanel(false);

    protected override void OnDestroy()
    {
        StopCountDown();
        EventManager.Instance.RemoveListener<EventCloseNoEnternet>(OnClosePopupNoEnternet);
    }

    protected override void OnFrame()
    {
        if (!isWaitingShortage || Game.uiController.IsNotEnoughDiamondsShown)
            return;
        isWaitingShortage = false;
        if (isShow)
            isClosed = false;
    }

    private void CountDown()
    {
        if (isClosed && Game.uiController.IsNotEnoughDiamondsShown)
            return;
        timeShow--;
        ShowTime();
        if (timeShow > 0)
            return;
        StopCountDown();
        btnContinueDiamond.Interactable = false;
        btnContinueVideo.Interactable = false;
        isClosed = true;
        OnClosePanel();
    }

    private void ShowTime() => txtTime.Value = ((int)Math.Max(timeShow, 0)).ToString(CultureInfo.InvariantCulture);

    private void StopCountDown()
    {
        cancerResqawn?.Dispose();
        cancerResqawn = null;
    }
}
