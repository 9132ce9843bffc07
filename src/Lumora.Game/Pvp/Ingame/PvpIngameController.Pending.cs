/*
 * Supplies empty methods and constant false answers for steps that set-up, pause handling and a
 * final disconnect call in passing, so those calls have no effect here. BindShared also assigns
 * the rematch and ready handlers to the room's events, which ties their parameter lists to those
 * events.
 */
namespace Lumora.Game.Pvp.Ingame;

// PENDING: hand-overs to the result and session screens, replaced when those arrive.
public sealed partial class PvpIngameController
{
    private void BindResultButtons() { }

    private static bool IsResult1vs1Showing => false;

    private static bool IsRankUpShowing => false;

    /// <summary>
    /// While this answers false, OnPause does not take the branch that leaves the room, and
    /// OnResume1vs3 goes on to its other checks.
    /// </summary>
    private static bool IsMatchingShowing(bool is1vs1) => false;

    private static bool IsResultShowing(bool is1vs1) => false;

    private static void HideMatching(bool is1vs1) { }

    private static void HideRematchPopup() { }

    private void ShowResult1vs1() { }

    private void ShowResult1vs3() { }

    private void onReceiveLuckyMoney() { }

    private void onOtherWantToRematch() { }

    private void onAllWantToRematch() { }

    private void onOtherExitRematch() { }

    private void onAllReady(int level, int mode) { }

    private static void SyncStanding() { }
}
