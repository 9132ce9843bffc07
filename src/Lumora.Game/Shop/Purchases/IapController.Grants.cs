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
        if (reward.type == TypeRewardIapPack.Vip_Point)
        {
            User.SetNumberDiamondsBought(amount);
            return;
        }
        if (ResourceTables.PackRows[reward.type] is not { } kind)
            return;
        if (kind == TypeResource.Diamond && isBuyDiamond)
        {
            isBuyDiamond = false;
            User.SetNumberDiamondsBought(amount);
            SetRewardFirstPurchase();
            SetRewardDailyPurchase();
        }
        // In the lobby icons fly to the coin and energy counters, which count up as they land; bought diamonds, and
        // everything outside the lobby, show at once.
        bool flies = Hub is not null && kind is TypeResource.Coin or TypeResource.Energy;
        User.AddResource(kind, amount, analytic, flies);
        Hub?.UpdateInfoOf(kind);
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

    /// <summary>The icon of a row that the top bar counts, and where it flies to.</summary>
    private static (TypeMoveItem kind, Vector2 target)? FlightOf(TypeRewardIapPack type, UIMainMenuController hub) =>
        ResourceTables.PackRows[type] is { } kind && Resource.Of(kind) is { Counter: { } counter, Flight: { } icon }
            ? (icon, hub.uiTopMainMenu.PosIcon(counter))
            : null;
}
