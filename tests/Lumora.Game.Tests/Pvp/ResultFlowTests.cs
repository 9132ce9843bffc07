using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Tests.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// A duel's end through the room client: the result that shows, the one tracking record that it leaves, and the
/// tie-break's card before the result; however often the room reports the end, it is settled and recorded once.
/// </summary>
public sealed class ResultFlowTests : RoomTest
{
    public enum End
    {
        Win,
        ShotDown,
        OpponentShotDown,
        Tie,
    }

    [Theory]
    [InlineData(End.Win, PvpEndGameResult.WIN_NORMAL)]
    [InlineData(End.ShotDown, PvpEndGameResult.FAIL_HP)]
    [InlineData(End.OpponentShotDown, PvpEndGameResult.WIN_HP)]
    [InlineData(End.Tie, PvpEndGameResult.WIN_LUCKYCARD)]
    public void ADuelEndsInOneResultAndOneRecord(End end, PvpEndGameResult recorded)
    {
        var room = Room(2, Peer(7, "Nadia Ferreira"));
        User.isPlayPvpByCreateRoom = false;
        User.AddCoin(5000, "test");
        // Mid-band, so that no rank reward is paid beside the match.
        SaveData.SavePvpPoint(50);
        int coins = User.GetCoin();
        PVPRoomInfo.Set(TypeMoney.Coin, 2000);
        PvpSettlement.ChargeAllReady(2, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        var (me, foe) = (room.PlayerManager.GetPlayerInfo(0), room.PlayerManager.GetPlayerInfo(1));
        (me.score, foe.score) = end switch
        {
            End.Win => (900, 300),
            End.ShotDown => (PlayerInfo.FAIL_SCORE, 300),
            End.OpponentShotDown => (300, PlayerInfo.FAIL_SCORE),
            _ => (500, 500),
        };
        int records = PvpTracking.tracks.Count;
        room.PvpOnReceiveLuckyMoney = () => PvpResults.onReceiveLuckyMoney(room, room);

        // The room may report its end twice: the second changes nothing.
        PvpResults.OnAllEndGame1vs1(room, null, null);
        PvpResults.OnAllEndGame1vs1(room, null, null);
        if (end == End.Tie)
        {
            // Until the card settles it, the save holds the match as charged, provisional loss and all: a game
            // killed during the draw has lost the match, not escaped it.
            Assert.True(PvpSettlement.tempPvpPoint < 0);
            Assert.Equal((coins - 2000, 50 + PvpSettlement.tempPvpPoint), (User.GetCoin(), User.GetPvpPoint()));
            // The master's draw, in the player's favour.
            room._DoLuckyMoney(2, [me.photonPlayer!.ActorId, 7], [6, 3]);
            Assert.True(PVP_LuckyCard.Instance.isShow);
            Host.StepSeconds(1.5f);
            Assert.Equal($"+{me.luckyScore}", PVP_LuckyCard.Instance.Score.Value);
            Host.StepSeconds(2.5f);
            Assert.False(PVP_LuckyCard.Instance.isShow);
        }
        Host.StepSeconds(0.5f);

        var result = PVP_Result1vs1.Instance;
        Assert.True(result.isShow);
        Assert.Equal(records + 1, PvpTracking.tracks.Count);
        Assert.Equal(recorded, PvpTracking.tracks[^1].result);
        bool won = end != End.ShotDown;
        Assert.Equal(won ? coins + 2000 : coins - 2000, User.GetCoin());
        if (won)
            Assert.Equal(("+2,000", "Nadia Ferreira"), (result.playerCoins.Value, result.data!.opponentInfo.name));
        else
            Assert.Equal("-2,000", result.playerCoins.Value);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void APilotShotDownIsOfferedARematchOnlyInADuel(byte seats, bool rematch)
    {
        var room = Room(seats, [.. Enumerable.Range(2, seats - 1).Select(id => Peer(id, $"Pilot {id}"))]);
        User.isPlayPvpByCreateRoom = false;
        User.AddCoin(20000, "test");
        SaveData.SavePvpPoint(50);
        PVPRoomInfo.Set(TypeMoney.Coin, seats == 2 ? 2000 : 10000);
        PvpSettlement.ChargeAllReady(seats, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        foreach (var seat in room.PlayerManager.players)
            seat.score = 300;
        room.PlayerManager.GetPlayerInfo(0).score = PlayerInfo.FAIL_SCORE;

        if (seats == 2)
            PvpResults.OnAllEndGame1vs1(room, null, null);
        else
            PvpResults.OnAllEndGame1vs3(room);
        Host.StepSeconds(0.5f);

        var result = PVP_Result1vs1.Instance;
        Assert.True(result.isShow);
        Assert.Equal(rematch, result.rematchButton.Node.ActiveSelf);
        Assert.True(result.quickplayButton.Node.ActiveSelf);
    }
}
