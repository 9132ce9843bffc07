namespace Lumora.Game.Lobby.Home;

// Energy grows by one point a period while it is below the cap. The stamp "TimeEnergy" marks the start of the period
// under way, so that the lobby can pay, when it opens or resumes, for the whole periods that passed without it.
public sealed partial class UITopMainMenu
{
    /// <summary>Seconds to the next point.</summary>
    public float tmpTimeCountDownEnergy { get; private set; }

    /// <summary>Seconds a point takes to grow.</summary>
    public float timeCountDownEnergy { get; private set; } = 180;

    /// <summary>A step of the one-second tick: at most one point, and what passes the period is dropped.</summary>
    public void TimeCountDownEnergy(float _timeEnergy)
    {
        if (User.isMaxEnergy)
            return;
        tmpTimeCountDownEnergy -= _timeEnergy;
        if (tmpTimeCountDownEnergy > 0)
            return;

        User.AddEnergy(1);
        SaveData.SaveTimeEnergy(SavedTime.Now);
        tmpTimeCountDownEnergy = timeCountDownEnergy;
        if (User.isMaxEnergy)
            txtTime.Key = "lb_max";
        else
        {
            var period = TimeSpan.FromSeconds(timeCountDownEnergy);
            txtTime.Value = Helper.FormatTime((int)period.TotalMinutes, period.Seconds, false);
        }
    }

    /// <summary>
    /// The points earned since <paramref name="stringTimeCheck"/>: the whole periods after the time that was left.
    /// The rest becomes the new countdown, and the stamp moves to the start of the period under way.
    /// </summary>
    public int GetEnergy(string stringTimeCheck)
    {
        var now = Clock.Now;
        if (User.isMaxEnergy)
        {
            // The next point is a whole period away from when energy drops below the cap, which stamps that time.
            SaveData.SaveTimeEnergy(SavedTime.Write(now));
            tmpTimeCountDownEnergy = timeCountDownEnergy;
            return 0;
        }
        if (string.IsNullOrEmpty(stringTimeCheck))
            return 0;

        var start = SavedTime.Read(stringTimeCheck) ?? now;
        if (start > now)
        {
            // The clock was set back: the period under way starts now, rather than when the clock reaches the stamp.
            SaveData.SaveTimeEnergy(SavedTime.Write(now));
            start = now;
        }
        double elapsed = (now - start).TotalSeconds;
        float period = timeCountDownEnergy;
        float rest = (float)elapsed % period;
        int earned = (int)((elapsed - tmpTimeCountDownEnergy) / period);
        tmpTimeCountDownEnergy = period - rest;
        if (earned < 1)
            return 0;

        earned = Math.Min(earned, User.maxEnergy - User.GetEnergy());
        SaveData.SaveTimeEnergy(SavedTime.Write(now.AddSeconds(-rest)));
        return earned;
    }

    /// <summary>
    /// A pause moves the stamp back by the part of the period already grown, so the resume counts from the period's
    /// start and loses nothing of it.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            float grown = timeCountDownEnergy - tmpTimeCountDownEnergy;
            SaveData.SaveTimeEnergy(SavedTime.Write(Clock.Now.AddSeconds(-grown)));
            return;
        }
        tmpTimeCountDownEnergy = 0;
        User.AddEnergy(GetEnergy(SaveData.GetTimeEnergy()));
    }
}
