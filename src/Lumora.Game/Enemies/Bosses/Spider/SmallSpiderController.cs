namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// The small spider that the spider boss lets down: it runs to the point the boss chose, chases the aircraft for a
/// while and then bursts, hurting what is near. Shot down first, it dies without the burst. One that a wave brings,
/// with no boss to send it, comes straight down into the screen and chases from there.
/// </summary>
public sealed class SmallSpiderController : EnemyMoveStraight
{
    public enum StateMove
    {
        MoveForward = 0,
        MoveFolow = 1,
        Explosion = 2,
    }

    public StateMove stateMove = StateMove.MoveForward;

    /// <summary>World units a second, and seconds of the chase; the boss sets both.</summary>
    public float speedMove;
    public float timeFollow;
    public Vector2 directionMove;

    /// <summary>Turn rate factor of the picture towards the aircraft.</summary>
    public float speedRotate = 3;

    /// <summary>The burst's damage, in percent of the aircraft's maximum hit points.</summary>
    [Range(0, 100)]
    public float percentAtk = 10;

    public bool isExplosion;

    /// <summary>
    /// For a spider that a wave brings: the height, in world units, down to which it comes straight before it chases.
    /// </summary>
    [Range(-6.4f, 6.4f)]
    public float waveChaseFrom = 3.5f;

    /// <summary>For a spider that a wave brings: seconds of its chase.</summary>
    [Range(0, 60)]
    public float waveTimeFollow = 2.5f;

    // Whether a boss has sent it to a point; a wave's spider sends itself once it is far enough in.
    private bool isSent;

    // Each run's chase timer only acts on that run, so that a reused spider chases for its full time.
    private int run;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        rotationEnemy?.LocalAngle = 0;
        isExplosion = false;
        stateMove = StateMove.MoveForward;
        isSent = false;
        atk = PlayerSide.PercentOfHull(percentAtk);
        if (infoWave is not null)
            atk += atk * infoWave.pathDamageBonus;
    }

    public void Setup(float timeFollow, float speedMove) => (this.timeFollow, this.speedMove) = (timeFollow, speedMove);

    /// <summary>Starts the run to the point, after which the chase begins.</summary>
    public void Init(Vector2 desinationMoveForward)
    {
        stateMove = StateMove.MoveForward;
        isSent = true;
        int thisRun = ++run;
        SpiderChase.RunTo(
            Node,
            desinationMoveForward,
            speedMove,
            () =>
            {
                stateMove = StateMove.MoveFolow;
                CallAfter(
                    timeFollow,
                    () =>
                    {
                        if (run == thisRun && !isDie)
                            stateMove = StateMove.Explosion;
                    }
                );
            }
        );
    }

    public override void Move(Vector2 dir)
    {
        switch (stateMove)
        {
            case StateMove.MoveForward when !isSent:
                base.Move(dir);
                if (Node.Position.Y <= waveChaseFrom)
                {
                    Setup(waveTimeFollow, moveSpeed);
                    Init(Node.Position);
                }
                break;
            case StateMove.MoveFolow:
                directionMove = SpiderChase.Step(Node, rotationEnemy, speedMove, speedRotate);
                break;
            case StateMove.Explosion when !isExplosion:
                isExplosion = true;
                Explosion();
                break;
        }
    }

    /// <summary>The burst: it hurts the aircraft and the escorted unit within reach, then the spider dies.</summary>
    public void Explosion()
    {
        FXExploision();
        ShakeCamera();
        var config = Manager.enemyConfig;
        if (
            PlayerSide.Aircraft is { } ship
            && Vector2.Distance(Node.Position, ship.shipData.transformShip.Position) <= config.radiusCollisionEnemyL
        )
            ship.HP(atk);
        if (
            PlayerSide.Escort is { } unit
            && Vector2.Distance(Node.Position, unit.Node.Position) <= config.radiusCollisionEnemyL
        )
            unit.HP(config.dmgSupportPlayer);
        Die();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    protected override void OnDisable()
    {
        base.OnDisable();
        Node.KillTweens();
    }
}
