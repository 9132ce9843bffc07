using System.Globalization;

namespace Lumora.Game.Data;

// Currencies and consumables: one way to grant and spend every resource of the registry, and the named entries that
// the screens call. A spend is a negative amount. The screens check the balance before they spend; one that slips
// past them is refused, and a grant past the largest balance stops there, so no balance is saved below 0 or wrapped.
public sealed partial class Profile
{
    private readonly int numberPumpkin = SaveData.GetPunkin();

    /// <summary>Where energy stops growing by itself. Grants may go beyond it.</summary>
    public int maxEnergy { get; private set; }

    /// <summary>Energy was at its cap or above when it last changed.</summary>
    public bool isMaxEnergy { get; set; }

    /// <summary>The saved balance; a damaged one below 0 reads as 0.</summary>
    public int GetResource(TypeResource kind) => SaveData.GetResource(kind);

    /// <summary>
    /// Grants a positive amount or spends a negative one, then tells whoever shows the balance. A grant that would
    /// pass <see cref="int.MaxValue"/> stops there; a spend larger than the balance is refused. Both are logged.
    /// </summary>
    /// <param name="source">What analytics files the change under, for the resources that it hears of.</param>
    /// <param name="isAnimMove">Icons are flying to the top bar, which will refresh itself when they arrive.</param>
    /// <returns>False when the spend was refused and nothing changed.</returns>
    public bool AddResource(TypeResource kind, int amount, string source = "", bool isAnimMove = false)
    {
        var resource = Resource.Of(kind);
        if (amount == 0 && resource.IgnoresZero)
            return true;

        int before = GetResource(kind);
        var (after, outcome) = Balances.Add(before, amount);
        if (outcome == BalanceOutcome.Refused)
        {
            Log.Warning($"A spend of {-(long)amount} {resource.Name} is refused: only {before} are held.");
            return false;
        }
        if (outcome == BalanceOutcome.Capped)
            Log.Warning($"A grant of {amount} {resource.Name} to {before} stops at the largest balance, {after}.");

        SaveData.SaveResource(kind, after);
        if (resource.Report is { } report)
            Report(report, source, amount, after - before, after);
        AfterChange(kind, amount);
        if (resource.Counter is { } counter && !isAnimMove)
            EventManager.Instance.Raise(new EventUpdateUITop(counter));
        if (resource.NotifiesUpgrade)
            NotifyUpgrade();
        return true;
    }

    public int GetCoin() => GetResource(TypeResource.Coin);

    /// <param name="storeItem">What analytics files the change under.</param>
    /// <param name="isAnimMove">Icons are flying to the top bar, which will refresh itself when they arrive.</param>
    public void AddCoin(int coinBonus, string storeItem, bool isAnimMove = false) =>
        AddResource(TypeResource.Coin, coinBonus, storeItem, isAnimMove);

    public int GetDiamond() => GetResource(TypeResource.Diamond);

    /// <inheritdoc cref="AddCoin"/>
    public void AddDiamond(int diamonBonus, string storeItem, bool isAnimMove = false) =>
        AddResource(TypeResource.Diamond, diamonBonus, storeItem, isAnimMove);

    public int GetEnergy() => GetResource(TypeResource.Energy);

    public void AddEnergy(int energyBonus, bool isAnimMove = false) =>
        AddResource(TypeResource.Energy, energyBonus, isAnimMove: isAnimMove);

    public int GetMaxEnergy(TypeVip vip) =>
        Manager.dataPlayer.MaxEnergy + (int)Manager.dataVip.listConfigMaxEnergey[(int)vip];

    public int GetSoulMedal() => GetResource(TypeResource.SoulMedal);

    public void AddSoulMedal(int amount) => AddResource(TypeResource.SoulMedal, amount);

    public int GetShield() => GetResource(TypeResource.Shield);

    public void AddShield(int shieldBonus) => AddResource(TypeResource.Shield, shieldBonus);

    public int GetMaterialGear() => GetResource(TypeResource.Gear);

    public void AddMaterialGear(int materialGearBonus) => AddResource(TypeResource.Gear, materialGearBonus);

    public int GetNut() => GetResource(TypeResource.Nut);

    public void AddNut(int nutBonus) => AddResource(TypeResource.Nut, nutBonus);

    public int GetGas() => GetResource(TypeResource.Gas);

    public void AddGas(int gasBonus) => AddResource(TypeResource.Gas, gasBonus);

    public int GetPvPMedal() => GetResource(TypeResource.PvpMedal);

    public void AddPvpMedal(int medalBonus) => AddResource(TypeResource.PvpMedal, medalBonus);

    public int GetWarMedal() => GetResource(TypeResource.WarMedal);

    public void AddWarMedal(int amount) => AddResource(TypeResource.WarMedal, amount);

    public int GetBomb() => GetResource(TypeResource.Bomb);

    public void AddBomb(int bombBonus) => AddResource(TypeResource.Bomb, bombBonus);

    public int getNumberPow() => GetResource(TypeResource.BoosterPow);

    public void AddPow(int powBonus) => AddResource(TypeResource.BoosterPow, powBonus);

    public int getNumberBoosterHP() => GetResource(TypeResource.BoosterHp);

    public void AddBoosterHp(int amount) => AddResource(TypeResource.BoosterHp, amount);

    public int GetNumKeyChest() => GetResource(TypeResource.KeyChest);

    public void AddKeyChest(int amount) => AddResource(TypeResource.KeyChest, amount);

    public int GetACE_BADGE() => GetResource(TypeResource.AceBadge);

    public void AddACE_BADGE(int amount) => AddResource(TypeResource.AceBadge, amount);

    public int GetNumUNICRADS() => GetResource(TypeResource.Unicards);

    public void AddUNICRADS(int amount) => AddResource(TypeResource.Unicards, amount);

    public int GetNumMINI_UNICRADS() => GetResource(TypeResource.MiniUnicards);

    public void AddMINI_UNICRADS(int amount) => AddResource(TypeResource.MiniUnicards, amount);

    /// <summary>Adds to the saved pumpkins.</summary>
    public void SetNumberPumpkin(int amount) => AddResource(TypeResource.Pumpkin, amount);

    /// <summary>A grant is reported with what it added, which a cap may have cut; anything else as a spend.</summary>
    private static void Report(ResourceReport report, string source, int amount, int added, int balance)
    {
        if (amount <= 0)
        {
            Reports?.LogSpent(report, source, amount);
            return;
        }
        Reports?.LogCollected(report, source, added);
        if (report.Property is { } property)
            Reports?.SetUserProperty(property, balance.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rules that go with a change of one resource alone.</summary>
    private void AfterChange(TypeResource kind, int amount)
    {
        switch (kind)
        {
            case TypeResource.KeyChest:
                InLobby(lobby => lobby.UpdateUIKeyChest());
                break;
            case TypeResource.Energy:
                bool wasFull = isMaxEnergy;
                isMaxEnergy = GetEnergy() >= maxEnergy;
                // Growth starts when energy drops below the cap, not at the last time it was looked at.
                if (wasFull && !isMaxEnergy)
                    SaveData.SaveTimeEnergy(SavedTime.Now);
                break;
            case TypeResource.Shield when amount < 0:
                UpdateDailyQuest(TypeDailyQuest.Acceleration, -amount);
                break;
            case TypeResource.SoulMedal:
                EventManager.Instance.Raise(new EventPurchaseSoulMedalSuccess());
                break;
        }
    }
}
