namespace Lumora.Game.Ships.Aircraft;

/// <summary>The three tiers by which a skill grows with its level.</summary>
public static class SkillTier
{
    /// <summary>0 up to level 1, 1 up to level 4, then 2.</summary>
    public static int Of(int level) =>
        level switch
        {
            <= 1 => 0,
            <= 4 => 1,
            _ => 2,
        };
}
