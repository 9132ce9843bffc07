using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.OnlineReward;

/// <summary>
/// Five rewards a day for the time that the game has been open that day, each claimable once its minute mark is
/// reached. Closing the popup a whole day after the day began starts a new day.
/// </summary>
public sealed class OnlineRewardPanel : UIPopup, IValidated
{
    public const int Steps = 5;

    public required List<ElementOnlineReward> listElementOnlineReward;
    public required Text txtTimeCount;
    public required Button btnClose;

    /// <summary>When the reward day began, and the lobby's time when the popup was asked for.</summary>
    public DateTime dateTimeLogin { get; private set; }
    public DateTime dateTimeNow { get; private set; }

    /// <summary>Real seconds toward the next refresh of the clock.</summary>
    public float _time { get; private set; }

    public TimeSpan timeSpan => dateTimeNow - dateTimeLogin;

    public bool isShowNoti { get; private set; }

    public void Validate(ContentCheck check) =>
        check.RequireCount(listElementOnlineReward, Steps, nameof(listElementOnlineReward));

    // A popup made for its first opening starts shown, without a call to show it.
    protected override void OnStart()
    {
        base.OnStart();
        if (isShow)
            Init();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            Init();
    }

    public void Init()
    {
        _time = 1;
        isShowNoti = false;
        dateTimeLogin = Manager.dateTimeLogin;
        dateTimeNow = UIMainMenuController.Instance.dateTimeCurrent;
        SetupAllElementReward();
    }

    public void SetupAllElementReward()
    {
        foreach (var cell in listElementOnlineReward)
            cell.SetInfo((int)Manager.timeOnlineInGame);
    }

    protected override void OnFrame()
    {
        if (isShow)
            TimeCountDownReward();
    }

    public void TimeCountDownReward()
    {
        if (Manager.isClaimedAllReward)
            return;
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        int online = (int)Manager.timeOnlineInGame;
        txtTimeCount.Value = Helper.FormatTime(online / 3600, online / 60 % 60, online % 60);
        _time = 0;
        CheckNotiOnlineReward();
    }

    /// <summary>Shows as claimable each step whose minute mark has just been reached.</summary>
    public void CheckNotiOnlineReward()
    {
        float online = Manager.timeOnlineInGame;
        foreach (var cell in listElementOnlineReward)
        {
            if (!cell.IsClaimed && online >= cell.time * 60)
                cell.SetInfo((int)online);
        }
    }

    public void OnClickClose()
    {
        SettleDay();
        UIMainMenuController.Instance.ShowOnlineRewardPanel(false);
    }

    /// <summary>A whole day after the day began, the rewards and the time start again; the time stops once all are paid.</summary>
    public void SettleDay()
    {
        dateTimeNow = UIMainMenuController.Instance.dateTimeCurrent;
        dateTimeLogin = Manager.dateTimeLogin;
        if (IsNewDay())
        {
            Manager.ResetOnlineReward(dateTimeNow);
            Manager.isClaimedAllReward = false;
        }
        Manager.isClaimedAllReward = Helper.IsClaimAllOnlineReward();
        UIMainMenuController.Instance.onlineRewardButton.Refresh();
    }

    public bool IsNewDay() => timeSpan.TotalDays >= 1;
}
