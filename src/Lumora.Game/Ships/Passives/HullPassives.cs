namespace Lumora.Game.Ships.Passives;

/// <summary>An attack bonus, in percent of the attack, held only while the hull is whole.</summary>
public sealed class InfoPassiveSkill_Not_A_Scratch : BaseInfoPassiveSkill
{
    public float atkBonus { get; private set; }
    public bool isUpATK { get; private set; }

    protected override void SetupSkill()
    {
        atkBonus = ship.Damage * info / 100;
        isUpATK = atkBonus > 0;
        if (isUpATK)
            AddAttack(atkBonus);
    }

    /// <summary>After each hull hit.</summary>
    public override void ActiveSkill()
    {
        bool whole = ship.maxHp <= ship.currentHp;
        if (whole == isUpATK || atkBonus <= 0)
            return;
        isUpATK = whole;
        AddAttack(whole ? atkBonus : -atkBonus);
    }
}

/// <summary>Once a life, a hit that leaves a fifth of the hull or less heals the value in percent of it.</summary>
public sealed class InfoPassiveSkill_Emergency_Repair : BaseInfoPassiveSkill
{
    /// <summary>The share of the maximum hit points below which the hull is low enough to repair.</summary>
    [Range(0, 1)]
    public float lowShare = 0.2f;

    public bool isActive { get; private set; }
    public float hpCheck { get; private set; }
    public float hpBonus { get; private set; }

    protected override void SetupSkill()
    {
        isActive = false;
        hpCheck = ship.maxHp * lowShare;
        hpBonus = ship.maxHp * info / 100;
    }

    /// <summary>After each hull hit.</summary>
    public override void ActiveSkill()
    {
        if (isActive || ship.currentHp <= 0 || ship.currentHp > hpCheck)
            return;
        isActive = true;
        ship.currentHp = MathF.Min(ship.maxHp, ship.currentHp + hpBonus);
        ship.UpdateUIHp();
    }
}

/// <summary>Hit points at set-up, and a little attack for each of the first hull hits of a life.</summary>
public sealed class InfoPassiveSkill_Tough : BaseInfoPassiveSkill
{
    public int numBonusATKMax = 5;
    public float atkBonus = 5;

    public int numBonusATK { get; private set; }

    protected override void SetupSkill()
    {
        numBonusATK = 0;
        ship.maxHp += info;
        ship.currentHp += info;
    }

    /// <summary>After a hull hit that did damage.</summary>
    public override void ActiveSkill()
    {
        if (numBonusATK >= numBonusATKMax)
            return;
        numBonusATK++;
        AddAttack(atkBonus);
    }
}

/// <summary>The first hull hit of a life that did damage raises the attack by the value.</summary>
public sealed class InfoPassiveSkill_Incendiary_ammo : BaseInfoPassiveSkill
{
    public bool isActive { get; private set; }

    protected override void SetupSkill() => isActive = false;

    public override void ActiveSkill()
    {
        if (isActive)
            return;
        isActive = true;
        AddAttack(info);
    }
}
