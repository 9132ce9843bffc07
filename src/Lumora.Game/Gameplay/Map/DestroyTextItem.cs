namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// The text that rises from a pick-up, which goes back to its pool after a moment. The text of an equipment box waits
/// for the item code, which returns it when the box has flown to its counter.
/// </summary>
public sealed class DestroyTextItem : Component
{
    /// <summary>Seconds that a text is shown.</summary>
    public const float timeDestroy = 0.6f;

    public TypeItem itemType;

    public float tmpTimeDestroy { get; private set; }

    /// <summary>Puts the text back into the pool of its kind.</summary>
    public void StoreTextItem() => GameController.Instance.poolController.StoreTextItem(this);

    protected override void OnEnable() => tmpTimeDestroy = 0;

    protected override void OnFrame()
    {
        if (itemType == TypeItem.BoxDevice)
            return;
        tmpTimeDestroy += Clock.Delta;
        if (tmpTimeDestroy <= timeDestroy)
            return;
        tmpTimeDestroy = 0;
        StoreTextItem();
    }
}
