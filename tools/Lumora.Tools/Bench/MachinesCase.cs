using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Bench;

/// <summary>
/// One logic step of a sky full of the enemies that machines drive: cloakers hopping and firing, bombers hopping and
/// laser pairs testing their beams against the aircraft, thirty of them on the real content.
/// </summary>
public sealed class MachinesCase : IBenchCase
{
    private const int Enemies = 30;

    public string Name => "machines-30";

    public Measurement Run()
    {
        using var host = new HeadlessHost(Composition.Settings());
        GameManager.Instance.Init();
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var game = GameController.Instance;
        game.shipController!.parameterShip.isImperishable = true;

        TypeEnemy[] kinds = [TypeEnemy.I1, TypeEnemy.O1, TypeEnemy.L2_1, TypeEnemy.L2_2, TypeEnemy.L2_3];
        var wave = new Node("wave").Add<InfoWave>(info => (info.HPBonus, info.shootPercent) = (1000, 100));
        for (int i = 0; i < Enemies; i++)
        {
            var at = new Vector2(-3 + i % 6 * 1.2f, 1 + i / 6 * 1.1f);
            var enemy = game.poolController.SpawnEnemy(kinds[i % kinds.Length], at);
            enemy.InitInfor(wave);
            // The pairs stay where they are, so that their beams are tested all along.
            enemy.moveSpeed = 0;
            game.listEnemy.Add(enemy);
        }

        return Meter.Measure(host.App.Step);
    }
}
