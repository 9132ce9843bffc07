namespace Lumora.Game.Data.Server;

// The game reads none of these sections, but the server's record has them and the stored copy keeps them.

/// <summary>Amounts and prices of resource top-ups.</summary>
public sealed class PopupBuyResourceConfig
{
    public int xCoin = 5000;
    public int xGear = 50;
    public int xGas = 50;
    public int xNut = 50;
    public float pCoin = 10;
    public float pGear = 10;
    public float pNut = 10;
    public float pGas = 10;
}

/// <summary>The timing and odds of a video offer at the end of a run.</summary>
public sealed class VideoRewardEndGameConfig
{
    public int lvlUnlock;
    public float tAppear = 120;
    public float tLife = 15;
    public float pDia = 100;
    public int maxDiaReward = 5;
    public float pGear = 34;
    public float pNut = 34;
    public float pGas = 32;
    public int coRePlay = 2;
    public float percentEnemyDownToShowPopup;
}

/// <summary>The prices and odds of the lucky wheel.</summary>
public sealed class LuckyWheelConfig
{
    public int nMaxSCoin = 150;
    public int nMaxSDiamod = 100;
    public int costSCoin = 2000;
    public int cost1TDi = 10;
    public int nTurnSCoin = 1;
    public int costSDiamod = 90;
    public int nTurnSDiamod = 10;
    public int nTurnSVideo = 1;
    public int sEachSVideo = 300;
    public int sEachSFree = 21600;
    public float percentHankT2 = 1;
    public float percentNut = 15;
    public float percentGear = 13;
    public float percentCoin = 10;
    public float percentSMedal = 1;
    public float percentShield = 15;
    public float percentSCoin = 1;
    public float percentBomb = 15;
    public float percentSDiamod = 1;
    public float percentMedal = 10;
    public float percentGas = 15;
    public float percentDiamod = 3;
}
