using Lumora.Engine.Hosting;
using Microsoft.Extensions.Logging;

namespace Lumora.Game.Tests.Data;

/// <summary>A run with the real content, an empty save and no scene, that collects its warnings.</summary>
public abstract class SaveTest : IDisposable
{
    protected SaveTest() =>
        Host = new(new AppSettings { Assemblies = [typeof(GameSetup).Assembly], Logger = new WarningLog(Warnings) });

    protected static PlayerDataManager Saved => PlayerDataManager.Instance;

    protected HeadlessHost Host { get; }

    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class WarningLog(List<string> warnings) : ILogger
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
            if (logLevel == LogLevel.Warning)
                warnings.Add(formatter(state, exception));
        }
    }
}
