namespace Lumora.Server.BackEnd;

/// <summary>
/// The server's own first recordings, so that the first player of a new server meets a run at once: a few runs of
/// every level that matches and War battles are flown on, by pilots of ship levels spread over the whole range,
/// whose scores rise over a minute and a half as a real run's do. The same level always gets the same runs.
/// </summary>
public static class SeedRuns
{
    /// <summary>The levels that end on a boss, among the first 62: matches and War battles skip them.</summary>
    private static readonly HashSet<int> bossLevels =
    [
        2,
        5,
        7,
        9,
        12,
        14,
        16,
        19,
        21,
        23,
        26,
        28,
        30,
        33,
        35,
        37,
        40,
        42,
        44,
        47,
        49,
        51,
        54,
        56,
        58,
        61,
    ];

    /// <summary>The last level of matches; War's eight zones end at level 56.</summary>
    public const int LastMatchLevel = 62;

    public const int LastWarLevel = 56;

    // Easy serves matches and the War battles of low ship levels, Normal those above level 12.
    private static readonly (int Low, int High)[] easyShipLevels = [(1, 12), (13, 35), (36, 65), (66, 100)];
    private static readonly (int Low, int High)[] normalShipLevels = [(13, 40), (41, 70), (71, 100)];

    private static readonly string[] pilots =
    [
        "Mira Solvang",
        "Teodor Brask",
        "Anya Kestrel",
        "Ravi Mendes",
        "Lucia Harrow",
        "Oskar Vell",
        "Nadia Ferro",
        "Bram Okafor",
        "Ines Calder",
        "Tariq Lund",
        "Sofia Reyes",
        "Emil Draven",
        "Keiko Hart",
        "Dario Vance",
        "Priya Nolan",
        "Hugo Sterne",
        "Lena Marsh",
        "Farid Quill",
        "Greta Sol",
        "Marco Teal",
    ];

    private static readonly string[] countries = ["in", "id", "iq", "vn", "ph", "us", "br", "pk", "ru"];

    public static bool IsMatchLevel(int level) => level is >= 1 and <= LastMatchLevel && !bossLevels.Contains(level);

    /// <summary>The runs that a level starts with at a difficulty; none for a level that no match or battle flies.</summary>
    public static IReadOnlyList<LevelInfo> For(int level, int mode)
    {
        var bands = (mode, IsMatchLevel(level)) switch
        {
            (0, true) => easyShipLevels,
            (1, true) when level <= LastWarLevel => normalShipLevels,
            _ => [],
        };
        var dice = new Random(level * 131 + mode * 17);
        return [.. bands.Select(band => Make(level, mode, dice.Next(band.Low, band.High + 1), dice))];
    }

    private static LevelInfo Make(int level, int mode, int levelShip, Random dice)
    {
        float skill = levelShip / 100f;
        var run = new LevelInfo
        {
            level = level,
            mode = mode,
            levelShip = levelShip,
            shipType = levelShip < 13 ? dice.Next(0, 4) : dice.Next(0, 12),
            name = pilots[dice.Next(pilots.Length)],
            avatarUrl = "avatar" + dice.Next(0, 6),
            pvpRank = Math.Min(14, levelShip / 7 + dice.Next(0, 2)),
            winRate = MathF.Round(0.3f + 0.4f * skill + (float)dice.NextDouble() * 0.1f, 2),
            countryCode = countries[dice.Next(countries.Length)],
            skin = dice.Next(0, 4) == 0 ? 1 : 0,
            rare = Math.Min(5, levelShip / 20),
        };
        // A weak pilot on a level's harder setting is now and then shot down on the way.
        float end = 88 + (float)dice.NextDouble() * 6;
        if (dice.NextDouble() < 0.35 * (1 - skill) * (mode + 0.5))
            end = 40 + (float)dice.NextDouble() * 40;
        int score = 0,
            shields = 0;
        float hp = 1;
        // Kills come faster, and a share of them are heavier, as the aircraft gets stronger.
        for (float t = 1.5f + (float)dice.NextDouble(); t < end; t += 2.2f - 1.4f * skill * (float)dice.NextDouble())
        {
            score += dice.NextDouble() < 0.2 + 0.3 * skill ? dice.Next(140, 320) : dice.Next(60, 140);
            run.eScore.Add(new EventScore { t = Time(t), s = score });
            double roll = dice.NextDouble();
            if (roll < 0.12 - 0.06 * skill)
            {
                hp = Math.Max(0.05f, hp - 0.1f - (float)dice.NextDouble() * 0.15f);
                run.eHP.Add(new EventHP { t = Time(t + 0.3f), h = Fraction(hp) });
            }
            else if (roll > 0.985 && hp < 1)
            {
                hp = Math.Min(1, hp + 0.3f);
                run.eItem.Add(new EventItem { t = Time(t + 0.5f), i = 2 });
                run.eHP.Add(new EventHP { t = Time(t + 0.5f), h = Fraction(hp) });
            }
            else if (roll is > 0.96 and <= 0.985)
            {
                run.eItem.Add(new EventItem { t = Time(t + 0.5f), i = 3 });
                run.eShield.Add(new EventShield { t = Time(t + 0.5f), i = ++shields });
            }
            else if (roll is > 0.94 and <= 0.96)
                run.eItem.Add(new EventItem { t = Time(t + 0.5f), i = dice.Next(0, 2) == 0 ? 0 : 4 });
            // A shield is spent some seconds after it is taken.
            if (shields > 0 && dice.NextDouble() < 0.08)
                run.eShield.Add(new EventShield { t = Time(t + 0.8f), i = --shields });
        }
        if (end < 88)
        {
            run.eHP.Add(new EventHP { t = Time(end), h = 0 });
            run.eFailed = new EventFailed { t = Time(end) };
        }
        return run;
    }

    private static float Time(float seconds) => (float)Math.Round(seconds, 2, MidpointRounding.ToEven);

    private static float Fraction(float hp) => (float)Math.Round(hp, 2, MidpointRounding.ToEven);
}
