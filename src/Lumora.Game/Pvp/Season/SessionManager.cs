using System.Globalization;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Popups;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Pvp.Season;

/// <summary>
/// The PvP season's clock on the device: the seconds left by the server's last word, counted down once a second,
/// the check for a new season, and the reset of the player's season when one begins.
/// </summary>
[Singleton("SessionManager", isDontDestroy: true)]
public sealed class SessionManager : Singleton<SessionManager>
{
    /// <summary>The count at which an open PvP lobby asks the server on its own.</summary>
    private const int AutoCheckAt = -5;

    /// <summary>A late device count is trusted down to this.</summary>
    private const int LateCountTrusted = -4;

    /// <summary>Seconds before asking again while the server still reports the old season running.</summary>
    private const float RetrySeconds = 3;

    /// <summary>Seconds before the season-end notice, so that the screen that asked has settled.</summary>
    private const float NoticeDelay = 0.1f;

    private readonly Subject<Unit> ticks = new();
    private IDisposable? counting;
    private IDisposable? retry;
    private IDisposable? notice;

    /// <summary>Seconds left in the season by the device's count; negative after its end.</summary>
    public int remainTime { get; private set; }

    /// <summary>A season length figure in seconds; a tenth of it bounds how far the device may trust itself.</summary>
    public int sessionLong = 3600;

    /// <summary>The tick may ask the server by itself; set while the PvP lobby is open.</summary>
    public bool enableAutoCheckReset { get; set; }

    /// <summary>Runs when a new season is found.</summary>
    public Action? NewSessionAction { get; set; }

    /// <summary>The one-second tick, once the first count has started.</summary>
    public Observable<Unit>? tickObservable { get; private set; }

    public int RemainTime => remainTime;

    protected override void OnAwake()
    {
        if (!isDestroy)
            Instance.Init();
    }

    protected override void OnDestroy()
    {
        counting?.Dispose();
        retry?.Dispose();
        notice?.Dispose();
    }

    public void StartCount(int _remainTime)
    {
        remainTime = _remainTime;
        if (tickObservable is not null)
            return;
        tickObservable = ticks;
        counting = Timers.Every(1, Tick, TimerMode.Lasting | TimerMode.Real);
    }

    /// <summary>Asks the server when the season ends; <paramref name="doneAction"/> runs once the answer is applied.</summary>
    public void CheckReset(Action? doneAction = null) =>
        TarvekIO.Instance.pvpAPI.GetEndtime(reply => OnEndTime(reply, doneAction), null);

    /// <summary>Applies the server's answer: seconds left, and the season's number.</summary>
    public void GetEndTime(int remainTime2, int pvpSessionNumber)
    {
        int known = User.GetPvpSessionNumber();
        if (known < pvpSessionNumber)
        {
            StartCount(remainTime2);
            User.SetPvpSessionNumber(pvpSessionNumber);
            User.ResetForNewPvpSession();
            // Other players are shown the rank of the season that now counts, and reckon their points from it.
            Helper.UpdateWinRateAndRank();
            NewSessionAction?.Invoke();
            // The first season seen is no news to the player.
            if (known == -1)
                return;
            notice?.Dispose();
            notice = Timers.After(NoticeDelay, () => ShowSeasonEnd(pvpSessionNumber - 1), TimerMode.Real);
        }
        else if (remainTime >= LateCountTrusted || remainTime2 <= sessionLong / 10)
            StartCount(remainTime2);
        else
        {
            // The device has run past the end while the server still counts: ask again until it turns.
            retry?.Dispose();
            retry = Timers.After(RetrySeconds, () => CheckReset(), TimerMode.Lasting | TimerMode.Real);
        }
    }

    /// <summary>
    /// The end of the season as the server writes it, in UTC (a time without a zone is taken as UTC), or null for
    /// a text that is no date.
    /// </summary>
    public static DateTime? ReadEndTime(string? text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var end
        )
            ? end
            : null;

    private void OnEndTime(MessageResponse reply, Action? doneAction)
    {
        var season = ProtocolJson.Read<DataEndTimePVP>(reply.Body);
        if (season is null || string.IsNullOrEmpty(season.EndTime) || ReadEndTime(season.EndTime) is not { } end)
            return;
        double left = Math.Clamp((end - Clock.UtcNow).TotalSeconds, int.MinValue, int.MaxValue);
        GetEndTime((int)left, season.Version);
        doneAction?.Invoke();
    }

    private void Tick()
    {
        remainTime--;
        ticks.OnNext(Unit.Default);
        if (remainTime == AutoCheckAt && enableAutoCheckReset)
            CheckReset();
    }

    private static void ShowSeasonEnd(int endedSeason) =>
        Popup.Instance.Show(
            LocalizePvp.session_end,
            string.Format(CultureInfo.InvariantCulture, LocalizePvp.popup_session_end, endedSeason),
            enableBackAndroid: false
        );
}
