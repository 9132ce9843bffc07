using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z12;

/// <summary>A state of the nebula carrier, with its boss at hand as <see cref="_controller"/>.</summary>
public abstract class MB1Z12Action : BossAction<MiniBoss1Z12Controller>
{
    protected Animator? Animator => _controller._animator;

    /// <summary>The four body guns fire once each.</summary>
    protected void FireBodyGuns()
    {
        var shots = _controller.Shots;
        for (int i = 0; i < MiniBoss1Z12Controller.BodyGuns && i < shots.listWave.Count; i++)
            shots.Shoot(i);
    }
}

/// <summary>State 0: the carrier glides down from above to where the fight begins.</summary>
public sealed class MB1Z12MoveStartAction : MB1Z12Action
{
    /// <summary>Seconds of smoothing of the glide.</summary>
    public const float SmoothTime = 1.5f;

    public Vector2 target = new(0, 2);

    public bool isMove { get; private set; }

    private Action? onMoveCompleted;

    public override void OnEnter()
    {
        _controller._moveController?.SetupBeforMove();
        isMove = true;
    }

    public override void OnUpdate()
    {
        if (isMove && _controller._moveController is { } mover)
            mover.MoveToTargetWithTime(_controller.Node, target, SmoothTime, onMoveCompleted ??= OnMoveCompleted);
    }

    private void OnMoveCompleted()
    {
        isMove = false;
        _controller.FinishMoveStart();
    }
}

/// <summary>
/// State 1: the carrier settles. Once play runs, a frame later its wings open and its shield rises, and a second later
/// it starts roaming, takes its first turn and the fight's clock starts.
/// </summary>
public sealed class MB1Z12AppearAction : MB1Z12Action
{
    public const float SettleSeconds = 1;

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Appear());
    }

    // A pause or a revive at the arrival holds the appearance back until play resumes, rather than losing it: the
    // carrier would otherwise stay shut for good and the level could not end.
    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Until(() => GameController.Find() is { isActionIngame: true });
        yield return Wait.Frame;
        _controller.SetupAppearDone(true);
        yield return Wait.Seconds(SettleSeconds);
        _controller.isMoveRandomly = true;
        _controller.FinishAttackState();
        GameController.Instance.data.isActiveTimePlay = true;
    }
}

/// <summary>State 2: the four body guns fire volleys together for a set time.</summary>
public sealed class MB1Z12FourGunBulletAction : MB1Z12Action
{
    /// <summary>Seconds of the attack.</summary>
    [Range(0, 30)]
    public float TIME_ATTACK = 2.4f;

    /// <summary>Seconds between two volleys.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeBetweenBullet = 0.45f;

    public bool isAttacking { get; private set; }

    /// <summary>Volleys fired since the state was last entered.</summary>
    public int volleys { get; private set; }

    public override void OnEnter()
    {
        isAttacking = true;
        volleys = 0;
        Run(Fire());
        Run(Timing());
    }

    private IEnumerator<Wait> Fire()
    {
        while (isAttacking)
        {
            FireBodyGuns();
            volleys++;
            yield return Wait.Seconds(timeBetweenBullet);
        }
    }

    private IEnumerator<Wait> Timing()
    {
        Animator?.Trigger("GunAttack");
        yield return Wait.Seconds(TIME_ATTACK);
        Animator?.Trigger("GunFinish");
        isAttacking = false;
        _controller.FinishAttackState();
    }
}

/// <summary>
/// State 3: the four body guns fire volleys while their mounts swing from side to side, each to its own angle widened
/// by up to 4°, then to the mirrored angle and back every <see cref="timeChangeRotateDirection"/> seconds. The guns keep
/// the last heading afterwards; only the mounts turn back.
/// </summary>
public sealed class MB1Z12PairGunBulletAction : MB1Z12Action
{
    public const float ResetSeconds = 0.2f;

    [Range(0, 30)]
    public float TIME_ATTACK = 3;

    [Range(0, 10, AboveMin = true)]
    public float timeBetweenBullet = 0.3f;

    /// <summary>Seconds between two swings.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeChangeRotateDirection = 0.75f;

    /// <summary>The gun mounts, one for each body gun at most.</summary>
    public List<Joint> gunRotates = [];

    /// <summary>Degrees of each mount's swing.</summary>
    public List<float> angleRotates = [];

    /// <summary>How fast a mount turns to its target, a share a second.</summary>
    [Range(0, 100)]
    public float speedRotate = 6;

    /// <summary>The mounts' target angles now.</summary>
    public float[] deltaAngles { get; private set; } = [];

    public bool isAttacking { get; private set; }

    public float timeCounter { get; private set; }

    public int counter { get; private set; }

    public int volleys { get; private set; }

    public override void OnEnter()
    {
        timeCounter = 0;
        counter = 0;
        volleys = 0;
        int widen = Dice.Range(0, 5);
        deltaAngles = new float[angleRotates.Count];
        for (int i = 0; i < angleRotates.Count; i++)
            deltaAngles[i] = angleRotates[i] > 0 ? angleRotates[i] + widen : angleRotates[i] - widen;
        isAttacking = true;
        Run(Timing());
    }

    private IEnumerator<Wait> Timing()
    {
        Run(Fire());
        Animator?.Trigger("GunAttack");
        yield return Wait.Seconds(TIME_ATTACK);
        Animator?.Trigger("GunFinish");
        isAttacking = false;
        ResetRotations();
        _controller.FinishAttackState();
    }

    private IEnumerator<Wait> Fire()
    {
        foreach (var bone in gunRotates)
            bone.TakeOver();
        while (isAttacking)
        {
            FireBodyGuns();
            volleys++;
            yield return Wait.Seconds(timeBetweenBullet);
        }
    }

