using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBossZone11;

/// <summary>
/// Attack 1: the arm segment throws six electric balls, left and right in turn, while every other gun segment, from
/// the first or the second, looses a homing rocket. The balls end the attack; rockets still due fly on.
/// </summary>
public sealed class BBZ11BodyHomingRocketAction : BBZ11Action
{
    public const string LeftArm = "LeftArm_Attack";
    public const string RightArm = "RightArm_Attack";
    public const int Balls = 6;

    /// <summary>Seconds from the start to the first rocket.</summary>
    public const float RocketDelay = 2;

    /// <summary>Seconds from the last ball to the end.</summary>
    public const float EndDelay = 1.5f;

    /// <summary>Seconds between two rockets, and between two balls.</summary>
    [Range(0, 5)]
    public float timeDelayBetween = 0.3f;

    [Range(0, 5)]
    public float timeDelayBetweenElectric = 0.4f;

    public override void OnEnter() =>
        _controller.StartAttack(
            this,
            () =>
            {
                Run(Rockets());
                Run(ElectricBalls());
            }
        );

    private IEnumerator<Wait> Rockets()
    {
        yield return Wait.Seconds(RocketDelay);
        int rd = Dice.Range(0, 2);
        var guns = _controller._bodyGunParts;
        for (int i = 0; i < guns.Count; i++)
        {
            if (i % 2 != rd)
                continue;
            guns[i].FireShot(0);
            yield return Wait.Seconds(timeDelayBetween);
        }
    }

    private IEnumerator<Wait> ElectricBalls()
    {
        var arm = _controller._armPart;
        var animator = arm?.GetAnimator();
        for (int k = 0; k < Balls; k++)
        {
            animator?.SetFlag(LeftArm, k % 2 == 0);
            animator?.SetFlag(RightArm, k % 2 == 1);
            arm?.FireShot(k % 2);
            yield return Wait.Seconds(timeDelayBetweenElectric);
        }
        yield return Wait.Frame;
        yield return Wait.Seconds(EndDelay);
        animator?.SetFlag(LeftArm, false);
        animator?.SetFlag(RightArm, false);
        Finish();
    }
}

/// <summary>Attack 2: every other gun segment opens its hatch (animation layer 1) and fires its six shots at once.</summary>
public sealed class BBZ11BodyRandomBulletAction : BBZ11Action
{
    public const int HatchLayer = 1;
    public const int Shots = 6;
    public const float HoldSeconds = 2;

    public override void OnEnter() => Begin(Volley);

    private IEnumerator<Wait> Volley()
    {
        int a = Dice.Range(0, 2);
        var guns = _controller._bodyGunParts;
        for (int i = 0; i < guns.Count; i++)
        {
            if (i % 2 != a)
                continue;
            guns[i].GetAnimator()?.SetWeight(HatchLayer, 1);
            for (int shot = 0; shot < Shots; shot++)
                guns[i].FireShot(shot);
        }
        yield return Wait.Seconds(HoldSeconds);
        foreach (var gun in guns)
            gun.GetAnimator()?.SetWeight(HatchLayer, 0);
        Finish();
    }
}

/// <summary>Attack 5: the head fires its twelve slice waves in six groups.</summary>
public sealed class BBZ11HeadSliceWaveAction : BBZ11Action
{
    public const float GroupGap = 0.3f;
    public const float EndDelay = 0.2f;

    public override void OnEnter() => Begin(Waves);

    private IEnumerator<Wait> Waves()
    {
        var shots = _controller._bulletController;
        for (int i = 0; i < BigBossZone11Controller.HeadShotCount; i++)
        {
            if (shots is not null && i < shots.listWave.Count)
                shots.listWave[i].Shot();
            if (i is 2 or 4 or 5 or 8 or 10)
                yield return Wait.Seconds(GroupGap);
        }
        yield return Wait.Seconds(EndDelay);
        Finish();
    }
}

/// <summary>
/// Attack 3: at 70 % of its course two straight decoy serpents slide in across the screen, one above the other, and
/// with the dragon's own gun segments loose two volleys of shuriken, then slide out. The side is the course's.
/// </summary>
public sealed class BBZ11BodyShurikenAction : BBZ11Action
{
    public const float InSeconds = 0.7f;
    public const float OutSeconds = 0.5f;
    public const float VolleyGap = 0.5f;
    public const int FirstShot = 7;
    public const int SecondShot = 8;

    /// <summary>The decoy serpent that both straight decoys are made from.</summary>
    public Template? prfFakeDragon;

    public BigBossZone11FakeDragon? _straightBody { get; private set; }
    public BigBossZone11FakeDragon? _straightTail { get; private set; }
    public int sideSign { get; private set; } = 1;

    /// <summary>Index 0 is the straight body, 1 the straight tail; only x is mirrored by the side.</summary>
    public List<Vector2> startPositions { get; } = [new(5, 1.3f), new(18, -1)];
    public List<Vector2> desPostions { get; } = [new(-6, 1.3f), new(9, -1)];
    public List<Vector2> finishPostions { get; } = [new(-18, 1.3f), new(18, -1)];

