using Lumora.Game.Online.Platform;
using Lumora.Server;
using Microsoft.Extensions.Logging;

namespace Lumora.Tools.Fly;

/// <summary>A game server on the loopback address, with its data in a folder of its own that goes with it.</summary>
internal sealed class WarServer : IDisposable
{
    private readonly string folder;
    private readonly ServerHost host;

    private WarServer(string folder, ServerHost host)
    {
        this.folder = folder;
        this.host = host;
    }

    public static WarServer Start()
    {
        string folder = Directory.CreateTempSubdirectory("lumora-fly-server-").FullName;
        var host = Task.Run(() =>
                ServerHost.StartAsync(
                    new ServerLaunch
                    {
                        DataFolder = folder,
                        Overrides = new Dictionary<string, string?>
                        {
                            ["urls"] = "http://127.0.0.1:0",
                            ["Lumora:SiloPort"] = "0",
                            ["Lumora:GatewayPort"] = "0",
                        },
                        Logging = logging => logging.SetMinimumLevel(LogLevel.Error),
                    }
                )
            )
            .GetAwaiter()
            .GetResult();
        return new WarServer(folder, host);
    }

    /// <summary>Offers the server to a game before its boot, as the desktop does.</summary>
    public void Offer(Engine.App app) => app.Provide(new GameServerAddress(Task.FromResult<Uri?>(host.Address), "fly"));

    public void Dispose()
    {
        Task.Run(() => host.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }
}
