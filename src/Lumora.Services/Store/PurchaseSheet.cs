using Lumora.Game.Online.Platform;

namespace Lumora.Services.Store;

/// <summary>Asks whether to buy a product, and says plainly that no money is charged.</summary>
public sealed class PurchaseSheet : UIPopup
{
    public required Text txtProduct;
    public required Text txtPrice;

    private Action<bool>? onEnd;
    private Action? backAction;

    /// <summary>Shows the sheet. It ends by calling back once, with whether the player confirmed.</summary>
    public void Ask(StoreProduct product, Action<bool> onEnd)
    {
        this.onEnd = onEnd;
        txtProduct.Value = product.title;
        txtPrice.Value = product.metadata.localizedPriceString;
        backAction = Cancel;
        Manager.m_objectCloseStack.Push(backAction);
        ShowPopup();
    }

    public void Confirm() => End(true);

    public void Cancel() => End(false);

    protected override void OnDestroy() => End(false);

    private void End(bool confirmed)
    {
        if (onEnd is not { } ended)
            return;
        onEnd = null;
        var stack = Manager.m_objectCloseStack;
        if (stack.Count > 0 && stack.Peek() == backAction)
            Manager.PopStack();
        if (Node.IsAlive)
            Node.Destroy();
        ended(confirmed);
    }
}
