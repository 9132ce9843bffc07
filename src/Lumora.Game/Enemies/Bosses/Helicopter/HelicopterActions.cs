/*
 * Runs the helicopter fight as a loop: the entry leads once to Move, then Move and Attack hand
 * over to each other through the boss's fsmController. Each action resets its timer on entering,
 * adds Clock.Delta on each update and changes state once its time is exceeded. The actions steer
 * both helicopters from the boss's settings and pass over one that has died, so the survivor keeps
 * the same rhythm.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Helicopter;

// The pair's states, one action each.

/// <summary>Both fly in; five seconds later the view shakes and the moves begin.</summary>
public sealed class HelicopterPrepareMove(FSMState owner, MiniBossHelicopter miniBossHelicopter) : FSMAction(owner)
{
    private readonly EventShakingCamera shake = new();

    public float timePrepare => miniBossHelicopter.timePrepare;
    public float tmpTimePrepare { get; private set; }

    public override void OnEnter()
    {
        // Prepare also binds the shots that the attacks fire, so it has to run before the first
        // Attack. Its colliders open on the helicopter's own timers, by default 3 + 4 = 7 s from
        // here, whatever this state's length.
        miniBossHelicopter.enemy1.Prepare();
        miniBossHelicopter.enemy2.Prepare();
        tmpTimePrepare = 0;
    }

    public override void OnUpdate()
    {
        tmpTimePrepare += Clock.Delta;
        if (tmpTimePrepare <= timePrepare)
            return;
        tmpTimePrepare = 0;
        EventManager.Instance.Raise(shake);
        // As for every boss, the fight's clock runs from the end of the entry.
        GameController.Instance.data.isActiveTimePlay = true;
        miniBossHelicopter.fsmController.ChangeState(FSMMiniBossHelicopterState.Move);
    }
}

/// <summary>Each flies to a new spot, a little off it, and levels out.</summary>
public sealed class HelicopterMoveAction(FSMState owner, MiniBossHelicopter miniBossHelicopter) : FSMAction(owner)
{
    public Vector2 pos1 { get; private set; }
    public Vector2 pos2 { get; private set; }
    public int index1 { get; private set; }
    /// <summary>
    /// Starts apart from index1, so the first GetIndexTarget call is given two different spots.
    /// </summary>
    public int index2 { get; private set; } = 1;
    public float tmpTimeMove { get; private set; }
    public float timeMove { get; private set; } = 3;

    public override void OnEnter()
    {
        timeMove = Dice.Range(1.2f, 2f);
        (index1, index2) = miniBossHelicopter.GetIndexTarget(index1, index2);
        pos1 = Near(index1);
        pos2 = Near(index2);
        tmpTimeMove = 0;
    }

    public override void OnUpdate()
    {
        Fly(miniBossHelicopter.enemy1, pos1);
        Fly(miniBossHelicopter.enemy2, pos2);
        tmpTimeMove += Clock.Delta;
        // Time ends the move, not arrival, so a helicopter may still be short of its spot when the
        // attack begins.
        if (tmpTimeMove <= timeMove)
            return;
        miniBossHelicopter.isStart = true;
        tmpTimeMove = 0;
        miniBossHelicopter.fsmController.ChangeState(FSMMiniBossHelicopterState.Attack);
    }

    private Vector2 Near(int index)
    {
        var spots = miniBossHelicopter.listPos;
        // An index past the end of the list falls back to the boss's own position.
        var spot = index < spots.Count ? spots[index].Position : miniBossHelicopter.Node.Position;
        float jitter = miniBossHelicopter.jitter;
        // The two axes are drawn separately, so the goal lies in a square of side 2 * jitter
        // around the spot.
        return spot + new Vector2(Dice.Range(-jitter, jitter), Dice.Range(-jitter, jitter));
    }

    private void Fly(EnemyHelicopter helicopter, Vector2 to)
    {
        if (helicopter.isDie)
            return;
        var node = helicopter.Node;
        // The velocity lives on the helicopter and is passed by reference, so the smoothing
        // carries on from frame to frame and into the next move.
        EnemyMotion.Glide(node, to, ref helicopter.velocity, miniBossHelicopter.smoothing);
        float step = miniBossHelicopter.levelling * Clock.Delta;
        if (helicopter.rotationEnemy is { } body)
            body.Angle = Maths.LerpAngle(body.Angle, 0, step);
        if (helicopter.shadow is { } shadow)
            shadow.Angle = Maths.LerpAngle(shadow.Angle, 0, step);
    }
}

/// <summary>Each turns to the aircraft for half a second and fires one pattern along its aim; two seconds later it moves on.</summary>
public sealed class HelicopterAttackAction(FSMState owner, MiniBossHelicopter miniBossHelicopter) : FSMAction(owner)
{
    public float tmpTimeAttack { get; private set; }
    public float timeAttack => miniBossHelicopter.timeAttack;
    public float timePrepareAttack => miniBossHelicopter.timePrepareAttack;
    public bool isRotatiton { get; private set; }
    public float angle1 { get; private set; }
    public float angle2 { get; private set; }

    public override void OnEnter()
    {
        tmpTimeAttack = 0;
        isRotatiton = true;
        // The aim is taken once, on entering; the turn and the shot both use it, so an aircraft
        // that moves during the turn isn't tracked.
        angle1 = miniBossHelicopter.enemy1.AimAngle();
        angle2 = miniBossHelicopter.enemy2.AimAngle();
    }

    public override void OnUpdate()
    {
        tmpTimeAttack += Clock.Delta;
        if (isRotatiton)
        {
            Turn(miniBossHelicopter.enemy1, angle1);
            Turn(miniBossHelicopter.enemy2, angle2);
            if (tmpTimeAttack <= timePrepareAttack)
                return;
            // Restarted so that timeAttack counts from the shot. With half a second of turning and
            // two of waiting, the state lasts about 2.5 s.
            tmpTimeAttack = 0;
            isRotatiton = false;
            Fire(miniBossHelicopter.enemy1, angle1);
            Fire(miniBossHelicopter.enemy2, angle2);
            return;
        }
        if (tmpTimeAttack <= timeAttack)
            return;
        tmpTimeAttack = 0;
        foreach (var helicopter in miniBossHelicopter.Living)
            helicopter.AnimIdle();
        miniBossHelicopter.fsmController.ChangeState(FSMMiniBossHelicopterState.Move);
    }

    private void Turn(EnemyHelicopter helicopter, float angle)
    {
        if (helicopter.isDie)
            return;
        float step = miniBossHelicopter.turning * Clock.Delta;
        if (helicopter.rotationEnemy is { } body)
            body.Angle = Maths.LerpAngle(body.Angle, angle, step);
        if (helicopter.shadow is { } shadow)
            shadow.Angle = Maths.LerpAngle(shadow.Angle, angle, step);
    }

    private static void Fire(EnemyHelicopter helicopter, float angle)
    {
        // AimAngle is 0 for an aircraft straight below, while the patterns take 180 as straight
        // down. The death check is repeated here because a helicopter can die during the turn.
        if (!helicopter.isDie)
            helicopter.RandomBullet(angle + 180);
    }
}
