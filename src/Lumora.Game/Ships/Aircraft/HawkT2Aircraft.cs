using Lumora.Game.Ships.Passives;
using Lumora.Game.Ships.Skills;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A heavy striker whose gun throws boomerangs that cut on the way out, burn while they hang and cut again on the
/// way back. Its skill turns it dark and hammers every enemy on the screen.
/// </summary>
public sealed partial class HawkT2Aircraft : ShipController, IValidated
{
    /// <summary>Seconds between two shots of its gun.</summary>
    [Range(0, 10, AboveMin = true)]
    public float baseTimeShot = 0.3f;

    private const int WaveNormal = 0;
    private const int WavePow = 1;

    public required InfoPassiveSkill_Rocket skill_Rocket;
    public required InfoPassiveSkill_Not_A_Scratch skill_Not_A_Scratch;
    public required InfoPassiveSkill_Defence skill_Defence;
    public required InfoPassiveSkill_Counterstrike_Powerup skill_Counterstrike_Powerup;

    /// <summary>The darkening of each skin's model.</summary>
    public List<FlashEffect> listFlashEff = [];

    private bool isPow;

    public MultiBulletController bulletController { get; private set; } = null!;

    public override void InitInfor()
    {
        base.InitInfor();
        skill_Rocket.Init(this, TypeSkillPassive.Rocket);
        skill_Not_A_Scratch.Init(this, TypeSkillPassive.Not_A_Scratch);
        skill_Defence.Init(this, TypeSkillPassive.Defence);
        skill_Counterstrike_Powerup.Init(this, TypeSkillPassive.Counterstrike_Powerup);
        bulletController = (MultiBulletController)shipData.bulletController!;
        SetAoe(aoe);
        timeShot = baseTimeShot;
        // A life that ended in a power-up must not halve the new life's fire rate again.
        isPow = false;
        InitSkillActive(id);
    }

    public override void SetAoe(int bulletNum) => bulletController.listWave[WaveNormal].m_bulletNum = bulletNum;

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        if (idSkin == 0)
            NormalShoot();
        else
            SkinShoot();
        skill_Rocket.ActiveSkill();
        skill_Counterstrike_Powerup.ActiveSkill();
    }

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Defence.ActiveSkill();
        UpdateSkill();
    }

    public void Validate(ContentCheck check)
    {
        check.Require(
            listBulletController.Count > 1
                && listBulletController[1] is MultiBulletController { listWave.Count: > WavePow },
            "the skin's gun needs a normal wave and a power wave",
            nameof(listBulletController)
        );
        check.Require(
            listFlashEff.Count >= listAnimationShipController.Count,
            "listFlashEff needs one for each model",
            nameof(listFlashEff)
        );
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj)
    {
        skill_Counterstrike_Powerup.GetDamage(atk);
        skill_Not_A_Scratch.ActiveSkill();
    }

    private void NormalShoot()
    {
        if (!IsShotDue())
            return;
        SoundShoot();
        bulletController.Shoot();
    }

    // The skin throws its power boomerangs twice as often while the power-up runs.
    private void SkinShoot()
    {
        if (IsShotDue())
        {
            SoundShoot();
            bulletController.Shoot(parameterShip.isPow ? WavePow : WaveNormal);
        }
        if (isPow == parameterShip.isPow)
            return;
        isPow = parameterShip.isPow;
        timeShot = isPow ? timeShot * 0.5f : timeShot * 2;
    }
}
