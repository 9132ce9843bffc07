using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

// A lost connection: ridden out with a bounded series of reconnects while the match is played, else the end of it.
// Also the application's pause and resume, which a match in a room cannot simply stop for.
public sealed partial class PvpIngameController
{
    // Seconds that every network wait of PvP shows its cover.
    private const float NetworkWait = 15;

    // Scaled seconds between two reconnect attempts.
    private const float RetrySeconds = 3;

    // Real seconds in the background after which a 1vs3 match is given up rather than caught up.
    private const double LongestCatchUp = 10;

    /// <summary>How many reconnect attempts are made.</summary>
    public float timeoutReconnect = 15;

    /// <summary>The reconnect routine is running.</summary>
    public bool isConnecting { get; private set; }

    /// <summary>When the application was last sent to the background during a match.</summary>
    public DateTime pauseTime { get; private set; }

    private Routine? reconnecting;

    private static IRoomService? RoomService => App.Current.FindService<IRoomService>();
    private IDisposable? catchUp;

    /// <summary>The connection to the room was lost (or the scene started without a room).</summary>
    public void onDisconnect()
    {
        if (clientRoom is not null && clientRoom.roomState != ClientRoomState.PLAYING)
        {
            RealDisconect();
            StopRoutines();
            return;
        }
        if (isConnecting)
            return;
        isConnecting = true;
        reconnecting = Run(RetryConnect());
        if (PVP_CanvasIngame1vs1.Instantiated)
            PVP_CanvasIngame1vs1.Instance.player.ActiveWarningDisconnect(true);
    }

    private IEnumerator<Wait> RetryConnect()
    {
        var service = RoomService;
        if (service is null)
        {
            RealDisconect();
            yield break;
        }
        for (int i = 0; i < timeoutReconnect && !service.IsConnected; i++)
        {
            service.ReconnectAndRejoin();
            if (service.IsConnected)
                break;
            yield return Wait.Seconds(RetrySeconds);
        }
        reconnecting = null;
        // The warning stays until the room client reports that it is back in its room.
        if (service.IsConnected && service.CurrentRoom is not null)
            isConnecting = false;
        else
            RealDisconect();
    }

    /// <summary>The room client is back in its room.</summary>
    public void OnReconnectSucessed() => RestReconnect();

    private void RestReconnect()
    {
        isConnecting = false;
        reconnecting?.Stop();
        reconnecting = null;
        if (PVP_CanvasIngame1vs1.Instantiated)
            PVP_CanvasIngame1vs1.Instance.player.ActiveWarningDisconnect(false);
    }

    /// <summary>The connection is gone for good: the player is told, the match stops, and the lobby follows.</summary>
    public void RealDisconect()
    {
        isConnecting = false;
        WaitingCanvasNetwork.Instance.Hide();
        var popup = Popup.Instance;
        popup.Show(LocalizePvp.disconnected, LocalizePvp.disconnected_try_again, true);
        if (clientRoom is { } room)
        {
            StopOpponents(room);
            room.roomState = ClientRoomState.EXITED;
        }
        RoomService?.Disconnect();
        Game.fsmController.ChangeState(GameState.PauseGame);
        popup.SetOnHide(() =>
        {
            WaitingCanvasNetwork.Instance.Show(LocalizePvp.leaving_room, null, NetworkWait);
            Manager.typeModeLobby = TypeModeLobby.None;
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        });
        HideRematchPopup();
        if (!IsResult1vs1Showing)
            Track(PvpEndGameResult.DISCONNECT);
    }

    private static void StopOpponents(ClientRoom room)
    {
        room.PlayerManager.browserAllFakePlayer(static seat => (seat.photonPlayer as FakePhotonPlayer)?.Stop());
        room.PlayerManager.browseAllBotPlayer(static seat => (seat.photonPlayer as BotPhotonPlayer)?.Stop());
    }

    private static void Track(PvpEndGameResult result)
    {
        PvpTracking.currentTrack.result = result;
        PvpTracking.SaveCurrentTrackInfo();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (clientRoom is null || !User.IsPlayingPvp())
            return;
        bool is1vs1 = User.currentGameModeSelect == GameMode.PVP_1vs1;
        if (paused)
            OnPause(is1vs1);
        else if (!is1vs1)
            OnResume1vs3();
    }

    private void OnPause(bool is1vs1)
    {
        if (IsMatchingShowing(is1vs1))
        {
            HideMatching(is1vs1);
            ClientRoom.cleanClientRoomIfNeeded();
            Back();
            return;
        }
        if (!IsResultShowing(is1vs1) && !IsRankUpShowing)
            pauseTime = Clock.Now;
    }

    // A 1vs3 match catches up the seconds it missed in the background by running faster as long; a long absence
    // gives the match up, and the reconnect rules take over.
    private void OnResume1vs3()
    {
        if (IsMatchingShowing(false) || IsResultShowing(false) || IsRankUpShowing)
            return;
        double seconds = (Clock.Now - pauseTime).TotalSeconds;
        if (seconds < 0 || seconds > LongestCatchUp)
        {
            RoomService?.Disconnect();
            return;
        }
        float catchUpSeconds = (float)seconds + 1;
        Helper.SetTimeScale(catchUpSeconds);
        catchUp?.Dispose();
        catchUp = Own(Timers.After(catchUpSeconds, () => Helper.SetTimeScale(1)));
    }
}
