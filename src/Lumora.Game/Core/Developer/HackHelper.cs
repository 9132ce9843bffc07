namespace Lumora.Game.Core.Developer;

/// <summary>
/// The developer panel's switches, which the PvP code reads. They live in memory only, start afresh with every run,
/// and the room client applies them only to bots and replays: in a room with another person they are ignored.
/// </summary>
public static class HackHelper
{
    public const int HACK_Normal = 0;
    public const int HACK_AlwaysWin = 1;
    public const int HACK_AlwaysLoose = 2;
    public const int HACK_Draw = 3;

    public const int HackLevelDisable = 0;
    public const int HackLevel0 = 1;
    public const int HackLevel1 = 2;

    public const int DrawNormal = 0;
    public const int Draw1vs3_2 = 2;
    public const int Draw1vs3_3 = 3;
    public const int Draw1vs3_4 = 4;

    /// <summary>The score of a forced win, and of a forced loss.</summary>
    public const int WinScore = 100000;
    public const int LoseScore = 10;

    /// <summary>What each slot that a forced draw ends gets.</summary>
    public const int DrawScore = 7000;

    /// <summary>The template of the panel, which the lobby makes when the panel is on.</summary>
    public const string PanelPath = "UI/CanvasHack";

    private static readonly PerRun<Switches> switches = new(() => new());

    /// <summary>The forced result of a PvP victory: one of the <c>HACK_</c> values.</summary>
    public static int HackType
    {
        get => switches.Value.hackType;
        set => switches.Value.hackType = value;
    }

    /// <summary>The forced PvP level: one of the <c>HackLevel</c> values. No command of the panel sets it.</summary>
    public static int HackLevelType
    {
        get => switches.Value.hackLevelType;
        set => switches.Value.hackLevelType = value;
    }

    /// <summary>How many slots of a four-player room a forced draw ends: one of the <c>Draw</c> values.</summary>
    public static int Draw1vs3Type
    {
        get => switches.Value.draw1vs3Type;
        set => switches.Value.draw1vs3Type = value;
    }

    /// <summary>How many recorded opponents of a 1vs3 fill are made to be shot down.</summary>
    public static int nFailed
    {
        get => switches.Value.nFailed;
        set => switches.Value.nFailed = value;
    }

    /// <summary>
    /// The panel shows only for a game started with <c>--developer</c> whose saved entry "Hack_test" is 1 too: the
    /// entry alone, which a cloud save may bring, opens nothing.
    /// </summary>
    public static bool IsOn => DeveloperMode.IsOn && Saves.Preferences.GetInt(PreferenceKeys.Hack_test) == 1;

    /// <summary>The score that a PvP victory reports, after the result switch.</summary>
    /// <param name="slotOneScore">The current score of the player in the second slot, which a draw copies.</param>
    public static int VictoryScore(int runScore, int slotOneScore) =>
        HackType switch
        {
            HACK_AlwaysWin => WinScore,
            HACK_AlwaysLoose => LoseScore,
            HACK_Draw => slotOneScore,
            _ => runScore,
        };

    /// <summary>How many slots of a four-slot room a forced draw ends; 0 for none.</summary>
    public static int DrawnSlots(int roomSize) =>
        roomSize == 4 && Draw1vs3Type is Draw1vs3_2 or Draw1vs3_3 or Draw1vs3_4 ? Draw1vs3Type : 0;

    /// <summary>The level that the level switch forces, or null.</summary>
    public static int? ForcedLevel =>
        HackLevelType switch
        {
            HackLevel0 => 0,
            HackLevel1 => 1,
            _ => null,
        };

    private sealed class Switches
    {
        public int hackType = HACK_Normal;
        public int hackLevelType = HackLevelDisable;
        public int draw1vs3Type = DrawNormal;
        public int nFailed;
    }
}
