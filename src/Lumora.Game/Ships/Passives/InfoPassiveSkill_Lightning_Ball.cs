using Lumora.Game.Ships.Aircraft.Lightning;

namespace Lumora.Game.Ships.Passives;

/// <summary>Lights the aircraft's ball of lightning for a few seconds after each longer wait.</summary>
public sealed class InfoPassiveSkill_Lightning_Ball : BaseInfoPassiveSkill
{
    public required SkillLightningBall gSkill;

    /// <summary>Seconds that the ball burns, and seconds between two.</summary>
    public float timeHoldSkill = 5;
    public float timeActiveSkill = 10;

    public float tmpTimeSkill { get; private set; }
    public bool isActiveSkillRealing { get; private set; }

    protected override void SetupSkill()
    {
        if (IsOpen)
            ship.dameSkillPassive = info + ship.Damage;
        gSkill.Init();
        (isActiveSkillRealing, tmpTimeSkill) = (false, 0);
    }

    public override void ActiveSkill()
    {
        if (!IsOpen)
            return;
        tmpTimeSkill += Clock.Delta;
        if (tmpTimeSkill <= (isActiveSkillRealing ? timeHoldSkill : timeActiveSkill))
            return;
        tmpTimeSkill = 0;
        isActiveSkillRealing = !isActiveSkillRealing;
        if (isActiveSkillRealing)
            gSkill.SetStartSkill();
        else
            gSkill.SetEndSkill();
    }
}
