using System.Diagnostics;

namespace Lumora.Game.Core;

/// <summary>
/// The game's logging facade. Warnings and errors reach the engine's log in every build, since a failure that only a
/// debug build reports goes unseen by players and by the tests alike; plain notes exist in debug builds only.
/// </summary>
public static class DebugCustom
{
    [Conditional("DEBUG")]
    public static void Log(params object?[] values) => Engine.Log.Debug(Join(values));

    public static void LogWarning(params object?[] values) => Engine.Log.Warning(Join(values));

    public static void LogError(params object?[] values) => Engine.Log.Error(Join(values));

    /// <summary>A note whose first value is the colour that a rich-text log shows it in.</summary>
    [Conditional("DEBUG")]
    public static void LogColor(params object?[] values) =>
        Log(values is [string color, .. var rest] ? Helper.SetColorText(string.Join(' ', rest), color) : values);

    /// <summary>A note of values written out as JSON.</summary>
    [Conditional("DEBUG")]
    public static void LogJson(params object?[] values) => Log([.. values.Select(value => Json.Write(value))]);

    public static void LogErrorJson(params object?[] values) =>
        LogError([.. values.Select(value => Json.Write(value))]);

    private static string Join(object?[] values) => string.Join(' ', values);
}
