/*
 * Keeps what the player owns and has selected in the fleet: levels, rarities, unlock conditions,
 * skills, skins and the chosen aircraft and companions. Most values are plain entries keyed by id,
 * but rarity falls back to the one in the item's table row, so ids there must be valid row
 * indexes. The level of an aircraft's passive skill is worked out from its ownership, its skill
 * list, its rarity and the stored level together. The keys for those skills are built once and
 * then kept in passiveSkillKeys.
 */
using System.Globalization;
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Aircraft, wing guns (AE), support ships (SE) and satellites, by their rows in the fleet's tables.
public sealed partial class PlayerDataManager
{
    /// <summary>A level of 0 means not owned, for companions too.</summary>
    public int GetCurrentLevelShipUpgrade(int id) => GetInt(Key(Helper.Ship, id));

    /// <summary>
    /// Saving 0 makes the aircraft count as not owned, which also turns its passive skill levels to
    /// 0 on reading.
    /// </summary>
    public void SetCurrentLevelUpgradeShip(int id, int value) => SetInt(Key(Helper.Ship, id), value);

    public int GetCurrentLevelAE(int id) => GetInt(Key(Helper.LevelAE, id));

    public void SetCurrentLevelAE(int id, int value) => SetInt(Key(Helper.LevelAE, id), value);

    public int GetCurrentLevelSE(int id) => GetInt(Key(Helper.LevelSE, id));

    public void SetCurrentLevelSE(int id, int value) => SetInt(Key(Helper.LevelSE, id), value);

    public int GetCurrentLevelSatellite(int id) => GetInt(Key(Helper.CurrentLevelSatellite, id));

    public void SaveCurrentLevelSatellite(int id, int value) => SetInt(Key(Helper.CurrentLevelSatellite, id), value);

    /// <summary>
    /// The table row is read before the save is looked up, because it is passed as the fallback. An
    /// id outside the table therefore throws even when a rarity is saved.
    /// </summary>
    public int GetCurrentRareShip(int id) =>
        GetRarity(Key(Helper.CurrentRareShip, id), Assets.Load<ListPlayerData>().listPlayerData[id].typeRare);

    public void SetCurrentRareShip(int id, int rare) => SetInt(Key(Helper.CurrentRareShip, id), rare);

    public int GetCurrentRareAE(int id) =>
        GetRarity(Key(Helper.CurrentRareAE, id), Assets.Load<ListAEData>().aeData[id].typeRare);

    public void SetCurrentRareAE(int id, int rare) => SetInt(Key(Helper.CurrentRareAE, id), rare);

    public int GetCurrentRareSE(int id) =>
        GetRarity(Key(Helper.CurrentRareSE, id), Assets.Load<ListSEData>().listSEData[id].typeRare);

    public void SetCurrentRareSE(int id, int rare) => SetInt(Key(Helper.CurrentRareSE, id), rare);

    public int GetCurrentRareSatellite(int id) =>
        GetRarity(
            Key(Helper.CurrentRareSatellite, id),
            Assets.Load<ListSatelliteData>().listDataSatellite[id].typeRare
        );

    public void SetCurrentRareSatellite(int id, int rare) => SetInt(Key(Helper.CurrentRareSatellite, id), rare);

    /// <summary>
    /// A flag apart from the level: setting it does not make the aircraft owned.
    /// </summary>
    public bool GetConditionUnlockShip(int idShip) => GetBool(Key(Helper.ConditionUnlock, idShip));

    public void SetConditionToUnlockShip(int idShip, bool value) => SetBool(Key(Helper.ConditionUnlock, idShip), value);

    public bool GetConditionUnlockAE(int id) => GetBool(Key(Helper.ConditionUnlockAE, id));

    public void SetConditionUnlockAE(int id, bool value) => SetBool(Key(Helper.ConditionUnlockAE, id), value);

    public bool GetConditionUnlockSE(int id) => GetBool(Key(Helper.ConditionUnlockSE, id));

    public void SetConditionToUnlockSE(int id, bool value) => SetBool(Key(Helper.ConditionUnlockSE, id), value);

    public bool GetConditionUnlockSatellite(int id) => GetBool(Key(Helper.ConditionUnlockSatellite, id));

    public void SetConditionToUnlockSatellite(int id, bool value) =>
        SetBool(Key(Helper.ConditionUnlockSatellite, id), value);

    /// <summary>
    /// 0 until the aircraft is owned and has evolved to the rarity that is the skill's place in its list.
    /// </summary>
    public int GetCurrentLevelSkillPassiveShip(int idShip, TypeSkillPassive idSkillPassive)
    {
        // Comes first so that an aircraft that is not owned gives 0 without loading the table.
        if (GetCurrentLevelShipUpgrade(idShip) == 0)
            return 0;

        // The place in the list is also the rarity number needed: the skill at place 2 stays at 0
        // while the rarity is 1 and opens at 2. A skill that is not in the list gives -1 and so
        // reads as 0. Reordering listPassiveSkill changes when skills open.
        int position = Assets.Load<ListPlayerData>().listPlayerData[idShip].listPassiveSkill.IndexOf(idSkillPassive);
        if (position < 0 || GetCurrentRareShip(idShip) < position)
            return 0;
        // An open skill has at least level 1, both when nothing is saved and when the saved number
        // is 0 or lower.
        return Math.Max(1, GetInt(PassiveSkillKey(idShip, idSkillPassive), 1));
    }

