namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>
/// The CircleDie mini-boss: a round body with a centre gun and two swinging arms. From its hover in the upper screen
/// its machine dashes at the aircraft to swing an arm, spins down on it, fires the centre gun and drops bombs; the
/// arms also fire on their own timer. The body cannot be hurt while any of its three parts lives.
/// </summary>
public sealed partial class MinibossCircleDie : BossShip
{
    public enum TypeAttack
    {
        MoveAttack,
        MoveToPlayer,
        SpawnBomb,
        Shoot,
    }

    private const int AttackCount = 4;

    public Animator? animator;

    /// <summary>What spins in the spinning dash, and how fast, in degrees a second.</summary>
    public Node? tranSpin;
    public float rotationTarget = 720;

    /// <summary>Rate factors of <see cref="Spin"/> and <see cref="RotationFollowTarget"/>.</summary>
    public float speedRotate = 20;
    public float speedRotationFollow = 6;

    /// <summary>World units kept from every screen side by a clamped move.</summary>
    public float offsetY = 2;

    /// <summary>
    /// Its hover between attacks: the smoothing of the drift there, in seconds; how far in from the sides, and in which
    /// band of heights, it lies; and how far across it lies at least, in units.
    /// </summary>
    [Range(0, 30, AboveMin = true)]
    public float timeMove = 2;

    [Range(0, 3.6)]
    public float hoverMargin = 1;

    [Range(-6.4, 6.4)]
    public float hoverYMin = 3;

    [Range(-6.4, 6.4)]
    public float hoverYMax = 5;

    [Range(0, 7.2)]
    public float hoverLeastShift = 2;

    /// <summary>
    /// Units a second of the arm dash and of the spinning dash, and the seconds that an arm waits at each end.
    /// </summary>
    [Range(0, 50)]
    public float armDashSpeed = 8;

    [Range(0, 50)]
    public float spinDashSpeed = 7;

    [Range(0, 10)]
    public float armWait = 0.8f;

    /// <summary>Seconds that a salvo of the centre gun, and a bomb drop, hold it before it hovers again.</summary>
    [Range(0, 30)]
    public float shootLength = 2.5f;

    [Range(0, 30)]
    public float bombLength = 1.5f;

    /// <summary>Seconds that the wreck burns before it goes back to its pool.</summary>
    [Range(0, 30)]
    public float deathSeconds = 1.5f;

    /// <summary>The joints of the arms, which the arm dash takes over from the animation.</summary>
    public List<Joint> skeletonTransArm = [];

    /// <summary>The arms that move, the first for the part at index 1, and their rest points.</summary>
    public List<Node> listTransArms = [];
    public List<Node> listRootArms = [];

    public fsmCircleDieController fsmController { get; } = new();
    public TypeAttack typeAttack { get; set; }
    public float rotationZ { get; private set; }
    public float tmpTime { get; private set; }
    public int rdIndex { get; private set; }
    public List<PartEnemy> partCenter { get; private set; } = [];
    public List<PartEnemy> listArms { get; private set; } = [];
    public List<int> listIdAttack { get; private set; } = [];
    public int idAttack { get; private set; }
    public InfoWave? infoWaveMiniboss { get; private set; }

    /// <summary>The body's animator triggers.</summary>
    public const string AniSpawn1 = "spawn1";
    public const string AniSpawn2 = "spawn2";
    public const string AniSpawn3 = "spawn3";
    public const string AniSpawn4 = "spawn4";
    public const string AniSpawn5 = "spawn5";
    public const string AniSpawn6 = "spawn6";
    public const string AniArmSpin = "armSpin";
    public const string AniArmOpen = "armOpen";
    public const string AniArmClose = "armClose";
    public const string AniBodyShoot = "bodyShoot";

    /// <summary>The spawn triggers, <see cref="AniSpawn1"/> to <see cref="AniSpawn6"/>.</summary>
    public List<string> listAniSpawn { get; private set; } = [];

