namespace Lumora.Game.Tests.Enemies;

/// <summary>Level 1 running, with an aircraft that cannot be shot down, and enemies placed by hand beside it.</summary>
public abstract class EnemyTest : GameTest
{
    // Off to the side, out of the aircraft's line of fire.
    protected static readonly Vector2 Aside = new(3, 2);

    /// <param name="files">The content, when a test tunes a template.</param>
    protected EnemyTest(ContentFiles? files = null)
        : base(withScenes: true, files)
    {
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        Hub.shipController!.parameterShip.isImperishable = true;
    }

    protected static GameController Hub => GameController.Instance;

    /// <summary>A wave that leaves the enemy's numbers as its kind has them, and always fires when a shot is due.</summary>
    protected static InfoWave Wave(Action<InfoWave>? change = null) =>
        new Node("wave").Add<InfoWave>(wave =>
        {
            (wave.HPBonus, wave.pathSpeed, wave.BulletSpeedBonus, wave.shootPercent) = (0, 0, 0, 100);
            change?.Invoke(wave);
        });

    /// <summary>Takes an enemy from its pool, sets it up and lists it, as a wave does.</summary>
    protected static T Spawn<T>(TypeEnemy kind, Vector2 at, InfoWave? wave = null)
        where T : EnemyController
    {
        var enemy = Hub.poolController.SpawnEnemy(kind, at);
        enemy.InitInfor(wave ?? Wave());
        Hub.listEnemy.Add(enemy);
        return (T)enemy;
    }

    protected static int ActiveEffects(TypeEffectExploision kind) =>
        Stage.FindAll<FX>().Count(fx => fx.effectType == kind && fx.Node.ActiveInHierarchy);
}
