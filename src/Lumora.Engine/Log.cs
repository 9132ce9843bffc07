using Microsoft.Extensions.Logging;

namespace Lumora.Engine;

/// <summary>The run's log. Errors and exceptions fail tests and tools; what the game recovers from is a warning.</summary>
public static class Log
{
    private static readonly PerRun<HashSet<string>> reported = new(() => []);

    public static void Debug(string message) => App.Current.Report(LogLevel.Debug, message, null);

    public static void Info(string message) => App.Current.Report(LogLevel.Information, message, null);

    public static void Warning(string message) => App.Current.Report(LogLevel.Warning, message, null);

    public static void Error(string message) => App.Current.Report(LogLevel.Error, message, null);

    /// <summary>A warning that the run reports the first time only, for a fault that would recur every frame.</summary>
    public static void WarningOnce(string message)
    {
        if (reported.Value.Add(message))
            Warning(message);
    }

    /// <summary>An error that the run reports the first time only, for a fault that would recur every frame.</summary>
    public static void ErrorOnce(string message)
    {
        if (reported.Value.Add(message))
            Error(message);
    }

    /// <summary>Logs an exception with its object's path, once: a broken frame hook must not fill the disk.</summary>
    public static void Exception(Exception exception, Node? source = null)
    {
        string message = source is null ? "Unhandled exception" : $"Unhandled exception in {source.Path}";
        if (reported.Value.Add(message + exception))
            App.Current.Report(LogLevel.Error, message, exception);
    }

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action? callback, Node? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
