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
        TarvekIO.Instance.Init();
        UserDataServices.Instance.Init();
        Session.Context.Init();
    }
}
