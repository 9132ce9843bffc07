using System.Globalization;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A run's shortage of diamonds: it offers the smallest diamond pack of the store that covers what is missing. The
/// panel stays while the store sells, and closes with the thank-you dialog; its closing hands the choice back to the
/// offer below it.
/// </summary>
public sealed class NotEnoughDiamondsPanel : RunPanel
{
    private static readonly IdPackIap[] DiamondPacks =
    [
        IdPackIap.One,
        IdPackIap.Heap,
        IdPackIap.Pack,
        IdPackIap.Cloth_Sack,
        IdPackIap.Iron_Case,
        IdPackIap.GoldenChest,
    ];

    public required Text txtPrice;
    public required Text txtAmount;

    /// <summary>The pack's picture, which grows with the pack.</summary>
    public required Image imgPack;

    /// <summary>One picture for each diamond pack, smallest first.</summary>
    public List<Picture> packImages = [];

    /// <summary>The pack on offer. A shortage that no pack covers keeps the last one offered.</summary>
    public IdPackIap idPack { get; private set; } = IdPackIap.One;

    /// <param name="amountDiamond">The diamonds missing.</param>
    public void SetInfo(int amountDiamond)
    {
        foreach (var pack in DiamondPacks)
        {
            if (DiamondsOf(pack) >= amountDiamond)
            {
                idPack = pack;
                break;
            }
        }
        int diamonds = DiamondsOf(idPack);
        txtPrice.Value = Manager.iapController.LocalizedPrice(idPack);
        txtAmount.Value = $"x{Helper.Amount(diamonds)}";
        int index = Array.IndexOf(DiamondPacks, idPack);
        if (index < packImages.Count)
            imgPack.image = packImages[index];
        // What the shop pays when the pack is bought from here.
        Manager.diamondBought = diamonds;
    }

    /// <summary>The thank-you dialog after a purchase has closed.</summary>
    public void OnBuySuccess(EventClosePanelNotEnough _) => OnClickClose();

    public void OnClickClose()
    {
        GameController.Instance.uiController.ShowNotEnoughDiamondsPanel(false, 0);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public void OnClickBuyDiamond()
    {
        Manager.iapController.PurchaseProduct(idPack, isDiamond: true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        EventManager.Instance.AddListener<EventClosePanelNotEnough>(OnBuySuccess);
        EventManager.Instance.AddListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        EventManager.Instance.RemoveListener<EventClosePanelNotEnough>(OnBuySuccess);
        EventManager.Instance.RemoveListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    /// <summary>The diamonds of a pack: the first reward of its contents.</summary>
    private static int DiamondsOf(IdPackIap pack) =>
        Manager.iapConfig.dictInfoPackage.TryGetValue(pack, out var package) && package.listRewardPack.Count > 0
            ? package.listRewardPack[0].amount
            : 0;

    // The store may start while the panel shows; its price then replaces "?".
    private void OnPricesKnown(EventInitIAPSuccess _) => txtPrice.Value = Manager.iapController.LocalizedPrice(idPack);
}
