using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

// The ways of putting a request on the socket, and the guaranteed queue that keeps requests made while logged out.
public sealed partial class TarvekIO
{
    public const string QueueKey = "REQUEST_GUARANTEED_CACHED";
    public const string QueueCountKey = "REQUEST_GUARANTEED_COUNT";

    private readonly Subject<Unit> OnDataChange = new();
    private SortedDictionary<string, MessageData>? requestQueue;

    /// <summary>The guaranteed queue may be drained.</summary>
    public bool allowQueue { get; private set; }

    /// <summary>
    /// The requests waiting for a login, by their number. They go out in numeric order, so that with ten or more
    /// queued the newest score is still sent last.
    /// </summary>
    public SortedDictionary<string, MessageData> RequestQueue => requestQueue ??= LoadQueue();

    public static int RequestChangeCount
    {
        get => Saves.Record.GetInt(QueueCountKey);
        private set => Saves.Record.SetInt(QueueCountKey, value);
    }

    /// <summary>Emits "msg" and reads the acknowledgement; nothing readable is the empty error.</summary>
    public void SendMsg(
        MessageData envelope,
        Action<MessageResponse>? SuccessCallback,
        Action<TarvekError>? ErrorCallback
    )
    {
        if (socket is null)
        {
            ErrorCallback?.Invoke(NetworkError());
            return;
        }
        try
        {
            socket.Emit(
                "msg",
                ProtocolJson.Write(envelope),
                text =>
                {
                    var reply = ProtocolJson.Read<MessageResponse>(text);
                    if (reply is null)
                        ErrorCallback?.Invoke(new TarvekError());
                    else if (reply.IsSuccess)
                        SuccessCallback?.Invoke(reply);
                    else
                        ErrorCallback?.Invoke(reply.Error ?? new TarvekError());
                }
            );
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or JsonException)
        {
            Log.Warning($"A message could not be sent: {error.Message}");
        }
    }

    /// <summary>Sends unless the network is unreachable, which fails with 1005.</summary>
    public void SendMessageP(
        MessageRequest request,
        Action<MessageResponse>? SuccessCallback,
        Action<TarvekError>? ErrorCallback
    )
    {
        if (!IntenetAvaiable)
            ErrorCallback?.Invoke(NetworkError());
        else
            SendMsg(new MessageData(request), SuccessCallback, ErrorCallback);
    }

    /// <summary>Sends when logged in; otherwise fails with 1007.</summary>
    public void SendMessage(
        MessageRequest request,
        Action<MessageResponse>? SuccessCallback,
        Action<TarvekError>? ErrorCallback
    )
    {
        if (IsLogined)
            SendMessageP(request, SuccessCallback, ErrorCallback);
        else
            ErrorCallback?.Invoke(new TarvekError { Error = TarvekErrorCode.NotLogin });
    }

    /// <summary>A login-gated send with a time-out; a reply after the time-out still reaches its handler.</summary>
    public void SendMessageT(
        MessageRequest request,
        Action<MessageResponse>? SuccessCallback,
        Action<TarvekError>? ErrorCallback,
        float timeout,
        Action? TimeOutCallback
    )
    {
        if (!IsLogined)
        {
            ErrorCallback?.Invoke(new TarvekError { Error = TarvekErrorCode.NotLogin });
            return;
        }
        bool answered = false;
        var waiting = Timers.After(
            timeout,
            () =>
            {
                if (!answered)
                    TimeOutCallback?.Invoke();
            },
            TimerMode.Lasting | TimerMode.Real
        );
        SendMessageP(
            request,
            reply =>
            {
                answered = true;
                waiting.Dispose();
                SuccessCallback?.Invoke(reply);
            },
            error =>
            {
                answered = true;
                waiting.Dispose();
                ErrorCallback?.Invoke(error);
            }
        );
    }

    /// <summary>
    /// Logs in first (at once when logged in), then sends the request and reads its reply as a T; a failed login
    /// ends the stream with its error, and nothing is sent.
    /// </summary>
    public Observable<T?> SendMessage<T>(MessageRequest request, float timeout, bool showLoading)
        where T : class =>
        Observable.Create<T?>(observer =>
        {
            var sending = new SingleAssignmentDisposable();
            var login = SendLoginRequest(showLoading)
                .Subscribe(
                    _ => { },
                    loggedIn =>
                    {
                        if (loggedIn.IsFailure)
                            observer.OnCompleted(loggedIn);
                        else if (!sending.IsDisposed)
                            sending.Disposable = SendMessageP<T>(request, timeout, showLoading)
                                .Subscribe(observer.OnNext, observer.OnCompleted);
                    }
                );
            return Disposable.Combine(login, sending);
        });

