using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>
/// Big boss 8 of the Wild West: a steam-driven ironclad walker, a boiler fort on two legs with a gun-hand and a cleaver
/// on each arm. It strides down from the top, then draws its six attacks from a bag, each once a pass: the cleavers'
/// slash (always followed by the chest cannon), the turret spin, the chest cannon, the headlamp lasers, the gun-hands
/// and the mortar missiles. Five seconds after each shield falls, from the end of its entry on, it raises a new one,
/// and while the shield stands the walker takes no harm.
/// </summary>
public sealed partial class BigBoss8Controller : EnemyController
{
    /// <summary>The animator's flags, each on while its attack runs, and the triggers of the two slashes.</summary>
    public const string AniMove = "isMove";
    public const string AniBodyShoot = "isBodyShoot";
    public const string AniGunLaze = "isGunLaze";
    public const string AniGunRocket = "isGunRocket";
    public const string AniHandGun = "isHandGun";
    public const string AniSpin = "isSpin";
    public const string AniSlashL = "slashL";
    public const string AniSlashR = "slashR";

    /// <summary>On from the death to the next life: the wreck's pose, its arms sagging and its deck dark.</summary>
    public const string AniDie = "isDie";

    /// <summary>The shots of the gun by their places in its list.</summary>
    public const int ShotBody = 0;
    public const int ShotFirstSpin = 1;
    public const int ShotLastSpin = 5;
    public const int ShotHandLeft = 6;
    public const int ShotHandRight = 7;
    public const int ShotSlash = 8;
    public const int ShotCount = 9;

    // Squared world units within which a move has arrived.
    private const float Arrived = 0.15f;

    // The aim of a hand is held between these angles, in degrees.
    private const float ClampLow = -80;
    private const float ClampHigh = 40;

    /// <summary>Seconds from the death to the wreck's going back to its pool.</summary>
    private const float DeathSeconds = 2.5f;

    /// <summary>Hears the flags and triggers above.</summary>
    public Animator? animatorController;

    /// <summary>Units a second of every move.</summary>
    [Range(0, 30, AboveMin = true)]
    public float speedMove = 0.8f;

    /// <summary>The boss's gun: 0 the chest cannon, 1 to 5 the spin, 6 and 7 the hands, 8 the slash.</summary>
    public required MultiBulletController bulletController;

    /// <summary>The headlamp lasers, and the carrier that turns them toward the aircraft.</summary>
    public List<LazeQ1> listLaze = [];
    public required Node objParentLaze;

    [Range(0, 60)]
    public float speedRotateLaze = 1.5f;

    /// <summary>The mortar missile, its speed in units a second and its damage in percent of the aircraft's hull.</summary>
    public required Template rocketPrefab;

    [Range(0, 100, AboveMin = true)]
    public float speedRocket = 9;

    [Range(0, 100)]
    public float ratioDmgRocket = 8;

    /// <summary>The two gun-hands, which turn to aim, and how fast they turn.</summary>
    public List<Node> listTransHand = [];

    [Range(0, 60)]
    public float speedRotate = 4;

    /// <summary>Where the hands point while idle, in world units.</summary>
    public Vector2 v3IdleHand = new(0, -16.26f);

    /// <summary>The death explosion and the one that finishes it.</summary>
    public DataExplosion explosion = new();

    /// <summary>The second body collider, switched with <see cref="EnemyController.col"/>.</summary>
    public Collider? boxCollider;

    public required ShieldBigBoss8 shieldBigBoss;

    /// <summary>Seconds without a shield before the next one rises.</summary>
    [Range(0, 120)]
    public float timeActiveShield = 5;

    /// <summary>The marks that warn of the lasers, and the hit boxes of the cleavers.</summary>
    public List<Node> listObjWarningLaze = [];
    public List<EnemyBullet> boxhandSlash = [];

    /// <summary>The muzzle flashes of the left and right hands, and the chest cannon's glow.</summary>
    public List<Particles> fxHandGun = [];
    public Particles? fxBodyShoot;

    private Action? entryArrived;
    private int life;

    public BB8FsmController fsmController { get; } = new();

