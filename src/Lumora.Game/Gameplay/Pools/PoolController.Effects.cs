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

    /// <summary>Shows an explosion of the kind. The water kinds borrow the templates and pools of the sky kinds.</summary>
    public void SpawnFXExloision(Vector2 pos, TypeEffectExploision effectType)
    {
        var kind = IngameData.ShownAs(effectType);
        fx[(int)kind].Spawn(GameController.Instance.data.fxExploision[(int)kind], pos, Node);
    }

    public void StoreFX(FX effect, TypeEffectExploision effectType) => fx[(int)effectType].Return(effect);

    public void StoreTextItem(DestroyTextItem text) => textItems[(int)text.itemType].Return(text);
}
