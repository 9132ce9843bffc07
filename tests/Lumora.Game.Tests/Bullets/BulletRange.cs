namespace Lumora.Game.Tests.Bullets;

/// <summary>
/// Level 1 booted on its real content and then held: the hub no longer steps the flow, so the aircraft stays where a
/// test puts it, no wave comes and nothing fires but what the test arms. Bullets, contacts and effects run on.
/// </summary>
public abstract class BulletRange : GameTest
{
    protected BulletRange()
        : base(withScenes: true)
    {
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        Game.Enabled = false;
        foreach (var enemy in Game.listEnemy)
            enemy.Node.SetActive(false);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Aircraft.Node.Position = new(0, -4);
        HullPoints = Aircraft.currentHp;
        Host.Step();
    }

    protected static GameController Game => GameController.Instance;

    protected static PoolController Pools => Game.poolController;

    protected static ShipController Aircraft => Game.shipController!;

    protected float HullPoints { get; }

    protected static IEnumerable<PyxBullet> Flying => PyxBulletManager.instance.Bullets;

    /// <summary>An enemy of the sky with these numbers, at a point.</summary>
    protected static EnemyController MakeEnemy(Vector2 at, float atk = 40, float bulletSpeed = 6)
    {
        var node = new Node("enemy") { Layer = Layers.EnemySky, Position = at };
        node.Add<CircleCollider>(circle => circle.radius = 0.4f);
        var enemy = node.Add<EnemyController>();
        (enemy.atk, enemy.bulletSpeed) = (atk, bulletSpeed);
        return enemy;
    }

    /// <summary>A gun from the templates, on its owner and bound to it.</summary>
    protected static BaseBulletController Arm(Component owner, string gun)
    {
        var controller = Assets.Template(gun).Instantiate(owner.Node).Get<BaseBulletController>()!;
        controller.InitBullet(owner);
        return controller;
    }

    protected static int ActiveEffects(TypeEffectExploision kind) =>
        Stage.FindAll<FX>().Count(fx => fx.effectType == kind && fx.Node.ActiveInHierarchy);
}
