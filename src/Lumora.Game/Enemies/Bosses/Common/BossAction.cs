namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>A state of a boss's machine, with its boss at hand, typed, as <see cref="_controller"/>.</summary>
public abstract class BossAction<TBoss> : FSMActionBoss
    where TBoss : EnemyController
{
    private TBoss? boss;

    protected TBoss _controller =>
        boss ?? throw new InvalidOperationException($"{Node.Path} serves no {typeof(TBoss).Name}.");

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        boss = enemy as TBoss;
    }
}
