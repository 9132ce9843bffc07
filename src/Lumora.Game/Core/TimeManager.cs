using System.Globalization;

namespace Lumora.Game.Core;

/// <summary>Spans and countdowns in whole seconds, as the seasonal events use them.</summary>
public static class TimeManager
{
    /// <summary>The whole seconds between two times, whichever comes first.</summary>
    public static long CaculateTime(DateTime oldTime, DateTime newTime) =>
        (newTime - oldTime).Duration().Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The part of a span below one second, in milliseconds, with the span's sign.</summary>
    public static long CaculatePing(DateTime oldTime, DateTime newTime) => (newTime - oldTime).Milliseconds;

    /// <summary>The shortest countdown that fits: "45", "7:07", "2:05:07" or "2 Day".</summary>
    public static string ShowTimeOnlyDay(long remainingTime) =>
        remainingTime switch
        {
            < TimeSpan.SecondsPerMinute => remainingTime.ToString(CultureInfo.InvariantCulture),
            < TimeSpan.SecondsPerHour => $@"{TimeSpan.FromSeconds(remainingTime):m\:ss}",
            < TimeSpan.SecondsPerDay => $@"{TimeSpan.FromSeconds(remainingTime):h\:mm\:ss}",
            _ => Texts.Format("countdown_days", remainingTime / TimeSpan.SecondsPerDay),
        };

    /// <summary>Shows a countdown of less than a day, as <see cref="ShowTimeOnlyDay"/> writes it; a longer one leaves the text.</summary>
    public static void ShowTime(Text remainingTime_Text, long remainingTime)
    {
        if (remainingTime < TimeSpan.SecondsPerDay)
            remainingTime_Text.Value = ShowTimeOnlyDay(remainingTime);
    }

    /// <summary>Shows a countdown of less than a day with its units, such as "2h 05m 07s"; a longer one leaves the text.</summary>
    public static void ShowTimeOfText(Text remainingTime_Text, long remainingTime)
    {
        if (remainingTime >= TimeSpan.SecondsPerDay)
            return;

        var span = TimeSpan.FromSeconds(remainingTime);
        string seconds = WithUnit(span.Seconds, "lb_s", padded: remainingTime >= TimeSpan.SecondsPerMinute);
        remainingTime_Text.Value = remainingTime switch
        {
            < TimeSpan.SecondsPerMinute => seconds,
            < TimeSpan.SecondsPerHour => $"{WithUnit(span.Minutes, "lb_m", padded: false)} {seconds}",
            _ when span.Minutes == 0 => $"{WithUnit(span.Hours, "lb_h", padded: false)} {seconds}",
            _ =>
                $"{WithUnit(span.Hours, "lb_h", padded: false)} {WithUnit(span.Minutes, "lb_m", padded: true)} {seconds}",
        };
    }

    private static string WithUnit(long value, TextKey unit, bool padded) =>
        value.ToString(padded ? "00" : "0", CultureInfo.InvariantCulture) + unit.Text;
}
