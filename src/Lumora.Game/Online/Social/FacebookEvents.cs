using Lumora.Game.Online.Platform;
using R3;

namespace Lumora.Game.Online.Social;

/// <summary>The outcome of a social login, link or logout.</summary>
public interface IFacebookEvent
{
    bool IsSuccess { get; }

    /// <summary>The social call's answer; null for an event that no call produced.</summary>
    SocialResult? Result { get; }
}

public sealed class LoginEvent(SocialResult result, bool isSuccess) : IFacebookEvent
{
    public bool IsSuccess { get; } = isSuccess;
    public SocialResult? Result { get; } = result;
}

/// <summary>The game server has linked the social account.</summary>
public sealed class LoginFBEvent : IFacebookEvent
{
    public bool IsSuccess => true;
    public SocialResult? Result => null;
}

public sealed class LogoutEvent : IFacebookEvent
{
    public bool IsSuccess => true;
    public SocialResult? Result => null;
}

/// <summary>A failed social event, as the error of its stream; its message is the call's error text.</summary>
public sealed class FacebookException(SocialResult? result) : Exception(result?.Error ?? "The social call failed.")
{
    public SocialResult? Result { get; } = result;
}

/// <summary>Turns raised social events into typed streams.</summary>
public sealed class FacebookWrapper
{
    /// <summary>Starts with a handler that does nothing, so that raising an event nobody hears is harmless.</summary>
    public Action<IFacebookEvent> eventStream = _ => { };

    /// <summary>Hands the event to every handler, in the order they were attached.</summary>
    public void OnEventStream(IFacebookEvent facebookEvent) => eventStream(facebookEvent);

    /// <summary>
    /// Each subscription hears the events of type T: a success as a value, a failure as the error that ends it.
    /// </summary>
    public Observable<T> EventStream<T>()
        where T : IFacebookEvent =>
        Observable.Create<T>(observer =>
        {
            void Handler(IFacebookEvent raised)
            {
                if (raised is not T typed)
                    return;
                if (typed.IsSuccess)
                    observer.OnNext(typed);
                else
                    observer.OnCompleted(Result.Failure(new FacebookException(typed.Result)));
            }
            eventStream += Handler;
            return Disposable.Create(() => eventStream = (eventStream - Handler) ?? (_ => { }));
        });
}
