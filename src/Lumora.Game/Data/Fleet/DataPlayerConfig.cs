namespace Lumora.Game.Data.Fleet;

/// <summary>Game-wide settings of the player's side. The file gives the units.</summary>
public sealed class DataPlayerConfig : Asset, IValidated
{
    /// <summary>The level cap of wing guns, support ships and satellites, by rarity.</summary>
    public int[] maxLevelPlayer = [];
    public float speedShip;
    public int atkBomb;
    public float timeShieldRivive;
    public float speedMoveStart;
    public float timeResetCombo;
    public List<int> listScoreCombo = [];
    public List<int> listScoreItem = [];
    public int numberItemMove;
    public float offsetXInstanceItemMove;
    public float offsetYInstanceItemMove;

    /// <summary>The fraction of an enemy's full hit points that a bomb adds to its damage.</summary>
    public float ratioDameHp;
    public float offsetYRemoveBullet;
    public int pumpkinBonus;
    public int lvlUnlockShipPvP;

    public float speedSE;
    public Vector2 offsetSpawnSE;
    public float rotateSpeed;
    public float speedFllowAir;

    public int MaxEnergy;
    public TypeItem[] ItemIgnoredModeNormal = [];
    public TypeItem[] ItemIgnoredModeHeroic = [];
    public int MaxLevelMap;

    /// <summary>Levels in a zone.</summary>
    public int MaxLevelZone;
    public float shootPercentBonusModeNormal;
    public float shootPercentBonusModeHeroic;
    public float bulletSpeedBonusModeNormal;
    public float bulletSpeedBonusModeHeroic;
    public List<int> levelsBoss = [];

    /// <summary>The squared distance from which pick-ups are drawn in.</summary>
    public float distanceNormal;

    /// <summary>The same while the magnet runs.</summary>
    public float distanceMagnet;

    public int rewardCoinShare;
    public List<int> levelPlayerSupport = [];
    public List<int> EnegryZones = [];
    public int BaseEnegryModeBoss;

    /// <summary>The levels, not zones, that are flown above the clouds.</summary>
    public List<int> listZoneCloud = [];
    public List<int> listLevelHaveBoxDevice = [];

    public int numberVideoReward;
    public int numberRewardVideo;
    public int numberRewardVideo_SoulMedal;

    public int pricePow;
    public int priceBomb;
    public int priceHp;
    public int priceShield;
    public int limitPackBegniner;
    public int levelShowShip;

    /// <summary>The energy that a campaign run costs in a zone, counted from 0.</summary>
    public int GetEnegryZone(int zone) => EnegryZones[zone];

    /// <summary>The energy that a boss-mode run costs in a zone, counted from 0.</summary>
    public int GetEnegryModeBoss(int zone) => zone + BaseEnegryModeBoss + 1;

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeRare>(maxLevelPlayer);
        check.Rising(maxLevelPlayer);
        check.OneForEach<TypeItem>(listScoreItem);
        check.Exactly(5, listScoreCombo);
        check.Exactly(TableRules.Zones, EnegryZones);
        check.AtLeast(4, listLevelHaveBoxDevice);
        check.Positive(speedShip);
        check.Positive(speedMoveStart);
        check.Fraction(speedFllowAir);
        check.Require(MaxLevelZone == 7, "the bosses' levels assume zones of 7", nameof(MaxLevelZone));
        check.Require(
            MaxLevelMap >= 1 && MaxLevelMap <= TableRules.Zones * MaxLevelZone,
            $"MaxLevelMap must lie within the {TableRules.Zones} zones",
            nameof(MaxLevelMap)
        );
        check.Require(distanceMagnet > distanceNormal, "the magnet must reach further", nameof(distanceMagnet));
        check.Require(levelShowShip == 2, "the tutorial expects the fly-past after level 2", nameof(levelShowShip));
    }
}
