using System.Globalization;

namespace Lumora.Game.Shop.Store;

/// <summary>One VIP level on the VIP page: its benefits, ticked once it is reached, and its gift.</summary>
public sealed class ElementDetailVip : Component
{
    /// <summary>The plate behind a gift's picture in <see cref="DataLobby.listBGProduct"/>, by its kind.</summary>
    private static readonly int[] GiftPlates = [7, 8, 7, 5, 5, 9];

    public required Text txtQuantity;
    public required Image bgIcon;
    public required Image iconGift;
    public required Text txtName;

    /// <summary>No more rows than the level has benefits.</summary>
    public List<ElementBenefitVip> listBenefitVip = [];

    /// <summary>The level's title, and where its gift shows; a level without a gift says so instead.</summary>
    public Text? txtLevel;
    public Node? gGift;
    public Node? gNoGift;

    public void SetupVip(int typeVip, bool isDoneVip)
    {
        SetupBenefit(typeVip, isDoneVip);
        SetupGift(typeVip);
    }

    public void SetupBenefit(int typeVip, bool isDoneVip)
    {
        txtLevel?.Show("lb_vip_level", typeVip.ToString(CultureInfo.InvariantCulture));
        if (!Manager.dataVip.dictGiftVip.TryGetValue((TypeVip)typeVip, out var gift))
            return;
        for (int j = 0; j < listBenefitVip.Count; j++)
        {
            float? number = j < gift.listConfigs.Count ? gift.listConfigs[j] : null;
            listBenefitVip[j].Setup(typeVip, gift.listBenefits.ElementAtOrDefault(j), number, isDoneVip);
        }
    }

    public void SetupGift(int typeVip)
    {
        var gift = Manager.dataVip.GiftOf((TypeVip)typeVip);
        gGift?.SetActive(gift is not null);
        gNoGift?.SetActive(gift is null);
        if (gift is null)
            return;
        var plates = Assets.Load<DataLobby>().listBGProduct;
        if ((int)gift.type < GiftPlates.Length)
            bgIcon.image = plates.ElementAtOrDefault(GiftPlates[(int)gift.type]);
        txtName.Key = gift.txtName;
        iconGift.image = gift.icon;
        txtQuantity.Value = "x" + gift.quantity.ToString(CultureInfo.InvariantCulture);
    }
}
