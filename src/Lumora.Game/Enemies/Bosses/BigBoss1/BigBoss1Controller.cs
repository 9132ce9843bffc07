namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>
/// The boss of the bay: a fortress that comes down over the upper middle, puts out a landing craft and then hovers
/// between five points while its guns fire by groups on their own timers. Once its laser falls it calls in squads
/// and brings out a turning ring gun. Its hull opens, with one hit point, when the last of its ten parts is gone.
/// </summary>
public sealed class BigBoss1Controller : BossShip, IValidated
{
    private const string StartTrigger = "start";
    private const string LaserFlag = "isLazeShoot";
    private const string RotateTrigger = "gunRotate";
    private const string LaserEndTrigger = "destroy";

    /// <summary>The escort squads it calls in once its laser has fallen.</summary>
    public List<InfoWave> listPaths = [];

    public EnemyLanding? enemyLanding;
    public Animator? animatorBoss;

    /// <summary>The beam, and what plays it.</summary>
    public Node? objLazeGun;
    public Animator? animatorLaze;

    private readonly List<Vector2> listTmpPointTarget = [];
    private readonly List<PartEnemy> gunWave1 = [];
    private readonly List<PartEnemy> gunWave2 = [];
    private readonly List<PartEnemy> gunLaze = [];
    private readonly List<PartEnemy> gunCircle = [];

    /// <summary>The hover points, in world units; it comes in to the first.</summary>
    public Vector2 pointTarget1 = new(0, 1.6f);
    public Vector2 pointTarget2 = new(0.65f, 1.6f);
    public Vector2 pointTarget3 = new(-0.95f, 1.6f);
    public Vector2 pointTarget4 = new(0.65f, 2.51f);
    public Vector2 pointTarget5 = new(-0.95f, 2.51f);

    /// <summary>Seconds of smoothing for the entry, and for a glide between two points.</summary>
    [Range(0, 10, AboveMin = true)]
    public float entrySmoothing = 1.5f;

    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1.7f;

    /// <summary>Seconds at a point before it moves on.</summary>
    [Range(0, 30)]
    public float timeMinToMove = 1.5f;

    /// <summary>The periods, in seconds, of the two wave groups, the laser, the squad calls and the ring gun.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeShootWave1 = 0.5f;

    [Range(0, 60, AboveMin = true)]
    public float timeShootWave2 = 4;

    [Range(0, 60, AboveMin = true)]
    public float timeToShootLaze = 7;

    [Range(0, 60, AboveMin = true)]
    public float timeToSpawnEnemy = 5;

    [Range(0, 60, AboveMin = true)]
    public float timeMinToShootCircle = 2;

    /// <summary>
    /// Seconds that the laser burns and then fades, and from the laser's fall to the ring gun's coming out.
    /// </summary>
    [Range(0, 60)]
    public float laserSeconds = 5;

    [Range(0, 10)]
    public float laserFade = 0.25f;

    [Range(0, 10)]
    public float ringDelay = 1;

    public IReadOnlyList<Vector2> listPointTarget =>
        [pointTarget1, pointTarget2, pointTarget3, pointTarget4, pointTarget5];

    public float timeWave1 { get; private set; }
    public float timeWave2 { get; private set; }
    public float timeShootLaze { get; private set; }
    public float timeSpawnEnemy { get; private set; }
    public float timeShootCircle { get; private set; }

    /// <summary>The entry is over, and the groups fire.</summary>
    public bool isStartShoot { get; private set; }
    public bool isStartGunCircle { get; private set; }

    /// <summary>False while a squad call is under way.</summary>
    public bool isStartSpawn { get; set; } = true;

    /// <summary>The beam is out.</summary>
    public bool isLaserOn { get; private set; }

    public bool isLazeGun => gunLaze.Count > 0;

    public FSMBigBoss1Controller fsmBigBoss1Controller { get; private set; } = null!;
    public EscortCall escortCall = new();

