using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Rooms;

// The handshakes that take a room into play: ready with a level (1vs3, a 1vs1 against a replay), ready with a level
// list (1vs1 against a person or a bot), loading done, and the rematch that leads back into a handshake.
public sealed partial class ClientRoom
{
    /// <summary>Ready with the level and difficulty that this client proposes; −1 proposes nothing.</summary>
    public void sendReady(int level, int mode)
    {
        bool fresh =
            roomState == ClientRoomState.CONNECTED && _playerManager.GetStateLocalPlayer() == PlayerState.CONNECTED;
        bool again = roomState == ClientRoomState.ENDGAME && _playerManager.CheckAllWannaReplayOrReady();
        if (!fresh && !again)
            return;
        Send("_sendReady", RoomCallTarget.All, OwnId, level, mode);
        // A replay that agreed to a rematch is ready too; without this the rematch would wait for it for ever.
        _playerManager.browseAllSimulated(info => _sendReady(info.photonPlayer!.ActorId, -1, -1));
    }

    public void _sendReady(int ID, int level, int mode)
    {
        var info = _playerManager.GetPlayerInfoByID(ID);
        if (info is null)
            return;
        // Another player's game proposes the level: one that no match flies, or a difficulty that does not exist,
        // would leave every game of the room without a level to load, so it counts as no proposal.
        if (Helper.IsMatchLevel(level))
            this.level = level;
        if (Enum.IsDefined((TypeMode)mode))
            this.mode = mode;
        if (info.state != PlayerState.CONNECTED && roomState != ClientRoomState.ENDGAME)
            return;
        info.state = PlayerState.READY;
        if (!_playerManager.CheckFullAndAllReady())
            return;
        _playerManager.setAllPlaying();
        roomState = ClientRoomState.PLAYING;
        // The agreed level is the match's first level and its second: clearing the first before the clock ends
        // loads the second.
        var agreed = new Helper.Level_Mode(this.level, (TypeMode)this.mode);
        listLevelModePvP = [agreed, agreed];
        StartMatch(this.level, this.mode);
    }