    public override void OnUpdate()
    {
        if (!isAttacking)
            return;
        timeCounter += Clock.Delta;
        if (timeCounter >= timeChangeRotateDirection)
        {
            timeCounter = 0;
            counter++;
            for (int i = 0; i < deltaAngles.Length; i++)
                deltaAngles[i] = counter % 2 == 0 ? angleRotates[i] : -angleRotates[i];
        }
        RotateGuns();
    }

    public void RotateGuns()
    {
        var shots = _controller.Shots.listWave;
        for (int i = 0; i < gunRotates.Count && i < deltaAngles.Length && i < shots.Count; i++)
            RotateSingleGun(deltaAngles[i], gunRotates[i].Node, shots[i]);
    }

    /// <summary>Turns the mount a step towards the angle, and points its gun the way the mount now faces.</summary>
    public void RotateSingleGun(float angle, Node bone, PyxBaseShot wave)
    {
        bone.LocalAngle = Maths.LerpAngle(bone.LocalAngle, angle, Clock.Delta * speedRotate);
        float heading = (bone.Angle % 360 + 360) % 360 + 180;
        switch (wave)
        {
            case WaveBulletEnemyBase1 row:
                row.m_angle = heading;
                break;
            case PyxLinearShot line:
                line.m_angle = heading;
                break;
        }
    }

    /// <summary>Turns each mount back to rest, then hands it back to the animation.</summary>
    public void ResetRotations()
    {
        foreach (var bone in gunRotates)
            bone.Node.TweenLocalAngle(0, ResetSeconds).OnComplete(bone.HandBack);
    }
}

/// <summary>
/// State 4: the carrier roams lower and drops rows of tail bombs from random points of its tail while it does, then
/// climbs back to a higher area than before.
/// </summary>
public sealed class MB1Z12RandomDropBombAction : MB1Z12Action
{
    // The roaming areas during the run and after it: insets from the sides, from the top, and the lowest height.
    private static readonly (float Left, float Right, float Top, float Center) RunArea = (2.3f, -2.3f, -3.5f, 2.5f);
    private static readonly (float Left, float Right, float Top, float Center) AfterArea = (2.3f, -2.3f, -2.5f, 3.5f);

    [Range(0, 30)]
    public float TIME_ATTACK = 3.5f;

    /// <summary>Seconds of the tail's opening before the attack time starts.</summary>
    [Range(0, 10)]
    public float timeAnimBefore = 0.6f;

    [Range(0, 10, AboveMin = true)]
    public float timeBetweenDropBomb = 0.5f;

    /// <summary>The points of the tail that bombs drop from.</summary>
    public List<Node> listRandomSpawnPos = [];

    public WaveBulletEnemyBase9? wave { get; private set; }

    public bool isAttacking { get; private set; }

    public int drops { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        wave =
            _controller.Shots.listWave.ElementAtOrDefault(MiniBoss1Z12Controller.TailBombShot) as WaveBulletEnemyBase9;
    }

    public override void OnEnter()
    {
        isAttacking = true;
        drops = 0;
        Run(Drop());
        Run(Timing());
    }

    private IEnumerator<Wait> Drop()
    {
        while (isAttacking)
        {
            if (wave is { } bombs && listRandomSpawnPos.Count > 0)
            {
                bombs.SetOverrideTranStartPos(listRandomSpawnPos[Dice.Range(0, listRandomSpawnPos.Count)]);
                bombs.Shot();
                drops++;
            }
            yield return Wait.Seconds(timeBetweenDropBomb);
        }
    }

    private IEnumerator<Wait> Timing()
    {
        _controller.ChangeMoveArea(RunArea.Left, RunArea.Right, RunArea.Top, RunArea.Center);
        Animator?.Trigger("TailAttack");
        isAttacking = true;
        yield return Wait.Seconds(timeAnimBefore);
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
        _controller.ChangeMoveArea(AfterArea.Left, AfterArea.Right, AfterArea.Top, AfterArea.Center);
        Animator?.Trigger("TailFinish");
        _controller.FinishAttackState();
    }
}

/// <summary>State 5: hands the turn straight back; the squad is called by the carrier's own timer.</summary>
public sealed class MB1Z12SummonCreepAction : MB1Z12Action
{
    public override void OnEnter() => Run(Pass());

    private IEnumerator<Wait> Pass()
    {
        yield return Wait.Frame;
        _controller.FinishAttackState();
    }
}

/// <summary>State 6: four waves of five warned missile strikes, 3 s apart, from just above the top of the screen.</summary>
public sealed class MB1Z12RocketWarningAction : MB1Z12Action
{
    public const int Waves = 4;
    public const int StrikesAWave = 5;
    public const float WaveGap = 3;

    // World units above the top of the screen that the strikes start from.
    private const float AboveTop = 2;

    /// <summary>The strike that each of the twenty is made from.</summary>
    public Template? rocketWarningPrefab;

    public int strikes { get; private set; }

    public override void OnEnter() => Run(Barrage());

    private IEnumerator<Wait> Barrage()
    {
        strikes = 0;
        var at = new Vector2(0, PlayArea.Top + AboveTop);
        for (int wave = 0; wave < Waves; wave++)
        {
            if (rocketWarningPrefab is { } strike)
            {
                for (int i = 0; i < StrikesAWave; i++)
                {
                    GameController.Instance.poolController.GetPoolRocketWarning(at, strike).InitInfor();
                    strikes++;
                }
            }
            yield return Wait.Seconds(WaveGap);
        }
        yield return Wait.Frame;
        _controller.FinishAttackState();
    }
}
