using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Rooms;

// Remote calls as they arrive. They come from other players' games: a call with arguments of the wrong kind, or one
// that names another player than its real sender (or than a bot or replay that the sender plays), is dropped.
public sealed partial class ClientRoom
{
    public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args)
    {
        if (args is null)
            return;
        int from = sender.ActorId;
        switch (method)
        {
            case "_sendReady" when Ints(args, 3) && (int)args[0] == from:
                _sendReady(from, (int)args[1], (int)args[2]);
                break;
            case "_sendLevel" when args is [int id, string levels] && id == from:
                _sendLevel(from, levels);
                break;
            case "_updateItem" when Ints(args, 2) && SpeaksFor((int)args[1], from):
                _updateItem((int)args[0], (int)args[1]);
                break;
            case "_updateShieldInfo" when Ints(args, 2) && SpeaksFor((int)args[1], from):
                _updateShieldInfo((int)args[0], (int)args[1]);
                break;
            case "_updateEmotion" when Ints(args, 2) && (int)args[1] == from:
                _updateEmotion((int)args[0], from);
                break;
            case "_Fail" when Ints(args, 1) && SpeaksFor((int)args[0], from):
                _Fail((int)args[0]);
                break;
            case "_EndGame" when Ints(args, 2) && SpeaksFor((int)args[1], from):
                _EndGame((int)args[0], (int)args[1]);
                break;
            // The master client's bots and replays: their seats, and the score and hit points they reach.
            case SeatOpponentCall:
                _SeatOpponent(from, args);
                break;
            case OpponentScoreCall when Ints(args, 2) && (int)args[1] != from && SpeaksFor((int)args[1], from):
                _updateScore((int)args[0], (int)args[1]);
                break;
            case OpponentHpCall
                when args is [float hp, int id] && float.IsFinite(hp) && id != from && SpeaksFor(id, from):
                _updateHp(hp, id);
                break;
            case "_Rematch" when Ints(args, 1) && (int)args[0] == from:
                _Rematch(from);
                break;
            // Only the master client draws, and its count must fit what it sent.
            case "_DoLuckyMoney"
                when args is [int n, int[] ids, int[] lucky]
                    && service?.CurrentRoom?.MasterClientId == from
                    && n >= 0
                    && n <= ids.Length
                    && n <= lucky.Length:
                _DoLuckyMoney(n, ids, lucky);
                break;
            case "_SendPing":
                _SendPing(from);
                break;
        }
    }

    private static bool Ints(IReadOnlyList<object> args, int count)
    {
        if (args.Count != count)
            return false;
        for (int i = 0; i < count; i++)
            if (args[i] is not int)
                return false;
        return true;
    }
}
