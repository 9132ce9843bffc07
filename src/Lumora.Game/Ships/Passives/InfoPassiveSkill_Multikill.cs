namespace Lumora.Game.Ships.Passives;

/// <summary>
/// Kills in quick succession stack an attack bonus, in percent of the attack a stack, up to three stacks. The window
/// closes a few seconds after the last stacking kill and takes the whole bonus back.
/// </summary>
public sealed class InfoPassiveSkill_Multikill : BaseInfoPassiveSkill
{
    /// <summary>The most stacks of the bonus.</summary>
    [Range(0, 100)]
    public int mostStacks = 3;

    /// <summary>Seconds that a window stays open after its last stack.</summary>
    public float timeBonus = 5;

    public int numATKUP { get; private set; }
    public float atkBosnus { get; private set; }
    public float atkBaseBosnus { get; private set; }
    public float tmpTime { get; private set; }
    public bool isActiveSkill { get; private set; }

    // A new life computes its attack afresh, so a bonus held at the death must not be taken back from it later.
    protected override void SetupSkill()
    {
        atkBaseBosnus = info * ship.Damage / 100;
        (isActiveSkill, numATKUP, atkBosnus, tmpTime) = (false, 0, 0, 0);
    }

    /// <summary>Once for each kill.</summary>
    public override void ActiveSkill()
    {
        if (isActiveSkill && numATKUP >= mostStacks)
            return;
        isActiveSkill = true;
        numATKUP++;
        atkBosnus += atkBaseBosnus;
        AddAttack(atkBaseBosnus);
        tmpTime = 0;
    }

    /// <summary>Every frame.</summary>
    public void UpdateTime()
    {
        if (!isActiveSkill)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime < timeBonus)
            return;
        isActiveSkill = false;
        AddAttack(-atkBosnus);
        (atkBosnus, numATKUP) = (0, 0);
    }
}
