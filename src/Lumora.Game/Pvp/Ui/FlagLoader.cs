namespace Lumora.Game.Pvp.Ui;

/// <summary>
/// Shows a country's flag on the picture of its own node. The game draws its own flags for the countries that its
/// players come from most; any other code, and anything that is not two letters, shows the unknown flag.
/// </summary>
public sealed class FlagLoader : Component
{
    private const string FlagFolder = "pvp/flags/";

    /// <summary>The flags found so far, by code in lower case; kept for the run.</summary>
    private static readonly PerRun<Dictionary<string, Picture>> FlagsCache = new(() => []);

    private Image? _image;
    private bool isInited;

    /// <summary>The code shown last, as the flag read it: two lower-case letters, or "unknown".</summary>
    public string _countryCode { get; private set; } = PlayfabHelper.UnknownCountry;

    public void LoadFlag(string? countryCode)
    {
        if (!isInited)
        {
            _image = Node.Get<Image>();
            isInited = true;
        }
        _countryCode = Normalise(countryCode);
        GetTexture(_countryCode, flag => _image?.image = flag);
    }

    /// <summary>Two ASCII letters in lower case, or "unknown" for anything else.</summary>
    public static string Normalise(string? countryCode) =>
        countryCode is [var first, var second] && char.IsAsciiLetter(first) && char.IsAsciiLetter(second)
            ? countryCode.ToLowerInvariant()
            : PlayfabHelper.UnknownCountry;

    private static void GetTexture(string code, Action<Picture>? done)
    {
        var cache = FlagsCache.Value;
        if (!cache.TryGetValue(code, out var flag))
        {
            flag =
                code == PlayfabHelper.UnknownCountry
                    ? PvpSprite.Instance.unknownFlag
                    : Picture.Find(FlagFolder + code) ?? PvpSprite.Instance.unknownFlag;
            cache[code] = flag;
        }
        done?.Invoke(flag);
    }
}
