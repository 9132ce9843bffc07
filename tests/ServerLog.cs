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

    private volatile bool stopping;

    /// <summary>
    /// Set while the server stops: a message still on its way then may find its grain's home already closed, which
    /// the runtime reports as an error though nothing is lost that the stop would not lose anyway.
    /// </summary>
    public bool Stopping
    {
        get => stopping;
        set => stopping = value;
    }

    private volatile bool resuming;

    /// <summary>
    /// Set while a stopped server starts again on its port, which another program may hold for a moment: a start that
    /// fails for it is tried again, and what it logged of its failure is the retry's to judge.
    /// </summary>
    public bool Resuming
    {
        get => resuming;
        set => resuming = value;
    }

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
        string text = formatter(state, exception);
        if (
            logLevel == LogLevel.Warning
            || logLevel >= LogLevel.Error
                && (
                    IsLoneSiloStopping(text)
                    || stopping && IsUnaddressed(text)
                    || resuming && IsFailedStart(text)
                    || IsPickedPortTaken(exception)
                )
        )
            Interlocked.Increment(ref warnings);
        else if (logLevel >= LogLevel.Error)
            Errors.Enqueue(text + exception);
    }

    // A server of one node that stops may offer a room's grain to the cluster to move it, and finds no other node to
    // take it: the grain ends with the server, as it would have without the offer. And the requests still waiting on
    // a connection that the stop closes are cancelled, which the runtime reports as an error when the connection has
    // gone first. Both are counted as warnings, not faults.
    private static bool IsLoneSiloStopping(string text) =>
        text.StartsWith("Error while selecting a migration destination", StringComparison.Ordinal)
        || text.StartsWith("Error while cancelling", StringComparison.Ordinal);

    private static bool IsUnaddressed(string text) =>
        text.StartsWith("Failed to address message", StringComparison.Ordinal);

    // The server starts again on other ports when one that it picked for its silo or gateway was taken before it bound
    // it; the web server's own port, which it binds itself, is another matter.
    private static bool IsPickedPortTaken(Exception? exception) =>
        exception switch
        {
            null => false,
            IOException { InnerException: Microsoft.AspNetCore.Connections.AddressInUseException } => false,
            Microsoft.AspNetCore.Connections.AddressInUseException => true,
            _ => IsPickedPortTaken(exception.InnerException),
        };

    private static bool IsFailedStart(string text) =>
        text.StartsWith("Hosting failed to start", StringComparison.Ordinal);

    public void Dispose() { }
}
