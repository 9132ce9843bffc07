using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.ItemInfo;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// The lobby's chest shop. It sells one normal chest for a free opening, a rewarded video on a cooldown or diamonds,
/// two to ten normal chests for diamonds, and the special chest for twenty keys; it settles the cost and hands the
/// opening to the open screen, which draws and books the prizes. It also shows the special chest's prize, the keys
/// gathered, a drifting strip of what the normal chest holds and the chances of both.
/// </summary>
public sealed class UIChestController : UIPopup
{
    /// <summary>From this VIP level the video chest opens without a video.</summary>
    public const TypeVip VipWithoutVideo = TypeVip.VIP_7;

    public required Image imgProgressKeyChest;
    public required Text txtProgressKeyChest;
    public required Text txtFreeOneChest;
    public required Text txtTimeVideo;
    public required Text txtPriceOneChest;
    public required Text txtPriceTenChest;
    public required Text txtNumChest;
    public required Text txtNumChest_;
    public required Text txtKeys;
    public required Text txtDiamonds;
    public required Node gFree_OneChest;
    public required Node gVideo_OneChest;
    public required Node gVideoAutoOpen_OneChest;
    public required Node gDiamond_OneChest;
    public required Node gDroprate;
    public required Node gEnoughKey;
    public required Node gNotEnoughKey;
    public required Image imgRewardSpecial;
    public required Picture sprRewardSpecial;
    public required Picture sprACE;
    public required ElementPopupInfo infoRewardSpecial;
    public required ItemChestController itemChestController;

    public bool isWaitingWatchVideoAds { get; private set; } = true;

    public bool isFreeOneChest { get; private set; } = true;

    /// <summary>Seconds left on the video's cooldown.</summary>
    public float tmpTimeResetVideo { get; private set; }

    public int priceOneChest { get; private set; } = ChestDraws.PriceOneChest;

    public int numTenChest { get; private set; }

    private float _time;

