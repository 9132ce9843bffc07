using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Serilog;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Lumora.Desktop.Startup;

/// <summary>The log in the data folder: a few files of bounded size. A log that cannot be written never stops the game.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Task<SerilogLoggerProvider?> opening;

    public LogFile(string dataFolder)
    {
        Folder = Path.Combine(dataFolder, "logs");
        // Making the file's writer takes a tenth of a second, which the game spends starting meanwhile.
        opening = Task.Run(() => Open(Folder));
        Logger = new Deferred(opening);
    }

    public string Folder { get; }

    public ILogger Logger { get; }

    public void Dispose()
    {
        try
        {
            opening.GetAwaiter().GetResult()?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What is left of the log goes with a full disk; the game has said all that matters on the error stream.
        }
    }

    private static SerilogLoggerProvider? Open(string folder)
    {
        try
        {
            var file = new LoggerConfiguration().WriteTo.File(
                Path.Combine(folder, "lumora.log"),
                fileSizeLimitBytes: 2_000_000,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 3
            );
            var log = file.CreateLogger();
            log.Information(
                "Lumora {Version} on {System}",
                typeof(LogFile).Assembly.GetName().Version?.ToString(3),
                RuntimeInformation.OSDescription
            );
            return new SerilogLoggerProvider(log, dispose: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // There is no log to tell, so the error stream hears it; the game plays on without a log file.
            Console.Error.WriteLine($"The log cannot be kept in {folder}: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Hands every entry to the file's writer, waiting for it on the first one if it is not made yet, so that nothing
    /// is lost and nothing comes out of order.
    /// </summary>
    private sealed class Deferred(Task<SerilogLoggerProvider?> opening) : ILogger
    {
        private ILogger Target =>
            field ??= opening.GetAwaiter().GetResult()?.CreateLogger("Lumora") ?? NullLogger.Instance;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => Target.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => Target.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        ) => Target.Log(logLevel, eventId, state, exception, formatter);
    }
}
