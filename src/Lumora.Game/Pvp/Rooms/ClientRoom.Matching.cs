using System.Globalization;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;

namespace Lumora.Game.Pvp.Rooms;

// Finding or making the room, and the players who come and go before and after play.
public sealed partial class ClientRoom
{
    /// <summary>The random join's filter: ship levels within <see cref="deltaLevelShip"/> of the player's own.</summary>
    public string RandomFilter(int levelShip) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Helper.PVPRoom_LevelShip} BETWEEN {levelShip - deltaLevelShip} AND {levelShip + deltaLevelShip}"
        );

    public void joinRandom(
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    )
    {
        if (Begin(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback, JOIN_RANDOM))
            service!.JoinRandomRoom(
                RandomLobby,
                RoomLobbyKind.SqlFilter,
                numberPlayers,
                RandomFilter(Helper.GetCurrentLevelShip())
            );
    }

    /// <summary>A room that nobody else can enter; bots and replays fill its other seats.</summary>
    public void joinRandom_Bot(
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    )
    {
        if (Begin(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback, JOIN_RANDOM))
            service!.CreateRoom(
                null,
                new RoomOptions
                {
                    MaxPlayers = 1,
                    Properties = roomProperties,
                    LobbyProperties = lobbyProperties,
                },
                BotLobby,
                RoomLobbyKind.SqlFilter
            );
    }

    public void createRoom(
        string name,
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    )
    {
        if (Begin(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback, CREATE_WITH_NAME))
            service!.CreateRoom(name, Options());
    }

    public void joinRoom(
        string name,
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    )
    {
        if (Begin(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback, JOIN_WITH_NAME))
            service!.JoinRoom(name);
    }

    /// <summary>Hides the room from the lobby and lets nobody more in.</summary>
    public void LockRoom()
    {
        if (service is not { CurrentRoom: not null } rooms)
            return;
        rooms.SetRoomVisible(false);
        rooms.SetRoomOpen(false);
        rooms.SetRoomMaxPlayers(1);
    }

    public void UnlockRoom()
    {
        if (service is not { CurrentRoom: not null } rooms)
            return;
        rooms.SetRoomVisible(true);
        rooms.SetRoomOpen(true);
        rooms.SetRoomMaxPlayers(_playerManager.SIZE);
    }

    /// <summary>Stops every bot and replay, tells the room, and leaves it keeping the seat for a while.</summary>
    public void LeaveRoom(Action? callback)
    {
        StopOpponents();
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.EXITED);
        leftRoomCallback = callback;
        roomState = ClientRoomState.EXITED;
        if (InRoom)
            service!.LeaveRoom(true);
        else
            OnLeftRoom();
    }

    private RoomPlayer LocalPlayer => _playerManager.GetPlayerInfo(0).photonPlayer!;

    private bool Begin(
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback,
        byte action
    )
    {
        if (roomState != ClientRoomState.INITED)
            return false;
        this.numberPlayers = numberPlayers;
        this.roomProperties = roomProperties;
        this.lobbyProperties = lobbyProperties;
        connectSucessCallback = successCallback;
        connectFailedCallback = failedCallback;
        _playerManager = new PvP_PlayerManager(
            numberPlayers,
            service?.LocalPlayer ?? new RoomPlayer(0, "", true),
            PublishLocal
        );
        _action = action;
        roomState = ClientRoomState.CONNECTING;
        return service is { IsConnected: true };
    }

    private RoomOptions Options() =>
        new()
        {
            MaxPlayers = numberPlayers,
            Properties = roomProperties,
            LobbyProperties = lobbyProperties,
            PlayerTtl = SeatTtlMs,
            EmptyRoomTtl = SeatTtlMs,
        };

    private void CreateRandomRoom() => service?.CreateRoom(null, Options(), RandomLobby, RoomLobbyKind.SqlFilter);

    public void OnConnected() { }

    public void OnJoinedLobby()
    {
        if (roomState == ClientRoomState.CONNECTING && _action == JOIN_RANDOM && !InRoom)
            CreateRandomRoom();
    }

    public void OnJoinRandomFailed(RoomErrorCode code, string message)
    {
        if (roomState == ClientRoomState.CONNECTING)
            CreateRandomRoom();
    }

    public void OnCreatedRoom() { }

    public void OnCreateRoomFailed(RoomErrorCode code, string message)
    {
        if (roomState == ClientRoomState.CONNECTING)
            connectFailedCallback?.Invoke();
    }

    public void OnJoinRoomFailed(RoomErrorCode code, string message)
    {
        if (roomState == ClientRoomState.CONNECTING)
            connectFailedCallback?.Invoke();
        else if (roomState == ClientRoomState.PLAYING)
            service?.ReconnectAndRejoin();
    }

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) { }

    public void OnMasterClientSwitched(RoomPlayer newMaster) { }

    public void OnJoinedRoom()
    {
        if (roomState == ClientRoomState.CONNECTING)
        {
            // A room joined by its name is as large as its maker made it, whatever the joiner guessed.
            if (
                _action == JOIN_WITH_NAME
                && service!.CurrentRoom!.MaxPlayers is var size and (2 or 4)
                && size != numberPlayers
            )
            {
                numberPlayers = (byte)size;
                _playerManager = new PvP_PlayerManager(size, service.LocalPlayer, PublishLocal);
            }
            _playerManager.SetStateLocalPlayer(PlayerState.CONNECTED);
            roomState = ClientRoomState.CONNECTED;
            var players = service!.CurrentRoom!.Players;
            for (int i = 0; i < players.Count && i < numberPlayers; i++)
                if (!players[i].IsLocal)
                    _playerManager.AddPlayers(players[i]);
            connectSucessCallback?.Invoke();
        }
        else if (roomState == ClientRoomState.PLAYING)
        {
            // The end of this player's own run, if it came while he was away, is told now, and runs here too.
            if (endWhileAway is { } end)
            {
                endWhileAway = null;
                Send("_EndGame", RoomCallTarget.All, end, OwnId);
            }
            // Back in the room after a drop: the others need this player's own view of his run.
            _playerManager.SetPlayerProperties(LocalPlayer, _playerManager.GetPlayerInfo(0));
            ReconnectSuccessed?.Invoke();
            CatchUpAfterRejoin();
        }
    }

    /// <summary>
    /// What the room said while this player was away is lost, and the room as it stands now takes its place: an
    /// opponent no longer in it has left, and one whose table says that his run ended has ended it as his table says.
    /// Without this a match whose other player left or ended meanwhile would wait for him for ever.
    /// </summary>
    private void CatchUpAfterRejoin()
    {
        if (service?.CurrentRoom is not { } current)
            return;
        foreach (var seat in _playerManager.GetPlayerInfos().Skip(1).ToArray())
        {
            // Bots, replays and the master's opponents are this room's own, and no seat of the service; a seat caught
            // up may end the match, after which nothing more is applied.
            if (!IsPlaying || seat.photonPlayer is not { } player || !IsPerson(player))
                continue;
            var now = current.Players.Find(other => other.ActorId == player.ActorId);
            if (now is null)
            {
                PlayerLeft(player);
                continue;
            }
            var table = now.CustomProperties;
            byte state = (byte)PlayerState.PLAYING;
            int score = seat.score;
            PvP_PlayerManager.TryGetValue(table, Helper.PvPPlayer_State, ref state);
            PvP_PlayerManager.TryGetValue(table, Helper.PvPPlayer_Score, ref score);
            if (state == (byte)PlayerState.ENDGAME && seat.state != PlayerState.ENDGAME)
            {
                if (score == PlayerInfo.FAIL_SCORE)
                    _Fail(player.ActorId);
                else
                    _EndGame(score, player.ActorId);
            }
            else
                OnPlayerPropertiesUpdate(player, new Dictionary<string, object>(table));
        }
    }

    private static bool IsPerson(RoomPlayer player) =>
        player is not (BotPhotonPlayer or FakePhotonPlayer or SharedOpponent);

    public void OnPlayerEntered(RoomPlayer player)
    {
        if (roomState != ClientRoomState.CONNECTED)
            return;
        int slot = _playerManager.AddPlayers(player);
        if (slot >= 0)
            PvpOnPlayerJoin?.Invoke(slot);
    }

    public void OnPlayerLeft(RoomPlayer player) => PlayerLeft(player);

    private void PlayerLeft(RoomPlayer player)
    {
        int slot = _playerManager.RemovePlayer(player);
        if (slot < 0)
            return;
        PvpOnPlayerExit?.Invoke(slot);
        switch (roomState)
        {
            case ClientRoomState.ENDGAME:
                if (_playerManager.GetStateLocalPlayer() != PlayerState.EXITED)
                    PVPOnOtherExitRematch?.Invoke();
                break;
            case ClientRoomState.PLAYING:
                if (_playerManager.CheckAllFailOrExitButMe())
                    EndLocalWithOwnScore();
                else
                    EndIfAllEnded();
                break;
            case ClientRoomState.CONNECTED:
                if (_playerManager.GetStateLocalPlayer() == PlayerState.READY)
                    PvpOnCancelReady?.Invoke();
                _playerManager.setAllConnected();
                break;
        }
        if (player is not SharedOpponent)
            DropSharedOf(player);
    }

    public void OnLeftRoom()
    {
        // A leave that an earlier client asked for can arrive while this one is still finding its room.
        if (roomState is ClientRoomState.PLAYING or ClientRoomState.INITED or ClientRoomState.CONNECTING)
            return;
        var callback = leftRoomCallback;
        leftRoomCallback = null;
        if (instance == this)
            instance = null;
        Node.Destroy();
        if (callback is not null)
            Timers.After(0.1f, callback, TimerMode.Lasting);
    }

    public void OnDisconnected(RoomDisconnectCause cause)
    {
        switch (roomState)
        {
            case ClientRoomState.PLAYING:
                PvpOnDisconnect?.Invoke();
                break;
            case ClientRoomState.CONNECTING:
                Discard();
                connectFailedCallback?.Invoke();
                break;
            case ClientRoomState.INITED:
                break;
            default:
                Discard();
                PvpOnDisconnect?.Invoke();
                break;
        }
    }

    /// <summary>After a drop in play: tries to take the seat back, and asks for a fresh connection when it cannot.</summary>
    public void Reconnect()
    {
        if (service is null || roomState != ClientRoomState.PLAYING)
            return;
        if (!service.ReconnectAndRejoin())
            Log.Warning("The match room cannot be rejoined now.");
    }

    private void Discard()
    {
        StopOpponents();
        if (instance == this)
            instance = null;
        Node.Destroy();
    }
}
