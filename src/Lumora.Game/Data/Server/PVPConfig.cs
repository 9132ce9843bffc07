namespace Lumora.Game.Data.Server;

/// <summary>The PvP section of the server configuration.</summary>
public sealed class PVPConfig
{
    /// <summary>The points of a player who has never scored.</summary>
    public int firstBonusPoint = 20;
    public int deltaLevelShip = 2;

    /// <summary>PvP opens once this campaign level is won.</summary>
    public int levelUnlock = 11;
    public float probFake = 1;

    /// <summary>The season's rewards, by rank.</summary>
    public List<PVPConfigRewardItem> rewardList =
    [
        Reward(25, 1000, 10),
        Reward(25, 2000, 15),
        Reward(25, 3000, 20),
        Reward(25, 5000, 25),
        Reward(25, 6000, 30),
        Reward(25, 7000, 35),
        Reward(25, 10000, 40),
        Reward(25, 11000, 45),
        Reward(25, 12000, 50),
        Reward(50, 15000, 50),
        Reward(50, 16000, 50),
        Reward(50, 17000, 50),
        Reward(100, 20000, 50),
        Reward(100, 21000, 50),
        Reward(100, 22000, 50),
    ];

    // Bounds on the chance of meeting a recorded run; the U pair holds for a player's own replay.
    public float replayMin = 0.2f;
    public float replayMax = 0.4f;
    public float replayMinU = 0.7f;
    public float replayMaxU = 1;

    // Points by the size of the match and the currency of its stake.
    public PointConfig p1vs1Gold = new() { pLessTG3 = [5, -3], pGreTEG3 = [1, -1] };
    public PointConfig p1vs1Diamond = new() { pLessTG3 = [5, -3], pGreTEG3 = [1, -1] };
    public PointConfig p1vs3Gold = new() { pLessTG3 = [6, 3, -5, -5], pGreTEG3 = [2, 1, -2, -2] };
    public PointConfig p1vs3Diamond = new() { pLessTG3 = [6, 3, 0, 0], pGreTEG3 = [2, 1, 0, 0] };

    /// <summary>The length of a match in seconds.</summary>
    public float timePlayPvp = 150;

    private static PVPConfigRewardItem Reward(int points, int coins, int others) =>
        new()
        {
            pointRequest = points,
            nCoin = coins,
            nDiamond = others,
            nGas = others,
            nGear = others,
            nNut = others,
            nMedal = others,
        };
}

/// <summary>The PvP points for each finishing place, best first.</summary>
public sealed class PointConfig
{
    /// <summary>Below the rank <see cref="PVPRank.Gold_3"/>.</summary>
    public int[] pLessTG3 = [];

    /// <summary>From that rank on.</summary>
    public int[] pGreTEG3 = [];
}

/// <summary>The points that one rank spans, and its season reward.</summary>
public sealed class PVPConfigRewardItem
{
    public int pointRequest;
    public int nCoin;
    public int nDiamond;
    public int nGas;
    public int nGear;
    public int nNut;
    public int nMedal;
}
