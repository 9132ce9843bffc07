using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// A booster to take into a boss or endless run: how many are held against the row's cap, and a button that buys one
/// more while the count is below that cap. Missiles are paid in diamonds, the others in coins.
/// </summary>
public sealed class ElementBoosterModeBoss : Component, IValidated
{
    public required Text txtPriceOn;
    public required Text txtPriceOff;
    public required Text txtCount;
    public required Text txtCountCurrent;
    public required Button btnBuy;
    public required Node objBtnDisable;
    public TypeBooster typeBoosterIngame;

    /// <summary>The most that the row lets the player buy up to, for every booster but missiles.</summary>
    public int maxCount = 1;

    /// <summary>The same cap for the missile row.</summary>
    public int maxCountMissle = 1;

    public int priceBooster { get; private set; }

    public int count { get; private set; }

    /// <summary>The cap that this row shows, and that its buy button follows.</summary>
    public int Cap => typeBoosterIngame == TypeBooster.Missle ? maxCountMissle : maxCount;

    public void Validate(ContentCheck check)
    {
        check.Require(maxCount > 0, "maxCount must be above 0", nameof(maxCount));
        check.Require(maxCountMissle > 0, "maxCountMissle must be above 0", nameof(maxCountMissle));
    }

    public void Setup()
    {
        priceBooster = Helper.GetPricePowup(Offer(typeBoosterIngame).Price);
        count = User.GetResource(Held);
        int cap = Cap;
        txtCountCurrent.Value = ElementGift.Quantity(count);
        txtCount.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(count, cap)}/{cap}");
        txtPriceOn.Value = txtPriceOff.Value = priceBooster.ToString(CultureInfo.InvariantCulture);
        // The button follows the cap that the row shows, so a missile row is not judged by the others' cap.
        btnBuy.Node.SetActive(count < cap);
        objBtnDisable.SetActive(count >= cap);
    }

    public void OnClickBtnBuy()
    {
        var currency = typeBoosterIngame == TypeBooster.Missle ? TypeResource.Diamond : TypeResource.Coin;
        if (User.GetResource(currency) < priceBooster)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(
                true,
                ResourceTables.Shortages.KindOf(currency)!.Value
            );
            return;
        }
        User.AddResource(currency, -priceBooster, Offer(typeBoosterIngame).Tag);
        User.AddResource(Held, 1);
        Setup();
    }

    private TypeResource Held => ResourceTables.Boosters[typeBoosterIngame]!.Value;

    /// <summary>The booster's price before VIP discounts, and what analytics files its purchase under.</summary>
    private static (int Price, string Tag) Offer(TypeBooster booster)
    {
        var config = Manager.dataPlayer;
        return booster switch
        {
            TypeBooster.Shield => (config.priceShield, "shield"),
            TypeBooster.Missle => (config.priceBomb, "bomb"),
            TypeBooster.Pow => (config.pricePow, "pow"),
            _ => (config.priceHp, "boosterHP"),
        };
    }
}
