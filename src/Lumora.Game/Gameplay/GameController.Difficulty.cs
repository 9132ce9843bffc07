using System.Globalization;

namespace Lumora.Game.Gameplay;

// The factors by which enemies scale their hit points.
public sealed partial class GameController
{
    // Extra hit points by level, as fractions. A list that the scene leaves out comes from the remote configuration.
    public List<float>? hpEasyConfig;
    public List<float>? hpNormalConfig;
    public List<float>? hpHeroeicConfig;

    /// <summary>How often this level had been lost when the run began.</summary>
    public int numLose { get; private set; }

    /// <summary>The fraction that the selected level and difficulty add to an enemy's hit points.</summary>
    public float GetHPConfig() =>
        User.currentModeSelect switch
        {
            TypeMode.Heroeic => GetHPHeroeicConfig(User.currentLevelSelect),
            TypeMode.Normal => GetHPNormalConfig(User.currentLevelSelect),
            _ => GetHPEasyConfig(User.currentLevelSelect),
        };

    public float GetHPEasyConfig(int lvlCurrent) => ExtraHp(ref hpEasyConfig, RemoteKeys.HpEasyConfig, lvlCurrent);

    public float GetHPNormalConfig(int lvlCurrent) =>
        ExtraHp(ref hpNormalConfig, RemoteKeys.HpNormalConfig, lvlCurrent);

    public float GetHPHeroeicConfig(int lvlCurrent) =>
        ExtraHp(ref hpHeroeicConfig, RemoteKeys.HpHeroeicConfig, lvlCurrent);

    /// <summary>The factor by which a level that keeps being lost goes easier on the player.</summary>
    public float GetHpBonus() =>
        numLose switch
        {
            0 => 1,
            1 => 0.8f,
            _ => 0.6f,
        };

    private static float ExtraHp(ref List<float>? byLevel, RemoteValue<string> remote, int level)
    {
        if (byLevel is null && TarvekRemoteConfig.InitSuccess)
            byLevel = ParseFractions(remote.Value);
        return byLevel?.ElementAtOrDefault(level - 1) ?? 0;
    }

    private static List<float>? ParseFractions(string text)
    {
        List<float> fractions = [];
        foreach (string piece in text.Split(','))
        {
            if (!float.TryParse(piece, CultureInfo.InvariantCulture, out float fraction))
                return null;
            fractions.Add(fraction);
        }
        return fractions;
    }
}
