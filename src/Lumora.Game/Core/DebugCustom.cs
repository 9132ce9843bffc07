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
}
