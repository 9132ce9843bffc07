using System.Globalization;
using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

/// <summary>
/// The overlay of a one-against-one match: both players' panels with a tug-of-war score bar, the match clock with
/// its last-seconds warning, the notice while the other player loads, and the emotion faces. It only shows what the
/// room and the game flow tell it.
/// </summary>
[Singleton("Pvp/PVP_CanvasIngame1vs1")]
public sealed partial class PVP_CanvasIngame1vs1 : SingletonUICanvas<PVP_CanvasIngame1vs1>
{
    // A score gap of this many points puts the bar at 0.9 against 0.1.
    private const double FullGap = 5000;

    private const float BarSwing = 0.4f;

    // Seconds of the pulse of the faces and notices, one way; of the clock's warning, one beat.
    private const float PulseSeconds = 0.5f;
    private const float WarningBeatSeconds = 1;
    private const int WarningBeats = 11;

    public required PVPPlayer1vs1 player;
    public required PVPPlayer1vs1 opponent;
    public required Button exitButton;

    /// <summary>Leans toward the leader: blue when this player leads, red when the opponent does.</summary>
    public required Particles fxScore;

    public required Text txtTime;
    public required Text txtTimeWarning;
    public required Node txtWaitingOtherPlayer;

    public Vector2 v3Target = new(1.2f, 1.2f);
    public Vector2 v3Scale = new(1.4f, 1.4f);

    /// <summary>The room client, taken at <see cref="Init"/>.</summary>
    public ClientRoom? clientRoom { get; private set; }

    private static readonly Color leadColor = new(0, 0, 1, 1f);
    private static readonly Color trailColor = new(1, 0, 0, 1f);

    private ValueTween<Vector2>? tweenScale;
    private ValueTween<Vector2>? tweenWarning;
    private Spread fxSize;

    protected override void OnCreate()
    {
        base.OnCreate();
        fxSize = fxScore.size;
        CreateChat();
    }

    /// <summary>At the start of the game scene in a match: the panels from the room's seats, the chat closed.</summary>
    public void Init()
    {
        fxScore.Node.SetActive(true);
        clientRoom = ClientRoom.instance;
        if (clientRoom is { } room)
        {
            var seats = room.PlayerManager;
            seats.GetPlayerInfo(0).shipType = (TypeAircraft)User.GetCurrentPlayerSelect();
            player.Node.SetActive(true);
            opponent.Node.SetActive(true);
            player.setPlayerInfo(seats.GetPlayerInfo(0), false);
            opponent.setPlayerInfo(seats.GetPlayerInfo(1), false);
            player.setScoreBar(0.5f);
            opponent.setScoreBar(0.5f);
        }
        else
        {
            player.Node.SetActive(false);
            opponent.Node.SetActive(false);
        }
        CloseChat();
        SetPosBtnChat(User.positionSkill);
        txtTimeWarning.Value = "";
    }

    /// <summary>The clock, as the game flow formats it.</summary>
    public void UpdateUiTime(string time) => txtTime.Value = time;

    /// <summary>The whole seconds left: counted out over the last ten, then the wait for the other player.</summary>
    public void UpdateUiTimeWarning(int time)
    {
        if (time > 10)
            return;
        if (time >= 1)
        {
            txtTimeWarning.Value = time.ToString(CultureInfo.InvariantCulture);
            return;
        }
        txtTimeWarning.Key = "lb_waiting_other_player";
        if (tweenWarning is null || tweenWarning.IsDone)
            tweenWarning = txtTimeWarning.Node.TweenScale(v3Target, PulseSeconds).Yoyo();
    }

    /// <summary>Once, when ten seconds or less remain: the clock beats.</summary>
    public void RunAniWarningTimeUp() =>
        txtTime.Node.TweenScale(v3Scale, WarningBeatSeconds).Ease(Ease.OutBack).Loops(WarningBeats);

    /// <summary>The notice that the other player is still loading, pulsing while shown.</summary>
    public void ActiveNotiWaiting(bool isActive)
    {
        txtWaitingOtherPlayer.SetActive(isActive);
        if (isActive)
        {
            tweenScale?.Kill();
            txtWaitingOtherPlayer.LocalScale = Vector2.One;
            tweenScale = txtWaitingOtherPlayer.TweenScale(v3Target, PulseSeconds).Yoyo();
        }
        else
        {
            tweenScale?.Kill();
            tweenScale = null;
        }
    }

    /// <summary>A seat's score changed: its text, and the bar and effect by the gap between the two.</summary>
    public void OnScoreChange(byte pos, int score)
    {
        if (score > 0)
            PanelOf(pos)?.setScore(score);
        if (clientRoom is not { } room)
            return;
        int gap = room.PlayerManager.GetDeltaScore(0, 1);
        if (gap == 0)
        {
            player.setScoreBar(0.5f);
            opponent.setScoreBar(0.5f);
            return;
        }
        float swing = (float)Math.Log(Math.Abs((double)gap), FullGap);
        float ratio = ScoreBarRatio(gap);
        player.setScoreBar(ratio);
        opponent.setScoreBar(1 - ratio);
        fxScore.color = gap > 0 ? leadColor : trailColor;
        fxScore.size = new Spread(fxSize.From * (3 * swing + 1), fxSize.To * (3 * swing + 1));
        player.SetLightActive(gap > 0);
        opponent.SetLightActive(gap < 0);
    }

    /// <summary>
    /// This player's share of the bar for a score gap: half at a tie, 0.9 at a lead of 5000, kept within the bar
    /// however large the gap grows.
    /// </summary>
    public static float ScoreBarRatio(int gap)
    {
        if (gap == 0)
            return 0.5f;
        double swing = Math.Log(Math.Abs((double)gap), FullGap);
        double ratio = gap > 0 ? 0.5 + BarSwing * swing : 0.5 - BarSwing * swing;
        return (float)Math.Clamp(ratio, 0, 1);
    }

    public void OnHpChange(byte pos, float hp) => PanelOf(pos)?.SetHp(hp);

    public void OnEatItem(byte pos, int type) => PanelOf(pos)?.SetItem((TypeItem)type, 2);

    public void OnDisableShield(byte pos, int _) => PanelOf(pos)?.DisableShield();

    /// <summary>A seat's shield count; a count outside the pips shows as many as there are.</summary>
    public void OnUpdateShieldInfo(byte pos, int n) => PanelOf(pos)?.SetNumberShield(n);

    private PVPPlayer1vs1? PanelOf(byte pos) =>
        pos switch
        {
            0 => player,
            1 => opponent,
            _ => null,
        };
}
