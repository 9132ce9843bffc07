using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Bench;

/// <summary>
/// One logic step of a crowded fight on the real content: forty guns keep strings of orbs coming at the aircraft,
/// whose own gun fires all its lines, so that about fifteen hundred bullets are in flight, ending on the border.
/// </summary>
public sealed class BulletsCase : IBenchCase
{
    private const int Guns = 40;

    public string Name => "bullets-1500";

    public Measurement Run()
    {
        using var host = new HeadlessHost(Composition.Settings() with { Scenes = [] });
        GameManager.Instance.Init();
        host.Step();

        var hub = new Node("hub");
        var game = hub.Add<GameController>(controller => controller.poolController = hub.Add<PoolController>());
        game.shipController = MakeAircraft();
        MakeBorder();

        var guns = new List<BaseBulletController>();
        for (int i = 0; i < Guns; i++)
        {
            var enemy = new Node("enemy") { Position = new(-3.4f + i * 0.17f, 6) }.Add<EnemyController>();
            (enemy.atk, enemy.bulletSpeed) = (1, 3);
            guns.Add(Arm(enemy, "Guns/Aimed"));
        }
        var linnet = (MultiBulletController)Arm(game.shipController, "Guns/Linnet");

        return Meter.Measure(() =>
        {
            foreach (var gun in guns)
                gun.Shoot();
            if (Clock.Frame % 6 == 0)
            {
                for (int wave = 0; wave < 3; wave++)
                    linnet.Shoot(wave);
            }
            host.App.Step();
        });
    }

    private static BaseBulletController Arm(Component owner, string gun)
    {
        var controller = Assets.Template(gun).Instantiate(owner.Node).Get<BaseBulletController>()!;
        controller.InitBullet(owner);
        return controller;
    }

    // Invulnerable, so that the stream never stops.
    private static ShipController MakeAircraft()
    {
        var node = new Node("aircraft")
        {
            Tag = Tags.Player,
            Layer = Layers.Player,
            Position = new(0, -5),
        };
        var hitBox = node.Add<CircleCollider>(circle => circle.radius = 0.3f);
        var data = node.Add<ShipData>(shipData => shipData.boxCollider = hitBox);
        var ship = node.Add<ShipController>(aircraft => aircraft.shipData = data);
        ship.parameterShip.isImperishable = true;
        return ship;
    }

    private static void MakeBorder()
    {
        var border = new Node("border");
        foreach (
            var (position, size) in new (Vector2, Vector2)[]
            {
                (new(0, 7), new(9, 1)),
                (new(0, -7), new(9, 1)),
                (new(-4.2f, 0), new(1, 15)),
                (new(4.2f, 0), new(1, 15)),
            }
        )
        {
            var bar = new Node("bar", border)
            {
                Tag = Tags.DestroyArena,
                Layer = Layers.DestroyArena,
                Position = position,
            };
            bar.Add<BoxCollider>(box => box.size = size);
        }
    }
}
