namespace Lumora.Game.Data.Enemies;

/// <summary>A table of waves, each either a squad on a path or enemies placed on the map.</summary>
public sealed class ListWaveDataConfig : Asset
{
    public List<WaveDataConfig> listWavePath = [];
}

/// <summary>One wave in its two forms. A level flies the one whose enemies it has.</summary>
public sealed class WaveDataConfig
{
    public WavePath wavePath = new();
    public WaveNormal waveNormal = new();
}

/// <summary>A squad that follows a path, one enemy after another.</summary>
public sealed class WavePath : IValidated
{
    /// <summary>The path, by its number in the level.</summary>
    public int pathID;
    public TypeEnemy enemyType;
    public int numEnemy;

    /// <summary>Seconds between two enemies entering the path.</summary>
    public float timeDelay;

    /// <summary>When the wave starts, as a distance scrolled.</summary>
    public float timeStart;

    public void Validate(ContentCheck check)
    {
        check.Require(numEnemy > 0, "a squad needs an enemy", nameof(numEnemy));
        check.Require(timeDelay >= 0, "enemies cannot enter before the one ahead", nameof(timeDelay));
    }
}

/// <summary>Enemies placed on the map, which move by their own rules.</summary>
public sealed class WaveNormal : IValidated
{
    public List<EnemyWave> listEnemy = [];

    /// <summary>When the wave starts, as a distance scrolled.</summary>
    public float timeStart;

    public void Validate(ContentCheck check) => check.AtLeast(1, listEnemy);
}

/// <summary>One enemy of a placed wave.</summary>
public sealed class EnemyWave
{
    public TypeEnemy enemyType;

    /// <summary>Where it appears, in world units.</summary>
    public Vector2 pos;
}

/// <summary>The enemies' hit points by level, as the server could set them.</summary>
public sealed class LevelConfig
{
    public int[] hpLevel = [];
}
