using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>An action of either of the mine crawler's machines, with the crawler at hand.</summary>
public abstract class Miniboss1Zone9Action : FSMActionBoss
{
    private Miniboss1Zone9Controller? boss;

    protected Miniboss1Zone9Controller Boss =>
        boss ??=
            enemyController as Miniboss1Zone9Controller
            ?? throw new InvalidOperationException($"{Node.Path} serves no mine crawler.");
}
