using Lumora.Engine.Hosting;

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
}
