using Lumora.Game.Bullets.Player;
using Lumora.Game.Ships.Aircraft.Parrot;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// Rows of feathers that its lines of fire choose, and a mini-ship on its back that turns to aim two more at an enemy.
/// Its skill brings a great parrot to the top of the screen, which showers stars in every direction.
/// </summary>
public sealed class ParrotAircraft : ShipController, IValidated
{
    private const int WaveRight = 3;
    private const int WaveLeft = 4;

    /// <summary>The speeds of the feathers and the times between shots, without and with the power-up.</summary>
    [Range(0, 100)]
    public float bulletSpeed = 15;

    [Range(0, 100)]
    public float bulletSpeedPow = 20;

    [Range(0, 10, AboveMin = true)]
    public float timeShotNormal = 0.09f;

    [Range(0, 10, AboveMin = true)]
    public float timeShotPow = 0.06f;

    /// <summary>Degrees of the side rows: at rest, and the bounds of their sweep in a power-up.</summary>
    [Range(0, 360)]
    public float rightRest = 358;

    [Range(0, 360)]
    public float rightLeast = 350;

    [Range(0, 360)]
    public float leftRest = 2;

    [Range(0, 360)]
    public float leftMost = 10;

    /// <summary>Degrees that the mini-ship spins in each frame of a power-up.</summary>
    [Range(-360, 360)]
    public float powerSpin = -3;

    private static readonly Vector2 SkillEffectPlace = new(0, 8.2f);

    /// <summary>Units below the top edge where the great parrot appears.</summary>
    [Range(0, 12.8)]
    public float supportBelowTop = 4.5f;

    public required Node transMiniShip;
    public required WaveParrot waveSpecial1;
    public required WaveParrot waveSpecial2;
    public required Template prefabSupport;
    public required Template prefabSkillEffect;

    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_Nominal skill_Nominal;
    public required InfoPassiveSkill_Counterstrike_Powerup skill_Counterstrike_Powerup;

    /// <summary>The mini-ship's target search: a box of this size about this centre.</summary>
    public Vector2 sizeFind = new(7.2f, 12.8f);
    public Vector2 pointCenter;

    /// <summary>Degrees a second at which the side rows sweep in a power-up.</summary>
    public float speedRo = 30;

    private float time;
    private float timeShoot;

    public MultiBulletController multiBulletController { get; private set; } = null!;
    public WaveParrot waveLeft { get; private set; } = null!;
    public WaveParrot waveRight { get; private set; } = null!;

    /// <summary>Lines of fire that choose the waves. The item effects change it; the base's stays the level's.</summary>
    public new int aoe { get; private set; }

    /// <summary>The power-up form that the gun was last set for.</summary>
    public bool isPow { get; private set; }
    public Collider? colFind { get; private set; }
    public SupportParrot? support { get; private set; }
    public Node? objEffSkill { get; private set; }
    public bool isUsingSkill { get; private set; }

