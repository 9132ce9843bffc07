using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Modes;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.Endless;

/// <summary>
/// Before an endless run: today's play time, the five boxes that it opens along a bar, the countdown to the daily
/// reset, the boosters, and Play. Endless mode spends no energy.
/// </summary>
public sealed class PrestartEndlessMode : UICanvas, IValidated
{
    /// <summary>The share of the bar that each number of boxes reached fills; the bar's art places the boxes.</summary>
    private static readonly float[] BarFill = [0, 0.018f, 0.286f, 0.508f, 0.727f, 1f];

    /// <summary>Players at this level or below have not opened endless mode.</summary>
    public const int LockedUpToLevel = 5;

    public required List<ElementRewardEndless> listElementRewardEndless;

    /// <summary>The boxes' pictures, by box.</summary>
    public required List<Picture> listSpriteEpic;

    public required Text txtTimeCollected;
    public required Image imgPercentReciveGift;
    public required List<ElementBoosterModeBoss> listElementBoosters;
    public required Text txtResetTime;

    private MidnightCountdown? _countdown;
    private MidnightCountdown Countdown => _countdown ??= new MidnightCountdown(txtResetTime);

    public bool isCoutdown => Countdown.isCoutdown;

    /// <summary>Seconds left until local midnight.</summary>
    public float totalTimeReset => Countdown.totalTimeReset;

    private bool isInitReward;

    public void Validate(ContentCheck check)
    {
        check.Exactly(5, listElementRewardEndless);
        check.RequireCount(listSpriteEpic, listElementRewardEndless.Count, nameof(listSpriteEpic));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A new screen starts visible, so this is its first showing.
        if (isShow)
            Show(true);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        if (!isInitReward)
        {
            isInitReward = true;
            foreach (var box in listElementRewardEndless)
                box.controller = this;
        }
        SetWhenShow();
    }

    public void SetWhenShow()
    {
        SetInfo();
        CheckTotalTimeReset();
    }

    public void SetInfo()
    {
        int seconds = EndlessModeController.timePlayEndless;
        txtTimeCollected.Value = Helper.FormatTimeIgnorSecond(seconds / 3600, seconds / 60 % 60, false);

        var boxes = EndlessModeController.dataReward.listDataRewardEndless;
        float minutes = seconds / 60f;
        int reached = 0;
        for (int index = 0; index < listElementRewardEndless.Count; index++)
        {
            bool isCanReciveGift = index < boxes.Count && minutes >= boxes[index].timeClaim;
            listElementRewardEndless[index].SetInfo(index, isCanReciveGift);
            if (isCanReciveGift)
                reached++;
        }
        imgPercentReciveGift.Fill = FillOf(reached, listElementRewardEndless.Count);

        foreach (var booster in listElementBoosters)
            booster.Setup();
        Countdown.Clear();
    }

    /// <summary>The bar's fill for a number of boxes reached.</summary>
    public static float FillOf(int reached, int boxes) =>
        boxes == 0 ? 0 : BarFill[Math.Clamp(reached, 0, BarFill.Length - 1)];

    public void CheckTotalTimeReset() => Countdown.Restart();

    protected override void OnFrame()
    {
        if (!isShow || !Countdown.isCoutdown)
            return;
        if (!Countdown.Step())
            return;
        // The reset stores its day, so that the next opening does not wipe what is played after midnight.
        EndlessModeController.ResetRewardNewDay();
        SetInfo();
        CheckTotalTimeReset();
    }

    public void OnClickBtnPlay()
    {
        if (SaveData.GetLevelReached() <= LockedUpToLevel)
        {
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.UnlockEndless,
                TypeButtonPopup.Blue,
                99
            );
            return;
        }
        if (!SaveData.IsSavePointEndless())
        {
            RestartEndlessMode();
            return;
        }
        DialogBehaviour.Instance.ShowDialog(
            TypeTitlePopup.Attention,
            TypeContentPopup.SavePointEndless,
            ContinusSavePointEndlessMode,
            RestartEndlessMode,
            Texts.Get("btn_yes"),
            Texts.Get("btn_restart"),
            TypeButtonPopup.Orange,
            TypeButtonPopup.Green
        );
    }

    public void RestartEndlessMode()
    {
        Analytics.LogGameEndless();
        EndlessModeController.RestartEndlessMode();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void ContinusSavePointEndlessMode()
    {
        Analytics.LogGameEndless();
        EndlessModeController.ContinusSavePointEndlessMode();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void OnClickBtnBack() => UIMainMenuController.Instance.uiEndless.ShowPrestartEndlessPanel(false);

    /// <summary>Redraws a box that has just been claimed.</summary>
    public void SetupEpicClaimed(int indexEpic) => listElementRewardEndless[indexEpic].SetInfo(indexEpic, true);
}
