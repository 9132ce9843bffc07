/*
 * Appends the formatted text of each warning to a list that the creator supplies and can read
 * directly.
 */
using Microsoft.Extensions.Logging;

namespace Lumora.Game.Tests;

/// <summary>Collects the warnings of a run.</summary>
internal sealed class WarningLog(List<string> warnings) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // The level must match exactly, so errors are dropped too, although IsEnabled admits them.
        if (logLevel == LogLevel.Warning)
            warnings.Add(formatter(state, exception));
    }
}
