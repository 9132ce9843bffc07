/*
 * Drives PvpSettlement through a match: ChargeAllReady takes the stake and books a provisional
 * loss, UndoProvisional takes that loss back, and a settling call applies the real result. The
 * steps work on the static User and SaveData records, so a test first puts them in a known state,
 * and Fund notes the balances from which net effects are measured. The steps are repeated to show
 * that a second call changes nothing. The last tests cover the rank rewards that follow from a
 * rise in points.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// Every way a match can end, for each bet, charged at all-ready and settled at the end: the balances, points and
/// medals move by the match's net effect, once, whatever calls the steps again.
/// </summary>
public sealed class SettlementTests : GameTest
{
    /// <summary>
    /// Leave is the one end with no settling call: the provisional loss made at the charge stays as
    /// the result. Tie and LuckyWin both have equal scores and differ in their lucky scores.
    /// </summary>
    public enum End
    {
        Win,
        Lose,
        Tie,
        LuckyWin,
        Fail,
        OpponentFail,
        Leave,
    }

    /// <summary>
    /// Added to whatever the record already holds, so assertions measure from the balances noted in
    /// Fund, not from these numbers.
    /// </summary>
    private const int StartCoins = 50000;
    private const int StartDiamonds = 500;

    // Silver_1: the novices' rows. 130 points = 5 bands of 25 and 5 into the sixth.
    private const int StartPoints = 130;

    /// <summary>
    /// Money is net of the stake: a win at 2000 ends 2000 above the balance before the charge, not
    /// 4000. A tie costs as much as a loss, and a bet of 0 still moves points and medals.
    /// </summary>
    public static TheoryData<TypeMoney, int, bool, End, int, int, int> OneVersusOne =>
        new()
        {
            // currency, bet, named room, end, net money, net points, medals
            { TypeMoney.Coin, 2000, false, End.Win, 2000, 5, 1 },
            { TypeMoney.Coin, 2000, false, End.Lose, -2000, -3, 0 },
            { TypeMoney.Coin, 2000, false, End.Tie, -2000, -3, 0 },
            { TypeMoney.Coin, 2000, false, End.LuckyWin, 2000, 5, 1 },
            { TypeMoney.Coin, 2000, false, End.Fail, -2000, -3, 0 },
            { TypeMoney.Coin, 2000, false, End.OpponentFail, 2000, 5, 1 },
            { TypeMoney.Coin, 2000, false, End.Leave, -2000, -3, 0 },
            { TypeMoney.Diamond, 2, false, End.Win, 2, 5, 1 },
            { TypeMoney.Diamond, 2, false, End.Lose, -2, -3, 0 },
            { TypeMoney.Diamond, 2, false, End.Fail, -2, -3, 0 },
            { TypeMoney.Diamond, 2, false, End.Leave, -2, -3, 0 },
            { TypeMoney.Coin, 0, false, End.Win, 0, 5, 1 },
            { TypeMoney.Coin, 0, false, End.Lose, 0, -3, 0 },
            // A named room is friendly: nothing taken, nothing paid.
            { TypeMoney.Coin, 2000, true, End.Win, 0, 0, 0 },
            { TypeMoney.Coin, 2000, true, End.Fail, 0, 0, 0 },
            { TypeMoney.Coin, 2000, true, End.Leave, 0, 0, 0 },
        };

    /// <summary>
    /// Follows one row from charge to final balances. For a win at 2000 coins the points go 130,
    /// 127 at the charge, 130 after the undo and 135 once settled.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneVersusOne))]
    public void AOneAgainstOneMatchSettlesOnce(
        TypeMoney currency,
        int bet,
        bool named,
        End end,
        int money,
        int points,
        int medals
    )
    {
        Fund();
        // Set before the charge, which depends on it: with two players a named room takes no
        // stake.
        User.isPlayPvpByCreateRoom = named;
        var (me, opponent) = (Seat(0), Seat(1));
        // Twice: the matching screen and a late all-ready must not take the stake twice.
        PvpSettlement.ChargeAllReady(2, currency, bet);
        PvpSettlement.ChargeAllReady(2, currency, bet);
        // Checked after both charges: a bet of 2000 must show -2000 here, and -4000 would mean
        // that the second call charged again.
        Assert.Equal(named ? 0 : -bet, Money(currency) - Start(currency));

        (me.score, opponent.score) = end switch
        {
            End.Win => (900, 400),
            End.Lose => (400, 900),
            End.Tie or End.LuckyWin => (500, 500),
            End.Fail => (PlayerInfo.FAIL_SCORE, 300),
            End.OpponentFail => (300, PlayerInfo.FAIL_SCORE),
            _ => (0, 0),
        };
        // The lucky score decides when scores are equal: 7 against 3 turns 500 to 500 into a win.
        if (end == End.LuckyWin)
            (me.luckyScore, opponent.luckyScore) = (7, 3);
        // Equal lucky scores leave the tie standing, which the rows settle as a loss for the
        // player.
        if (end == End.Tie)
            (me.luckyScore, opponent.luckyScore) = (4, 4);
        // The first pass settles and the second must find nothing left to do. Leave skips both
        // passes, so the final assertions see the charge alone.
        for (int twice = 0; twice < 2 && end != End.Leave; twice++)
        {
            // The undo has to come before settling, or the provisional loss would count on top of
            // the result: a win would end at 132 points instead of 135. It returns true just when
            // there was a charge to undo, named rooms included.
            bool undone = PvpSettlement.UndoProvisional();
            Assert.Equal(twice == 0, undone);
            // The player's own failure is settled without looking at the opponent. An opponent's
            // failure takes the ordinary path, where FAIL_SCORE loses to 300.
            if (end == End.Fail)
                Assert.Equal(twice == 0, PvpSettlement.SettleFail() is not null);
            else
            {
                var data = PvpSettlement.CalculateResult1vs1Data(me, opponent);
                Assert.Equal(twice == 0, data is not null);
                // Null means that the match is already settled, so the second pass has no figures
                // to compare.
                if (data is null)
                    continue;
                Assert.Equal(money, data.playerMoney);
                // The opponent's figure mirrors the player's, so on a tie at 2000 it reads 2000
                // while the player's reads -2000.
                Assert.Equal(-money, data.opponentMoney);
                Assert.Equal(points, data.playerPvpPoint);
                Assert.Equal(medals, data.playerMedal);
                Assert.Equal(end is End.Win or End.LuckyWin or End.OpponentFail, data.isPlayerWin);
            }
        }

        Assert.Equal(money, Money(currency) - Start(currency));
        Assert.Equal(StartPoints + points, User.GetPvpPoint());
        Assert.Equal(medals, User.GetPvPMedal());
        // The turn counts once for every end, even for Leave and in a named room where no money or
        // points move.
        Assert.Equal(1, User.GetPvpTotalTurn());
        // A win in a named room still adds to the win count, though it pays no medal.
        Assert.Equal(end is End.Win or End.LuckyWin or End.OpponentFail ? 1 : 0, User.GetPvpWinTurn());
    }

    /// <summary>
    /// First place nets one and a half bets and second place half a bet, while the other two lose
    /// theirs: at 10000 that is 15000 + 5000 - 10000 - 10000 = 0. Losing a diamond match costs no
    /// points here, unlike a coin match.
    /// </summary>
    public static TheoryData<TypeMoney, int, int, int, int> OneVersusThree =>
        new()
        {
            // currency, bet, the player's place (-1 shot down, -2 left), net money, net points
            { TypeMoney.Coin, 10000, 0, 15000, 6 },
            { TypeMoney.Coin, 10000, 1, 5000, 3 },
            { TypeMoney.Coin, 10000, 2, -10000, -5 },
            { TypeMoney.Coin, 10000, 3, -10000, -5 },
            { TypeMoney.Coin, 10000, -1, -10000, -5 },
            { TypeMoney.Coin, 10000, -2, -10000, -5 },
            { TypeMoney.Diamond, 10, 0, 15, 6 },
            { TypeMoney.Diamond, 10, 1, 5, 3 },
            { TypeMoney.Diamond, 10, 3, -10, 0 },
            { TypeMoney.Diamond, 10, -1, -10, 0 },
            // Halves round to even: 4.5 gives 4 and 1.5 gives 2.
            { TypeMoney.Coin, 3, 0, 4, 6 },
            { TypeMoney.Coin, 3, 1, 2, 3 },
        };

    /// <summary>
    /// Places 0 to 3 and -2 settle through the room's result table, and -1 through SettleFail. Both
    /// ways must end in the same kind of net change.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneVersusThree))]
    public void AMatchOfFourSettlesOnce(TypeMoney currency, int bet, int place, int money, int points)
    {
        Fund();
        User.isPlayPvpByCreateRoom = true;
        var room = new PvP_PlayerManager(4, new RoomPlayer(1, "Pilot", isLocal: true));
        var seats = room.GetPlayerInfos();
        // The expected points are those of Silver_1, so the seats are all given that rank.
        foreach (var seat in seats)
            (seat.rank, seat.state) = (PVPRank.Silver_1, PlayerState.ENDGAME);
        // A named room of four still takes its stake.
        PvpSettlement.ChargeAllReady(4, currency, bet);
        PvpSettlement.ChargeAllReady(4, currency, bet);
        Assert.Equal(-bet, Money(currency) - Start(currency));

        // The gaps leave room for the player's score at each place: 700 falls between 800 and 600,
        // which is index 1. The negative places serve as the score themselves and so sort below
        // 400.
        int[] others = [800, 600, 400];
        seats[1].score = others[0];
        seats[2].score = others[1];
        seats[3].score = others[2];
        seats[0].score = place switch
        {
            0 => 900,
            1 => 700,
            2 => 500,
            3 => 100,
            _ => place,
        };
        if (place == -1)
        {
            // Shot down ends the match for the player at once.
            Assert.True(PvpSettlement.UndoProvisional());
            // SettleFail returns the points applied. For the diamond row that is 0, which differs
            // from the null of a repeated call: 0 is a settled result, null is no settlement.
            Assert.Equal(points, PvpSettlement.SettleFail());
            Assert.Null(PvpSettlement.SettleFail());
        }
        else
        {
            Assert.True(PvpSettlement.UndoProvisional());
            var data = PvpSettlement.CalculateResult1vs3Data(room)!;
            Assert.Null(PvpSettlement.CalculateResult1vs3Data(room));
            var mine = Assert.Single(data.items, row => row.isMe);
            Assert.Equal((money, points), (mine.money, mine.pvpPoint));
            // A player who left finishes last whatever the others scored.
            Assert.Equal(place >= 0 ? place : 3, Array.IndexOf(data.items, mine));
            // Rows must run from highest score to lowest, since the index of the player's row is
            // read as the place.
            Assert.Equal(data.items.Select(row => row.score).OrderDescending(), data.items.Select(row => row.score));
        }
        // The charge was already undone on either path, so a late undo must not hand the stake
        // back again.
        Assert.False(PvpSettlement.UndoProvisional());

        Assert.Equal(money, Money(currency) - Start(currency));
        Assert.Equal(StartPoints + points, User.GetPvpPoint());
        Assert.Equal(place == 0 ? 1 : 0, User.GetPvPMedal());
        // Second place counts as a win although the medal goes to first place alone.
        Assert.Equal(place is 0 or 1 ? 1 : 0, User.GetPvpWinTurn());
    }

    [Fact]
    public void TheProvisionalChargeIsUndoneByWhatWasAppliedNotByTheTable()
    {
        // Two points and a loss entry of -3: only -2 can be taken, and only 2 are given back.
        SaveData.SavePvpPoint(2);
        User.isPlayPvpByCreateRoom = false;
        PvpSettlement.ChargeAllReady(2, TypeMoney.Coin, 0);
        // The balance stops at 0, so tempPvpPoint keeps the -2 really applied. Undoing the table's
        // -3 instead would leave 3 points, one more than before the match.
        Assert.Equal((0, -2), (User.GetPvpPoint(), PvpSettlement.tempPvpPoint));
        PvpSettlement.UndoProvisional();
        Assert.Equal(2, User.GetPvpPoint());
    }

    [Fact]
    public void AStakeThatCouldNotBeTakenIsNotGivenBack()
    {
        User.isPlayPvpByCreateRoom = false;
        // Empties the balance so that the stake of 2 cannot be taken. Were it given back all the
        // same, the win would end at 4 diamonds instead of 2.
        User.AddDiamond(-User.GetDiamond(), "test");
        PvpSettlement.ChargeAllReady(2, TypeMoney.Diamond, 2);
        PvpSettlement.UndoProvisional();
        var (me, opponent) = (Seat(0), Seat(1));
        (me.score, opponent.score) = (10, 5);
        PvpSettlement.CalculateResult1vs1Data(me, opponent);
        // The opponent's stake is won; the player's own was never taken.
        Assert.Equal(2, User.GetDiamond());
    }

    /// <summary>
    /// A bet of -500 must not turn the charge into a gift of coins, nor the win into a payment. The
    /// opponent's rank of 99 must still yield a loss of 3 points, the same as Silver_1.
    /// </summary>
    [Fact]
    public void HostileSeatValuesNeitherThrowNorPayMore()
    {
        Fund();
        User.isPlayPvpByCreateRoom = false;
        PvpSettlement.ChargeAllReady(2, TypeMoney.Coin, -500);
        Assert.Equal(start.Coins, User.GetCoin());
        PvpSettlement.UndoProvisional();
        var (me, opponent) = (Seat(0), Seat(1));
        (me.score, opponent.score, opponent.rank) = (10, 5, (PVPRank)99);
        var data = PvpSettlement.CalculateResult1vs1Data(me, opponent)!;
        Assert.Equal(0, data.playerMoney);
        Assert.Equal(-3, data.opponentPvpPoint);
        Assert.Equal(start.Coins, User.GetCoin());
    }

    /// <summary>
    /// Ranks change at multiples of 25 points: 24 + 1 reaches 25 and rises, 20 + 4 stops at 24 and
    /// does not. In the third row the reward of the rank left is already marked as received.
    /// </summary>
    public static TheoryData<int, int, PVPRank, bool> RankRewards =>
        new()
        {
            // points before, gained, received-gift rank, reward offered
            { 24, 1, PVPRank.None, true },
            { 20, 4, PVPRank.None, false },
            { 24, 1, PVPRank.Bronze_3, false },
            // Gold_1 to Platinum_3 offers Gold_1's reward.
            { 224, 1, PVPRank.Gold_2, true },
        };

    [Theory]
    [MemberData(nameof(RankRewards))]
    public void ARiseOfRankOffersTheRewardOfTheRankLeftOncePerSeason(
        int before,
        int gained,
        PVPRank received,
        bool offered
    )
    {
        SaveData.SavePvpPoint(before);
        User.SetPvpReceivedGiftRank(received);
        // Read before the points are added, because the check compares the rank left with the rank
        // reached.
        var old = User.GetCurrentRank();
        User.AddPvpPoint(gained);
        Assert.Equal(offered, PvpSettlement.IsRankReward(old, User.GetCurrentRank()));
    }

    [Fact]
    public void TheRankRewardIsPaidWithItsMarkerAndOnlyOnce()
    {
        var reward = ServerConfig.PvpConfig.rewardList[(int)PVPRank.Gold_1];
        var before = (
            User.GetCoin(),
            User.GetDiamond(),
            User.GetGas(),
            User.GetMaterialGear(),
            User.GetNut(),
            User.GetPvPMedal()
        );
        Assert.True(PvpSettlement.GrantRankReward(PVPRank.Gold_1));
        Assert.False(PvpSettlement.GrantRankReward(PVPRank.Gold_1));
        // The marker covers lower ranks too: once Gold_1 is paid, Bronze_2 is refused and the
        // marker stays at Gold_1.
        Assert.False(PvpSettlement.GrantRankReward(PVPRank.Bronze_2));
        Assert.Equal(PVPRank.Gold_1, User.GetPvpReceivedGiftRank());
        // Compared after all three calls, so a refused call that still paid something would show
        // up in one of the six balances.
        Assert.Equal(
            (
                before.Item1 + reward.nCoin,
                before.Item2 + reward.nDiamond,
                before.Item3 + reward.nGas,
                before.Item4 + reward.nGear,
                before.Item5 + reward.nNut,
                before.Item6 + reward.nMedal
            ),
            (
                User.GetCoin(),
                User.GetDiamond(),
                User.GetGas(),
                User.GetMaterialGear(),
                User.GetNut(),
                User.GetPvPMedal()
            )
        );
    }

    private (int Coins, int Diamonds) start;

    /// <summary>
    /// The balances are noted after the coins and diamonds are added, so that the funding itself
    /// does not count as a net change. Points are set outright, and tests compare them with
    /// StartPoints.
    /// </summary>
    private void Fund()
    {
        User.AddCoin(StartCoins, "test");
        User.AddDiamond(StartDiamonds, "test");
        SaveData.SavePvpPoint(StartPoints);
        start = (User.GetCoin(), User.GetDiamond());
    }

    private int Start(TypeMoney currency) => currency == TypeMoney.Diamond ? start.Diamonds : start.Coins;

    private static int Money(TypeMoney currency) => currency == TypeMoney.Diamond ? User.GetDiamond() : User.GetCoin();

    /// <summary>
    /// Scores are left for the test to set. The rank must stay Silver_1 for the 5 and -3 points in
    /// the one-against-one rows to hold.
    /// </summary>
    private static PlayerInfo Seat(int pos) =>
        new()
        {
            pos = pos,
            name = $"Pilot {pos}",
            rank = PVPRank.Silver_1,
            state = PlayerState.ENDGAME,
        };
}
