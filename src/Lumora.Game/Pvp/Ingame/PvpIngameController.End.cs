using Lumora.Game.Pvp.Results;

namespace Lumora.Game.Pvp.Ingame;

// The end of a match is resolved, paid and shown by the results; this part hands it over with the scene's panels.
public sealed partial class PvpIngameController
{
    private void OnAllEndGame1vs1()
    {
        var duel = PVP_CanvasIngame1vs1.Instance;
        PvpResults.OnAllEndGame1vs1(clientRoom!, duel.player, duel.opponent);
    }

    private void OnAllEndGame1vs3() => PvpResults.OnAllEndGame1vs3(clientRoom!);

    /// <summary>The tie-break's lucky scores have come: the card turns over, and the result follows.</summary>
    private void onReceiveLuckyMoney()
    {
        if (clientRoom is { } room)
            PvpResults.onReceiveLuckyMoney(this, room);
    }

    private static bool IsResult1vs1Showing => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow;

    private static bool IsRankUpShowing => PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow;

    private static bool IsResultShowing(bool is1vs1) =>
        is1vs1 ? IsResult1vs1Showing : PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow;
}
