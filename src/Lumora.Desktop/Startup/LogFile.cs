using System.Runtime.InteropServices;
using Serilog;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Lumora.Desktop.Startup;

/// <summary>The log in the data folder: a few files of bounded size. A log that cannot be written never stops the game.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly SerilogLoggerProvider provider;

    public LogFile(string dataFolder)
    {
        Folder = Path.Combine(dataFolder, "logs");
        var file = new LoggerConfiguration().WriteTo.File(
            Path.Combine(Folder, "lumora.log"),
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
        provider = new SerilogLoggerProvider(log, dispose: true);
        Logger = provider.CreateLogger("Lumora");
    }

    public string Folder { get; }

    public ILogger Logger { get; }

    public void Dispose() => provider.Dispose();
}
