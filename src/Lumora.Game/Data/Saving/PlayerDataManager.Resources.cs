using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Currencies, materials and consumables.
public sealed partial class PlayerDataManager
{
    public int GetCoin() => GetInt("Coin", 2000);

    public void SaveCoin(int value) => SetInt("Coin", value);

    public int GetDiamond() => GetInt("Diamond", 20);

    public void SaveDiamond(int value) => SetInt("Diamond", value);

    public int GetEnergy() => GetInt("Energy", 100);

    public void SaveEnergy(int value) => SetInt("Energy", value);

    public int GetMaterialGear() => GetInt("MaterialGear");

    public void SaveMaterialGear(int value) => SetInt("MaterialGear", value);

    public int GetBomb() => GetInt("Bomb", 1);

    public void SaveBomb(int value) => SetInt("Bomb", value);

    public int GetShield() => GetInt("Shield");

    public void SaveShield(int value) => SetInt("Shield", value);

    public int GetNut() => GetInt("Nut");

    public void SaveNut(int value) => SetInt("Nut", value);

    public int GetGas() => GetInt("Gas");

    public void SaveGas(int value) => SetInt("Gas", value);

    public int GetSoulMedal() => GetInt("SoulMedal");

    public void SaveSoulMedal(int value) => SetInt("SoulMedal", value);

    public int GetNumKeyChest() => GetInt("NumKeyChest");

    public void SaveNumKeyChest(int value) => SetInt("NumKeyChest", value);

    public int GetNumACE_BADGE() => GetInt("NumACE_BADGE");

    public void SaveNumACE_BADGE(int value) => SetInt("NumACE_BADGE", value);

    public int GetNumUNICRADS() => GetInt("UNICRADS");

    public void SaveNumUNICRADS(int value) => SetInt("UNICRADS", value);

    public int GetNumMINI_UNICRADS() => GetInt("MINI_UNICRADS");

    public void SaveNumMINI_UNICRADS(int value) => SetInt("MINI_UNICRADS", value);

    public int GetNumberBoosterPow() => GetInt("BoosterPow");

    public void SetNumberBoosterPow(int value) => SetInt("BoosterPow", value);

    public int GetNumberBoosterHP() => GetInt("BoosterHP");

    public void SetNumberBoosterHP(int value) => SetInt("BoosterHP", value);

    public int GetPunkin() => GetInt("Punkin");

    public void AddPunkin(int count) => SetInt("Punkin", GetPunkin() + count);

    /// <summary>The time from which energy regenerates.</summary>
    public string GetTimeEnergy() => GetString("TimeEnergy");

    public void SaveTimeEnergy(string time) => SetString("TimeEnergy", time);
}
