using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Shop.Shortage;

/// <summary>
/// The one panel that tells the player which resource ran short, and offers the way to more: coins and the three
/// materials are bought for diamonds, energy and soul medals in their shops, PvP medals are won in the PvP lobby and
/// War medals in the War zone, and the materials and soul medals also come from a few rewarded videos a day.
/// </summary>
public sealed class NotResourcesPanel : UICanvas, IValidated
{
    public required Image imgIcon;
    public required Text txtMessage;
    public required Text txtTitle;

    /// <summary>The way to more: a shop, or the matches that pay medals.</summary>
    public required Button btnBuy;
    public required Text txtGo;
    public required Node objVideo;
    public required Button btnWatchVideo;

    /// <summary>Shown instead of the video button when no views remain today.</summary>
    public required Node objDisableVideo;
    public required Text txtNumberVideo;
    public required Text txtNumberVideoDisable;
    public required Text txtDesRewardVideo;

    /// <summary>
    /// The panel's title for each shortage; the short resource's picture and name are the registry's.
    /// </summary>
    public Dictionary<TypeNotEnough, TextKey> listTitleNotResource = [];

    /// <summary>The texts that offer a video for each resource that one pays.</summary>
    public const string keygear = "lb_get_gear_video";
    public const string keyNut = "lb_get_nut_video";
    public const string keyGas = "lb_get_gas_video";
    public const string keySoulMedal = "lb_get_soul_medal_video";

    /// <summary>Views left today for the resource shown.</summary>
    public int numberVideo { get; private set; }

    /// <summary>The space between the message and the video row, in the canvas's pixels.</summary>
    private const float VideoRowGap = 10;

    // The frame's height with the video row; without the row it is that much shorter, so that the way to more follows
    // the message closely.
    private float heightWithVideo;

    public void Validate(ContentCheck check) =>
        check.HasKeys(listTitleNotResource, Enum.GetValues<TypeNotEnough>().Except([TypeNotEnough.None]));

    /// <summary>It waits hidden in the lobby until a shortage calls it.</summary>
    protected override bool startsHidden => true;

    protected override void OnCreate()
    {
        heightWithVideo = Frame.Height;
        base.OnCreate();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            SetTitle(UIMainMenuController.Instance.typeNotEnoughResource);
    }

    /// <summary>
    /// Lays the panel out for a shortage. One that is no resource keeps the last one's picture and text.
    /// </summary>
    public void SetTitle(TypeNotEnough type)
    {
        if (listTitleNotResource.TryGetValue(type, out var title))
            txtTitle.Key = title;
        var kind = ResourceTables.Shortages[type];
        if (kind is { } shortOf)
        {
            var look = Resource.Of(shortOf).Look;
            imgIcon.image = look.icon;
            txtMessage.Show("lb_not_enough", look.name.Text);
        }
        bool canBuy = kind is { } sold && IsSold(sold) || type is TypeNotEnough.PvPCoin or TypeNotEnough.War_Medail;
        btnBuy.Node.SetActive(canBuy);
        txtGo.Key = type switch
        {
            TypeNotEnough.PvPCoin => "btn_playpvp",
            TypeNotEnough.War_Medail => "btn_play_war",
            _ => "btn_buy",
        };
        if (kind is not { } paid || ResourceVideos.Of(paid) is not var (counter, offer, amount))
        {
            ShowVideoRow(false);
            return;
        }
        ShowVideoRow(true);
        numberVideo = SaveData.GetNumberWatchVideo(counter);
        SetInfoBtnVideo();
        txtDesRewardVideo.Show(offer, amount);
    }

    private Box Frame => objVideo.Parent!.Parent!.Require<Box>();

    private void ShowVideoRow(bool isShown)
    {
        objVideo.SetActive(isShown);
        Frame.Height = isShown ? heightWithVideo : heightWithVideo - objVideo.Require<Box>().Height - VideoRowGap;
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

    public void OnClickClose() => UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(false, TypeNotEnough.None);

    public void OnClickBuy()
    {
        var hub = UIMainMenuController.Instance;
        var type = hub.typeNotEnoughResource;
        hub.ShowNotEnoughResourcesPanel(false, type);
        // Medals are won, not bought: the medal shop gives way to the matches that pay them.
        if (type is TypeNotEnough.PvPCoin)
        {
            if (hub.shopPVPController is { isShow: true })
                hub.ClosePanelShopPvP();
            PVPControler.Instance.ShowLobbyFromMainMenu();
            return;
        }
        if (type is TypeNotEnough.War_Medail)
        {
            if (hub.shopWarZoneController is { isShow: true })
                hub.ClosePanelShopWar();
            return;
        }
        switch (ResourceTables.Shortages[type])
        {
            case TypeResource.Energy:
                hub.OpenPanelShopEnergy();
                break;
            case TypeResource.SoulMedal:
                hub.OpenPanelShopSoulMedal();
                break;
            case TypeResource.Diamond:
                hub.OpenPanelIAP();
                break;
            case { } kind when BuyResourcePopup.Sells(kind):
                BuyResourcePopup.Instance.Show(kind, true);
                break;
        }
    }

    /// <summary>
    /// Coins and materials are bought in the buy-resource popup, energy and soul medals in their shops, diamonds in the
    /// diamond store.
    /// </summary>
    private static bool IsSold(TypeResource kind) =>
        kind is TypeResource.Energy or TypeResource.SoulMedal or TypeResource.Diamond || BuyResourcePopup.Sells(kind);

    public void OnClickBtnWatchVideo() =>
        RewardVideo.Ask(OnRewardVideo, Placement(UIMainMenuController.Instance.typeNotEnoughResource));

    /// <summary>The video has paid: one view fewer today, and a batch of what was short.</summary>
    public void OnRewardVideo(int reward)
    {
        var hub = UIMainMenuController.Instance;
        var type = hub.typeNotEnoughResource;
        if (ResourceTables.Shortages[type] is not { } kind || ResourceVideos.Of(kind) is null)
            return;
        ResourceVideos.Pay(kind, --numberVideo);
        hub.ShowNotEnoughResourcesPanel(false, type);
    }

    private static string Placement(TypeNotEnough type) =>
        ResourceTables.Shortages[type] is { } kind && ResourceVideos.Of(kind) is not null ? Resource.Of(kind).Tag : "";
}
