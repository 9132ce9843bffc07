using Lumora.Game.Core.Developer;
using Lumora.Game.Pvp.Replays;

namespace Lumora.Game.Pvp.Rooms;

// Where the developer panel's switches reach the room. Each asks first whether the room holds only bots and replays
// besides this player: a person's match is never forced.
public sealed partial class ClientRoom
{
    // Recorded runs fetched for the current 1vs3 fill, which the failure switch counts.
    private int fetchedReplays;

    /// <summary>The switches may act on this room: no other seat holds a person.</summary>
    private bool MayForce
    {
        get
        {
            for (int i = 1; i < _playerManager.SIZE; i++)
                if (_playerManager.GetPhotonPlayer(i) is not null && !_playerManager.IsBotOrFake(i))
                    return false;
            return true;
        }
    }

    /// <summary>
    /// Ends the local run after a victory with the score that the result switch may force. A forced score is published
    /// first, so that the seat's own table, which the room reports back, carries it too.
    /// </summary>
    public void EndVictory(int runScore)
    {
        int score = VictoryScore(runScore);
        if (score != runScore && IsPlaying)
            _playerManager.SetPlayerProperties(LocalPlayer, Helper.PvPPlayer_Score, score);
        EndGame(score);
    }

    /// <summary>The score that a victory reports: the run's own, or the one that the result switch forces.</summary>
    public int VictoryScore(int runScore)
    {
        if (!MayForce)
            return runScore;
        int slotOne = _playerManager.SIZE > 1 ? _playerManager.GetPlayerInfo(1).score : 0;
        return HackHelper.VictoryScore(runScore, slotOne);
    }

    /// <summary>
    /// Ends the first slots of a four-slot room locally with the same score, sending nothing, when the draw switch
    /// asks for it; the other bots and replays end with their own scores, as at any end.
    /// </summary>
    private bool EndInForcedDraw()
    {
        int drawn = HackHelper.DrawnSlots(_playerManager.SIZE);
        if (drawn == 0 || !MayForce)
            return false;
        _playerManager.SetPlayerStatus(LocalPlayer, PlayerState.ENDGAME);
        var ended = new List<int>(drawn);
        for (int i = 0; i < drawn; i++)
            if (_playerManager.GetPhotonPlayer(i) is { } seated)
                ended.Add(seated.ActorId);
        foreach (int id in ended)
            _EndGame(HackHelper.DrawScore, id);
        _playerManager.browseAllFakeOrBotPlayer(info =>
        {
            if (!ended.Contains(info.photonPlayer!.ActorId))
                _EndGame(info.score, info.photonPlayer.ActorId);
        });
        return true;
    }

    /// <summary>The first recorded runs of a 1vs3 fill are shot down at a whole second from 5 to 14 when the failure switch asks.</summary>
    private void ApplyFailureSwitch(LevelInfo record)
    {
        fetchedReplays++;
        if (HackHelper.nFailed >= fetchedReplays && MayForce)
            record.hack_AddEventFailed(Dice.Range(5, 15));
    }
}
