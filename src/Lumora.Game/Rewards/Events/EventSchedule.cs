using System.Globalization;

namespace Lumora.Game.Rewards.Events;

/// <summary>
/// Reads an event's dates and names its saved keys. The server writes its dates month first, as in
/// "10 / 14 / 2018 00:00:00", whatever the player's language, so they are read the same way everywhere.
/// </summary>
public static class EventSchedule
{
    private const int SecondsPerHour = 3600;

    /// <summary>The key of an event's counter or stamp: the event's name followed by the suffix.</summary>
    public static string Key(TypeEventGame type, string suffix) => type + suffix;

    /// <summary>How often the offer of a kind has been taken in an event.</summary>
    public static string ExchangeKey(TypeEventGame type, TypeItemResultExchange kind) => $"{type}_{kind}";

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault,
            out time
        )
        && time.Year > 1;

    /// <summary>
    /// The start and end of the record's season. An event held every year takes the year whose exchange period
    /// is not over yet; its record then holds that season's dates, in the server's own form.
    /// </summary>
    public static bool TryResolve(EventActiving record, DateTime now, out DateTime start, out DateTime end)
    {
        if (!TryParse(record.timeStart, out start) | !TryParse(record.timeEnd, out end))
            return false;
        if (!record.everyYear)
            return true;
        var life = TimeSpan.FromHours(record.timeLifeExchange);
        int years = now.Year - end.Year - 1;
        while (end.AddYears(years) + life <= now)
            years++;
        (start, end) = (start.AddYears(years), end.AddYears(years));
        record.timeStart = Write(start);
        record.timeEnd = Write(end);
        return true;
    }

    /// <summary>The server's own form of a date.</summary>
    public static string Write(DateTime time) => time.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Whole seconds between two moments, whichever comes first.</summary>
    public static long Seconds(DateTime from, DateTime to) => TimeManager.CaculateTime(from, to);

    public static float Hours(float hours) => hours * SecondsPerHour;
}
