using System.Text.RegularExpressions;
using Lumora.Game.Online;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;

namespace Lumora.Game.Lobby.MoreGames;

/// <summary>
/// One promoted game: its picture, name and description, and its page when tapped. The picture is kept in the data
/// folder for as long as the server's version of it stays the same.
/// </summary>
public sealed partial class AppInfoItem : Component
{
    public enum State
    {
        None = 0,
        Loading = 1,
        Playing = 2,
    }

    private const string VersionKeyPrefix = "TarvekPromoVersion_";

    /// <summary>Where the pictures of the promoted games are kept, under the data folder.</summary>
    private const string ImageFolder = "/AppPromotion/Image";

    // A package name becomes part of a file name, so it must not be able to name a folder.
    [GeneratedRegex("^[A-Za-z0-9_]+(\\.[A-Za-z0-9_]+)*$")]
    private static partial Regex PlainPackage();

    public required Image Icon;
    public required Text Name;
    public required Text Des;

    public PromotionConfig? config { get; private set; }
    public TypeMoreGamePanel typeMoreGamePanel { get; private set; }
    public State nowState { get; private set; }

    private string TarvekPromoVersionKey => VersionKeyPrefix + config?.PackageName;

    /// <summary>The version of the picture kept on this computer, 0 when there is none.</summary>
    private int Version
    {
        get => Saves.Preferences.GetInt(TarvekPromoVersionKey);
        set => Saves.Preferences.SetInt(TarvekPromoVersionKey, value);
    }

    protected override void OnEnable() => LoadData();

    public void LoadInfo(PromotionConfig info, TypeMoreGamePanel type)
    {
        config = info;
        nowState = State.None;
        Name.Value = info.Name ?? "";
        Des.Value = info.Description ?? "";
        Name.Node.SetActive(false);
        Icon.Node.SetActive(false);
        Des.Node.SetActive(false);
        typeMoreGamePanel = type;
        LoadData();
    }

    private void LoadData()
    {
        if (config is null || nowState != State.None || !Node.ActiveInHierarchy)
            return;
        switch (config.Type)
        {
            case CreativeType.Image:
                LoadImage(config);
                break;
            case CreativeType.Video:
                // There is no video player on a desktop: such a game shows its cell no picture.
                Log.WarningOnce($"The promoted game \"{config.Name}\" has only a video, which cannot be shown here.");
                break;
        }
    }

    private void LoadImage(PromotionConfig app)
    {
        nowState = State.Loading;
        string? file = CacheFile(app);
        if (file is not null && File.Exists(file) && Version == app.Version && Read(file) is { } kept)
        {
            ShowPicture(kept);
            return;
        }
        if (string.IsNullOrEmpty(app.Creative))
        {
            Log.Warning("URL is nothing.");
            return;
        }
        if (
            !Links.IsWebAddress(app.Creative, out var address) || App.Current.FindService<IServerWeb>() is not { } files
        )
        {
            nowState = State.None;
            return;
        }
        files.Get(
            address!,
            bytes =>
            {
                // The cell may have been handed another game meanwhile.
                if (config != app)
                    return;
                if (bytes is null || Picture.FromImage(bytes) is not { } picture)
                {
                    nowState = State.None;
                    return;
                }
                ShowPicture(picture);
                if (file is not null)
                    Keep(file, bytes, app.Version);
            }
        );
    }

    private void ShowPicture(Picture picture)
    {
        Des.Node.SetActive(true);
        Name.Node.SetActive(true);
        Icon.Node.SetActive(true);
        Icon.color = Color.White;
        Icon.image = picture;
        nowState = State.Playing;
    }

    /// <summary>Opens the game's page, telling it where it was found.</summary>
    public void OnOpenButtonClick()
    {
        if (config is null)
            return;
        string address = string.Format(
            "{0}&c={1}&af_adset={2}&af_ad={3}",
            config.Url,
            TarvekConfig.package_name,
            typeMoreGamePanel,
            config.Type
        );
        Links.Open(address);
    }

    /// <summary>Where the game's picture is kept, or null when it cannot be kept.</summary>
    private static string? CacheFile(PromotionConfig app) =>
        App.Current.Settings.DataFolder is { } folder
        && app.PackageName is { } package
        && PlainPackage().IsMatch(package)
            ? Path.GetFullPath(Path.Join(folder, ImageFolder, package + app.Id))
            : null;

    private static Picture? Read(string file)
    {
        try
        {
            return Picture.FromImage(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A kept picture of a promoted game cannot be read: {error.Message}");
            return null;
        }
    }

    private void Keep(string file, byte[] bytes, int version)
    {
        try
        {
            string folder = Path.GetDirectoryName(file)!;
            if (Directory.Exists(folder))
                File.Delete(file);
            else
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(file, bytes);
            Version = version;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture of a promoted game cannot be kept: {error.Message}");
        }
    }
}
