using Lumora.Game.Online.Platform;

namespace Lumora.Services.Store;

/// <summary>Asks whether to buy a product, and says plainly that no money is charged.</summary>
public sealed class PurchaseSheet : UIPopup
{
    public required Text txtProduct;
    public required Text txtPrice;
    public required Image imgProduct;

    private Action<bool>? onEnd;
    private bool heldNoBack;

    /// <summary>
    /// Shows the sheet, naming the product by its text in the game's language where it has one. It ends by calling
    /// back once, with whether the player confirmed.
    /// </summary>
    public void Ask(StoreProduct product, StoreItem? shelved, Action<bool> onEnd)
    {
        var title = shelved?.title;
        if (shelved?.picture is { } picture)
            imgProduct.image = picture;
        this.onEnd = onEnd;
        // The shelf's title was read in the language of the start, which the player may have changed since.
        if (title is { IsEmpty: false } key)
            txtProduct.Key = key;
        else
            txtProduct.Value = product.title;
        txtPrice.Value = product.metadata.localizedPriceString;
        // The back key belongs to the sheet while it shows: it cancels.
        heldNoBack = Manager.isNoBack;
        Manager.isNoBack = true;
        ShowPopup();
    }

    public void Confirm() => End(true);

    public void Cancel() => End(false);

    protected override void OnFrame()
    {
        if (onEnd is not null && Keyboard.BackPressed)
            Cancel();
    }

    protected override void OnDestroy() => End(false);

    private void End(bool confirmed)
    {
        if (onEnd is not { } ended)
            return;
        onEnd = null;
        GameManager.Find()?.isNoBack = heldNoBack;
        if (Node.IsAlive)
            Node.Destroy();
        ended(confirmed);
    }
}
