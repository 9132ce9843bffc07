using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// Presents one store pack and sells it: its picture panel, a discount badge, the store's price (or a sale price beside
/// the former one) and a buy button, with arrows to the other packs still on offer. It also sells the special offers and
/// the evolve pack, which raises one aircraft's rarity a step for the store's price or for diamonds.
/// </summary>
public sealed class PopUpShopPackage : UIPopup
{
    /// <summary>Its template, which the lobby and the levels open.</summary>
    public const string Path = "UI/UIShop/PopupShopPackage";

    // The old button layout, and the new one of packs 42 and 23.
    public required Node gBtnOld;
    public required Node gBtnNew;
    public required Button btnBuy;
    public required Button btnSale;
    public required Image imgBtnBuy;
    public required Text txtPrice;
    public required Text txtPriceSaleNew;
    public required Text txtPriceSaleOld;
    public required Button btnBuyNew;
    public required Button btnSaleNew;
    public required Image imgBtnBuyNew;
    public required Text txtPriceNew;
    public required Text txtPriceSaleNew_New;
    public required Text txtPriceSaleOld_New;
    public required Picture sprBuyOn;
    public required Picture sprBuyOff;

    /// <summary>Diamonds beside the prices of the evolve pack when it sells for diamonds.</summary>
    public required Image iconPrice;
    public required Image iconPriceSale;
    public Image? iconPriceSaleSale;

    public required Button btNext;
    public required Button btPrevious;

    /// <summary>Where the packs' panels are made, one for each pack of the catalogue on its first showing.</summary>
    public required Node panels;
    public required Template prefabPack;

    /// <summary>The panel of a pack that raises an aircraft to a rank.</summary>
    public Template? prefabDarkPack;

    public Dictionary<IdPackIap, ElementPopupPack> listPack { get; } = [];
    public Dictionary<IdPackIap, ElementPackOffer> listPackSpecial = [];
    public required ElementPackEvol packEvol;

    public int[] priceEvolveSale = [210, 520, 980, 1340, 1600, 1780, 2000, 2400];
    public int[] priceEvolve = [300, 743, 1400, 1914, 2286, 2543, 2857, 3429];
    public int coinRewardEvolve = 10000;
    public int gearRewardEvolve = 100;

    /// <summary>The packs that the arrows browse, and the one shown.</summary>
    public List<ElementShopPackConfig> listDataPack { get; } = [];
    public int id { get; private set; }

    private Action? onBuy;
    private bool isFilled;
    private Action? onSale;

    private static IapController Iap => Manager.iapController;

    /// <summary>Catalogue mode: the caller's buy action, and arrows through the packs still on offer.</summary>
    public void Init(Action action, ElementShopPackConfig dataPack)
    {
        var p = dataPack.typePack;
        Fill(dataPack, action);
        listDataPack.Clear();
        id = 0;
        foreach (var row in Manager.dataShopPack.listDataShopPack)
        {
            if (row.typePack == p)
            {
                id = listDataPack.Count;
                listDataPack.Add(row);
            }
            else if (!SaveData.GetPurchaseSuccessPack(row.typePack) && Helper.isShowPack(row.typePack))
                listDataPack.Add(row);
        }
        if (listDataPack.Count == 1)
        {
            btNext.Node.SetActive(false);
            btPrevious.Node.SetActive(false);
        }
    }

    /// <summary>While browsing: the buy buttons buy the pack shown.</summary>
    public void Init(ElementShopPackConfig dataPack) =>
        Fill(dataPack, () => Iap.PurchaseProduct(dataPack.typePack, false));

    public void Next() => Browse(+1);

    public void Previous() => Browse(-1);

    /// <summary>Whether the pack is the one of the daily ship sale.</summary>
    public static bool CheckSale(IdPackIap pack) => Manager.isEventSale && Manager.idPackSale == pack;

