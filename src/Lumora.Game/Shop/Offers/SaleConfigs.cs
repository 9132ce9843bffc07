using System.Globalization;

namespace Lumora.Game.Shop.Offers;

/// <summary>Whether the big sale runs, and what it sells: 3 an aircraft, anything else diamonds.</summary>
public sealed class CheckShowSale
{
    public bool isShow;
    public int typeSale;
}

/// <summary>The dates of a sale, local times written "yyyy/MM/dd HH:mm:ss".</summary>
public abstract class SaleDates
{
    public const string DatePattern = "yyyy/MM/dd HH:mm:ss";

    public int minLevelShow;
    public int percentSaleOff;
    public string startDate = "";
    public string endDate = "";

    /// <summary>Null when the text is not a date of the pattern.</summary>
    public DateTime? GetStartDate => Parse(startDate);

    public DateTime? GetEndDate => Parse(endDate);

    private static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    /// <summary>The seconds that the sale has left now, or null outside its dates or with a date that does not read.</summary>
    public double? SecondsLeft(DateTime now)
    {
        if (GetStartDate is not { } start || GetEndDate is not { } end)
        {
            Log.Warning($"The big sale's dates \"{startDate}\" and \"{endDate}\" do not read as {DatePattern}.");
            return null;
        }
        if (now < start || end < now)
            return null;
        return (end - now).TotalSeconds;
    }
}

/// <summary>The diamond sale: so many diamonds for the sale's price.</summary>
public sealed class SaleDiamondConfig : SaleDates
{
    public int diamond;
}

/// <summary>The aircraft sale: one aircraft, for a player who does not own it yet.</summary>
public sealed class SaleShipConfig : SaleDates
{
    public int type;
    public int quantity;
}
