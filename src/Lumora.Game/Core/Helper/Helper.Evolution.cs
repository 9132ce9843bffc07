namespace Lumora.Game.Core;

// Level caps and evolutions. A rarity is the number of a TypeRare.
public static partial class Helper
{
    private const int SelectedShip = -1;

    // What a rarity was worth when saves held only levels, whatever the tables say today.
    private const int LevelsPerRare = 10;

    /// <summary>An aircraft's level cap at its present rarity. -1 is the selected aircraft.</summary>
    public static int GetMaxLevelShip(int idShip)
    {
        int id = OrSelected(idShip);
        return LevelCap(id, User.GetCurrentRareShip(id) - BaseRare(id));
    }

    /// <summary>The cap as older saves bought it, without a change of rarity.</summary>
    public static int GetMaxLevelShipOld(int idShip)
    {
        int id = OrSelected(idShip);
        return LevelCap(id, User.GetNumberExpandLvlUpgradeShip(id));
    }

    /// <summary>The level cap of a wing gun or a support ship.</summary>
    public static int GetLevelMaxPlayer(int rare) => Manager.dataPlayer.maxLevelPlayer[rare];

    public static int GetMaxLevelSatellite(int rare) => GetLevelMaxPlayer(rare);

    public static int GetMaxLevelSkillSatellite(int rare) => GetLevelMaxPlayer(rare) / 2;

    /// <summary>The level of the player's most upgraded aircraft.</summary>
    public static int GetLevelShipMax() =>
        Enumerable.Range(0, Fleet.listPlayerData.Count).Max(SaveData.GetCurrentLevelShipUpgrade);

    /// <summary>The level of the aircraft in use.</summary>
    public static int GetCurrentLevelShip() =>
        User.currentGameModeSelect == GameMode.PVP_War
            ? User.warLevelShip
            : SaveData.GetCurrentLevelShipUpgrade(User.GetCurrentPlayerSelect());

    public static int GetMaxEvolShip(int idShip) =>
        idShip < Fleet.listPlayerData.Count ? Fleet.listPlayerData[idShip].numEvoleNow : 0;

    /// <summary>Despite the name, true while it can still evolve.</summary>
    public static bool IsEvolveMax(int idShip) => User.GetCurrentRareShip(idShip) < (int)TypeRare.Red;

    /// <summary>The cards that the next evolution takes.</summary>
    public static int GetFragmentEvolve(int idShip) =>
        Fleet.listMaterialEvolveRare[User.GetCurrentRareShip(idShip) + 1].fragmentShip;

    /// <inheritdoc cref="GetFragmentEvolve"/>
    public static int GetFragmentEvolveAE(int id) => CardsToEvolve(Manager.listAEData, User.GetCurrentRareAE(id));

    /// <inheritdoc cref="GetFragmentEvolve"/>
    public static int GetFragmentEvolveSE(int id) => CardsToEvolve(Manager.listSEData, User.GetCurrentRareSE(id));

    /// <inheritdoc cref="GetFragmentEvolve"/>
    public static int GetFragmentEvolveSatellite(int id) =>
        CardsToEvolve(Manager.satelliteData, User.GetCurrentRareSatellite(id));

    /// <summary>The rarity that a level implies, for opponents whose rarity is not recorded.</summary>
    public static int GetRareOldVersion(int idShip, int currentLvl) =>
        RaisedToFit(BaseRare(idShip), currentLvl - Fleet.listPlayerData[idShip].maxLevel);

    /// <summary>Raises each aircraft's rarity until it covers the cap and the level that an older save gave it.</summary>
    public static void CheckOldDataEvolveShip()
    {
        for (int id = 0; id < Fleet.listPlayerData.Count; id++)
        {
            RaiseRareToReach(id, GetMaxLevelShipOld(id));
            RaiseRareToReach(id, SaveData.GetCurrentLevelShipUpgrade(id));
        }
    }

    /// <summary>Whether the campaign has come far enough for the PvP aircraft to be offered.</summary>
    public static bool CheckConditionLvlReached() => SaveData.GetLevelReached() > Manager.dataPlayer.lvlUnlockShipPvP;

    private static int OrSelected(int idShip) => idShip == SelectedShip ? User.GetCurrentPlayerSelect() : idShip;

    private static int BaseRare(int idShip) => (int)Fleet.listPlayerData[idShip].typeRare;

    private static int LevelCap(int idShip, int evolutions) =>
        Fleet.listPlayerData[idShip].maxLevel + Fleet.levelsEvoleBonus * evolutions;

    private static int CardsToEvolve(CompanionTable table, int currentRare) =>
        table.infoEvolve[currentRare + 1].fragmentRequire;

    private static void RaiseRareToReach(int idShip, int level)
    {
        int excess = level - GetMaxLevelShip(idShip);
        if (excess > 0)
            User.SetCurrentRareShip(idShip, RaisedToFit(User.GetCurrentRareShip(idShip), excess));
    }

    private static int RaisedToFit(int rare, int excessLevels) =>
        Math.Min(rare + (Math.Max(excessLevels, 0) + LevelsPerRare - 1) / LevelsPerRare, (int)TypeRare.Red);
}
