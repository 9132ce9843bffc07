using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>What every action of the CircleDie machine holds: the boss, and the aircraft's place.</summary>
public abstract class CircleDieAction(FSMState owner, MinibossCircleDie boss) : FSMAction(owner)
{
    protected MinibossCircleDie enemyController { get; } = boss;

    protected static Vector2 Player => PlayerSide.AimPoint;

    /// <summary>A point near the top, away from the sides, that the dashes return to.</summary>
    protected static Vector2 ReturnPoint() =>
        new(Dice.Range(PlayArea.Left + 1.8f, PlayArea.Right - 1.8f), PlayArea.Top - Dice.Range(2.5f, 4f));

    protected void ChangeState(MinibossCircleDieState state) => enemyController.fsmController.ChangeState(state);

    protected void After(float seconds, Action action) => enemyController.Run(Later(seconds, action));

    private static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

/// <summary>The entry: the boss glides down to a point under the top and opens its parts.</summary>
public sealed class CircleDieStartMove(FSMState owner, MinibossCircleDie boss) : CircleDieAction(owner, boss)
{
    public float timeMove = 1.5f;
    private Vector2 target;
    private Vector2 velocity;
    public bool isMoveFinished { get; private set; }

    public override void OnEnter()
    {
        isMoveFinished = false;
        velocity = Vector2.Zero;
        target = new(enemyController.Node.Position.X, PlayArea.Top - Dice.Range(2.5f, 4f));
    }

    public override void OnUpdate()
    {
        var node = enemyController.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (isMoveFinished || Vector2.DistanceSquared(node.Position, target) >= 0.2f)
            return;
        isMoveFinished = true;
        enemyController.EndStartMove();
        ChangeState(MinibossCircleDieState.Idle);
    }
}

/// <summary>The hover between attacks: it drifts to a new point, waits a second there and draws the next attack.</summary>
public sealed class CircleDieIdleAction(FSMState owner, MinibossCircleDie boss) : CircleDieAction(owner, boss)
{
    private Vector2 velocity;
    public float timeMove => enemyController.timeMove;
    public Vector2 target { get; private set; }
    public bool isMoveFinished { get; private set; }

    private float PosXMin => PlayArea.Left + enemyController.hoverMargin;
    private float PosXMax => PlayArea.Right - enemyController.hoverMargin;

    public override void OnEnter()
    {
        velocity = Vector2.Zero;
        target = HoverTarget(enemyController.Node.Position.X);
        isMoveFinished = false;
    }

    /// <summary>A hover point at least the least shift across from the boss.</summary>
    public Vector2 HoverTarget(float x)
    {
        float shift = enemyController.hoverLeastShift;
        float to = Dice.Range(PosXMin, PosXMax);
        if (MathF.Abs(to - x) < shift)
        {
            float d = Dice.Range(shift, PosXMax);
            to = MathF.Abs(x - d) > PosXMax ? x + d : x - d;
        }
        return new(to, Dice.Range(enemyController.hoverYMin, enemyController.hoverYMax));
    }

    public override void OnUpdate()
    {
        var node = enemyController.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (isMoveFinished || Vector2.Distance(node.Position, target) >= 0.2f)
            return;
        isMoveFinished = true;
        After(1, DrawAttack);
    }

