namespace Lumora.Game.Core;

// The time spent in the game today, which the online rewards pay for.
public sealed partial class GameManager
{
    /// <summary>In real seconds.</summary>
    public float timeOnlineInGame { get; set; }

    /// <summary>Today's rewards are all claimed, so the time stands still.</summary>
    public bool isClaimedAllReward { get; set; }

    /// <summary>The day that the rewards belong to.</summary>
    public DateTime dateTimeLogin { get; private set; }

    /// <summary>Takes the saved login date; the given one counts only when there is none.</summary>
    public void SetDateTimeLogin(DateTime dateTime) =>
        SaveLogin(SavedTime.Read(SaveData.GetTimeLoginInDay()) ?? dateTime);

    /// <summary>Starts a new reward day.</summary>
    public void ResetOnlineReward(DateTime timeLogin)
    {
        // Saved at once: after a crash, yesterday's time would otherwise pay today's rewards.
        SaveData.SaveTimeOnlineInDay(timeOnlineInGame = 0);
        SaveLogin(timeLogin);
        foreach (var reward in Enum.GetValues<TypeItemOnlineReward>())
            SaveData.SaveClaimedOnlineReward((int)reward, false);
    }

    /// <summary>Reloads the time from the saved data.</summary>
    public void GetTimeOnlineInGame() => timeOnlineInGame = SaveData.GetTimeOnlineInDay();

    protected override void OnFrame()
    {
        if (!isClaimedAllReward)
            timeOnlineInGame += Clock.UnscaledDelta;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !isDestroy)
            SaveData.SaveTimeOnlineInDay(timeOnlineInGame);
    }

    private void SaveLogin(DateTime time) => SaveData.SaveTimeLoginInDay(SavedTime.Write(dateTimeLogin = time));
}
