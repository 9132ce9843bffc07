using System.Globalization;

namespace Lumora.Game.Core;

/// <summary>Spans and countdowns in whole seconds, as the seasonal events use them.</summary>
public static class TimeManager
{
    /// <summary>The whole seconds between two times, whichever comes first.</summary>
    public static long CaculateTime(DateTime oldTime, DateTime newTime) =>
        (newTime - oldTime).Duration().Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The shortest countdown that fits: "45", "7:07", "2:05:07" or "2 Day".</summary>
    public static string ShowTimeOnlyDay(long remainingTime) =>
        remainingTime switch
        {
            < TimeSpan.SecondsPerMinute => remainingTime.ToString(CultureInfo.InvariantCulture),
            < TimeSpan.SecondsPerHour => $@"{TimeSpan.FromSeconds(remainingTime):m\:ss}",
            < TimeSpan.SecondsPerDay => $@"{TimeSpan.FromSeconds(remainingTime):h\:mm\:ss}",
            _ => Texts.Format("countdown_days", remainingTime / TimeSpan.SecondsPerDay),
        };
}
