namespace Lumora.Game.Shop.Shops;

/// <summary>
/// The balances along the top of a shop, where the lobby's currency bar stands, so that bought coins and energy fly
/// to counters that show them. It reads the record a few times a second.
/// </summary>
public sealed class ShopWallet : Component
{
    /// <summary>Seconds between two readings.</summary>
    private const float Period = 0.25f;

    public required Text txtEnergy;
    public required Text txtCoin;
    public required Text txtDiamond;

    private float wait;
    private (int energy, int coin, int diamond) shown = (-1, -1, -1);

    /// <summary>Writes the balances that changed since the last reading.</summary>
    public void Refresh()
    {
        var now = (User.GetEnergy(), User.GetCoin(), User.GetDiamond());
        if (now.Item1 != shown.energy)
            txtEnergy.Value = Helper.Amount(now.Item1);
        if (now.Item2 != shown.coin)
            txtCoin.Value = Helper.Amount(now.Item2);
        if (now.Item3 != shown.diamond)
            txtDiamond.Value = Helper.Amount(now.Item3);
        shown = now;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        wait -= Clock.UnscaledDelta;
        if (wait > 0)
            return;
        wait = Period;
        Refresh();
    }
}
