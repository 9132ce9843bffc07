using Lumora.Game.Enemies.Bosses.Spider;

namespace Lumora.Game.Enemies.Bosses.Crab;

/// <summary>The mini crab's life: the walk out of the crab, the chase, and the blast.</summary>
public enum EStateMiniCrab
{
    InitMove = 0,
    FollowPlayer = 1,
    Explosion = 2,
}

/// <summary>
/// The mini crab that the crab lets out: it walks to its start point beside the crab, chases the aircraft and blows
/// itself up after <see cref="timeAutoExplosion"/>, hurting the aircraft and the escorted unit near it. Shot down
/// first, it dies as any enemy and hurts nothing.
/// </summary>
public sealed class MiniCrabController : EnemyMoveStraight
{
    public EStateMiniCrab currentState { get; private set; }

    /// <summary>Units a second of the chase; the walk out goes at half of it.</summary>
    [Range(0, 20, AboveMin = true)]
    public float speedMove = 2.5f;

    /// <summary>Share of the way to facing the aircraft turned each second.</summary>
    [Range(0, 50)]
    public float speedRotateToPlayer = 4;

    /// <summary>Seconds from reaching the start point to the blast.</summary>
    [Range(0, 30)]
    public float timeAutoExplosion = 4;

    /// <summary>Hit points of the blast, set by the crab that lets it out.</summary>
    public float damage;

    public bool isAlive { get; private set; } = true;

    public Vector2 tmpDirection { get; private set; }

    // Each life's blast timer acts only on that life, so that a mini crab shot down and let out again lives its time.
    private int life;

    public override void InitInfor(InfoWave? infoWave)
    {
        life++;
        Node.KillTweens();
        base.InitInfor(infoWave);
        currentState = EStateMiniCrab.InitMove;
        rotationEnemy?.LocalAngle = 0;
    }

    public void Setup(float damage) => this.damage = damage;

    /// <summary>Starts the walk to the start point, after which the chase begins.</summary>
    public void InitMove(Vector2 initStartPosision)
    {
        currentState = EStateMiniCrab.InitMove;
        int thisLife = life;
        SpiderChase.RunTo(
            Node,
            initStartPosision,
            speedMove,
            () =>
            {
                currentState = EStateMiniCrab.FollowPlayer;
                isAlive = true;
                CallAfter(
                    timeAutoExplosion,
                    () =>
                    {
                        if (life == thisLife && !isDie)
                            currentState = EStateMiniCrab.Explosion;
                    }
                );
            }
        );
    }

    public override void Move(Vector2 dir)
    {
        base.Move(dir);
        if (!isAlive)
            return;
        switch (currentState)
        {
            case EStateMiniCrab.Explosion:
                Explosion();
                break;
            case EStateMiniCrab.FollowPlayer:
                FollowTarget();
                break;
        }
    }

    public void FollowTarget() => tmpDirection = SpiderChase.Step(Node, rotationEnemy, speedMove, speedRotateToPlayer);

    /// <summary>The blast: it hurts the aircraft and the escorted unit within reach, then the mini crab dies.</summary>
    public void Explosion()
    {
        isAlive = false;
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
        float reach = Manager.enemyConfig.radiusCollisionEnemyL;
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(Node.Position, ship.Node.Position) <= reach)
            ship.HP(damage);
        if (PlayerSide.Escort is { } unit && Vector2.Distance(Node.Position, unit.Node.Position) <= reach)
            unit.HP(damage);
        rotationEnemy?.LocalAngle = 0;
        Die();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Node.KillTweens();
    }
}
