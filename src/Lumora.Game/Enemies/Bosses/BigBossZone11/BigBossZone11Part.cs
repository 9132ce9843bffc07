using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBossZone11;

/// <summary>
/// A segment of the great dragon, or of one of its decoys, or a loose clone of the eye-laser attack. It has no hit
/// points: shots pass it by, and only its touch hurts, with its own attack. It neither aims nor fires by itself; the
/// dragon's attacks fire its shots.
/// </summary>
public class BigBossZone11Part : PartEnemy
{
    /// <summary>The pieces of a serpent, and the decoys' own marks.</summary>
    public enum DragonPartType
    {
        Head = 0,
        Arm = 1,
        Body = 2,
        BodyGun = 3,
        Tail = 4,
        FakeBody = 5,
        FakeStraightBody = 6,
        FakeStraightTail = 7,
        FakeDragon = 8,
    }

    /// <summary>Seconds of real time from a segment's burst to its return to its pool.</summary>
    public const float SegmentRemoveDelay = 2;

    public DragonPartType partType;

    /// <summary>The segment's burst as the dragon dies.</summary>
    public DataExplosion explosion = new();

    /// <summary>The skeleton's group, which draws each piece over the one behind it.</summary>
    public SortGroup? sortGroup;

    public BigBossZone11Controller? _controller { get; protected set; }

    /// <summary>The node that carries the piece's visible turn.</summary>
    public Node RotOf => rotationEnemy ?? Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        sortGroup ??= Node.Get<SortGroup>();
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        _controller = battleShipEnemy as BigBossZone11Controller ?? _controller;
        explosion.Init();
    }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        _controller = owner as BigBossZone11Controller;
    }

    public override void Shoot() { }

    public Animator? GetAnimator() => animatorGun;

    /// <summary>The shot set of the piece, fired by index.</summary>
    public MultiBulletController? Shots => bulletController as MultiBulletController;

    /// <summary>Fires shot <paramref name="index"/> of the piece, if it has one.</summary>
    public void FireShot(int index)
    {
        if (Shots is { } shots && index < shots.listWave.Count)
            shots.listWave[index].Shot();
    }

    /// <summary>Degrees a second that the piece's visible part turns by itself; 0 holds it.</summary>
    public float spinSpeed { get; private set; }

    public void SetSpinning(float degreesPerSecond) => spinSpeed = degreesPerSecond;

    // A gun segment's turret follows the aircraft whatever the segment does.
    protected override void OnFrame()
    {
        if (spinSpeed != 0)
            RotOf.LocalAngle += spinSpeed * Clock.Delta;
        if (transformEnemy is not null && PlayerSide.Aircraft is not null)
            RotationToShip();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        spinSpeed = 0;
    }

    public void SetDrawOrder(int order)
    {
        if (sortGroup is not null)
            sortGroup.order = order;
    }

    /// <summary>A copy of a blast, laid at the piece's origin, becomes the piece's own burst.</summary>
    public void TakeExplosion(Node blast)
    {
        var copy = blast.Clone(Node);
        copy.LocalPosition = Vector2.Zero;
        copy.SetActive(false);
        explosion = explosion with { objExploDie = copy };
    }

    /// <summary>The dragon is dead: the piece bursts, shakes the view, and goes back to its pool 2 s later.</summary>
    public virtual void DieAndHide()
    {
        ActiveBoxCollider(false);
        if (explosion.objExploDie is not null)
        {
            explosion.ActiveExplosion();
            ShakeCamera();
        }
        Run(RemoveLater(SegmentRemoveDelay));
    }

    protected IEnumerator<Wait> RemoveLater(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Game.RemoveEnemy(this, true);
    }
}

/// <summary>
/// A whole decoy serpent of the shuriken attack: a straight chain of segments that never move against it, laid one a
/// frame as it is first made, that crosses the screen and fires its gun segments with the dragon's.
/// </summary>
public sealed class BigBossZone11FakeDragon : BigBossZone11Part
{
    /// <summary>Seconds of real time from a decoy's burst to its return to its pool.</summary>
    public const float DecoyRemoveDelay = 1;

