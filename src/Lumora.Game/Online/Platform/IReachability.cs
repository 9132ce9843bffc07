namespace Lumora.Game.Online.Platform;

/// <summary>Whether the outside services can be reached at all.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}

/// <summary>Whether the game is online now. Without the service it is not.</summary>
public static class Reachability
{
    public static bool IsReachable => App.Current.FindService<IReachability>()?.IsReachable == true;
}