    private void DrawAttack()
    {
        if (enemyController.isDie || enemyController.fsmController.Current != MinibossCircleDieState.Idle)
            return;
        var attack = enemyController.RandomTypeAttack();
        enemyController.typeAttack = attack;
        ChangeState(
            attack switch
            {
                MinibossCircleDie.TypeAttack.MoveAttack => MinibossCircleDieState.MoveAttack,
                MinibossCircleDie.TypeAttack.MoveToPlayer => MinibossCircleDieState.MoveToPlayer,
                MinibossCircleDie.TypeAttack.SpawnBomb => MinibossCircleDieState.SpawnBomb,
                _ => MinibossCircleDieState.Shoot,
            }
        );
    }
}

/// <summary>The arm dash: the body flies at the aircraft, swings an arm at it, then flies back under the top.</summary>
public sealed class CircleDieMoveAttackPlayerAction(FSMState owner, MinibossCircleDie boss)
    : CircleDieAction(owner, boss)
{
    public enum TypeMoveCircle
    {
        MoveToPlayer,
        MoveBack,
        ArmMoveTo,
        ArmMoveBack,
    }

    public float speedMove => enemyController.armDashSpeed;
    public TypeMoveCircle typeMove { get; private set; }
    public int indexArm { get; private set; }
    public Vector2 v3Target { get; private set; }
    public bool isArmMoveFinished { get; private set; }
    public bool isArmRotateFollowPlayer { get; private set; }
    public bool isArmRotateBack { get; private set; }

    /// <summary>Arm swings made, for whoever follows the fight.</summary>
    public int Swings { get; private set; }

    private Node Body => enemyController.Node;
    private Node Arm => enemyController.listTransArms[indexArm];

    public override void OnEnter()
    {
        enemyController.SetOverrideFollowTransArm(true);
        enemyController.SetOverrideRotationTransArm(true);
        typeMove = TypeMoveCircle.MoveToPlayer;
        enemyController.SetupBeforMove(Body, Player, true);
        isArmRotateBack = isArmMoveFinished = isArmRotateFollowPlayer = false;
    }

    public override void OnUpdate()
    {
        switch (typeMove)
        {
            case TypeMoveCircle.MoveToPlayer:
                enemyController.MoveToTarget(Body, speedMove, ArrivedAtPlayer);
                if (isArmRotateFollowPlayer && typeMove == TypeMoveCircle.MoveToPlayer)
                    enemyController.RotationFollowTarget(Arm, v3Target);
                break;
            case TypeMoveCircle.MoveBack:
                enemyController.MoveToTarget(Body, speedMove, () => ChangeState(MinibossCircleDieState.Idle));
                break;
            case TypeMoveCircle.ArmMoveTo:
                enemyController.MoveToTarget(Arm, speedMove, ArmArrived);
                break;
            case TypeMoveCircle.ArmMoveBack:
                enemyController.MoveToTarget(Arm, speedMove, ArmBack);
                if (isArmRotateBack && typeMove == TypeMoveCircle.ArmMoveBack)
                    enemyController.RotationFollowTarget(Arm, Vector2.Zero);
                break;
        }
    }

    private void ArrivedAtPlayer()
    {
        enemyController.animator?.Trigger(MinibossCircleDie.AniArmSpin);
        if (enemyController.listArms.Count == 0 || enemyController.listTransArms.Count < 2)
        {
            Return();
            isArmMoveFinished = true;
            return;
        }
        var guns = enemyController.listGuns;
        indexArm =
            guns[1].hp <= 0 ? 1
            : guns[2].hp <= 0 ? 0
            : Dice.Range(0, enemyController.listTransArms.Count);
        v3Target = Player;
        isArmRotateFollowPlayer = true;
        After(
            enemyController.armWait,
            () =>
            {
                if (enemyController.fsmController.Current != MinibossCircleDieState.MoveAttack || enemyController.isDie)
                    return;
                typeMove = TypeMoveCircle.ArmMoveTo;
                enemyController.SetupBeforMove(Arm, v3Target, false);
                Swings++;
            }
        );
    }

    private void ArmArrived()
    {
        typeMove = TypeMoveCircle.ArmMoveBack;
        enemyController.SetupBeforMove(Arm, enemyController.listRootArms[indexArm].Position, false);
    }

    private void ArmBack()
    {
        Return();
        isArmMoveFinished = true;
    }

    private void Return()
    {
        v3Target = ReturnPoint();
        if (enemyController.listArms.Count == 0)
        {
            typeMove = TypeMoveCircle.MoveBack;
            enemyController.SetupBeforMove(Body, v3Target, true);
            return;
        }
        isArmRotateBack = true;
        After(
            enemyController.armWait,
            () =>
            {
                if (enemyController.fsmController.Current != MinibossCircleDieState.MoveAttack || enemyController.isDie)
                    return;
                typeMove = TypeMoveCircle.MoveBack;
                enemyController.SetupBeforMove(Body, v3Target, true);
            }
        );
    }
}

/// <summary>The spinning dash: arms open, the body spins down on the aircraft and back up.</summary>
public sealed class CircleDieMoveToPlayerAction(FSMState owner, MinibossCircleDie boss) : CircleDieAction(owner, boss)
{
    public enum TypeMoveToPlayer
    {
        MoveToPlayer,
        MoveBack,
    }

