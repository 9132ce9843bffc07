using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;

namespace Lumora.Game.Pvp.Ingame;

// The result screens' buttons: back to the PvP lobby, the next random match, and a rematch with its handshake.
public sealed partial class PvpIngameController
{
    // Seconds between the ticks that send the rematch's ready message, of which only the first sends.
    private const float RematchReadyTick = 0.8f;

    /// <summary>A quick play from the result screen waits for its room.</summary>
    public bool isQuickPlay { get; private set; }

    private IDisposable? rematchReady;
    private QuickPlayLobby? quickPlayLobby;

    private void BindResultButtons()
    {
        PVP_Result1vs1.backButtonClick = Back;
        PVP_Result1vs1.quickPlayButtonClick = QuickPlay;
        PVP_Result1vs1.rematchButtonClick = Rematch;
        PVP_Result1vs3.backButtonClick = Back;
        PVP_Result1vs3.quickPlayButtonClick = QuickPlay;
    }

    /// <summary>Back to the PvP lobby, once the room is left.</summary>
    public void Back()
    {
        Manager.typeModeLobby = TypeModeLobby.PVPLobby;
        if (clientRoom is not { } room || !room.IsAlive)
        {
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
            return;
        }
        room.LeaveRoom(() => LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby));
    }

    /// <summary>
    /// Whether the bet of the last match can be paid again; the player is told when it cannot. A negative bet, or
    /// another currency, is never a bet.
    /// </summary>
    public static bool HasBet()
    {
        int n = PVPRoomInfo.n;
        var (held, shortage) = PVPRoomInfo.typeMoney switch
        {
            TypeMoney.Diamond => (User.GetDiamond(), LocalizePvp.not_enough_diamond_to_bet),
            TypeMoney.Coin => (User.GetCoin(), LocalizePvp.not_enough_coin_to_bet),
            _ => (-1, LocalizePvp.not_enough_resource),
        };
        if (n >= 0 && held >= n)
            return true;
        Popup.Instance.Show(LocalizePvp.not_enough_resource, shortage);
        return false;
    }

    /// <summary>The next random match for the same bet and size, from the result screen.</summary>
    public void QuickPlay()
    {
        if (!HasBet())
            return;
        isQuickPlay = true;
        bool is1vs1 = User.currentGameModeSelect == GameMode.PVP_1vs1;
        if (is1vs1 && PVP_Result1vs1.Instantiated)
            PVP_Result1vs1.Instance.DisableRematch();
        var service = RoomService;
        if (service is not null)
            quickPlayLobby ??= new QuickPlayLobby(this, service);
        var network = WaitingCanvasNetwork.Instance;
        if (clientRoom is { } room && room.IsAlive)
        {
            network.Show(LocalizePvp.leaving_room, null, NetworkWait);
            room.LeaveRoom(() =>
            {
                network.Show(LocalizePvp.joining_other_room, null, NetworkWait);
                if (service is { OfflineMode: true })
                    OnJoinedLobby();
            });
            return;
        }
        network.Show(LocalizePvp.joining_other_room, null, NetworkWait);
        if (service is { InLobby: true } or { OfflineMode: true })
            OnJoinedLobby();
    }

    // The lobby step of a quick play, when the room service is back in its lobby: the room for the same bet.
    private void OnJoinedLobby()
    {
        if (!isQuickPlay)
            return;
        isQuickPlay = false;
        bool is1vs1 = User.currentGameModeSelect == GameMode.PVP_1vs1;
        byte players = is1vs1 ? (byte)2 : (byte)4;
        var properties = Helper.RoomProperties(
            PVPRoomInfo.typeMoney,
            PVPRoomInfo.n,
            true,
            Helper.GetCurrentLevelShip()
        );
        Action joined = () =>
        {
            WaitingCanvasNetwork.Instance.Hide();
            ShowMatching(is1vs1);
        };
        Action failed = () =>
        {
            WaitingCanvasNetwork.Instance.Hide();
            Popup.Instance.Show(LocalizePvp.cannot_join_room, LocalizePvp.cannot_join_room_try_again);
        };
        if (RoomService is { OfflineMode: true })
            ClientRoom.joinRandomRoom_Bot(players, properties, Helper.LobbyProperties, joined, failed);
        else
            ClientRoom.joinRandomRoom(players, properties, Helper.LobbyProperties, joined, failed);
    }

    private static void ShowMatching(bool is1vs1)
    {
        UICanvas screen = is1vs1 ? PVP_Matching1vs1.Instance : PVP_Matching1vs3.Instance;
        screen.Show(true);
        screen.canvas?.order = 11;
        Action leave = () =>
        {
            WaitingCanvasNetwork.Instance.Show(LocalizePvp.leaving_room, null, NetworkWait);
            ClientRoom.instance?.LeaveRoom(() =>
            {
                SoundManager.Instance.StopMusic();
                Manager.typeModeLobby = TypeModeLobby.PVPLobby;
                LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
            });
        };
        if (is1vs1)
            PVP_Matching1vs1.onExitButtonClick = leave;
        else
            PVP_Matching1vs3.onExitButtonClick = leave;
    }

    /// <summary>Asks the opponent of a duel for another one, for the same bet.</summary>
    public void Rematch()
    {
        if (!HasBet())
            return;
        SoundManager.Instance.StopMusic();
        PVP_Result1vs1.Instance.DisableRematch();
        clientRoom?.Rematch();
        var popup = PVP_RematchPopup.Instance;
        popup.ShowWaitingOther(OpponentName, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        PVP_RematchPopup.leaveButtonClick = OnLeaveRematch;
    }

    private void onOtherWantToRematch()
    {
        if (isQuickPlay)
            return;
        PVP_Result1vs1.Instance.DisableRematch();
        PVP_RematchPopup.Instance.ShowOtherPlayerWantRematch(OpponentName, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        PVP_RematchPopup.leaveButtonClick = OnLeaveRematch;
        PVP_RematchPopup.agreeButtonClick = () =>
        {
            if (HasBet())
                clientRoom?.Rematch();
        };
    }

    private void onOtherExitRematch()
    {
        if (isQuickPlay)
            return;
        PVP_Result1vs1.Instance.DisableRematch();
        PVP_RematchPopup.Instance.ShowOtherExit(OpponentName);
        PVP_RematchPopup.leaveButtonClick = OnLeaveRematch;
    }

    // The player gives the rematch up and stays on the result screen, out of the room.
    private void OnLeaveRematch()
    {
        PVP_RematchPopup.Instance.Show(false);
        if (clientRoom is not { } room || !room.IsAlive)
            return;
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.leaving_room, null, NetworkWait);
        room.LeaveRoom(WaitingCanvasNetwork.Instance.Hide);
    }

    // Both want the rematch: the ready message goes once, with the level the replay recorded or, from the master
    // client, two levels drawn for this pilot's aircraft.
    private void onAllWantToRematch()
    {
        HideRematchPopup();
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.loading, null, NetworkWait);
        bool sent = false;
        rematchReady?.Dispose();
        rematchReady = Own(
            Timers.Every(
                RematchReadyTick,
                () =>
                {
                    if (sent || clientRoom is not { } room || !room.IsAlive)
                        return;
                    sent = true;
                    rematchReady?.Dispose();
                    SendRematchReady(room);
                }
            )
        );
    }

    private static void SendRematchReady(ClientRoom room)
    {
        if (room.PlayerManager.GetPhotonPlayer(1) is Opponents.FakePhotonPlayer { levelInfo: { } record })
        {
            room.sendReady(record.level, (int)record.mode);
            return;
        }
        if (RoomService?.CurrentRoom is { } current && current.MasterClientId == RoomService.LocalPlayer.ActorId)
            room.SendReady(ClientRoom.WriteLevels([Helper.GetLevelMode(), Helper.GetLevelMode()]));
        else
            room.SendReady("");
    }

    /// <summary>A rematch is agreed by all: its stake is taken and the game scene loads again.</summary>
    private void onAllReady(int level, int mode)
    {
        if (clientRoom is { } room)
            PvpResults.onAllReady(room, level, mode);
        StopRoutines();
        Tween.KillAll();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    private static bool IsMatchingShowing(bool is1vs1) =>
        is1vs1
            ? PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow
            : PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow;

    private static void HideMatching(bool is1vs1)
    {
        if (is1vs1)
            PVP_Matching1vs1.Instance.Show(false);
        else
            PVP_Matching1vs3.Instance.Show(false);
    }

    private string OpponentName =>
        clientRoom is { } room && room.PlayerManager.SIZE > 1 ? room.PlayerManager.GetPlayerInfo(1).name : "";

    private static void HideRematchPopup()
    {
        if (PVP_RematchPopup.Instantiated)
            PVP_RematchPopup.Instance.Show(false);
    }

    // Hears when the room service is back in its lobby, for the step of a quick play.
    private sealed class QuickPlayLobby : IRoomServiceEvents
    {
        private readonly PvpIngameController controller;

        public QuickPlayLobby(PvpIngameController controller, IRoomService service)
        {
            this.controller = controller;
            var hub = RoomEventHub.Of(service);
            hub.Add(this);
            controller.Own(new Unsubscribe(() => hub.Remove(this)));
        }

        public void OnJoinedLobby()
        {
            if (controller.IsAlive)
                controller.OnJoinedLobby();
        }

        public void OnConnected() { }

        public void OnDisconnected(RoomDisconnectCause cause) { }

        public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) { }

        public void OnCreatedRoom() { }

        public void OnCreateRoomFailed(RoomErrorCode code, string message) { }

        public void OnJoinedRoom() { }

        public void OnJoinRoomFailed(RoomErrorCode code, string message) { }

        public void OnJoinRandomFailed(RoomErrorCode code, string message) { }

        public void OnLeftRoom() { }

        public void OnPlayerEntered(RoomPlayer player) { }

        public void OnPlayerLeft(RoomPlayer player) { }

        public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes) { }

        public void OnMasterClientSwitched(RoomPlayer newMaster) { }

        public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args) { }
    }

    private sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
