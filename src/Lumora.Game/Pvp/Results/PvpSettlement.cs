using Lumora.Game.Online.Tracking;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// The money of a PvP match: the stake and the provisional loss points taken when all are ready, and at the end
/// their undoing and the final payout, points, medals and counters. Each step happens once a match, whatever calls
/// it twice: a match is opened by its charge and closed by its settlement.
/// </summary>
public static class PvpSettlement
{
    /// <summary>Ranks below this one use the rows of novices.</summary>
    private const PVPRank VeteranRank = PVPRank.Gold_3;

    private const int WinIndex = 0;
    private const int LossIndex = 1;
    private const int LastPlace = 3;

    private static readonly PerRun<MatchStake> stake = new(() => new());

    /// <summary>The change of points applied as the provisional loss, to be undone at the end.</summary>
    public static int tempPvpPoint => stake.Value.provisional;

    /// <summary>A match has been charged and not yet settled.</summary>
    public static bool IsCharged => stake.Value.open;

    /// <summary>
    /// The step of all-ready: counts the turn, takes the bet <paramref name="n"/> in <paramref name="currency"/> and
    /// the provisional loss points. A one-against-one match in a named room is friendly and takes nothing. A second
    /// call before the match is settled does nothing.
    /// </summary>
    public static void ChargeAllReady(int slots, TypeMoney currency, int n)
    {
        var match = stake.Value;
        if (match.open)
            return;
        bool friendly = slots == 2 && User.isPlayPvpByCreateRoom;
        User.IncreasePvpTotalTurn();
        int provisional = 0;
        bool taken = false;
        if (!friendly)
        {
            taken = Pay(currency, -Math.Max(n, 0));
            var row = Row(Table(slots, currency), User.GetCurrentRank());
            provisional = User.AddPvpPoint(Entry(row, slots == 2 ? LossIndex : LastPlace));
        }
        stake.Value = new MatchStake
        {
            open = true,
            provisional = provisional,
            slots = slots,
            currency = currency,
            bet = Math.Max(n, 0),
            friendly = friendly,
            stakeTaken = taken,
        };
    }

    /// <summary>
    /// Gives the provisional loss points back, once: the normal end of a match replaces them by the final ones, and
    /// each settlement below does this itself. False when there was nothing to undo.
    /// </summary>
    public static bool UndoProvisional()
    {
        var match = stake.Value;
        if (!match.open || match.undone)
            return false;
        User.AddPvpPoint(-match.provisional);
        match.undone = true;
        return true;
    }

    /// <summary>
    /// The local player was shot down: the loss points are taken for good; the stake stays taken. Returns the points
    /// applied, or null when the match was settled already.
    /// </summary>
    public static int? SettleFail()
    {
        if (Close() is not { } match)
            return null;
        if (match.friendly)
            return 0;
        var row = Row(Table(match.slots, match.currency), User.GetCurrentRank());
        return User.AddPvpPoint(Entry(row, match.slots == 2 ? LossIndex : LastPlace));
    }

    /// <summary>
    /// The result of a one-against-one match that ended without the local player shot down, paid out. The player
    /// wins with the higher score, or an equal score and a higher lucky score. Null when it was settled already.
    /// </summary>
    public static PVPResult1vs1Data? CalculateResult1vs1Data(PlayerInfo player, PlayerInfo opponent)
    {
        if (Close() is not { } match)
            return null;
        int n = match.bet;
        var data = new PVPResult1vs1Data
        {
            playerInfo = player,
            opponentInfo = opponent,
            playerScore = player.score,
            playerLuckyScore = player.luckyScore,
            opponentScore = opponent.score,
            opponentLuckeyScore = opponent.luckyScore,
            typeMoney = match.currency,
            isPlayerWin =
                player.score > opponent.score
                || (player.score == opponent.score && player.luckyScore > opponent.luckyScore),
        };
        if (data.isPlayerWin)
        {
            User.IncreasePvpWinTurn();
            data.rankOld = User.GetCurrentRank();
            if (!match.friendly)
            {
                Pay(match.currency, n + match.Back);
                (data.playerMoney, data.opponentMoney) = (n, -n);
                SetPvpPonitForPlayers(data, match.currency, true);
                User.AddPvpMedal(1);
                data.playerMedal = 1;
            }
            data.rankNew = User.GetCurrentRank();
            data.isRankReward = IsRankReward(data.rankOld, data.rankNew);
        }
        else
        {
            if (!match.friendly)
            {
                SetPvpPonitForPlayers(data, match.currency, false);
                (data.playerMoney, data.opponentMoney) = (-n, n);
                data.opponentMedal = 1;
            }
        }
        return data;
    }

    /// <summary>The points of both sides of a one-against-one match; only the player's are added.</summary>
    public static void SetPvpPonitForPlayers(PVPResult1vs1Data data, TypeMoney currency, bool isPlayerWin)
    {
        var table = Table(2, currency);
        data.playerPvpPoint = Entry(Row(table, User.GetCurrentRank()), isPlayerWin ? WinIndex : LossIndex);
        User.AddPvpPoint(data.playerPvpPoint);
        data.opponentPvpPoint = Entry(Row(table, data.opponentInfo.rank), isPlayerWin ? LossIndex : WinIndex);
    }

