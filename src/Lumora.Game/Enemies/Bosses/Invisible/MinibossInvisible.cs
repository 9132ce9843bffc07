using Lumora.Game.Enemies.Cloakers;

namespace Lumora.Game.Enemies.Bosses.Invisible;

/// <summary>
/// The invisible mini-boss: it turns invisible while it travels and cannot be hit then, shows itself to fire circle
/// or spiral waves, drops escorts that turn invisible too, and hurts the aircraft that comes near it. The same class
/// serves its three kinds, which differ in their draws and their escorts.
/// </summary>
public sealed partial class MinibossInvisible : EnemyMoveStraight
{
    public enum TypeBullet
    {
        Bullet_Circle,
        Bullet_Eddy,
        SqawnEnemy,
    }

    public enum TypeLiveI3
    {
        LiveOnTime,
        LiveWhenDie,
    }

    /// <summary>
    /// How near, squared, the aircraft's middle may come before the touch hurts, seen or not, in world units; and the
    /// part of the boss's attack that each touch takes.
    /// </summary>
    [Range(0, 100)]
    public float touchReachSquared = 2;

    [Range(0, 1000, AboveMin = true)]
    public float touchShare = 10;

    /// <summary>Where it leaves to when its time is up, with the smoothing of that glide in seconds.</summary>
    public Vector2 moveOutPoint = new(0, 8);

    [Range(0, 30, AboveMin = true)]
    public float moveOutSmoothing = 3;

    /// <summary>Smoothing of its entry glide, in seconds; and the least shift across, in units, of a travel.</summary>
    [Range(0, 30, AboveMin = true)]
    public float timeMoveStart = 1.5f;

    [Range(0, 7.2)]
    public float leastShift = 2;

    /// <summary>Seconds that it waits at the end of a travel before it drops escorts or idles.</summary>
    [Range(0, 30)]
    public float arrivalWait = 0.6f;

    /// <summary>The most escorts of one drop, and the seconds between two.</summary>
    [Range(0, 20)]
    public int mostEscortsAtOnce = 3;

    [Range(0, 30)]
    public float timeSqawn = 0.6f;

    /// <summary>
    /// Seconds that it idles after a circle wave or a spiral, from its warning to the shot, and that the kinds other
    /// than the first idle without firing.
    /// </summary>
    [Range(0, 30)]
    public float circleWait = 1.5f;

    [Range(0, 30)]
    public float spiralWait = 2.5f;

    [Range(0, 30)]
    public float shotDelay = 0.6f;

    [Range(0, 30)]
    public float othersWait = 2;

    /// <summary>
    /// Seconds after its death that the body vanishes, and then that the wreck goes back to its pool.
    /// </summary>
    [Range(0, 30)]
    public float vanishAfter = 2.5f;

    [Range(0, 30)]
    public float removeAfter = 1.5f;

    public Animator? animator;

    /// <summary>The body's animator triggers.</summary>
    public const string ANI_INVISIBLE_ON = "invisibleOn";
    public const string ANI_INVISIBLE_OFF = "invisibleOff";
    public const string ANI_DROP_ON = "dropOn";
    public const string ANI_DROP_OFF = "dropOff";
    public const string ANI_MOUTH_OPEN = "mouthOpen";
    public const string ANI_ALERT = "alertOn";

    /// <summary>Shot 0 is the circle wave, shot 1 the spiral.</summary>
    public MultiBulletController? bulletController;
    public Node? tranSqawnEnemy;
    public Collider? boxMiniboss;
    public Node? objEffInvisible;
    public Node? objShadow;
    public DataExplosion dataExplosion = new();

    /// <summary>Smoothing time of the travel, in seconds.</summary>
    public float timeMove = 1;
    public float maxTimeCheckCollision = 0.1f;

    /// <summary>Seconds between shots above and below the middle of the screen, and the cooldown of an escort drop.</summary>
    public float timeShootTop = 1.5f;
    public float timeShootBottom = 3;
    public float timeRdSqawnEnemy = 10;