    /// <summary>Seconds between two chest videos; read on every use.</summary>
    private static float timeResetVideo => RemoteKeys.TimeResetVideoChest.Value;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown)
        {
            RefreshChest();
            UpdateUIKeyChest();
            GetTimeVideo();
            CheckStatusOneChest();
        }
        else if (gDroprate.ActiveSelf)
            gDroprate.Require<UIDropChest>().Close();
        base.Show(isShown, isShowAnimation);
        itemChestController.isActive = isShown;
    }

    // The hub's first opening shows the screen as it was made, without passing through Show: it fills itself before
    // its first frame.
    protected override void OnStart()
    {
        base.OnStart();
        InitInfo();
    }

    public void InitInfo()
    {
        RefreshChest();
        UpdateUIKeyChest();
        GetTimeVideo();
        CheckStatusOneChest();
    }

    /// <summary>The multi-chest's count and prices, the one chest's state and the special chest's prize.</summary>
    public void RefreshChest()
    {
        GetMaxChestCanBuy();
        CheckStatusOneChest();
        txtPriceOneChest.Value = Number(ChestDraws.Price());
        bool isAce = UIChestData.CheckChangeRewardSpecials();
        imgRewardSpecial.image = isAce ? sprACE : sprRewardSpecial;
        infoRewardSpecial.typeItem = isAce ? TypeTitleInfo.ACE_BADGE : TypeTitleInfo.Frag_VU;
        txtDiamonds.Value = Helper.Amount(User.GetDiamond());
    }

    public void GetMaxChestCanBuy()
    {
        numTenChest = ChestDraws.GetMaxChestCanBuy();
        txtNumChest.Value = "x" + Number(numTenChest);
        txtNumChest_.Show("lb_open_x", numTenChest);
        txtPriceTenChest.Value = Number(ChestDraws.Price() * numTenChest);
    }

    /// <summary>The keys gathered toward the special chest, or its open button once there are enough.</summary>
    public void UpdateUIKeyChest()
    {
        int keys = User.GetNumKeyChest();
        bool isEnough = keys >= ChestDraws.KeysPerSpecialChest;
        gEnoughKey.SetActive(isEnough);
        gNotEnoughKey.SetActive(!isEnough);
        txtKeys.Value = Helper.Amount(keys);
        if (isEnough)
            return;
        txtProgressKeyChest.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            keys,
            ChestDraws.KeysPerSpecialChest
        );
        imgProgressKeyChest.Fill = (float)keys / ChestDraws.KeysPerSpecialChest;
    }

    /// <summary>Free while a free opening is left, else a video once its cooldown is over, else diamonds.</summary>
    public void CheckStatusOneChest()
    {
        HideAllStatusOneChest();
        var top = UIMainMenuController.Instance.topUIMenuPanel;
        isFreeOneChest = ChechFreeOneChest();
        if (isFreeOneChest)
        {
            gFree_OneChest.SetActive(true);
            txtFreeOneChest.Show("lb_free_x", ChestDraws.FreeOpenings());
            top.SetActiveNotiChest(true, false);
        }
        else if (!isWaitingWatchVideoAds)
        {
            (User.typeVip >= VipWithoutVideo ? gVideoAutoOpen_OneChest : gVideo_OneChest).SetActive(true);
            top.SetActiveNotiChest(true, true);
        }
        else
        {
            gDiamond_OneChest.SetActive(true);
            top.SetActiveNotiChest(false, false);
        }
    }

    public bool ChechFreeOneChest() => ChestDraws.FreeOpenings() > 0;

    public void HideAllStatusOneChest()
    {
        gFree_OneChest.SetActive(false);
        gVideo_OneChest.SetActive(false);
        gVideoAutoOpen_OneChest.SetActive(false);
        gDiamond_OneChest.SetActive(false);
    }

    /// <summary>Reads the last video's time: the cooldown runs until the remote period has passed since it.</summary>
    public void GetTimeVideo()
    {
        int elapsed = Helper.GetSeconds(SaveData.GetTimeShowVideoOpenChestRare());
        if (elapsed < 0 || elapsed >= timeResetVideo)
        {
            EndCooldown();
            return;
        }
        isWaitingWatchVideoAds = true;
        tmpTimeResetVideo = timeResetVideo - elapsed;
        WriteTimeVideo();
    }

    /// <summary>Counts the cooldown down in real time, a second at a time.</summary>
    public void TimeCountDownVideo()
    {
        if (!isWaitingWatchVideoAds)
            return;
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        tmpTimeResetVideo -= _time;
        _time = 0;
        if (tmpTimeResetVideo > 0)
        {
            WriteTimeVideo();
            return;
        }
        EndCooldown();
        // The video is free again: the button stops asking for diamonds.
        CheckStatusOneChest();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        TimeCountDownVideo();
    }

    public void BuyOneChest()
    {
        if (isFreeOneChest && ChechFreeOneChest())
        {
            ChestDraws.SpendFreeOpening();
            CheckStatusOneChest();
            OpenOneChest(1, TypeSpin.ONE_CHEST);
        }
        else if (isWaitingWatchVideoAds)
        {
            if (ChestDraws.TrySpend(ChestDraws.Price()))
                OpenOneChest(1, TypeSpin.ONE_CHEST);
        }
        else if (User.typeVip < VipWithoutVideo)
            RewardVideo.Ask(OnVideoRewarded, Analytics.video_chest_rare);
        else
            OnVideoRewarded(0);
    }

    public void BuyTenChest()
    {
        GetMaxChestCanBuy();
        if (ChestDraws.TrySpend(ChestDraws.Price() * numTenChest))
            OpenOneChest(numTenChest, TypeSpin.TEN_CHEST);
    }

    /// <summary>Opens the special chest for its keys; its button shows only while there are enough.</summary>
    public void BuySpecialChest()
    {
        if (User.GetNumKeyChest() < ChestDraws.KeysPerSpecialChest)
            return;
        OpenOneChest(1, TypeSpin.SPECIAL_CHEST);
        User.AddKeyChest(-ChestDraws.KeysPerSpecialChest);
    }

    public void OpenDropRate() => gDroprate.SetActive(true);

    public void Back() => UIMainMenuController.Instance.ClosePanelChest();

    public void OpenOneChest(int count, TypeSpin kind)
    {
        GetMaxChestCanBuy();
        UIMainMenuController.Instance.ShowPanelGiftChestNew(count, kind);
    }

    /// <summary>A video has paid, or VIP skips it: the cooldown starts, and one chest opens.</summary>
    private void OnVideoRewarded(int reward)
    {
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        GetTimeVideo();
        CheckStatusOneChest();
        OpenOneChest(1, TypeSpin.ONE_CHEST);
    }

    private void EndCooldown()
    {
        isWaitingWatchVideoAds = false;
        tmpTimeResetVideo = timeResetVideo;
        txtTimeVideo.Key = "lb_watchvideoopenchest_Open";
    }

    private void WriteTimeVideo()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(tmpTimeResetVideo)));
        string time =
            left.Hours > 0
                ? Helper.FormatTimeIgnorSecond((int)left.TotalHours, left.Minutes, true)
                : Helper.FormatTime(left.Minutes, left.Seconds, true);
        txtTimeVideo.Show("lb_watchvideoopenchest_Wait", time);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
