namespace Lumora.Game.Enemies.Bosses.C1;

/// <summary>
/// The carrier of the bay. It glides to its station, then roams the upper screen and fires volleys while any gun
/// part stands: the nose gun, then the three turrets, by turns. With its guns gone it launches escort waves from its
/// bay until its hull is shot down, and then drifts away to the right, burning.
/// </summary>
public sealed class MiniBossC1Controller : BossShip
{
    private const string ShootFlag = "isShoot";
    private const string SpawnFlag = "isSpawnEnemy";
    private const string SmallGunTrigger = "attackGun";

    /// <summary>The small gun on the bay, not one of the parts to shoot away: it fires all through the fight.</summary>
    public required PartEnemy gunSmall;

    /// <summary>Seconds between two shots of the small gun.</summary>
    public float timeToShoot = 2;

    /// <summary>The escort waves, each with its course from the carrier.</summary>
    public List<InfoWave> listPaths = [];

    public Animator? animatorController;

    /// <summary>Pattern bullets made with the level's enemies, so that its volleys make none in the middle of the fight.</summary>
    public List<PyxObjectPool.InitializePool> m_initializePoolList = [];

    /// <summary>Seconds of each roam, and the units a second at which its wreck drifts away.</summary>
    [Range(0, 30)]
    public float maxTimeMove = 2;

    [Range(0, 50)]
    public float speedMoveDie = 2;

    /// <summary>The station that it glides to as it comes in.</summary>
    public Vector2 stationPoint = new(0, 2);

    /// <summary>
    /// How far in from the sides and the top it roams, in units, each roam at least the step across; and how far past
    /// the right edge its drifting wreck goes back to its pool.
    /// </summary>
    [Range(0, 3.6)]
    public float roamInset = 1.5f;

    [Range(0, 7.2)]
    public float leastStep = 1;

    [Range(0, 20)]
    public float beyondEdge = 2;

    /// <summary>Seconds from its death until its wreck drifts.</summary>
    [Range(0, 10)]
    public float dieDelay = 0.5f;

    /// <summary>Which volley comes next: 0 the nose gun, 1 the turrets.</summary>
    public int indexBullet { get; private set; }

    /// <summary>The small gun's timer.</summary>
    public float time { get; private set; }

    public FMSMiniBossC1Controller fsmController { get; private set; } = null!;

    public EscortCall escortCall = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController = new FMSMiniBossC1Controller();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        gunSmall.InitInfor(infoWave);
        gunSmall.InitPartEnemy(this);
        indexBullet = 0;
        time = 0;
        escortCall.Cancel();
        animatorController?.SetFlag(ShootFlag, false);
        animatorController?.SetFlag(SpawnFlag, false);
        fsmController.ChangeState(MiniBossC1State.StartMove);
        ActiveBoxGun(false);
    }

    /// <summary>The machine, the small gun and the ageing of continuous hits. The carrier moves only by its states.</summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        fsmController.Update();
        GunSmallShoot();
        DamagePerSecond();
    }

    /// <summary>Steps every standing part once, as the states ask; nothing once it is dead.</summary>
    public override void Shoot()
    {
        if (!isDie)
            base.Shoot();
    }

    public void GunSmallShoot()
    {
        if (isDie)
            return;
        time += Clock.Delta;
        if (time <= timeToShoot)
            return;
        time = 0;
        animatorController?.Trigger(SmallGunTrigger);
        gunSmall.UpdateEnemy(Vector2.Zero);
    }

    /// <summary>One volley: the nose gun, or the three turrets, and only the turrets once the nose gun has fallen.</summary>
    public void Attack()
    {
        if (isDie)
            return;
        if (indexBullet == 0)
        {
            indexBullet = 1;
            StepPart(0);
            return;
        }
        if (IsPartStanding(0))
            indexBullet = 0;
        StepPart(1);
        StepPart(2);
        StepPart(3);
    }

    /// <summary>The entry is over: the guns can be hit.</summary>
    public void OpenGuns() => EndEntry();

    /// <summary>True while any gun part stands.</summary>
    public bool IsShoot() => countGuns > 0;

    public void SetShooting(bool isShooting) => animatorController?.SetFlag(ShootFlag, isShooting);

    public void SetSpawning(bool isSpawning) => animatorController?.SetFlag(SpawnFlag, isSpawning);

    /// <summary>
    /// Death: the pay and the kill come before the test for victory, so that a level won by this kill is won. The
    /// wreck stays listed while it drifts away.
    /// </summary>
    public override void Die()
    {
        isDie = true;
        escortCall.Cancel();
        fsmController.ChangeState(MiniBossC1State.MoveDie);
        DieAsBoss();
    }

    public override void PoolBullet()
    {
        foreach (var entry in m_initializePoolList)
            PyxObjectPool.instance.CreatePool(entry.m_bulletPrefab, entry.m_initialPoolNum);
    }

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBattleShip);

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    private bool IsPartStanding(int index) => index < listGuns.Count && tmpListGuns.Contains(listGuns[index]);

    private void StepPart(int index)
    {
        if (IsPartStanding(index))
            listGuns[index].UpdateEnemy(Vector2.Zero);
    }
}
