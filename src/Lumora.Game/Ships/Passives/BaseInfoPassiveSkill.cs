namespace Lumora.Game.Ships.Passives;

/// <summary>
/// A passive skill on an aircraft. The aircraft sets it up at every life; its level comes from the save and turns
/// into one number, the value, which each kind reads in its own unit.
/// </summary>
public abstract class BaseInfoPassiveSkill : Component
{
    /// <summary>The value at the saved level; 0 while the skill is locked.</summary>
    public float info { get; private set; }
    public int levelPassiveSkill { get; private set; }
    public TypeSkillPassive typePassiveSkill { get; private set; }
    public ShipController ship { get; private set; } = null!;

    protected bool IsOpen => levelPassiveSkill > 0;

    protected static GameController Game => GameController.Instance;

    /// <summary>Loads the level and the value, then sets the kind up afresh.</summary>
    public void Init(ShipController ship, TypeSkillPassive typePassiveSkill)
    {
        (this.ship, this.typePassiveSkill) = (ship, typePassiveSkill);
        levelPassiveSkill = SaveData.GetCurrentLevelSkillPassiveShip(ship.id, typePassiveSkill);
        info = Helper.PassiveValue(ship.id, typePassiveSkill);
        SetupSkill();
    }

    /// <summary>The kind's own set-up; resets its timers.</summary>
    protected virtual void SetupSkill() { }

    /// <summary>The kind's action, from the hook that its aircraft gives it.</summary>
    public virtual void ActiveSkill() { }

    /// <summary>Adds to the aircraft's attack in a way that a change of level keeps.</summary>
    protected void AddAttack(float amount)
    {
        ship.Damage += amount;
        ship.DamageBonus += amount;
    }
}
