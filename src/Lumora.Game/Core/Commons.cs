using System.Diagnostics;

namespace Lumora.Game.Core;

/// <summary>Notes and checks for developers. A release build neither runs them nor evaluates their arguments.</summary>
public static class Commons
{
    [Conditional("DEBUG")]
    public static void Log(string message) => Engine.Log.Debug(message);

    [Conditional("DEBUG")]
    public static void Log(string format, params object?[] args) => Log(Formatted(format, args));

    /// <param name="context">The object that the note is about.</param>
    [Conditional("DEBUG")]
    public static void LogWarning(string message, object? context) => Engine.Log.Warning(About(context, message));

    [Conditional("DEBUG")]
    public static void LogWarning(object? context, string format, params object?[] args) =>
        LogWarning(Formatted(format, args), context);

    /// <summary>Warns when a condition holds.</summary>
    [Conditional("DEBUG")]
    public static void Warning(bool condition, string message)
    {
        if (condition)
            Engine.Log.Warning(message);
    }

    [Conditional("DEBUG")]
    public static void Warning(bool condition, string message, object? context)
    {
        if (condition)
            LogWarning(message, context);
    }

    [Conditional("DEBUG")]
    public static void Warning(bool condition, object? context, string format, params object?[] args)
    {
        if (condition)
            LogWarning(context, format, args);
    }

    [Conditional("DEBUG")]
    public static void Assert(bool condition) => Assert(condition, "Assertion failed");

    /// <summary>Logs an error when the condition does not hold, which fails any test that meets it.</summary>
    [Conditional("DEBUG")]
    public static void Assert(bool condition, string message)
    {
        if (!condition)
            Engine.Log.Error(message);
    }

    [Conditional("DEBUG")]
    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition)
            Assert(false, Formatted(format, args));
    }

    private static string Formatted(string format, object?[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    private static string About(object? context, string message) =>
        context is Component component ? $"{component.Node.Path}: {message}" : message;
}
