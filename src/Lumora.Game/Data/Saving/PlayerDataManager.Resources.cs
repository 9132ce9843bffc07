/*
 * Reads and writes the player's balances, with GetResource and SaveResource doing the work and the
 * named pairs only choosing a TypeResource. Each access looks the resource up in the registry,
 * which supplies its key and, for reads, its starting amount. Saves replace the balance, so a
 * caller reads it, works out the new amount and saves that. The time for energy is a separate text
 * entry that saving energy does not touch.
 */
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Currencies, materials and consumables, under the keys of the registry of resources. A saved balance below 0 is
// damage and reads as 0; none is written below 0.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The registry's default applies only while nothing is saved: a balance spent down to 0 stays
    /// 0 and does not return to the starting amount.
    /// </summary>
    public int GetResource(TypeResource kind)
    {
        var resource = Resource.Of(kind);
        // PlayerPrefsP remembers the default of a key's first read, so a registry default that
        // changed later would not show until DeleteAll clears that memory.
        return GetCount(resource.Key, resource.Default);
    }

    /// <summary>
    /// Overspending is not refused here: with 20 held, a cost of 30 gives -10, which is saved as 0
    /// with no sign to the caller. Check that the balance covers the cost before saving.
    /// </summary>
    public void SaveResource(TypeResource kind, int value) => SetInt(Resource.Of(kind).Key, Math.Max(value, 0));

    public int GetCoin() => GetResource(TypeResource.Coin);

    public void SaveCoin(int value) => SaveResource(TypeResource.Coin, value);

    public int GetDiamond() => GetResource(TypeResource.Diamond);

    public void SaveDiamond(int value) => SaveResource(TypeResource.Diamond, value);

    public int GetEnergy() => GetResource(TypeResource.Energy);

    public void SaveEnergy(int value) => SaveResource(TypeResource.Energy, value);

    public int GetMaterialGear() => GetResource(TypeResource.Gear);

    public void SaveMaterialGear(int value) => SaveResource(TypeResource.Gear, value);

    public int GetBomb() => GetResource(TypeResource.Bomb);

    public void SaveBomb(int value) => SaveResource(TypeResource.Bomb, value);

    public int GetShield() => GetResource(TypeResource.Shield);

    public void SaveShield(int value) => SaveResource(TypeResource.Shield, value);

    public int GetNut() => GetResource(TypeResource.Nut);

    public void SaveNut(int value) => SaveResource(TypeResource.Nut, value);

    public int GetGas() => GetResource(TypeResource.Gas);

    public void SaveGas(int value) => SaveResource(TypeResource.Gas, value);

    public int GetSoulMedal() => GetResource(TypeResource.SoulMedal);

    public void SaveSoulMedal(int value) => SaveResource(TypeResource.SoulMedal, value);

    public int GetNumKeyChest() => GetResource(TypeResource.KeyChest);

    public void SaveNumKeyChest(int value) => SaveResource(TypeResource.KeyChest, value);

    public int GetNumACE_BADGE() => GetResource(TypeResource.AceBadge);

    public void SaveNumACE_BADGE(int value) => SaveResource(TypeResource.AceBadge, value);

    public int GetNumUNICRADS() => GetResource(TypeResource.Unicards);

    public void SaveNumUNICRADS(int value) => SaveResource(TypeResource.Unicards, value);

    public int GetNumMINI_UNICRADS() => GetResource(TypeResource.MiniUnicards);

    public void SaveNumMINI_UNICRADS(int value) => SaveResource(TypeResource.MiniUnicards, value);

    public int GetNumberBoosterPow() => GetResource(TypeResource.BoosterPow);

    public void SetNumberBoosterPow(int value) => SaveResource(TypeResource.BoosterPow, value);

    public int GetNumberBoosterHP() => GetResource(TypeResource.BoosterHp);

    public void SetNumberBoosterHP(int value) => SaveResource(TypeResource.BoosterHp, value);

    public int GetPunkin() => GetResource(TypeResource.Pumpkin);

    /// <summary>Adds to the pumpkins, or spends them, within 0 and the largest count.</summary>
    public void AddPunkin(int count) => SaveResource(TypeResource.Pumpkin, Balances.Count(GetPunkin(), count));

    /// <summary>The time from which energy regenerates.</summary>
    public string GetTimeEnergy() => GetString(Helper.TimeEnergy);

    /// <summary>
    /// Stored as given. Use the text form of SavedTime, since SavedTime.Read gives null for any
    /// other.
    /// </summary>
    public void SaveTimeEnergy(string time) => SetString(Helper.TimeEnergy, time);
}
