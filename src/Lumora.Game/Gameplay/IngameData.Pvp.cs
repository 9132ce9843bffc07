namespace Lumora.Game.Gameplay;

// The clock of a PvP match and the flags of its two levels.
public sealed partial class IngameData
{
    /// <summary>Real seconds left in the match.</summary>
    public float timeFinishPVP { get; set; }

    /// <summary>Real seconds since the clock's text was last written.</summary>
    public float timeUpdateUiPvP { get; set; }

    /// <summary>The clock has run out.</summary>
    public bool isFinishedPvP { get; set; }

    /// <summary>The match is over for this player: the clock ran out, every player ended, or the aircraft went down.</summary>
    public bool isTimeupPVP { get; set; }

    /// <summary>The match's second level is being played.</summary>
    public bool isChangeLvlPvp { get; set; }

    /// <summary>Sets the clock to the match's length; the first frame of play writes its text.</summary>
    public void InitTimeFinishPvP()
    {
        timeFinishPVP = ServerConfig.PvpConfig.timePlayPvp;
        isFinishedPvP = false;
        isTimeupPVP = false;
        timeUpdateUiPvP = 1;
        isChangeLvlPvp = false;
    }
}