    public Tween? tweener { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _controller.OnShurikenAction = OnShurikenAction;
    }

    public void OnShurikenAction(bool isLeft) => Begin(() => Shuriken(isLeft));

    private IEnumerator<Wait> Shuriken(bool isLeft)
    {
        sideSign = isLeft ? 1 : -1;
        var body = _straightBody = GetFakePart(BigBossZone11Part.DragonPartType.FakeStraightBody);
        var tail = _straightTail = GetFakePart(BigBossZone11Part.DragonPartType.FakeStraightTail);
        body.Node.SetActive(true);
        tail.Node.SetActive(true);
        _controller.listFakeDragons.Clear();
        _controller.listFakeDragons.Add(tail);
        _controller.listFakeDragons.Add(body);

        body.Node.Position = Mirrored(startPositions[0]);
        body.RotateBySide(sideSign);
        tail.Node.Position = Mirrored(startPositions[1]);
        tail.RotateBySide(-sideSign);

        yield return Slide(body, desPostions[0], InSeconds);
        yield return Slide(tail, desPostions[1], InSeconds);
        yield return Wait.Seconds(1);

        List<BigBossZone11Part>[] lists = [_controller._bodyGunParts, body._bodyGunParts, tail._bodyGunParts];
        int rd = Dice.Range(0, 2);
        for (int volley = 0; volley < 2; volley++)
        {
            foreach (var guns in lists)
            {
                for (int i = 0; i < guns.Count; i++)
                {
                    if (i % 2 != rd)
                        continue;
                    guns[i].FireShot(FirstShot);
                    guns[i].FireShot(SecondShot);
                }
            }
            yield return Wait.Seconds(VolleyGap);
        }
        yield return Wait.Seconds(1);
        yield return Slide(tail, finishPostions[1], OutSeconds);
        yield return Slide(body, finishPostions[0], OutSeconds);
        body.Node.SetActive(false);
        tail.Node.SetActive(false);
        Finish();
        yield return Wait.Frame;
    }

    private Vector2 Mirrored(Vector2 at) => new(at.X * sideSign, at.Y);

    private Wait Slide(BigBossZone11FakeDragon decoy, Vector2 to, float seconds)
    {
        tweener = decoy.Node.TweenMove(Mirrored(to), seconds).Ease(Ease.Linear);
        return Wait.For(tweener);
    }

    /// <summary>The straight decoy of that type, made on first use and kept for the rest of the fight.</summary>
    public BigBossZone11FakeDragon GetFakePart(BigBossZone11Part.DragonPartType partType)
    {
        bool isBody = partType == BigBossZone11Part.DragonPartType.FakeStraightBody;
        if ((isBody ? _straightBody : _straightTail)?.IfAlive is { } made)
        {
            made.Mend();
            return made;
        }
        var decoy = prfFakeDragon!.Instantiate<BigBossZone11FakeDragon>();
        decoy.Node.Angle = isBody ? 0 : 180;
        decoy.Node.Position = startPositions[isBody ? 0 : 1] * sideSign;
        decoy.Node.SetActive(false);
        decoy.InitPartEnemy(_controller);
        decoy.InitInfor(_controller.infoWave);
        decoy.hp = 0;
        decoy.partType = partType;
        if (_controller._explosion.objExploDie is { } blast)
            decoy.TakeExplosion(blast);
        decoy.Node.Name = partType.ToString();
        return decoy;
    }
}

/// <summary>
/// Attack 4: at 65 % of its course five long clone segments sweep in from the sides and spin, while the head's eyes
/// turn on the aircraft and flash their beams every 0.8 s; then the clones sweep out.
/// </summary>
public sealed class BBZ11LaserEyesAction : BBZ11Action
{
    public const int Clones = 5;
    public const float ShowSeconds = 0.5f;
    public const float SpinDegrees = 540;
    public const float SpinSeconds = 3;
    public const float AimDelay = 1.5f;
    public const float TurnSpeed = 500;

    /// <summary>Seconds that the eyes fire.</summary>
    [Range(0, 30)]
    public float TIME_ATTACK = 4;

    /// <summary>A beam's touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.1f;

    public List<BossEnemyLaserDamage> lasers = [];

    /// <summary>The glow and sight lines of the eyes, shown while they fire: the beams' warning.</summary>
    public Node? eyeGlow;

    /// <summary>The clone segment that the five are made from.</summary>
    public Template? prfFakeBodyPart;

    public List<BigBossZone11Part> listFakeBodyParts { get; private set; } = [];

    /// <summary>How far outside its target each clone starts and leaves.</summary>
    public float deltaStartPos { get; } = 6;

    public int cloneLeftSideLeft { get; private set; } = 1;
    public List<Vector2> bodyPartPositions { get; } = [];
    public List<Vector2> listExplosionPositions { get; } = [];

    /// <summary>The eyes are firing.</summary>
    public bool isAttacking { get; private set; }

