using Lumora.Game;
using Lumora.Game.Online.Platform;
using Lumora.Services.Ads;
using Lumora.Services.Platform;
using Lumora.Services.Remote;
using Lumora.Services.Store;
using Lumora.Services.Tracking;

namespace Lumora.Services;

/// <summary>Puts the game together with its services. The window, the tools and the tests all boot from here.</summary>
public static class Composition
{
    /// <summary>The whole game on a save in memory. A host adds its own save, log, seed and devices.</summary>
    public static AppSettings Settings()
    {
        var game = GameSetup.Settings();
        return game with { Assemblies = Assemblies, Boot = Boot + game.Boot };
    }

    /// <summary>The assemblies whose classes content can name, known before any content is opened.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> Assemblies =>
        [.. GameSetup.Assemblies, typeof(Composition).Assembly];

    /// <summary>Offers the local stand-ins of every outside service. Nothing they do leaves the computer.</summary>
    private static void Boot(App app)
    {
        // A host that plays with no network offers its platform, offline, before the boot.
        var platform = app.FindService<IReachability>() as LocalPlatform ?? new LocalPlatform();
        app.Provide<IReachability>(platform);
        app.Provide<IPlatformAccount>(platform);
        app.Provide<IRemoteValues>(LocalRemoteValues.Load(app.Settings.Files, app.Settings.DataFolder));
        app.Provide<IProductServices>(new LocalProductServices());
        app.Provide<IAnalyticsService>(new LoggedAnalytics());
        app.Provide<IAttribution>(new LoggedAttribution());
        app.Provide<IAdNetwork>(new SimulatedAds(platform));
        app.Provide<IStore>(new SimulatedStore(platform));
        app.Provide<IDownloads>(new ServerDownloads(app));
        if (app.FindService<ISocialNetwork>() is null)
            app.Provide<ISocialNetwork>(new Social.ServerSocialNetwork(app));
        if (app.FindService<IServerWeb>() is null)
            app.Provide<IServerWeb>(new Online.HttpServerWeb(app));
        // The socket is offered always, unless a test has its own; it connects only when a host names a server.
        if (app.FindService<IGameSocket>() is null)
            app.Provide<IGameSocket>(new Online.SocketIoGameSocket(app));
        // The room service of PvP has a connection of its own to the same server, made when PvP asks for it.
        if (app.FindService<IRoomService>() is null)
            app.Provide<IRoomService>(new Online.Rooms.SocketIoRoomService(app));
        if (app.FindService<IChatService>() is null)
            app.Provide<IChatService>(new Online.SocketIoChatService(app));
        // The desktop offers its own opener before the boot; without one, the pages only reach the log.
        if (app.FindService<IBrowser>() is null)
            app.Provide<IBrowser>(new LoggedBrowser());
    }
}
