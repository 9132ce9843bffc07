using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Bench;

/// <summary>The first level in play on the real content, its aircraft beyond harm, and a sky of enemies held in rows.</summary>
internal static class EnemySky
{
    public static GameController Open(HeadlessHost host)
    {
        GameManager.Instance.Init();
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var game = GameController.Instance;
        game.shipController!.parameterShip.isImperishable = true;
        return game;
    }

    /// <summary>
    /// Spawns the kinds in turn, <paramref name="columns"/> to a row from <paramref name="first"/>, each hard to kill,
    /// firing whenever due and standing still, so that what they do is the same all along.
    /// </summary>
    public static List<EnemyController> Fill(
        GameController game,
        TypeEnemy[] kinds,
        int count,
        int columns,
        Vector2 first,
        Vector2 gap
    )
    {
        var wave = new Node("wave").Add<InfoWave>(info => (info.HPBonus, info.shootPercent) = (1000, 100));
        var enemies = new List<EnemyController>(count);
        for (int i = 0; i < count; i++)
        {
            var at = first + new Vector2(i % columns * gap.X, i / columns * gap.Y);
            var enemy = game.poolController.SpawnEnemy(kinds[i % kinds.Length], at);
            enemy.InitInfor(wave);
            enemy.moveSpeed = 0;
            game.listEnemy.Add(enemy);
            enemies.Add(enemy);
        }
        return enemies;
    }

    public static HeadlessHost Host() => new(Composition.Settings());
}