    public int totalPartNum = 12;
    public Template? prfArm;
    public Template? prfBody;
    public Template? prfBodyGun;
    public Template? prfTail;

    /// <summary>The decoy first, then its segments.</summary>
    public List<EnemyController> listBossParts { get; private set; } = [];

    public BigBossZone11Part? _armPart { get; private set; }
    public List<BigBossZone11Part> _bodyGunParts { get; private set; } = [];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Run(BuildBody());
    }

    public void InitBodyParts() => Run(BuildBody());

    private IEnumerator<Wait> BuildBody()
    {
        _bodyGunParts = [];
        listBossParts = [this];
        for (int i = 1; i < totalPartNum; i++)
        {
            var template =
                i == 1 ? prfArm
                : i == totalPartNum - 1 ? prfTail
                : i % 2 == 0 ? prfBody
                : prfBodyGun;
            var part = template!.Instantiate<BigBossZone11Part>(Node);
            part.Node.SetActive(true);
            var ahead = listBossParts[i - 1];
            part.RotOf.LocalAngle = 0;
            part.Node.LocalAngle = 0;
            part.Node.LocalPosition =
                i == 1
                    ? new Vector2(0, BigBossZone11Controller.ArmGap)
                    : ahead.Node.LocalPosition + new Vector2(0, BigBossZone11Controller.SegmentGap);
            listBossParts.Add(part);
            if (_controller is { } head)
                part.InitPartEnemy(head);
            part.InitInfor(infoWave);
            part.hp = 0;
            part.ActiveBoxCollider(true);
            part.SetDrawOrder(-i);
            switch (part.partType)
            {
                case DragonPartType.Arm:
                    part.Node.Name = "Z11 FakeDragon Part Arm";
                    _armPart = part;
                    break;
                case DragonPartType.Body:
                    part.Node.Name = $"Z11 FakeDragon Part Body {i}";
                    break;
                case DragonPartType.BodyGun:
                    part.Node.Name = $"Z11 FakeDragon Part BodyGun {i}";
                    _bodyGunParts.Add(part);
                    break;
                case DragonPartType.Tail:
                    part.Node.Name = "Z11 FakeDragon Part Tail";
                    break;
            }
            yield return Wait.Frame;
        }
    }

    public List<BigBossZone11Part> GetAllGunPart() => _bodyGunParts;

    /// <summary>Lies across the screen: -90 degrees for a sign of +1.</summary>
    public void RotateBySide(int sign) => Node.Angle = -90 * sign;

    /// <summary>Ready for another crossing: whole, hurting by touch again, without the burns of a death it came through.</summary>
    public void Mend()
    {
        foreach (var burn in burns)
            burn.Destroy();
        burns.Clear();
        explosion.Init();
        ActiveBoxCollider(true);
    }

    // The blasts that a death laid along the gun segments.
    private readonly List<Node> burns = [];

    /// <summary>The decoy bursts along its gun segments, shakes the view, and goes back to its pool 1 s later.</summary>
    public override void DieAndHide()
    {
        ActiveBoxCollider(false);
        if (explosion.objExploDie is { } blast)
        {
            for (int i = 0; i < _bodyGunParts.Count; i += 4)
            {
                var copy = blast.Clone(_bodyGunParts[i].Node);
                copy.LocalPosition = Vector2.Zero;
                copy.SetActive(true);
                burns.Add(copy);
            }
            explosion.ActiveExplosion();
            ShakeCamera();
        }
        Run(RemoveLater(DecoyRemoveDelay));
    }
}

/// <summary>
/// The touch of a clone segment's visible body, which sweeps the screen while the clone itself waits beside it, out of
/// sight: a share of the aircraft's full hit points, once for each entry.
/// </summary>
public sealed class BBZ11PartContactDamage : BossContactDamage
{
    /// <summary>A touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.08f;

    protected override void OnEnable() => Init(PlayerSide.PercentOfHull(damagePercent * 100));

    protected override void OnContactEnter(Collider other)
    {
        if (damage <= 0)
            Init(PlayerSide.PercentOfHull(damagePercent * 100));
        base.OnContactEnter(other);
    }
}
