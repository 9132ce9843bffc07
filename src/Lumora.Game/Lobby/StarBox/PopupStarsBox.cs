using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.StarBox;

/// <summary>
/// The level map's star box: each time the campaign's stars reach the next mark, it pays its diamonds once. The map
/// works out what it shows; the popup pays at most once each time it is shown.
/// </summary>
public sealed class PopupStarsBox : UIPopup
{
    public required Button btnClaimOn;

    /// <summary>The claim button's look while the stars are short.</summary>
    public required Node gClaimOff;

    public required Button btnClose;
    public required Text txtQuantity;
    public required Text txtDiamond;

    /// <summary>Set while the popup shows, and spent by the first claim.</summary>
    public bool isClaimed { get; private set; }

    /// <summary>The diamonds on offer.</summary>
    public int diamond { get; private set; }

    public void Init(bool isClaim, string strProgress, int diamond)
    {
        btnClaimOn.Node.SetActive(isClaim);
        gClaimOff.SetActive(!isClaim);
        txtQuantity.Value = strProgress;
        txtDiamond.Value = string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(diamond)}");
        this.diamond = diamond;
    }

    // A popup made for its first opening starts shown, without a call to show it.
    protected override void OnCreate()
    {
        base.OnCreate();
        isClaimed = isShow;
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            isClaimed = true;
    }

    public void Claim()
    {
        if (!isClaimed || !btnClaimOn.Node.ActiveSelf)
            return;
        isClaimed = false;
        SaveData.SaveProgressStarReward(SaveData.GetProgressStarReward() + 1);
        var hub = UIMainMenuController.Instance;
        hub.mapLoader?.SetProgressRewardStar();
        User.AddDiamond(diamond, Analytics.STARSBOX, isAnimMove: true);
        hub.Run(
            Helper.RunAniMoveItem(TypeMoveItem.Diamond, txtDiamond.Node.Position, hub.uiTopMainMenu.PosIconDiamond())
        );
        Close();
    }

    public void Close()
    {
        SoundManager.Instance.PlayFxSound("button-click 1");
        UIMainMenuController.Instance.ShowPopupStarsBox(false);
    }
}
