namespace Lumora.Game.Online;

/// <summary>The linked social account as the game server last told it: its id, name and picture link.</summary>
public static class DataManagerIO
{
    private static readonly PerRun<string> facebookId = new(() => "");
    private static readonly PerRun<string> fbName = new(() => "");
    private static readonly PerRun<string> avatarLink = new(() => "");

    public static string FacebookID
    {
        get => facebookId.Value;
        set => facebookId.Value = value ?? "";
    }

    public static string FbName
    {
        get => fbName.Value;
        set => fbName.Value = value ?? "";
    }

    public static string AvatarLink
    {
        get => avatarLink.Value;
        set => avatarLink.Value = value ?? "";
    }
}
