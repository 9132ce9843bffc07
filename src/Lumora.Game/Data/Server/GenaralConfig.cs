namespace Lumora.Game.Data.Server;

/// <summary>The general section of the server configuration.</summary>
public sealed class GenaralConfig
{
    private const int StarsPerGate = 7;

    public float hp0 = 0.5f;
    public float hp1 = 1;

    /// <summary>The fraction that Easy adds to enemies' hit points.</summary>
    public float hp2;

    /// <summary>The fraction that Normal adds in the zones beyond <see cref="hpNormal"/>.</summary>
    public float hp3 = 1.5f;

    /// <summary>The fraction that Heroic adds.</summary>
    public float hp4 = 2;

    /// <summary>The factor on enemies' hit points in boss mode.</summary>
    public float hp5 = 1;

    /// <summary>Only its length counts: the number of star gates. <see cref="GetStar"/> gives their heights.</summary>
    public List<int> listStar = [7, 14, 21, 44, 65, 93, 128, 170, 212, 254, 296];

    // Factors on upgrade prices: the first for aircraft, the last three for their companions.
    public float ratio1 = 1;
    public float ratio2 = 1;
    public float ratio3 = 1;
    public float ratio4 = 1;
    public float ratio5 = 1;

    /// <summary>The diamond prices of a run's successive revives.</summary>
    public int[] spawn = [20, 40, 60, 80, 100];

    /// <summary>The diamonds of a first Heroic win while the rewards by zone are switched off.</summary>
    public int d1 = 20;

    // Each mode opens once its campaign level is won.
    public int lvlBossMode = 7;
    public int lvlEndlessMode = 14;

    // The days between offers, and the ids whose change starts the offers afresh.
    public int xDayRest = 1;
    public int yDayRest = 1;
    public int bonusDay = 1;
    public int idResetOneOffer;
    public int numberIdX2Offer = 1;
    public float ratioDiamondShopIAP = 1;

    /// <summary>The days that the starter pack's discount lasts.</summary>
    public int xDay = 1;

    /// <summary>Seconds until the video quest can be done again.</summary>
    public int t1 = 900;

    /// <summary>The fraction that Normal adds to enemies' hit points, by zone.</summary>
    public float[] hpNormal = [0.5f];

    private EndGameConfig? starUnlockZoneConfig;

    /// <summary>The stars that open a zone gate, counted from 0.</summary>
    public int GetStar(int index)
    {
        if (starUnlockZoneConfig is null)
            ReloadConfig();
        if (starUnlockZoneConfig is { config: var gates } && index < gates.Length)
            return gates[index];
        return StarsPerGate * (Math.Min(index, listStar.Count - 1) + 1);
    }

    /// <summary>Takes the gates from the remote values, once those are there. A malformed value changes none.</summary>
    public void ReloadConfig()
    {
        if (!TarvekRemoteConfig.InitSuccess)
            return;

        var remote = RemoteKeys.StarUnlockZone;
        // An empty list stands in for a failed first read, which would otherwise be tried and logged for every gate.
        starUnlockZoneConfig = Json.TryRead(remote.Value, remote.Key, out EndGameConfig? gates)
            ? gates
            : starUnlockZoneConfig ?? new();
    }
}

/// <summary>A list of numbers as remote values write it: <c>{"config":[1,2]}</c>.</summary>
public sealed class EndGameConfig
{
    public int[] config = [];
}
