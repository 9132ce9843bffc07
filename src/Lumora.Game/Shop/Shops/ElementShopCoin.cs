using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shops;

/// <summary>
/// One offer of the coin and diamond shop or of a medal shop: its picture, amount and price, the VIP or level that it
/// waits for, and the cover that shows it sold out until the shop resets. Its buttons are bound in its template.
/// </summary>
public sealed partial class ElementShopCoin : Component
{
    public required Text txtRequire;
    public Node? gPrice;
    public required Image icon;
    public required Image imgBG;
    public required Button btnBuy;
    public required Button btnInfo;

    /// <summary>The sold-out cover, which takes the clicks of both buttons.</summary>
    public required Node btnBuyDisable;
    public required Text txtQuantity;
    public required Text txtPrice;
    public required Text priceDisable;
    public required Text txtNameProduct;
    public required Node gSale;
    public required Image imgIconPriceOn;
    public required Image imgIconPriceOff;
    public bool isSale;

    /// <summary>Sold out until the next reset.</summary>
    public bool isPurchased { get; private set; }

    public ElementShopCoinConfig data { get; private set; } = null!;

    /// <summary>Its place in its catalogue, which its saved sold-out mark names together with its currency.</summary>
    public int id { get; private set; }

    /// <summary>
    /// Lists a catalogue in the rows of a shop: the rows that exist are filled again, more are made as needed, and
    /// those past the catalogue's end are hidden. Rows are never destroyed.
    /// </summary>
    public static void Fill(List<ElementShopCoin> rows, DataShopCoinConfig catalogue, Template row, Node parent)
    {
        foreach (var made in rows)
            made.Node.SetActive(false);
        foreach (var (index, offer) in catalogue.listDataShopCoin.Index())
        {
            if (index == rows.Count)
                rows.Add(row.Instantiate(parent).Require<ElementShopCoin>());
            rows[index].Init(index, offer);
            rows[index].Node.SetActive(true);
        }
    }

    public void Init(int id, ElementShopCoinConfig data)
    {
        this.id = id;
        this.data = data;
        CheckActive();
        txtNameProduct.Key = data.Name;
        var pictures = Manager.dataUI;
        switch (data.typeMoney)
        {
            case TypeMoney.Coin:
                (imgIconPriceOn.image, imgIconPriceOff.image) = (pictures.coin, pictures.coinLock);
                break;
            case TypeMoney.Diamond:
                (imgIconPriceOn.image, imgIconPriceOff.image) = (pictures.diamond, pictures.diamondLock);
                break;
            case TypeMoney.Pvp_Coin:
                (imgIconPriceOn.image, imgIconPriceOff.image) = (pictures.pvpCoin, pictures.pvpCoinLock);
                break;
            case TypeMoney.War_Medals:
                var medal = Resource.Of(TypeResource.WarMedal).Look.icon;
                (imgIconPriceOn.image, imgIconPriceOff.image) = (medal, medal);
                break;
        }
        icon.image = Lobby.listIconShop[(int)data.typeIcon];
        UpdateUIBG();
        txtQuantity.Value = "x" + Helper.Amount(data.quantity);
        ReLoadInfo();
        priceDisable.Value = Helper.Amount(data.price);
        gSale.SetActive(isSale);
        SetPurchased(SoldOutKey is { } sold && sold.Read(id));
    }

    /// <summary>Opens the price area when the VIP level and the level reached allow the offer, else says what it needs.</summary>
    public void ReLoadInfo()
    {
        bool isVip = User.typeVip >= data.needVipUnlock;
        bool isLevel = SaveData.GetLevelReached() >= data.levelCampaignUnLock;
        gPrice?.SetActive(isVip);
        txtRequire.Node.SetActive(!isVip);
        if (!isVip)
            txtRequire.Show("lb_Need_Vip_Can_Buy", (int)data.needVipUnlock);
        else if (!isLevel)
            txtPrice.Show("lb_Need_Level", data.levelCampaignUnLock);
        else
            txtPrice.Value = Helper.Amount(data.price);
        imgIconPriceOn.Node.SetActive(isVip && isLevel);
    }

