using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.Z1;

/// <summary>
/// A segment of mini-boss Z1. It has hit points of its own and stays in the chain when destroyed; some carry hand
/// guns, and the last one fires volleys of homing rockets on its own timer.
/// </summary>
public sealed class PartMiniBossZ1 : PartEnemy
{
    /// <summary>The muzzles that the last segment's rocket volley fires in turn, and the seconds between two.</summary>
    [Range(0, 20)]
    public int rocketMuzzles = 6;

    [Range(0, 10)]
    public float rocketGap = 0.2f;

    /// <summary>The volleys of the hand guns' second wave, and the seconds between two.</summary>
    [Range(0, 20)]
    public int volleys = 3;

    [Range(0, 10)]
    public float volleyGap = 0.5f;

    private const float MirrorTurn = 500;

    /// <summary>Its place in the head's chain.</summary>
    public int index;

    /// <summary>Turned towards the element in front, if there is one.</summary>
    public Node? posMirror;

    /// <summary>Two hand guns of two waves each, on the segments that carry them.</summary>
    public List<MultiBulletController> gunsTails = [];
    public bool isHasGunHand;
    public bool isLastTail;
    public Collider? myCol;

    /// <summary>The last segment's six rocket muzzles.</summary>
    public List<Node> posShootRocket_LastTail = [];

    /// <summary>Seconds between the last segment's rocket volleys.</summary>
    public float timeDelayShootLastTail = 3;
    public Node? break_FX;
    public Node? explosionHead_FX;
    public Animator? animLastTail;

    /// <summary>Its picture and its eddy gun, named as the template has them.</summary>
    public Node? animationBody;
    public BulletController? eddyGun;

    public MiniBossZ1Controller? boss { get; private set; }
    public float tmpTimeShootLastTail { get; private set; }
    public bool isShootingLastTail { get; private set; }

    /// <summary>Rockets fired by the last segment.</summary>
    public int RocketsFired { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        animationBody ??= Node.Find("Animation Body");
        eddyGun ??= Node.Find("Bullet Eddy Controller")?.Get<BulletController>();
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        tmpTimeShootLastTail = 0;
        isShootingLastTail = false;
        isDie = false;
        break_FX?.SetActive(false);
        explosionHead_FX?.SetActive(false);
    }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        boss = owner as MiniBossZ1Controller;
        foreach (var gun in gunsTails)
        {
            gun.InitBullet(this);
            if (gun.listWave.Count > 0 && boss is not null)
                gun.listWave[0].SetDamage(boss.damageBulletTankT1);
            if (gun.listWave.Count > 1 && boss is not null)
                gun.listWave[1].SetDamage(boss.damageBulletWithTarget);
        }
        ShowBar(false);
        // A segment that died in the last life is back in both lists.
        if (boss is null)
            return;
        if (eddyGun is not null && !isLastTail && !boss.bulletEddyController.Contains(eddyGun))
            boss.bulletEddyController.Insert(
                Math.Min(boss.partTails.IndexOf(this), boss.bulletEddyController.Count),
                eddyGun
            );
        if (isHasGunHand && !boss.partTailsHasGun.Contains(this))
            boss.partTailsHasGun.Add(this);
    }

    /// <summary>Its two colliders together.</summary>
    public void SetActiveCol(bool isActive)
    {
        BattleShip.SetEnabled(col, isActive);
        BattleShip.SetEnabled(myCol, isActive);
    }

    /// <summary>Shows or hides its picture.</summary>
    public void ShowBody(bool isShown) => animationBody?.SetActive(isShown);

    /// <summary>Restarts its explosion.</summary>
    public void ReActiveExplosionHead_FX()
    {
        explosionHead_FX?.SetActive(false);
        explosionHead_FX?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (boss is null)
            return;
        if (posMirror is not null && index > 0 && index - 1 < boss.tails.Count)
        {
            var front = boss.tails[index - 1].Node.Position - Node.Position;
            if (!front.IsNegligible)
                Helper.LookAtToDirection(front, posMirror, MirrorTurn);
        }
        Shoot();
        DamagePerSecond();
    }

    /// <summary>Only the last segment fires by itself: a volley of six homing rockets every interval.</summary>
    public override void Shoot()
    {
        if (!isLastTail || isDie || isShootingLastTail)
            return;
        tmpTimeShootLastTail += Clock.Delta;
        if (tmpTimeShootLastTail < timeDelayShootLastTail)
            return;
        tmpTimeShootLastTail = 0;
        isShootingLastTail = true;
        Run(ShootRocketFolow());
    }

    public override void UpdateEnemy(Vector2 dir) { }

    /// <summary>Wave 0 of each hand gun, once.</summary>
    public void ShootBulletT1()
    {
        if (isDie)
            return;
        foreach (var gun in gunsTails)
            gun.Shoot(0);
    }

    /// <summary>The volleys of wave 1 of the first two hand guns, their gap apart.</summary>
    public IEnumerator<Wait> ShootBulletBase3()
    {
        for (int volley = 0; volley < volleys; volley++)
        {
            while (GameController.Instance.State != GameState.InGame)
                yield return Wait.Frame;
            for (int g = 0; g < 2 && g < gunsTails.Count && !isDie; g++)
            {
                if (gunsTails[g].listWave.Count > 1)
                    gunsTails[g].Shoot(1);
            }
            yield return Wait.Seconds(volleyGap);
        }
    }

    private IEnumerator<Wait> ShootRocketFolow()
    {
        animLastTail?.Trigger("Shoot");
        for (int i = 0; i < rocketMuzzles && i < posShootRocket_LastTail.Count; i++)
        {
            while (GameController.Instance.State != GameState.InGame)
                yield return Wait.Frame;
            if (!isDie && boss is not null)
            {
                var at = posShootRocket_LastTail[i].Position;
                var rocket = GameController.Instance.poolController.GetPoolBulletRocketFolow(at, "RocketFolow");
                rocket.Init(at, GameController.Instance.shipController?.Node, false);
                rocket.Node.Angle = posShootRocket_LastTail[i].Angle;
                rocket.SetUpInforBullet(boss.damageBulletRocketFolowInLastTail, boss.timeFolowTRocketInLastTail, 0);
                RocketsFired++;
            }
            yield return Wait.Seconds(rocketGap);
        }
        isShootingLastTail = false;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0)
        {
            isDie = true;
            return;
        }
        if (isDamagePerSecond)
        {
            if (obj is null)
            {
                Log.Error("Bug DPS roi");
                return;
            }
            if (HoldsSource(obj))
                return;
            TakeSlot(obj);
        }
        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp > 0)
        {
            SetFill(hp / hpMax, 0);
            return;
        }
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water2);
        Die();
        SetBreakBattle(true);
        SetFill(0, 0);
        PlaySoundDestroy();
    }

    /// <summary>It stays in the chain, burnt out: the head counts it, and it leaves the attacks.</summary>
    public override void Die()
    {
        base.Die();
        boss?.ElementDie();
        SetActiveCol(false);
        explosionHead_FX?.SetActive(true);
        break_FX?.SetActive(true);
        ShowBar(false);
        EventManager.Instance.Raise(shakingCamera);
        if (!isLastTail && boss is not null)
        {
            if (eddyGun is not null)
                boss.bulletEddyController.Remove(eddyGun);
            if (isHasGunHand)
                boss.partTailsHasGun.Remove(this);
        }
        StopRoutines();
    }
}
