/*
 * Fills one result screen in two ways: ShowNormal from a settled duel's record, ShowFail from the
 * local player's seat and the room's stake when the pilot was shot down. Both write to the same
 * texts, cards and buttons, so each has to set again what the other may have left hidden or
 * coloured. The banner clip and the diamond label wait for ResultScreens.SettleDelay on timers
 * kept in fields, which a later showing replaces and OnDestroy disposes of. The buttons call
 * static actions that the caller binds.
 */
using System.Globalization;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// The end of a duel: the victory or defeat banner, both pilots' cards, scores, lucky draws, points, medals and bet
/// money; also the defeat of a pilot shot down in a duel or in a match of four. It computes nothing but what it shows.
/// </summary>
[Singleton("Pvp/PVP_Result1vs1")]
public sealed class PVP_Result1vs1 : SingletonUICanvasAutoClose<PVP_Result1vs1>
{
    /// <summary>
    /// Read at the click or key press, so the latest action bound is the one that runs; null does
    /// nothing.
    /// </summary>
    public static Action? backButtonClick
    {
        get => _backButtonClick.Value;
        set => _backButtonClick.Value = value;
    }

    private static readonly PerRun<Action?> _backButtonClick = new();
    public static Action? quickPlayButtonClick
    {
        get => _quickPlayButtonClick.Value;
        set => _quickPlayButtonClick.Value = value;
    }

    private static readonly PerRun<Action?> _quickPlayButtonClick = new();
    public static Action? rematchButtonClick
    {
        get => _rematchButtonClick.Value;
        set => _rematchButtonClick.Value = value;
    }

    private static readonly PerRun<Action?> _rematchButtonClick = new();

    public required Button backButton;
    public required Button quickplayButton;
    public required Button rematchButton;
    public required PVPCard playerCard;
    public required PVPCard opponentCard;

    public required Text playerScore;
    public required Text playerLuckyScore;
    public required Text playerPVPPoint;
    public required Text playerMedals;
    public required Text playerCoins;
    public required Image playerBanner;
    public required Image playerMoneyIcon;
    public required Text opponentScore;
    public required Text opponentLuckyScore;
    public required Text opponentPVPPoint;
    public required Text opponentMedals;
    public required Text opponentCoins;
    public required Image opponentBanner;
    public required Image opponentMoneyIcon;

    public required Picture playerWin;
    public required Picture playerLose;
    public required Picture opponentWin;
    public required Picture opponentLose;
    public required Picture coinSprite;
    public required Picture diamondSprite;
    public required Text moneyLabel1;
    public required Text moneyLabel2;
    /// <summary>
    /// The winner's points, medals and money are drawn in green, the loser's in red.
    /// </summary>
    public Color red = Color.FromBytes(255, 69, 69);
    public Color green = Color.FromBytes(141, 255, 122);

    /// <summary>Plays the banner's clips: "Victory PVP", "Failed PVP", "Failed 1vs3", "Failed Solo".</summary>
    public required Animator animator;
    /// <summary>
    /// Both ways of showing the screen hide this panel and use normalPanel, also for a defeat.
    /// </summary>
    public required Node failPanel;
    public required Node normalPanel;
    public required Node objResultCoinPlayer;
    public required Node objResultCoinOpponent;

    /// <summary>The opponent's column and the sign between the two, which a pilot shot down does not see.</summary>
    public List<Node> opponentSide = [];

    /// <summary>The record shown last.</summary>
    public PVPResult1vs1Data? data { get; private set; }

