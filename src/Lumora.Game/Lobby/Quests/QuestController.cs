using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Quests;

/// <summary>
/// The lobby's quest page: the clocks of the day's reset and of the video quest's cooldown, the badge of rewards that
/// wait, and the two lists, the daily quests and the honours.
/// </summary>
public sealed class QuestController : Component
{
    /// <summary>Seconds in the day that the list's countdown starts again from.</summary>
    public const float DaySeconds = 86400;

    public required DailyQuestController dailyQuestController;
    public required ProgressQuestController progressQuestController;

    /// <summary>The countdown to the day's new quests.</summary>
    public required Text txtTimeReset;

    /// <summary>The badge on the daily list's tab.</summary>
    public required Node gNotiDailyQuest;

    /// <summary>The tabs of the two lists, each lit by its child "whenOn" while its list shows.</summary>
    public required Node tabDaily;
    public required Node tabHonours;

    /// <summary>The plates behind the cells; entry 3 is the video quest's.</summary>
    public List<Picture> listBG = [];

    public const int VideoBackground = 3;

    public float timeReset { get; private set; } = DaySeconds;

    /// <summary>The lobby's hub, which holds the page; found without the singleton's lookup.</summary>
    public UIMainMenuController Hub => Node.GetInParent<UIMainMenuController>()!;

    /// <summary>The video quest's cooldown after its last stage, from the server's record.</summary>
    public float timeResetVideo { get; private set; } = 900;

    public float tmpTimeReset { get; private set; }
    public float tmpTimeResetVideo { get; private set; }
    public bool isClaimedVideo { get; private set; }
    public bool isInitQuest { get; private set; }

    public void Init()
    {
        timeResetVideo = ServerConfigManager.Instance.Config.genaralConfig.t1;
        if (isInitQuest)
            return;
        isInitQuest = true;
        dailyQuestController.Init();
        progressQuestController.Init();
        if (Helper.CheckNewDay(SaveData.GetTimeResetDailyQuest()))
            ResetDailyQuest();
        tmpTimeReset = SecondsToEndOfDay();
        isClaimedVideo = SaveData.IsClamedDailyQuest(TypeDailyQuest.Video);
        if (isClaimedVideo)
        {
            int elapsed = Helper.GetSeconds(SaveData.GetTimeResetDailyQuestVideo());
            if (elapsed < 0 || elapsed >= timeResetVideo)
            {
                ResetDailyVideo();
                tmpTimeResetVideo = timeResetVideo;
            }
            else
                tmpTimeResetVideo = timeResetVideo - elapsed;
        }
        ShowTimeReset();
        OpenPanelDailyQuest();
        CheckNotiDailyQuest();
    }

    /// <summary>Seconds from now to 23:59:59 today, by the local clock.</summary>
    public static float SecondsToEndOfDay() =>
        (float)(Clock.Now.Date.AddDays(1).AddSeconds(-1) - Clock.Now).TotalSeconds;

    /// <summary>The lobby's real-time tick: the countdown to the day's reset.</summary>
    public void TimeCountDown(float elapsed)
    {
        tmpTimeReset -= elapsed;
        if (tmpTimeReset <= 0)
        {
            ResetDailyQuest();
            tmpTimeReset = timeReset;
        }
        ShowTimeReset();
    }

    /// <summary>The lobby's real-time tick: the video quest comes back once its cooldown is over.</summary>
    public void TimeCountDownVideo(float elapsed)
    {
        if (!isClaimedVideo)
            return;
        tmpTimeResetVideo -= elapsed;
        if (tmpTimeResetVideo > 0)
            return;
        ResetDailyVideo();
        tmpTimeResetVideo = timeResetVideo;
    }

    /// <summary>Shows the daily list, and the badge of what waits on it.</summary>
    public void OpenPanelDailyQuest()
    {
        progressQuestController.Show(false);
        dailyQuestController.Show(true);
        LightTab(daily: true);
        CheckNotiDailyQuest();
    }

    /// <summary>Shows the honours.</summary>
    public void OpenPanelProgressQuest()
    {
        dailyQuestController.Show(false);
        progressQuestController.Show(true);
        LightTab(daily: false);
    }

    private void LightTab(bool daily)
    {
        tabDaily.Find("whenOn")?.SetActive(daily);
        tabHonours.Find("whenOn")?.SetActive(!daily);
    }

    public void UpdateUIQuest()
    {
        if (isInitQuest)
            dailyQuestController.UpdateQuest();
        CheckNotiDailyQuest();
    }

    public void CheckNotiDailyQuest() => gNotiDailyQuest.SetActive(Home.TopUIMenuPanel.CheckNotiDailyQuest());

    /// <summary>The page has come into view; the quest tab opens it on the daily list.</summary>
    public void OnEnableCanvas(bool opening = false)
    {
        if (opening && isInitQuest)
            OpenPanelDailyQuest();
        CheckNotiDailyQuest();
        Hub.topUIMenuPanel.CheckNotiQuest();
    }

    /// <summary>
    /// Marks the moment of the list's reset and shows it again. The day's counts themselves are emptied by the lobby's
    /// new-day routine, at its first start of a calendar day.
    /// </summary>
    public void ResetDailyQuest()
    {
        SaveData.SaveTimeResetDailyQuest(SavedTime.Now);
        if (isInitQuest)
            dailyQuestController.UpdateQuest();
    }

    /// <summary>The last stage of the video quest is claimed: its cooldown starts.</summary>
    public void ActiveTimeResetVideo()
    {
        isClaimedVideo = true;
        tmpTimeResetVideo = timeResetVideo;
        SaveData.SaveTimeResetDailyQuestVideo(SavedTime.Now);
    }

    /// <summary>The video quest starts again from its first stage, and its cell comes back to the list.</summary>
    public void ResetDailyVideo()
    {
        if (!isClaimedVideo)
            return;
        SaveData.SetClamedDailyQuest(TypeDailyQuest.Video, false);
        // A VIP from level 4 finds one video already counted; the saved count and the record's stay equal.
        User.SetDailyQuest(TypeDailyQuest.Video, DailyQuestController.VideoHeadStart, 0);
        isClaimedVideo = false;
        dailyQuestController.RestoreCell(TypeDailyQuest.Video);
        UpdateUIQuest();
        Hub.topUIMenuPanel.CheckNotiQuest();
    }

    private void ShowTimeReset()
    {
        int left = Math.Max(0, (int)Math.Ceiling(tmpTimeReset));
        txtTimeReset.Show("lb_quest_reset", Helper.FormatTime(left / 3600, left / 60 % 60, left % 60));
    }
}
