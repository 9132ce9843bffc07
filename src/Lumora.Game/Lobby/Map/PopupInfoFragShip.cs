using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Map;

/// <summary>
/// Explains a level's aircraft cards, and counts down to midnight, when every level's daily allowance of cards is
/// given again. The count goes on in real time while the popup is shown.
/// </summary>
public sealed class PopupInfoFragShip : UIPopup
{
    public required Image imgFragShip;
    public required Text txtTip;
    public required Text txtLevel;
    public required Text txtTimeReset;

    public bool isCoutdown { get; private set; }

    /// <summary>Seconds left until the allowances are given again.</summary>
    public float totalTimeReset { get; private set; }

    private float _time;

    public void OnClickBtnClose() => UIMainMenuController.Instance.ShowPopupInfoFragShip(false, 0, 0);

    public void SetLayout(int level, int type)
    {
        txtTip.Show("lb_des_tip_frag_ship", level);
        txtLevel.Show("tit_level_", level);
        imgFragShip.image = Manager.objectPooler.listSpriteGift.ElementAtOrDefault(type);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            StartCountdown();
    }

    /// <summary>Counts from the real time left; a popup made shown starts here too.</summary>
    public void StartCountdown()
    {
        totalTimeReset = Helper.TotalTimeReset();
        isCoutdown = true;
        _time = 0;
        ShowTimeLeft();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isShow || !isCoutdown)
            return;
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        totalTimeReset -= 1;
        if (totalTimeReset <= 0)
        {
            // Past midnight it stays at zero and gives the allowances again each second while it is open.
            totalTimeReset = 0;
            Helper.ResetReceiveFragShip();
        }
        ShowTimeLeft();
        _time = 0;
    }

    private void ShowTimeLeft()
    {
        var left = TimeSpan.FromSeconds((int)totalTimeReset);
        txtTimeReset.Value = Helper.FormatTime((int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