    /// <summary>Seconds between two showers of the great parrot.</summary>
    public float timeShootSkill { get; private set; }
    public float angleMiniship { get; private set; }
    public bool isRotationRight_Right { get; private set; } = true;
    public bool isRotationRight_Left { get; private set; } = true;

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_Nominal.Init(this, TypeSkillPassive.Nominal);
        skill_Counterstrike_Powerup.Init(this, TypeSkillPassive.Counterstrike_Powerup);
        waveSpecial1.Init(this, false);
        waveSpecial2.Init(this, false);
        multiBulletController = (MultiBulletController)shipData.bulletController!;
        waveLeft = (WaveParrot)multiBulletController.listWave[WaveLeft];
        waveRight = (WaveParrot)multiBulletController.listWave[WaveRight];
        SetAoe(base.aoe);
        isUsingSkill = false;
        InitSkillActive(id);
    }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        objEffSkill = objEffSkill.IfAlive ?? prefabSkillEffect.Instantiate();
        objEffSkill.Position = SkillEffectPlace;
        objEffSkill.SetActive(false);
        timeShootSkill = SaveData.GetLevelSkillActiveShip(id) switch
        {
            <= 1 => 0.125f,
            <= 4 => 0.075f,
            _ => 0.05f,
        };
    }

    public override void SetAoe(int bulletNum) => aoe = bulletNum;

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        tmpTimeShot += Clock.Delta;
        FollowPowerUp();
        RotationMiniShip();
        if (tmpTimeShot <= timeShot)
            return;
        tmpTimeShot = 0;
        SoundShoot();
        FireByLines();
        waveSpecial1.Shot();
        waveSpecial2.Shot();
    }

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Counterstrike_Powerup.ActiveSkill();
        UpdateSkill();
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike_Powerup.GetDamage(atk);

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        timeShoot = 0;
        if (support.IfAlive is not { } parrot)
            support = prefabSupport.Instantiate<SupportParrot>(new Vector2(0, PlayArea.Top - supportBelowTop));
        else
            parrot.Node.SetActive(true);
        objEffSkill?.SetActive(true);
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        objEffSkill?.SetActive(false);
        support?.DisActiveSkill();
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Turns the mini-ship: spinning in a power-up, else onto its target, else straight ahead while it seeks one.</summary>
    public void RotationMiniShip()
    {
        if (parameterShip.isPow)
        {
            transMiniShip.LocalAngle += powerSpin;
            AimMiniShip(transMiniShip.LocalAngle, turnShip: false);
            waveRight.m_angle = Sweep(waveRight.m_angle, rightLeast, rightRest, isRotationRight_Right, out bool right);
            waveLeft.m_angle = Sweep(waveLeft.m_angle, leftRest, leftMost, isRotationRight_Left, out bool left);
            (isRotationRight_Right, isRotationRight_Left) = (right, left);
            return;
        }

        // The mini-ship keeps its target, wherever it goes, while it lives.
        if (colFind is { Enabled: true } target && target.Node.ActiveInHierarchy)
        {
            var from = transMiniShip.Position;
            float dx = target.Node.Position.X - from.X + target.offset.X;
            float dy = target.Node.Position.Y - from.Y + target.offset.Y;
            AimMiniShip(MathF.Atan2(dy, dx) * 57.29578f - 90, turnShip: true);
            return;
        }

        AimMiniShip(0, turnShip: true);
        colFind = Overlap.Box(pointCenter, sizeFind, 0, LayerMasks.Enemies);
    }

    public void Validate(ContentCheck check) =>
        check.Require(
            listBulletController.TrueForAll(gun =>
                gun is MultiBulletController { listWave.Count: > WaveLeft } multi
                && multi.listWave[WaveRight] is WaveParrot
                && multi.listWave[WaveLeft] is WaveParrot
            ),
            "each gun needs five waves, the fourth and fifth a WaveParrot",
            nameof(listBulletController)
        );

    private void AimMiniShip(float angle, bool turnShip)
    {
        angleMiniship = angle;
        waveSpecial1.m_angle = waveSpecial2.m_angle = angle;
        if (turnShip)
            transMiniShip.LocalAngle = angle;
    }

    // One step of a sweep between two bounds; the step that crosses a bound is taken back and the sweep turns.
    private float Sweep(float angle, float least, float most, bool isRising, out bool stillRising)
    {
        float step = speedRo * Clock.Delta;
        float next = angle + (isRising ? step : -step);
        stillRising = isRising;
        if (next > most || next < least)
        {
            stillRising = !isRising;
            next = angle + (isRising ? -step : step);
        }
        return next;
    }

    // 4: the inner and centre rows; 5: all three; 6: the inner, centre and sides; 7: everything; else the outer pair.
    private void FireByLines()
    {
        ReadOnlySpan<int> waves = aoe switch
        {
            4 => [1, 2],
            5 => [0, 1, 2],
            6 => [1, 2, 3, 4],
            7 => [0, 1, 2, 3, 4],
            _ => [0, 2],
        };
        foreach (int wave in waves)
            multiBulletController.Shoot(wave);
    }

    private void FollowPowerUp()
    {
        if (isPow == parameterShip.isPow)
            return;
        isPow = parameterShip.isPow;
        float speed = isPow ? bulletSpeedPow : bulletSpeed;
        foreach (var wave in multiBulletController.listWave)
            wave.m_bulletSpeed = speed;
        waveSpecial1.m_bulletSpeed = waveSpecial2.m_bulletSpeed = speed;
        timeShot = isPow ? timeShotPow : timeShotNormal;
        if (isPow)
            return;
        waveRight.m_angle = rightRest;
        waveLeft.m_angle = leftRest;
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        if (time >= timeLiveSkillActive)
        {
            isUsingSkill = false;
            DisActiveSkill();
            return;
        }
        timeShoot += Clock.Delta;
        if (timeShoot <= timeShootSkill)
            return;
        support?.Shoot();
        timeShoot = 0;
    }
}
