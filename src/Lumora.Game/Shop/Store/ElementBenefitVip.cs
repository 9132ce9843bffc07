using System.Globalization;

namespace Lumora.Game.Shop.Store;

/// <summary>One benefit of a VIP level on the VIP page, ticked once the level is reached.</summary>
public sealed class ElementBenefitVip : Component
{
    public required Image iconTick;
    public required Text txtBenefit;

    /// <param name="benefit">The benefit's text, with its number in the place of <c>{0}</c> when it has one.</param>
    public void Setup(int typeVip, TextKey benefit, float? number, bool isDoneVip)
    {
        if (number is { } value)
            txtBenefit.Show(benefit, value.ToString(CultureInfo.InvariantCulture));
        else
            txtBenefit.Key = benefit;
        iconTick.image = Manager.dataVip.listSpriteTick.ElementAtOrDefault(isDoneVip ? 0 : 1);
    }
}
