using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;

namespace Lumora.Game.Pvp.Rooms;

/// <summary>
/// The seats of one match room. Slot 0 is always the local player; the others fill as people, bots or replays come in.
/// </summary>
public sealed partial class PvP_PlayerManager
{
    /// <summary>The score of a seat whose player left the room.</summary>
    public static readonly int DISCONNECTED_SCORE = -2;

    /// <summary>The score of a pilot who was shot down.</summary>
    public static readonly int FAIL_SCORE = -1;

    public readonly PlayerInfo[] players;

    private readonly Action<IReadOnlyDictionary<string, object>>? publishLocal;

    /// <param name="localPlayer">The room service's local player, who takes slot 0.</param>
    /// <param name="publishLocal">Sends the local player's whole table to the room; null keeps it here.</param>
    public PvP_PlayerManager(
        int numberPlayer,
        RoomPlayer localPlayer,
        Action<IReadOnlyDictionary<string, object>>? publishLocal = null
    )
    {
        this.publishLocal = publishLocal;
        players = new PlayerInfo[Math.Max(1, numberPlayer)];
        for (int i = 0; i < players.Length; i++)
            players[i] = new PlayerInfo { pos = i };
        Seat(players[0], localPlayer);
    }

    public int SIZE => players.Length;

    public PlayerInfo GetPlayerInfo(int pos) => players[pos];

    public PlayerInfo[] GetPlayerInfos() => players;

    public RoomPlayer? GetPhotonPlayer(int pos) => pos >= 0 && pos < SIZE ? players[pos].photonPlayer : null;

    /// <summary>The slot of the seated player with that id, or −1.</summary>
    public int GetPos(int ID)
    {
        for (int i = 0; i < players.Length; i++)
            if (players[i].photonPlayer is { } seated && seated.ActorId == ID)
                return i;
        return -1;
    }

    public int GetPos(RoomPlayer player) => Array.FindIndex(players, info => info.photonPlayer == player);

    public PlayerInfo? GetPlayerInfoByID(int Id) => GetPos(Id) is var pos and >= 0 ? players[pos] : null;

    public RoomPlayer? getPhotonPlayerById(int ID) => GetPlayerInfoByID(ID)?.photonPlayer;

    public int getNumberPlayer() => players.Count(info => info.photonPlayer is not null);

    public int getNumberPlayerMissing() => SIZE - getNumberPlayer();

    public bool IsBot(int pos) => GetPhotonPlayer(pos) is BotPhotonPlayer;

    public bool IsFake(int pos) => GetPhotonPlayer(pos) is FakePhotonPlayer;

    public bool IsBotOrFake(int pos) => IsBot(pos) || IsFake(pos);

    public bool IsFailed(int pos) => players[pos].score == FAIL_SCORE;

    public int GetDeltaScore(int pos1, int pos2) => players[pos1].score - players[pos2].score;

    /// <summary>Seats the player in the first empty slot, or gives −1 when he is seated already or nothing is free.</summary>
    public int AddPlayers(RoomPlayer newPlayer)
    {
        for (int i = 0; i < players.Length; i++)
        {
            var seated = players[i].photonPlayer;
            if (seated is null)
            {
                Seat(players[i], newPlayer);
                players[i].state = PlayerState.CONNECTED;
                players[i].score = 0;
                return i;
            }
            if (seated.ActorId == newPlayer.ActorId)
                return -1;
        }
        return -1;
    }

    /// <summary>Empties the player's slot (never the local one) and gives its index, or −1.</summary>
    public int RemovePlayer(RoomPlayer player)
    {
        for (int i = 1; i < players.Length; i++)
        {
            if (players[i].photonPlayer is not { } seated || seated.ActorId != player.ActorId)
                continue;
            players[i].photonPlayer = null;
            players[i].score = DISCONNECTED_SCORE;
            players[i].state = PlayerState.EXITED;
            calculateOrder();
            return i;
        }
        return -1;
    }

    public void SetStateLocalPlayer(PlayerState state) => players[0].state = state;

    public PlayerState GetStateLocalPlayer() => players[0].state;

    public void ResetAllSendReady() => ForSeated(info => info.isSendReadyToPlay = false);

    public void setAllPlaying() => ForSeated(info => info.state = PlayerState.PLAYING);

    public void setAllConnected() => ForSeated(info => info.state = PlayerState.CONNECTED);

    /// <summary>Sets a PLAYING seat's score; −1 and no change for any other.</summary>
    public int SetScore(int id, int score) => ChangePlaying(id, info => info.score = score);

    /// <summary>Sets a PLAYING seat's hit points; −1 and no change for any other.</summary>
    public int SetHp(int id, float hp) => ChangePlaying(id, info => info.hp = hp);

