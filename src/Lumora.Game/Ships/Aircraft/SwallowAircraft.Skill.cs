/*
 * Times the skill and fires its wave. InitSkillActive sets the wave's damage and the shots per
 * burst, ActiveSkill restarts the clock and fires a first burst at once, and UpdateSkill adds
 * further bursts until timeLiveSkillActive is reached, then clears both flags before calling
 * DisActiveSkill.
 */
namespace Lumora.Game.Ships.Aircraft;

// The skill: bursts of blades at the skill's interval; a higher level throws more blades a burst.
public sealed partial class SwallowAircraft
{
    private const float BurstGapSeconds = 0.4f;

    private float time;
    private int index = 1;

    public bool isActiveSkill { get; private set; }

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public int numberTurnShoot { get; private set; }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        multiBulletController.listWave[WaveSkill].SetDamage(Damage * (1 + dameBonusSkillActive));
        // The tier runs from 0 to 2, so a burst has one to three shots; level 3 gives tier 1 and
        // two shots.
        numberTurnShoot = SkillTier.Of(SaveData.GetLevelSkillActiveShip(id)) + 1;
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        isActiveSkill = true;
        (index, time) = (1, 0);
        Run(Burst(numberTurnShoot));
        isUsingSkill = true;
    }

    private void UpdateSkill()
    {
        if (!isActiveSkill)
            return;
        time += Clock.Delta;
        if (time < timeLiveSkillActive)
        {
            // Comparing with a multiple of the interval keeps late frames from delaying later
            // bursts.
            if (time <= timeShootSkillActive * index)
                return;
            index++;
            Run(Burst(numberTurnShoot));
            return;
        }
        isActiveSkill = isUsingSkill = false;
        DisActiveSkill();
    }

    private IEnumerator<Wait> Burst(int turns)
    {
        for (int turn = 0; turn < turns; turn++)
        {
            multiBulletController.Shoot(WaveSkill);
            yield return Wait.Seconds(BurstGapSeconds);
        }
    }
}
