namespace Lumora.Game.Shop.Store;

/// <summary>
/// The diamond store's VIP page: the player's level with the way to the next, and every level from VIP 1 with its
/// benefits, ticked once reached, and its gift.
/// </summary>
public sealed class DetailVipController : Component, IValidated
{
    /// <summary>One for each level from VIP 1, in order.</summary>
    public List<ElementDetailVip> listDetailVip = [];
    public required ElementVip elementVip;

    /// <summary>The levels' table, which the page's rows are held to.</summary>
    public required DataVip dataVip;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listDetailVip, DataVip.PaidTiers, nameof(listDetailVip));
        foreach (var (index, element) in listDetailVip.Index())
        {
            var tier = (TypeVip)(index + 1);
            int benefits = dataVip.dictGiftVip.GetValueOrDefault(tier)?.listBenefits.Count ?? 0;
            check.Require(
                element.listBenefitVip.Count <= benefits,
                $"the page of {tier} has {element.listBenefitVip.Count} benefit rows and the level {benefits} benefits",
                nameof(listDetailVip)
            );
        }
    }

    protected override void OnStart() =>
        EventManager.Instance.AddListener<EventPurchaseDiamondSuccess>(OnPurchaseSucess);

    protected override void OnDestroy() =>
        EventManager.Instance.RemoveListener<EventPurchaseDiamondSuccess>(OnPurchaseSucess);

    public void Init()
    {
        elementVip.SetLayout();
        SetLayout((int)User.typeVip);
    }

    /// <summary>Element i shows VIP i + 1, ticked when the player has reached it.</summary>
    public void SetLayout(int currentTypeVip)
    {
        foreach (var (i, element) in listDetailVip.Index())
        {
            element.SetupBenefit(i + 1, i < currentTypeVip);
            element.SetupGift(i + 1);
        }
    }

    public void OnPurchaseSucess(EventPurchaseDiamondSuccess data)
    {
        if (data.isSucess)
            Init();
    }
}
