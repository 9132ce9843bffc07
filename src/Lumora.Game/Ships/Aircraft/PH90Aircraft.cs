/*
 * Runs the Phoenix's gun, its passives and the switch between normal fire and a surge. InitInfor
 * must come first, since it finds the two waves that SetAoe and SetSpeed write to. After that,
 * Shoot fires when a shot is due and then picks the surge's driver: a power-up holds the surge
 * numbers for as long as it lasts, otherwise a clock alternates waiting and surging. The active
 * skill shares isUsingSkill with this code, which silences Shoot and drops hits until UpdateState
 * runs the skill's time out.
 */
using Lumora.Game.Bullets.Player;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// The Phoenix: two sprays of fire that now and then surge into more, faster and tighter bullets; flying blades
/// circle it for a while, and its skill spreads burning wings over the screen.
/// </summary>
public sealed partial class PH90Aircraft : ShipController, IValidated
{
    /// <summary>
    /// Bullets in each wave during a surge or a power-up. It is distinct from maxAoe, which the
    /// trial mode copies into aoe.
    /// </summary>
    public int MaxAoe = 6;
    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_FlyingWord skill_FlyingWord;
    public required InfoPassiveSkill_Emergency_Repair skill_Emergency_Repair;
    public required InfoPassiveSkill_Counterstrike_Powerup skill_Counterstrike_Invincible_powerup;

    /// <summary>
    /// Remembers that the power-up's numbers are already set, so they are written once as it begins
    /// and undone once as it ends.
    /// </summary>
    private bool isPow;

    public MultiBulletController bulletController { get; private set; } = null!;
    public WaveShipPH90 wave1 { get; private set; } = null!;
    public WaveShipPH90 wave2 { get; private set; } = null!;

    /// <summary>Seconds between surges, and of one.</summary>
    public float timeCoutDown_State_Bullet2 { get; private set; }
    public float duration_State_Bullet2 { get; private set; }
    /// <summary>
    /// One clock for both phases: seconds since the last surge began or ended, leaving out the time
    /// spent in a power-up or the skill.
    /// </summary>
    public float tmpTimeChangeStatusBullet { get; private set; }

    /// <summary>The gun surges.</summary>
    public bool isChangeStatusBullet { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_FlyingWord.Init(this, TypeSkillPassive.FlyingWord);
        skill_Emergency_Repair.Init(this, TypeSkillPassive.Emergency_Repair);
        skill_Counterstrike_Invincible_powerup.Init(this, TypeSkillPassive.Counterstrike_Powerup);
        (isChangeStatusBullet, tmpTimeChangeStatusBullet, isPow) = (false, 0, false);
        var config = Manager.dataSkillPH90;
        var byLevel = config.timeCoutDown_State_Bullet2;
        // Level 1 reads the first entry, and levels past the table keep the last: with five
        // entries, level 7 reads index 4. The level must be at least 1 and the table not empty.
        timeCoutDown_State_Bullet2 = byLevel[Math.Min(CurrentLevel, byLevel.Length) - 1];
        duration_State_Bullet2 = config.duration_State_Bullet2;
        bulletController = (MultiBulletController)shipData.bulletController!;
        wave1 = (WaveShipPH90)bulletController.listWave[0];
        wave2 = (WaveShipPH90)bulletController.listWave[1];
        SetAoe(aoe);
        SetSpeed(false);
        InitSkillActive(id);
    }

    /// <summary>
    /// Writes to the waves only and leaves aoe alone, so SetAoe(aoe) can bring back the normal
    /// count after a surge.
    /// </summary>
    public override void SetAoe(int bulletNum)
    {
        wave1.m_bulletNum = bulletNum;
        wave2.m_bulletNum = bulletNum;
    }

    /// <summary>The surge's numbers, or the normal ones.</summary>
    public void SetSpeed(bool isMax)
    {
        foreach (var wave in (ReadOnlySpan<WaveShipPH90>)[wave1, wave2])
        {
            wave.m_randomRangeSize = isMax ? 10 : 20;
            wave.m_randomSpeedMin = isMax ? 25 : 15;
            wave.m_randomSpeedMax = isMax ? 30 : 20;
        }
        // Normally the two waves have different delay ceilings; a surge removes both.
        wave1.m_randomDelayMax = isMax ? 0 : 0.01f;
        wave2.m_randomDelayMax = isMax ? 0 : 0.04f;
    }

    public override void Shoot()
    {
        // Leaving here also stops the surge clock and the flying blades' update while the skill
        // runs.
        if (isUsingSkill)
            return;
        if (IsShotDue())
        {
            SoundShoot();
            bulletController.Shoot();
        }
        // Comes after the volley, so a change of numbers first shows in the next one.
        if (parameterShip.isPow)
            SurgeForPowerUp();
        else
            CountSurge();
        skill_FlyingWord.ActiveSkill();
    }

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
    }

    public override void SetMaxSkillPassiveModeTrial() => aoe = maxAoe;

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Counterstrike_Invincible_powerup.ActiveSkill();
        // The skill's time is counted here because Shoot returns early while it runs.
        UpdateSkill();
    }

    public void Validate(ContentCheck check)
    {
        foreach (var gun in listBulletController)
            check.Require(
                gun is MultiBulletController { listWave: [WaveShipPH90 left, WaveShipPH90 right, ..] }
                    && left.m_bulletNum >= 4
                    && right.m_bulletNum >= 4,
                "each gun needs two WaveShipPH90 waves of at least four bullets, so that each quarter has its share",
                nameof(listBulletController)
            );
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj)
    {
        skill_Emergency_Repair.ActiveSkill();
        skill_Counterstrike_Invincible_powerup.GetDamage(atk);
    }

    private void SurgeForPowerUp()
    {
        if (isPow)
            return;
        isPow = true;
        SetAoe(MaxAoe);
        SetSpeed(true);
    }

    // The surge's clock stands still during a power-up and goes on from where it stood.
    private void CountSurge()
    {
        if (isPow)
        {
            isPow = false;
            SetAoe(aoe);
            SetSpeed(false);
        }
        // Adds one frame's time, so Shoot must run once a frame for the seconds to be true.
        tmpTimeChangeStatusBullet += Clock.Delta;
        if (isChangeStatusBullet)
        {
            // With a duration of 3, the surge goes on at 2.99 and ends at 3 or just past it. The
            // clock then restarts from zero and the excess is dropped.
            if (tmpTimeChangeStatusBullet < duration_State_Bullet2)
                return;
            (isChangeStatusBullet, tmpTimeChangeStatusBullet) = (false, 0);
            SetAoe(aoe);
            SetSpeed(false);
        }
        else if (tmpTimeChangeStatusBullet >= timeCoutDown_State_Bullet2)
        {
            (isChangeStatusBullet, tmpTimeChangeStatusBullet) = (true, 0);
            SetAoe(MaxAoe);
            SetSpeed(true);
        }
    }
}
