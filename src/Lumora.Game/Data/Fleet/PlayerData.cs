namespace Lumora.Game.Data.Fleet;

/// <summary>One aircraft. Its lists by level start at level 1.</summary>
public sealed class PlayerData : IValidated
{
    public required TextKey name;

    /// <summary>A skill's position is the rarity at which it opens.</summary>
    public List<TypeSkillPassive> listPassiveSkill = [];
    public int[] hp = [];
    public int[] atk = [];

    /// <summary>Lines of fire, by level.</summary>
    public int[] aoe = [];

    /// <summary>The unlock price, in diamonds despite the name.</summary>
    public int coinUnlock;

    /// <summary>The level cap at the base rarity.</summary>
    public int maxLevel;

    /// <summary>The cards that unlock it; 0 if none do.</summary>
    public int maxCoupon;
    public float coefficientCoinUpgrade = 1;
    public required Picture icon;
    public TypeRare typeRare;
    public bool isSkin;

    /// <summary>The highest rarity that the evolve sale offers.</summary>
    public int numEvoleNow;

    /// <summary>The level whose win on <see cref="modeUnlock"/> grants it; 0 if none does.</summary>
    public int levelUnlock;
    public TypeMode modeUnlock;

    /// <summary>The ace badges that buy its skin.</summary>
    public int numACE_BADGE_Reqire;
    public required TypeTitleInfo typeInfoFragmentShip;

    public void Validate(ContentCheck check)
    {
        check.Exactly(4, listPassiveSkill);
        check.AtLeast(1, hp);
        check.AtLeast(1, atk);
        check.AtLeast(1, aoe);
        check.Rising(hp);
        check.Rising(atk);
        check.Positive(maxLevel);
        check.Positive(coefficientCoinUpgrade);
    }
}
