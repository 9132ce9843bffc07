namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>
/// The heavy tank of the desert. It rolls into the upper screen and rocks slowly there while its guns fire by groups:
/// small guns and rocket launchers by chance, and a turret laser that swings to the aircraft's side after a warning.
/// Hurt badly, the turret opens a second phase of side guns and a top gun. Three parts lost open the hull with one
/// hit point; its wreck sinks away.
/// </summary>
public sealed class MinibossTank : BossShip
{
    /// <summary>
    /// Where it rolls in to, between these distances below the top, in units; the smoothing of that move, in seconds;
    /// and how near it is when its tracks start to raise dust.
    /// </summary>
    [Range(0, 12.8)]
    public float offsetYtop = 6;

    [Range(0, 12.8)]
    public float offsetYbottom = 5;

    [Range(0, 30, AboveMin = true)]
    public float timeMove = 4;

    [Range(0, 12.8)]
    public float trackDistance = 1.3f;

    /// <summary>
    /// The periods, in seconds, of the small guns, the rockets, the laser's quiet and warning, and the second phase's
    /// side and top guns.
    /// </summary>
    [Range(0, 60, AboveMin = true)]
    public float timeCheckGunSmallShoot = 3;

    [Range(0, 60, AboveMin = true)]
    public float timeCheckRocketShoot = 3;

    [Range(0, 60)]
    public float timeCheckLazeGun = 2;

    [Range(0, 60)]
    public float timeChecWarning = 1.3f;

    [Range(0, 60, AboveMin = true)]
    public float timeGunSideShoot = 3;

    [Range(0, 60, AboveMin = true)]
    public float timeGunTopShoot = 5;

    /// <summary>How far, in units, the aircraft must be from the middle for the laser to swing to its side.</summary>
    [Range(0, 3.6)]
    public float offsetX = 1.5f;

    /// <summary>Seconds from the laser's clip to its shot, and between two rockets of a volley.</summary>
    [Range(0, 10)]
    public float laserDelay = 0.3f;

    [Range(0, 10)]
    public float rocketGap = 0.5f;

    /// <summary>Units a second that its wreck sinks.</summary>
    [Range(0, 20)]
    public float sinkSpeed = 0.65f;

    /// <summary>The parts left when its hull opens.</summary>
    [Range(0, 20)]
    public int partsLeftToOpen = 5;

    public Animator? animatorCtr;

    /// <summary>The mark that warns of the laser.</summary>
    public Node? warning;

    /// <summary>The dust of the tracks, while the tank drives.</summary>
    public Node? objFXChainTank;

    public Node? objBreakDie;
    public Node? objGunLeftBreak;
    public Node? objGunRightBreak;
    public Node? shadow;
    public Node? shadowGun;

    private Tween? animMove;

    public List<PartEnemy> listGunSmall { get; } = [];
    public List<PartEnemy> listGunRocket { get; } = [];
    public List<PartEnemy> listGunLaze { get; } = [];
    public List<PartEnemy> listGunTop { get; } = [];
    public List<PartEnemy> listGunSnack { get; } = [];

    public bool isGunPhase2 { get; private set; }
    public bool isLazeGun { get; private set; }

    /// <summary>The chance in percent that the small guns and the rockets fire when due.</summary>
    public float percentGunShoot { get; private set; }

    public FsmMinibossTank fsmMinibossTank { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmMinibossTank = new FsmMinibossTank();
        fsmMinibossTank.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        StopRoutines();
        animMove?.Kill();
        animMove = null;
        fsmMinibossTank.ChangeState(MinibossTankStage.Start_Move);
        isGunPhase2 = false;
        percentGunShoot = shootPercent;
        Init();
    }

    public void Init()
    {
        FillParts(listGunSmall, 0, 1);
        FillParts(listGunLaze, 2);
        FillParts(listGunRocket, 3, 4);
        FillParts(listGunTop, 5);
        FillParts(listGunSnack, 6, 7);
        ActiveBoxCollider(false);
        isLazeGun = true;
        shadow?.SetActive(true);
        shadowGun?.SetActive(false);
        warning?.SetActive(false);
        objFXChainTank?.SetActive(false);
        objBreakDie?.SetActive(false);
        objGunLeftBreak?.SetActive(false);
        objGunRightBreak?.SetActive(false);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        fsmMinibossTank.Update();
        MoveDie();
        DamagePerSecond();
    }

