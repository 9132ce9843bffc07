using System.Globalization;
using Lumora.Game.Gameplay.Endless;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Endless;

/// <summary>
/// One of endless mode's daily boxes, on the bar: the minutes that open it, and whether it is still shut, ready or
/// claimed. A ready box opens its claim panel; a shut one says how long to play.
/// </summary>
public sealed class ElementRewardEndless : Component
{
    public required Button btnOpen;
    public required Image imgEpic;
    public required Text txtTime;

    /// <summary>The glow of a box that can be claimed.</summary>
    public required Node objReady;

    /// <summary>The tick of a box claimed today.</summary>
    public required Node objClaimed;

    public PrestartEndlessMode? controller { get; set; }

    public int index { get; private set; }

    public bool isReached { get; private set; }

    public bool isClaimed { get; private set; }

    public void SetInfo(int index, bool isReached)
    {
        this.index = index;
        this.isReached = isReached;
        isClaimed = isReached && SaveData.IsReviceEpicEndless(index);
        if (controller is { } panel && index < panel.listSpriteEpic.Count)
            imgEpic.image = panel.listSpriteEpic[index];
        var boxes = EndlessModeController.dataReward.listDataRewardEndless;
        int minutes = index < boxes.Count ? boxes[index].timeClaim : 0;
        txtTime.Value = string.Create(CultureInfo.InvariantCulture, $"{minutes}{Texts.Get("lb_m")}");
        objReady.SetActive(isReached && !isClaimed);
        objClaimed.SetActive(isClaimed);
        imgEpic.Alpha = isClaimed ? 0.55f : 1;
    }

    public void OnClickBtnOpen()
    {
        if (isClaimed)
            return;
        var data = EndlessModeController.dataReward;
        if (!isReached)
        {
            int minutes = data.listDataRewardEndless[index].timeClaim;
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.None,
                Texts.Format("message_endless_box_time", minutes)
            );
            return;
        }
        UIMainMenuController.Instance.uiEndless.ShowClaimRewardPanel(true, data, index);
    }
}