    /// <summary>The PH90's cards are on sale only while its unit can be had.</summary>
    public void CheckActive()
    {
        if (data.type == TypeProductShop.PH90)
            Node.SetActive(Helper.IsOwnedPvPShip((int)TypeAircraft.PH90));
    }

    /// <summary>An aircraft whose skin is owned shows it.</summary>
    public void UpdateIconSkinShip()
    {
        if (GetTypeAircraftBuyTypeProductShop(data.type) is not (var aircraft and >= 0))
            return;
        icon.image =
            SaveData.GetSkinShip(aircraft) >= 1
                ? Lobby.listIconSkinShipInShop[aircraft]
                : Lobby.listIconShop[(int)data.typeIcon];
    }

    /// <summary>The plate behind the picture: by kind, or by the rarity that a unit has reached.</summary>
    public void UpdateUIBG()
    {
        var type = data.type;
        switch (type)
        {
            case TypeProductShop.Gear or TypeProductShop.Nut or TypeProductShop.Gas:
                SetBG(0);
                return;
            case TypeProductShop.Shield or TypeProductShop.Coin:
                SetBG(1);
                return;
            case TypeProductShop.Energy:
                SetBG(2);
                return;
            case TypeProductShop.Bomb:
                SetBG(3);
                return;
            case >= TypeProductShop.Blue_Iron_Gun_2 and <= TypeProductShop.Blue_Steel_Armor_2:
                SetBG(5);
                return;
        }
        if (GetTypeAircraftBuyTypeProductShop(type) is var aircraft and >= 0)
        {
            UpdateIconSkinShip();
            SetBgRare((TypeRare)User.GetCurrentRareShip(aircraft));
        }
        else if (GetTypeAEBuyTypeProductShop(type) is var wingGun and >= 0)
            SetBgRare((TypeRare)User.GetCurrentRareAE(wingGun));
        else if (GetTypeSEBuyTypeProductShop(type) is var supportShip and >= 0)
            SetBgRare((TypeRare)User.GetCurrentRareSE(supportShip));
        else if (GetTypeSatelliteBuyTypeProductShop(type) is var satellite and >= 0)
            SetBgRare((TypeRare)User.GetCurrentRareSatellite(satellite));
        else if (data.typeMoney is TypeMoney.Pvp_Coin or TypeMoney.War_Medals)
            SetBG(data.typeMoney == TypeMoney.Pvp_Coin ? 8 : 9);
    }

    public void SetBgRare(TypeRare rare)
    {
        int? plate = rare switch
        {
            TypeRare.Green => 7,
            TypeRare.Blue => 5,
            TypeRare.Purple => 6,
            TypeRare.Yellow => 4,
            TypeRare.Orange => 11,
            TypeRare.Red => 10,
            _ => null,
        };
        if (plate is { } index)
            SetBG(index);
    }

    /// <summary>Does nothing: the medal shops call it as they show, and their rows do not move in.</summary>
    public void SetAnim(float timeDelay) { }

    /// <summary>Makes the row buyable again and forgets its saved mark.</summary>
    public void Reset()
    {
        SetPurchased(false);
        if (data.typeMoney == TypeMoney.Coin)
            SaveData.SetStatusProductShopCoin(id, false);
        else
            SaveData.SetStatusProductShopDamond(id, false);
    }

    private void SetPurchased(bool isSoldOut)
    {
        isPurchased = isSoldOut;
        btnBuyDisable.SetActive(isSoldOut);
        btnInfo.Interactable = !isSoldOut;
    }

    private void SetBG(int index) => imgBG.image = Lobby.listBGProduct[index];

    /// <summary>Where a coin or diamond row keeps its sold-out mark; medal rows keep none.</summary>
    private SoldOutMark? SoldOutKey =>
        data.typeMoney switch
        {
            TypeMoney.Coin => new(SaveData.GetStatusProductShopCoin, SaveData.SetStatusProductShopCoin),
            TypeMoney.Diamond => new(SaveData.GetStatusProductShopDamond, SaveData.SetStatusProductShopDamond),
            _ => null,
        };

    private static DataLobby Lobby => UIMainMenuController.Instance.dataLobby;

    private sealed record SoldOutMark(Func<int, bool> Read, Action<int, bool> Write);
}
