/*
 * One timer drives two alternating phases, blades away and blades out, and isUsingSkillPassive
 * tells which one is running. SetupSkill picks the blade set for the ship's skin, starts in the
 * away phase and loads both phase lengths from the configuration. ActiveSkill then adds up frame
 * time and flips the phase.
 */
using Lumora.Game.Ships.Skills;

namespace Lumora.Game.Ships.Passives;

/// <summary>Sends the aircraft's flying blades out for a while, then calls them back for a while.</summary>
public sealed class InfoPassiveSkill_FlyingWord : BaseInfoPassiveSkill
{
    /// <summary>The blades, for each skin.</summary>
    public List<SkillPassivePH90> listSkillPassivePH90 = [];

    public SkillPassivePH90? skillPassivePH90 { get; private set; }

    /// <summary>Seconds without the blades, then with them.</summary>
    public float timeActiveSkill { get; private set; }
    public float durationSkill { get; private set; }
    public bool isUsingSkillPassive { get; private set; }
    public float tmpTimeSkillPassive { get; private set; }

    protected override void SetupSkill()
    {
        // The set chosen last time is put away first, since the skin may now select another one.
        skillPassivePH90?.ActiveSkill(false);
        // A skin beyond the list falls back to the last set: with two sets, skin 3 uses index 1.
        // An empty list gives null, and the phases then run without blades.
        skillPassivePH90 =
            listSkillPassivePH90.Count > 0
                ? listSkillPassivePH90[Math.Min(ship.idSkin, listSkillPassivePH90.Count - 1)]
                : null;
        skillPassivePH90?.ActiveSkill(false);
        (isUsingSkillPassive, tmpTimeSkillPassive) = (false, 0);
        if (!IsOpen)
            return;
        var config = Manager.dataSkillPH90;
        (timeActiveSkill, durationSkill) = (config.timeActiveSkill, config.durationSkill);
        ship.dameSkillPassive = info + ship.Damage;
        if (skillPassivePH90 is { } blades)
            blades.dame = ship.dameSkillPassive;
    }

    public override void ActiveSkill()
    {
        if (!IsOpen)
            return;
        tmpTimeSkillPassive += Clock.Delta;
        if (tmpTimeSkillPassive <= (isUsingSkillPassive ? durationSkill : timeActiveSkill))
            return;
        tmpTimeSkillPassive = 0;
        isUsingSkillPassive = !isUsingSkillPassive;
        skillPassivePH90?.ActiveSkill(isUsingSkillPassive);
    }
}
