using System.Globalization;

namespace Lumora.Game.Core;

// Calendar questions about saved times, by the local clock, and countdown texts. An unreadable time counts as empty.
public static partial class Helper
{
    /// <summary>True for an empty time and for one of an earlier calendar day.</summary>
    public static bool CheckNewDay(string? stringTimeCheck) => CheckDistanceDay(stringTimeCheck, 1);

    /// <summary>True for an empty time, and once that many midnights have passed since it.</summary>
    public static bool CheckDistanceDay(string? stringTimeCheck, int distanceDay) =>
        SavedTime.Read(stringTimeCheck) is not { } time || (Clock.Now - time.Date).TotalDays >= distanceDay;

    /// <summary>The whole seconds since a time, or -1 for an empty one.</summary>
    public static int GetSeconds(string? stringTimeCheck) =>
        SavedTime.Read(stringTimeCheck) is { } time ? (int)(Clock.Now - time).TotalSeconds : -1;

    /// <summary>The seconds left until midnight.</summary>
    public static float TotalTimeReset() => (float)(TimeSpan.SecondsPerDay - Clock.Now.TimeOfDay.TotalSeconds);

    /// <summary>"01:05:09".</summary>
    public static string FormatTime(int hour, int minute, int second) =>
        $"{TwoDigits(hour)}:{TwoDigits(minute)}:{TwoDigits(second)}";

    /// <summary>"05:09", or with units "05m 09s".</summary>
    public static string FormatTime(int minute, int second, bool isSpaceSpecial) =>
        FormatTimePair(minute, "lb_m", second, "lb_s", isSpaceSpecial);

    /// <summary>"01:05", or with units "01h 05m".</summary>
    public static string FormatTimeIgnorSecond(int hour, int minute, bool isSpaceSpecial) =>
        FormatTimePair(hour, "lb_h", minute, "lb_m", isSpaceSpecial);

    private static string FormatTimePair(int large, TextKey largeUnit, int small, TextKey smallUnit, bool withUnits) =>
        withUnits
            ? $"{TwoDigits(large)}{largeUnit.Text} {TwoDigits(small)}{smallUnit.Text}"
            : $"{TwoDigits(large)}:{TwoDigits(small)}";

    private static string TwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
