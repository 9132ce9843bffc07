using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;

namespace Lumora.Game.Pvp.Rooms;

// Bots and replays in a room with more than one person. Only the room's master client seats them; it tells the others
// who they are and everything they then do, so that every game of the match sees the same pilots, scores and places.
public sealed partial class ClientRoom
{
    private const string SeatOpponentCall = "_SeatOpponent";
    private const string OpponentScoreCall = "_OpponentScore";
    private const string OpponentHpCall = "_OpponentHp";

    /// <summary>The lowest id that a simulated opponent can have: the last of a room of four.</summary>
    private const int LastOpponentId = FirstOpponentId - 2;

    /// <summary>The looks that a seated opponent's card reads, sent in this order.</summary>
    private static readonly string[] SharedLooks =
    [
        Helper.PVPPlayer_Avatar,
        Helper.PVPPlayer_AvatarUrl,
        Helper.PVPPlayer_Rank,
        Helper.PVPPlayer_WinRate,
        Helper.PVPPlayer_ShipType,
        Helper.PVPPlayer_ShipLevel,
        Helper.PVPPlayer_Rare,
        Helper.PVPPlayer_CountryCode,
        Helper.PVPPlayer_Skin,
    ];

    /// <summary>
    /// Whether this game calls for the room's simulated opponents: only the master client does, so that a room of
    /// several people does not fill once per person.
    /// </summary>
    public bool SeatsOpponents => service?.CurrentRoom is null || IsMasterClient;

    // Tells the other people in the room about an opponent that this game has just seated.
    private void ShareSeated(RoomPlayer opponent)
    {
        var args = new List<object> { opponent.ActorId, opponent.NickName, opponent is FakePhotonPlayer ? 1 : 0 };
        foreach (string key in SharedLooks)
            args.Add(opponent.CustomProperties.TryGetValue(key, out var value) ? value : "");
        Send(SeatOpponentCall, RoomCallTarget.Others, [.. args]);
    }

    // The master client's opponent as the others see it; a call that another peer makes, or one out of its place, is
    // dropped.
    private void _SeatOpponent(int from, IReadOnlyList<object> args)
    {
        if (
            args.Count != 3 + SharedLooks.Length
            || args[0] is not int id
            || args[1] is not string name
            || args[2] is not int replay
            || id is > FirstOpponentId or < LastOpponentId
            || service?.CurrentRoom?.MasterClientId != from
            || roomState != ClientRoomState.CONNECTED
            || _playerManager.GetPos(id) >= 0
        )
            return;
        var mirror = new SharedOpponent(id, name, from, replay == 1);
        for (int i = 0; i < SharedLooks.Length; i++)
            if (args[3 + i] is int or float or byte or string)
                mirror.CustomProperties[SharedLooks[i]] = args[3 + i];
        Enter(mirror);
    }

    /// <summary>Whether the sender of a call may speak for that seat: its own, or a shared opponent that it plays.</summary>
    private bool SpeaksFor(int id, int from) =>
        id == from || (_playerManager.getPhotonPlayerById(id) is SharedOpponent shared && shared.OwnerId == from);

    // What this game's own bot or replay did reaches the others as it happens here.
    private void ShareAct(int id, string method, params object[] args)
    {
        if (_playerManager.getPhotonPlayerById(id) is BotPhotonPlayer or FakePhotonPlayer)
            Send(method, RoomCallTarget.Others, args);
    }

    private static bool IsOwnOpponent(RoomPlayer seated) => seated is BotPhotonPlayer or FakePhotonPlayer;

    // A person who leaves takes the opponents that his game played: waiting, their seats empty; in play, they end
    // with the score last heard, so the match can still end.
    private void DropSharedOf(RoomPlayer player)
    {
        foreach (var info in _playerManager.players)
        {
            if (info.photonPlayer is not SharedOpponent shared || shared.OwnerId != player.ActorId)
                continue;
            if (roomState == ClientRoomState.CONNECTED)
                PlayerLeft(shared);
            else if (roomState == ClientRoomState.PLAYING && info.state != PlayerState.ENDGAME)
                _EndGame(info.score, shared.ActorId);
        }
    }
}
