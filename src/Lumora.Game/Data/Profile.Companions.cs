/*
 * Keeps which wing guns, support ships and satellites the player owns, their fragments and
 * rarities, and which are equipped. Each kind has one Holdings, which caches fragments and
 * rarities and writes changes through to SaveData, while ownership is read from the saved level.
 * When added fragments reach the price, Holdings deducts it and the matching Add method grants the
 * unit before the lobby is told. Selections bypass Holdings and go straight to SaveData.
 */
namespace Lumora.Game.Data;

// Wing guns (AE), support ships (SE) and satellites, by the numbers of their enumerations. A selection of -1 is none.
public sealed partial class Profile
{
    /// <summary>
    /// The initialiser reads the table and the saved data, so both must be ready before a Profile
    /// is made. The row count sizes the cached arrays, so looking up fragments or a rarity with an
    /// id outside the table throws.
    /// </summary>
    private readonly Holdings wingGuns = new(
        Manager.listAEData.aeData.Count,
        levels: new(SaveData.GetCurrentLevelAE, SaveData.SetCurrentLevelAE),
        fragments: new(SaveData.GetNumberCouponOwendAEPvP, SaveData.SaveNumberCouponOwendAEPvP),
        rarities: new(SaveData.GetCurrentRareAE, SaveData.SetCurrentRareAE)
    );

    private readonly Holdings supportShips = new(
        Manager.listSEData.listSEData.Count,
        levels: new(SaveData.GetCurrentLevelSE, SaveData.SetCurrentLevelSE),
        fragments: new(SaveData.GetNumberCouponOwendSEPvP, SaveData.SaveNumberCouponOwendSEPvP),
        rarities: new(SaveData.GetCurrentRareSE, SaveData.SetCurrentRareSE)
    );

    private readonly Holdings satellites = new(
        Manager.satelliteData.listDataSatellite.Count,
        levels: new(SaveData.GetCurrentLevelSatellite, SaveData.SaveCurrentLevelSatellite),
        fragments: new(SaveData.GetNumberCouponOwendSatellitePvP, SaveData.SaveNumberCouponOwendSatellitePvP),
        rarities: new(SaveData.GetCurrentRareSatellite, SaveData.SetCurrentRareSatellite)
    );

    // How many of each the player owns, and how many there are.
    public int numAE => wingGuns.Owned;
    public int totalEquipment => wingGuns.Size;
    public int numSE => supportShips.Owned;
    public int totalSlide => supportShips.Size;
    public int numSatellite => satellites.Owned;
    public int totalSatellite => satellites.Size;

    /// <summary>
    /// Shows nothing itself, unlike AddAircraft: the pop-up comes from AddFragmentAE, so a direct
    /// caller has to present the gun.
    /// </summary>
    public void AddAE(int id)
    {
        // Grant refuses an owned gun, so a repeated call neither resets its level to 1 nor reports
        // progress. The quest takes a total shared with support ships: with 3 guns and 2 ships
        // owned, a new gun reports 6.
        if (wingGuns.Grant(id))
            CountGrant(TypeProgressQuest.AssistantNo1, numSE + numAE);
    }

    public void AddSE(int id)
    {
        if (supportShips.Grant(id))
            CountGrant(TypeProgressQuest.AssistantNo1, numSE + numAE);
    }

    public void AddSatellite(int typeStatellite)
    {
        if (satellites.Grant(typeStatellite))
            CountGrant(TypeProgressQuest.SupporterNo1, numSatellite);
    }

    public int GetFragmentAE(int id) => wingGuns.Fragments(id);

    public void AddFragmentAE(int id, int bonus)
    {
        // A negative bonus spends fragments, and the count stops at 0. At a price of 50, holding
        // 45 and adding 10 completes an unowned gun and leaves 5.
        bool completes = wingGuns.AddFragments(id, bonus, FragmentPrice(Manager.listAEData.aeData, id));
        if (completes)
            AddAE(id);
        // An open hangar shows the new count at once, and a unit that the cards completed is presented.
        InLobby(lobby =>
        {
            lobby.UpdateInfoAE();
            if (completes)
                lobby.OpenPopUpRecieveShipPvP((TypeAE)id);
        });
    }

    public int GetFragmentSE(int id) => supportShips.Fragments(id);

    public void AddFragmentSE(int id, int bonus)
    {
        // The price is already deducted when this returns true, so the grant must follow or the
        // fragments are lost.
        bool completes = supportShips.AddFragments(id, bonus, FragmentPrice(Manager.listSEData.listSEData, id));
        if (completes)
            AddSE(id);
        // An open hangar shows the new count at once, and a unit that the cards completed is presented.
        InLobby(lobby =>
        {
            lobby.UpdateInfoSE();
            if (completes)
                lobby.OpenPopUpRecieveShipPvP((TypeSE)id);
        });
    }

    public int GetFragmentSatellite(int id) => satellites.Fragments(id);

    public void AddFragmentSatellte(int id, int bonus)
    {
        // Once the satellite is owned this stays false, so further fragments only accumulate.
        bool completes = satellites.AddFragments(id, bonus, FragmentPrice(Manager.satelliteData.listDataSatellite, id));
        if (completes)
            AddSatellite(id);
        // An open hangar shows the new count at once, and a unit that the cards completed is presented.
        InLobby(lobby =>
        {
            lobby.UpdateInfoSatellite();
            if (completes)
                lobby.OpenPopUpRecieveShipPvP((TypeSatellite)id);
        });
    }

    public int GetCurrentRareAE(int id) => wingGuns.Rarity(id);

    public void SetCurrentRareAE(int id, int rare)
    {
        wingGuns.SetRarity(id, rare);
        InLobby(lobby => lobby.UpdateShops());
    }

    public int GetCurrentRareSE(int id) => supportShips.Rarity(id);

    public void SetCurrentRareSE(int id, int rare)
    {
        supportShips.SetRarity(id, rare);
        InLobby(lobby => lobby.UpdateShops());
    }

    public int GetCurrentRareSatellite(int id) => satellites.Rarity(id);

    public void SetCurrentRareSatellite(int id, int rare)
    {
        satellites.SetRarity(id, rare);
        InLobby(lobby => lobby.UpdateShops());
    }

    public int GetCurrentAELeftSelect() => SaveData.GetCurrentAELeftSelect();

    public void SaveCurrentAELeftSelect(int id) => Select(SaveData.SaveCurrentAELeftSelect, id);

    public int GetCurrentAERightSelect() => SaveData.GetCurrentAERightSelect();

    public void SaveCurrentAERightSelect(int id) => Select(SaveData.SaveCurrentAERightSelect, id);

    public int GetCurrentSESelect() => SaveData.GetCurrentSESelect();

    public void SaveCurrentSESelect(int id) => Select(SaveData.SaveCurrentSESelect, id);

    public int GetCurrentSatelliteSelect() => SaveData.GetCurrentSatelliteSelect();

    public void SaveCurrentSatelliteSelect(int id) => Select(SaveData.SetCurrentSatelliteSelected, id);

    /// <summary>
    /// Saves before notifying, so that a listener reading the selection back gets the new one. The
    /// id is stored as given, without a check of ownership.
    /// </summary>
    private void Select(Action<int> save, int id)
    {
        save(id);
        NotifyUpgrade();
    }

    /// <summary>
    /// A price of 0 tells Holdings that fragments never unlock the unit, so those of the earlier
    /// ids only pile up.
    /// </summary>
    private static int FragmentPrice(IReadOnlyList<CompanionData> rows, int id) =>
        id >= CompanionTable.FirstUnlockedByCards ? rows[id].maxCoupon : 0;
}
