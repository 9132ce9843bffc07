using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Boxing;

// The boxer's entry and its moves between attacks; its attacks are in MinibossBoxingAttackAction.

/// <summary>Glides in to its place with its hit boxes off, and opens them as it arrives.</summary>
public sealed class MinibossBoxingStartAction(FSMState owner, MinibossBoxing boss) : FSMAction(owner)
{
    public MinibossBoxing boss { get; } = boss;
    public Vector2 posTarget => boss.posTarget;

    public override void OnEnter()
    {
        boss.ActiveBox(false);
        int life = boss.lifeCount;
        boss.Node.TweenMove(posTarget, boss.timeEntry).OnComplete(() => Arrive(life));
    }

    private void Arrive(int life)
    {
        if (!boss.IsInLife(life))
            return;
        boss.ActiveBox(true);
        // As for every boss, the fight's clock runs from the end of the entry.
        GameController.Instance.data.isActiveTimePlay = true;
        boss.fsm.ChangeState(MinibossBoxingState.Move);
    }
}

/// <summary>
/// Glides for two seconds to a random point of the upper screen, at least three units aside; never more than two
/// moves in a row into the upper band.
/// </summary>
public sealed class MinibossBoxingMoveAction : FSMAction
{
    // Units inside the side markers, and below the top marker, of the bands it moves in.
    private const float SideInset = 1.6f;
    private const float UpperTop = 3.2f;
    private const float BandBorder = 5;
    private const float LowerBottom = 8.2f;

    // Units aside that a move goes at least, and the moves in a row that may go into the upper band.
    private const float LeastStep = 3;
    private const int MostUp = 2;

    // One draw in so many sends the move into the lower band anyway.
    private const int LowerChance = 6;

    private Vector2 velocity;

    public MinibossBoxingMoveAction(FSMState owner, MinibossBoxing boss)
        : base(owner)
    {
        this.boss = boss;
        posXMin = PlayArea.Left + SideInset;
        posXMax = PlayArea.Right - SideInset;
        posYMax = PlayArea.Top - UpperTop;
        posYMin = PlayArea.Top - BandBorder;
        posYMin1 = PlayArea.Top - LowerBottom;
    }

    public MinibossBoxing boss { get; }
    public float posXMin { get; }
    public float posXMax { get; }
    public float posYMax { get; }
    public float posYMin { get; }
    public float posYMin1 { get; }
    public Vector2 target { get; private set; }
    public float tmpTime { get; private set; }
    public float maxTimeMove => boss.maxTimeMove;
    public bool isMove { get; private set; }
    public bool isAttack { get; private set; }

    /// <summary>Moves in a row into the upper band.</summary>
    public int numUp { get; private set; }

    public override void OnEnter()
    {
        tmpTime = 0;
        isAttack = false;
        target = NextTarget();
        isMove = true;
        boss.ball.SetStopDPS();
    }

    public override void OnUpdate()
    {
        if (!isMove)
            return;
        EnemyMotion.Glide(boss.Node, target, ref velocity, boss.moveSmoothing);
        tmpTime += Clock.Delta;
        if (tmpTime < maxTimeMove)
            return;
        isMove = false;
        isAttack = true;
        boss.fsm.ChangeState(MinibossBoxingState.Attack);
    }

    /// <summary>The point of the next move; it also counts the moves into the upper band.</summary>
    public Vector2 NextTarget()
    {
        float x = EnemyMotion.HopX(boss.Node.Position.X, posXMin, posXMax, LeastStep);
        float y;
        if (numUp >= MostUp || Dice.Range(0, LowerChance) == 0)
        {
            y = Dice.Range(posYMin1, posYMin);
            numUp = 0;
        }
        else
        {
            y = Dice.Range(posYMin, posYMax);
            numUp++;
        }
        return new(x, y);
    }
}
