using Lumora.Game.Shop.Shops;

namespace Lumora.Game.Lobby.Hub;

// The shops: the coin and diamond shop with its confirmation, the energy shop, the medal shops and the tabbed shop.
public sealed partial class UIMainMenuController
{
    /// <summary>The lobby's pictures of the shops' rows and the catalogues of the medal shops.</summary>
    public required DataLobby dataLobby;

    /// <summary>The list that the coin and diamond shop was last asked for.</summary>
    private TypeShop shopShown;

    public ShopCoinController? shopCoinController => screens.Find<ShopCoinController>(LobbyScreens.ShopCoin);

    public ShopEnergyController? shopEnergyController => screens.Find<ShopEnergyController>(LobbyScreens.ShopEnergy);

    public ShopPVPController? shopPVPController => screens.Find<ShopPVPController>(LobbyScreens.ShopPvp);

    public ShopWarZoneController? shopWarZoneController => screens.Find<ShopWarZoneController>(LobbyScreens.ShopWar);

    public ShopSoulMedalController? shopSoulMedalController =>
        screens.Find<ShopSoulMedalController>(LobbyScreens.ShopSoulMedal);

    public ShopController? shopController => screens.Find<ShopController>(LobbyScreens.ShopHost);

    public PopUpShop? popUpShop => screens.Find<PopUpShop>(LobbyScreens.ConfirmPurchase);

    /// <summary>The coin and diamond shop, listing the coin offers.</summary>
    public void OpenPanelShopCoin() => OpenShop(TypeShop.CSHOP);

    /// <summary>The coin and diamond shop, listing the diamond offers.</summary>
    public void OpenPanelShopDiamond() => OpenShop(TypeShop.DSHOP);

    public void ClosePanelShop() => screens.Show<ShopCoinController>(LobbyScreens.ShopCoin, false);

    public void OpenPanelShopEnergy() => screens.Show<ShopEnergyController>(LobbyScreens.ShopEnergy, true);

    public void ClosePanelEnergy() => screens.Show<ShopEnergyController>(LobbyScreens.ShopEnergy, false);

    public Shop.Video.UIShopVideo? shopVideo => screens.Find<Shop.Video.UIShopVideo>(LobbyScreens.ShopVideo);

    /// <summary>The free offers, a few videos a day each.</summary>
    public void OpenPanelShopVideo(bool isShow) => screens.Show<Shop.Video.UIShopVideo>(LobbyScreens.ShopVideo, isShow);

    public void OpenPanelShopVideo() => OpenPanelShopVideo(true);

    public void OpenPanelShopPvP() => screens.Show<ShopPVPController>(LobbyScreens.ShopPvp, true);

    public void ClosePanelShopPvP() => screens.Show<ShopPVPController>(LobbyScreens.ShopPvp, false);

    public void OpenPanelShopWar() => screens.Show<ShopWarZoneController>(LobbyScreens.ShopWar, true);

    public void ClosePanelShopWar() => screens.Show<ShopWarZoneController>(LobbyScreens.ShopWar, false);

    public void OpenPanelShopSoulMedal() => screens.Show<ShopSoulMedalController>(LobbyScreens.ShopSoulMedal, true);

    public void ClosePanelShopSoulMedal() => screens.Show<ShopSoulMedalController>(LobbyScreens.ShopSoulMedal, false);

    /// <summary>The tabbed shop, which no button of the lobby opens.</summary>
    public void ShowShopHost(bool isShow) => screens.Show<ShopController>(LobbyScreens.ShopHost, isShow);

    /// <summary>Asks before a shop row is bought; buying closes the question first.</summary>
    public void OpenPopUpShop(Action buy, Picture? background, Picture? icon, ElementShopCoinConfig data) =>
        screens.Show<PopUpShop>(LobbyScreens.ConfirmPurchase, true, popup => popup.Init(buy, background, icon, data));

    public void ClosePopUpShop() => screens.Show<PopUpShop>(LobbyScreens.ConfirmPurchase, false);

    /// <summary>What the PvP and War lobbies asked to run on leaving their shops belongs to this visit.</summary>
    protected override void OnDestroy()
    {
        ShopPVPController.OnBack = null;
        ShopWarZoneController.OnBack = null;
        Texts.Changed.Remove(OnLanguageChanged);
    }

    private void OpenShop(TypeShop type)
    {
        shopShown = type;
        screens.Show<ShopCoinController>(LobbyScreens.ShopCoin, true);
    }

    private static LobbyScreenSet DeclareShops(LobbyScreenSet set, UIMainMenuController hub) =>
        set.Declare<ShopCoinController>(
                LobbyScreens.ShopCoin,
                isAsync: true,
                onCreated: shop => shop.Init(),
                // Every opening lists what its entry asked for, and checks the resets again.
                onShown: shop =>
                {
                    shop.SetInfo(hub.shopShown);
                    shop.Show(true);
                }
            )
            .Declare<ShopEnergyController>(LobbyScreens.ShopEnergy, onShown: shop => shop.Init())
            // The back key leaves the medal shops as their back buttons do, running what their lobby left to run.
            .Declare<ShopPVPController>(
                LobbyScreens.ShopPvp,
                isAsync: true,
                close: panel => panel.Leave(shop => shop.Back()),
                onCreated: shop => shop.Init(),
                onShown: shop => shop.Show(true)
            )
            .Declare<ShopWarZoneController>(
                LobbyScreens.ShopWar,
                isAsync: true,
                close: panel => panel.Leave(shop => shop.Back()),
                onCreated: shop => shop.Init(),
                onShown: shop => shop.Show(true)
            )
            .Declare<ShopSoulMedalController>(
                LobbyScreens.ShopSoulMedal,
                isAsync: true,
                onCreated: shop => shop.Init(),
                onShown: shop => shop.Show(true)
            )
            .Declare<ShopController>(LobbyScreens.ShopHost, isAsync: true);
}
