using System.Globalization;
using Lumora.Game.Lobby.GiftCodes;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Video;

/// <summary>Coins for a video, a few times a day.</summary>
public sealed class ElementVideoMoney : ElementShopVideo
{
    public override int countVideo => RemoteKeys.CountShopVideoCoin.Value;
    protected override string CountKey => PreferenceKeys.Video_Shop_Money;
    protected override string ResetKey => PreferenceKeys.timeResetVideoMoney;
    protected override string Tag => Analytics.video_shop_money;
}

/// <summary>Materials for a video, a few times a day.</summary>
public sealed class ElementVideoMaterials : ElementShopVideo
{
    public override int countVideo => RemoteKeys.CountShopVideoMaterials.Value;
    protected override string CountKey => PreferenceKeys.Video_Shop_Materials;
    protected override string ResetKey => PreferenceKeys.timeResetVideoMaterials;
    protected override string Tag => Analytics.video_shop_materials;
}

/// <summary>Cards for a video, a few times a day; an open kind of card is drawn among its kinds at each video.</summary>
public sealed class ElementVideoFragment : ElementShopVideo
{
    public override int countVideo => RemoteKeys.CountShopVideoFragment.Value;
    protected override string CountKey => PreferenceKeys.Video_Shop_Fragment;
    protected override string ResetKey => PreferenceKeys.timeResetVideoFragment;
    protected override string Tag => Analytics.video_shop_fragment;

    protected override void Pay() =>
        ShowGifts([
            .. rewardData.Select(gift => new GiftItemData(
                gift.giftType switch
                {
                    GiftCodeType.EVOLUTION_CARD_MINISHIP => Helper.Get_EVOLUTION_CARD_MINISHIP(),
                    GiftCodeType.EVOLUTION_CARD_SHIP => Helper.Get_EVOLUTION_CARD_SHIP(),
                    var kind => kind,
                },
                gift.Value
            )),
        ]);
}

/// <summary>
/// A special reward, paid only on every so many videos, counted across its half-day periods, which end at noon and
/// midnight.
/// </summary>
public sealed class ElementVideoSpecial : ElementShopVideo
{
    public required Text txtCountVideoReward;

    public override int countVideo => RemoteKeys.CountShopVideoSpecial.Value;
    protected override string CountKey => PreferenceKeys.Video_Shop_Special;
    protected override string ResetKey => PreferenceKeys.timeResetVideoSpecial;
    protected override string Tag => Analytics.video_shop_special;

    /// <summary>The videos that one payment of the reward takes.</summary>
    public int countVideoReward => Math.Max(1, RemoteKeys.CountShopVideoSpecialAll.Value);

    /// <summary>The videos toward the next payment; they outlast the periods.</summary>
    public int tmpCountVideoReward
    {
        get => Math.Max(0, Saves.Preferences.GetInt(PreferenceKeys.Video_Shop_Special_Reward));
        private set => Saves.Preferences.SetInt(PreferenceKeys.Video_Shop_Special_Reward, Math.Max(0, value));
    }

    protected override TimeSpan Period => TimeSpan.FromHours(12);

    protected override DateTime PeriodEnd() =>
        Clock.Now.Hour < 12 ? Clock.Now.Date.AddHours(12).AddSeconds(-1) : Clock.Now.Date.AddDays(1).AddSeconds(-1);

    public override void ActiveVideo()
    {
        base.ActiveVideo();
        txtCountVideoReward.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{tmpCountVideoReward}/{countVideoReward}"
        );
    }

    protected override void Pay()
    {
        tmpCountVideoReward += 1;
        if (tmpCountVideoReward < countVideoReward)
            return;
        tmpCountVideoReward = 0;
        ShowGifts(rewardData);
    }
}
