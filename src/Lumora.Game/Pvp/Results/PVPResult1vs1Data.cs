using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// What a one-against-one match ended with, as its result screen shows it. Money is the match's net change (+n or
/// −n), points the change of PvP points, medals the PvP medals won.
/// </summary>
public sealed class PVPResult1vs1Data
{
    public int playerScore;
    public int playerLuckyScore;
    public int playerMedal;
    public int playerPvpPoint;
    public int playerMoney;
    public int opponentScore;
    public int opponentLuckeyScore;
    public int opponentMedal;
    public int opponentPvpPoint;
    public int opponentMoney;
    public PlayerInfo playerInfo = new();
    public PlayerInfo opponentInfo = new();
    public bool isPlayerWin;
    public TypeMoney typeMoney;
    public PVPRank rankOld;
    public PVPRank rankNew;
    public bool isRankReward;
}
