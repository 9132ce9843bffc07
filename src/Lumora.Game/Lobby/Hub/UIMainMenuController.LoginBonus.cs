using Lumora.Game.Shop.LoginBonus;

namespace Lumora.Game.Lobby.Hub;

// The thirty-day login bonus, which the first start of a day opens and the home page's login button shows.
public sealed partial class UIMainMenuController
{
    public DailyBonusController? dailyBonusController => screens.Find<DailyBonusController>(LobbyScreens.DailyBonus);

    /// <summary>The login bonus: on a new day it pays the day, and from the login button it shows the progress.</summary>
    public void OpenPanelDailyBonus(bool isNewDay)
    {
        var panel = screens.Of<DailyBonusController>(LobbyScreens.DailyBonus);
        bool isMade = panel.Screen is not null;
        panel.Open();
        if (!isMade)
            panel.Screen?.Init(isNewDay);
    }

    /// <summary>Puts the login bonus away; the daily rewards of the premium and permanent packs follow it.</summary>
    public void ClosePanelDailyBonus() => CloseDailyBonus(screens.Of<DailyBonusController>(LobbyScreens.DailyBonus));

    // However it is put away, the packs' daily rewards come next.
    private bool CloseDailyBonus(LobbyPanel<DailyBonusController> panel)
    {
        bool closed = panel.Close();
        CheckShowPremiumReward();
        CheckShowPermanent();
        return closed;
    }
}
