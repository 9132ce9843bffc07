namespace Lumora.Game.Tests.Bullets;

/// <summary>
/// A firing range on the real content: the run's hub with its pools, the aircraft low on the screen, and the
/// border that ends stray shots. Enemies and guns come from the real templates.
/// </summary>
public abstract class BulletRange : GameTest
{
    protected const float HullPoints = 500;

    protected BulletRange()
    {
        var hub = new Node("hub");
        Pools = hub.Add<PoolController>();
        var data = hub.Add<IngameData>(data => (data.listItems, data.listTextItems) = ([], []));
        Game = hub.Add<GameController>(game =>
        {
            (game.poolController, game.data) = (Pools, data);
            (game.hitDamage, game.alertShield) = (new Node("hitDamage", hub), new Node("alertShield", hub));
        });
        // The hub only lends its pools and its aircraft here; switched off, it sets up no run of its own. The aircraft
        // takes hits only during play.
        Game.Enabled = false;
        Game.isActionIngame = true;
        Aircraft = MakeAircraft(new Vector2(0, -4));
        Game.shipController = Aircraft;
        MakeBorder();
        Host.Step();
    }

    protected GameController Game { get; }

    protected PoolController Pools { get; }

    protected ShipController Aircraft { get; }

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

    private static ShipController MakeAircraft(Vector2 at)
    {
        var node = new Node("aircraft")
        {
            Tag = Tags.Player,
            Layer = Layers.Player,
            Position = at,
        };
        var hitBox = node.Add<CircleCollider>(circle => circle.radius = 0.3f);
        var data = node.Add<ShipData>(shipData => shipData.boxCollider = hitBox);
        var ship = node.Add<ShipController>(aircraft => aircraft.shipData = data);
        ship.maxHp = ship.currentHp = HullPoints;
        return ship;
    }

    // Four bars just outside the visible world, as the game scene has them.
    private static void MakeBorder()
    {
        var border = new Node("border") { Tag = Tags.DestroyArena, Layer = Layers.DestroyArena };
        foreach (
            var (position, size) in new[]
            {
                ((0f, 7f), (9f, 1f)),
                ((0f, -7f), (9f, 1f)),
                ((-4.2f, 0f), (1f, 15f)),
                ((4.2f, 0f), (1f, 15f)),
            }
        )
        {
            var bar = new Node("bar", border)
            {
                Tag = Tags.DestroyArena,
                Layer = Layers.DestroyArena,
                Position = new(position.Item1, position.Item2),
            };
            bar.Add<BoxCollider>(box => box.size = new(size.Item1, size.Item2));
        }
    }
}
