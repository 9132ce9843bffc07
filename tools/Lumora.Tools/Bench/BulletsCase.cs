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
        using var host = new HeadlessHost(Composition.Settings());
        GameManager.Instance.Init();
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        // Held, so that only the guns below fire and the aircraft stays put, where it cannot be shot down.
        var game = GameController.Instance;
        game.Enabled = false;
        game.shipController!.parameterShip.isImperishable = true;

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
}