    // A point off the screen would take the boss where no shot can reach it.
    public void Validate(ContentCheck check)
    {
        string[] names =
        [
            nameof(pointTarget1),
            nameof(pointTarget2),
            nameof(pointTarget3),
            nameof(pointTarget4),
            nameof(pointTarget5),
        ];
        for (int i = 0; i < names.Length; i++)
            check.Require(ScreenPoint.Shows(listPointTarget[i]), $"{names[i]} must be on the screen", names[i]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmBigBoss1Controller = new FSMBigBoss1Controller();
        fsmBigBoss1Controller.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        StopRoutines();
        FillParts(gunWave1, 0, 1, 2, 3, 4, 5);
        FillParts(gunWave2, 6, 7);
        FillParts(gunLaze, 8);
        FillParts(gunCircle, 9);
        Init();
        fsmBigBoss1Controller.ChangeState(BigBoss1State.StartMove);
    }

    public void Init()
    {
        moveSpeed = entrySmoothing;
        listTmpPointTarget.Clear();
        listTmpPointTarget.AddRange(listPointTarget);
        (timeWave1, timeWave2, timeShootLaze, timeSpawnEnemy, timeShootCircle) = (timeShootWave1, 0, 0, 0, 0);
        foreach (var ring in gunCircle)
            ring.Node.SetActive(false);
        ActiveBoxGun(false);
        isStartShoot = false;
        isStartGunCircle = false;
        isStartSpawn = true;
        isLaserOn = false;
        escortCall.Cancel();
        objLazeGun?.SetActive(false);
        animatorBoss?.SetFlag(LaserFlag, false);
        ActiveEnemyLanding(false);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        fsmBigBoss1Controller.Update();
        for (int i = 0; i < tmpListGuns.Count; i++)
            tmpListGuns[i].RotationToShip();
        if (isStartShoot && !isDie && isCheckEnemyShoot())
            CheckGroups();
        DamagePerSecond();
    }

    /// <summary>The entry has reached its first point: the landing craft goes out, and the fight follows.</summary>
    public void Arrive()
    {
        ActiveEnemyLanding(true);
        RemovePointTarget(pointTarget1);
        ShakeCamera();
        Run(Landing());
    }

    /// <summary>Draws the next point from those left in this round, and starts a new round once all are used.</summary>
    public Vector2 TakePointTarget()
    {
        RestPointTarget();
        int index = Dice.Range(0, listTmpPointTarget.Count);
        var point = listTmpPointTarget[index];
        listTmpPointTarget.RemoveAt(index);
        RestPointTarget();
        return point;
    }

    public void RestPointTarget()
    {
        if (listTmpPointTarget.Count == 0)
            listTmpPointTarget.AddRange(listPointTarget);
    }

    /// <summary>Takes a point out of this round, if it is still in it.</summary>
    public void RemovePointTarget(Vector2 point) => listTmpPointTarget.Remove(point);

    public void ActiveEnemyLanding(bool isActive) => enemyLanding?.Node.SetActive(isActive);

    public override void UpdateListGun(PartEnemy gun)
    {
        if (isDie)
        {
            base.UpdateListGun(gun);
            return;
        }
        tmpListGuns.Remove(gun);
        gunWave1.Remove(gun);
        gunWave2.Remove(gun);
        gunCircle.Remove(gun);
        if (gunLaze.Remove(gun))
        {
            objLazeGun?.SetActive(false);
            isLaserOn = false;
            animatorBoss?.SetFlag(LaserFlag, false);
            animatorBoss?.Trigger(RotateTrigger);
            Run(BringOutRing());
        }
        countGuns--;
        hp -= gun.GetSubHp();
        DropItem();
        if (countGuns <= 0)
            OpenHull();
    }

    public override void Die()
    {
        isDie = true;
        escortCall.Cancel();
        objLazeGun?.SetActive(false);
        DieAsBoss();
    }

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBoss);

    private void CheckGroups()
    {
        float dt = Clock.Delta;
        timeWave1 += dt;
        if (timeWave1 >= timeShootWave1)
        {
            timeWave1 = 0;
            StepParts(gunWave1);
        }
        timeWave2 += dt;
        if (timeWave2 >= timeShootWave2)
        {
            timeWave2 = 0;
            StepParts(gunWave2);
        }
        if (isLazeGun)
        {
            timeShootLaze += dt;
            if (timeShootLaze >= timeToShootLaze)
            {
                timeShootLaze = 0;
                Run(FireLaser());
            }
            return;
        }
        if (isStartSpawn)
        {
            timeSpawnEnemy += dt;
            if (timeSpawnEnemy >= timeToSpawnEnemy)
            {
                timeSpawnEnemy = 0;
                isStartSpawn = false;
                fsmBigBoss1Controller.ChangeState(BigBoss1State.SpawnEnemy);
            }
        }
        if (isStartGunCircle && gunCircle.Count > 0)
        {
            timeShootCircle += dt;
            if (timeShootCircle >= timeMinToShootCircle)
            {
                timeShootCircle = 0;
                StepParts(gunCircle);
            }
        }
    }

    private IEnumerator<Wait> Landing()
    {
        yield return Wait.Seconds(2.4f);
        animatorBoss?.Trigger(StartTrigger);
        yield return Wait.Seconds(0.9f);
        ActiveEnemyLanding(false);
        yield return Wait.Seconds(1);
        isStartShoot = true;
        EndEntry();
        fsmBigBoss1Controller.ChangeState(BigBoss1State.MoveAI);
    }

    private IEnumerator<Wait> FireLaser()
    {
        animatorBoss?.SetFlag(LaserFlag, true);
        objLazeGun?.SetActive(true);
        isLaserOn = true;
        yield return Wait.Seconds(laserSeconds);
        animatorLaze?.Trigger(LaserEndTrigger);
        yield return Wait.Seconds(laserFade);
        objLazeGun?.SetActive(false);
        isLaserOn = false;
        animatorBoss?.SetFlag(LaserFlag, false);
    }

    private IEnumerator<Wait> BringOutRing()
    {
        yield return Wait.Seconds(ringDelay);
        foreach (var ring in gunCircle)
            ring.Node.SetActive(true);
        isStartGunCircle = true;
    }
}
