namespace Lumora.Game.Data;

/// <summary>The saved state of the daily evolution sale. Its field names are the keys of its JSON.</summary>
public sealed class InfoShipEvole
{
    public const int None = -1;

    /// <summary>The last second of the current sale day.</summary>
    public DateTime timeSale;

    /// <summary>A day has begun whose aircraft is still to be chosen.</summary>
    public bool isResetSale = true;
    public bool isPurchased;
    public int idShipSale = None;

    /// <summary>The rule that chooses the next aircraft: 0 most upgraded, 1 most flown, 2 the remembered one.</summary>
    public int numSale;

    /// <summary>Flights by aircraft id.</summary>
    public int[]? numUse;

    /// <summary>The remembered aircraft.</summary>
    public int idShip = None;

    private const int CountedAircraft = 20;

    /// <summary>Starts afresh: a sale day that has begun, with no aircraft chosen and the first rule next.</summary>
    public void InitData()
    {
        SetTimeSale();
        (isResetSale, isPurchased) = (true, false);
        (idShipSale, numSale, idShip) = (None, 0, None);
    }

    public void SetTimeSale() => timeSale = Clock.Now.Date.AddDays(1).AddSeconds(-1);

    /// <summary>Starts a new sale day when the current one is over.</summary>
    public void CheckSale()
    {
        // By date: within its own last second a day would otherwise begin again at every call.
        if (Clock.Now.Date <= timeSale.Date)
            return;

        SetTimeSale();
        isResetSale = true;
        isPurchased = false;
        User.SaveInfoSaleEvolve();
    }

    /// <summary>Counts one flight.</summary>
    public void UpdateNumUseShip(int id)
    {
        numUse ??= new int[CountedAircraft];
        Array.Resize(ref numUse, Math.Max(numUse.Length, id + 1));
        numUse[id]++;
        User.SaveInfoSaleEvolve();
    }
}
