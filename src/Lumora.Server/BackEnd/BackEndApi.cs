using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Protocol;

namespace Lumora.Server.BackEnd;

/// <summary>
/// The back end of PvP and War over HTTP GET: each request is the JSON record in the query parameter "p", each answer a
/// JSON record whose "error" tells a failure. A "p" that is missing, doubled, too long or not exactly the request's
/// record is refused with 400 and an error; a good request that finds nothing is answered with an error.
/// </summary>
public static class BackEndApi
{
    public const string PvpCompetitorPath = "/pvp/LoadCompetitor";
    public const string WarCompetitorPath = "/war/LoadCompetitor";
    public const string WarSessionPath = "/war/GetSessionInfo_New";

    /// <summary>The recording protocol that the runs are in; a game of another one cannot play them back.</summary>
    public const int Version = 23;

    /// <summary>Levels beyond this are none of the game's.</summary>
    public const int HighestLevel = 200;

    /// <summary>Far more than the largest request's JSON.</summary>
    public const int MaxRequestChars = 512;

    private static readonly JsonSerializerOptions strict = new(ProtocolJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static void Map(WebApplication app)
    {
        app.MapGet(
            PvpCompetitorPath,
            (HttpContext context) => AnswerAsync<LoadPvpCompetitorRequest>(context, PvpAsync)
        );
        app.MapGet(
            WarCompetitorPath,
            (HttpContext context) => AnswerAsync<LoadWarCompetitorRequest>(context, WarAsync)
        );
        app.MapGet(
            WarSessionPath,
            (HttpContext context) => AnswerAsync<GetWarSessionInfoRequest>(context, SessionAsync)
        );
    }

    private static async Task<NimbrelResponse> PvpAsync(LoadPvpCompetitorRequest request, IGrainFactory grains) =>
        Check(request.version, request.level, request.mode, request.levelShip, 0) is { } refusal
            ? new LoadPvpCompetitorResponse { error = refusal }
            : Found(
                new LoadPvpCompetitorResponse(),
                await grains
                    .GetGrain<IRecordedRunsGrain>(RecordedRunsGrain.Key(request.level, request.mode))
                    .Pick(request.levelShip, -1)
            );

    private static async Task<NimbrelResponse> WarAsync(LoadWarCompetitorRequest request, IGrainFactory grains) =>
        Check(request.version, request.level, request.mode, request.levelShip, request.shipType) is { } refusal
            ? new LoadWarCompetitorResponse { error = refusal }
            : Found(
                new LoadWarCompetitorResponse(),
                await grains
                    .GetGrain<IRecordedRunsGrain>(RecordedRunsGrain.Key(request.level, request.mode))
                    .Pick(request.levelShip, request.shipType)
            );

    private static async Task<NimbrelResponse> SessionAsync(GetWarSessionInfoRequest request, IGrainFactory grains) =>
        new GetWarSessionInfoResponse { sessionInfo = await grains.GetGrain<IWarSessionGrain>(0).Current() };

    private static CompetitorResponse Found(CompetitorResponse response, LevelInfo? run)
    {
        if (run is null)
            response.error = "no recorded run";
        response.levelInfo = run;
        return response;
    }

    private static string? Check(int version, int level, int mode, int levelShip, int shipType) =>
        version != Version ? "unsupported version"
        : level is < 1 or > HighestLevel ? "no such level"
        : mode is < 0 or > 2 ? "no such mode"
        : levelShip is < 1 or > 10000 ? "no such ship level"
        : shipType is < 0 or > 255 ? "no such aircraft"
        : null;

    private static async Task AnswerAsync<TRequest>(
        HttpContext context,
        Func<TRequest, IGrainFactory, Task<NimbrelResponse>> answer
    )
        where TRequest : class
    {
        var values = context.Request.Query["p"];
        var request = values.Count == 1 ? Read<TRequest>(values[0]) : null;
        NimbrelResponse response;
        if (request is null)
        {
            context
                .RequestServices.GetRequiredService<ILogger<NimbrelResponse>>()
                .LogInformation("A back-end request to {Path} without a readable p was refused.", context.Request.Path);
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            response = new NimbrelResponse { error = "unreadable request" };
        }
        else
            response = await answer(request, context.RequestServices.GetRequiredService<IGrainFactory>());
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(JsonSerializer.Serialize(response, response.GetType(), ProtocolJson.Options));
    }

    /// <summary>The request record in the text, or null: one JSON object of its own fields, each of its own kind.</summary>
    public static TRequest? Read<TRequest>(string? text)
        where TRequest : class
    {
        if (text is null or { Length: 0 or > MaxRequestChars } || text.TrimStart() is not ['{', ..])
            return null;
        try
        {
            return JsonSerializer.Deserialize<TRequest>(text, strict);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }
}
