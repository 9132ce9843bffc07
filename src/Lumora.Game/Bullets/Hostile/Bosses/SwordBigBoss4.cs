namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A flying sword of a boss. It leaves the boss for a point of its own, waits its turn, takes aim at the aircraft for
/// half a second, charges where the aircraft was and flies back to its place. It hurts at most once a flight, and is
/// never destroyed by what it touches.
/// </summary>
public sealed class SwordBigBoss4 : Component
{
    public enum StateMove
    {
        None = 0,
        MoveSeparate = 1,
        MoveToTarget = 2,
        MoveBack = 3,
    }

    // World units within which a point counts as reached, on the way out and at the aircraft, and back home.
    private const float Reached = 0.2f;
    private const float Home = 0.5f;

    /// <summary>
    /// Seconds of aiming; the shares of the way that it turns each second while aiming and when home.
    /// </summary>
    [Range(0, 10)]
    public float aimSeconds = 0.5f;

    [Range(0, 1000)]
    public float aimTurn = 50;

    [Range(0, 1000)]
    public float homeTurn = 500;

    // The sword with this turn and any later one closes the volley.
    private const int LastTurn = 3;

    /// <summary>World units a second.</summary>
    public float speedMove = 0.5f;

    /// <summary>Seconds that each turn waits before it aims: the swords leave one after another.</summary>
    public float timeRotationLockTarget = 1;

    /// <summary>The layer of a flying sword, which the aircraft touches.</summary>
    public int layerBulletEnemy = Layers.EnemyBullet;

    /// <summary>The trail that shows while it flies.</summary>
    public Node? animEffect_TailSword;

    public StateMove stateMove { get; private set; }
    public Vector2 desinationMove { get; private set; }
    public bool isMove { get; private set; }
    public float timer { get; private set; }
    public Vector2 remeberPos { get; private set; }
    public float remeberQuater { get; private set; }
    public ISwordOwner? bigBoss { get; private set; }

    /// <summary>Hit points that a hit takes from the aircraft.</summary>
    public float atk { get; private set; } = 1;
    public int turn { get; private set; }

    /// <summary>It has hit in this flight.</summary>
    public bool isDamaged { get; private set; }

    /// <summary>The offset to the point of the last aim, and the angle that faces it.</summary>
    public float xTarget { get; private set; }
    public float yTarget { get; private set; }
    public float angle { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void SetUpInfo(float damage, float speedMove)
    {
        this.speedMove = speedMove;
        atk = PlayerSide.PercentOfHull(damage);
    }

    /// <summary>Sends the sword to <paramref name="desinationMove"/>; a sword only on show does not fly.</summary>
    public void Init(Vector2 desinationMove, int turn, ISwordOwner bigBoss, bool isAttackGCD)
    {
        if (isAttackGCD)
            return;
        (this.bigBoss, this.turn, this.desinationMove) = (bigBoss, turn, desinationMove);
        isMove = true;
        (remeberPos, remeberQuater) = (Node.Position, Node.Angle);
        stateMove = StateMove.MoveSeparate;
        timeRotationLockTarget = timer = 0.8f;
        Node.Layer = layerBulletEnemy;
        isDamaged = false;
        animEffect_TailSword?.SetActive(true);
    }

    protected override void OnCreate() => animEffect_TailSword ??= Node.Find("Effect Tail Sword");

    protected override void OnPhysicsStep()
    {
        switch (stateMove)
        {
            case StateMove.MoveSeparate:
                Step(desinationMove);
                if (Vector2.Distance(Node.Position, desinationMove) < Reached)
                {
                    Run(Aim());
                    stateMove = StateMove.None;
                }
                break;
            case StateMove.MoveToTarget:
                Step(desinationMove);
                LookAt(desinationMove);
                if (IsWithin(desinationMove, Reached))
                    stateMove = StateMove.MoveBack;
                break;
            case StateMove.MoveBack:
                Step(remeberPos);
                if (!IsWithin(remeberPos, Home))
                    break;
                Node.Angle = Maths.LerpAngle(Node.Angle, remeberQuater, Clock.Delta * homeTurn);
                animEffect_TailSword?.SetActive(false);
                if (turn > LastTurn && bigBoss is not null)
                    bigBoss.isAttackSwordGCADone = true;
                stateMove = StateMove.None;
                break;
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (bigBoss is { isAttackSword_GCD: true } || isDamaged)
            return;
        isDamaged = true;
        PlayerSide.TryHit(other, atk);
    }

    private IEnumerator<Wait> Aim()
    {
        yield return Wait.Seconds(timeRotationLockTarget * turn);
        for (float aimed = 0; aimed < aimSeconds; aimed += Clock.Delta)
        {
            var aircraft = PlayerSide.AimPoint;
            LookAt(aircraft);
            desinationMove = aircraft;
            yield return Wait.Frame;
        }
        stateMove = StateMove.MoveToTarget;
    }

    private void Step(Vector2 to) => Node.Position = Maths.MoveTowards(Node.Position, to, speedMove * Clock.Delta);

    private bool IsWithin(Vector2 point, float reach) =>
        MathF.Abs(Node.Position.X - point.X) < reach && MathF.Abs(Node.Position.Y - point.Y) < reach;

    private void LookAt(Vector2 target)
    {
        (xTarget, yTarget) = (target.X - Node.Position.X, target.Y - Node.Position.Y);
        angle = MathF.Atan2(yTarget, xTarget) * Maths.RadToDeg + 90;
        Node.Angle = Maths.LerpAngle(Node.Angle, angle, Clock.Delta * aimTurn);
    }
}