    /// <summary>Bombs dropped, arm volleys fired, for whoever follows the fight.</summary>
    public (int Bombs, int ArmVolleys) Fired { get; set; }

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
    }

    private void Init()
    {
        listAniSpawn = [AniSpawn1, AniSpawn2, AniSpawn3, AniSpawn4, AniSpawn5, AniSpawn6];
        fsmController.Start(MinibossCircleDieState.StartMove);
        tmpTime = 0;
        partCenter = [listGuns[0]];
        listArms = [listGuns[1], listGuns[2]];
        (distance, rotationZ) = (0, 0);
        ActiveBoxGun(false);
        listIdAttack = [];
        ResetListIdAttack(AttackCount);
        foreach (var arm in listTransArms)
            arm.LocalAngle = 0;
    }

    /// <summary>The entry is over: the parts can be hit and the fight's clock runs.</summary>
    public void EndStartMove() => EndEntry();

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isDie)
            fsmController.Update();
        Dampersecond();
    }

    public override void Move(Vector2 dir) { }

    /// <summary>The arms' fire: every shot interval one living arm, chosen at random, fires its pattern.</summary>
    public override void Shoot()
    {
        if (listArms.Count == 0)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime <= timeShoot)
            return;
        tmpTime = 0;
        rdIndex = Dice.Range(0, listArms.Count);
        listArms[rdIndex].UpdateEnemy(Vector2.Zero);
        Fired = Fired with { ArmVolleys = Fired.ArmVolleys + 1 };
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        listArms.Remove(gun);
        partCenter.Remove(gun);
        base.UpdateListGun(gun);
    }

    /// <summary>The next attack of the bag. Without the centre gun the bag holds no shooting.</summary>
    public TypeAttack RandomTypeAttack()
    {
        if (partCenter.Count == 0)
        {
            listIdAttack.Remove((int)TypeAttack.Shoot);
            if (listIdAttack.Count == 0)
                ResetListIdAttack(AttackCount - 1);
        }
        else if (listIdAttack.Count == 0)
            ResetListIdAttack(AttackCount);
        int index = Dice.Range(0, listIdAttack.Count);
        idAttack = listIdAttack[index];
        listIdAttack.RemoveAt(index);
        return (TypeAttack)idAttack;
    }

    public void ResetListIdAttack(int count)
    {
        for (int id = 0; id < count; id++)
            listIdAttack.Add(id);
    }

    /// <summary>Switches every part's colliders.</summary>
    public void ActiveBoxCollider(bool isActive)
    {
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isActive);
    }

    public void Dampersecond()
    {
        foreach (var part in listGuns)
        {
            if (!part.isDie)
                part.DamagePerSecond();
        }
    }

    public void SetOverrideRotationTransArm(bool isActive)
    {
        foreach (var joint in skeletonTransArm)
            joint.TakesAngle = isActive;
    }

    /// <summary>With override the arm nodes drive themselves; otherwise the animation moves them.</summary>
    public void SetOverrideFollowTransArm(bool isOverride)
    {
        foreach (var joint in skeletonTransArm)
        {
            if (isOverride)
                joint.TakeOver();
            else
                joint.HandBack();
        }
    }

    /// <summary>Drops a bomb enemy, which counts for nothing, into the fight.</summary>
    public void SpawnBomb()
    {
        var bomb = Game.poolController.SpawnEnemy(TypeEnemy.O1, Node.Position);
        bomb.Node.SetActive(true);
        bomb.InitInfor(infoWaveMiniboss);
        bomb.isSpawnByEnemy = true;
        Game.listEnemy.Add(bomb);
        Fired = Fired with { Bombs = Fired.Bombs + 1 };
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }

    public override void Die()
    {
        if (isDie)
            return;
        DieAsBoss();
        RemoveAfter(deathSeconds);
    }
}
