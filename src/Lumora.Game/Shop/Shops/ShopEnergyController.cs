using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Shops;

/// <summary>
/// Refills energy: 50 for 20 diamonds a few times a day, more often at the higher VIP levels, or 50 for a rewarded
/// video a few times a day. The lobby clears both counts at the first visit of a new day.
/// </summary>
public sealed class ShopEnergyController : UIPopup
{
    /// <summary>Buys a day below VIP 3.</summary>
    public const int MaxPucharseEnergy = 3;

    /// <summary>The counter of the day's videos that pay energy.</summary>
    public const int VideoCounter = 1;

    public required Button btnBuy;

    /// <summary>Covers the buy button once the day's buys are used up.</summary>
    public required Node btnBuyDisable;
    public required Text txtNumEnergyPuchase;
    public required Text txtEnergyBonus;
    public required Text txtBuyOn;
    public required Text txtBuyOff;
    public required Button btnWatchVideo;

    /// <summary>Covers the video button once the day's videos are used up.</summary>
    public required Node btnDisableVideo;
    public required Text txtNumberWatchVideo;

    /// <summary>Where the icons of a refill start their flight.</summary>
    public required Node tranIntanceItemMove;

    /// <summary>Diamonds a buy.</summary>
    public int price { get; private set; } = 20;

    /// <summary>Energy a buy and a video.</summary>
    public int energyBonus { get; private set; } = 50;

    /// <summary>Buys left today.</summary>
    public int num { get; private set; }

    /// <summary>Videos left today.</summary>
    public int numberWatchVideo { get; private set; }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            Init();
    }

    /// <summary>A popup made visible is filled as it starts; the lobby fills it again at every opening.</summary>
    protected override void OnStart()
    {
        if (isShow)
            Init();
    }

    /// <summary>At every showing, so a VIP level reached today raises the buys left at once.</summary>
    public void Init()
    {
        num = Helper.GetMaxPurchaseEnergy() - SaveData.GetNumEnergyPuchase();
        ShowBuys();
        txtBuyOn.Value = Helper.Amount(price);
        txtBuyOff.Value = Helper.Amount(price);
        txtEnergyBonus.Value = "x" + Helper.Amount(energyBonus);
        SetInfoVideo();
    }

    public void SetInfoVideo()
    {
        numberWatchVideo = SaveData.GetNumberWatchVideo(VideoCounter);
        bool hasViews = numberWatchVideo > 0;
        btnDisableVideo.SetActive(!hasViews);
        txtNumberWatchVideo.Value = Fraction(hasViews ? numberWatchVideo : 0, Manager.dataPlayer.numberVideoReward);
    }

    public void BuyEnergy()
    {
        if (num <= 0)
            return;
        if (User.GetDiamond() < price)
        {
            Close();
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        User.AddDiamond(-price, Analytics.ENERGY);
        User.AddEnergy(energyBonus, isAnimMove: true);
        num--;
        SaveData.SetNumEnergyPuchase(Helper.GetMaxPurchaseEnergy() - num);
        ShowBuys();
        MoveCollectEnergy();
    }

    public void OnClickBtnWatchVideo() => RewardVideo.Ask(OnRewardVideo, Analytics.ENERGY);

    /// <summary>The video has paid: energy, and one view fewer today.</summary>
    public void OnRewardVideo(int reward)
    {
        Analytics.LogClickVideo(Analytics.ENERGY);
        User.AddEnergy(energyBonus, isAnimMove: true);
        MoveCollectEnergy();
        SaveData.SetNumberWatchVideo(VideoCounter, numberWatchVideo - 1);
        SetInfoVideo();
    }

    public void Close() => UIMainMenuController.Instance.ClosePanelEnergy();

    public void MoveCollectEnergy() => Run(InstanceItemMove());

    public IEnumerator<Wait> InstanceItemMove() =>
        Helper.RunAniMoveItem(
            TypeMoveItem.Enegry,
            tranIntanceItemMove.Position,
            UIMainMenuController.Instance.uiTopMainMenu.PosIconEnergy()
        );

    private void ShowBuys()
    {
        txtNumEnergyPuchase.Value = Fraction(num, Helper.GetMaxPurchaseEnergy());
        btnBuyDisable.SetActive(num <= 0);
    }

    private static string Fraction(int count, int of) => string.Create(CultureInfo.InvariantCulture, $"{count}/{of}");
}
