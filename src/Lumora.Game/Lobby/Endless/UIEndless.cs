using Lumora.Game.Data.Rewards;
using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Endless;

/// <summary>Opens and closes endless mode's two lobby screens: the pre-start panel and a box's claim panel.</summary>
public sealed class UIEndless(UIMainMenuController controller)
{
    public PrestartEndlessMode? prestartEndlessMode =>
        controller.screens.Find<PrestartEndlessMode>(LobbyScreens.EndlessPreStart);

    public ClaimRewardEndlessPanel? claimRewardEndless =>
        controller.screens.Find<ClaimRewardEndlessPanel>(LobbyScreens.EndlessReward);

    public void ShowPrestartEndlessPanel(bool isShow)
    {
        // The day is checked before the panel draws its boxes.
        if (isShow)
            EndlessModeController.CheckResetRewardEndlessMode();
        controller.screens.Show<PrestartEndlessMode>(LobbyScreens.EndlessPreStart, isShow);
    }

    public void ShowClaimRewardPanel(bool isShow, RewardEndlessConfig? data, int indexEpic) =>
        controller.screens.Show<ClaimRewardEndlessPanel>(
            LobbyScreens.EndlessReward,
            isShow,
            panel =>
            {
                if (data is not null)
                    panel.SetInfo(indexEpic, data);
            }
        );
}
