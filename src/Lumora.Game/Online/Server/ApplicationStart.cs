using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Server;

/// <summary>
/// Starts the game server's client, the cloud save and the session before the first scene, in that order, when a host
/// offers a server. The socket's first connection comes later, on the main loop, before or after the first scene.
/// </summary>
public static class ApplicationStart
{
    public static void OnStartBeforeSceneLoad(App app)
    {
        // Headless hosts that name no server play as before, with nothing queued for upload.
        if (app.FindService<GameServerAddress>() is null)
            return;
        RegisterServices();
    }

    /// <summary>The client first, which starts connecting; then the cloud save, whose uploads wait for a login.</summary>
    public static void RegisterServices()
    {
        RegisterService<TarvekIO>();
        RegisterService<UserDataServices>();
        Session.Context.Init();
    }

    /// <summary>Makes the service on first use, starts it and hands it back.</summary>
    public static T RegisterService<T>()
        where T : SingletonClass<T>, IService, new()
    {
        var service = SingletonClass<T>.Instance;
        service.Init();
        return service;
    }
}
