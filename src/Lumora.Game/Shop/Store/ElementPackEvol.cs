namespace Lumora.Game.Shop.Store;

/// <summary>The evolve pack's panel: the aircraft, the rarity that it has and the one that the pack gives it.</summary>
public sealed class ElementPackEvol : Component
{
    public required Image imgShip;
    public required Text txtName;
    public required Text txtRareFrom;
    public required Text txtRareTo;
    public required Text txtCoin;
    public required Text txtGear;

    public void Show(TypeAircraft aircraft, int rare, int coins, int gear)
    {
        Node.SetActive(true);
        var row = Manager.dataLevelPlayer.listPlayerData[(int)aircraft];
        imgShip.image = Manager.dataUI.spriteShipEnable.ElementAtOrDefault((int)aircraft);
        txtName.Key = row.name;
        txtRareFrom.Value = Manager.dataUI.strRank.ElementAtOrDefault(rare).Text;
        txtRareTo.Value = Manager.dataUI.strRank.ElementAtOrDefault(rare + 1).Text;
        txtCoin.Value = "x" + Helper.Amount(coins);
        txtGear.Value = "x" + Helper.Amount(gear);
    }

    public void Hide() => Node.SetActive(false);
}
