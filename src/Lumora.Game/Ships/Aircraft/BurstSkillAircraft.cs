namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// An aircraft whose skill fires bursts of its skill wave at the skill's interval, a higher skill tier firing more a
/// burst, while its own gun is silent and no hit counts.
/// </summary>
public abstract class BurstSkillAircraft : ShipController
{
    private float time;
    private int index = 1;

    public bool isActiveSkill { get; private set; }

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public int numberTurnShoot { get; private set; }

    /// <summary>The gun whose <see cref="SkillWave"/> the bursts fire.</summary>
    protected abstract MultiBulletController SkillGun { get; }

    protected abstract int SkillWave { get; }

    /// <summary>Seconds between two volleys of a burst; each kind gives its own default.</summary>
    [Range(0, 10)]
    public float burstGapSeconds;

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        SkillGun.listWave[SkillWave].SetDamage(Damage * (1 + dameBonusSkillActive));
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

    protected void UpdateSkill()
    {
        if (!isActiveSkill)
            return;
        time += Clock.Delta;
        if (time < timeLiveSkillActive)
        {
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
            SkillGun.Shoot(SkillWave);
            yield return Wait.Seconds(burstGapSeconds);
        }
    }
}
