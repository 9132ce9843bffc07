using Lumora.Game.Online.Platform;
using Lumora.Protocol;

namespace Lumora.Game.Online.Session;

/// <summary>
/// What the running game knows of the player's server account, and the start of the platform's services: its game
/// services' sign-in and the social network's SDK.
/// </summary>
public static class Context
{
    private static readonly PerRun<bool> isInit = new();
    private static readonly PerRun<ProfileModel?> current = new();

    /// <summary>Set by the first <see cref="Init"/>.</summary>
    public static bool IsInit => isInit.Value;

    /// <summary>The account of the last successful login, or null before the first.</summary>
    public static ProfileModel? profile
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The account, or a fresh empty one before any login. Writes into the empty one are lost.</summary>
    public static ProfileModel CurrentUserPlayfabProfile
    {
        get => profile ?? new ProfileModel();
        set => profile = value;
    }

    /// <summary>Signs in to the platform's game services, once a run. The outcome changes nothing.</summary>
    public static void Init()
    {
        if (isInit.Value)
            return;
        App.Current.FindService<IPlatformAccount>()?.Authenticate(_ => { });
        if (App.Current.FindService<ISocialNetwork>() is { } social)
        {
            if (social.IsInitialized)
                social.ActivateApp();
            else
                social.Init(social.ActivateApp);
        }
        isInit.Value = true;
    }

    /// <summary>There is no leaderboard of the platform yet: the player is told that one is coming.</summary>
    public static void ShowLeaderBoard() =>
        DialogAttentionController
            .Find()
            ?.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.CommingSoon, TypeButtonPopup.Blue, 99);
}
