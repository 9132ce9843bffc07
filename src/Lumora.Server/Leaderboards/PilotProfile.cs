using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;

namespace Lumora.Server.Leaderboards;

/// <summary>
/// What another player may see of a pilot's hangar, read from the pilot's cloud save: the aircraft owned with their
/// rarity, level and skin, the best of them, the six devices worn, the win rate and the campaign's stars. A save is
/// written by a client and so is outside input: a value of the wrong kind or out of its range is left out, or reads
/// as the aircraft's starting rarity, and a device is passed on only as the server has read and written it again.
/// </summary>
public static class PilotProfile
{
    /// <summary>
    /// Each aircraft's rarity before it is evolved, by its number, as the game's aircraft table starts it; the save
    /// holds a rarity only once it has changed.
    /// </summary>
    public static readonly IReadOnlyList<int> StartingRarities = [0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 2, 1];

    /// <summary>The device cells: two guns, two wings and two armours.</summary>
    public const int DeviceCells = 6;

    /// <summary>The campaign's levels, and the stars a level gives at each difficulty.</summary>
    public const int CampaignLevels = 84;
    public const int StarsPerLevel = 3;

    /// <summary>The highest rarity of an aircraft (red) and of a device (red too, but fewer steps), and a device's stars.</summary>
    public const int TopRarity = 5;
    public const int TopDeviceRarity = 4;
    public const int TopStars = 5;

    /// <summary>Far beyond any level that the game gives, so that nothing absurd is shown.</summary>
    public const int TopLevel = 10_000;

    // The saved keys, as the game writes them: a word, then a number.
    private const string LevelWord = "ship";
    private const string RarityWord = "CurrentRareShip";
    private const string SkinWord = "SkinShip";
    private const string DeviceWord = "DeviceEquipped";
    private const string WinsKey = "PvpWinTurn";
    private const string MatchesKey = "PvpTotalTurn";
    private static readonly string[] StarWords = ["StarEasy", "StarNormal", "StarHeroic"];

    /// <summary>Every key that <see cref="Fill"/> reads.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        .. Enumerable
            .Range(0, StartingRarities.Count)
            .SelectMany(id => new[] { Key(LevelWord, id), Key(RarityWord, id), Key(SkinWord, id) }),
        .. Enumerable.Range(0, DeviceCells).Select(cell => Key(DeviceWord, cell)),
        .. StarWords.SelectMany(word => Enumerable.Range(1, CampaignLevels).Select(level => Key(word, level))),
        WinsKey,
        MatchesKey,
    ];

    /// <summary>Fills the hangar's part of a profile from the values of <see cref="Keys"/> that the save holds.</summary>
    public static void Fill(DataProfileOtherPlayer profile, IReadOnlyDictionary<string, SavedValue> saved)
    {
        var ships = new List<DataShipOtherPlayer>();
        for (int id = 0; id < StartingRarities.Count; id++)
        {
            int level = Int(saved, Key(LevelWord, id)) ?? 0;
            if (level <= 0)
                continue;
            ships.Add(
                new DataShipOtherPlayer
                {
                    id = id,
                    level = Math.Min(level, TopLevel),
                    rare = Int(saved, Key(RarityWord, id)) is int rare and >= 0 and <= TopRarity
                        ? rare
                        : StartingRarities[id],
                    skin = Int(saved, Key(SkinWord, id)) is int skin and >= 0 ? skin : 0,
                }
            );
        }
        profile.ListShips = ships;
        // The best is the rarest, then the most upgraded; a pilot with no aircraft saved yet shows the first.
        profile.BestShip =
            ships.OrderByDescending(ship => ship.rare).ThenByDescending(ship => ship.level).FirstOrDefault()
            ?? new DataShipOtherPlayer { level = 1, rare = StartingRarities[0] };
        profile.DevicesEquipped = [.. Enumerable.Range(0, DeviceCells).Select(cell => Device(saved, cell))];

        int matches = Int(saved, MatchesKey) ?? 0;
        int wins = Int(saved, WinsKey) ?? 0;
        profile.winrate = matches > 0 && wins >= 0 ? MathF.Round(100f * Math.Min(wins, matches) / matches, 1) : 0;
        profile.StarLevelCampaign = StarWords.Sum(word =>
            Enumerable
                .Range(1, CampaignLevels)
                .Sum(level => Int(saved, Key(word, level)) is int stars and >= 0 and <= StarsPerLevel ? stars : 0)
        );
    }

    // A worn device as the game writes it, or "" for an empty cell or one that cannot be read.
    private static string Device(IReadOnlyDictionary<string, SavedValue> saved, int cell)
    {
        if (saved.GetValueOrDefault(Key(DeviceWord, cell)) is not { Kind: "STR" } value)
            return "";
        try
        {
            using var outer = JsonDocument.Parse(value.Json);
            if (outer.RootElement.GetString() is not { Length: > 0 } text)
                return "";
            using var inner = JsonDocument.Parse(text);
            var device = inner.RootElement;
            if (
                device.ValueKind != JsonValueKind.Object
                || !Number(device, "id", 0, int.MaxValue, out int id)
                || !Number(device, "rare", 0, TopDeviceRarity, out int rare)
                || !Number(device, "star", 0, TopStars, out int star)
                || !Number(device, "level", 1, TopLevel, out int level)
            )
                return "";
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{{\"id\":{id},\"rare\":{rare},\"star\":{star},\"level\":{level}}}"
            );
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return "";
        }
    }

    private static bool Number(JsonElement device, string name, int least, int most, out int number)
    {
        number = 0;
        return device.TryGetProperty(name, out var field)
            && field.ValueKind == JsonValueKind.Number
            && field.TryGetInt32(out number)
            && number >= least
            && number <= most;
    }

    private static int? Int(IReadOnlyDictionary<string, SavedValue> saved, string key) =>
        saved.GetValueOrDefault(key) is { Kind: "INT" } value
        && int.TryParse(value.Json, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;

    private static string Key(string word, int number) => word + number.ToString(CultureInfo.InvariantCulture);
}
