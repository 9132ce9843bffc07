using System.Globalization;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>
/// How the cards, rows and panels read a seat's values. They come from other players, so a value outside its list
/// shows the list's first entry and never throws.
/// </summary>
public static class PvpFaces
{
    private const string AircraftSuffix = "Aircraft";

    /// <summary>Seconds after a face is filled before its flag shows, so that a quick refill shows only the last.</summary>
    public const float FlagDelay = 0.05f;

    public static PVPRank Rank(PVPRank rank) => rank is >= PVPRank.Bronze_3 and <= PVPRank.Diamond_1 ? rank : 0;

    public static TypeAircraft Ship(TypeAircraft ship) => Enum.IsDefined(ship) ? ship : TypeAircraft.LinnetAircraft;

    /// <summary>The league and division, such as "Gold II".</summary>
    public static string RankText(PVPRank rank) => PVPRankHelper.getFullRankTxt(Rank(rank));

    /// <summary>A win rate of 0.125 reads 12%: halves round to even. Nonsense reads 0%.</summary>
    public static string WinRate(float winRate)
    {
        double percent = float.IsFinite(winRate) ? Math.Clamp(winRate, 0f, 1f) * 100.0 : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{Math.Round(percent, MidpointRounding.ToEven):0}%");
    }

    /// <summary>The aircraft's name without its "Aircraft": Linnet, PH90.</summary>
    public static string ShipName(TypeAircraft ship)
    {
        string name = Ship(ship).ToString();
        return name.EndsWith(AircraftSuffix, StringComparison.Ordinal) ? name[..^AircraftSuffix.Length] : name;
    }

    /// <summary>Shows a typed name as it stands: its tags are not read.</summary>
    public static void ShowName(Text text, string? name)
    {
        text.colorTags = false;
        text.Value = name ?? "";
    }

    /// <summary>A share of a bar, 0..1; what a peer sends outside that is held at the nearer end, nonsense at 0.</summary>
    public static float Fraction(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
