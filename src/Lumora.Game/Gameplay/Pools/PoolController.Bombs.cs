namespace Lumora.Game.Gameplay.Pools;

// The bombs of the counter-strike's row.
public sealed partial class PoolController
{
    public required Template prefabElementBomb;

    private readonly ObjectPooling<ElementBomb> elementBombs = new();

    public ElementBomb SpawnElementBomb(Vector2 position) => elementBombs.Spawn(prefabElementBomb, position, Node);

    public void DestroyElementBomb(ElementBomb bomb) => elementBombs.Return(bomb);
}
