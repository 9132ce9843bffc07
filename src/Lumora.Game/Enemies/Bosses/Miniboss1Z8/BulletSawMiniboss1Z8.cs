using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>
/// A saw blade of the first zone-8 mini-boss: it glides from point to random point of the screen for a while, then
/// leaves by a side at its height and goes back to its pool. It cuts on every touch and flies on.
/// </summary>
public sealed class BulletSawMiniboss1Z8 : EnemyBullet
{
    public enum StateMove
    {
        MoveForward = 0,
        MoveOutScreen = 1,
    }

    // World units inside the screen that a roaming leg keeps, and past its side that the leaving one ends.
    private const float Inset = 2;
    private const float Beyond = 2;

    public float timeMove { get; private set; }
    public float timeLive { get; private set; }

    // The glide of the current leg, critically damped as the boss's is, and its end, made once.
    private MoveLineAction glide = new();
    private Action? arrived;

    public bool isMoveFinished => glide.isMoveFinished;
    public Vector2 velocity => glide.velocity;
    public Vector2 v3Distance => glide.v3Distance;
    public float distance => glide.distance;
    public Vector2 v3Target { get; private set; }

    /// <summary>Seconds that it has roamed.</summary>
    public float time { get; private set; }
    public Miniboss1Z8Controller? controller { get; private set; }
    public StateMove stateMove { get; private set; }
    public bool isChangeState { get; private set; }

    /// <param name="ratioDmg">Percent of the aircraft's maximum hit points that a touch takes.</param>
    /// <param name="timeMove">Seconds of smoothing of a leg.</param>
    /// <param name="timeLive">Seconds of roaming before it leaves.</param>
    public void SetupSaw(float ratioDmg, float timeMove, float timeLive, Miniboss1Z8Controller controller)
    {
        percentDamageOfPlayer = ratioDmg;
        (this.timeMove, this.timeLive, this.controller) = (timeMove, timeLive, controller);
        (isChangeState, time, stateMove) = (false, 0, StateMove.MoveForward);
        glide = new();
        SetupMove();
    }

    // The next leg: to a random point of the screen while it roams, else out by a side at its height.
    private void SetupMove()
    {
        if (!isChangeState && time >= timeLive)
            (isChangeState, stateMove) = (true, StateMove.MoveOutScreen);
        if (stateMove == StateMove.MoveOutScreen)
        {
            float x = Dice.Range(0, 2) == 1 ? PlayArea.Right + Beyond : PlayArea.Left - Beyond;
            v3Target = new(x, Node.Position.Y);
        }
        else
        {
            float x = Dice.Range(PlayArea.Left + Inset, PlayArea.Right - Inset);
            v3Target = new(x, Dice.Range(PlayArea.Bottom + Inset, PlayArea.Top - Inset));
        }
        glide.SetupBeforMove();
    }

    /// <summary>One frame, stepped by the boss: its roaming time runs, and it glides on along its leg.</summary>
    public override void UpdateMove()
    {
        if (stateMove == StateMove.MoveForward)
            time += Clock.Delta;
        glide.MoveToTargetWithTime(Node, v3Target, timeMove, arrived ??= OnArrived);
    }

    private void OnArrived()
    {
        if (stateMove != StateMove.MoveOutScreen)
        {
            SetupMove();
            return;
        }
        controller?.RemoveSaw(this);
        GameController.Instance.poolController.DestroyBulletSaw(this);
    }

    // A touch hurts and shows the hit, and the saw flies on.
    protected override void OnContactEnter(Collider other)
    {
        if (isEnemyBullet)
            PlayerSide.TryHit(other, atk);
        ExplodeOn(other);
    }
}
