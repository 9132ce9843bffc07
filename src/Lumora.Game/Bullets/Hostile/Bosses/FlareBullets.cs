using Lumora.Game.Ships;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A pattern bullet that flies as its shot sends it until it flares: it bursts with an explosion that hurts the
/// aircraft within <c>radiusCollisionEnemyL</c> of it and goes back to its pool. On the way it hurts what it touches
/// and flies on.
/// </summary>
public abstract class FlareBullet : EnemyBullet
{
    public bool isFlare { get; protected set; }

    /// <summary>The shake raised at every flare, made once with the bullet.</summary>
    public EventShakingCamera shakingCamera { get; } = new();

    /// <summary>The damage interface that the bullet touched last.</summary>
    public IHealth? health { get; private set; }

    protected abstract bool IsDueToFlare { get; }

    public override void UpdateMove()
    {
        if (isFlare)
            return;
        base.UpdateMove();
        CheckBulletFlare();
    }

    public void CheckBulletFlare()
    {
        if (isFlare || !IsDueToFlare)
            return;
        isFlare = true;
        if (
            PlayerSide.Aircraft is { } ship
            && Vector2.Distance(Node.Position, ship.shipData.transformShip.Position)
                <= Manager.enemyConfig.radiusCollisionEnemyL
        )
            ship.HP(atk);
        GameController
            .Find()
            ?.poolController.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        EventManager.Instance.Raise(shakingCamera);
        Release();
    }

    protected override void OnContactEnter(Collider other)
    {
        health = other.Node.Parent?.Get<IHealth>();
        if (health is null)
            return;
        posExploision = Node.Position;
        ShowExploision();
        health.HP(atk);
    }
}

/// <summary>The Z1 mini-boss's flare: it bursts 5, 6 or 7 units from where it left, and hits with its gun's attack.</summary>
public sealed class BulletLaserZ1 : FlareBullet
{
    public float distanceToExloision { get; private set; }

    public Vector2 posStart { get; private set; }

    public override void Init(Component? charracter)
    {
        enemyController = charracter as EnemyController;
        atk = enemyController?.atk ?? 0;
        distanceToExloision = Dice.Range(5, 8);
        isFlare = false;
        posStart = Node.Position;
    }

    protected override bool IsDueToFlare => Vector2.Distance(posStart, Node.Position) >= distanceToExloision;
}

/// <summary>The mini-boss tank's flare: it bursts once it falls below a height drawn near the screen's bottom.</summary>
public sealed class BulletLazeMinibossTank : FlareBullet
{
    public float offsetYMax = 4.5f;
    public float offsetYMin = 3.5f;

    public float minY { get; private set; }

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        minY = PlayArea.Bottom + Dice.Range(offsetYMin, offsetYMax);
        isFlare = false;
    }

    protected override bool IsDueToFlare => Node.Position.Y < minY;
}
