namespace Lumora.Game.Data;

// Once a day, one aircraft's evolution is on sale.
public sealed partial class Profile
{
    private const string SaleEvolveKey = PreferenceKeys.SaleEvolve;

    public InfoShipEvole infoShipEvole { get; private set; } = new();

    /// <summary>The aircraft of the running sale, or -1.</summary>
    public int typeAircraftSaleEvolve { get; private set; } = InfoShipEvole.None;

    /// <summary>The lobby is showing the offer.</summary>
    public bool isSaleEvolve { get; set; }

    /// <summary>Loads the sale, or starts one when there is none that can be read.</summary>
    public void InitSaleEvolve()
    {
        if (Json.TryRead(Saves.Preferences.GetString(SaleEvolveKey), SaleEvolveKey, out InfoShipEvole? saved))
        {
            if (saved.idShipSale >= InfoShipEvole.None && saved.idShipSale < totalShip)
            {
                infoShipEvole = saved;
                return;
            }
            Log.Warning($"Ignoring the value of \"{SaleEvolveKey}\": there is no aircraft {saved.idShipSale}.");
        }

        infoShipEvole = new InfoShipEvole();
        infoShipEvole.InitData();
        SaveInfoSaleEvolve();
    }

    public void SaveInfoSaleEvolve() => Saves.Preferences.SetString(SaleEvolveKey, Json.Write(infoShipEvole));

    /// <summary>The aircraft of today's sale, or -1 when there is none or it has been bought.</summary>
    public int GetAircraftSaleEvolve()
    {
        isSaleEvolve = false;
        var sale = infoShipEvole;
        sale.CheckSale();
        if (!sale.isResetSale)
            return typeAircraftSaleEvolve = sale.isPurchased ? InfoShipEvole.None : sale.idShipSale;

        sale.idShipSale = ChooseSaleAircraft(sale);
        sale.isResetSale = false;
        sale.numSale = sale.numSale is 0 or 1 ? sale.numSale + 1 : 0;
        SaveInfoSaleEvolve();
        return typeAircraftSaleEvolve = sale.idShipSale;
    }

    /// <summary>This aircraft is on sale, and can still make use of it.</summary>
    public bool CheckShipSaleEvolve(TypeAircraft type) =>
        !infoShipEvole.isPurchased && (int)type == typeAircraftSaleEvolve && CanEvolve((int)type);

    /// <summary>Ends today's offer.</summary>
    public void CloseSaleEvolve()
    {
        infoShipEvole.isPurchased = true;
        isSaleEvolve = false;
        SaveInfoSaleEvolve();
        InLobby(lobby => lobby.EndSaleEvolve());
    }

    private int ChooseSaleAircraft(InfoShipEvole sale)
    {
        int Merit(int id) =>
            sale.numSale switch
            {
                0 => SaveData.GetCurrentLevelShipUpgrade(id),
                1 => sale.numUse?.ElementAtOrDefault(id) ?? 0,
                2 when id == sale.idShip => 1,
                _ => 0,
            };

        int[] evolvable = [.. Enumerable.Range(0, totalShip).Where(CanEvolve)];
        if (evolvable.Any(id => Merit(id) > 0))
            return evolvable.MaxBy(Merit);

        int[] owned = [.. evolvable.Where(ships.Owns)];
        return owned.Length > 0 ? Dice.Pick(owned) : InfoShipEvole.None;
    }

    private static bool CanEvolve(int id) => SaveData.GetCurrentRareShip(id) < Helper.GetMaxEvolShip(id);
}
