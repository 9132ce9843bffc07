using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>
/// Big boss 7: the moor's fortress, revealed in three doors. Its long body slides down the screen under its gate: at
/// door 1 gun towers, at door 2 two sweeping laser towers, the small laser towers that rise once both are down, and
/// flying bombs; between doors 2 and 3 it carries emplacements that fire only as they cross their band of the screen;
/// at door 3 its core opens and plays five attacks in shuffled passes until it falls. The gate itself can be hit
/// from the end of the entry on, so the fortress may be beaten before its core is reached.
/// </summary>
public sealed partial class BigBoss7 : BossAttackSequen
{
    /// <summary>World y at which the entry ends.</summary>
    public const float EntryLine = 5.5f;

    // World units, in x and in y, within which a roaming destination is reached; and the share of the speed roamed.
    private const float RoamReached = 0.5f;
    private const float RoamShare = 0.2f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        None,
    }

    public StateMove stateMove { get; private set; } = StateMove.MoveAppear;

    private readonly EventShakingCamera shakingCamera = new();

    /// <summary>The core's hit box, on from door 3.</summary>
    public Collider? boxBody;

    /// <summary>The sliding part that carries the doors; it moves along its local y.</summary>
    public required Node body;

    /// <summary>The core's animator.</summary>
    public Animator? animator;

    /// <summary>Seconds from the end of one core attack to the start of the next.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 3;

    /// <summary>The world centre of the screen, the pivot of the circling bullets.</summary>
    public Vector2 pointCT;

    /// <summary>The attacks started, by id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[5];

    // Counts the boss's lives, so that what one life timed never runs in the next.
    private int life;

    protected override void OnCreate()
    {
        base.OnCreate();
        halfCenter = pointCT = ScreenPoint.At(0.5f, 0.5f);
        this.RegisterListener(EventID.EnemyBigBoss7Die, EnemyDoorDie);
        this.RegisterListener(EventID.TowerLaserBigDie, CheckChangeStateLaserSmall_Door2);
        this.RegisterListener(EventID.TowerLaserSmallDie, sender => Run(CheckChangeStateFlyEnemys_Door2(sender)));
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        currentDoor = 1;
        ChangeDoor(1);
        foreach (var tower in enemysDoor_1)
            Bring(tower, infoWave);
        foreach (var tower in enemysDoor_2)
        {
            Bring(tower, infoWave);
            if (tower is not FlyEnemyBoss7)
                tower.ActiveBox(true);
        }
        foreach (var emplacement in enemysDoor_2r5)
            Bring(emplacement, infoWave);
        laserSpawnIndex = Helper.DisruptiveArrayInt([1, 2, 3, 4]);
        SetUpGuns();
        SetUpDeath();
    }

    // A tower of the fortress joins the level as one of the boss's own.
    private void Bring(TowerBigBoss7 tower, InfoWave? infoWave)
    {
        tower.Node.SetActive(true);
        tower.InitInfor(infoWave);
        tower.isSpawnByEnemy = true;
        tower.boss = this;
        if (!Game.listEnemy.Contains(tower))
            Game.listEnemy.Add(tower);
    }

    /// <summary>Everything that a life starts from, also what an earlier fight left behind.</summary>
    public void ResetInfo()
    {
        CancelCalls();
        StopRoutines();
        tween?.Kill();
        tween = null;
        life++;
        BattleShip.SetEnabled(boxBody, false);
        BattleShip.SetEnabled(col, false);
        tmpTimeShot = 0;
        stateMove = StateMove.MoveAppear;
        isStopMove = false;
        isShooting = false;
        numEnemyDoor_1_Die = 0;
        isEnemyDoor_1_Attack = false;
        isEnemyDoor_2_Attack = false;
        isCoreOpening = isSlidePaused = false;
        currentIndexSpawn = 0;
        Array.Clear(Started);
        body.LocalPosition = new(0, DoorY[0]);
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.AddRange([1, 0, 3, 4, 2]);
    }

    /// <summary>A spot to roam to: about the middle fifth of the width, along the top edge.</summary>
    public override Vector2 GetPositionRandom()
    {
        float x = Dice.Range(ScreenPoint.X(0.4f), ScreenPoint.X(0.6f));
        return new(x, Dice.Range(4.8f, 5.8f));
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                if (Node.Position.Y > EntryLine)
                {
                    Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                    return;
                }
                BattleShip.SetEnabled(col, true);
                stateMove = StateMove.MoveRandom;
                tmpTimeShot = timeDelayShoot;
                destinationMove = GetPositionRandom();
                EndEntry();
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * RoamShare * Clock.Delta);
                break;
        }
    }

    /// <summary>Nothing hurts the gate before the entry has ended, not even a bomb.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isStartTakeDamage)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void ChangeStateAttack()
    {
        base.ChangeStateAttack();
        FxAttack?.SetActive(false);
    }

    public override void Shoot()
    {
        if (currentDoor != 3 || !IsCanShoot())
            return;
        base.Shoot();
        if (!CountToAttack(timeDelayShoot))
            return;
        FxAttack?.SetActive(true);
        int attack = CurrentAttack;
        Started[attack]++;
        switch (attack)
        {
            case 0:
                Run(LaserSequence(laserSpawnIndex[currentIndexSpawn]));
                break;
            case 1:
                HeadLasers();
                break;
            case 2:
                CircleBullets(0);
                break;
            case 3:
                animator?.Trigger("RocketAttack_Start");
                Rockets(0);
                break;
            default:
                SineBullets(0);
                break;
        }
    }

    /// <summary>
    /// Death: the kill is paid and counted before the test for victory, the emplacements go with it, and a long
    /// sequence of blasts ends in a shake. What the doors still hold fights on, and must be beaten too.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        EndAttacksAtDeath();
        foreach (var emplacement in enemysDoor_2r5)
        {
            if (Game.listEnemy.Contains(emplacement))
                emplacement.DieEvent();
        }
        DieAsBoss();
        Run(DeathSequence());
    }
}
