using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Purchases;

// What a delivered pack grants: its reward rows, and for bought diamonds the VIP count and the purchase bonuses.
public sealed partial class IapController
{
    /// <summary>Diamonds bought: they count toward VIP and earn the purchase bonuses before they are paid.</summary>
    public void SetRewardPurchaseDiamond(int diamond, string analytic)
    {
        User.SetNumberDiamondsBought(diamond);
        SetRewardFirstPurchase();
        SetRewardDailyPurchase();
        Saves.Preferences.SetInt(Helper.IsFirstPurchaseDiamond, 1);
        User.AddDiamond(diamond, analytic);
    }

    /// <summary>The bonus of the very first purchase of diamonds.</summary>
    public void SetRewardFirstPurchase()
    {
        if (Saves.Preferences.GetInt(Helper.IsFirstPurchase) != 0)
            return;
        Saves.Preferences.SetInt(Helper.IsFirstPurchase, 1);
        GrantBonus(Manager.iapConfig.firstPurchase);
    }

    /// <summary>The bonus of the first purchase of diamonds on a new day.</summary>
    public void SetRewardDailyPurchase()
    {
        if (!Helper.CheckNewDay(SaveData.GetTimeCheckDailyPurchase()))
            return;
        GrantBonus(Manager.iapConfig.dailyPurchase);
    }

    /// <summary>Grants one reward row of a pack: any of <see cref="IapConfig.GrantedKinds"/>.</summary>
    /// <param name="analytic">What analytics files coins and diamonds under.</param>
    public void SetRewardPurchase(RewardIap reward, string analytic)
    {
        int amount = reward.amount;
        switch (reward.type)
        {
            case TypeRewardIapPack.Diamond:
                if (isBuyDiamond)
                {
                    isBuyDiamond = false;
                    User.SetNumberDiamondsBought(amount);
                    SetRewardFirstPurchase();
                    SetRewardDailyPurchase();
                }
                User.AddDiamond(amount, analytic);
                break;
            case TypeRewardIapPack.Gear:
                User.AddMaterialGear(amount);
                Hub?.UpdateInfoShip();
                break;
            case TypeRewardIapPack.Nut:
                User.AddNut(amount);
                Hub?.UpdateInfoAE();
                Hub?.UpdateInfoSE();
                break;
            case TypeRewardIapPack.Gas:
                User.AddGas(amount);
                Hub?.UpdateInfoSatellite();
                break;
            // In the lobby icons fly to the counters, which count up as they land; elsewhere they show it at once.
            case TypeRewardIapPack.Energy:
                User.AddEnergy(amount, Hub is not null);
                break;
            case TypeRewardIapPack.Coin:
                User.AddCoin(amount, analytic, Hub is not null);
                break;
            case TypeRewardIapPack.Bomb:
                User.AddBomb(amount);
                break;
            case TypeRewardIapPack.Defence:
                User.AddShield(amount);
                break;
            case TypeRewardIapPack.Vip_Point:
                User.SetNumberDiamondsBought(amount);
                break;
            case TypeRewardIapPack.SoulMedal:
                User.AddSoulMedal(amount);
                break;
        }
    }

    private static UIMainMenuController? Hub =>
        UIMainMenuController.Instantiated ? UIMainMenuController.Instance : null;

    private void GrantBonus(InfoPackage bonus)
    {
        foreach (var row in bonus.listRewardPack)
        {
            SetRewardPurchase(row, "iap");
            if (Hub is { } hub && FlightOf(row.type, hub) is { } flight)
                Run(Helper.RunAniMoveItem(flight.kind, Vector2.Zero, flight.target));
        }
        SaveData.SaveTimeDailyPurchase(SavedTime.Now);
    }

    private static (TypeMoveItem kind, Vector2 target)? FlightOf(TypeRewardIapPack type, UIMainMenuController hub) =>
        type switch
        {
            TypeRewardIapPack.Diamond => (TypeMoveItem.Diamond, hub.uiTopMainMenu.PosIconDiamond()),
            TypeRewardIapPack.Energy => (TypeMoveItem.Enegry, hub.uiTopMainMenu.PosIconEnergy()),
            TypeRewardIapPack.Coin => (TypeMoveItem.Coin, hub.uiTopMainMenu.PosIconCoin()),
            _ => null,
        };
}
