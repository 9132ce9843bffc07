/*
 * Spawns bombs from a single template through one pool, which takes them back for reuse.
 */
namespace Lumora.Game.Gameplay.Pools;

// The bombs of the counter-strike's row.
public sealed partial class PoolController
{
    public required Template elementBomb;

    private readonly ObjectPooling<ElementBomb> poolElementBomb = new();

    public ElementBomb SpawnElementBomb(Vector2 position) => poolElementBomb.Spawn(elementBomb, position, Node);

    /// <summary>
    /// The bomb goes back to the pool and may be spawned again, so callers must let go of it.
    /// </summary>
    public void DestroyElementBomb(ElementBomb bomb) => poolElementBomb.Return(bomb);
}
