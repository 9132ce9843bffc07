using Lumora.Game.Data.Rewards;
using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Endless;

/// <summary>Opens and closes endless mode's two lobby screens: the pre-start panel and a box's claim panel.</summary>
public sealed class UIEndless(UIMainMenuController controller)
{
    private LobbyPanel<PrestartEndlessMode> PrestartPanel =>
        field ??= new(controller, Helper.UIPrestartEndless, isAsync: false, () => PrestartPanel.Close());

    private LobbyPanel<ClaimRewardEndlessPanel> ClaimPanel =>
        field ??= new(controller, Helper.UIClaimRewardEndless, isAsync: false, () => ClaimPanel.Close());

    public PrestartEndlessMode? prestartEndlessMode => PrestartPanel.Screen;

    public ClaimRewardEndlessPanel? claimRewardEndless => ClaimPanel.Screen;

    public void ShowPrestartEndlessPanel(bool isShow)
    {
        if (!isShow)
        {
            PrestartPanel.Close();
            return;
        }
        // The day is checked before the panel draws its boxes.
        EndlessModeController.CheckResetRewardEndlessMode();
        PrestartPanel.Open();
    }

    public void ShowClaimRewardPanel(bool isShow, RewardEndlessConfig? data, int indexEpic)
    {
        if (!isShow)
        {
            ClaimPanel.Close();
            return;
        }
        ClaimPanel.Open();
        if (data is not null)
            ClaimPanel.Screen?.SetInfo(indexEpic, data);
    }
}