    /// <summary>
    /// Does not check whether the skill is open. A level saved early is kept, but reads as 0 until
    /// the aircraft is owned and has the rarity.
    /// </summary>
    public void SetCurrentLevelSkillPassiveShip(int idShip, TypeSkillPassive idSkill, int level) =>
        SetInt(PassiveSkillKey(idShip, idSkill), level);

    /// <summary>
    /// Uses the key without the skill number at its end, so this is a different entry from those of
    /// GetCurrentLevelSkillPassiveShip.
    /// </summary>
    public int GetCurrentLevelSkillPassive(int id) => GetInt(Key(Helper.SkillPassive, id));

    public int GetLevelSkillActiveShip(int idShip) => GetInt(Key(Helper.LevelSkillActive, idShip));

    public void SaveLevelSkillActiveShip(int idShip, int value) => SetInt(Key(Helper.LevelSkillActive, idShip), value);

    /// <summary>
    /// Starts at 1 when nothing is saved, even for a satellite that is not owned.
    /// </summary>
    public int GetCurrentLevelSkillSatellite(int id) => GetInt(Key(Helper.CurrentLevlSkillStatellite, id), 1);

    public void SaveCurrentLevelSkillSatellite(int id, int value) =>
        SetInt(Key(Helper.CurrentLevlSkillStatellite, id), value);

    /// <summary>0 is the aircraft's own look.</summary>
    public int GetSkinShip(int idShip) => GetInt(Key(Helper.SkinShip, idShip));

    public void SetSkinShip(int idShip, int value) => SetInt(Key(Helper.SkinShip, idShip), value);

    public int GetSkinCardShip() => GetInt(Helper.SkinCardShip);

    public void SetSkinCardShip(int value) => SetInt(Helper.SkinCardShip, value);

    /// <summary>How often the aircraft's upgrade cap was raised.</summary>
    public int GetNumberExpandUpgradeShip(int idShip) => GetInt(Key(Helper.NumberExpandUpgrade, idShip));

    public void SetNumberExpandUpgradeShip(int idShip, int value) =>
        SetInt(Key(Helper.NumberExpandUpgrade, idShip), value);

    /// <summary>
    /// Falls back to LinnetAircraft, so unlike the companions there is no value for none.
    /// </summary>
    public int GetCurrentPlayerSelect() => (int)GetEnum(Helper.CurrentPlayer, TypeAircraft.LinnetAircraft);

    public void SaveCurrentPlayerSelect(int value) => SetInt(Helper.CurrentPlayer, value);

    /// <summary>-1 means none, as for the other companions.</summary>
    public int GetCurrentAELeftSelect() => GetIntWithin(Helper.CurrentAELeft, -1, (int)TypeAE.AE2);

    /// <summary>
    /// Pass -1 to leave the left side empty.
    /// </summary>
    public void SaveCurrentAELeftSelect(int value) => SetInt(Helper.CurrentAELeft, value);

    /// <summary>
    /// The upper bound is the number of AE2. A wing gun with a higher number would need the bound
    /// raised here and on the left side.
    /// </summary>
    public int GetCurrentAERightSelect() => GetIntWithin(Helper.CurrentAERight, -1, (int)TypeAE.AE2);

    public void SaveCurrentAERightSelect(int value) => SetInt(Helper.CurrentAERight, value);

    /// <summary>
    /// Bounded by SE1 in the same way, so a support ship numbered above it needs a new bound.
    /// </summary>
    public int GetCurrentSESelect() => GetIntWithin(Helper.CurrentSE, -1, (int)TypeSE.SE1);

    public void SaveCurrentSESelect(int value) => SetInt(Helper.CurrentSE, value);

    /// <summary>
    /// VT1 is the upper bound here, and has to move if a satellite with a higher number can be
    /// selected.
    /// </summary>
    public int GetCurrentSatelliteSelect() => GetIntWithin(Helper.CurrentSatellite, -1, (int)TypeSatellite.VT1);

    public void SetCurrentSatelliteSelected(int value) => SetInt(Helper.CurrentSatellite, value);

    /// <summary>
    /// Returns the enum's number, so that callers can compare a rarity with a place in a list.
    /// </summary>
    private static int GetRarity(string key, TypeRare initial) => (int)GetEnum(key, initial);

    /// <summary>
    /// An instance method because it uses the manager's key cache.
    /// </summary>
    private string PassiveSkillKey(int idShip, TypeSkillPassive skill)
    {
        if (!passiveSkillKeys.TryGetValue((idShip, skill), out var key))
        {
            // Adds an underscore and the skill's number to the aircraft's key, so skill number 5
            // ends in _5. The chained assignment fills the cache and the result at once.
            // Renumbering TypeSkillPassive would leave saved levels under the wrong skills.
            passiveSkillKeys[(idShip, skill)] = key = string.Create(
                CultureInfo.InvariantCulture,
                $"{Key(Helper.SkillPassive, idShip)}_{(int)skill}"
            );
        }
        return key;
    }
}
