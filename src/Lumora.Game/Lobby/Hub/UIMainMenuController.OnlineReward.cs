using Lumora.Game.Lobby.OnlineReward;

namespace Lumora.Game.Lobby.Hub;

// The online rewards: the day they belong to, and their popup.
public sealed partial class UIMainMenuController
{
    public required OnlineRewardButton onlineRewardButton;

    /// <summary>The lobby's local time when the online rewards were last asked for.</summary>
    public DateTime dateTimeCurrent { get; private set; }

    public OnlineRewardPanel? onlineRewardPanel => screens.Find<OnlineRewardPanel>(LobbyScreens.OnlineReward);

    /// <summary>A new calendar day since the reward day began starts the rewards and their time again.</summary>
    private void InitOnlineReward()
    {
        dateTimeCurrent = Clock.Now;
        Manager.SetDateTimeLogin(dateTimeCurrent);
        if (Helper.CheckNewDay(SaveData.GetTimeLoginInDay()))
            Manager.ResetOnlineReward(dateTimeCurrent);
        Manager.isClaimedAllReward = Helper.IsClaimAllOnlineReward();
        topUIMenuPanel.TimeCountDownReward();
    }

    public void ShowOnlineRewardPanel(bool isShow)
    {
        if (isShow)
            dateTimeCurrent = Clock.Now;
        screens.Show<OnlineRewardPanel>(LobbyScreens.OnlineReward, isShow);
    }
}
