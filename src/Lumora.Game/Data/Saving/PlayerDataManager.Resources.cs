using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Currencies, materials and consumables.
public sealed partial class PlayerDataManager
{
    public int GetCoin() => GetInt(Helper.Coin, 2000);

    public void SaveCoin(int value) => SetInt(Helper.Coin, value);

    public int GetDiamond() => GetInt(Helper.Diamond, 20);

    public void SaveDiamond(int value) => SetInt(Helper.Diamond, value);

    public int GetEnergy() => GetInt(Helper.Energy, 100);

    public void SaveEnergy(int value) => SetInt(Helper.Energy, value);

    public int GetMaterialGear() => GetInt(Helper.MaterialGear);

    public void SaveMaterialGear(int value) => SetInt(Helper.MaterialGear, value);

    public int GetBomb() => GetInt(Helper.Bomb, 1);

    public void SaveBomb(int value) => SetInt(Helper.Bomb, value);

    public int GetShield() => GetInt(Helper.Shield);

    public void SaveShield(int value) => SetInt(Helper.Shield, value);

    public int GetNut() => GetInt(Helper.Nut);

    public void SaveNut(int value) => SetInt(Helper.Nut, value);

    public int GetGas() => GetInt(Helper.Gas);

    public void SaveGas(int value) => SetInt(Helper.Gas, value);

    public int GetSoulMedal() => GetInt(Helper.SoulMedal);

    public void SaveSoulMedal(int value) => SetInt(Helper.SoulMedal, value);

    public int GetNumKeyChest() => GetInt(Helper.NumKeyChest);

    public void SaveNumKeyChest(int value) => SetInt(Helper.NumKeyChest, value);

    public int GetNumACE_BADGE() => GetInt(Helper.NumACE_BADGE);

    public void SaveNumACE_BADGE(int value) => SetInt(Helper.NumACE_BADGE, value);

    public int GetNumUNICRADS() => GetInt(Helper.NumUNICRADS);

    public void SaveNumUNICRADS(int value) => SetInt(Helper.NumUNICRADS, value);

    public int GetNumMINI_UNICRADS() => GetInt(Helper.NumMINI_UNICRADS);

    public void SaveNumMINI_UNICRADS(int value) => SetInt(Helper.NumMINI_UNICRADS, value);

    public int GetNumberBoosterPow() => GetInt(Helper.BoosterPow);

    public void SetNumberBoosterPow(int value) => SetInt(Helper.BoosterPow, value);

    public int GetNumberBoosterHP() => GetInt(Helper.BoosterHP);

    public void SetNumberBoosterHP(int value) => SetInt(Helper.BoosterHP, value);

    public int GetPunkin() => GetInt(Helper.Punkin);

    public void AddPunkin(int count) => SetInt(Helper.Punkin, GetPunkin() + count);

    /// <summary>The time from which energy regenerates.</summary>
    public string GetTimeEnergy() => GetString(Helper.TimeEnergy);

    public void SaveTimeEnergy(string time) => SetString(Helper.TimeEnergy, time);
}
