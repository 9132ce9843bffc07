using Lumora.Game.Ships.Aircraft.DarkBat;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// Six waves that its lines of fire choose among, the three heavy ones alone in a power-up. Its skill darkens the
/// sky and sends streams of bats across the screen from its edges and corners.
/// </summary>
public sealed class DarkBatAircraft : ShipController, IValidated
{
    private const int Waves = 6;

    /// <summary>Bats of one batch.</summary>
    [Range(0, 50)]
    public int batsPerBatch = 5;

    /// <summary>Units that the start points lie outside the screen's edges.</summary>
    [Range(0, 20)]
    public float outside = 3;

    /// <summary>Units in from the top and the bottom of the start points at the sides.</summary>
    [Range(0, 12.8)]
    public float cornerDrop = 2;

    /// <summary>The power-up effects of the skins other than the first.</summary>
    public List<Particles> listFxPow = [];

    /// <summary>One bat of the skill; the pool copies it.</summary>
    public required Template prefabBat;

    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_BlackHole skill_BlackHole;
    public required InfoPassiveSkill_Counterstrike_Powerup skill_Counterstrike_Powerup;

    private readonly List<InfoPos> scratch = [];
    private bool isActiveFxPow;
    private float time;

    public MultiBulletController bulletController { get; private set; } = null!;

    /// <summary>The power-up form that the gun's numbers were last set for.</summary>
    public bool isPow { get; private set; }
    public bool isActiveSkill { get; private set; }
    public bool isUsingSkill { get; private set; }

    /// <summary>Seconds between two bats.</summary>
    public float timeWait { get; private set; }

    /// <summary>The eight places that bats set out from.</summary>
    public List<InfoPos> listv3SqawnSkills { get; } = [];

    /// <summary>The five places of the batch in flight, in their order.</summary>
    public List<InfoPos> listSqawnBat { get; } = [];

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_BlackHole.Init(this, TypeSkillPassive.BlackHole);
        skill_Counterstrike_Powerup.Init(this, TypeSkillPassive.Counterstrike_Powerup);
        bulletController = (MultiBulletController)shipData.bulletController!;
        isActiveSkill = isUsingSkill = false;
        InitSkillActive(id);
    }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        timeWait = SaveData.GetLevelSkillActiveShip(id) switch
        {
            <= 1 => 0.125f,
            <= 4 => 0.075f,
            _ => 0.05f,
        };
    }

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        if (IsShotDue())
        {
            SoundShoot();
            ProcessShot();
        }
        skill_BlackHole.ActiveSkill();
        skill_Counterstrike_Powerup.ActiveSkill();
    }

    public override void Die()
    {
        base.Die();
        skill_BlackHole.HideSkill();
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike_Powerup.GetDamage(atk);

    /// <summary>One volley: the heavy waves in a power-up, else those of the lines of fire.</summary>
    public void ProcessShot()
    {
        if (parameterShip.isPow)
        {
            if (!isPow)
                SetPowerForm(true);
            Fire(3, 4, 5);
            return;
        }
        if (isPow)
            SetPowerForm(false);
        Fire(WavesOf(aoe));
    }

    /// <summary>The waves that a number of lines of fire fires, in a fight and in the hangar alike.</summary>
    public static ReadOnlySpan<int> WavesOf(int lines) =>
        lines switch
        {
            2 => [0],
            3 => [0, 2],
            4 => [0, 1],
            5 => [3, 4, 5],
            _ => [],
        };

    public override void ActiveWing(bool isActive)
    {
        if (idSkin > 0)
            ActiveFxPow(isActive);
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
        UpdateSkill();
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isActiveSkill = isUsingSkill = true;
        GetPositionSqawnBat(batsPerBatch);
        Run(ReleaseBats());
        Game.ActiveBgSkillBat(true);
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        Game.ActiveBgSkillBat(false);
    }

    /// <summary>Draws a batch of different start places in a random order.</summary>
    public void GetPositionSqawnBat(int count)
    {
        listSqawnBat.Clear();
        scratch.Clear();
        scratch.AddRange(listv3SqawnSkills);
        for (int i = 0; i < count && scratch.Count > 0; i++)
        {
            int pick = Dice.Range(0, scratch.Count);
            listSqawnBat.Add(scratch[pick]);
            scratch.RemoveAt(pick);
        }
    }

    public void Validate(ContentCheck check) =>
        check.Require(
            listBulletController.TrueForAll(gun => gun is MultiBulletController { listWave.Count: >= Waves }),
            "each gun needs six waves",
            nameof(listBulletController)
        );

    protected override void OnEnable()
    {
        if (listv3SqawnSkills.Count > 0)
            return;
        float left = PlayArea.Left - outside;
        float right = PlayArea.Right + outside;
        listv3SqawnSkills.AddRange([
            new(PosInstanceBat.posTop, new(0, PlayArea.Top + outside)),
            new(PosInstanceBat.posLeftTop, new(left, PlayArea.Top - cornerDrop)),
            new(PosInstanceBat.posCenterLeft, new(left, 0)),
            new(PosInstanceBat.posBottomL, new(left, PlayArea.Bottom + cornerDrop)),
            new(PosInstanceBat.posBottom, new(0, PlayArea.Bottom - outside)),
            new(PosInstanceBat.posBottomRight, new(right, PlayArea.Bottom + cornerDrop)),
            new(PosInstanceBat.posCenterRight, new(right, 0)),
            new(PosInstanceBat.posTopRight, new(right, PlayArea.Top - cornerDrop)),
        ]);
    }

    private void Fire(params ReadOnlySpan<int> waves)
    {
        foreach (int wave in waves)
            bulletController.Shoot(wave);
    }

    // Doubles the bullets' speed and the rate of fire, or undoes that.
    private void SetPowerForm(bool isOn)
    {
        isPow = isOn;
        float factor = isOn ? 2 : 0.5f;
        foreach (var wave in bulletController.listWave)
            wave.m_bulletSpeed *= factor;
        timeShot /= factor;
    }

    // A batch once begun is finished, even when the skill ends during it.
    private IEnumerator<Wait> ReleaseBats()
    {
        while (isUsingSkill)
        {
            foreach (var place in listSqawnBat)
            {
                Game.poolController.GetPoolSkillDarkBat(place.pos, prefabBat).Init(place.indexPos);
                yield return Wait.Seconds(timeWait);
            }
            GetPositionSqawnBat(batsPerBatch);
        }
    }

    private void UpdateSkill()
    {
        if (!isActiveSkill)
            return;
        time += Clock.Delta;
        if (time < timeLiveSkillActive)
            return;
        isActiveSkill = isUsingSkill = false;
        DisActiveSkill();
    }

    private void ActiveFxPow(bool isActive) => PowerUpEffects.Switch(listFxPow, isActive, ref isActiveFxPow);
}
