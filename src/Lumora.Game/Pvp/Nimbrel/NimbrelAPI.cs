using Lumora.Game.Online.Platform;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Nimbrel;

/// <summary>
/// The back end of PvP and War over HTTP: recorded runs of other players, and the War session. Each request is a GET
/// whose one parameter "p" carries the request as JSON.
/// </summary>
public static class NimbrelAPI
{
    public const string PvpCompetitorPath = "/pvp/LoadCompetitor?p=";
    public const string WarCompetitorPath = "/war/LoadCompetitor?p=";
    public const string WarSessionPath = "/war/GetSessionInfo_New?p=";

    public static void LoadPvpCompetitor(
        LoadPvpCompetitorRequest request,
        Action<LoadPvpCompetitorResponse> resultAction,
        Action<Exception> exceptionAction
    ) => Send(PvpCompetitorPath, request, answer => answer.levelInfo is not null, resultAction, exceptionAction);

    public static void LoadWarCompetitor(
        LoadWarCompetitorRequest request,
        Action<LoadWarCompetitorResponse> resultAction,
        Action<Exception> exceptionAction
    ) => Send(WarCompetitorPath, request, answer => answer.levelInfo is not null, resultAction, exceptionAction);

    public static void GetWarSessionInfo(
        GetWarSessionInfoRequest request,
        Action<GetWarSessionInfoResponse> resultAction,
        Action<Exception> exceptionAction
    ) =>
        Send(
            WarSessionPath,
            request,
            answer => answer.sessionInfo is not null,
            resultAction,
            error =>
            {
                Log.Warning($"The War session could not be read: {error.Message}");
                exceptionAction(error);
            }
        );

    /// <summary>The address of a request: the back end's base, the path, and the request's JSON as the value of "p".</summary>
    public static Uri? AddressOf<TRequest>(string path, TRequest request)
    {
        string pathAndQuery = path + Uri.EscapeDataString(ProtocolJson.Write(request));
        string baseLink = ServerConfigManager.Instance.Config.nimbrelLink;
        if (string.IsNullOrWhiteSpace(baseLink))
            return App.Current.FindService<IServerWeb>()?.Resolve(pathAndQuery);
        return Uri.TryCreate(baseLink.TrimEnd('/') + pathAndQuery, UriKind.Absolute, out var address) ? address : null;
    }

    // An answer must be a record that either names its error or carries what was asked; anything else is a failure
    // of the request, so that every caller reaches its failure path.
    private static void Send<TRequest, TResponse>(
        string path,
        TRequest request,
        Func<TResponse, bool> hasRecord,
        Action<TResponse> resultAction,
        Action<Exception> exceptionAction
    )
        where TResponse : NimbrelResponse
    {
        if (App.Current.FindService<IServerWeb>() is not { } web || AddressOf(path, request) is not { } address)
        {
            Timers.After(
                0,
                () => exceptionAction(new NimbrelException("The back end cannot be reached.")),
                TimerMode.Lasting
            );
            return;
        }
        web.Get(
            address,
            body =>
            {
                if (body is null)
                    exceptionAction(new NimbrelException("The back end did not answer."));
                else if (Read<TResponse>(body) is not { } answer)
                    exceptionAction(new NimbrelException("The back end's answer cannot be read."));
                else if (answer.error is null && !hasRecord(answer))
                    exceptionAction(new NimbrelException("The back end's answer holds neither an error nor a record."));
                else
                    resultAction(answer);
            }
        );
    }

    private static T? Read<T>(byte[] body)
        where T : class
    {
        try
        {
            return ProtocolJson.Read<T>(System.Text.Encoding.UTF8.GetString(body));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>A request to the back end that came to nothing.</summary>
public sealed class NimbrelException(string message) : Exception(message);
