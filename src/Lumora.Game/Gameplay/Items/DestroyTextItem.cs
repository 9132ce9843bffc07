namespace Lumora.Game.Gameplay.Items;

/// <summary>The floating name of a pick-up. It returns to its pool when its time is up.</summary>
public sealed class DestroyTextItem : Component
{
    /// <summary>Seconds that the text shows.</summary>
    private const float timeDestroy = 0.6f;

    public TypeItem itemType;

    private float tmpTimeDestroy;

    public void StoreTextItem() => GameController.Instance.poolController.textItems[(int)itemType].Return(this);

    protected override void OnEnable() => tmpTimeDestroy = 0;

    protected override void OnFrame()
    {
        // The equipment box flies to the HUD, and the item code returns it when it lands.
        if (itemType == TypeItem.BoxDevice)
            return;
        tmpTimeDestroy += Clock.Delta;
        if (tmpTimeDestroy <= timeDestroy)
            return;
        tmpTimeDestroy = 0;
        StoreTextItem();
    }
}
