using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

/// <summary>The login's streams.</summary>
public static class TarvekObservable
{
    private static readonly PerRun<Subject<ProfileModel>> login = new(() => new());
    private static readonly PerRun<ReactiveProperty<bool>> loginSuccess = new(() => new(false));
    private static readonly PerRun<Subject<OnUserLogin>> onUserLogin = new(() => new());

    /// <summary>The profile of every successful login.</summary>
    public static Subject<ProfileModel> TarvekLoginObservable => login.Value;

    /// <summary>True while uploads are allowed, that is after a login's data handling is done.</summary>
    public static ReactiveProperty<bool> LoginSuccess => loginSuccess.Value;

    /// <summary>The server's daily-login notice.</summary>
    public static Subject<OnUserLogin> OnUserLogin => onUserLogin.Value;
}
