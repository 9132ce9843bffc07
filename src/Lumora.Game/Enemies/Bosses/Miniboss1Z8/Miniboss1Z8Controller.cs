namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>
/// The first mini-boss of the Wild West: a gun ship with a central gun and two arms on a turning mount. It draws its
/// attacks from a bag (snake shots, saws, missiles, a dive down both edges and a lunge at the aircraft), and once only
/// one part stands from a smaller one (snake shots, missiles and the sword). The central gun is shielded while an arm
/// stands, and the body while any part stands.
/// </summary>
public sealed partial class Miniboss1Z8Controller : BossShip
{
    /// <summary>The animator's triggers and flags.</summary>
    public const string AniArmAttack = "armAttack";
    public const string AniFinishAttack = "finishAttack";
    public const string AniIsShoot = "isShoot";
    public const string AniIsGunRocket = "isGunRocket";

    // The attack ids of the full bag and of the bag once only one part stands.
    private static readonly StateMinibossZ8[] FullBag =
    [
        StateMinibossZ8.Gun_Snake,
        StateMinibossZ8.Gun_Saw,
        StateMinibossZ8.Gun_Rocket,
        StateMinibossZ8.Attack_Hand,
        StateMinibossZ8.Attak_Straight,
    ];
    private static readonly StateMinibossZ8[] ReducedBag =
    [
        StateMinibossZ8.Gun_Snake,
        StateMinibossZ8.Gun_Rocket,
        StateMinibossZ8.Gun_Sword,
    ];

    /// <summary>The boss's animator, whose node is its visible body.</summary>
    public Animator? animator;

    /// <summary>The arm bones, by <see cref="TypeArms"/>: the animation moves them until an arm is destroyed.</summary>
    public List<Joint> listBonsArm = [];

    /// <summary>The effects of the central gun, played while it fires its snake shots.</summary>
    public List<Particles> fxCenterGun = [];

    /// <summary>Seconds from the death until the body vanishes, and until the wreck leaves the level.</summary>
    [Range(0, 30)]
    public float hideBodyAfter = 2.5f;

    [Range(0, 30)]
    public float removeAfter = 4;

    // Counts the lives of this pooled object, so that a step timed in one life does nothing in the next.
    private int life;

    public FsmMiniboss1Z8 fsmController { get; } = new();

    /// <summary>The attack bag: ids of <see cref="StateMinibossZ8"/> drawn without putting back.</summary>
    public List<int> listIdAttack { get; } = [];

    /// <summary>Set once the bag has been replaced by the smaller one.</summary>
    public bool isResetAttack { get; private set; }

    /// <summary>The central gun, the first of the parts.</summary>
    public PartMiniboss1Z8 CenterGun => (PartMiniboss1Z8)listGuns[0];

    /// <summary>Whether the central gun still stands; a destroyed one is hidden.</summary>
    public bool IsCenterGunAlive => CenterGun.Node.ActiveSelf;

