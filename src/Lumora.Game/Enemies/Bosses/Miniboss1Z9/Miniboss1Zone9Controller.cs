using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>
/// The first mini-boss of the Abandoned Mine: a drilling rig with nine gun parts, two of its gun pods flying loose. It
/// drops in, rises to the top of the screen and sweeps from side to side, firing its outer guns, its twin cannon or its
/// head gun in bags of three, while the side-gun pods leave it, fly their own rounds and dock again. Once its parts are
/// down it shields itself, turns over and burns the screen with the beams of its underside.
/// </summary>
public sealed partial class Miniboss1Zone9Controller : BossShip, IValidated
{
    public enum StateMoveBody
    {
        MoveLeft = 0,
        MoveRight = 1,
    }

    // World units: how far inside the screen's edges a sweep turns back.
    private const float SweepInset = 1;

    /// <summary>The body's mover; one for each side gun too.</summary>
    public MoveLineAction moveLine { get; } = new();
    public MoveLineAction moveLineGunSmallLeft { get; } = new();
    public MoveLineAction moveLineGunSmallRight { get; } = new();

    /// <summary>The side guns, the right one first, and the points of the body where each docks, in the same order.</summary>
    public List<Node> listGunSmalll = [];
    public List<Node> listTranGunSmallBuild = [];

    /// <summary>Where the sweep heads now.</summary>
    public Vector2 targetMove { get; private set; }

    /// <summary>Seconds of smoothing of a sweep from one side to the other.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeMove = 0.7f;

    /// <summary>The body's machine (entry and attacks) and the side guns' machine (their rounds).</summary>
    public required FSMBoss fsmBodyBoss;
    public required FSMBoss fsmGunSmallBoss;

    /// <summary>The body's animator, whose node is the body that shows and turns.</summary>
    public required Animator animatorBodyAttack;
    public Animator? animatorGunLeft;
    public Animator? animatorGunRight;

    /// <summary>The beams of the final phase.</summary>
    public List<LaserSpider> listGunFire = [];

    /// <summary>A touch of a beam, in percent of the aircraft's full hit points.</summary>
    [Range(0, 100)]
    public float ratioLaser = 6;

    /// <summary>Shown while the shield takes every hit.</summary>
    public Node? shieldBoss;

    public DataExplosion explosionDie = new();

    /// <summary>Seconds from the death until the body vanishes, and until the wreck leaves the level.</summary>
    [Range(0, 30)]
    public float vanishAfter = 2.5f;

    [Range(0, 30)]
    public float removeAfter = 4;

    /// <summary>True while the body glides from side to side.</summary>
    public bool isMoveRandom { get; set; }

    public StateMoveBody stateMove { get; private set; }

    /// <summary>True while the shield is up: the boss takes no hit at all.</summary>
    public bool isShield { get; private set; }

    private Action? onMoveFinished;

    public Node GunSmallRight => listGunSmalll[0];
    public Node GunSmallLeft => listGunSmalll[1];
    public Node BuildRight => listTranGunSmallBuild[0];
    public Node BuildLeft => listTranGunSmallBuild[1];

    public static bool IsInPlay => Game.State == GameState.InGame;

    public override void InitInfor(InfoWave? infoWave)
    {
        // The pods come home first, since their guns are set up with the rest.
        TakeBackGunSmall();
        base.InitInfor(infoWave);
        animatorBodyAttack.Node.SetActive(true);
        animatorBodyAttack.Node.LocalAngle = 0;
        SetTargetMove();
        fsmBodyBoss.Init(this);
        fsmBodyBoss.StartState(Miniboss1Zone9States.Entry);
        listStateBody.Clear();
        listStateBody.AddRange(AllBodyAttacks);
        tmpState.Clear();
        tmpState.AddRange(AllBodyAttacks);
        Array.Clear(Started);
        isMoveRandom = false;
        fsmGunSmallBoss.Init(this);
        foreach (var gun in listGunSmalll)
            gun.SetParent(null);
        stateMove = StateMoveBody.MoveLeft;
        isPartLeftDie = isPartRightDie = false;
        foreach (var laser in listGunFire)
        {
            laser.Node.SetActive(false);
            laser.ActiveBox(false);
            laser.Init(ratioLaser);
        }
        ActiveBoxCollider(false);
        shieldBoss?.SetActive(false);
        explosionDie.Init();
        isShield = false;
    }

