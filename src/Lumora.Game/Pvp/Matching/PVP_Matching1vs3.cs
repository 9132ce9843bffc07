using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;

namespace Lumora.Game.Pvp.Matching;

/// <summary>
/// Waiting in a four-seat room: a card for each seat, the points for each place, and in a random match recorded
/// opponents called into the empty seats after a moment.
/// </summary>
[Singleton("Pvp/PVP_Matching1vs3")]
public sealed class PVP_Matching1vs3 : PvpMatchingScreen<PVP_Matching1vs3>, IValidated
{
    /// <summary>Seconds before the empty seats of a random match are filled, drawn between.</summary>
    public const float FillWaitFrom = 0.05f;
    public const float FillWaitTo = 3;

    public required Text No1PointTxt;
    public required Text No2PointTxt;
    public required Text No3PointTxt;
    public required Text No4PointTxt;

    /// <summary>One card a seat, the player's own first.</summary>
    public required List<PVPCard> cards;

    private readonly List<IDisposable> reveals = [];
    private IDisposable? fillSeats;

    /// <summary>True while the call for recorded opponents is pending.</summary>
    public bool IsFillPending => fillSeats is not null;

    protected override int Slots => 4;

    protected override GameMode Mode => GameMode.PVP_1vs3;

    protected override IEnumerable<PVPCard> Cards => cards;

    public void Validate(ContentCheck check) => check.RequireCount(cards, 4, nameof(cards));

    protected override void OnEnableCanvas()
    {
        // A fresh wait of four: the handicap of a duel has no part in it.
        User.SetLvlPvpBonus(0, 0);
        User.SetLvlPvpBonus(1, 0);
        base.OnEnableCanvas();
        ShowPoints();
        if (Seats is not { } seats)
            return;
        cards[0].ShowNoEffect(seats.GetPlayerInfo(0));
        // The title bar names a room made by name, and otherwise the kind of match, rather than standing empty.
        if (IsNamedRoom)
            roomName.Value = clientRoom!.Service?.CurrentRoom?.Name ?? "";
        else
            roomName.Key = (TextKey)"tab_1vs3";
        for (int pos = 1; pos < cards.Count && pos < seats.SIZE; pos++)
        {
            var card = cards[pos];
            if (seats.GetPhotonPlayer(pos) is not null)
            {
                var info = seats.GetPlayerInfo(pos);
                reveals.Add(Later(0, () => card.ShowNoEffect(info)));
            }
            else
                card.HideNoEffect();
        }
        exitButton.Interactable = true;
        if (clientRoom!.IsFull())
            StartCountDown();
        else
        {
            SpinClock();
            countDown.Value = "";
            if (!IsNamedRoom)
                CallOpponents();
        }
        Helper.randomTipPvp(tip);
    }

    public override void OnPlayerJoin(int pos)
    {
        if (Seats is not { } seats || pos <= 0 || pos >= cards.Count)
            return;
        cards[pos].Show(seats.GetPlayerInfo(pos));
        if (!seats.IsFull())
            return;
        clientRoom!.LockRoom();
        StartCountDown();
    }

    public override void OnPlayerExit(int pos)
    {
        clientRoom?.UnlockRoom();
        CancelCountDown();
        if (pos > 0 && pos < cards.Count)
            cards[pos].Hide();
        countDown.Value = "";
        SpinClock();
    }

    public override void CancelCountDown()
    {
        SpinClock();
        countDown.Value = "";
        DisposeCountDown();
    }

    protected override void SendReady(ClientRoom room)
    {
        if (!IsMaster(room))
            room.sendReady(-1, -1);
        else if (room.PlayerManager.GetPhotonPlayer(1) is FakePhotonPlayer replay)
            room.sendReady(replay.levelInfo.level, (int)replay.levelInfo.mode);
        else
        {
            var pick = Helper.GetLevelMode();
            room.sendReady(pick.level, (int)pick.mode);
        }
    }

    protected override void StopWaitingEffect() => StopClock();

    protected override void StopTimers()
    {
        fillSeats?.Dispose();
        fillSeats = null;
        foreach (var reveal in reveals)
            reveal.Dispose();
        reveals.Clear();
    }

    private void ShowPoints()
    {
        var row = PointRow(fourSeats: true);
        bool coins = PVPRoomInfo.typeMoney != TypeMoney.Diamond;
        ShowPoints(No1PointTxt, "lb_addPoint", row, 0);
        ShowPoints(No2PointTxt, "lb_addPoint", row, 1);
        ShowPoints(No3PointTxt, coins ? "lb_subPoint" : "lb_points", row, 2);
        ShowPoints(No4PointTxt, coins ? "lb_subPoint" : "lb_points", row, 3);
    }

    /// <summary>After a moment the room is locked and recorded opponents are called into every empty seat.</summary>
    private void CallOpponents()
    {
        fillSeats?.Dispose();
        fillSeats = Later(
            Dice.Range(FillWaitFrom, FillWaitTo),
            () =>
            {
                fillSeats = null;
                if (clientRoom is not { } room || !room.IsAlive)
                    return;
                room.LockRoom();
                // In a room of several people only the master client fills the seats, for everyone.
                if (!room.IsFull() && room.SeatsOpponents)
                    room.EnableFake1vs3(null);
            }
        );
    }
}
