/*
 * Shows the player's profile and season countdown, and turns button clicks into calls of static
 * actions set from outside. Opening the canvas starts two things: a subscription to the session's
 * tick, which redraws the countdown, and a short delayed fill of the card. Closing it ends both.
 * The tick may not exist yet at opening, so subscribing is tried at once and again when the
 * session's reset check calls back.
 */
using Lumora.Game.Pvp.Season;
using Lumora.Game.Pvp.Ui;
using R3;

namespace Lumora.Game.Pvp.Lobby;

/// <summary>
/// The PvP lobby: the player's PvP card, the season's countdown, the choice between one against one and one against
/// three, and the ways into a match. Every button runs an action that the session controller sets.
/// </summary>
[Singleton("Pvp/PVP_Lobby")]
public sealed class PVP_Lobby : SingletonUIPopupAutoClose<PVP_Lobby>
{
    /// <summary>Seconds after an opening before the card is filled, once the profile has settled.</summary>
    private const float DisplayDelay = 0.02f;

    /// <summary>
    /// The factory starts with an empty LobbyActions, so the static properties below can be read
    /// and set before any action is assigned.
    /// </summary>
    private static readonly PerRun<LobbyActions> actions = new(() => new());

    public required Button backButton;
    public required Button playButton;
    public required Button joinButton;
    public required Button createButton;
    public required Button questionMarkButton;
    public required Button pvpButton;
    public required Button rankingButton;
    public required Button rewardButton;
    public required Toggle tog1vs1;
    public required Toggle tog1vs3;
    public required Image avatar;
    public required Text name;
    public required Text rankTxt;
    public required Text rankTxt2;
    public required Image rankImg;
    public required Image rankImg2;
    public required Text pvpPoint;
    public required Text winRate;
    public required Text medal;
    public required Text progressTxt;

    /// <summary>The bar whose horizontal scale is the progress to the next rank.</summary>
    public required Node progressImg;
    public required Text remainTime;
    public required FlagLoader flagAvatar;

    /// <summary>
    /// Non-null exactly while the countdown is subscribed; SubscribeTick relies on this to avoid a
    /// second subscription.
    /// </summary>
    private IDisposable? tick;
    private IDisposable? pendingDisplay;
    /// <summary>
    /// Set by OnStart, so that OnDisable turns the automatic reset check off only after OnStart has
    /// run.
    /// </summary>
    private bool started;

    public static Action? backButtonClick
    {
        get => actions.Value.back;
        set => actions.Value.back = value;
    }

    public static Action? playButtonClick
    {
        get => actions.Value.play;
        set => actions.Value.play = value;
    }

    public static Action? joinButtonClick
    {
        get => actions.Value.join;
        set => actions.Value.join = value;
    }

    public static Action? createButtonClick
    {
        get => actions.Value.create;
        set => actions.Value.create = value;
    }

    public static Action? questionMarkButtonClick
    {
        get => actions.Value.questionMark;
        set => actions.Value.questionMark = value;
    }

    public static Action? pvpButtonClick
    {
        get => actions.Value.pvp;
        set => actions.Value.pvp = value;
    }

    public static Action? rankingButtonClick
    {
        get => actions.Value.ranking;
        set => actions.Value.ranking = value;
    }

    public static Action? rewardButtonClick
    {
        get => actions.Value.reward;
        set => actions.Value.reward = value;
    }

    /// <summary>0 for one against one, 1 for one against three.</summary>
    public int getPVPMode() => tog1vs1.IsOn ? 0 : 1;

    /// <summary>
    /// The button listeners look their action up at each click, so one assigned later still takes
    /// effect and an unset one does nothing. OnBackAndroid instead copies the delegate held at this
    /// moment, so backButtonClick has to be set before this runs for the back key to use it.
    /// </summary>
    protected override void OnStart()
    {
        started = true;
        OnBackAndroid = backButtonClick;
        Helper.AddListenerWithSound(backButton, () => backButtonClick?.Invoke());
        Helper.AddListenerWithSound(playButton, () => playButtonClick?.Invoke());
        Helper.AddListenerWithSound(joinButton, () => joinButtonClick?.Invoke());
        Helper.AddListenerWithSound(createButton, () => createButtonClick?.Invoke());
        Helper.AddListenerWithSound(questionMarkButton, () => questionMarkButtonClick?.Invoke());
        Helper.AddListenerWithSound(pvpButton, () => pvpButtonClick?.Invoke());
        Helper.AddListenerWithSound(rankingButton, () => rankingButtonClick?.Invoke());
        Helper.AddListenerWithSound(rewardButton, () => rewardButtonClick?.Invoke());
        SessionManager.Instance.enableAutoCheckReset = true;
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        SoundManager.Instance.PlayMusic(Helper.Music_MainMenu2, true);
        // Clears the countdown left from the previous opening, which would otherwise stay visible
        // until a tick source is available.
        remainTime.Value = "";
        SubscribeTick();
        // The tick may begin only with the server's answer.
        SessionManager.Instance.CheckReset(SubscribeTick);
        // Drops a fill still waiting from an earlier opening, so that only the latest one runs.
        pendingDisplay?.Dispose();
        pendingDisplay = AfterRealSeconds(DisplayDelay, updateDisplay);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        StopTick();
        // Closing before the delay is over cancels the fill.
        pendingDisplay?.Dispose();
    }

