using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Bench;

/// <summary>
/// One logic step of a crowded sky on the real content: sixty raiders, heavies and gunboat guns stepped by the level,
/// each aiming and firing when due and taking a hit every frame.
/// </summary>
public sealed class EnemiesCase : IBenchCase
{
    private const int Enemies = 60;

    public string Name => "enemies-60";

    public Measurement Run()
    {
        using var host = new HeadlessHost(Composition.Settings());
        GameManager.Instance.Init();
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var game = GameController.Instance;
        game.shipController!.parameterShip.isImperishable = true;

        TypeEnemy[] kinds = [TypeEnemy.A1_Straight, TypeEnemy.C2_Straight, TypeEnemy.E1_Tower, TypeEnemy.B1_Straight];
        var wave = new Node("wave").Add<InfoWave>(info => (info.HPBonus, info.shootPercent) = (1000, 100));
        var enemies = new List<EnemyController>();
        for (int i = 0; i < Enemies; i++)
        {
            var at = new Vector2(-3.2f + i % 10 * 0.7f, 1 + i / 10 * 0.8f);
            var enemy = game.poolController.SpawnEnemy(kinds[i % kinds.Length], at);
            enemy.InitInfor(wave);
            enemy.moveSpeed = 0;
            game.listEnemy.Add(enemy);
            enemies.Add(enemy);
        }

        return Meter.Measure(() =>
        {
            foreach (var enemy in enemies)
                enemy.HP(1);
            host.App.Step();
        });
    }
}
