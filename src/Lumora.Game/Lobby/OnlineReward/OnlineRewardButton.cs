using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.OnlineReward;

/// <summary>
/// The home page's way to the online rewards: the time to the next one, or that one waits. Its badge is the home
/// page's, which also moves the button.
/// </summary>
public sealed class OnlineRewardButton : Component
{
    public required Text txtTime;

    public void OnClick() => UIMainMenuController.Instance.topUIMenuPanel.OnClickBtnOnlineReward();

    /// <summary>The lobby's one-second tick.</summary>
    public void Refresh()
    {
        var minutes = Assets.Load<DataLobby>().listTimeRewarded;
        float online = Manager.timeOnlineInGame;
        int? next = null;
        bool waiting = false;
        for (int step = 0; step < minutes.Count; step++)
        {
            if (SaveData.GetClaimedOnlineReward(step))
                continue;
            if (online >= minutes[step] * 60)
                waiting = true;
            else
                next ??= minutes[step] * 60;
        }
        if (waiting)
            txtTime.Key = "btn_claim";
        else if (next is { } mark)
        {
            int left = Math.Max(0, (int)Math.Ceiling(mark - online));
            txtTime.Value = Helper.FormatTime(left / 60, left % 60, false);
        }
        else
            txtTime.Key = "lb_online_done";
    }
}