    /// <summary>
    /// StopTick may already have run in OnDisableCanvas; a second call is harmless. The
    /// Instantiated check comes before Instance is touched, as the session manager may not exist at
    /// this point.
    /// </summary>
    protected override void OnDisable()
    {
        StopTick();
        if (started && SessionManager.Instantiated)
            SessionManager.Instance.enableAutoCheckReset = false;
    }

    /// <summary>Fills the player's PvP card from the profile.</summary>
    public void updateDisplay()
    {
        var rank = User.GetCurrentRank();
        avatar.image = User.GetAvatar();
        name.Value = User.username;
        string rankText = PVPRankHelper.getFullRankTxt(rank);
        rankTxt.Value = rankText;
        rankTxt2.Value = rankText;
        rankTxt.color = PVPRankHelper.getColor(rank);
        rankImg.image = PvpSprite.Instance.RankSprite(rank);
        rankImg2.image = rankImg.image;
        pvpPoint.Value = Helper.Amount(User.GetPvpPoint());
        medal.Value = Helper.Amount(User.GetPvPMedal());
        winRate.Value = WinRateText(User.GetPvpWinTurn(), User.GetPvpTotalTurn());
        ShowProgress(rank);
        flagAvatar.LoadFlag(PlayfabHelper.CountryCode);
    }

    /// <summary>The season's countdown: days, hours, minutes and seconds, never below zero.</summary>
    public void updateRemainTime()
    {
        // A tick can still arrive once the label is gone, and writing to it then must be avoided.
        if (!remainTime.IsAlive)
            return;
        // Days takes the whole days and the other parts the remainder: 93784 seconds gives 1 day,
        // 2 hours, 3 minutes and 4 seconds.
        var left = TimeSpan.FromSeconds(Math.Max(SessionManager.Instance.remainTime, 0));
        remainTime.Show("endin", left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>Wins as a whole percentage of the turns, rounded half to even; "0" before the first turn.</summary>
    public static string WinRateText(int wins, int turns) =>
        turns == 0 ? "0" : MathF.Round(wins * 100f / turns, MidpointRounding.ToEven).ToString("0", Invariant);

    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    private void ShowProgress(PVPRank rank)
    {
        var bands = ServerConfig.PvpConfig.rewardList;
        int progress = User.GetPvpProgressNextRank();
        // The rank's number is the index into the reward bands. A rank outside the list gets 0,
        // which leads to the "max" branch below instead of an index error.
        int request = (int)rank >= 0 && (int)rank < bands.Count ? bands[(int)rank].pointRequest : 0;
        float ratio;
        // Negative progress or a band without a positive requirement shows as a full bar; this
        // also keeps zero out of the division below.
        if (progress < 0 || request <= 0)
        {
            progressTxt.Value = LocalizePvp.max;
            ratio = 1;
        }
        else
        {
            progressTxt.Value = $"{progress}/{request}";
            // The cast avoids integer division, which would give 0 for any partial progress: 30 of
            // 120 gives 0.25. Progress of 150 of 120 is clamped to 1, so the bar does not outgrow
            // its frame, while the text still reads 150/120.
            ratio = Math.Clamp((float)progress / request, 0, 1);
        }
        progressImg.LocalScale = new Vector2(ratio, progressImg.LocalScale.Y);
    }

    private void SubscribeTick()
    {
        // Leaves quietly when already subscribed, when the session has no tick yet, or when the
        // screen is not enabled. The last matters because the reset check may call back after the
        // lobby has closed, when nothing would be left to end the subscription.
        if (tick is not null || SessionManager.Instance.tickObservable is not { } ticks || !isEnable)
            return;
        // Fills the label at once instead of leaving it empty until the first tick.
        updateRemainTime();
        tick = ticks.Subscribe(_ => updateRemainTime());
    }

    /// <summary>
    /// Clearing the field as well as disposing it is what lets the next opening subscribe again.
    /// </summary>
    private void StopTick()
    {
        tick?.Dispose();
        tick = null;
    }

    /// <summary>
    /// Keeps the actions in one object, so a single PerRun value holds them all together.
    /// </summary>
    private sealed class LobbyActions
    {
        public Action? back;
        public Action? play;
        public Action? join;
        public Action? create;
        public Action? questionMark;
        public Action? pvp;
        public Action? ranking;
        public Action? reward;
    }
}
