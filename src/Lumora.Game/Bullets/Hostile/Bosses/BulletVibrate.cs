namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet that flies at where the aircraft was, stops 3 to 4 units short of it and trembles there, then leaves
/// towards where the aircraft is by then.
/// </summary>
public sealed class BulletVibrate : BulletNotPyx
{
    // World units short of the aircraft's old place at which it stops.
    private const float LeastStop = 3;
    private const float MostStop = 4;
    private const float FastTurn = 500;
    private const float SlowTurn = 20;

    public enum State
    {
        MoveToPlayer,
        Vibrate,
        MoveOut,
    }

    /// <summary>World units a second.</summary>
    public float speed = 4;

    public State state { get; private set; }
    public Vector2 directionMove { get; private set; }
    public float distanceForStopMove { get; private set; }
    public Vector2 posLockPlayer { get; private set; }
    public Vector2 posStop { get; private set; }

    /// <summary>Seconds of trembling.</summary>
    public float durationVibrate { get; private set; }
    public float tmpTimeVibrate { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void SetUpInfo(float damage, float durationVibrate)
    {
        atk = PlayerSide.PercentOfHull(damage);
        this.durationVibrate = durationVibrate;
    }

    public void Init(Vector2 directionMove)
    {
        this.directionMove = directionMove;
        state = State.MoveToPlayer;
        posLockPlayer = PlayerSide.AimPoint;
        distanceForStopMove = Dice.Range(LeastStop, MostStop);
        tmpTimeVibrate = 0;
        if (Sprite is { } sprite)
            sprite.LocalAngle = 0;
    }

    public override void ShowExploision()
    {
        posExploision = Node.Position;
        base.ShowExploision();
    }

    private Node? Sprite => Node.Children.Count > 0 ? Node.Children[0] : null;

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.MoveToPlayer:
                Node.Position += directionMove * (speed * Clock.Delta);
                Turn(directionMove, FastTurn);
                if (Vector2.Distance(Node.Position, posLockPlayer) <= distanceForStopMove)
                    (state, posStop) = (State.Vibrate, Node.Position);
                break;
            case State.Vibrate:
                tmpTimeVibrate += Clock.Delta;
                Turn(PlayerSide.AimPoint - Node.Position, SlowTurn);
                if (tmpTimeVibrate >= durationVibrate)
                {
                    tmpTimeVibrate = 0;
                    directionMove = (PlayerSide.AimPoint - Node.Position).Normalized;
                    state = State.MoveOut;
                }
                break;
            case State.MoveOut:
                Node.Position += directionMove * (speed * Clock.Delta);
                break;
        }
    }

    private void Turn(Vector2 direction, float rate)
    {
        if (Sprite is { } sprite && !direction.IsNegligible)
            Helper.LookAtToDirection(direction, sprite, rate);
    }
}
