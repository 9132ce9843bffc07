using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shops;

/// <summary>Asks before a shop row is bought: its picture, name, amount and price. Buying closes it first.</summary>
public sealed class PopUpShop : UIPopup
{
    public required Image icon;
    public required Image panelBG;
    public required Image iconPrice;
    public required Text txtTitle;
    public required Text txtPrice;
    public required Text txtQuantity;

    /// <summary>Says that equipment comes as fragments, for the equipment offers.</summary>
    public required Node objTextDescription;

    public required Picture iconCoin;
    public required Picture iconDiamon;
    public required Picture iconPvPCoin;
    public required Picture iconWarCoin;

    private Action? action;

    public void Init(Action buy, Picture? sprBG, Picture? sprIcon, ElementShopCoinConfig data)
    {
        action = buy;
        panelBG.image = sprBG;
        icon.image = sprIcon;
        txtTitle.Key = data.Name;
        txtPrice.Value = Helper.Amount(data.price);
        txtQuantity.Value = "x" + Helper.Amount(data.quantity);
        iconPrice.image = data.typeMoney switch
        {
            TypeMoney.Coin => iconCoin,
            TypeMoney.Diamond => iconDiamon,
            TypeMoney.Pvp_Coin => iconPvPCoin,
            _ => iconWarCoin,
        };
        objTextDescription.SetActive(ElementShopCoin.DeviceOf(data.type) is not null);
    }

    /// <summary>Closes, then buys: a shortage panel that the purchase opens lies over the shop, not under this.</summary>
    public void Buy()
    {
        var buy = action;
        action = null;
        Close();
        buy?.Invoke();
    }

    public void Close() => UIMainMenuController.Instance.ClosePopUpShop();
}
