namespace Lumora.Game.Ships.Passives;

/// <summary>
/// The counterstrikes: they gather the damage that reaches the hull, and once it reaches the value (hit points) the
/// aircraft cannot be hurt for a while and strikes back. This base owns the while.
/// </summary>
public abstract class InfoPassiveSkill_Counterstrike_Delay : BaseInfoPassiveSkill
{
    /// <summary>Seconds that the aircraft cannot be hurt after a trigger.</summary>
    [Range(0, 60)]
    public float timeDelay = 3.5f;

    /// <summary>Seconds that a strike lasts, for the kinds whose strike takes a while.</summary>
    [Range(0, 60, AboveMin = true)]
    public float strikeSeconds = 3;

    public bool isDelay { get; private set; }
    public float tmpTimeDelay { get; private set; }

    /// <summary>Hull damage gathered since the last strike.</summary>
    public float damage_taking { get; private set; }

    /// <summary>The strike runs.</summary>
    public bool isActivePassiveSkill_Counterstrike { get; protected set; }

    /// <summary>Whether the kind gathers at all: by default while its value is above 0 and no strike runs.</summary>
    protected virtual bool IsArmed => !isActivePassiveSkill_Counterstrike && info > 0;

    protected override void SetupSkill()
    {
        (damage_taking, isDelay, tmpTimeDelay, isActivePassiveSkill_Counterstrike) = (0, false, 0, false);
        ship.parameterShip.isImperishable = false;
    }

    /// <summary>Every hull hit's damage.</summary>
    public void GetDamage(float damage)
    {
        if (damage <= 0 || isDelay || !IsArmed)
            return;
        damage_taking += damage;
        if (damage_taking < info)
            return;
        damage_taking = 0;
        isDelay = true;
        tmpTimeDelay = 0;
        ship.parameterShip.isImperishable = true;
        Strike();
    }

    /// <summary>The tick: the invulnerability's timer. Kinds add their strike's frame after it.</summary>
    public override void ActiveSkill()
    {
        if (!isDelay)
            return;
        tmpTimeDelay += Clock.Delta;
        if (timeDelay > tmpTimeDelay)
            return;
        (isDelay, tmpTimeDelay) = (false, 0);
        ship.parameterShip.isImperishable = false;
    }

    protected abstract void Strike();
}
