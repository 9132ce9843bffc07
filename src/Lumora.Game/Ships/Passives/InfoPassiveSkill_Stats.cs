namespace Lumora.Game.Ships.Passives;

/// <summary>Widens the Linnet's spread: the aircraft reads the value, in tenths of a fan's degrees plus two.</summary>
public sealed class InfoPassiveSkill_RangeUP : BaseInfoPassiveSkill;

/// <summary>Attack, added at set-up.</summary>
public sealed class InfoPassiveSkill_ATK : BaseInfoPassiveSkill
{
    protected override void SetupSkill() => AddAttack(info);
}

/// <summary>Hit points, added at set-up.</summary>
public sealed class InfoPassiveSkill_HealthUP : BaseInfoPassiveSkill
{
    protected override void SetupSkill()
    {
        ship.maxHp += info;
        ship.currentHp += info;
    }
}

/// <summary>Every score gain rises by the value, in percent.</summary>
public sealed class InfoPassiveSkill_Nominal : BaseInfoPassiveSkill
{
    protected override void SetupSkill() => ship.parameterShip.perCentUpScore_PassiveSkill = info;
}

/// <summary>Every hit is lessened by the value, in percent, before shields or hull see it.</summary>
public sealed class InfoPassiveSkill_Fortified_Armor : BaseInfoPassiveSkill
{
    public float Lessen(float atk) => atk > 0 && info > 0 ? atk * (1 - info / 100) : atk;
}
