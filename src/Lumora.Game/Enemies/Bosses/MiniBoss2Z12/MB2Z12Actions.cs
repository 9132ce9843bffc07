using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;
using Pos = Lumora.Game.Enemies.Bosses.MiniBoss2Z12.MB2Z12GunPart.EGunPartPos;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z12;

/// <summary>An attack of the spire; its routines run on after its state is left.</summary>
public abstract class MB2Z12AttackAction : MB2Z12Action
{
    /// <summary>Seconds that a gun takes to turn to its aim.</summary>
    public const float AimSeconds = 0.2f;

    protected static bool IsAlive(MB2Z12GunPart gun) => !gun.isDie && gun.hp > 0;

    /// <summary>The shot of that index in the gun's own set, if it has one.</summary>
    protected static PyxBaseShot? OwnShot(MB2Z12GunPart gun, int index) =>
        gun.bulletController is MultiBulletController own && index < own.listWave.Count ? own.listWave[index] : null;

    /// <summary>Two salvoes of targeting bullets, one from each start point of the body's shots 6 to 8 in turn.</summary>
    protected static IEnumerator<Wait> TargetSalvoes(MiniBoss2Z12Controller boss, Template? prfBullet)
    {
        var shots = boss._multiBulletController.listWave;
        for (int salvo = 0; salvo < 2; salvo++)
        {
            for (int wave = MiniBoss2Z12Controller.FirstTargetShot; wave < MiniBoss2Z12Controller.ShotCount; wave++)
            {
                if (boss.isDie)
                    continue;
                var shot = shots[wave];
                var from = (shot as WaveBulletEnemyBase9)?.tranStartPos?.Position ?? shot.Node.Position;
                PyxObjectPool.instance.GetBullet(prfBullet, from, 0)?.Init(boss);
                yield return Wait.Seconds(0.2f);
            }
            yield return Wait.Seconds(0.3f);
        }
    }
}

/// <summary>Five straight volleys from every lower gun, <see cref="timeBetweenWave"/> apart.</summary>
public sealed class MB2Z12StraightBulletAction : MB2Z12AttackAction
{
    public const int Volleys = 5;

    [Range(0, 10)]
    public float timeBetweenWave = 0.45f;

    public override void OnEnter() => Run(IEAttack());

    private IEnumerator<Wait> IEAttack()
    {
        var guns = _controller.GetGunPartAtPos(Pos.LowerGun);
        foreach (var gun in guns)
        {
            if (IsAlive(gun))
                gun.animatorGun?.Trigger("GunAttack");
        }
        for (int volley = 0; volley < Volleys; volley++)
        {
            foreach (var gun in guns)
            {
                if (IsAlive(gun))
                    OwnShot(gun, 0)?.Shot();
            }
            yield return Wait.Seconds(timeBetweenWave);
        }
        _controller.FinishAttackState();
        yield return Wait.Seconds(0.5f);
        foreach (var gun in guns)
            gun.animatorGun?.Trigger("GunFinish");
    }
}

/// <summary>
/// The middle guns' parallel lasers, each aimed to cross the aircraft's column: a gun right of the tower's centre
/// aims left of the aircraft, the others right of it. The turn ends after a second while the beams burn on.
/// </summary>
public sealed class MB2Z12ParallelLasersAction : MB2Z12AttackAction
{
    /// <summary>A touch of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.06f;

    /// <summary>How far past the aircraft a beam aims, as a share of the gun's distance across to it.</summary>
    [Range(0, 5)]
    public float deltaDistanceRatioY = 0.3f;

    /// <summary>Degrees of random spread of the gun's shot angle.</summary>
    [Range(0, 180)]
    public float deltaAngleRange = 20;

    [Range(0, 30)]
    public float timeActiveLaser = 2;

    public float damage { get; private set; }

    public Routine? coroutineLaser { get; private set; }