    /// <summary>Contact damage, as a share of the aircraft's maximum hit points.</summary>
    public float ratioAtkShip = 0.2f;
    public TypeLiveI3 typeLive = TypeLiveI3.LiveWhenDie;

    /// <summary>Seconds that a boss living on time stays before it leaves.</summary>
    public float timeLive = 30;

    public fsmInvisibleController fsmController { get; } = new();
    public TypeBullet typeBullet { get; set; }
    public bool isShoot { get; private set; }
    public bool isChekRandomSpawnEnemy { get; set; }
    public float timeCheckRdSpawnEnemy { get; set; }
    public float timeCheckShoot { get; private set; }
    public float time { get; private set; }
    public float timeToLive { get; private set; }
    public bool isMoveFinished { get; private set; }
    public InfoWave? infoWaveMiniboss { get; private set; }

    /// <summary>Circle and spiral waves fired, and escorts dropped, for whoever follows the fight.</summary>
    public (int Circles, int Spirals, int Escorts) Fired { get; set; }

    private Particles? effInvisible;
    private float timeCheck;
    private Vector2 velocity;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        infoWaveMiniboss = infoWave;
        Init();
        dataExplosion.Init();
        animator?.Node.SetActive(true);
    }

    /// <summary>
    /// The set-up of a mini-boss that another boss brings in its place: a share of that boss's full hit points, and the
    /// rest from its own row. The caller marks it as brought.
    /// </summary>
    public void InitInfor(EnemyController enemy, float ratio)
    {
        isDie = false;
        isSpawnByEnemy = false;
        scaleHp = Vector2.One;
        SetFill(1, 0);
        ShowBar(false);
        hp = hpMax = enemy.hpMax * ratio;
        var row = Manager.listDataEnemys.enemyData[(int)typeEnemy];
        moveSpeed = row.moveSpeed;
        timeShoot = row.timeShoot;
        if (enemy.infoWave is { } wave)
            timeShoot += timeShoot * wave.timeShotBonus;
        bulletSpeed = row.bulletSpeed;
        (score, coin) = (row.score, row.coin);
        isDropItem = false;
        infoWaveMiniboss = enemy.infoWave;
        if (col is not null)
            col.Enabled = true;
        Init();
    }

    private void Init()
    {
        objEffInvisible?.SetActive(false);
        effInvisible = objEffInvisible?.Get<Particles>();
        typeBullet = TypeBullet.SqawnEnemy;
        isChekRandomSpawnEnemy = true;
        timeCheckRdSpawnEnemy = 0;
        // A pooled boss that left once must come back with a new life to live, and a move-out to make.
        (timeToLive, isMoveFinished, velocity) = (0, false, Vector2.Zero);
        ResetValue();
        fsmController.Start(MinibossInvisibleState.StartMove);
        atk = ratioAtkShip * (Game.shipController?.maxHp ?? 0);
        bulletController?.InitBullet(this);
        isShoot = false;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        if (!isDie)
        {
            fsmController.Update();
            CheckRdSqawnEnemy();
            CheckCollisionPlayer();
        }
        if (typeLive != TypeLiveI3.LiveOnTime)
            return;
        timeToLive += Clock.Delta;
        if (timeToLive > timeLive)
            MoveOut(moveOutPoint);
    }

    /// <summary>Fires the shot that <see cref="typeBullet"/> names.</summary>
    public override void Shoot()
    {
        bulletController?.Shoot((int)typeBullet);
        Fired =
            typeBullet == TypeBullet.Bullet_Circle
                ? Fired with
                {
                    Circles = Fired.Circles + 1,
                }
                : Fired with
                {
                    Spirals = Fired.Spirals + 1,
                };
    }

    public void MinibossShoot()
    {
        Shoot();
        typeBullet = RandomTypeBullet(isChekRandomSpawnEnemy);
    }

    /// <summary>The next thing to do: one of the two waves, or, when allowed, a drop of escorts.</summary>
    public TypeBullet RandomTypeBullet(bool isSqawnEnemy) =>
        DrawTypeBullet(isSqawnEnemy, typeEnemy, Dice.Range(0, 100));

    /// <summary>The draw for a number from 0 to 99, by kind.</summary>
    public static TypeBullet DrawTypeBullet(bool isSqawnEnemy, TypeEnemy kind, int a)
    {
        if (kind == TypeEnemy.Miniboss_I3)
            return (TypeBullet)(isSqawnEnemy ? a * 3 / 100 : a * 2 / 100);
        if (isSqawnEnemy)
            return a <= 40 ? TypeBullet.Bullet_Eddy
                : a <= 75 ? TypeBullet.SqawnEnemy
                : TypeBullet.Bullet_Circle;
        return a < 70 ? TypeBullet.Bullet_Eddy : TypeBullet.Bullet_Circle;
    }

    /// <summary>Counts toward the next shot, which the acting state then fires.</summary>
    public void CheckShoot()
    {
        if (typeBullet == TypeBullet.SqawnEnemy || isShoot)
            return;
        time += Clock.Delta;
        if (time > timeCheckShoot)
            isShoot = true;
    }

    public void ResetValue()
    {
        time = 0;
        timeCheckShoot = Node.Position.Y > 0 ? timeShootTop : timeShootBottom;
        isShoot = false;
    }

    private void CheckRdSqawnEnemy()
    {
        if (isChekRandomSpawnEnemy)
            return;
        timeCheckRdSpawnEnemy += Clock.Delta;
        if (timeCheckRdSpawnEnemy <= timeRdSqawnEnemy)
            return;
        timeCheckRdSpawnEnemy = 0;
        isChekRandomSpawnEnemy = true;
    }

    // Near it the aircraft is hurt ten times a second, whether the boss shows or not.
    private void CheckCollisionPlayer()
    {
        timeCheck += Clock.Delta;
        if (timeCheck <= maxTimeCheckCollision)
            return;
        timeCheck = 0;
        if (
            Game.shipController is { } ship
            && Vector2.DistanceSquared(ship.Node.Position, Node.Position) < touchReachSquared
        )
            ship.HP(atk / touchShare);
    }

    public void ActiveBoxCollider(bool isActive)
    {
        BattleShip.SetEnabled(col, isActive);
        BattleShip.SetEnabled(boxMiniboss, isActive);
    }

    /// <summary>The shimmer of its invisibility, and its shadow.</summary>
    public void ActiveEffInvisible(bool isActive, bool isActiveShadow) =>
        CloakShimmer.Switch(effInvisible, objEffInvisible, objShadow, isActive, isActiveShadow);

    public bool IsMoveOut() => typeLive != TypeLiveI3.LiveWhenDie && timeToLive > timeLive;

    private void MoveOut(Vector2 to)
    {
        if (isMoveFinished)
            return;
        EnemyMotion.Glide(Node, to, ref velocity, moveOutSmoothing);
        if (Vector2.DistanceSquared(Node.Position, to) < 0.2f)
            MoveOutFinished();
    }

    private void MoveOutFinished()
    {
        isMoveFinished = true;
        Die();
    }

    /// <summary>Drops one escort, which counts for nothing, at the drop point.</summary>
    public void SpawnEscort()
    {
        var kind = typeEnemy == TypeEnemy.Miniboss_I3 ? TypeEnemy.I1 : TypeEnemy.I1_V2;
        var escort = Game.poolController.SpawnEnemy(kind, tranSqawnEnemy?.Position ?? Node.Position);
        escort.Node.SetActive(true);
        escort.InitInfor(infoWaveMiniboss);
        escort.isSpawnByEnemy = true;
        Game.listEnemy.Add(escort);
        Game.numberEnemyInvisibleInScene++;
        Fired = Fired with { Escorts = Fired.Escorts + 1 };
    }

    public override void FXExploision()
    {
        ShakeCamera();
        dataExplosion.ActiveExplosion();
    }
}
