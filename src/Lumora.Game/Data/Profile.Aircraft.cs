namespace Lumora.Game.Data;

// The player's aircraft. Ids are the numbers of TypeAircraft, rarities those of TypeRare.
public sealed partial class Profile
{
    private readonly Holdings ships = new(
        AircraftRows.Count,
        levels: new(SaveData.GetCurrentLevelShipUpgrade, SaveData.SetCurrentLevelUpgradeShip),
        fragments: new(SaveData.GetNumberCouponOwendPvpShip, SaveData.SaveCouponShipPvpOwned),
        rarities: new(SaveData.GetCurrentRareShip, SaveData.SetCurrentRareShip)
    );

    private readonly int[] numberExpandLvlUpgrade =
    [
        .. Enumerable.Range(0, AircraftRows.Count).Select(SaveData.GetNumberExpandUpgradeShip),
    ];

    /// <summary>How many aircraft the player owns.</summary>
    public int numShip => ships.Owned;
    public int totalShip => ships.Size;

    private static List<PlayerData> AircraftRows => Manager.dataLevelPlayer.listPlayerData;

    /// <summary>Grants an aircraft unless it is owned.</summary>
    public void AddAircraft(TypeAircraft typeAircraft)
    {
        if (!ships.Grant((int)typeAircraft))
            return;
        CountGrant(TypeProgressQuest.HeroNo1, numShip);
        InLobby(lobby => lobby.ActionUpdateEvent());
        // The lobby presents what it gives; a level presents its own over the victory panel, and the first aircraft
        // comes with the game.
        if (typeAircraft != TypeAircraft.LinnetAircraft)
            InLobby(lobby => lobby.OpenPopUpRecieveShipPvP(typeAircraft));
    }

    /// <summary>Grants the aircraft that campaign progress has earned.</summary>
    public void CheckUnlockAircraft()
    {
        foreach (var (id, row) in AircraftRows.Index())
        {
            bool isPassed = row.levelUnlock > 0 && SaveData.GetLevelReached() > row.levelUnlock;
            if (isPassed && SaveData.GetStarMode(row.levelUnlock, row.modeUnlock) > 0)
                AddAircraft((TypeAircraft)id);
        }
    }

    public int GetFragment(TypeAircraft typeAircraft) => ships.Fragments((int)typeAircraft);

    /// <summary>Adds or spends fragments. Enough of them turn into the aircraft, if it is not owned yet.</summary>
    public void AddFragment(TypeAircraft typeAircraft, int bonus)
    {
        if (ships.AddFragments((int)typeAircraft, bonus, AircraftRows[(int)typeAircraft].maxCoupon))
            AddAircraft(typeAircraft);
        // An open hangar shows the new count, or the aircraft that it completed, at once.
        InLobby(lobby => lobby.UpdateInfoShip());
    }

    public int GetCurrentRareShip(int idShip) => ships.Rarity(idShip);

    public void SetCurrentRareShip(int idShip, int rare)
    {
        ships.SetRarity(idShip, rare);
        InLobby(lobby => lobby.UpdateShops());
        InLobby(lobby => lobby.ActionUpdateEvent());
        if (Manager.currentScreen == TypeScreenGame.LOBBY && CheckShipSaleEvolve((TypeAircraft)idShip))
            CloseSaleEvolve();
    }

    /// <summary>How often the aircraft's upgrade cap has been raised.</summary>
    public int GetNumberExpandLvlUpgradeShip(int idShip) => numberExpandLvlUpgrade[idShip];

    public void SetNumberExpandLvlUpgradeShip(int idShip, int count) =>
        SaveData.SetNumberExpandUpgradeShip(idShip, numberExpandLvlUpgrade[idShip] = count);

    public int GetCurrentPlayerSelect() => SaveData.GetCurrentPlayerSelect();

    public void SaveCurrentPlayerSelect(int id) => SaveData.SaveCurrentPlayerSelect(id);

    private void CountGrant(TypeProgressQuest quest, int owned)
    {
        SaveData.SetProgressQuest(quest, owned);
        NotifyUpgrade();
    }
}
