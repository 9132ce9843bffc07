using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Lumora.Tests;

/// <summary>Counts the server's warnings and keeps the errors, and with <see cref="KeepLines"/> every line.</summary>
public sealed class CountingLog : ILoggerProvider, ILogger
{
    private int warnings;

    /// <summary>Keeps every line from the information level up, for a test that reads what the log says.</summary>
    public bool KeepLines { get; init; }

    public ConcurrentQueue<string> Lines { get; } = new();

    public int Warnings => Volatile.Read(ref warnings);
    public ConcurrentQueue<string> Errors { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= (KeepLines ? LogLevel.Information : LogLevel.Warning);

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (KeepLines)
            Lines.Enqueue(formatter(state, exception) + exception);
        if (logLevel == LogLevel.Warning)
            Interlocked.Increment(ref warnings);
        else if (logLevel >= LogLevel.Error)
            Errors.Enqueue(formatter(state, exception) + exception);
    }

    public void Dispose() { }
}
