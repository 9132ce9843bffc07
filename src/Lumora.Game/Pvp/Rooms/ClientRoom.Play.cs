using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;

namespace Lumora.Game.Pvp.Rooms;

// Play: what the local run reports, what the others' reports do, the end, the tie-break and the ping.
public sealed partial class ClientRoom
{
    /// <summary>The most shield pips that a run shows; a count above it is a peer's mistake.</summary>
    public const int MaxShields = 10;

    /// <summary>The most that a lucky draw gives; draws are whole numbers from 1 up to it.</summary>
    private const float HighestLuckyScore = 99.99f;

    /// <summary>The background time-out, in milliseconds, once the run's timed shield is over.</summary>
    private const int ShieldEndedBackgroundTimeout = 10000;

    private bool IsPlaying => roomState == ClientRoomState.PLAYING;

    public void updateScore(int score)
    {
        if (!IsPlaying)
            return;
        int delta = score - Published(Helper.PvPPlayer_Score, _playerManager.GetPlayerInfo(0).score);
        _playerManager.SetPlayerProperties(LocalPlayer, Helper.PvPPlayer_Score, score);
        _playerManager.browseAllBotPlayer(info => ((BotPhotonPlayer)info.photonPlayer!).OnUpdateScore(info, delta));
    }

    public void updateHp(float hp)
    {
        if (!IsPlaying)
            return;
        float delta = hp - Published(Helper.PvPPlayer_Hp, _playerManager.GetPlayerInfo(0).hp);
        _playerManager.SetPlayerProperties(LocalPlayer, Helper.PvPPlayer_Hp, hp);
        _playerManager.browseAllBotPlayer(info => ((BotPhotonPlayer)info.photonPlayer!).OnHpChange(info, delta));
    }

    public void updateItem(int idItem)
    {
        if (!IsPlaying)
            return;
        Send("_updateItem", RoomCallTarget.All, idItem, OwnId);
        _playerManager.browseAllBotPlayer(info => ((BotPhotonPlayer)info.photonPlayer!).OnUpdateItem(idItem));
    }

    public void updateShieldInfo(int n)
    {
        if (IsPlaying)
            Send("_updateShieldInfo", RoomCallTarget.All, n, OwnId);
    }

    public void UpdateEmotionFace(int id)
    {
        if (IsPlaying)
            Send("_updateEmotion", RoomCallTarget.Others, id, OwnId);
    }

    /// <summary>The run's timed shield is over: a pause in the background may now drop the match sooner.</summary>
    public void disableShield()
    {
        if (service is not null)
            service.BackgroundTimeout = ShieldEndedBackgroundTimeout;
        PvpOnDisableShield?.Invoke(0, 0);
    }

    public void _updateScore(int score, int ID)
    {
        if (IsPlaying && _playerManager.SetScore(ID, score) is var slot and >= 0)
        {
            ShareAct(ID, OpponentScoreCall, score, ID);
            PvpOnScoreChange?.Invoke((byte)slot, score);
        }
    }

    public void _updateHp(float hp, int ID)
    {
        if (IsPlaying && _playerManager.SetHp(ID, hp) is var slot and >= 0)
        {
            ShareAct(ID, OpponentHpCall, hp, ID);
            PvpOnHpChange?.Invoke((byte)slot, hp);
        }
    }

    public void _updateItem(int idItem, int ID)
    {
        if (IsPlaying && _playerManager.GetPos(ID) is var slot and >= 0 && Enum.IsDefined((TypeItem)idItem))
        {
            ShareAct(ID, "_updateItem", idItem, ID);
            PvpOnEatItem?.Invoke((byte)slot, idItem);
        }
    }

    public void _updateShieldInfo(int n, int ID)
    {
        if (IsPlaying && _playerManager.GetPos(ID) is var slot and >= 0)
        {
            ShareAct(ID, "_updateShieldInfo", n, ID);
            PVPOnUpdateShieldInfo?.Invoke((byte)slot, Math.Clamp(n, 0, MaxShields));
        }
    }

    public void _updateEmotion(int id, int ID)
    {
        if (IsPlaying && _playerManager.GetPos(ID) is var slot and >= 0)
            PvpOnRunEmotionFace?.Invoke((byte)slot, id);
    }

