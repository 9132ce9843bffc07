using System.Globalization;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp.Season;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// The PvP ranking screen: the season's leaderboard and the table of rank rewards, on two tabs, under the season's
/// number and the time left in it. A row of the board opens that player's profile.
/// </summary>
[Singleton("Pvp/PVP_RankingReward")]
public sealed class PVP_RankingReward : SingletonUICanvasAutoClose<PVP_RankingReward>
{
    /// <summary>Seconds before the season texts are filled, once the screen has opened.</summary>
    private const float SeasonDelay = 0.01f;

    /// <summary>Seconds that a profile request may take.</summary>
    private const float ProfileWait = 15;

    public List<Picture> spriteBGRank = [];
    public required Toggle rankingToggle;
    public required Toggle rewardToggle;
    public required PVP_Ranking ranking;
    public required PVP_Reward reward;
    public required Button backButton;
    public required Text SessionText;
    public Text? RemainTime;

    /// <summary>Decorations shown while the screen is.</summary>
    public List<Node> fx = [];

    /// <summary>The subscription to the season's tick, or none.</summary>
    public IDisposable? tick { get; private set; }

    // A caller that asked for a tab before the start keeps it.
    private bool tabAsked;
    private bool switching;

    protected override void OnCreate()
    {
        base.OnCreate();
        ranking.onRowClick = OpenProfile;
    }

    protected override void OnStart()
    {
        rankingToggle.onChange.Add(onToggleChanged);
        backButton.onClick.Add(() =>
        {
            SoundManager.Instance.PlayFxSound("button-click 1");
            Show(false);
        });
        if (!tabAsked)
            ShowRanking();
    }

    protected override void OnDestroy() => tick?.Dispose();

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        foreach (var node in fx)
            node.SetActive(true);
        GetSessionTime();
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        foreach (var node in fx)
            node.SetActive(false);
    }

    public void ShowRanking()
    {
        tabAsked = true;
        Show(true);
        SetTab(ranking: true);
        ranking.Init();
    }

    public void ShowReward()
    {
        tabAsked = true;
        Show(true);
        SetTab(ranking: false);
        reward.UpdateDisplay();
    }

    public void GetSessionTime() => CallAfter(SeasonDelay, SetupSessionManager);

    public void SetupSessionManager()
    {
        var season = SessionManager.Instance;
        if (season.tickObservable is not null && tick is null)
        {
            updateRemainTime();
            tick = season.tickObservable.Subscribe(_ => updateRemainTime());
            return;
        }
        if (tick is not null)
        {
            updateRemainTime();
            return;
        }
        SessionText.Value = "";
        RemainTime?.Value = "";
        season.CheckReset(() =>
        {
            if (!Node.IsAlive)
                return;
            updateRemainTime();
            tick ??= season.tickObservable?.Subscribe(_ => updateRemainTime());
        });
    }

    public void updateRemainTime()
    {
        SessionText.Show("season", User.GetPvpSessionNumber());
        if (RemainTime is null)
            return;
        var left = TimeSpan.FromSeconds(Math.Max(SessionManager.Instance.RemainTime, 0));
        RemainTime.Show("endin", left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    private void onToggleChanged(bool isOn)
    {
        // The tabs' own switching of each other is no new choice.
        if (switching)
            return;
        SoundManager.Instance.PlayFxSound("button-click 1");
        if (isOn)
            ShowRanking();
        else
            ShowReward();
    }

    private void SetTab(bool ranking)
    {
        switching = true;
        rankingToggle.IsOn = ranking;
        rewardToggle.IsOn = !ranking;
        switching = false;
        this.ranking.Node.SetActive(ranking);
        reward.Node.SetActive(!ranking);
    }

    // The profile of a row's player, once the server has sent it; a failure only takes the cover away.
    private void OpenProfile(DataElementLeaderboard entry, bool isMe)
    {
        if (string.IsNullOrEmpty(entry.UserId))
            return;
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.loading, null, ProfileWait);
        TarvekIO.Instance.pvpAPI.GetProfileOtherPlayer(
            entry.UserId,
            reply =>
            {
                WaitingCanvasNetwork.HideShown();
                if (ProtocolJson.Read<DataProfileOtherPlayer>(reply.Body) is { } profile && Node.IsAlive)
                    PVP_ProfilePopup.Instance.Show(entry, profile, TypeRank.PVP, isMe);
            },
            _ => WaitingCanvasNetwork.HideShown()
        );
    }
}