    /// <summary>How many times each attack has started, by its id, for whoever follows the fight.</summary>
    public int[] countAttacks { get; } = new int[Enum.GetValues<StateMinibossZ8>().Length];

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    /// <summary>Builds the machine, once, as the boss is made.</summary>
    public void Init() => fsmController.InitFSM(this);

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Reset();
        ActiveAllBoxCollider(false);
        RestBoneArm();
        RunFxShoot(false);
    }

    /// <summary>A new life: the entry, a full bag, no saws, both saw points.</summary>
    public void Reset()
    {
        life++;
        StopRoutines();
        Array.Clear(countAttacks);
        ResetGlide();
        fsmController.Start(StateMinibossZ8.Move_Start);
        rotationZ = 0;
        if (transSpinArm is not null)
            transSpinArm.LocalAngle = 0;
        listIdAttack.Clear();
        ResetListAttack();
        isResetAttack = false;
        ReleaseSaws();
        tmpListTransInstaceSaw.Clear();
        tmpListTransInstaceSaw.AddRange(listTransInstanceSaw);
        animator?.Node.SetActive(true);
    }

    /// <summary>
    /// Replaces the enemy step: the parts' steps (theirs are empty: the attacks fire them), the ageing of the hits that
    /// last, the machine and the saws. The boss moves only as its machine says, and it is never taken away for
    /// leaving the screen, which its dives do.
    /// </summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        if (isCheckEnemyShoot())
            Shoot();
        DamagePerSecond();
        // A dead boss attacks no more.
        if (!isDie)
            fsmController.Update();
        UpdateMoveSaw();
    }

    /// <summary>Empties the bag and fills it: the full set while two parts stand, else the smaller one.</summary>
    public void ResetListAttack()
    {
        listIdAttack.Clear();
        foreach (var id in countGuns >= 2 ? FullBag : ReducedBag)
            listIdAttack.Add((int)id);
    }

    /// <summary>
    /// The next attack, drawn from the bag. The first draw after only one part is left replaces the bag by the smaller
    /// one, whatever it still held.
    /// </summary>
    public int GetStateAction()
    {
        if (countGuns < 2 && !isResetAttack)
        {
            isResetAttack = true;
            ResetListAttack();
        }
        else if (listIdAttack.Count == 0)
            ResetListAttack();
        int index = Dice.Range(0, listIdAttack.Count);
        int id = listIdAttack[index];
        listIdAttack.RemoveAt(index);
        return id;
    }

    /// <summary>The entry or an attack is over: the next attack of the bag begins.</summary>
    public void ChangeStateAction()
    {
        var next = (StateMinibossZ8)GetStateAction();
        countAttacks[(int)next]++;
        fsmController.ChangeState(next);
    }

    /// <summary>
    /// Acts after some seconds of game time, unless the boss has died or begun a new life by then: a dead boss never
    /// attacks. The step is a routine of the boss, so it also ends as the boss goes back to its pool.
    /// </summary>
    public void After(float seconds, Action action) => Run(Later(seconds, action, life));

    private IEnumerator<Wait> Later(float seconds, Action action, int thisLife)
    {
        yield return Wait.Seconds(seconds);
        if (life == thisLife && !isDie)
            action();
    }

    /// <summary>Switches the colliders of every standing part and of the body.</summary>
    public void ActiveAllBoxCollider(bool isActive)
    {
        ActiveBoxGun(isActive);
        ActiveCollider(isActive);
    }

    /// <summary>Switches the colliders of the standing arms, the parts after the central gun.</summary>
    public void ActiveBoxArms(bool isActive)
    {
        for (int i = 1; i < listGuns.Count; i++)
        {
            if (tmpListGuns.Contains(listGuns[i]))
                listGuns[i].ActiveBoxCollider(isActive);
        }
    }

    /// <summary>
    /// The entry is over: the clock runs, the view shakes and the arms open to hits. The central gun stays shut while
    /// an arm stands, unless it is the last part left.
    /// </summary>
    public void OpenArms()
    {
        EndEntry();
        ActiveBoxArms(true);
        if (countGuns > 1)
            CenterGun.ActiveBoxCollider(false);
    }

    /// <summary>A part has fallen; once only one is left it opens to hits, so arms fall first, then the gun.</summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (!isDie && isEntryDone && countGuns == 1 && tmpListGuns.Count == 1)
            tmpListGuns[0].ActiveBoxCollider(true);
    }

    /// <summary>Both arm bones follow the animation again, whole.</summary>
    public void RestBoneArm()
    {
        foreach (var bone in listBonsArm)
            bone.HandBack();
    }

    /// <summary>An arm has been destroyed: its bone leaves the animation and shrinks away, and its saw point closes.</summary>
    public void DestroyArm(TypeArms type)
    {
        int index = (int)type;
        if (index < listBonsArm.Count)
        {
            var bone = listBonsArm[index];
            bone.TakeOver();
            bone.Node.LocalScale = Vector2.Zero;
        }
        if (index < listTransInstanceSaw.Count)
            tmpListTransInstaceSaw.Remove(listTransInstanceSaw[index]);
    }

    /// <summary>Plays or stops the central gun's effects.</summary>
    public void RunFxShoot(bool isShoot)
    {
        foreach (var fx in fxCenterGun)
        {
            if (isShoot)
                fx.Play();
            else
                fx.Stop();
        }
    }

    public void Trigger(string name) => animator?.Trigger(name);

    public void SetFlag(string name, bool value) => animator?.SetFlag(name, value);

    /// <summary>The view shakes; the explosion pair plays in the death.</summary>
    public override void FXExploision() => ShakeCamera();

    /// <summary>
    /// Pays and counts the kill before the level tests for victory, so that a level won by this kill is won; the
    /// saws go with it. The body vanishes a little later and the wreck leaves the level after that.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        DieAsBoss();
        RunFxShoot(false);
        ReleaseSaws();
        Run(DeathSequence());
    }

    private IEnumerator<Wait> DeathSequence()
    {
        yield return Wait.Seconds(hideBodyAfter);
        animator?.Node.SetActive(false);
        yield return Wait.Seconds(Math.Max(0, removeAfter - hideBodyAfter));
        RemoveWreck();
    }
}
