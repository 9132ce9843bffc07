/*
 * Both side waves share one timer and fire together. SetupSkill prepares them with the damage and
 * a rocket count taken from the level, and ActiveSkill fires them each time the wait has passed.
 */
using Lumora.Game.Bullets.Skills;

namespace Lumora.Game.Ships.Passives;

/// <summary>Every few seconds a salvo of homing rockets from both sides; more of them at higher levels.</summary>
public sealed class InfoPassiveSkill_Rocket : BaseInfoPassiveSkill
{
    public required WaveSkillShip4 waveL;
    public required WaveSkillShip4 waveR;

    /// <summary>Seconds between salvos.</summary>
    public float timeCoundownPassiveSkillRocket = 5;

    public float tmpTimePassiveSkillRocket { get; private set; }

    protected override void SetupSkill()
    {
        tmpTimePassiveSkillRocket = 0;
        // A closed skill leaves the waves without Init; ActiveSkill makes the same check before it
        // fires them.
        if (!IsOpen)
            return;
        ship.dameSkillPassive = info + ship.Damage;
        // The count is for each side: level 4 sets 1, level 5 sets 2 and level 10 sets 3.
        int rockets = levelPassiveSkill switch
        {
            <= 4 => 1,
            <= 9 => 2,
            _ => 3,
        };
        foreach (var wave in (ReadOnlySpan<WaveSkillShip4>)[waveL, waveR])
        {
            wave.Init(ship, false);
            wave.m_bulletNum = rockets;
        }
    }

    public override void ActiveSkill()
    {
        if (!IsOpen)
            return;
        tmpTimePassiveSkillRocket += Clock.Delta;
        if (tmpTimePassiveSkillRocket <= timeCoundownPassiveSkillRocket)
            return;
        tmpTimePassiveSkillRocket = 0;
        waveL.Shot();
        waveR.Shot();
    }
}
