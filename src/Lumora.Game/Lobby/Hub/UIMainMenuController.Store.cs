using Lumora.Game.Shop.Purchases;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Lobby.Hub;

// The store: the diamond store and the pack popup, which sell for money.
public sealed partial class UIMainMenuController
{
    public ShopIAP? shopIAP => screens.Find<ShopIAP>(LobbyScreens.ShopIAP);

    public PopUpShopPackage? popUpShopPackage => screens.Find<PopUpShopPackage>(LobbyScreens.ShopPackage);

    /// <summary>The diamond store.</summary>
    public void OpenPanelIAP() => screens.Show<ShopIAP>(LobbyScreens.ShopIAP, true, store => store.Refresh());

    /// <summary>Closes the VIP page when it is open, and else the store.</summary>
    public void ClosePanelIAP() => CloseShopIAP(screens.Of<ShopIAP>(LobbyScreens.ShopIAP));

    // The back key too closes only the VIP page while it is open; the store's action stays for the next press.
    private static bool CloseShopIAP(LobbyPanel<ShopIAP> store)
    {
        if (store.Screen is { isShow: true } shown && shown.IsShowDetailVip())
        {
            shown.ActiveDetailVip(false);
            return true;
        }
        return store.Close();
    }

    /// <summary>The pack popup for a row of the catalogue; it buys the pack, or the sale's product while it is on sale.</summary>
    public void ShowPack(int idPack)
    {
        var row = Manager.dataShopPack.listDataShopPack[idPack];
        OpenPackage(popup =>
            popup.Init(
                () =>
                    Manager.iapController.PurchaseProduct(
                        PopUpShopPackage.CheckSale(row.typePack) ? IdPackIap.BigSaleShip : row.typePack,
                        false
                    ),
                row
            )
        );
    }

    /// <summary>The pack popup for the pack of the daily ship sale, which sells through the sale's product.</summary>
    public void ShowPackEvent(int idPack)
    {
        var row = Manager.dataShopPack.listDataShopPack[idPack];
        OpenPackage(popup =>
            popup.Init(() => Manager.iapController.PurchaseProduct(IdPackIap.BigSaleShip, false), row)
        );
    }

    /// <summary>The pack popup for a pack shop cell, whose action buys its pack.</summary>
    public void ShowPackOf(ElementShopPackConfig row, Action purchase) =>
        OpenPackage(popup => popup.Init(purchase, row));

    public ShopPackController? shopPackController => screens.Find<ShopPackController>(LobbyScreens.ShopPack);

    public void OpenPanelShopPack() => screens.Show<ShopPackController>(LobbyScreens.ShopPack, true);

    public void ClosePanelShopPack() => screens.Show<ShopPackController>(LobbyScreens.ShopPack, false);

    private static LobbyScreenSet DeclareStore(LobbyScreenSet set) =>
        set.Declare<ShopIAP>(LobbyScreens.ShopIAP, close: CloseShopIAP)
            .Declare<ShopPackController>(
                LobbyScreens.ShopPack,
                isAsync: true,
                onCreated: shop => shop.Init(),
                onShown: shop => shop.Show(true)
            );

    public void ShowPackSpecial(IdPackIap pack) => OpenPackage(popup => popup.InitPackSpecial(pack));

    /// <summary>The evolve pack of an aircraft.</summary>
    public void ShowPackEvol(int type) => OpenPackage(popup => popup.InitPackEvol((TypeAircraft)type));

    public void ClosePopUpShopPackage() => screens.Show<PopUpShopPackage>(LobbyScreens.ShopPackage, false);

    private void OpenPackage(Action<PopUpShopPackage> fill) =>
        screens.Show<PopUpShopPackage>(
            LobbyScreens.ShopPackage,
            true,
            popup =>
            {
                fill(popup);
                popup.ShowPopup();
            }
        );
}
