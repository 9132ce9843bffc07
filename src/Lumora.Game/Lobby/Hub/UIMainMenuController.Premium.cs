using Lumora.Game.Shop.Store;

namespace Lumora.Game.Lobby.Hub;

// The daily rewards of the premium and the permanent pack, which follow the login bonus on the first start of a day,
// one after the other in the same panel.
public sealed partial class UIMainMenuController
{
    /// <summary>A daily reward panel is up; the next ones wait in <see cref="popupQueue"/>.</summary>
    public bool isShowPopup { get; private set; }

    /// <summary>The daily reward panels still to show, oldest first. They go with the lobby.</summary>
    public Queue<Action> popupQueue { get; } = new();

    public PremiumPanel? premiumPanel => screens.Find<PremiumPanel>(PremiumPanel.Path);

    /// <summary>Pays the premium pack's day, once a calendar day, for its thirty days.</summary>
    public void CheckShowPremiumReward()
    {
        int day = SaveData.GetNumerDailyPremium();
        if (day <= 0)
            return;
        if (day >= PlayerDataManager.PremiumDays)
        {
            SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, false);
            return;
        }
        if (!Helper.CheckNewDay(SaveData.GetTimeCheckDailyPremium()))
            return;
        ShowOrQueue(() =>
        {
            // Counted and stamped in the frame of the grant, so that a restart pays the day once.
            int paid = SaveData.GetNumerDailyPremium();
            ShowPremiumReward(true);
            premiumPanel?.Init(paid, Manager.iapConfig.dailyPremium.listRewardPack, Texts.Get("lb_premium"));
            SaveData.SaveTimePremiumDaily(SavedTime.Now);
            SaveData.SaveNumberDayPremium(paid + 1);
        });
    }

    /// <summary>Pays the permanent pack's day, once a calendar day, for good.</summary>
    public void CheckShowPermanent()
    {
        if (SaveData.GetNumberDailyPermanent() == 0 || !Helper.CheckNewDay(SaveData.GetTimeCheckDailyPermanent()))
            return;
        ShowOrQueue(() =>
        {
            int paid = SaveData.GetNumberDailyPermanent();
            ShowPremiumReward(true);
            premiumPanel?.Init(paid, Manager.iapConfig.dailyPermanent.listRewardPack, Texts.Get("tit_permanent"));
            SaveData.SaveTimePermanentDaily(SavedTime.Now);
            SaveData.SaveNumberDayPermanent(paid + 1);
        });
    }

    /// <summary>Shows the daily reward panel, or puts it away and shows the next reward that waits.</summary>
    public void ShowPremiumReward(bool isShow)
    {
        if (isShow)
        {
            screens.Show<PremiumPanel>(PremiumPanel.Path, true);
            isShowPopup = true;
            return;
        }
        screens.Show<PremiumPanel>(PremiumPanel.Path, false);
        if (popupQueue.TryDequeue(out var next))
            next();
        else
            isShowPopup = false;
    }

    private void ShowOrQueue(Action show)
    {
        if (isShowPopup)
            popupQueue.Enqueue(show);
        else
            show();
    }

    // The back key puts the panel away as its claim button does, and lets the next reward follow.
    private bool ClosePremiumReward(LobbyPanel<PremiumPanel> panel)
    {
        if (!panel.IsShown)
            return false;
        ShowPremiumReward(false);
        return true;
    }
}
