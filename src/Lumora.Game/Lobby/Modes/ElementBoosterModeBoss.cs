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
        var config = Manager.dataPlayer;
        switch (typeBoosterIngame)
        {
            case TypeBooster.Shield:
                priceBooster = Helper.GetPricePowup(config.priceShield);
                SetupShield();
                break;
            case TypeBooster.Missle:
                priceBooster = Helper.GetPricePowup(config.priceBomb);
                SetupMissile();
                break;
            case TypeBooster.Pow:
                priceBooster = Helper.GetPricePowup(config.pricePow);
                SetupPow();
                break;
            default:
                priceBooster = Helper.GetPricePowup(config.priceHp);
                SetupHP();
                break;
        }

        int cap = Cap;
        txtCountCurrent.Value = ElementGift.Quantity(count);
        txtCount.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(count, cap)}/{cap}");
        txtPriceOn.Value = txtPriceOff.Value = priceBooster.ToString(CultureInfo.InvariantCulture);
        // The button follows the cap that the row shows, so a missile row is not judged by the others' cap.
        btnBuy.Node.SetActive(count < cap);
        objBtnDisable.SetActive(count >= cap);
    }

    public void SetupShield() => count = User.GetShield();

    public void SetupMissile() => count = User.GetBomb();

    public void SetupPow() => count = User.getNumberPow();

    public void SetupHP() => count = User.getNumberBoosterHP();

    public void OnClickBtnBuy()
    {
        if (typeBoosterIngame == TypeBooster.Missle)
        {
            if (User.GetDiamond() < priceBooster)
            {
                UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
                return;
            }
            User.AddDiamond(-priceBooster, "bomb");
            User.AddBomb(1);
            Setup();
            return;
        }

        if (User.GetCoin() < priceBooster)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Coin);
            return;
        }
        switch (typeBoosterIngame)
        {
            case TypeBooster.Shield:
                User.AddCoin(-priceBooster, "shield");
                User.AddShield(1);
                break;
            case TypeBooster.Pow:
                User.AddCoin(-priceBooster, "pow");
                User.AddPow(1);
                break;
            default:
                User.AddCoin(-priceBooster, "boosterHP");
                User.AddBoosterHp(1);
                break;
        }
        Setup();
    }
}
