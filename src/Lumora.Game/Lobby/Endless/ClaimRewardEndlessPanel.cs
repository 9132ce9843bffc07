using Lumora.Game.Data.Rewards;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Endless;

/// <summary>The gifts of one endless box, and the button that claims them for today.</summary>
public sealed class ClaimRewardEndlessPanel : UICanvas
{
    public required List<InfoRewardEndless> listReward;

    /// <summary>The box shown.</summary>
    public int indexEpic { get; private set; }

    public void SetInfo(int indexEpic, RewardEndlessConfig dataReward)
    {
        this.indexEpic = indexEpic;
        var gifts = dataReward.listDataRewardEndless[indexEpic].listDataGift;
        for (int row = 0; row < listReward.Count; row++)
        {
            bool used = row < gifts.Count;
            listReward[row].Node.SetActive(used);
            if (used)
                listReward[row].SetInfo(gifts[row].count, gifts[row].type);
        }
    }

    public void OnClickBtnClaim()
    {
        // A box is claimed once: the saved claim is what stops a second press from paying again.
        if (SaveData.IsReviceEpicEndless(indexEpic))
            return;
        foreach (var row in listReward)
        {
            if (row.Node.ActiveSelf)
                row.ClaimReward();
        }
        SaveData.SetReciveEpicEndless(indexEpic, true);
        var hub = UIMainMenuController.Instance;
        hub.uiEndless.prestartEndlessMode?.SetupEpicClaimed(indexEpic);
        hub.uiEndless.ShowClaimRewardPanel(false, null, 0);
    }
}