    /// <summary>The wreck sinks, and goes back to its pool once it is well below the screen.</summary>
    public void MoveDie()
    {
        if (!isDie)
            return;
        Node.Position += Vector2.Down * (sinkSpeed * Clock.Delta);
        if (Node.Position.Y < PlayArea.Bottom - RemovalDepth && Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
    }

    /// <summary>Rocks a unit down and back over five seconds each way, for ever, after two seconds.</summary>
    public void MoveUpDown()
    {
        animMove?.Kill();
        animMove = Node.TweenMoveY(Node.Position.Y - 1, 5).Yoyo().Delay(2).For(this);
        Log.Debug("Playanim");
    }

    public void ActiveBoxCollider(bool isActive) => ActiveBoxGun(isActive);

    /// <summary>The tank has rolled in and rocks: the fight begins.</summary>
    public void EndTankEntry()
    {
        EndEntry();
        ActiveGunPhase2(false);
    }

    /// <summary>The side guns and the top gun, which only the second phase opens.</summary>
    public void ActiveGunPhase2(bool isActive)
    {
        foreach (var gun in listGunSnack)
            gun.ActiveBoxCollider(isActive);
        foreach (var gun in listGunTop)
            gun.ActiveBoxCollider(isActive);
    }

    public void GunSmallShoot() => StepParts(listGunSmall);

    public void GunLazeShoot() => StepParts(listGunLaze);

    public void GunTopShoot() => StepParts(listGunTop);

    public void GunSnackShoot() => StepParts(listGunSnack);

    public void GunRocketShoot() => Run(Rockets());

    public void Trigger(string name) => animatorCtr?.Trigger(name);

    public override void UpdateListGun(PartEnemy gun)
    {
        if (isDie)
        {
            base.UpdateListGun(gun);
            return;
        }
        if (listGunLaze.Contains(gun))
        {
            if (gun.hp > 0)
            {
                OpenPhase2();
                return;
            }
            listGunLaze.Remove(gun);
            isLazeGun = false;
            warning?.SetActive(false);
        }
        listGunSmall.Remove(gun);
        listGunRocket.Remove(gun);
        listGunTop.Remove(gun);
        listGunSnack.Remove(gun);
        tmpListGuns.Remove(gun);
        countGuns--;
        DropItem();
        // The hull takes no share for its parts: the third lost leaves it one hit point.
        if (countGuns <= partsLeftToOpen)
            OpenHull();
        ShakeCamera();
    }

    public override void Die()
    {
        isDie = true;
        DisableAllhp();
        BreakDie();
        warning?.SetActive(false);
        objFXChainTank?.SetActive(false);
        Trigger("stop");
        animMove?.Pause();
        StopRoutines();
        DieAsBoss();
    }

    public void DisableAllhp()
    {
        ShowBar(false);
        foreach (var gun in listGuns)
            gun.g_Hp?.SetActive(false);
    }

    public void BreakDie()
    {
        objBreakDie?.SetActive(true);
        objGunLeftBreak?.SetActive(true);
        objGunRightBreak?.SetActive(true);
    }

    /// <summary>The explosion of its death rises from the turret.</summary>
    public override void FXExploision()
    {
        var at = listGuns.Count > 2 ? listGuns[2].Node.Position : Node.Position;
        Game.poolController.SpawnFXExloision(at, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    private void OpenPhase2()
    {
        Trigger("gunLeftRight");
        ActiveGunPhase2(true);
        isGunPhase2 = true;
        ShakeCamera();
        shadow?.SetActive(false);
        shadowGun?.SetActive(true);
    }

    private IEnumerator<Wait> Rockets()
    {
        for (int i = 0; i < listGunRocket.Count; i++)
        {
            if (isDie)
                yield break;
            listGunRocket[i].UpdateEnemy(Vector2.Zero);
            yield return Wait.Seconds(rocketGap);
        }
    }
}
