namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>An attack of a <see cref="CycleBoss"/>, with its boss at hand as <see cref="_controller"/>.</summary>
public abstract class CycleAction<TBoss> : BossAction<TBoss>
    where TBoss : CycleBoss
{
    /// <summary>The attack is over: the next turn begins.</summary>
    protected void Finish() => _controller.ChangeStateAttack();
}