    /// <summary>A special offer, such as the beginner pack.</summary>
    public void InitPackSpecial(IdPackIap pack)
    {
        ShowLayout(isNew: false);
        ActivePackSpecial(pack);
        if (!listPackSpecial.TryGetValue(pack, out var offer))
            return;
        if (Manager.iapConfig.dictInfoPackage.TryGetValue(pack, out var package))
            offer.Init(pack, offer.imgPack.image, package.name);
        Action buy = () =>
        {
            Close();
            Iap.PurchaseProduct(pack, false);
        };
        string price = Iap.LocalizedPrice(pack);
        if (offer.isSale)
        {
            SetButtons(sale: true);
            SetSale(buy);
            txtPriceSaleNew.Value = price;
            if (offer.priceFake.Length == 0)
                offer.priceFake = Helper.GetFakePrice(Iap.dictInfoPricePack[pack].metadata, offer.ratio);
            txtPriceSaleOld.Value = offer.priceFake.Length > 0 ? offer.priceFake : " ?";
        }
        else
        {
            SetButtons(sale: false);
            EnableBuy(true);
            SetBuy(buy);
            txtPrice.Value = price;
        }
    }

    /// <summary>The evolve pack of an aircraft: one rarity step, for the store's price or for diamonds.</summary>
    public void InitPackEvol(TypeAircraft aircraft)
    {
        bool isStore = RemoteKeys.ShowEvolShipByIAP.Value;
        iconPriceSale.Node.SetActive(false);
        iconPriceSaleSale?.Node.SetActive(false);
        iconPrice.Node.SetActive(false);
        ShowLayout(isNew: false);
        bool isSale = User.CheckShipSaleEvolve(aircraft);
        int rare = User.GetCurrentRareShip((int)aircraft);
        packEvol.Show(aircraft, rare, coinRewardEvolve, gearRewardEvolve);
        HidePanels();
        btNext.Node.SetActive(false);
        btPrevious.Node.SetActive(false);
        imgBtnBuy.image = sprBuyOn;
        var product = EvolveProduct(rare);
        int step = Math.Clamp(rare, 0, priceEvolve.Length - 1);
        SetButtons(sale: isSale);
        EnableBuy(true);
        if (isSale)
        {
            if (isStore)
            {
                txtPriceSaleOld.Value = Helper.GetFakePrice(Iap.dictInfoPricePack[product].metadata, 30);
                txtPriceSaleNew.Value = Iap.LocalizedPrice(product);
            }
            else
            {
                iconPriceSale.Node.SetActive(true);
                iconPriceSaleSale?.Node.SetActive(true);
                txtPriceSaleNew.Value = Helper.Amount(priceEvolveSale[step]);
                txtPriceSaleOld.Value = Helper.Amount(priceEvolve[step]);
            }
        }
        else if (isStore)
            txtPrice.Value = Iap.LocalizedPrice(product);
        else
        {
            iconPrice.Node.SetActive(true);
            txtPrice.Value = Helper.Amount(priceEvolve[step]);
        }

        if (isStore)
        {
            // The purchase stays under the waiting cover here; the store's delivery runs the completion.
            SetSale(() => Iap.PurchaseProduct(product, false));
            SetBuy(() => Iap.PurchaseProduct(product, false));
            Iap.actionBuySuccess = () =>
            {
                EvoleShip(aircraft, rare + 1);
                User.AddMaterialGear(gearRewardEvolve);
                User.AddCoin(coinRewardEvolve, isSale ? "evole_ship_pack_sale" : "evole_ship_pack", false);
                if (isSale)
                    EndSaleEvolve();
                Close();
            };
            return;
        }
        SetSale(() =>
        {
            Close();
            BuyEvolveShip(aircraft, rare + 1, priceEvolveSale[step], true);
        });
        SetBuy(() =>
        {
            Close();
            BuyEvolveShip(aircraft, rare + 1, priceEvolve[step], false);
        });
    }