    public List<MB2Z12GunPart> guns { get; private set; } = [];

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePercent);
        guns = _controller.GetGunPartAtPos(Pos.MiddleGun);
        coroutineLaser = null;
        foreach (var gun in guns)
        {
            if (IsAlive(gun) && gun.parallelLaser is { } beam)
                beam.damage = damage;
        }
    }

    public override void OnEnter()
    {
        if (coroutineLaser is null)
            coroutineLaser = Run(IELaser());
        Run(IETiming());
    }

    private IEnumerator<Wait> IETiming()
    {
        yield return Wait.Seconds(1);
        _controller.FinishAttackState();
    }

    private IEnumerator<Wait> IELaser()
    {
        for (int i = 0; i < guns.Count; i++)
        {
            if (IsAlive(guns[i]))
                SetAngleStartPoint(guns[i], OwnShot(guns[i], i));
        }
        yield return Wait.Seconds(timeActiveLaser + 1);
        yield return Wait.Frame;
        coroutineLaser = null;
    }

    /// <summary>Turns the gun to cross the aircraft's column and fires its beam; the shot of its place takes the angle.</summary>
    public void SetAngleStartPoint(MB2Z12GunPart gun, PyxBaseShot? wave)
    {
        var from = gun.startPosBullet?.Position ?? gun.Node.Position;
        var ship = PlayerSide.AimPoint;
        float side = from.X > _controller.Node.Position.X ? -1 : 1;
        var aim = new Vector2(ship.X + side * deltaDistanceRatioY * MathF.Abs(from.X - ship.X), ship.Y);
        float angle = AimAngle(from, aim);
        var bone = gun.rotationEnemy;
        bone?.KillTweens();
        bone?.TweenAngle(angle, AimSeconds);
        gun.parallelLaser?.AttackParallelLaser(
            timeActiveLaser,
            () =>
            {
                bone?.KillTweens();
                bone?.TweenLocalAngle(0, 0.1f);
            }
        );
        if (wave is WaveBulletEnemyBase1 row)
            row.m_angle = angle + 180 + Dice.Range(-deltaAngleRange / 2, deltaAngleRange / 2);
    }
}

/// <summary>The lower guns' combo lasers, one after another, each swept to a random angle and burning for 3 s.</summary>
public sealed class MB2Z12SequenceComboLasersAction : MB2Z12AttackAction
{
    public const float Burn = 3;

    [Range(0, 10)]
    public float timeDelayBetween = 0.4f;

    /// <summary>A touch of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.06f;

    public float damage { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePercent);
        foreach (var part in _controller.listGunParts)
        {
            if (part.laser is { } laser)
                laser.damage = damage;
        }
    }

    public override void OnEnter() => Run(IEAttack());

    /// <summary>A right-hand gun sweeps from -40 up to 14 degrees, a left-hand or central one from -15 up to 39.</summary>
    public int RandomAngle(MB2Z12GunPart gun) =>
        gun.Node.Position.X > _controller.Node.Position.X ? Dice.Range(-40, 15) : Dice.Range(-15, 40);

    private IEnumerator<Wait> IEAttack()
    {
        foreach (var gun in _controller.GetGunPartAtPos(Pos.LowerGun))
        {
            int angle = RandomAngle(gun);
            if (!IsAlive(gun))
                continue;
            var bone = gun.rotationEnemy;
            bone?.KillTweens();
            bone?.TweenLocalAngle(angle, AimSeconds);
            if (gun.parallelLaser is { } beam)
            {
                beam.damage = damage;
                beam.AttackParallelLaser(
                    Burn,
                    () =>
                    {
                        bone?.KillTweens();
                        bone?.TweenLocalAngle(0, AimSeconds);
                    }
                );
            }
            yield return Wait.Seconds(timeDelayBetween);
        }
        yield return Wait.Seconds(Burn);
        _controller.FinishAttackState();
    }
}

/// <summary>Two salvoes of targeting bullets from the body; the turn is handed on at once.</summary>
public sealed class MB2Z12TargetShipTwiceAction : MB2Z12AttackAction
{
    public Template? prfBullet;

    public override void OnEnter() => Run(IEAttack());

    private IEnumerator<Wait> IEAttack()
    {
        _controller.FinishAttackState();
        yield return Wait.For(TargetSalvoes(_controller, prfBullet));
    }
}

/// <summary>The first top gun's coupled laser, fired at the aircraft twice.</summary>
public sealed class MB2Z12CoupledLaserAction : MB2Z12AttackAction
{
    public const string ClipFire = "animCoupledLaser";
    public const string ClipHidden = "animHidden";

    /// <summary>Seconds that a shot burns before the gun swings home.</summary>
    public const float Hold = 1.8f;

    /// <summary>A touch of the laser, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.08f;

    public float damage { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePercent);
        foreach (var part in _controller.listGunParts)
        {
            if (part.laser is { } laser)
                laser.damage = damage;
        }
    }

    public override void OnEnter() => Run(IEAttack());

    private IEnumerator<Wait> IEAttack()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var tops = _controller.GetGunPartAtPos(Pos.TopGun);
            if (tops is not [var gun, ..])
                continue;
            float angle = AimAngle(gun.Node.Position, PlayerSide.AimPoint);
            if (
                !_controller.isDie
                && IsAlive(gun)
                && Node.ActiveInHierarchy
                && gun.rotationEnemy is { } bone
                && gun.laser is { } laser
            )
                yield return Wait.For(IEFireAndHide(null, bone, laser, angle));
        }
        _controller.FinishAttackState();
    }

    /// <summary>One shot: the laser shows as the gun turns to the angle, burns, and goes out as the gun swings home.</summary>
    public IEnumerator<Wait> IEFireAndHide(Animator? animator, Node bone, BossEnemyLaserDamage laser, float angleZ)
    {
        var beam = laser.Node;
        var look = beam.Get<Animator>();
        beam.SetActive(true);
        look?.Play(ClipFire);
        bone.KillTweens();
        bone.TweenAngle(angleZ, AimSeconds);
        yield return Wait.Seconds(Hold);
        bone.KillTweens();
        var home = bone.TweenLocalAngle(0, 0.1f);
        yield return Wait.For(home);
        look?.Play(ClipHidden);
        beam.SetActive(false);
    }
}