    private static readonly Vector2[] Targets =
    [
        new(-4.42f, 7.21f),
        new(-5.26f, -0.36f),
        new(-3.18f, -8.29f),
        new(4.36f, -4),
        new(5, 4),
    ];
    private static readonly Vector2[] Blasts =
    [
        new(5.2f, -2.5f),
        new(6.3f, 0),
        new(4.85f, 2.7f),
        new(-6.5f, 1),
        new(-6.5f, -1),
    ];

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        float damage = PlayerSide.PercentOfHull(damagePercent * 100);
        foreach (var laser in lasers)
            laser.damage = damage;
        _controller.OnEyeLaserAction = OnEyeLaserAction;
        ShowLaser(false);
        eyeGlow?.SetActive(false);
    }

    public void OnEyeLaserAction() => Begin(EyeLasers);

    private IEnumerator<Wait> EyeLasers()
    {
        ShowCloneBodyParts();
        yield return Wait.Seconds(1);
        isAttacking = true;
        eyeGlow?.SetActive(true);
        Run(AimAndFire());
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
        eyeGlow?.SetActive(false);
        ShowCloneBody(false);
        yield return Wait.Seconds(1);
        Finish();
    }

    private IEnumerator<Wait> AimAndFire()
    {
        yield return Wait.Seconds(AimDelay);
        var head = BigBossZone11Controller.RotOf(_controller);
        float rest = head.Angle;
        while (isAttacking)
        {
            if (PlayerSide.Aircraft is { } ship)
                Helper.LookAtToDirectionAngleDetal(head.Position - ship.Node.Position, head, 180, TurnSpeed);
            yield return Wait.Seconds(0.1f);
            ShowLaser(true);
            yield return Wait.Seconds(0.2f);
            ShowLaser(false);
            yield return Wait.Seconds(0.5f);
        }
        head.Angle = rest;
    }

    public void ShowLaser(bool isShow)
    {
        foreach (var laser in lasers)
            laser.Node.SetActive(isShow);
    }

    /// <summary>Draws the clones' side, lays them at their starts and sends them in a second later.</summary>
    public void ShowCloneBodyParts()
    {
        cloneLeftSideLeft = Dice.Range(0, 2) == 0 ? 1 : -1;
        bodyPartPositions.Clear();
        listExplosionPositions.Clear();
        for (int k = 0; k < Clones; k++)
        {
            bodyPartPositions.Add(new(Targets[k].X * cloneLeftSideLeft, Targets[k].Y));
            listExplosionPositions.Add(new(Blasts[k].X * cloneLeftSideLeft, Blasts[k].Y));
        }
        listFakeBodyParts = GetListCloneBodyParts();
        Helper.StartActionNotUseCorutines(() => ShowCloneBody(true), 1);
    }

    /// <summary>Where clone <paramref name="k"/> starts and leaves to: its target moved out to its side.</summary>
    public Vector2 StartOf(int k)
    {
        float shift = deltaStartPos * cloneLeftSideLeft;
        var target = bodyPartPositions[k];
        return new(k < 3 ? target.X - shift : target.X + shift, target.Y);
    }

    public List<BigBossZone11Part> GetListCloneBodyParts()
    {
        if (listFakeBodyParts.Count == 0 || listFakeBodyParts.Exists(clone => clone.IfAlive is null))
        {
            _controller.listFakeParts.Clear();
            listFakeBodyParts = [];
            for (int k = 0; k < Clones; k++)
            {
                var clone = prfFakeBodyPart!.Instantiate<BigBossZone11Part>();
                clone.Node.SetActive(false);
                clone.InitPartEnemy(_controller);
                clone.InitInfor(_controller.infoWave);
                clone.hp = 0;
                if (_controller._explosion.objExploDie is { } blast)
                    clone.TakeExplosion(blast);
                clone.Node.Name = $"BBZ11 Part FakeBody {k}";
                listFakeBodyParts.Add(clone);
                _controller.listFakeParts.Add(clone);
            }
        }
        for (int k = 0; k < listFakeBodyParts.Count; k++)
        {
            var clone = listFakeBodyParts[k];
            clone.Node.SetParent(null);
            clone.Node.SetActive(true);
            clone.ActiveBoxCollider(true);
            // A clone that burst with an earlier life comes back without its fire.
            clone.explosion.Init();
            if (clone.explosion.objExploDie is { } blast)
                blast.LocalPosition = listExplosionPositions[k];
            clone.Node.Angle = 0;
            clone.Node.Position = StartOf(k);
            clone.RotOf.Position = clone.Node.Position;
        }
        return listFakeBodyParts;
    }

    public void ShowCloneBody(bool isShow)
    {
        for (int k = 0; k < listFakeBodyParts.Count; k++)
        {
            var clone = listFakeBodyParts[k];
            var turn = clone.RotOf;
            if (isShow)
            {
                clone.Node.SetActive(true);
                turn.LocalAngle = 0;
                turn.TweenMove(bodyPartPositions[k], ShowSeconds).Ease(Ease.Linear);
                clone.SetSpinning(SpinDegrees / SpinSeconds);
            }
            else
            {
                turn.TweenMove(StartOf(k), ShowSeconds)
                    .Ease(Ease.Linear)
                    .OnComplete(() =>
                    {
                        turn.KillTweens();
                        clone.SetSpinning(0);
                        clone.Node.SetActive(false);
                    });
            }
        }
    }
}