    /// <summary>
    /// The timers still pending, kept so that a new showing or the screen's destruction can cancel
    /// them.
    /// </summary>
    private IDisposable? clip;
    private IDisposable? label;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The action is looked up inside the lambda; passing it at wiring time would freeze
        // whatever was bound when the screen was made.
        backButton.onClick.Add(() => Click(backButtonClick));
        quickplayButton.onClick.Add(() => Click(quickPlayButtonClick));
        rematchButton.onClick.Add(() => Click(rematchButtonClick));
        // The back key does the same as the back button, without the click sound.
        OnBackAndroid = () => backButtonClick?.Invoke();
    }

    protected override void OnDestroy()
    {
        clip?.Dispose();
        label?.Dispose();
    }

    public void ShowNormal(PVPResult1vs1Data data)
    {
        this.data = data;
        Show(true);
        ResultScreens.ShowTopBar();
        WaitingCanvasNetwork.HideShown();
        failPanel.SetActive(false);
        normalPanel.SetActive(true);
        // Brings back the column that an earlier ShowFail hid.
        ShowOpponent(true);
        updateMoneyLabel();

        playerScore.Value = Helper.Amount(data.playerScore);
        // ShowFail greys this text, so the colour has to be set again.
        playerScore.color = Color.White;
        // Two special values stand in the score field for an opponent who disconnected or was shot
        // down. They are tested before formatting, or they would be printed as points.
        if (data.opponentScore == PvP_PlayerManager.DISCONNECTED_SCORE)
        {
            opponentScore.Value = LocalizePvp.disconnected;
            opponentScore.color = Color.White;
        }
        else if (data.opponentScore == PlayerInfo.FAIL_SCORE)
        {
            opponentScore.Value = LocalizePvp.failed;
            opponentScore.color = ResultScreens.Grey;
        }
        else
        {
            opponentScore.Value = Helper.Amount(data.opponentScore);
            opponentScore.color = Color.White;
        }
        ShowLucky(playerLuckyScore, data.playerLuckyScore);
        ShowLucky(opponentLuckyScore, data.opponentLuckeyScore);

        // The player's own net change decides for both sides: at 0 there was no stake, and both
        // money rows are hidden.
        bool staked = data.playerMoney != 0;
        objResultCoinPlayer.SetActive(staked);
        objResultCoinOpponent.SetActive(staked);
        ResultScreens._setText(playerPVPPoint, data.playerPvpPoint);
        ResultScreens._setText(playerMedals, data.playerMedal);
        ResultScreens._setText(playerCoins, data.playerMoney);
        ResultScreens._setText(opponentPVPPoint, data.opponentPvpPoint);
        ResultScreens._setText(opponentMedals, data.opponentMedal);
        ResultScreens._setText(opponentCoins, data.opponentMoney);

        // The winner comes from the record, not from comparing the scores, since equal scores can
        // be decided by the lucky draw. On a defeat the player gets the lose banner and red
        // figures, the opponent the win banner and green ones.
        bool win = data.isPlayerWin;
        PlayClip(win ? "Victory PVP" : "Failed PVP");
        playerBanner.image = win ? playerWin : playerLose;
        opponentBanner.image = win ? opponentLose : opponentWin;
        Colour(win ? green : red, playerPVPPoint, playerMedals, playerCoins);
        Colour(win ? red : green, opponentPVPPoint, opponentMedals, opponentCoins);
        SoundManager.Instance.PlayMusic(win ? "win" : "lose", true);

        playerCard.ShowNoEffect(data.playerInfo);
        opponentCard.ShowNoEffect(data.opponentInfo);
        rematchButton.Node.SetActive(true);
        // An opponent who has already left cannot answer, so the button stays visible but cannot
        // be pressed.
        rematchButton.Interactable = data.opponentInfo.state != PlayerState.EXITED;
        // Quick play is not offered after a match in a room that a player created.
        quickplayButton.Node.SetActive(!User.isPlayPvpByCreateRoom);
    }

    /// <summary>
    /// The defeat of a pilot shot down: his own card, the loss that the settlement has already made, and no
    /// opponent's side. Nothing is paid or taken here.
    /// </summary>
    public void ShowFail(bool is1vs3)
    {
        Show(true);
        ResultScreens.ShowTopBar();
        PlayClip(is1vs3 ? "Failed 1vs3" : "Failed Solo");
        WaitingCanvasNetwork.HideShown();
        failPanel.SetActive(false);
        normalPanel.SetActive(true);
        ShowOpponent(false);
        updateMoneyLabel();

        // Seat 0 is the local player. Without a room an empty PlayerInfo takes its place, so the
        // card can still be drawn.
        var seat = ClientRoom.instance?.PlayerManager.GetPlayerInfo(0) ?? new PlayerInfo();
        // Has to run before the two reads below, which copy the new win rate and rank to the seat
        // for the card.
        Helper.UpdateWinRateAndRank();
        seat.winRate = User.GetWinRate();
        seat.rank = User.GetCurrentRank();
        playerCard.ShowNoEffect(seat);

        Colour(red, playerPVPPoint, playerMedals, playerCoins);
        playerBanner.image = playerLose;
        var currency = PVPRoomInfo.typeMoney;
        var row = PvpSettlement.Row(PvpSettlement.Table(is1vs3 ? 4 : 2, currency), User.GetCurrentRank());
        // The points are looked up again for display, by table size, currency and current rank. A
        // match of four takes entry 3, whatever kind of room it was; a duel takes entry 1, or 0
        // points in a created room.
        int points =
            is1vs3 ? PvpSettlement.Entry(row, 3)
            : User.isPlayPvpByCreateRoom ? 0
            : PvpSettlement.Entry(row, 1);
        playerPVPPoint.Value = points.ToString(CultureInfo.InvariantCulture);
        bool staked = PVPRoomInfo.n != 0;
        objResultCoinPlayer.SetActive(staked);
        objResultCoinOpponent.SetActive(staked);
        playerMedals.Value = "0";
        // The stake is positive, so the sign is put in front: a stake of 500 shows as a loss of
        // 500.
        playerCoins.Value = "-" + Helper.Amount(PVPRoomInfo.n);
        playerScore.Value = Helper.Amount(seat.tempScore);
        playerScore.color = ResultScreens.Grey;
        playerLuckyScore.Value = "";
        // A match of four has no rematch: only a duel is played again by the same two.
        rematchButton.Node.SetActive(!is1vs3);
        quickplayButton.Node.SetActive(!User.isPlayPvpByCreateRoom);
    }

    /// <summary>The rematch was asked, answered or refused, or a quick play chosen.</summary>
    public void DisableRematch() => rematchButton.Interactable = false;

    /// <summary>
    /// Follows the room's currency, not the record's; anything but diamonds is shown as coins.
    /// </summary>
    public void updateMoneyLabel()
    {
        // A diamond label still waiting would otherwise overwrite the coin label set below.
        label?.Dispose();
        if (PVPRoomInfo.typeMoney == TypeMoney.Diamond)
        {
            playerMoneyIcon.image = opponentMoneyIcon.image = diamondSprite;
            label = Timers.After(ResultScreens.SettleDelay, () => moneyLabel1.Key = moneyLabel2.Key = "lb_diamonds");
        }
        else
        {
            moneyLabel1.Key = moneyLabel2.Key = "lb_coins";
            playerMoneyIcon.image = opponentMoneyIcon.image = coinSprite;
        }
    }

    /// <summary>
    /// Starts the clip after the settle delay. Disposing of the earlier timer first means that only
    /// the clip asked for last plays.
    /// </summary>
    private void PlayClip(string name)
    {
        clip?.Dispose();
        clip = Timers.After(
            ResultScreens.SettleDelay,
            () =>
            {
                animator.Enabled = true;
                animator.Play(name);
            }
        );
    }

    private void ShowOpponent(bool isShown)
    {
        foreach (var node in opponentSide)
            node.SetActive(isShown);
        // Alone, the pilot's own column stands in the middle rather than beside an empty half.
        if (playerCard.Node.Parent?.Get<Box>() is { } column)
            column.anchor = isShown ? Anchor.FillLeft : Anchor.FillHeight;
    }

    /// <summary>
    /// A draw of 0 means that there was no tie-break, so the text is hidden; a draw of 7 shows
    /// "+7".
    /// </summary>
    private static void ShowLucky(Text text, int lucky)
    {
        text.Node.SetActive(lucky != 0);
        text.Value = string.Create(CultureInfo.InvariantCulture, $"+{lucky}");
    }

    private static void Colour(Color colour, params Text[] texts)
    {
        foreach (var text in texts)
            text.color = colour;
    }

    private static void Click(Action? action)
    {
        SoundManager.Instance.PlayFxSound("button-click 1");
        action?.Invoke();
    }
}