/// <summary>
/// The body's matrix: the six matrix guns aim once across the aircraft and fire volley after volley for
/// <see cref="TIME_ATTACK"/>, while two salvoes of targeting bullets go out; the turn is handed on at once.
/// </summary>
public sealed class MB2Z12MatrixBulletAction : MB2Z12AttackAction
{
    [Range(0, 30)]
    public float TIME_ATTACK = 3;

    [Range(0.05f, 10)]
    public float timeBetweenBullet = 0.6f;

    /// <summary>How far the crossing aim lies past the aircraft, as shares of the gun's distances to it.</summary>
    [Range(0, 5)]
    public float deltaDistanceRatioY = 0.2f;

    [Range(0, 5)]
    public float deltaDistanceRatioX = 0.4f;

    /// <summary>Degrees of random spread of each gun's angle.</summary>
    [Range(0, 180)]
    public float deltaAngleRange = 10;

    public Template? prfBullet;

    public bool isAttacking { get; private set; }

    /// <summary>The lower guns have been turned by <see cref="RotateGuns"/> and not yet turned back.</summary>
    public bool isSetAngleDone { get; private set; }

    /// <summary>The last aim angle, in degrees.</summary>
    public float rd { get; private set; }

    public List<MB2Z12GunPart> guns { get; private set; } = [];

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        guns = _controller.GetGunPartAtPos(Pos.LowerGun);
        isAttacking = false;
    }

    public override void OnEnter()
    {
        isAttacking = true;
        Run(IEFire());
        Run(IETiming());
    }

    private IEnumerator<Wait> IETiming()
    {
        _controller.FinishAttackState();
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
    }

    private IEnumerator<Wait> IEFire()
    {
        if (!_controller.isDie)
        {
            Run(TargetSalvoes(_controller, prfBullet));
            SetAngleAllBodyWave();
        }
        var shots = _controller._multiBulletController.listWave;
        while (isAttacking)
        {
            for (int wave = 0; wave < MiniBoss2Z12Controller.MatrixShots; wave++)
            {
                if (!_controller.isDie)
                    shots[wave].Shot();
            }
            yield return Wait.Seconds(timeBetweenBullet);
        }
        yield return Wait.Frame;
    }

    /// <summary>Aims the six matrix guns, each across the aircraft from its own start point.</summary>
    public void SetAngleAllBodyWave()
    {
        for (int wave = 0; wave < MiniBoss2Z12Controller.MatrixShots; wave++)
        {
            if (!_controller.isDie)
                SetAngleStartPoint(_controller._multiBulletController.listWave[wave]);
        }
    }

    public void SetAngleStartPoint(PyxBaseShot wave)
    {
        var from = (wave as WaveBulletEnemyBase9)?.tranStartPos?.Position ?? wave.Node.Position;
        rd = CrossingAim(from);
        if (wave is WaveBulletEnemyBase1 row)
            row.m_angle = rd + 180 + Dice.Range(-deltaAngleRange / 2, deltaAngleRange / 2);
    }

    /// <summary>
    /// Turns every standing lower gun across the aircraft, as the matrix ports aim, each from its own place; for clip
    /// events that want the lower guns to join the matrix.
    /// </summary>
    public void RotateGuns()
    {
        foreach (var gun in guns)
        {
            if (IsAlive(gun))
                RotateFollow(gun, CrossingAim(gun.Node.Position));
        }
    }

    /// <summary>Turns the gun's bone to the angle, give or take half the spread, and points its shot 1 along it.</summary>
    public void RotateFollow(MB2Z12GunPart gun, float angle)
    {
        float aim = angle + Dice.Range(-deltaAngleRange / 2, deltaAngleRange / 2);
        gun.rotationEnemy?.KillTweens();
        gun.rotationEnemy?.TweenAngle(aim, AimSeconds);
        if (OwnShot(gun, 1) is WaveBulletEnemyBase1 row)
            row.m_angle = aim + 180;
        isSetAngleDone = true;
    }

    // The heading from a point across the aircraft: past it sideways by the share of the horizontal distance, and
    // above it by the share of the vertical one, towards the tower's other side.
    private float CrossingAim(Vector2 from)
    {
        var ship = PlayerSide.AimPoint;
        float side = from.X > _controller.Node.Position.X ? -1 : 1;
        var aim = new Vector2(
            ship.X + side * deltaDistanceRatioX * MathF.Abs(from.X - ship.X),
            ship.Y + deltaDistanceRatioY * MathF.Abs(from.Y - ship.Y)
        );
        return AimAngle(from, aim);
    }
}
