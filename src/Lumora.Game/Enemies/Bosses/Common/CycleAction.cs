namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>An attack of a <see cref="CycleBoss"/>, with its boss at hand as <see cref="_controller"/>.</summary>
public abstract class CycleAction<TBoss> : FSMActionBoss
    where TBoss : CycleBoss
{
    private TBoss? boss;

    protected TBoss _controller =>
        boss ?? throw new InvalidOperationException($"{Node.Path} serves no {typeof(TBoss).Name}.");

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        boss = enemy as TBoss;
    }

    /// <summary>The attack is over: the next turn begins.</summary>
    protected void Finish() => _controller.ChangeStateAttack();
}
