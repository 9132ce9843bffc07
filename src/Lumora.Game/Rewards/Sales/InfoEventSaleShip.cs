using System.Globalization;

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

/// <summary>A sale as a record: whether it runs, from which level it shows, its discount, ship and dates.</summary>
public sealed class DataEventSale
{
    private const string Format = "yyyy/MM/dd HH:mm:ss";

    public bool isSale;
    public int minLevelShow;
    public int percentSaleOff;
    public int typeShip;
    public string startDate = "";
    public string endDate = "";

    public DateTime GetStartDate() => DateTime.ParseExact(startDate, Format, CultureInfo.InvariantCulture);

    public DateTime GetEndDate() => DateTime.ParseExact(endDate, Format, CultureInfo.InvariantCulture);
}
