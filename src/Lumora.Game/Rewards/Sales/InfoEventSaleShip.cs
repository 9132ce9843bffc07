namespace Lumora.Game.Rewards.Sales;

/// <summary>
/// The remote plan of the daily ship sale: the days of the week (Sunday 0 to Saturday 6) and the ship of each, by
/// place; the ships after the last day's stand in, in order, when a day's own ship cannot go on sale.
/// </summary>
public sealed class InfoEventSaleShip
{
    public int[] date = [];
    public int[] idShip = [];
}