    /// <summary>The local run is over with that score.</summary>
    public void EndGame(int score)
    {
        if (EndInForcedDraw())
            return;
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.ENDGAME);
        // Away from the room, the call cannot reach the others, nor run here as a call to all does: it is told once
        // the room is joined again.
        if (service is { CurrentRoom: null, OfflineMode: false })
            endWhileAway = score;
        Send("_EndGame", RoomCallTarget.All, score, OwnId);
        _playerManager.browseAllFakeOrBotPlayer(info => _EndGame(info.score, info.photonPlayer!.ActorId));
    }

    public void _EndGame(int score, int ID)
    {
        if (!IsPlaying)
            return;
        ShareAct(ID, "_EndGame", score, ID);
        _playerManager.EndGame(ID, score);
        EndIfAllEnded();
    }

    // Every seat still in the room has ended: the match is over here, whichever seat's end, failure or departure
    // came last. In a match of four the last may be a pilot shot down after the others' clocks ran out.
    private void EndIfAllEnded()
    {
        if (!IsPlaying || !_playerManager.CheckAllEndGameOrExit())
            return;
        roomState = ClientRoomState.ENDGAME;
        PvpOnAllEndGame?.Invoke();
    }

    /// <summary>The local aircraft was shot down.</summary>
    public void Fail()
    {
        if (!IsPlaying)
            return;
        _playerManager.EndGame(OwnId, PlayerInfo.FAIL_SCORE);
        _playerManager.SetPlayerProperties(LocalPlayer, Helper.PvPPlayer_Score, PlayerInfo.FAIL_SCORE);
        if (_playerManager.SIZE > 1 && _playerManager.GetPlayerInfo(1) is { photonPlayer: { } opponent } second)
            _playerManager.EndGame(opponent.ActorId, second.score);
        roomState = ClientRoomState.ENDGAME;
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.ENDGAME);
        Send("_Fail", RoomCallTarget.Others, OwnId);
        PvpOnPlayerFail?.Invoke(0);
        PvpOnAllEndGame?.Invoke();
        StartOpponentRematchTimer();
    }

    public void _Fail(int ID)
    {
        int slot = _playerManager.GetPos(ID);
        if (slot < 0)
            return;
        ShareAct(ID, "_Fail", ID);
        _playerManager.EndGame(ID, PlayerInfo.FAIL_SCORE);
        PvpOnPlayerFail?.Invoke((byte)slot);
        if (IsPlaying && _playerManager.CheckAllFailOrExitButMe())
        {
            EndLocalWithOwnScore();
            StartOpponentRematchTimer();
        }
        else
            EndIfAllEnded();
    }

    /// <summary>
    /// Ends the local run when every other seat has ended or left while this one plays on: a peer who dropped out
    /// cannot end the match by himself.
    /// </summary>
    public void CheckReconnectEndGame()
    {
        if (!IsPlaying || _playerManager.GetStateLocalPlayer() != PlayerState.PLAYING || _playerManager.SIZE < 2)
            return;
        for (int i = 1; i < _playerManager.SIZE; i++)
            if (_playerManager.GetPlayerInfo(i).state is not (PlayerState.ENDGAME or PlayerState.EXITED))
                return;
        EndGameReconnect(CurrentRunScore());
    }

    public void EndGameReconnect(int score)
    {
        Send("_EndGame", RoomCallTarget.All, score, OwnId);
        _playerManager.browseAllFakeOrBotPlayer(info => _EndGame(info.score, info.photonPlayer!.ActorId));
    }

    /// <summary>Whether the results must wait for lucky scores to break a tie at the top.</summary>
    public bool DoLuckyScoreIfNeeded()
    {
        var top = _playerManager.getTop();
        if (top.Count == 1)
            return false;
        if (!IsMasterClient)
            return true;
        if (!AllDifferent(top))
            do foreach (var info in top)
                info.luckyScore = Maths.Round(Dice.Range(1f, HighestLuckyScore));
            while (!AllDifferent(top));
        int[] ids = [.. top.Select(info => info.photonPlayer?.ActorId ?? 0)];
        int[] scores = [.. top.Select(info => info.luckyScore)];
        Send("_DoLuckyMoney", RoomCallTarget.All, top.Count, ids, scores);
        return true;
    }

    public void _DoLuckyMoney(int n, int[] Ids, int[] LuckyScores)
    {
        for (int i = 0; i < n && i < Ids.Length && i < LuckyScores.Length; i++)
            if (_playerManager.GetPlayerInfoByID(Ids[i]) is { } info)
                info.luckyScore = LuckyScores[i];
        _playerManager.calculateOrder();
        PvpOnReceiveLuckyMoney?.Invoke();
    }

    public void _SendPing(int ID) => timeOtherLastSendPing = Clock.RealTime;

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes)
    {
        _playerManager.UpdatePlayerPropertiesOnChange([(player, changes)]);
        CheckReconnectEndGame();
        if (_playerManager.GetPlayerInfoByID(player.ActorId) is { } info)
        {
            _updateScore(info.score, player.ActorId);
            _updateHp(info.hp, player.ActorId);
        }
        CheckAllReadyToFight();
        CheckAllLoadingDoneToFight();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        timeToSendPing += Clock.Delta;
        timeToCheckConnect += Clock.Delta;
        if (timeToSendPing > TIME_OUT_SEND)
        {
            timeToSendPing = 0;
            Send("_SendPing", RoomCallTarget.Others, OwnId);
            // Bots count as pinging; replays, like a silent peer, do not.
            foreach (var seat in _playerManager.players)
                if (seat.photonPlayer is BotPhotonPlayer or SharedOpponent { IsReplay: false })
                    timeOtherLastSendPing = Clock.RealTime;
        }
        if (timeToCheckConnect > TIME_OUT_SEND)
        {
            timeToCheckConnect = 0;
            WarningOtherDisconnect?.Invoke(Clock.RealTime - timeOtherLastSendPing > TIME_OUT_SEND);
        }
    }

    // The seat hears its own publications a step later; several reports in one frame are each a gain on the last.
    private T Published<T>(string key, T seat)
    {
        T value = seat;
        PvP_PlayerManager.TryGetValue(LocalPlayer.CustomProperties, key, ref value);
        return value;
    }

    private void EndLocalWithOwnScore()
    {
        var me = _playerManager.GetPlayerInfo(0);
        _playerManager.EndGame(OwnId, me.score);
        roomState = ClientRoomState.ENDGAME;
        PvpOnAllEndGame?.Invoke();
    }

    private static bool AllDifferent(List<PlayerInfo> group)
    {
        for (int i = 0; i < group.Count; i++)
        for (int j = i + 1; j < group.Count; j++)
            if (group[i].luckyScore == group[j].luckyScore)
                return false;
        return true;
    }

    // The run's own score is the freshest; the seat's is what the room last heard.
    private int CurrentRunScore() =>
        Gameplay.GameController.Instantiated
            ? Gameplay.GameController.Instance.data.score
            : _playerManager.GetPlayerInfo(0).score;
}
