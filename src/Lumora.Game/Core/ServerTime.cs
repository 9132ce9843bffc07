namespace Lumora.Game.Core;

/// <summary>The time by the game's server, once the server has told it. Until then there is none.</summary>
[Singleton("ServerTime", isDontDestroy: true)]
public sealed class ServerTime : Singleton<ServerTime>
{
    /// <summary>The server's time at the start of the run.</summary>
    public DateTime currentTimeServer { get; private set; }

    public bool isHasTimeServer { get; private set; }

    /// <summary>The server's time now, or <see cref="DateTime.MinValue"/> while the server has not told it.</summary>
    public DateTime GetTime() => isHasTimeServer ? currentTimeServer.AddSeconds(Clock.RealTime) : DateTime.MinValue;

    /// <summary>Takes the server's time as it is at this moment.</summary>
    public void SetTime(DateTime serverNow)
    {
        currentTimeServer = serverNow.AddSeconds(-Clock.RealTime);
        isHasTimeServer = true;
    }

    protected override void OnAwake()
    {
        if (!isDestroy)
            Instance.Init();
    }
}