    public float speedMove => enemyController.spinDashSpeed;
    public TypeMoveToPlayer typeMove { get; private set; }
    public Vector2 v3Target { get; private set; }
    public bool isMoveFinished { get; private set; }

    /// <summary>Spinning dashes made, for whoever follows the fight.</summary>
    public int Dashes { get; private set; }

    private Node Body => enemyController.Node;

    public override void OnEnter()
    {
        enemyController.SetOverrideFollowTransArm(false);
        typeMove = TypeMoveToPlayer.MoveToPlayer;
        enemyController.SetupBeforMove(Body, Player, true);
        enemyController.animator?.Trigger(MinibossCircleDie.AniArmOpen);
        isMoveFinished = false;
        Dashes++;
    }

    public override void OnUpdate()
    {
        enemyController.MoveToTarget(Body, speedMove, Arrived);
        if (enemyController.tranSpin is { } spin)
            enemyController.Spin(spin, isMoveFinished, enemyController.rotationTarget);
    }

    private void Arrived()
    {
        if (typeMove == TypeMoveToPlayer.MoveToPlayer)
        {
            typeMove = TypeMoveToPlayer.MoveBack;
            v3Target = ReturnPoint();
            enemyController.SetupBeforMove(Body, v3Target, true);
            return;
        }
        After(
            1,
            () =>
            {
                if (enemyController.fsmController.Current == MinibossCircleDieState.MoveToPlayer)
                    ChangeState(MinibossCircleDieState.Idle);
            }
        );
        isMoveFinished = true;
        enemyController.animator?.Trigger(MinibossCircleDie.AniArmClose);
    }
}

/// <summary>The centre gun's salvo: two shots a second apart, then back to the hover.</summary>
public sealed class CircleDieShootAction(FSMState owner, MinibossCircleDie boss) : CircleDieAction(owner, boss)
{
    public PartMinibossCircle? partCenter { get; private set; }

    public override void OnEnter()
    {
        if (enemyController.partCenter.Count == 0)
        {
            ChangeState(MinibossCircleDieState.Idle);
            return;
        }
        After(
            enemyController.shootLength,
            () =>
            {
                if (enemyController.fsmController.Current == MinibossCircleDieState.Shoot)
                    ChangeState(MinibossCircleDieState.Idle);
            }
        );
        partCenter = enemyController.listGuns[0] as PartMinibossCircle;
        partCenter?.GunShoot();
        enemyController.animator?.Trigger(MinibossCircleDie.AniBodyShoot);
    }
}

/// <summary>The bomb drop: one of six spawn moves, one bomb enemy, and back to the hover.</summary>
public sealed class CircleDieSqawnBombAction(FSMState owner, MinibossCircleDie boss) : CircleDieAction(owner, boss)
{
    public int aniSpawn { get; private set; }

    public override void OnEnter()
    {
        aniSpawn = Dice.Range(0, enemyController.listAniSpawn.Count);
        enemyController.animator?.Trigger(enemyController.listAniSpawn[aniSpawn]);
        After(
            enemyController.bombLength,
            () =>
            {
                if (enemyController.fsmController.Current == MinibossCircleDieState.SpawnBomb)
                    ChangeState(MinibossCircleDieState.Idle);
            }
        );
        enemyController.SpawnBomb();
    }
}
