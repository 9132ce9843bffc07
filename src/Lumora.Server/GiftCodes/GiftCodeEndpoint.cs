using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;

namespace Lumora.Server.GiftCodes;

/// <summary>
/// Redeems gift codes at /Tarvek/gift_code. The codes and their gifts are in the file that the setting "GiftCodesFile"
/// names; the account that redeems one proves itself with its id and secret in the headers "X-Tarvek-Id" and
/// "X-Tarvek-Secret", so that each account is paid once per code and nobody spends another's turn.
/// </summary>
public static class GiftCodeEndpoint
{
    public const string Path = "/Tarvek/gift_code";
    public const string IdHeader = "X-Tarvek-Id";
    public const string SecretHeader = "X-Tarvek-Secret";

    /// <summary>Far more than a code and a player's id need.</summary>
    private const int MaxBodyBytes = 4096;

    public const int Accepted = 1;
    public const int Unknown = 0;
    public const int AlreadyUsed = 2;
    public const int Expired = 4;

    public static void Map(WebApplication app, string file) =>
        app.MapPost(Path, (HttpContext context) => RedeemAsync(context, file));

    private static async Task RedeemAsync(HttpContext context, string file)
    {
        var log = context.RequestServices.GetRequiredService<ILogger<GiftCodeRequest>>();
        string id = context.Request.Headers[IdHeader].ToString();
        string secret = context.Request.Headers[SecretHeader].ToString();
        var request = await ReadAsync(context.Request);
        if (request is null || !Messages.Checks.IsId(id) || secret.Length is 0 or > 128)
        {
            log.LogInformation("A gift code request without a readable body or an account was refused.");
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        string code = (request.gift_code ?? "").Trim().ToUpperInvariant();
        var codes = GiftCodeList.Read(file, log);
        var reply = new ResultData { errorCode = Unknown };
        if (codes.TryGetValue(code, out var gift))
        {
            if (gift.Expires is { } end && DateTime.UtcNow > end)
                reply.errorCode = Expired;
            else
            {
                var grains = context.RequestServices.GetRequiredService<IGrainFactory>();
                bool? redeemed = await grains.GetGrain<IAccountGrain>(id).Redeem(secret, code);
                if (redeemed is null)
                {
                    log.LogInformation("A gift code for {Account} came with a wrong secret; refused.", id);
                    context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                    return;
                }
                reply.errorCode = redeemed.Value ? Accepted : AlreadyUsed;
                if (redeemed.Value)
                {
                    reply.data = JsonSerializer.Serialize(gift.Gifts);
                    log.LogInformation("{Account} redeemed the gift code {Code}.", id, code);
                }
            }
        }
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(ProtocolJson.Write(reply));
    }

    private static async Task<GiftCodeRequest?> ReadAsync(HttpRequest request)
    {
        if (request.ContentLength > MaxBodyBytes)
            return null;
        var buffer = new byte[MaxBodyBytes + 1];
        int length = 0;
        for (int read; length <= MaxBodyBytes && (read = await request.Body.ReadAsync(buffer.AsMemory(length))) > 0; )
            length += read;
        if (length > MaxBodyBytes)
            return null;
        return ProtocolJson.Read<GiftCodeRequest>(System.Text.Encoding.UTF8.GetString(buffer, 0, length));
    }
}

/// <summary>The codes on offer: each code's gifts by kind name, and when it stops, if ever.</summary>
public static class GiftCodeList
{
    public sealed class Gift
    {
        public Dictionary<string, int> Gifts { get; set; } = [];
        public DateTime? Expires { get; set; }
    }

    /// <summary>The codes in upper case; none when the file is missing or does not read.</summary>
    public static Dictionary<string, Gift> Read(string file, ILogger log)
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, Gift>>(File.ReadAllText(file));
            return (read ?? []).ToDictionary(
                entry => entry.Key.Trim().ToUpperInvariant(),
                entry => Normalised(entry.Value)
            );
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            log.LogWarning("No gift codes are on offer: {File} cannot be read ({Reason}).", file, error.Message);
            return [];
        }
    }

    // A date without a zone is the end of that moment in universal time.
    private static Gift Normalised(Gift gift) =>
        gift.Expires is { Kind: DateTimeKind.Unspecified } end
            ? new Gift { Gifts = gift.Gifts, Expires = DateTime.SpecifyKind(end, DateTimeKind.Utc) }
            : gift;
}
