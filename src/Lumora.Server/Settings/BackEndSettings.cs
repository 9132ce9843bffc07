namespace Lumora.Server.Settings;

/// <summary>The back end of PvP and War: the recorded runs that stand in for absent players, and War's sessions.</summary>
public sealed class BackEndSettings
{
    /// <summary>
    /// Runs within this many ship levels of the nearest one are all as good a match, so that a player does not meet
    /// the same run every time.
    /// </summary>
    public const int NearShipLevels = 3;

    /// <summary>How many runs each level keeps at each difficulty; the oldest go first, the server's own before them.</summary>
    public int RunsPerLevel { get; set; } = 40;

    public WarSettings War { get; set; } = new();
}

/// <summary>War's sessions, numbered from the first one on: each offers some zones, each to be flown in one aircraft.</summary>
public sealed class WarSettings
{
    /// <summary>How long a session lasts, in days (a fraction is allowed).</summary>
    public double SessionDays { get; set; } = 7;

    /// <summary>When the first session began, in universal time; a Monday's midnight keeps the weeks in step.</summary>
    public DateTime FirstSessionUtc { get; set; } = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The zones that the game's War table has: ids 0 up to this number.</summary>
    public int ZoneCount { get; set; } = 8;

    /// <summary>How many zones each session offers, each on a card of the lobby.</summary>
    public int Cards { get; set; } = 4;

    /// <summary>
    /// The aircraft that every player owns from the start, by type; the first card of a session takes one of them.
    /// None listed means the first aircraft. (A list here is the file's alone: defaults would be added to it.)
    /// </summary>
    public List<int> StarterAircraft { get; set; } = [];

    /// <summary>The aircraft that the other cards draw from, by type; none listed means all twelve.</summary>
    public List<int> Aircraft { get; set; } = [];

    public IReadOnlyList<int> Starters => StarterAircraft.Count > 0 ? StarterAircraft : [0];

    public IReadOnlyList<int> Drawn => Aircraft.Count > 0 ? Aircraft : [.. Enumerable.Range(0, 12)];

    /// <summary>A session of at least a minute, whatever the file says.</summary>
    public TimeSpan Session => TimeSpan.FromDays(double.IsFinite(SessionDays) ? Math.Max(SessionDays, 1.0 / 1440) : 7);
}
