using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Results;

/// <summary>What a match of four ended with: a row for each finishing place, best first.</summary>
public sealed class PVPResult1vs3Data
{
    public const int Places = 4;

    public PVPResult1vs3ItemData[] items = [new(), new(), new(), new()];
    public bool isRankReward;
    public PVPRank rankOld;
    public PVPRank rankNew;
}

/// <summary>One finishing place of a match of four.</summary>
public sealed class PVPResult1vs3ItemData
{
    public PlayerInfo playerInfo = new();
    public int score;
    public int luckyScore;
    public int medal;
    public int pvpPoint;
    public int money;
    public TypeMoney typeMoney;

    /// <summary>The local player's row.</summary>
    public bool isMe;
}