    /// <summary>Set once the current move has arrived; the move then stands until <see cref="SetupMove"/>.</summary>
    public bool isMoveFinished { get; private set; }

    /// <summary>The target less the position after the last move step, and its squared length.</summary>
    public Vector2 v3Distance { get; private set; }
    public float distance { get; private set; }

    /// <summary>The missiles in flight, which the boss steps.</summary>
    public List<RocketBigboss8> listRocketBigBoss8 { get; } = [];

    /// <summary>The attack bag: the ids not yet played in this pass.</summary>
    public List<int> listIdAttackBigBoss8 { get; } = [];

    /// <summary>The last aim angle computed, in degrees.</summary>
    public float rotationZ { get; private set; }

    public bool isActiveShield { get; set; }

    /// <summary>Seconds of shield-free fight counted toward the next shield.</summary>
    public float time { get; private set; }

    /// <summary>Set once the entry has ended.</summary>
    public bool isStartAttack { get; set; }

    /// <summary>Raised with the place of each shot of the gun as it fires, for whoever follows the fight.</summary>
    public event Action<int>? ShotFired;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    protected override void OnStart() => Init();

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        life++;
        Init();
        explosion.Init();
        fxBodyShoot?.Stop();
    }

    /// <summary>The set-up of a life: the entry begins, shut to hits, without a shield.</summary>
    public void Init()
    {
        fsmController.Start(TypeAttackBigBoss8.MoveStart);
        bulletController.InitBullet(this, false);
        objParentLaze.SetActive(false);
        foreach (var laser in listLaze)
            laser.Node.SetActive(false);
        ReleaseRockets();
        ResetIdAttack();
        ActiveBoxCollider(false);
        (isActiveShield, isStartAttack, time) = (false, false, 0);
        shieldBigBoss.Hide();
        ActiveWarningLaze(false);
        foreach (var box in boxhandSlash)
        {
            box.Init(this);
            box.Node.SetActive(false);
        }
        foreach (var hand in listTransHand)
            hand.LocalAngle = 0;
        SetAnimation(AniDie, false);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.Update();
        UpdateRocket();
        // The level steps only its listed enemies, so the boss lets the shield's continuous hits wear off.
        shieldBigBoss.DamagePerSecond();
        CheckActiveShield();
    }

    /// <summary>Draws the next attack from the bag, refilling it first when it is empty, and switches to it.</summary>
    public void ChangeState()
    {
        if (listIdAttackBigBoss8.Count == 0)
            ResetIdAttack();
        int index = Dice.Range(0, listIdAttackBigBoss8.Count);
        int id = listIdAttackBigBoss8[index];
        listIdAttackBigBoss8.RemoveAt(index);
        // An id that the machine has no state for changes nothing.
        fsmController.ChangeState((TypeAttackBigBoss8)id);
    }

    /// <summary>Fills the bag with the six attacks.</summary>
    public void ResetIdAttack()
    {
        listIdAttackBigBoss8.Clear();
        for (int id = (int)TypeAttackBigBoss8.Slash; id <= (int)TypeAttackBigBoss8.Gun_Rocket; id++)
            listIdAttackBigBoss8.Add(id);
    }

    /// <summary>Starts a move: the next <see cref="MoveToTarget"/> steps go on until it arrives.</summary>
    public void SetupMove()
    {
        isMoveFinished = false;
        distance = 0;
    }

    /// <summary>
    /// One step of <paramref name="transform"/> straight toward <paramref name="target"/> at <paramref name="speed"/>
    /// units a second; <paramref name="onCompleted"/> runs once, as it arrives.
    /// </summary>
    public void MoveToTarget(Node transform, Vector2 target, float speed, Action? onCompleted)
    {
        if (isMoveFinished)
            return;
        transform.Position = Maths.MoveTowards(transform.Position, target, speed * Clock.Delta);
        v3Distance = target - transform.Position;
        distance = v3Distance.LengthSquared();
        if (distance >= Arrived)
            return;
        isMoveFinished = true;
        onCompleted?.Invoke();
    }

    /// <summary>
    /// Turns <paramref name="transform"/> a step toward <paramref name="target"/> as seen from the boss itself, its
    /// down axis to the target; with <paramref name="isClamp"/> the angle is held between −80 and 40 degrees.
    /// </summary>
    public void RotationFollowTarget(Vector2 target, Node transform, float speed, bool isClamp)
    {
        if (target.LengthSquared() < 1e-10f)
            rotationZ = 0;
        else
        {
            var from = Node.Position;
            rotationZ = MathF.Atan2(target.Y - from.Y, target.X - from.X) * 180 / MathF.PI + 90;
            if (isClamp)
                rotationZ = Math.Clamp(rotationZ, ClampLow, ClampHigh);
        }
        transform.Angle = Maths.LerpAngle(transform.Angle, rotationZ, Clock.Delta * speed);
    }

    /// <summary>Both hands a step toward the aircraft.</summary>
    public void RotateHandGun()
    {
        var aim = PlayerSide.AimPoint;
        foreach (var hand in listTransHand)
            RotationFollowTarget(aim, hand, speedRotate, true);
    }

    /// <summary>Both hands a step back toward their idle point.</summary>
    public void RotateHandIdle()
    {
        foreach (var hand in listTransHand)
            RotationFollowTarget(v3IdleHand, hand, speedRotate, true);
    }

    /// <summary>Switches both body colliders.</summary>
    public void ActiveBoxCollider(bool isActive)
    {
        if (boxCollider is not null)
            boxCollider.Enabled = isActive;
        if (col is not null)
            col.Enabled = isActive;
    }

    /// <summary>Shows or hides the cleavers' hit boxes.</summary>
    public void ActiveBoxHand(bool isActive)
    {
        foreach (var box in boxhandSlash)
            box.Node.SetActive(isActive);
    }

    /// <summary>Fires the shot at <paramref name="index"/> of the gun once, while the boss lives and the level is in play.</summary>
    public void FireShot(int index)
    {
        if (isDie || !Game.isActionIngame || index >= bulletController.countWave)
            return;
        bulletController.Shoot(index);
        ShotFired?.Invoke(index);
    }

    /// <summary>Sets one of the animator's flags.</summary>
    public void SetAnimation(string flag, bool isOn) => animatorController?.SetFlag(flag, isOn);

    public void SetTrigger(string trigger) => animatorController?.Trigger(trigger);

    /// <summary>The entry has arrived: the walker stops striding and its first attack begins.</summary>
    public Action EntryArrived => entryArrived ??= OnEntryArrived;

    private void OnEntryArrived()
    {
        SetAnimation(AniMove, false);
        ChangeState();
    }

    /// <summary>The entry is over: the walker can be hit, the fight's clock runs and the ground shakes.</summary>
    public void EndEntry()
    {
        ActiveBoxCollider(true);
        isStartAttack = true;
        Game.data.isActiveTimePlay = true;
        ShakeCamera();
    }

    /// <summary>The shield timer: from the end of the entry, a shield rises after each shield-free spell.</summary>
    public void CheckActiveShield()
    {
        if (!isStartAttack || isActiveShield || isDie)
            return;
        time += Clock.Delta;
        if (time <= timeActiveShield)
            return;
        time = 0;
        shieldBigBoss.ActiveShield(this);
    }

    /// <summary>No harm reaches the walker while its shield stands.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isActiveShield)
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    public override void FXExploision() => explosion.ActiveExplosion();

    /// <summary>
    /// Pays and counts its kill before the level tests for victory, puts out its lasers and its shots, and leaves
    /// the wreck for 2.5 s, its missiles falling on, before it goes back to its pool with them.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        SetAnimation(AniDie, true);
        ActiveBoxCollider(false);
        ActiveBoxHand(false);
        ActiveWarningLaze(false);
        foreach (var laser in listLaze)
            laser.Node.SetActive(false);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Game.RemoveEnemy(this, false);
        Run(RemoveLater(life));
    }

    private IEnumerator<Wait> RemoveLater(int thisLife)
    {
        yield return Wait.Seconds(DeathSeconds);
        // A new life or the end of the level may have come first.
        if (life != thisLife || !isDie || !Game.listEnemy.Contains(this))
            yield break;
        // Nothing would step its missiles once it has gone.
        ReleaseRockets();
        Game.RemoveEnemy(this, true);
    }
}