    /// <summary>The store's product of the next evolution step from a rarity.</summary>
    public static IdPackIap EvolveProduct(int rare) =>
        rare switch
        {
            1 => IdPackIap.Linnet_Evole2,
            2 => IdPackIap.Linnet_Evole3,
            3 => IdPackIap.Lark_Evole1,
            4 => IdPackIap.Lark_Evole2,
            _ => IdPackIap.Linnet_Evole1,
        };

    /// <summary>The evolve pack for diamonds. A shortage opens the diamond shortage panel and spends nothing.</summary>
    public void BuyEvolveShip(TypeAircraft aircraft, int rare, int price, bool isSale)
    {
        if (User.GetDiamond() < price)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        string tag = isSale ? "evole_ship_pack_sale" : "evole_ship_pack";
        User.AddDiamond(-price, tag, false);
        User.AddCoin(coinRewardEvolve, tag, false);
        User.AddMaterialGear(gearRewardEvolve);
        EvoleShip(aircraft, rare);
        var hub = UIMainMenuController.Instance;
        Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, Vector2.Zero, hub.uiTopMainMenu.PosIconCoin()));
        Run(Helper.RunAniMoveItem(TypeMoveItem.Gear, Vector2.Zero, Lobby.Home.TopUIMenuPanel.GetPosAvatar()));
        if (isSale)
            EndSaleEvolve();
    }

    public static void EvoleShip(TypeAircraft aircraft, int rare) => IapController.EvoleShip(aircraft, rare);

    /// <summary>A popup laid out alone shows the first pack of the catalogue.</summary>
    protected override void OnStart()
    {
        if (!isFilled && Manager.dataShopPack.listDataShopPack.FirstOrDefault() is { } first)
            Init(() => Iap.PurchaseProduct(first.typePack, false), first);
    }

    /// <summary>Closes the popup. An evolve step delivered after this grants nothing of this popup's.</summary>
    public void Close()
    {
        Iap.actionBuySuccess = null;
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.ClosePopUpShopPackage();
        else if (isShow)
        {
            // In a level the popup is the level's own, with its close on the stack.
            Manager.PopStack();
            Show(false);
        }
        packEvol.Hide();
        HidePanels();
    }

    /// <summary>Shows the pack's panel, with the arrows.</summary>
    public void ActivePack(IdPackIap pack)
    {
        HideIcons();
        packEvol.Hide();
        HidePanels();
        Panel(pack)?.Node.SetActive(true);
        btNext.Node.SetActive(true);
        btPrevious.Node.SetActive(true);
    }

    /// <summary>Shows a special offer's panel, without arrows.</summary>
    public void ActivePackSpecial(IdPackIap pack)
    {
        HideIcons();
        packEvol.Hide();
        HidePanels();
        if (listPackSpecial.TryGetValue(pack, out var offer))
            offer.Node.SetActive(true);
        btNext.Node.SetActive(false);
        btPrevious.Node.SetActive(false);
    }

    private void Fill(ElementShopPackConfig dataPack, Action action)
    {
        var p = dataPack.typePack;
        ShowLayout(isNew: p is IdPackIap.ThunderPack or IdPackIap.DarkPack);
        var panel = Panel(p);
        if (CheckSale(p))
        {
            SetButtons(sale: true);
            Action buySale = () =>
            {
                Close();
                Iap.PurchaseProduct(IdPackIap.BigSaleShip, false);
            };
            SetSale(buySale);
            txtPriceSaleNew.Value = txtPriceSaleNew_New.Value = Iap.LocalizedPrice(IdPackIap.BigSaleShip);
            txtPriceSaleOld.Value = txtPriceSaleOld_New.Value = Iap.LocalizedPrice(p);
        }
        else
        {
            SetButtons(sale: false);
            EnableBuy(true);
            txtPrice.Value = txtPriceNew.Value = Iap.LocalizedPrice(p);
            bool vipEnough = User.typeVip >= dataPack.needVipUnlock;
            bool levelEnough = SaveData.GetLevelReached() >= dataPack.levelCampaignUnLock;
            panel?.ShowRequire(false, dataPack.needVipUnlock);
            Action buy = (vipEnough, levelEnough) switch
            {
                (true, true) => () =>
                {
                    Close();
                    action();
                },
                // The level map is where the level that the pack waits for is won.
                (true, false) => () =>
                {
                    Close();
                    if (UIMainMenuController.Instantiated)
                        UIMainMenuController.Instance.OpenPanelChooseMap();
                },
                _ => () => { },
            };
            SetBuy(buy);
            if (!vipEnough)
            {
                EnableBuy(false);
                panel?.ShowRequire(true, dataPack.needVipUnlock);
            }
        }
        string discount =
            dataPack.contentDiscound.Length == 0
                ? dataPack.priceDiscount
                : Texts.Get(dataPack.contentDiscound) + dataPack.priceDiscount;
        panel?.SetDisCount(discount);
        ActivePack(p);
    }

    private ElementPopupPack? Panel(IdPackIap pack)
    {
        if (listPack.TryGetValue(pack, out var panel))
            return panel;
        if (!Manager.listPack.TryGetValue(pack, out int index))
            return null;
        var row = Manager.dataShopPack.listDataShopPack[index];
        bool isRank =
            prefabDarkPack is not null
            && Manager.iapConfig.dictInfoPackage.TryGetValue(pack, out var package)
            && package.listRewardPack.Any(reward => IapController.EvolutionOf(reward.type) is not null);
        panel = (isRank ? prefabDarkPack! : prefabPack).Instantiate(panels).Require<ElementPopupPack>();
        panel.Init(pack, row.sprPopupPack ?? row.iconPack, row.Name);
        if (panel is ProcessDarkPack rank)
            rank.InitData(row);
        listPack[pack] = panel;
        return panel;
    }

    private void Browse(int step)
    {
        if (listDataPack.Count == 0)
            return;
        // The permanent pack is never offered.
        for (int tries = 0; tries < listDataPack.Count; tries++)
        {
            id = (id + step + listDataPack.Count) % listDataPack.Count;
            if (listDataPack[id].typePack != IdPackIap.Permanent_Pack)
                break;
        }
        Init(listDataPack[id]);
    }

    /// <summary>Both buy buttons, as the template binds them.</summary>
    public void OnClickBuy() => onBuy?.Invoke();

    /// <summary>Both sale buttons, as the template binds them.</summary>
    public void OnClickSale() => onSale?.Invoke();

    private void SetBuy(Action action) => onBuy = action;

    private void SetSale(Action action) => onSale = action;

    private void ShowLayout(bool isNew)
    {
        isFilled = true;
        gBtnNew.SetActive(isNew);
        gBtnOld.SetActive(!isNew);
    }

    private void SetButtons(bool sale)
    {
        btnBuy.Node.SetActive(!sale);
        btnBuyNew.Node.SetActive(!sale);
        btnSale.Node.SetActive(sale);
        btnSaleNew.Node.SetActive(sale);
    }

    private void EnableBuy(bool enabled)
    {
        btnBuy.Interactable = btnBuyNew.Interactable = enabled;
        imgBtnBuy.image = imgBtnBuyNew.image = enabled ? sprBuyOn : sprBuyOff;
    }

    private void HideIcons()
    {
        iconPrice.Node.SetActive(false);
        iconPriceSale.Node.SetActive(false);
        iconPriceSaleSale?.Node.SetActive(false);
    }

    private void HidePanels()
    {
        foreach (var panel in listPack.Values)
            panel.Node.SetActive(false);
        foreach (var offer in listPackSpecial.Values)
            offer.Node.SetActive(false);
    }

    /// <summary>The evolve sale is used up.</summary>
    private static void EndSaleEvolve()
    {
        User.CloseSaleEvolve();
        if (UIMainMenuController.Instance.aircraftSelectPanel is not null)
            UIMainMenuController.Instance.UpdateInfoShip();
    }
}
