using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>
/// The boxing mini-boss of the volcanic rift: a robot boxer that glides in, roams the upper screen and attacks with a
/// charged ball, two punches, rocket salvos, sword strikes and a sweeping double beam, choosing by the hit points it
/// has left. Two drones hover at its shoulders: one raises a shield that makes its body untouchable, the other mends
/// it. It takes its hits directly, except while its shield stands.
/// </summary>
public sealed partial class MinibossBoxing : EnemyMoveStraight
{
    /// <summary>Share of the boss's full hit points that each drone gets.</summary>
    private const float SupportRatio = 0.3f;

    public required ShieldMinibossBoxing shield;
    public required BulletBallMinibossBoxing lase1;
    public required BulletBallMinibossBoxing lase2;
    public required BulletBallMinibossBoxing ball;

    /// <summary>Where the shield drone and the mending drone hover on the boss.</summary>
    public required Node posSP1;
    public required Node posSP2;

    public required MinibossBoxingAnimation animationController;

    /// <summary>The body's second hit box, switched with <see cref="EnemyController.col"/>.</summary>
    public Collider? boxNormal;

    /// <summary>The fist, from which the punch reaches, and the burst of its blow.</summary>
    public required Node posPunch;
    public Particles? particalPunch;

    public required BulletController bulletControllerSword;

    /// <summary>The rocket launchers, whose shots all fire together.</summary>
    public required MultiBulletController bulletController;

    public required Template supportShieldTemplate;
    public required Template supportHpTemplate;

    /// <summary>The glow that shows while the mending drone mends.</summary>
    public Node? recoveryhp_Fx;

    public Node? bigExplosion_Fx;
    public Node? holyExplosion_Fx;

    /// <summary>Where on the boss the finishing explosion of its death goes off, in units.</summary>
    public Vector2 holyExplosionAt = new(2.18f, -3.27f);

    /// <summary>Where its entry glides to, in world units, and the seconds it takes.</summary>
    public Vector2 posTarget = new(0, 3);

    [Range(0, 30, AboveMin = true)]
    public float timeEntry = 3;

    /// <summary>Seconds of each move between two attacks, and the smoothing of that glide.</summary>
    [Range(0, 30, AboveMin = true)]
    public float maxTimeMove = 2;

    [Range(0, 10, AboveMin = true)]
    public float moveSmoothing = 0.5f;

    /// <summary>How far from the fist a punch reaches, in units, and what it takes in percent of the aircraft's hull.</summary>
    [Range(0, 12.8)]
    public float punchReach = 2;

    [Range(0, 100)]
    public float punchDamage = 5;

    /// <summary>Units a frame that the double beam sweeps.</summary>
    [Range(0, 1)]
    public float laserSweepSpeed = 0.04f;

    /// <summary>While set, hits on the body do nothing: the shield takes them.</summary>
    public bool isActiveShield { get; set; }

    public FSMMinibossBoxing fsm { get; private set; } = null!;
    public SupportShieldMinibossBoxing? sp1 { get; private set; }
    public SupportHpMinibossBoxing? sp2 { get; private set; }

    /// <summary>Counts the lives of this boss, so that a step of an earlier life never acts in a later one.</summary>
    public int lifeCount { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        isActiveShield = false;
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        lifeCount++;
        StopRoutines();
        Node.KillTweens();
        bulletControllerSword.InitBullet(this);
        bulletController.InitBullet(this);

        // A new life starts bare, whatever shield the last one left standing.
        isActiveShield = false;
        shield.Hide();
        StopFields();
        sp1 = TakeSupport(sp1, supportShieldTemplate, posSP1);
        sp2 = TakeSupport(sp2, supportHpTemplate, posSP2);

        bigExplosion_Fx?.SetActive(false);
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetActive(false);
            holy.SetParent(Node, keepWorldPose: false);
            holy.LocalPosition = holyExplosionAt;
        }
        animationController.StartAnim();

        fsm = new FSMMinibossBoxing();
        fsm.InitFSM(this);
        fsm.Start(MinibossBoxingState.StartMove);
    }

    // A drone of this life: the last one is sent back first if it still flies, and a fresh one taken from its pool.
    private T TakeSupport<T>(T? last, Template template, Node anchor)
        where T : SupportMinibossBoxing
    {
        var pools = Game.poolController;
        if (last is { Node.ActiveSelf: true })
            pools.enemy[(int)last.typeEnemy].Return(last);
        var kind = template.Root.Get<T>()!.typeEnemy;
        var support = (T)pools.enemy[(int)kind].Spawn(template, anchor.Position, pools.Node);
        support.Init(SupportRatio, this, anchor);
        return support;
    }

    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        if (isDie)
            return;
        base.UpdateEnemy(dir);
        fsm.Update();
        if (sp1 is { isDie: false })
            sp1.UpdateEnemy(dir);
        if (sp2 is { isDie: false })
            sp2.UpdateEnemy(dir);
        shield.DamagePerSecond();
    }

    /// <summary>Hits and, with a negative <paramref name="atk"/>, heals; neither reaches the body while its shield stands.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isActiveShield)
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Switches both hit boxes of the body.</summary>
    public void ActiveBox(bool isActive)
    {
        BattleShip.SetEnabled(boxNormal, isActive);
        BattleShip.SetEnabled(col, isActive);
    }

    /// <summary>Whether the boss is still alive in the life that the count names.</summary>
    public bool IsInLife(int life) => life == lifeCount && !isDie && Node.ActiveInHierarchy;

    /// <summary>Shakes the view, as a blow of its fist does.</summary>
    public void ShakeView() => EventManager.Instance.Raise(shakingCamera);

    /// <summary>The ball and both beams stop hurting.</summary>
    public void StopFields()
    {
        ball.SetStopDPS();
        lase1.SetStopDPS();
        lase2.SetStopDPS();
    }

    // Its death has an explosion of its own, in the sequence of Die.
    public override void FXExploision() { }
}