    /// <summary>
    /// Sends the request for each subscriber and yields its reply's body read as a T, which is null for a reply
    /// without one. A failure ends the stream with its <see cref="TarvekException"/>, and no reply within
    /// <paramref name="timeout"/> seconds with a <see cref="TimeoutException"/>.
    /// </summary>
    public Observable<T?> SendMessageP<T>(MessageRequest request, float timeout, bool showLoading)
        where T : class =>
        Observable.Create<T?>(observer =>
        {
            if (showLoading)
                WaitingCanvasNetwork.Instance.Show("", null, timeout);
            bool over = false;
            var waiting = Timers.After(
                timeout,
                () =>
                {
                    if (over)
                        return;
                    over = true;
                    observer.OnCompleted(
                        Result.Failure(new TimeoutException($"\"{request.Name}\" had no reply in {timeout} s."))
                    );
                },
                TimerMode.Lasting | TimerMode.Real
            );
            SendMsg(
                new MessageData(request),
                reply =>
                {
                    if (showLoading)
                        WaitingCanvasNetwork.HideShown();
                    if (over)
                        return;
                    over = true;
                    waiting.Dispose();
                    observer.OnNext(ProtocolJson.Read<T>(reply.Body));
                    observer.OnCompleted();
                },
                error =>
                {
                    if (showLoading)
                        WaitingCanvasNetwork.HideShown();
                    Log.Info($"\"{request.Name}\" failed: {error.Error} {error.ErrorMessage}");
                    if (over)
                        return;
                    over = true;
                    waiting.Dispose();
                    observer.OnCompleted(Result.Failure(new TarvekException(error)));
                }
            );
            // A subscriber that has gone hears nothing more.
            return Disposable.Create(() =>
            {
                over = true;
                waiting.Dispose();
            });
        });

    /// <summary>Sends at once when logged in; otherwise keeps the request until a login, surviving restarts.</summary>
    public void SendMessageG(
        MessageRequest request,
        Action<MessageResponse>? SuccessCallback = null,
        Action<TarvekError>? ErrorCallback = null
    )
    {
        var envelope = new MessageData(request);
        if (IsLogined)
        {
            SendMsg(envelope, SuccessCallback, ErrorCallback);
            return;
        }
        int count = ++RequestChangeCount;
        RequestQueue.TryAdd(count.ToString(CultureInfo.InvariantCulture), envelope);
        SaveQueue();
    }

    /// <summary>Emits "msgAsync", which has no reply, when logged in.</summary>
    public void SendMessageAsync(MessageRequest request)
    {
        if (IsLogined && socket is not null)
            socket.Emit("msgAsync", ProtocolJson.Write(new MessageData(request)), null);
    }

    public void QueueRequest(bool allow)
    {
        allowQueue = allow;
        OnDataChange.OnNext(Unit.Default);
    }

    /// <summary>Sends the first queued request; its success sends the next on the following frame.</summary>
    public void UploadRequestQueue()
    {
        if (!allowQueue || RequestQueue.Count == 0)
            return;
        var (key, envelope) = RequestQueue.First();
        SendMsg(
            envelope,
            _ =>
            {
                RequestQueue.Remove(key);
                SaveQueue();
                if (RequestQueue.Count > 0)
                    OnDataChange.OnNext(Unit.Default);
            },
            _ => SaveQueue()
        );
    }

    private void InitQueue() => OnDataChange.ThrottleLastFrame(1).Subscribe(_ => UploadRequestQueue());

    private static SortedDictionary<string, MessageData> LoadQueue()
    {
        var queue = new SortedDictionary<string, MessageData>(NumericOrder.Instance);
        var stored = ProtocolJson.Read<Dictionary<string, MessageData>>(Saves.Record.GetString(QueueKey));
        foreach (var (key, envelope) in stored ?? [])
            queue[key] = envelope;
        return queue;
    }

    private void SaveQueue() =>
        UserDataServices.Store(() =>
            Saves.Record.SetString(QueueKey, ProtocolJson.Write(new Dictionary<string, MessageData>(RequestQueue)))
        );

    /// <summary>Decimal texts by their numbers: "9" before "10".</summary>
    public sealed class NumericOrder : IComparer<string>
    {
        public static readonly NumericOrder Instance = new();

        public int Compare(string? x, string? y)
        {
            x ??= "";
            y ??= "";
            string a = x.TrimStart('0'),
                b = y.TrimStart('0');
            int byLength = a.Length.CompareTo(b.Length);
            return byLength != 0 ? byLength
                : string.CompareOrdinal(a, b) is var byText and not 0 ? byText
                : string.CompareOrdinal(x, y);
        }
    }
}
