namespace Lumora.Game.Gameplay.BossMode;

/// <summary>
/// Boss mode's day. Each boss is known by its campaign level and has a saved state: -1 locked, 0 to 2 the difficulty
/// open today, 3 all three done today. A boss is offered once the campaign has reached it and its level exists.
/// </summary>
public static class ModeBossController
{
    /// <summary>The bosses in campaign order; a boss's number for the player is its place here, from 1.</summary>
    public static readonly int[] valueIdBoss = [.. Enum.GetValues<TypeBoss>().Select(boss => (int)boss).Order()];

    /// <summary>The state at which all three difficulties are done for today.</summary>
    public const int Done = 3;

    public static bool HasLevel(int idBoss) => Assets.HasTemplate(Helper.Path_LevelModeBoss + idBoss);

    /// <summary>Whether the player can start this boss today.</summary>
    public static bool IsOffered(int idBoss)
    {
        int state = SaveData.GetLevelBoss(idBoss);
        return state is >= 0 and < Done && HasLevel(idBoss);
    }

    public static bool AnyOffered() => valueIdBoss.Any(IsOffered);

    /// <summary>Opens the bosses reached: on a new day all of them again at Easy, on other days those still locked.</summary>
    public static void SetupLevelModeBoss()
    {
        if (Helper.CheckNewDay(SaveData.GetTimeLoginModeBoss()))
        {
            ResetLevelBossNewDay();
            SaveData.SetTimeLoginModeBoss(SavedTime.Now);
        }
        Setup();
    }

    /// <summary>Every boss reached is closed for a moment, so that <see cref="Setup"/> opens it again at Easy.</summary>
    public static void ResetLevelBossNewDay()
    {
        int reached = SaveData.GetLevelReached();
        foreach (int id in valueIdBoss)
        {
            if (id <= reached)
                SaveData.SetLevelBoss(id, -1);
        }
    }

    /// <summary>Opens at Easy every boss reached that is still closed, such as one reached today.</summary>
    public static void Setup()
    {
        int reached = SaveData.GetLevelReached();
        foreach (int id in valueIdBoss)
        {
            if (id <= reached && SaveData.GetLevelBoss(id) < 0)
                SaveData.SetLevelBoss(id, 0);
        }
    }

    /// <summary>Midnight: every boss reached starts again at Easy, and the day is stored.</summary>
    public static void Reset()
    {
        ResetLevelBossNewDay();
        SaveData.SetTimeLoginModeBoss(SavedTime.Now);
        Setup();
    }

    /// <summary>The place of a boss level among the bosses; 0 for a level without a boss, as for the first.</summary>
    public static int GetIndexLevelBossSelect(int level) => Math.Max(Array.IndexOf(valueIdBoss, level), 0);

    /// <summary>The place of the first boss open at Easy, or the last place when none is.</summary>
    public static int IndexLevelBossOpen()
    {
        int index = Array.FindIndex(valueIdBoss, id => SaveData.GetLevelBoss(id) == 0);
        return index >= 0 ? index : valueIdBoss.Length - 1;
    }
}
