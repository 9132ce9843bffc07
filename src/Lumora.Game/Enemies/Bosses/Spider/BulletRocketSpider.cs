using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// The spider's rocket: a first leg to a fixed point, then it homes on the aircraft for a while, then flies straight
/// on until it meets the aircraft or the arena's edge. It hurts by its owner's attack.
/// </summary>
public sealed class BulletRocketSpider : EnemyBullet
{
    public enum StateMove
    {
        MoveForward = 0,
        MoveFolow = 1,
        MoveOutScreen = 2,
    }

    /// <summary>World units a second; a set-up without a speed keeps the last one.</summary>
    public float speedMove = 0.5f;

    /// <summary>Turn rate factor of the picture towards the aircraft.</summary>
    public float speedRotate = 50;

    /// <summary>The rocket's picture, which faces its course, and its trail, shown from the end of the first leg.</summary>
    public Node? transAnimation;
    public Node? objTrail;

    public StateMove stateMove { get; private set; }
    public float timeMoveFollow { get; private set; }
    public Vector2 directionMove { get; private set; }

    // Each flight's homing timer only acts on that flight, so that a reused rocket homes for its full time.
    private int flight;

    /// <param name="ratioDamg">Unused: the rocket hurts by its owner's attack.</param>
    /// <param name="timeMoveFollow">Seconds of homing.</param>
    /// <param name="speedMove">World units a second; 0 keeps the rocket's own.</param>
    public void SetupInfoBullet(float ratioDamg, float timeMoveFollow, float speedMove)
    {
        this.timeMoveFollow = timeMoveFollow;
        if (speedMove != 0)
            this.speedMove = speedMove;
        transAnimation?.LocalAngle = 0;
    }

    /// <summary>Starts the first leg, to the point.</summary>
    public void Init(Vector2 desinationMoveForward)
    {
        stateMove = StateMove.MoveForward;
        directionMove = Vector2.Zero;
        objTrail?.SetActive(false);
        int thisFlight = ++flight;
        SpiderChase.RunTo(
            Node,
            desinationMoveForward,
            speedMove,
            () =>
            {
                stateMove = StateMove.MoveFolow;
                objTrail?.SetActive(true);
                CallAfter(
                    timeMoveFollow,
                    () =>
                    {
                        if (flight == thisFlight)
                            stateMove = StateMove.MoveOutScreen;
                    }
                );
            }
        );
    }

    protected override void OnFrame()
    {
        if (GameController.Find() is not { State: GameState.InGame })
            return;
        switch (stateMove)
        {
            case StateMove.MoveOutScreen:
                if (directionMove == Vector2.Zero)
                    directionMove = Vector2.Down;
                Node.Position += directionMove * (speedMove * Clock.Delta);
                break;
            case StateMove.MoveFolow:
                directionMove = SpiderChase.Step(Node, transAnimation, speedMove, speedRotate);
                break;
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (isEnemyBullet)
            PlayerSide.TryHit(other, atk);
        ExplodeOn(other);
        GameController.Instance.poolController.DestroyBulletRocketSpider(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Node.KillTweens();
    }
}