    // Each pod sits on its docking point, whole and upright, under the body again.
    private void TakeBackGunSmall()
    {
        for (int i = 0; i < listGunSmalll.Count; i++)
        {
            var gun = listGunSmalll[i];
            gun.SetParent(Node);
            gun.Position = listTranGunSmallBuild[i].Position;
            gun.Angle = 0;
            gun.SetActive(true);
        }
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        MoveRandom();
        fsmBodyBoss.UpdateState();
        // The side guns' machine starts as the entry ends; a pooled boss's machine still holds its last life's state.
        if (isEntryDone)
            fsmGunSmallBoss.UpdateState();
    }

    public void MoveRandom()
    {
        if (isMoveRandom)
            moveLine.MoveToTargetWithTime(Node, targetMove, timeMove, onMoveFinished ??= OnMoveFinished);
    }

    public void OnMoveFinished() => SetTargetMove();

    /// <summary>Turns the sweep round: to the other side, at the body's height.</summary>
    public void SetTargetMove()
    {
        stateMove = stateMove == StateMoveBody.MoveLeft ? StateMoveBody.MoveRight : StateMoveBody.MoveLeft;
        targetMove = GetTargetMove();
        moveLine.SetupBeforMove();
    }

    public Vector2 GetTargetMove() =>
        stateMove == StateMoveBody.MoveLeft
            ? new(PlayArea.Left + SweepInset, Node.Position.Y)
            : new(PlayArea.Right - SweepInset, Node.Position.Y);

    /// <summary>Turns a node toward <paramref name="rotationZ"/> degrees, by the share of the way that the factor gives each second.</summary>
    public static void RotationFollowTarget(float rotationZ, Node transform, float speedRotate) =>
        transform.Angle = Maths.LerpAngle(transform.Angle, rotationZ, Clock.Delta * speedRotate);

    /// <summary>The entry is over: every part opens to hits, the fight's clock runs and the view shakes.</summary>
    public void OpenParts()
    {
        ActiveBoxCollider(true);
        EndEntry();
    }

    /// <summary>Switches the colliders of every part, standing or not.</summary>
    public void ActiveBoxCollider(bool isActive)
    {
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isActive);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isShield)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        explosionDie.ActiveExplosion();
    }

    // The kill is counted before the level's test for victory, at once; the wreck burns on and leaves later.
    public override void Die()
    {
        if (isDie)
            return;
        foreach (var laser in listGunFire)
        {
            laser.ActiveBox(false);
            laser.Node.SetActive(false);
        }
        isMoveRandom = false;
        DieAsBoss();
        Run(DeathSequence());
    }

    private IEnumerator<Wait> DeathSequence()
    {
        yield return Wait.Seconds(vanishAfter);
        animatorBodyAttack.Node.SetActive(false);
        yield return Wait.Seconds(Math.Max(removeAfter - vanishAfter, 0));
        // Pods that flew loose go back to the pool with the wreck.
        TakeBackGunSmall();
        RemoveWreck();
    }

    void IValidated.Validate(ContentCheck check)
    {
        check.RequireCount(listGuns, PartCount, nameof(listGuns));
        check.RequireCount(listGunSmalll, 2, nameof(listGunSmalll));
        check.RequireCount(listTranGunSmallBuild, 2, nameof(listTranGunSmallBuild));
        for (int id = 0; id <= Miniboss1Zone9States.RotateHead; id++)
            check.Require(
                fsmBodyBoss.StateOf(id) is not null,
                $"the body's machine has no state {id}",
                nameof(fsmBodyBoss)
            );
        for (int id = 0; id <= Miniboss1Zone9States.GunBuild; id++)
            check.Require(
                fsmGunSmallBoss.StateOf(id) is not null,
                $"the side guns' machine has no state {id}",
                nameof(fsmGunSmallBoss)
            );
    }
}
