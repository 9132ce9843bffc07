using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Shops;

// Buying a row: the confirmation, the payment in the row's currency, and the grant of exactly what the row shows.
public sealed partial class ElementShopCoin
{
    /// <summary>
    /// Both of the row's buttons. An open row asks for a confirmation; one whose level is not reached opens the level
    /// map. A row that waits for a VIP level shows what it needs, and leads nowhere until the store is in the lobby.
    /// </summary>
    public void ClickBtnPurchase()
    {
        if (isPurchased)
            return;
        var hub = UIMainMenuController.Instance;
        if (User.typeVip < data.needVipUnlock)
            return;
        if (SaveData.GetLevelReached() < data.levelCampaignUnLock)
        {
            hub.OpenPanelChooseMap();
            return;
        }
        hub.OpenPopUpShop(Purchase, imgBG.image, icon.image, data);
    }

    /// <summary>Pays in the row's currency, or opens the shortage panel and changes nothing.</summary>
    public void Purchase()
    {
        if (isPurchased || ResourceTables.Money[data.typeMoney] is not { } currency)
            return;
        var hub = UIMainMenuController.Instance;
        if (User.GetResource(currency) < data.price)
        {
            hub.ShowNotEnoughResourcesPanel(true, ResourceTables.Shortages.KindOf(currency) ?? TypeNotEnough.None);
            return;
        }
        string source = data.typeMoney == TypeMoney.Coin ? Analytics.CSHOP : Analytics.DSHOP;
        User.AddResource(currency, -data.price, source);
        if (data.typeMoney == TypeMoney.Pvp_Coin)
            hub.shopPVPController?.UpdateUIMedal();
        else if (data.typeMoney == TypeMoney.War_Medals)
            hub.shopWarZoneController?.UpdateUIWarMedal();
        PurchaseSuccess();
    }

    /// <summary>Marks a coin or diamond row sold out, then grants it. Medal rows can be bought again at once.</summary>
    public void PurchaseSuccess()
    {
        Analytics.LogBuyShop(data);
        if (SoldOutKey is { } mark)
        {
            SetPurchased(true);
            mark.Write(id, true);
        }
        Grant();
        UIMainMenuController.Instance.shopCoinController?.CheckResetShop();
    }

    private void Grant()
    {
        var hub = UIMainMenuController.Instance;
        var type = data.type;
        int quantity = data.quantity;
        if (ResourceTables.ShopProducts[type] is { } kind)
        {
            // Coins and energy fly to their counters, which count them as they land.
            bool flies = Resource.Of(kind).Counter is not null;
            User.AddResource(kind, quantity, Analytics.DSHOP, isAnimMove: flies);
            hub.UpdateInfoOf(kind);
            if (flies)
                Run(InstanceItemMove(Resource.Of(kind)));
            return;
        }
        if (GetTypeAircraftBuyTypeProductShop(type) is var aircraft and >= 0)
            AddFragmentShip((TypeAircraft)aircraft, quantity);
        else if (GetTypeAEBuyTypeProductShop(type) is var wingGun and >= 0)
            AddFragmentAE((TypeAE)wingGun, quantity);
        else if (GetTypeSEBuyTypeProductShop(type) is var supportShip and >= 0)
            AddFragmentSE((TypeSE)supportShip, quantity);
        else if (GetTypeSatelliteBuyTypeProductShop(type) is var satellite and >= 0)
            AddFragmentSatellite((TypeSatellite)satellite, quantity);
        else if (DeviceOf(type) is var (catalog, device))
            User.profileDevice.AddFragmentDevice(catalog, device, quantity);
    }

    public void AddFragmentShip(TypeAircraft typeAircraft, int quantity)
    {
        User.AddFragment(typeAircraft, quantity);
        var hub = UIMainMenuController.Instance;
        int cards = Manager.dataLevelPlayer.listPlayerData[(int)typeAircraft].maxCoupon;
        if (cards != 0 && User.GetFragment(typeAircraft) >= cards)
            hub.shopCoinController?.CheckActive();
        RefillEvolution();
    }

    public void AddFragmentAE(TypeAE typeAE, int quantity)
    {
        User.AddFragmentAE((int)typeAE, quantity);
        RefillEvolution();
    }

    public void AddFragmentSE(TypeSE typeSE, int quantity)
    {
        User.AddFragmentSE((int)typeSE, quantity);
        RefillEvolution();
    }

    public void AddFragmentSatellite(TypeSatellite typeSatellite, int quantity)
    {
        User.AddFragmentSatellte((int)typeSatellite, quantity);
        RefillEvolution();
    }

    /// <summary>An open evolution popup shows the new count of the unit that it shows, of the kind that it shows.</summary>
    private static void RefillEvolution()
    {
        if (UIMainMenuController.Instance.popupInfoEvoleShip is { isShow: true } popup)
            popup.Refill();
    }

    public void MoveCollectCoin() => Run(InstanceItemMove(Resource.Of(TypeResource.Coin)));

    public void MoveCollectEnergy() => Run(InstanceItemMove(Resource.Of(TypeResource.Energy)));

    /// <summary>Flies the icons of a balance from the row's picture to its counter on the top bar.</summary>
    public IEnumerator<Wait> InstanceItemMove(Resource resource)
    {
        if (resource.Flight is not { } flight)
            return Enumerable.Empty<Wait>().GetEnumerator();
        var top = UIMainMenuController.Instance.uiTopMainMenu;
        return Helper.RunAniMoveItem(flight, icon.Node.Position, top.PosIcon(resource.FlyTarget));
    }
}
