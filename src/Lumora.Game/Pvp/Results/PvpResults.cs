using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Season;
using Lumora.Game.Pvp.Session;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// How a match ends for the local player: a pilot shot down, the tie-break's card,
/// the payout by <see cref="PvpSettlement"/>, the tracking record, the result screens and the rank-up reward. The
/// in-match controller calls these; the tie-break's delays belong to the component that it passes.
/// </summary>
public static class PvpResults
{
    /// <summary>Seconds that the lucky card shows before it turns over, and after.</summary>
    private const float CardBeforeTurn = 1;
    private const float CardAfterTurn = 2;

    /// <summary>The all-ready of a rematch: the stake and the provisional points, and the next level to load.</summary>
    public static void onAllReady(ClientRoom room, int level, int mode)
    {
        PvpSettlement.ChargeAllReady(room.PlayerManager.SIZE, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        User.currentLevelSelect = level;
        User.currentModeSelect = (TypeMode)mode;
    }

    /// <summary>The end of a duel. The panels play the skull of a pilot shot down before the result.</summary>
    public static void OnAllEndGame1vs1(ClientRoom room, PVPPlayer1vs1? playerPanel, PVPPlayer1vs1? opponentPanel)
    {
        // The provisional loss stays until the settlement replaces it, also through a tie-break's wait.
        if (room.DoLuckyScoreIfNeeded())
            return;
        var players = room.PlayerManager;
        if (players.IsFailed(0))
        {
            if (PvpSettlement.SettleFail() is null)
                return;
            Track(PvpEndGameResult.FAIL_HP);
            Skull(playerPanel, () => PVP_Result1vs1.Instance.ShowFail(false));
        }
        else if (players.IsFailed(1))
        {
            if (Result1vs1(room) is not { } data)
                return;
            Track(PvpEndGameResult.WIN_HP);
            Skull(opponentPanel, () => ShowResult1vs1(room, data));
        }
        else if (Result1vs1(room) is { } data)
        {
            Track(data.isPlayerWin ? PvpEndGameResult.WIN_NORMAL : PvpEndGameResult.FAIL_NORMAL);
            ShowResult1vs1(room, data);
        }
    }

    /// <summary>The end of a match of four.</summary>
    public static void OnAllEndGame1vs3(ClientRoom room)
    {
        if (room.PlayerManager.IsFailed(0))
        {
            if (PvpSettlement.SettleFail() is null)
                return;
            Track(PvpEndGameResult.FAIL_HP);
            PVP_Result1vs1.Instance.ShowFail(true);
            return;
        }
        if (room.DoLuckyScoreIfNeeded())
            return;
        if (Result1vs3(room) is { } data)
            ShowResult1vs3(data);
    }

    /// <summary>The tie-break's draw has come: the card turns over, then the result.</summary>
    public static void onReceiveLuckyMoney(Component owner, ClientRoom room)
    {
        var me = room.PlayerManager.GetPlayerInfo(0);
        bool isDuel = room.PlayerManager.SIZE == 2;
        if (!isDuel && me.luckyScore == 0)
        {
            if (Result1vs3(room) is { } data)
                ShowResult1vs3(data);
            return;
        }
        var card = PVP_LuckyCard.Instance;
        card.Show(true);
        owner.CallAfter(
            CardBeforeTurn,
            () =>
                card.openCard(
                    me.luckyScore,
                    () =>
                        owner.CallAfter(
                            CardAfterTurn,
                            () =>
                            {
                                card.Show(false);
                                if (!isDuel)
                                {
                                    if (Result1vs3(room) is { } four)
                                        ShowResult1vs3(four);
                                }
                                else if (Result1vs1(room) is { } data)
                                {
                                    Track(
                                        data.isPlayerWin
                                            ? PvpEndGameResult.WIN_LUCKYCARD
                                            : PvpEndGameResult.FAIL_LUCKYCARD
                                    );
                                    ShowResult1vs1(room, data);
                                }
                            }
                        )
                )
        );
    }

    public static void ShowResult1vs1(ClientRoom room, PVPResult1vs1Data data)
    {
        PVP_Result1vs1.Instance.ShowNormal(data);
        RankRewardOrSeason(data.isRankReward, data.rankOld);
        var players = room.PlayerManager;
        if (players.SIZE != 2)
            return;
        if (players.IsFake(1))
            room.SetTimerFakeRematch1vs1();
        else if (players.IsBot(1))
            room.SetTimerBotRematch1vs1();
    }

    public static void ShowResult1vs3(PVPResult1vs3Data data)
    {
        PVP_Result1vs3.Instance.ShowResult(data);
        RankRewardOrSeason(data.isRankReward, data.rankOld);
    }

    /// <summary>
    /// Pays the reward of the rank just left and marks it in one step, then shows it; its claim only plays the
    /// reward's landing before the season check.
    /// </summary>
    public static void OnRankReward(PVPRank rankOld)
    {
        if (!PvpSettlement.GrantRankReward(rankOld))
        {
            SessionManager.Instance.CheckReset();
            return;
        }
        var screen = PVP_RankUp.Instance;
        PVP_RankUp.claimAction = () =>
        {
            screen.Show(false);
            SessionManager.Instance.CheckReset();
        };
        screen.SetRank(rankOld, false);
        screen.Show(true);
    }

    private static void RankRewardOrSeason(bool isRankReward, PVPRank rankOld)
    {
        if (isRankReward)
            OnRankReward(rankOld);
        else
            SessionManager.Instance.CheckReset();
    }

    private static PVPResult1vs1Data? Result1vs1(ClientRoom room)
    {
        var players = room.PlayerManager;
        var data = PvpSettlement.CalculateResult1vs1Data(players.GetPlayerInfo(0), players.GetPlayerInfo(1));
        if (data is not null)
            RefreshStanding(players.GetPlayerInfo(0));
        return data;
    }

    private static PVPResult1vs3Data? Result1vs3(ClientRoom room)
    {
        var data = PvpSettlement.CalculateResult1vs3Data(room.PlayerManager);
        if (data is not null)
            RefreshStanding(room.PlayerManager.GetPlayerInfo(0));
        return data;
    }

    // The room and the player's own seat learn the new win rate and rank.
    private static void RefreshStanding(PlayerInfo me)
    {
        Helper.UpdateWinRateAndRank();
        me.winRate = User.GetWinRate();
        me.rank = User.GetCurrentRank();
    }

    private static void Skull(PVPPlayer1vs1? panel, Action then)
    {
        if (panel is null)
            then();
        else
            panel.runSkullAnim(then);
    }

    private static void Track(PvpEndGameResult result)
    {
        PvpTracking.currentTrack.result = result;
        PvpTracking.SaveCurrentTrackInfo();
    }
}
