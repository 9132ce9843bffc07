namespace Lumora.Game.Gameplay;

/// <summary>The record of one run: its score, counters and clocks, and the templates that it draws on.</summary>
public sealed partial class IngameData : Component, IValidated
{
    // Killing "all" enemies forgives one in a hundred.
    private const float ShareOfAllEnemies = 0.99f;

    private int totalEnemyMission;
    private int enemeRequireByLevel;

    public int score { get; set; }
    public int coin { get; set; }

    /// <summary>The squared distance from which pick-ups fly to the aircraft.</summary>
    public float distanceMax { get; set; }

    // What the player may still use in this run.
    public int numShield { get; set; }
    public int numBomb { get; set; }
    public int numPow { get; set; }
    public int numBoosterHP { get; set; }

    // What the waves have started so far.
    public int numEnemy { get; set; }
    public int numStations { get; set; }
    public int numBody { get; set; }

    // What the player has achieved.
    public int numEnemyDie { get; set; }
    public int numStationsRepared { get; set; }

    // What the level holds. Only enemies that count for victory are in the total.
    public int TotalEnemy { get; set; }
    public int TotalStation { get; set; }

    /// <summary>The scaled time at which the run began.</summary>
    public float startTime { get; private set; }

    /// <summary>Scaled seconds since <see cref="startTime"/>.</summary>
    public float pvpTimePlay { get; set; }

    /// <summary>Scaled seconds of boss fight, counted while <see cref="isActiveTimePlay"/>.</summary>
    public float timePlay { get; set; }
    public bool isActiveTimePlay { get; set; }

    // The satellite's charge, which outlasts an aircraft.
    public bool isPrepareActiveSkillSatellite { get; set; } = true;
    public float timeCountDownSkillSatellite { get; set; }

    // What enemies gain where the zones repeat, from level 85 on.
    public float max_hp_duplicate_zone { get; private set; }
    public float min_hp_duplicate_zone { get; private set; }
    public float atk_duplicate_zone { get; private set; }

    public void Init()
    {
        if (User.currentGameModeSelect == GameMode.Endless && SaveData.IsSavePointEndless())
        {
            score = SaveData.GetScoreEndless();
            coin = SaveData.GetCoinEndless();
        }
        distanceMax = Manager.dataPlayer.distanceNormal;
        startTime = Clock.Time;
        max_hp_duplicate_zone = RemoteKeys.MaxHpDuplicateZone.Value;
        min_hp_duplicate_zone = RemoteKeys.MinHpDuplicateZone.Value;
        atk_duplicate_zone = RemoteKeys.AtkDuplicateZone.Value;
        InitTimeFinishPvP();
    }

    public void Validate(ContentCheck check)
    {
        int kinds = Enum.GetValues<TypeItem>().Length;
        check.Require(
            listItems.Count == kinds,
            $"listItems needs one template for each of the {kinds} items",
            nameof(listItems)
        );
        check.Require(
            listTextItems.Count == kinds,
            $"listTextItems needs one template for each of the {kinds} items",
            nameof(listTextItems)
        );
    }

    /// <summary>The kills that <see cref="TypeMissionMode.Kill_All_Enemy"/> asks for.</summary>
    public int GetTotalEnemyMission()
    {
        if (totalEnemyMission == 0)
            totalEnemyMission = (int)(TotalEnemy * ShareOfAllEnemies);
        return totalEnemyMission;
    }

    /// <summary>The kills that <see cref="TypeMissionMode.Kill_Enemy"/> asks for.</summary>
    public int GetEnemeRequireByLevel()
    {
        if (enemeRequireByLevel == 0)
            enemeRequireByLevel = (int)(Manager.missionMode.percentKillEnemy * GetTotalEnemyMission() / 100);
        return enemeRequireByLevel;
    }
}
