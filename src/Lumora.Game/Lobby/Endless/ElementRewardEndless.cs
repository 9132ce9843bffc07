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
    public required Button btnClaim;
    public required Image imgIcon;
    public required Text txtTimeClaimed;

    /// <summary>The glow of a box that can be claimed.</summary>
    public required Node imgLight;

    /// <summary>The tick of a box claimed today.</summary>
    public required Node imgTick;

    public PrestartEndlessMode? controller { get; set; }

    /// <summary>Said by a box that the day's play has not opened yet, with the minutes it asks for.</summary>
    private const string keyNotenoughTime = "lb_not_enough_time";

    public int index { get; private set; }

    public bool isCanReciveGift { get; private set; }

    public bool isClaimed { get; private set; }

    public void SetInfo(int index, bool isCanReciveGift)
    {
        this.index = index;
        this.isCanReciveGift = isCanReciveGift;
        isClaimed = isCanReciveGift && SaveData.IsReviceEpicEndless(index);
        if (controller is { } panel && index < panel.listSpriteEpic.Count)
            imgIcon.image = panel.listSpriteEpic[index];
        var boxes = EndlessModeController.dataReward.listDataRewardEndless;
        int minutes = index < boxes.Count ? boxes[index].timeClaim : 0;
        txtTimeClaimed.Value = string.Create(CultureInfo.InvariantCulture, $"{minutes}{Texts.Get("lb_m")}");
        imgLight.SetActive(isCanReciveGift && !isClaimed);
        imgTick.SetActive(isClaimed);
        imgIcon.Alpha = isClaimed ? 0.55f : 1;
    }

    public void OnClickBtnClaim()
    {
        if (isClaimed)
            return;
        var data = EndlessModeController.dataReward;
        if (!isCanReciveGift)
        {
            int minutes = data.listDataRewardEndless[index].timeClaim;
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.None,
                Texts.Format(keyNotenoughTime, minutes)
            );
            return;
        }
        UIMainMenuController.Instance.uiEndless.ShowClaimRewardPanel(true, data, index);
    }
}
