namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet that flies at where the aircraft was, stops 3 to 4 units short of it and trembles there, then leaves
/// towards where the aircraft is by then.
/// </summary>
public sealed class BulletVibrate : BulletNotPyx
{
    /// <summary>
    /// World units short of the old place of the aircraft at which it stops, drawn from the least to the most.
    /// </summary>
    [Range(0, 20)]
    public float leastStop = 3;

    [Range(0, 20)]
    public float mostStop = 4;

    private const float FastTurn = 500;

    /// <summary>The share of the way that it turns towards the aircraft each second once it has stopped.</summary>
    [Range(0, 1000)]
    public float slowTurn = 20;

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
        distanceForStopMove = Dice.Range(leastStop, mostStop);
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
                Turn(PlayerSide.AimPoint - Node.Position, slowTurn);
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
