namespace Lumora.Game.Core;

// Some diamond packs pay double. Which ones is drawn every few days from a pool, so that each gets its turn.
public sealed partial class GameManager
{
    private static readonly IdPackIap[] diamondPacks =
    [
        IdPackIap.Heap,
        IdPackIap.Pack,
        IdPackIap.Cloth_Sack,
        IdPackIap.Iron_Case,
        IdPackIap.GoldenChest,
    ];

    /// <summary>The double offers. Only as many entries count as the server configuration says.</summary>
    public IdPackIap[] listIdX2Pack { get; private set; } = new IdPackIap[diamondPacks.Length];

    /// <summary>The packs still to be drawn.</summary>
    public List<IdPackIap> listIdPackIAP { get; private set; } = [];

    /// <summary>Forces the next draw, unless diamonds were bought since the last one.</summary>
    public bool isResetChangeX2Offer { get; set; }

    private static GenaralConfig OfferConfig => ServerConfigManager.Instance.Config.genaralConfig;
    private static int DoubleOffers => Math.Clamp(OfferConfig.numberIdX2Offer, 0, diamondPacks.Length);

    /// <summary>Loads the double offers, or draws new ones when their time is up.</summary>
    public void SetupShopIAPNew()
    {
        bool hasBought = SaveData.CheckBuyIAPDiamond();
        int days = hasBought
            ? OfferConfig.yDayRest + SaveData.GetNumberBuyIAPNew() * OfferConfig.bonusDay
            : OfferConfig.xDayRest;
        bool isDue =
            Helper.CheckDistanceDay(SaveData.GetTimeCheckShopIAPNoBuy(), days) || (!hasBought && isResetChangeX2Offer);

        LoadPool();
        bool hasOffers = TryLoadOffers();
        if (hasOffers && !isDue)
            return;

        DrawOffers();
        if (hasBought)
            ResetDataIAPNew();
        else
            isResetChangeX2Offer = false;
    }

    public bool IsIdX2(IdPackIap id) => listIdX2Pack.Take(DoubleOffers).Contains(id);

    public void RemoveIdPackBought(IdPackIap id)
    {
        if (listIdPackIAP.Remove(id))
            SaveDataListIdPackIAP();
    }

    /// <summary>Forgets what was bought since the last draw.</summary>
    public void ResetDataIAPNew()
    {
        foreach (var pack in diamondPacks)
            SaveData.SetBuyPackIAP(pack, false);
        SaveData.SetBuyDiamond(false);
        SaveData.SetNumberBuyIAPNew(-1);
    }

    private void DrawOffers()
    {
        if (listIdPackIAP.Count == 0)
            ResetIdShopIAP();

        for (int slot = 0; slot < DoubleOffers; slot++)
        {
            // With every pack on offer, a refill finds none to add.
            if (listIdPackIAP.Count == 0)
                listIdPackIAP.AddRange(diamondPacks.Except(listIdX2Pack[..slot]));

            listIdX2Pack[slot] = Dice.Pick(listIdPackIAP);
            listIdPackIAP.Remove(listIdX2Pack[slot]);
            if (listIdPackIAP.Count == 0)
                ResetIdShopIAP();
        }

        SaveDataListIdPackX2();
        SaveDataListIdPackIAP();
        SaveData.SetTimeCheckShopIAPNoBuy(SavedTime.Now);
    }

    // Refills the empty pool with the packs not on offer, preferring those whose one-time offer is unbought.
    private void ResetIdShopIAP()
    {
        IdPackIap[] resting = [.. diamondPacks.Where(pack => !IsIdX2(pack))];
        listIdPackIAP.AddRange(resting.Where(pack => !SaveData.GetBuyPackIAPOneTime(pack)));
        if (listIdPackIAP.Count == 0)
            listIdPackIAP.AddRange(resting);
    }

    private bool TryLoadOffers()
    {
        if (!Json.TryRead(SaveData.GetIdPackX2(), "IdPackX2", out IdPackIap[]? offers))
            return false;
        // Also false when the server has raised the number of offers since the draw.
        if (offers.Length != diamondPacks.Length || !offers.Take(DoubleOffers).All(diamondPacks.Contains))
            return false;

        listIdX2Pack = offers;
        return true;
    }

    private void LoadPool() =>
        listIdPackIAP = Json.TryRead(SaveData.GetDataListPackIAPNew(), "PackIapNew", out IdPackIap[]? pool)
            ? [.. pool.Intersect(diamondPacks)]
            : [];

    private void SaveDataListIdPackX2() => SaveData.SetIdPackX2(Json.Write(listIdX2Pack));

    private void SaveDataListIdPackIAP() =>
        SaveData.SetDataListPackIAPNew(listIdPackIAP.Count > 0 ? Json.Write(listIdPackIAP) : "");
}
