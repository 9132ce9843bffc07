namespace Lumora.Game.Data.Fleet;

/// <summary>A passive skill, whose value is indexStart + indexBonus × (level − 1).</summary>
public sealed class InfoPassiveSkill
{
    public required TextKey name;

    /// <summary>A format that takes the value.</summary>
    public required TextKey des;
    public float indexStart;
    public float indexBonus;
}

/// <summary>The price of a passive skill's next level, by its current one. It is paid in diamonds.</summary>
public sealed class CoinPassiveSkill : IValidated
{
    public int[] coinUpgrade = [];

    public void Validate(ContentCheck check) => check.AtLeast(1, coinUpgrade);
}

/// <summary>An aircraft's active skill.</summary>
public sealed class InfoSkillActive : IValidated
{
    public required TextKey name;
    public required TypeSkillActive typeSkill;
    public required TextKey desc;

    /// <summary>By the saved skill level, which starts at 0.</summary>
    public List<InfoLevelSkillActive> listSkillLevelInfo = [];

    public void Validate(ContentCheck check) => check.AtLeast(1, listSkillLevelInfo);
}

/// <summary>An active skill at one level.</summary>
public sealed class InfoLevelSkillActive : IValidated
{
    /// <summary>Seconds that the skill lasts.</summary>
    public float timeLive;

    /// <summary>Seconds between its bursts.</summary>
    public float timeShoot;

    /// <summary>A hit deals the aircraft's attack × (1 + this).</summary>
    public float damageBonus;
    public float bulletSpeedBonus;

    // These two only fill in the description.
    public float timeShootInterval;
    public float numBulletPerShoot;

    public void Validate(ContentCheck check) => check.Positive(timeLive);
}

/// <summary>The timings of the PH90's gun surge and flying blades, in seconds.</summary>
public sealed class DataSkillPH90Config : Asset, IValidated
{
    /// <summary>The wait between two surges, by aircraft level.</summary>
    public float[] timeCoutDown_State_Bullet2 = [];
    public float duration_State_Bullet2;
    public float timeActiveSkill;
    public float durationSkill;

    public void Validate(ContentCheck check) => check.AtLeast(1, timeCoutDown_State_Bullet2);
}
