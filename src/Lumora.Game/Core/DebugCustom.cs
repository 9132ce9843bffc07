using System.Diagnostics;

namespace Lumora.Game.Core;

/// <summary>Notes for developers. A release build neither writes them nor evaluates their arguments.</summary>
public static class DebugCustom
{
    [Conditional("DEBUG")]
    public static void Log(params object?[] values) => Engine.Log.Debug(string.Join(' ', values));

    [Conditional("DEBUG")]
    public static void LogWarning(params object?[] values) => Log(["Warning:", .. values]);

    [Conditional("DEBUG")]
    public static void LogError(params object?[] values) => Log(["Error:", .. values]);

    /// <summary>A note whose first value is the colour that a rich-text log shows it in.</summary>
    [Conditional("DEBUG")]
    public static void LogColor(params object?[] values) =>
        Log(values is [string color, .. var rest] ? Helper.SetColorText(string.Join(' ', rest), color) : values);

    /// <summary>A note of values written out as JSON.</summary>
    [Conditional("DEBUG")]
    public static void LogJson(params object?[] values) => Log([.. values.Select(value => Json.Write(value))]);

    [Conditional("DEBUG")]
    public static void LogErrorJson(params object?[] values) =>
        LogError([.. values.Select(value => Json.Write(value))]);
}
