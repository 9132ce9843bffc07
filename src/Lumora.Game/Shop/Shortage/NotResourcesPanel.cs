using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;
using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Shop.Shortage;

/// <summary>
/// The one panel that tells the player which resource ran short, and offers the way to more: coins and the three
/// materials are bought for diamonds, and the materials and soul medals also come from a few rewarded videos a day.
/// </summary>
public sealed class NotResourcesPanel : UICanvas, IValidated
{
    // The texts that offer a video.
    private const string keygear = "lb_get_gear_video";
    private const string keyNut = "lb_get_nut_video";
    private const string keyGas = "lb_get_gas_video";
    private const string keySoulMedal = "lb_get_soul_medal_video";

    public required Image imgIcon;
    public required Text txtMessage;
    public required Text txtTitle;
    public required Button btnClose;

    /// <summary>Closes the panel where there is no way to more here.</summary>
    public required Button btnOk;

    /// <summary>The way out: the buy-resource popup.</summary>
    public required Button btnBuy;
    public required Text txtGo;
    public required Node objVideo;
    public required Button btnWatchVideo;

    /// <summary>Shown instead of the video button when no views remain today.</summary>
    public required Node objDisableVideo;
    public required Text txtNumberVideo;
    public required Text txtNumberVideoDisable;
    public required Text txtDesRewardVideo;

    /// <summary>Picture and name of each resource, by <see cref="TypeNotEnough"/>.</summary>
    public Dictionary<TypeNotEnough, ShortResource> resources = [];

    /// <summary>Views left today for the resource shown.</summary>
    public int numberVideo { get; private set; }

    public void Validate(ContentCheck check) =>
        check.HasKeys(resources, Enum.GetValues<TypeNotEnough>().Except([TypeNotEnough.None]));

    /// <summary>It waits hidden in the lobby until a shortage calls it.</summary>
    protected override void OnCreate()
    {
        canvas?.Enabled = false;
        canvasGroup?.Interactable = false;
        base.OnCreate();
        btnClose.onClick.Add(OnClickClose);
        btnOk.onClick.Add(OnClickClose);
        btnBuy.onClick.Add(OnClickBuy);
        btnWatchVideo.onClick.Add(OnClickBtnWatchVideo);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            SetTitle(UIMainMenuController.Instance.typeNotEnoughResource);
    }

    /// <summary>Lays the panel out for a resource.</summary>
    public void SetTitle(TypeNotEnough type)
    {
        if (resources.TryGetValue(type, out var short_))
        {
            imgIcon.image = short_.icon;
            txtTitle.Key = short_.title;
            txtMessage.Show("lb_not_enough", short_.name.Text);
        }
        bool canBuy = BuyPopupOf(type) is not null;
        btnBuy.Node.SetActive(canBuy);
        btnOk.Node.SetActive(!canBuy);
        txtGo.Key = "btn_buy";
        if (Video(type) is not var (counter, textKey, amount))
        {
            objVideo.SetActive(false);
            return;
        }
        objVideo.SetActive(true);
        numberVideo = SaveData.GetNumberWatchVideo(counter);
        SetInfoBtnVideo();
        txtDesRewardVideo.Show(textKey, amount);
    }

    public void SetInfoBtnVideo()
    {
        int daily = Manager.dataPlayer.numberVideoReward;
        bool hasViews = numberVideo > 0;
        btnWatchVideo.Node.SetActive(hasViews);
        objDisableVideo.SetActive(!hasViews);
        var counter = hasViews ? txtNumberVideo : txtNumberVideoDisable;
        counter.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(numberVideo, 0)}/{daily}");
    }

    public void OnClickClose()
    {
        UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(false, TypeNotEnough.None);
        PlayClick();
    }

    public void OnClickBuy()
    {
        var hub = UIMainMenuController.Instance;
        var type = hub.typeNotEnoughResource;
        hub.ShowNotEnoughResourcesPanel(false, type);
        if (BuyPopupOf(type) is { } sold)
            BuyResourcePopup.Instance.Show(sold, true);
        PlayClick();
    }

    public void OnClickBtnWatchVideo()
    {
        PlayClick();
        var type = UIMainMenuController.Instance.typeNotEnoughResource;
        RewardVideo.Ask(OnRewardVideo, Placement(type));
    }

    /// <summary>The video has paid: one view fewer today, and a batch of what was short.</summary>
    public void OnRewardVideo(int reward)
    {
        var hub = UIMainMenuController.Instance;
        var type = hub.typeNotEnoughResource;
        if (Video(type) is not var (counter, _, amount))
            return;
        numberVideo--;
        SaveData.SetNumberWatchVideo(counter, numberVideo);
        switch (type)
        {
            case TypeNotEnough.Gear:
                User.AddMaterialGear(amount);
                hub.UpdateInfoShip();
                break;
            case TypeNotEnough.Nut:
                User.AddNut(amount);
                break;
            case TypeNotEnough.Gas:
                User.AddGas(amount);
                break;
            default:
                User.AddSoulMedal(amount);
                break;
        }
        Analytics.LogClickVideo(Placement(type));
        hub.ShowNotEnoughResourcesPanel(false, type);
    }

    /// <summary>What the buy-resource popup sells for a shortage, if it sells it.</summary>
    private static TypeNotEnoughPopup? BuyPopupOf(TypeNotEnough type) =>
        type switch
        {
            TypeNotEnough.Gear => TypeNotEnoughPopup.Gear,
            TypeNotEnough.Nut => TypeNotEnoughPopup.Nut,
            TypeNotEnough.Gas => TypeNotEnoughPopup.Gas,
            TypeNotEnough.Coin => TypeNotEnoughPopup.Coin,
            _ => null,
        };

    /// <summary>The saved counter of views, the text that offers a video, and what a video gives.</summary>
    private static (int Counter, TextKey Text, int Amount)? Video(TypeNotEnough type)
    {
        var config = Manager.dataPlayer;
        return type switch
        {
            TypeNotEnough.Gear => (2, keygear, config.numberRewardVideo),
            TypeNotEnough.Nut => (3, keyNut, config.numberRewardVideo),
            TypeNotEnough.Gas => (4, keyGas, config.numberRewardVideo),
            TypeNotEnough.Soul_Medal => (5, keySoulMedal, config.numberRewardVideo_SoulMedal),
            _ => null,
        };
    }

    private static string Placement(TypeNotEnough type) =>
        type switch
        {
            TypeNotEnough.Gear => "gear",
            TypeNotEnough.Nut => "nut",
            TypeNotEnough.Gas => "gas",
            TypeNotEnough.Soul_Medal => "soul_medal",
            _ => "",
        };

    private static void PlayClick() => SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
}

/// <summary>How the shortage panel shows a resource: its picture, its name, and the panel's title for it.</summary>
public sealed class ShortResource
{
    public required Picture icon;
    public required TextKey name;
    public required TextKey title;
}
