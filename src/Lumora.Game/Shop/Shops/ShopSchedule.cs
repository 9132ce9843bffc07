namespace Lumora.Game.Shop.Shops;

/// <summary>
/// The shops' half days, which end at 11:59:59 and 23:59:59 local time. The moment of the last reset is saved as
/// "TimeResetShop", in the one text form of every saved time; an unreadable value counts as none.
/// </summary>
public static class ShopSchedule
{
    /// <summary>Seconds in a half day.</summary>
    public const float timeReset = 43200;

    /// <summary>The end of the half day that <paramref name="now"/> lies in.</summary>
    public static DateTime Boundary(DateTime now) => now.Date.AddHours(now.Hour < 12 ? 12 : 24).AddSeconds(-1);

    /// <summary>The last end of a half day before <paramref name="now"/>'s.</summary>
    public static DateTime LastBoundary(DateTime now) => Boundary(now).AddHours(-12);

    /// <summary>The saved moment of the last reset, or null when there is none that can be read.</summary>
    public static DateTime? SavedReset => SavedTime.Read(SaveData.GetTimeResetShop());

    public static void SaveReset(DateTime time) => SaveData.SaveTimeResetShop(SavedTime.Write(time));

    /// <summary>Seconds from <paramref name="now"/> to the end of its half day.</summary>
    public static float SecondsToBoundary(DateTime now) => (float)(Boundary(now) - now).TotalSeconds;

    /// <summary>Seconds left as whole seconds, never below none.</summary>
    public static TimeSpan Span(float seconds) => TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));

    /// <summary>A countdown with whole days folded into the hours: "hh:mm:ss".</summary>
    public static string Countdown(TimeSpan span) =>
        Helper.FormatTime((int)span.TotalHours, span.Minutes, span.Seconds);
}
