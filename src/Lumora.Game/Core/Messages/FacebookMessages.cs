namespace Lumora.Game.Core.Messages;

/// <summary>The messages of the social network's account, each shared by all its senders.</summary>
public static class FacebookMessages
{
    /// <summary>The player's social account is linked or signed in.</summary>
    public sealed class LoginMessages : SingletonClass<LoginMessages>;

    /// <summary>The player's friends have loaded.</summary>
    public sealed class LoadFriendMessages : SingletonClass<LoadFriendMessages>;
}
