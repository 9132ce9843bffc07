namespace Lumora.Game.Pvp.Opponents;

/// <summary>How a tracked match ended for the local player.</summary>
public enum PvpEndGameResult
{
    WIN_NORMAL = 0,
    FAIL_NORMAL = 1,
    WIN_LUCKYCARD = 2,
    FAIL_LUCKYCARD = 3,
    WIN_HP = 4,
    FAIL_HP = 5,
    DISCONNECT = 6,
    EXIT = 7,
}

public enum PvpTypePlay
{
    PVP1vs1 = 0,
    PVP1vs3 = 1,
}

/// <summary>One finished match of this run of the game.</summary>
public sealed class PvpTrackInfo
{
    public double startTime;
    public double endTime;
    public PvpEndGameResult result;
    public PvpTypePlay type;
}

/// <summary>The results of this run's matches, newest last; they set how strong the next recorded opponent is.</summary>
public static class PvpTracking
{
    private static readonly PerRun<List<PvpTrackInfo>> history = new(() => []);
    private static readonly PerRun<PvpTrackInfo> current = new(() => new PvpTrackInfo());

    public static List<PvpTrackInfo> tracks => history.Value;

    /// <summary>The match in progress.</summary>
    public static PvpTrackInfo currentTrack => current.Value;

    /// <summary>Files the match in progress and starts a new one.</summary>
    public static void SaveCurrentTrackInfo()
    {
        tracks.Add(current.Value);
        current.Value = new PvpTrackInfo();
    }

    public static bool isWin(PvpTrackInfo track) =>
        track.result is PvpEndGameResult.WIN_NORMAL or PvpEndGameResult.WIN_LUCKYCARD or PvpEndGameResult.WIN_HP;

    /// <summary>Everything that is not a win is a loss, leaving and dropping out included.</summary>
    public static bool isFail(PvpTrackInfo track) => !isWin(track);

    public static bool isWinNTime(int n) => LastAll(n, isWin);

    public static bool isFailNTime(int n) => LastAll(n, isFail);

    public static void Log() { }

    private static bool LastAll(int n, Func<PvpTrackInfo, bool> test)
    {
        var list = tracks;
        if (n <= 0 || list.Count < n)
            return false;
        for (int i = list.Count - n; i < list.Count; i++)
            if (!test(list[i]))
                return false;
        return true;
    }
}
