namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A run's shortage of coins: a fixed exchange of diamonds for coins, which may be repeated while the panel shows.
/// Without the diamonds it hands over to the shortage of diamonds.
/// </summary>
public sealed class NotEnoughCoinPanel : RunPanel
{
    public required Text txtQuantity;
    public required Text txtPrice;

    /// <summary>Diamonds for one exchange.</summary>
    public int price { get; private set; }

    /// <summary>Coins of one exchange.</summary>
    public int quantity { get; private set; }

    public void Init()
    {
        price = 10;
        quantity = 1000;
        txtQuantity.Value = $"x{Helper.Amount(quantity)}";
        txtPrice.Show("buy_for_price", Helper.Amount(price));
    }

    public void BuyCoin()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        int held = User.GetDiamond();
        if (held < price)
        {
            Close();
            GameController.Instance.uiController.ShowNotEnoughDiamondsPanel(true, price - held);
            return;
        }
        User.AddCoin(quantity, "popup");
        User.AddDiamond(-price, "popup");
    }

    public void Close()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        GameController.Instance.uiController.ShowNotEnoughCoinsPanel(false);
    }
}