    /// <summary>
    /// The result of a match of four, paid out to the local player (seat 0). A seat shot down or gone takes the
    /// last place's points and loses its stake wherever it finished. Null when it was settled already.
    /// </summary>
    public static PVPResult1vs3Data? CalculateResult1vs3Data(PvP_PlayerManager players)
    {
        if (Close() is not { } match)
            return null;
        int n = match.bet;
        var data = new PVPResult1vs3Data { rankOld = User.GetCurrentRank() };
        var table = Table(4, match.currency);
        players.calculateOrder();
        var seats = players.GetPlayerInfos();
        var places = seats.OrderBy(seat => seat.order).ThenBy(seat => seat.pos).ToList();
        for (int place = 0; place < places.Count && place < PVPResult1vs3Data.Places; place++)
        {
            var seat = places[place];
            bool isMe = ReferenceEquals(seat, seats[0]);
            bool out_ = seat.score == PlayerInfo.FAIL_SCORE || seat.score == PvP_PlayerManager.DISCONNECTED_SCORE;
            var row = new PVPResult1vs3ItemData
            {
                playerInfo = seat,
                score = seat.score,
                luckyScore = seat.luckyScore,
                typeMoney = match.currency,
                isMe = isMe,
                medal = !out_ && place == 0 ? 1 : 0,
                money =
                    out_ ? -n
                    : place == 0 ? (int)Math.Round(1.5 * n)
                    : place == 1 ? (int)Math.Round(0.5 * n)
                    : -n,
                pvpPoint = Entry(Row(table, seat.rank), out_ ? LastPlace : place),
            };
            data.items[place] = row;
            if (!isMe)
                continue;
            if (!out_ && place <= 1)
                User.IncreasePvpWinTurn();
            User.AddPvpPoint(row.pvpPoint);
            if (row.medal > 0)
                User.AddPvpMedal(row.medal);
            if (row.money > 0)
                Pay(match.currency, row.money + match.Back);
        }
        data.rankNew = User.GetCurrentRank();
        data.isRankReward = IsRankReward(data.rankOld, data.rankNew);
        return data;
    }

    /// <summary>
    /// A rise of rank earns the reward of the rank just left, once a season; so does the top rank at its top.
    /// </summary>
    public static bool IsRankReward(PVPRank rankOld, PVPRank rankNew) =>
        (rankOld < rankNew || (rankOld == PVPRank.Diamond_1 && User.GetPvpProgressNextRank() == -1))
        && User.GetPvpReceivedGiftRank() < rankOld;

    /// <summary>
    /// Pays the reward of <paramref name="rank"/> and marks it received in the same step, so that no way of closing
    /// the screen that shows it can lose it. False when it was received already.
    /// </summary>
    public static bool GrantRankReward(PVPRank rank)
    {
        if (User.GetPvpReceivedGiftRank() >= rank)
            return false;
        var rewards = ServerConfig.PvpConfig.rewardList;
        if ((int)rank < 0 || (int)rank >= rewards.Count)
            return false;
        var reward = rewards[(int)rank];
        User.SetPvpReceivedGiftRank(rank);
        User.AddCoin(reward.nCoin, Helper.RankReward);
        User.AddDiamond(reward.nDiamond, Helper.RankReward);
        User.AddGas(reward.nGas);
        User.AddMaterialGear(reward.nGear);
        User.AddNut(reward.nNut);
        User.AddPvpMedal(reward.nMedal);
        return true;
    }

    /// <summary>The point table of a match's size and currency: diamonds have their own, everything else the gold.</summary>
    public static PointConfig Table(int slots, TypeMoney currency)
    {
        var pvp = ServerConfig.PvpConfig;
        return (slots == 2, currency == TypeMoney.Diamond) switch
        {
            (true, true) => pvp.p1vs1Diamond,
            (true, false) => pvp.p1vs1Gold,
            (false, true) => pvp.p1vs3Diamond,
            (false, false) => pvp.p1vs3Gold,
        };
    }

    /// <summary>The row of a rank; a rank out of its list reads as the lowest.</summary>
    public static int[] Row(PointConfig table, PVPRank rank) =>
        rank >= VeteranRank && rank <= PVPRank.Diamond_1 ? table.pGreTEG3 : table.pLessTG3;

    /// <summary>An entry of a row, 0 past its end: a short table from the server costs nothing.</summary>
    public static int Entry(int[] row, int index) => index >= 0 && index < row.Length ? row[index] : 0;

    /// <summary>
    /// Ends the open match, giving its provisional loss points back in the same step as its settlement pays the final
    /// ones, so that no save holds a match with neither: a game killed before the end keeps the loss.
    /// </summary>
    private static MatchStake? Close()
    {
        var match = stake.Value;
        if (!match.open)
            return null;
        UndoProvisional();
        match.open = false;
        return match;
    }

    /// <summary>False when a spend was refused for want of money.</summary>
    private static bool Pay(TypeMoney currency, int amount) =>
        amount != 0
        && User.AddResource(
            currency == TypeMoney.Diamond ? TypeResource.Diamond : TypeResource.Coin,
            amount,
            Analytics.MONEY_PVP
        );

    private sealed class MatchStake
    {
        public bool open;
        public bool undone;
        public int provisional;
        public int slots;
        public TypeMoney currency;
        public int bet;
        public bool friendly;

        /// <summary>The bet was taken: a spend that the balance could not cover is not given back.</summary>
        public bool stakeTaken;

        /// <summary>What the payout gives back of the stake.</summary>
        public int Back => stakeTaken ? bet : 0;
    }
}
