using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Season;

namespace Lumora.Game.Pvp.Ingame;

// How a finished match is resolved and shown: the provisional points undone, a pilot shot down, the tie-break of
// the lucky cards, the payout and the result screens, the rank reward and the season's check.
public sealed partial class PvpIngameController
{
    // Seconds before the lucky card turns over, and that it stays turned before the result.
    private const float LuckyCardDelay = 1;
    private const float LuckyCardShown = 2;

    private IDisposable? luckyCard;

    /// <summary>The end of a duel: a pilot shot down, a tie to break, or the result.</summary>
    private void OnAllEndGame1vs1()
    {
        PvpSettlement.UndoProvisional();
        var room = clientRoom!;
        if (room.DoLuckyScoreIfNeeded())
            return;
        var seats = room.PlayerManager;
        var duel = PVP_CanvasIngame1vs1.Instance;
        if (seats.IsFailed(0))
        {
            PvpSettlement.SettleFail();
            Track(PvpEndGameResult.FAIL_HP);
            duel.player.runSkullAnim(() => PVP_Result1vs1.Instance.ShowFail(false));
            return;
        }
        if (seats.IsFailed(1))
        {
            duel.opponent.runSkullAnim(() => ShowResult1vs1(Settle1vs1(room), PvpEndGameResult.WIN_HP));
            return;
        }
        var data = Settle1vs1(room);
        if (data is not null)
            ShowResult1vs1(data, data.isPlayerWin ? PvpEndGameResult.WIN_NORMAL : PvpEndGameResult.FAIL_NORMAL);
    }

    /// <summary>The end of a match of four.</summary>
    private void OnAllEndGame1vs3()
    {
        PvpSettlement.UndoProvisional();
        var room = clientRoom!;
        if (room.PlayerManager.IsFailed(0))
        {
            PvpSettlement.SettleFail();
            Track(PvpEndGameResult.FAIL_HP);
            PVP_Result1vs1.Instance.ShowFail(true);
            return;
        }
        if (room.DoLuckyScoreIfNeeded())
            return;
        ShowResult1vs3(room);
    }

    private static PVPResult1vs1Data? Settle1vs1(ClientRoom room)
    {
        var data = PvpSettlement.CalculateResult1vs1Data(
            room.PlayerManager.GetPlayerInfo(0),
            room.PlayerManager.GetPlayerInfo(1)
        );
        if (data is null)
            return null;
        if (data.isPlayerWin)
            SoundManager.Instance.PlayMusic(Helper.Music_Win, true);
        RefreshStanding(room);
        return data;
    }

    private void ShowResult1vs1(PVPResult1vs1Data? data, PvpEndGameResult result)
    {
        if (data is null)
            return;
        Track(result);
        PVP_Result1vs1.Instance.ShowNormal(data);
        OfferRankReward(data.isRankReward, data.rankOld);
        if (clientRoom is not { } room || room.PlayerManager.SIZE != 2)
            return;
        if (room.PlayerManager.IsFake(1))
            room.SetTimerFakeRematch1vs1();
        else if (room.PlayerManager.IsBot(1))
            room.SetTimerBotRematch1vs1();
    }

    private void ShowResult1vs3(ClientRoom room)
    {
        if (PvpSettlement.CalculateResult1vs3Data(room.PlayerManager) is not { } data)
            return;
        RefreshStanding(room);
        PVP_Result1vs3.Instance.ShowResult(data);
        OfferRankReward(data.isRankReward, data.rankOld);
    }

    // The new win rate and rank reach the room, and this pilot's seat.
    private static void RefreshStanding(ClientRoom room)
    {
        Helper.UpdateWinRateAndRank();
        var me = room.PlayerManager.GetPlayerInfo(0);
        me.winRate = User.GetWinRate();
        me.rank = User.GetCurrentRank();
    }

    // The reward of the rank just left is paid as it is offered, so that no way of closing its screen loses it.
    private static void OfferRankReward(bool isRankReward, PVPRank rankOld)
    {
        if (!isRankReward || !PvpSettlement.GrantRankReward(rankOld))
        {
            SessionManager.Instance.CheckReset();
            return;
        }
        var rankUp = PVP_RankUp.Instance;
        rankUp.SetRank(rankOld, false);
        rankUp.Show(true);
        PVP_RankUp.claimAction = () =>
        {
            rankUp.Show(false);
            SessionManager.Instance.CheckReset();
        };
    }

    /// <summary>The tie-break's lucky scores have come: the card turns over, and the result follows.</summary>
    private void onReceiveLuckyMoney()
    {
        if (clientRoom is not { } room)
            return;
        bool is1vs1 = room.PlayerManager.SIZE == 2;
        int lucky = room.PlayerManager.GetPlayerInfo(0).luckyScore;
        if (!is1vs1 && lucky == 0)
        {
            ShowResult1vs3(room);
            return;
        }
        var card = PVP_LuckyCard.Instance;
        card.Show(true);
        luckyCard?.Dispose();
        luckyCard = Own(
            Timers.After(
                LuckyCardDelay,
                () =>
                    card.openCard(
                        lucky,
                        () =>
                            luckyCard = Own(
                                Timers.After(LuckyCardShown, () => AfterLuckyCard(room, card, is1vs1))
                            )
                    )
            )
        );
    }

    private void AfterLuckyCard(ClientRoom room, PVP_LuckyCard card, bool is1vs1)
    {
        card.Show(false);
        if (!is1vs1)
        {
            ShowResult1vs3(room);
            return;
        }
        var data = Settle1vs1(room);
        if (data is not null)
            ShowResult1vs1(data, data.isPlayerWin ? PvpEndGameResult.WIN_LUCKYCARD : PvpEndGameResult.FAIL_LUCKYCARD);
    }

    private static bool IsResult1vs1Showing => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow;

    private static bool IsRankUpShowing => PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow;

    private static bool IsResultShowing(bool is1vs1) =>
        is1vs1 ? IsResult1vs1Showing : PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow;
}