    /// <summary>Ready with a level list: the master client's list of two levels, the others an empty text.</summary>
    public void SendReady(string infoLevel)
    {
        ResetNewMatch();
        isCheckReady = true;
        _infoLevel = infoLevel ?? "";
        bool fresh =
            roomState == ClientRoomState.CONNECTED && _playerManager.GetStateLocalPlayer() == PlayerState.CONNECTED;
        bool again = roomState == ClientRoomState.ENDGAME && _playerManager.CheckAllWannaReplayOrReady();
        if (!fresh && !again)
            return;
        _playerManager.browseAllSimulated(info => info.state = PlayerState.READY);
        _playerManager.GetPlayerInfo(0).state = PlayerState.READY;
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.READY);
    }

    public void ResetNewMatch()
    {
        isSendReadyRPC = false;
        isCheckLoadingDone = false;
        _playerManager.ResetAllSendReady();
    }

    public void CheckAllReadyToFight()
    {
        if (isCheckReady && _playerManager.CheckFullAndAllReady() && !isSendReadyRPC)
        {
            isSendReadyRPC = true;
            Send("_sendLevel", RoomCallTarget.All, OwnId, _infoLevel);
        }
        _playerManager.browseAllSimulated(info => _sendLevel(info.photonPlayer!.ActorId, ""));
    }

    public void _sendLevel(int ID, string infoLevel)
    {
        var info = _playerManager.GetPlayerInfoByID(ID);
        if (info is null)
            return;
        if (info.isSendReadyToPlay)
            return;
        // Only inside the handshake: a list sent again during play would change the others' second level.
        if (isCheckReady && !string.IsNullOrEmpty(infoLevel) && ParseLevels(infoLevel) is { } levels)
            listLevelModePvP = levels;
        info.isSendReadyToPlay = true;
        if (!_playerManager.CheckFullAndAllSendReady())
            return;
        // Every seat has sent and the master client's list did not read: this game draws its own levels rather than
        // wait for ever behind a count-down that has locked the way out.
        if (listLevelModePvP.Count == 0)
            listLevelModePvP = [Helper.GetLevelMode(), Helper.GetLevelMode()];
        isCheckReady = false;
        roomState = ClientRoomState.PLAYING;
        StartMatch(listLevelModePvP[0].level, (int)listLevelModePvP[0].mode);
    }

    /// <summary>Every seat's score and lucky score 0 and hit points full, for a new match.</summary>
    public void ResetForNewGame()
    {
        _playerManager.ResetForNewGame();
        timeOtherLastSendPing = Clock.RealTime;
        endWhileAway = null;
    }

    /// <summary>The game scene has loaded and is ready to play.</summary>
    public void SendPlayerLoadingDone()
    {
        isCheckLoadingDone = true;
        // After a ready with a level every seat is PLAYING already, and the publication is what moves the others on.
        if (
            roomState != ClientRoomState.PLAYING
            || _playerManager.GetStateLocalPlayer() is not (PlayerState.READY or PlayerState.PLAYING)
        )
            return;
        _playerManager.browseAllSimulated(info => info.state = PlayerState.PLAYING);
        _playerManager.GetPlayerInfo(0).state = PlayerState.PLAYING;
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.PLAYING);
    }

    public void CheckAllLoadingDoneToFight()
    {
        if (!isCheckLoadingDone || !_playerManager.CheckFullAndAllPlaying())
            return;
        isCheckLoadingDone = false;
        _playerManager.setAllPlaying();
        _playerManager.browseAllFakeOrBotPlayer(info =>
        {
            (info.photonPlayer as BotPhotonPlayer)?.StartGame();
            (info.photonPlayer as FakePhotonPlayer)?.StartGame();
        });
        PvpOnAllPlayerLoadingDone?.Invoke();
    }

    /// <summary>Asks the other person of a 1vs1 for a rematch.</summary>
    public void Rematch()
    {
        if (
            _playerManager.SIZE != 2
            || roomState != ClientRoomState.ENDGAME
            || _playerManager.GetStateLocalPlayer() != PlayerState.ENDGAME
        )
            return;
        _playerManager.SetStateLocalPlayer(PlayerState.WANNA_REPLAY);
        Send("_Rematch", RoomCallTarget.Others, OwnId);
        if (_playerManager.CheckAllWannaReplay())
        {
            PVPOnAllWannaRematch?.Invoke();
            ResetForNewGame();
        }
    }

    public void _Rematch(int ID)
    {
        var info = _playerManager.GetPlayerInfoByID(ID);
        if (info is null || roomState != ClientRoomState.ENDGAME || info.state != PlayerState.ENDGAME)
            return;
        info.state = PlayerState.WANNA_REPLAY;
        if (_playerManager.CheckAllWannaReplay())
        {
            PVPOnAllWannaRematch?.Invoke();
            ResetForNewGame();
        }
        else
            PVPOnOtherWantRematch?.Invoke();
    }

    public bool IsLocalPlayerWannaReplay() => _playerManager.GetStateLocalPlayer() == PlayerState.WANNA_REPLAY;

    private void StartMatch(int level, int mode)
    {
        if (PvpOnAllReady is null)
            return;
        ResetForNewGame();
        PvpOnAllReady(level, mode);
        PvpTracking.currentTrack.type = _playerManager.SIZE == 2 ? PvpTypePlay.PVP1vs1 : PvpTypePlay.PVP1vs3;
    }

    // The list comes from the master client's game: anything but a list of real levels and difficulties is refused.
    private static List<Helper.Level_Mode>? ParseLevels(string text)
    {
        var levels = ProtocolJson.Read<List<LevelEntry>>(text);
        if (levels is null || levels.Count == 0)
            return null;
        var list = new List<Helper.Level_Mode>(levels.Count);
        foreach (var entry in levels)
        {
            if (entry is null || !Helper.IsMatchLevel(entry.level) || !Enum.IsDefined((TypeMode)entry.mode))
                return null;
            list.Add(new Helper.Level_Mode(entry.level, (TypeMode)entry.mode));
        }
        return list;
    }

    /// <summary>Writes a level list as the handshake carries it: an array of {"level", "mode"} numbers.</summary>
    public static string WriteLevels(IEnumerable<Helper.Level_Mode> levels) =>
        ProtocolJson.Write(
            levels.Select(entry => new LevelEntry { level = entry.level, mode = (int)entry.mode }).ToList()
        );

    private sealed class LevelEntry
    {
        public int level;
        public int mode;
    }
}
