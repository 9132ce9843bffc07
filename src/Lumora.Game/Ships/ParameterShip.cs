namespace Lumora.Game.Ships;

/// <summary>What items and passive skills have done to the aircraft in this life.</summary>
public sealed class ParameterShip
{
    /// <summary>The power-up item is running.</summary>
    public bool isPow;
    public bool isLevelPlus;

    /// <summary>The max-level item has been taken.</summary>
    public bool isMaxLvl;

    /// <summary>The percentage added to every score gain.</summary>
    public float perCentUpScore_PassiveSkill;
    public bool isDeflector_Shield;

    /// <summary>The aircraft ignores all damage.</summary>
    public bool isImperishable;
}