    /// <summary>Ends a PLAYING seat with that score (−1 when shot down) and stops a bot's or replay's play.</summary>
    public int EndGame(int id, int score) =>
        ChangePlaying(
            id,
            info =>
            {
                info.tempScore = score > 0 ? score : info.score;
                info.score = score;
                info.state = PlayerState.ENDGAME;
                (info.photonPlayer as FakePhotonPlayer)?.Stop();
                (info.photonPlayer as BotPhotonPlayer)?.Stop();
            }
        );

    public void ResetForNewGame()
    {
        foreach (var info in players)
        {
            info.score = 0;
            info.luckyScore = 0;
            info.hp = 1f;
            if (info.photonPlayer is { } seated)
            {
                seated.CustomProperties[Helper.PvPPlayer_Score] = 0;
                seated.CustomProperties[Helper.PvPPlayer_Hp] = 1f;
            }
        }
    }

    public bool IsFull() => players.All(info => info.photonPlayer is not null);

    public bool CheckFullAndAllReady() =>
        players.All(info => info.photonPlayer is not null && info.state == PlayerState.READY);

    public bool CheckFullAndAllSendReady() =>
        players.All(info => info.photonPlayer is not null && info.isSendReadyToPlay);

    public bool CheckFullAndAllPlaying() =>
        players.All(info => info.photonPlayer is not null && info.state == PlayerState.PLAYING);

    public bool CheckAllEndGameOrExit() =>
        players.All(info => info.photonPlayer is null || info.state == PlayerState.ENDGAME);

    public bool CheckAllWannaReplay() =>
        players.All(info => info.state == PlayerState.WANNA_REPLAY && info.photonPlayer is not null);

    public bool CheckAllWannaReplayOrReady() =>
        players.All(info => info.state is PlayerState.READY or PlayerState.WANNA_REPLAY);

    public bool CheckAllFailOrExitButMe()
    {
        if (players[0].state is not (PlayerState.LOADING_GAMEPLAY or PlayerState.PLAYING or PlayerState.ENDGAME))
            return false;
        for (int i = 1; i < players.Length; i++)
            if (
                players[i].photonPlayer is not null
                && (players[i].state != PlayerState.ENDGAME || players[i].score != FAIL_SCORE)
            )
                return false;
        return true;
    }

    public void browserAllFakePlayer(Action<PlayerInfo> func) => Browse(func, seated => seated is FakePhotonPlayer);

    public void browseAllBotPlayer(Action<PlayerInfo> func) => Browse(func, seated => seated is BotPhotonPlayer);

    public void browseAllFakeOrBotPlayer(Action<PlayerInfo> func) =>
        Browse(func, seated => seated is BotPhotonPlayer or FakePhotonPlayer);

    /// <summary>Every bot and replay, those that another player's game plays included.</summary>
    public void browseAllSimulated(Action<PlayerInfo> func) =>
        Browse(func, seated => seated is BotPhotonPlayer or FakePhotonPlayer or SharedOpponent);

    /// <summary>Gives each slot the number of slots that rank above it: higher score, then lucky score, then lower slot.</summary>
    public void calculateOrder()
    {
        for (int i = 0; i < players.Length; i++)
        {
            int above = 0;
            for (int j = 0; j < players.Length; j++)
                if (j != i && RanksAbove(players[j], players[i]))
                    above++;
            players[i].order = above;
        }
    }

    /// <summary>Every slot whose score is the highest, the highest never below 0.</summary>
    public List<PlayerInfo> getTop()
    {
        int highest = getHighestScore();
        return [.. players.Where(info => info.score == highest)];
    }

    public int getHighestScore() => players.Aggregate(0, (most, info) => Math.Max(most, info.score));

    // Slots are each game's own (every player sits in slot 0 of his), so a tie that the lucky scores leave is broken
    // by what all games of the match share: people before bots and replays, each by the room's number.
    private static bool RanksAbove(PlayerInfo j, PlayerInfo i) =>
        j.score > i.score
        || (
            j.score == i.score
            && (
                j.luckyScore > i.luckyScore
                || (j.luckyScore == i.luckyScore && SharedOrder(j).CompareTo(SharedOrder(i)) < 0)
            )
        );

    // People first, by their number; then bots and replays, −2 before −3; then empty slots.
    private static (int, int, int) SharedOrder(PlayerInfo info) =>
        info.photonPlayer is { } seated
            ? (seated.ActorId >= 0 ? 0 : 1, Math.Abs(seated.ActorId), info.pos)
            : (2, 0, info.pos);

    private int ChangePlaying(int id, Action<PlayerInfo> change)
    {
        int pos = GetPos(id);
        if (pos < 0 || players[pos].state != PlayerState.PLAYING)
            return -1;
        change(players[pos]);
        calculateOrder();
        return pos;
    }

    private void ForSeated(Action<PlayerInfo> action)
    {
        foreach (var info in players)
            if (info.photonPlayer is not null)
                action(info);
    }

    private void Browse(Action<PlayerInfo> func, Func<RoomPlayer, bool> kind)
    {
        foreach (var info in players)
            if (info.photonPlayer is { } seated && kind(seated))
                func(info);
    }
}
