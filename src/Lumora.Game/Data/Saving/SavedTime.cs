using System.Globalization;

namespace Lumora.Game.Data.Saving;

/// <summary>The one text form of every saved time: to the second, and the same in every locale.</summary>
public static class SavedTime
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The current local time, ready to be saved.</summary>
    public static string Now => Write(Clock.Now);

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for an empty text, and for an unreadable one, which is also logged.</summary>
    public static DateTime? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;

        SaveDamage.Report($"The saved time \"{text}\" is unreadable and counts as empty.");
        return null;
    }
}
