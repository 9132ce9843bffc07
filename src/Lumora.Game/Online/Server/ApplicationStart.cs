using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Server;

/// <summary>Starts the game server's client and the cloud save before the first scene, when a host offers a server.</summary>
public static class ApplicationStart
{
    public static void OnStartBeforeSceneLoad(App app)
    {
        // Headless hosts that name no server play as before, with nothing queued for upload.
        if (app.FindService<GameServerAddress>() is null)
            return;
        TarvekIO.Instance.Init();
        UserDataServices.Instance.Init();
    }
}
