using System.Net;
using System.Text.RegularExpressions;
using Lumora.Protocol;

namespace Lumora.Server.Promotion;

/// <summary>
/// The games that the game's "more games" panel shows, from the folder that the setting "PromotionFolder" names:
/// <c>apps.json</c> lists them, and their pictures lie beside it. A relative picture or page in the list is served
/// from here, so that the list works on whatever address the server has.
/// </summary>
public static partial class CrossPromotion
{
    public const string ListFile = "apps.json";

    // Only the folder's own pictures, by plain names: nothing in a request can name another file.
    [GeneratedRegex("^[a-z0-9][a-z0-9-]{0,63}\\.png$")]
    private static partial Regex PictureName();

    public static void Map(WebApplication app, string folder)
    {
        app.MapGet("/api/cross_promotion", (HttpContext context) => ListAsync(context, folder));
        app.MapGet("/promotion/app", (HttpContext context) => PageAsync(context, folder));
        app.MapGet("/promotion/{file}", (HttpContext context, string file) => PictureAsync(context, folder, file));
    }

    /// <summary>The list as it is on disk, or an empty one when the file is missing or unreadable.</summary>
    public static List<PromotionConfig> Read(string folder, ILogger log)
    {
        string file = Path.Combine(folder, ListFile);
        try
        {
            return ProtocolJson.Read<List<PromotionConfig>>(File.ReadAllText(file)) ?? Unreadable(log, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogInformation("No games to promote: {File} cannot be read ({Reason}).", file, error.Message);
            return [];
        }
    }

    private static List<PromotionConfig> Unreadable(ILogger log, string file)
    {
        log.LogWarning("The promoted games in {File} do not read as a list; none are promoted.", file);
        return [];
    }

    private static async Task ListAsync(HttpContext context, string folder)
    {
        var log = context.RequestServices.GetRequiredService<ILogger<AppPromotion>>();
        string own = $"{context.Request.Scheme}://{context.Request.Host}/promotion/";
        var apps = Read(folder, log);
        foreach (var app in apps)
        {
            app.Url = Absolute(own, app.Url);
            app.Creative = Absolute(own, app.Creative);
        }
        var reply = new AppPromotion { PackageName = context.Request.Query["PackageName"], App = apps };
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(ProtocolJson.Write(reply));
    }

    private static string? Absolute(string own, string? link) =>
        link is null || Uri.TryCreate(link, UriKind.Absolute, out _) ? link : own + link;

    /// <summary>A promoted game's own page: what its cell opens when the list gives no page elsewhere.</summary>
    private static async Task PageAsync(HttpContext context, string folder)
    {
        var log = context.RequestServices.GetRequiredService<ILogger<AppPromotion>>();
        var app = int.TryParse(context.Request.Query["id"], out int id)
            ? Read(folder, log).Find(candidate => candidate.Id == id)
            : null;
        if (app is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        string name = WebUtility.HtmlEncode(app.Name ?? "");
        string description = WebUtility.HtmlEncode(app.Description ?? "");
        context.Response.ContentType = "text/html; charset=utf-8";
        await context.Response.WriteAsync(
            $"<!doctype html><html><head><meta charset=\"utf-8\"><title>{name}</title></head>"
                + "<body style=\"font-family:sans-serif;background:#101a33;color:#e8eefc;max-width:40em;margin:3em auto\">"
                + $"<h1>{name}</h1><p>{description}</p></body></html>"
        );
    }

    private static async Task PictureAsync(HttpContext context, string folder, string file)
    {
        string path = Path.Combine(folder, file);
        if (!PictureName().IsMatch(file) || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "image/png";
        await context.Response.SendFileAsync(path);
    }
}
