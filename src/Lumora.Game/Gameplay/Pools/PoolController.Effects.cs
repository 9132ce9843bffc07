namespace Lumora.Game.Gameplay.Pools;

// Explosions and the texts that rise from pick-ups.
public sealed partial class PoolController
{
    private const int numFX = 15;
    private const int numTextItem = 8;

    /// <summary>By <see cref="TypeEffectExploision"/>.</summary>
    public ObjectPooling<FX>[] fx { get; } = Pooling.ForKinds<FX>(numFX);

    /// <summary>By <see cref="TypeItem"/>.</summary>
    public ObjectPooling<DestroyTextItem>[] textItems { get; } = Pooling.ForKinds<DestroyTextItem>(numTextItem);

    public void StoreFX(FX effect, TypeEffectExploision effectType) => fx[(int)effectType].Return(effect);

    public void StoreTextItem(DestroyTextItem text) => textItems[(int)text.itemType].Return(text);
}
