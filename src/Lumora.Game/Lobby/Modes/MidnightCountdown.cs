namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// The countdown of a mode's panel to its daily reset at local midnight, stepped in whole seconds of unscaled time and
/// shown as hours, minutes and seconds.
/// </summary>
public sealed class MidnightCountdown(Text text)
{
    private float _time;

    public bool isCoutdown { get; private set; }

    /// <summary>Seconds left until local midnight.</summary>
    public float totalTimeReset { get; private set; }

    public void Clear()
    {
        isCoutdown = false;
        totalTimeReset = 0;
        _time = 0;
    }

    public void Restart()
    {
        isCoutdown = true;
        totalTimeReset = Helper.TotalTimeReset();
        Show();
    }

    /// <summary>Steps one frame; true when midnight has come, after which the owner resets its day and restarts.</summary>
    public bool Step()
    {
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return false;
        _time = 0;
        totalTimeReset -= 1;
        bool isMidnight = totalTimeReset <= 0;
        if (isMidnight)
            totalTimeReset = 0;
        Show();
        return isMidnight;
    }

    private void Show()
    {
        int left = (int)Math.Ceiling(totalTimeReset);
        text.Value = Helper.FormatTime(left / 3600, left / 60 % 60, left % 60);
    }
}
