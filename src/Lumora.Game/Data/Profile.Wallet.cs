using System.Globalization;

namespace Lumora.Game.Data;

// Currencies and consumables. A spend is a negative amount and is never refused: the caller checks the balance.
public sealed partial class Profile
{
    private readonly int numberPumpkin = SaveData.GetPunkin();

    /// <summary>Where energy stops growing by itself. Grants may go beyond it.</summary>
    public int maxEnergy { get; private set; }

    /// <summary>Energy was at its cap or above when it last changed.</summary>
    public bool isMaxEnergy { get; set; }

    public int GetCoin() => SaveData.GetCoin();

    /// <param name="storeItem">What analytics files the change under.</param>
    /// <param name="isAnimMove">Icons are flying to the top bar, which will refresh itself when they arrive.</param>
    public void AddCoin(int amount, string storeItem, bool isAnimMove = false)
    {
        if (amount == 0)
            return;

        SaveData.SaveCoin(GetCoin() + amount);
        if (amount > 0)
            Reports?.LogCollectCoin(storeItem, amount);
        else
            Reports?.LogSpentCoin(storeItem, amount);
        RefreshTopBar(TypeUITop.COIN, isAnimMove);
        NotifyUpgrade();
    }

    public int GetDiamond() => SaveData.GetDiamond();

    /// <inheritdoc cref="AddCoin"/>
    public void AddDiamond(int amount, string storeItem, bool isAnimMove = false)
    {
        SaveData.SaveDiamond(GetDiamond() + amount);
        if (amount > 0)
        {
            Reports?.LogCollectDiamond(storeItem, amount);
            Reports?.SetUserProperty("Diamond", GetDiamond().ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Reports?.LogSpentDiamond(storeItem, amount);
        }
        RefreshTopBar(TypeUITop.DIAMOND, isAnimMove);
    }

    public int GetEnergy() => SaveData.GetEnergy();

    public void AddEnergy(int amount, bool isAnimMove = false)
    {
        bool wasFull = isMaxEnergy;
        SaveData.SaveEnergy(GetEnergy() + amount);
        isMaxEnergy = GetEnergy() >= maxEnergy;
        // Growth starts when energy drops below the cap, not at the last time it was looked at.
        if (wasFull && !isMaxEnergy)
            SaveData.SaveTimeEnergy(SavedTime.Now);
        RefreshTopBar(TypeUITop.ENERGY, isAnimMove);
    }

    public int GetMaxEnergy(TypeVip vip) =>
        Manager.dataPlayer.MaxEnergy + (int)Manager.dataVip.listConfigMaxEnergey[(int)vip];

    public int GetSoulMedal() => SaveData.GetSoulMedal();

    public void AddSoulMedal(int amount)
    {
        SaveData.SaveSoulMedal(GetSoulMedal() + amount);
        EventManager.Instance.Raise(new EventPurchaseSoulMedalSuccess());
    }

    public int GetShield() => SaveData.GetShield();

    public void AddShield(int amount)
    {
        SaveData.SaveShield(GetShield() + amount);
        if (amount < 0)
            UpdateDailyQuest(TypeDailyQuest.Acceleration, -amount);
    }

    public int GetMaterialGear() => SaveData.GetMaterialGear();

    public void AddMaterialGear(int amount)
    {
        SaveData.SaveMaterialGear(GetMaterialGear() + amount);
        NotifyUpgrade();
    }

    public int GetNut() => SaveData.GetNut();

    public void AddNut(int amount)
    {
        SaveData.SaveNut(GetNut() + amount);
        NotifyUpgrade();
    }

    public int GetGas() => SaveData.GetGas();

    public void AddGas(int amount)
    {
        SaveData.SaveGas(GetGas() + amount);
        NotifyUpgrade();
    }

    public int GetPvPMedal() => SaveData.GetPvpMedal();

    public void AddPvpMedal(int amount) => SaveData.SavePvpMedal(GetPvPMedal() + amount);

    public int GetWarMedal() => SaveData.GetWarMedal();

    public void AddWarMedal(int amount) => SaveData.SaveWarMedal(GetWarMedal() + amount);

    public int GetBomb() => SaveData.GetBomb();

    public void AddBomb(int amount) => SaveData.SaveBomb(GetBomb() + amount);

    public int getNumberPow() => SaveData.GetNumberBoosterPow();

    public void AddPow(int amount) => SaveData.SetNumberBoosterPow(getNumberPow() + amount);

    public int getNumberBoosterHP() => SaveData.GetNumberBoosterHP();

    public void AddBoosterHp(int amount) => SaveData.SetNumberBoosterHP(getNumberBoosterHP() + amount);

    public int GetNumKeyChest() => SaveData.GetNumKeyChest();

    public void AddKeyChest(int amount) => SaveData.SaveNumKeyChest(GetNumKeyChest() + amount);

    public int GetACE_BADGE() => SaveData.GetNumACE_BADGE();

    public void AddACE_BADGE(int amount) => SaveData.SaveNumACE_BADGE(GetACE_BADGE() + amount);

    public int GetNumUNICRADS() => SaveData.GetNumUNICRADS();

    public void AddUNICRADS(int amount) => SaveData.SaveNumUNICRADS(GetNumUNICRADS() + amount);

    public int GetNumMINI_UNICRADS() => SaveData.GetNumMINI_UNICRADS();

    public void AddMINI_UNICRADS(int amount) => SaveData.SaveNumMINI_UNICRADS(GetNumMINI_UNICRADS() + amount);

    /// <summary>The pumpkins owned when the record was built: where the Halloween screens count up from.</summary>
    public int GetNumberPumpkin() => numberPumpkin;

    /// <summary>Adds to the saved pumpkins.</summary>
    public void SetNumberPumpkin(int amount) => SaveData.AddPunkin(amount);

    private static void RefreshTopBar(TypeUITop counter, bool isAnimMove)
    {
        if (!isAnimMove)
            EventManager.Instance.Raise(new EventUpdateUITop(counter));
    }
}
