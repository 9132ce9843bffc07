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

    private static string Join(object?[] values) => string.Join(' ', values);
}
