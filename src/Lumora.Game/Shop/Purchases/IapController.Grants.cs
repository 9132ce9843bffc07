using Lumora.Game.Hangar.Skins;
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
        GrantBonus(Manager.iapConfig.firstPurchase, TypeSaleTop.FirstPurchase);
    }

    /// <summary>The bonus of the first purchase of diamonds on a new day.</summary>
    public void SetRewardDailyPurchase()
    {
        if (!Helper.CheckNewDay(SaveData.GetTimeCheckDailyPurchase()))
            return;
        GrantBonus(Manager.iapConfig.dailyPurchase, TypeSaleTop.DailyPurchase);
    }

    /// <summary>Grants one reward row of a pack. A unit that the player owns already pays back its unlock price.</summary>
    /// <param name="analytic">What analytics files coins and diamonds under.</param>
    public void SetRewardPurchase(RewardIap reward, string analytic)
    {
        int amount = reward.amount;
        var type = reward.type;
        if (ResourceTables.PackRows[type] is { } kind)
        {
            GrantResource(kind, amount, type == TypeRewardIapPack.SoulMedal ? SoulMedalTag : analytic);
            return;
        }
        if (UnitOf(type) is { } unit)
        {
            GrantUnit(unit, analytic);
            return;
        }
        if (FragmentsOf(type) is { } fragments)
        {
            AddFragmentShip(fragments, amount);
            return;
        }
        if (SkinOf(type) is { } skin)
        {
            AddSkinShip(skin);
            return;
        }
        if (EvolutionOf(type) is var (aircraft, rare))
        {
            EvoleShip(aircraft, rare);
            return;
        }
        switch (type)
        {
            case TypeRewardIapPack.Vip_Point:
                User.SetNumberDiamondsBought(amount);
                break;
            case TypeRewardIapPack.Epic_Chest:
                GrantEpicChest();
                break;
        }
    }

    /// <summary>Grants an aircraft, and makes it the aircraft of the evolution sale.</summary>
    public void AddShip(TypeAircraft type)
    {
        User.AddAircraft(type);
        Hub?.UpdateInfoShip();
        User.infoShipEvole.idShip = (int)type;
        User.SaveInfoSaleEvolve();
    }

    public void AddFragmentShip(TypeAircraft type, int quantity)
    {
        User.AddFragment(type, quantity);
        Hub?.UpdateInfoShip();
        RefillEvolution();
    }

    public static void AddSkinShip(TypeAircraft type)
    {
        SkinShipController.AddSkinShip(type);
        RefillEvolution();
    }

    /// <summary>
    /// Raises an aircraft to a rarity, granting it first if it is not owned. A rarity already above it stays: a pack
    /// never takes back an evolution.
    /// </summary>
    public static void EvoleShip(TypeAircraft type, int rare)
    {
        User.AddAircraft(type);
        if (User.GetCurrentRareShip((int)type) < rare)
            User.SetCurrentRareShip((int)type, rare);
        if (Manager.currentScreen != TypeScreenGame.LOBBY || Hub is not { } hub)
            return;
        hub.UpdateInfoShip();
        hub.ShowPopupInfoEvoleShip(false, 0, 0);
        hub.topUIMenuPanel.CheckSaleLeft(true);
        hub.topUIMenuPanel.CheckSaleRight();
    }

    private const string SoulMedalTag = "up_active_skill_aircraft";

    private static UIMainMenuController? Hub =>
        UIMainMenuController.Instantiated ? UIMainMenuController.Instance : null;

    private void GrantResource(TypeResource kind, int amount, string analytic)
    {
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

    private enum UnitKind
    {
        Aircraft,
        WingGun,
        SupportShip,
        Satellite,
    }

    private readonly record struct Unit(UnitKind Kind, int Id, bool Refunds = true);

    private static Unit? UnitOf(TypeRewardIapPack type) =>
        type switch
        {
            TypeRewardIapPack.Aircraft_2 => new(UnitKind.Aircraft, 1),
            TypeRewardIapPack.Aircraft_3 => new(UnitKind.Aircraft, 2),
            TypeRewardIapPack.Aircraft_4 => new(UnitKind.Aircraft, 3),
            TypeRewardIapPack.SE_2 => new(UnitKind.SupportShip, 1),
            TypeRewardIapPack.SE_3 => new(UnitKind.SupportShip, 2),
            TypeRewardIapPack.AE_3 => new(UnitKind.WingGun, 2),
            TypeRewardIapPack.Satellte_4 => new(UnitKind.Satellite, 3),
            TypeRewardIapPack.Satellite_3 => new(UnitKind.Satellite, 2),
            TypeRewardIapPack.Satellite_1 => new(UnitKind.Satellite, 0, Refunds: false),
            TypeRewardIapPack.H370_Aircraff => new(UnitKind.Aircraft, (int)TypeAircraft.H370, Refunds: false),
            TypeRewardIapPack.DarkBat => new(UnitKind.Aircraft, (int)TypeAircraft.DarkBatAircraft, Refunds: false),
            TypeRewardIapPack.BlueTurn => new(UnitKind.Aircraft, (int)TypeAircraft.Tr15, Refunds: false),
            TypeRewardIapPack.PH90 => new(UnitKind.Aircraft, (int)TypeAircraft.PH90, Refunds: false),
            TypeRewardIapPack.Parrot_Pack => new(UnitKind.Aircraft, (int)TypeAircraft.Parrot, Refunds: false),
            _ => null,
        };

    private void GrantUnit(Unit unit, string analytic)
    {
        if (unit.Refunds)
            Refund(unit, analytic);
        switch (unit.Kind)
        {
            case UnitKind.Aircraft when unit.Refunds:
                User.AddAircraft((TypeAircraft)unit.Id);
                break;
            case UnitKind.Aircraft:
                AddShip((TypeAircraft)unit.Id);
                break;
            case UnitKind.WingGun:
                User.AddAE(unit.Id);
                Hub?.UpdateInfoAE();
                break;
            case UnitKind.SupportShip:
                User.AddSE(unit.Id);
                Hub?.UpdateInfoSE();
                break;
            case UnitKind.Satellite:
                User.AddSatellite(unit.Id);
                Hub?.UpdateInfoSatellite();
                break;
        }
    }

    /// <summary>An owned unit pays back its unlock price, in the currency that it is unlocked with.</summary>
    private static void Refund(Unit unit, string analytic)
    {
        var (owned, price, inCoins) = unit.Kind switch
        {
            UnitKind.Aircraft => (
                SaveData.GetCurrentLevelShipUpgrade(unit.Id) != 0,
                Manager.dataLevelPlayer.listPlayerData[unit.Id].coinUnlock,
                false
            ),
            UnitKind.SupportShip => (
                SaveData.GetCurrentLevelSE(unit.Id) != 0,
                Manager.listSEData.listSEData[unit.Id].diamondUnlock,
                false
            ),
            UnitKind.WingGun => (
                SaveData.GetCurrentLevelAE(unit.Id) != 0,
                Manager.listAEData.aeData[unit.Id].priceUnlock,
                Manager.listAEData.aeData[unit.Id].isUnlockByCoin
            ),
            _ => (
                SaveData.GetCurrentLevelSatellite(unit.Id) != 0,
                Manager.satelliteData.listDataSatellite[unit.Id].priceUnlock,
                Manager.satelliteData.listDataSatellite[unit.Id].isUnlockByCoin
            ),
        };
        if (!owned)
            return;
        if (inCoins)
            User.AddCoin(price, analytic);
        else
            User.AddDiamond(price, analytic);
    }

    private static TypeAircraft? FragmentsOf(TypeRewardIapPack type) =>
        type switch
        {
            TypeRewardIapPack.Frag_DarkBat_Aircraff => TypeAircraft.DarkBatAircraft,
            TypeRewardIapPack.Frag_Tr15_Aircraff => TypeAircraft.Tr15,
            TypeRewardIapPack.Frag_H370_Aircraff => TypeAircraft.H370,
            TypeRewardIapPack.Frag_PH90 => TypeAircraft.PH90,
            _ => null,
        };

    private static TypeAircraft? SkinOf(TypeRewardIapPack type) =>
        type switch
        {
            TypeRewardIapPack.Skin_Linnet => TypeAircraft.LinnetAircraft,
            TypeRewardIapPack.Skin_Lark => TypeAircraft.LarkAircraft,
            TypeRewardIapPack.Skin_Swallow => TypeAircraft.SwallowAircraft,
            TypeRewardIapPack.Skin_Eagle => TypeAircraft.EagleAircraft,
            TypeRewardIapPack.Skin_PH90 => TypeAircraft.PH90,
            TypeRewardIapPack.Skin_Hawk => TypeAircraft.HawkT2,
            TypeRewardIapPack.Skin_Darkbat => TypeAircraft.DarkBatAircraft,
            TypeRewardIapPack.Skin_Tr15 => TypeAircraft.Tr15,
            TypeRewardIapPack.Skin_Scarlet => TypeAircraft.H370,
            _ => null,
        };

    /// <summary>The evolution steps: each names an aircraft and the rarity that it raises the aircraft to.</summary>
    public static (TypeAircraft aircraft, int rare)? EvolutionOf(TypeRewardIapPack type)
    {
        (TypeRewardIapPack first, TypeAircraft aircraft)[] steps =
        [
            (TypeRewardIapPack.Linnet_Evole1, TypeAircraft.LinnetAircraft),
            (TypeRewardIapPack.Lark_Evole1, TypeAircraft.LarkAircraft),
            (TypeRewardIapPack.Swallow_Evole1, TypeAircraft.SwallowAircraft),
            (TypeRewardIapPack.Eagle_Evole1, TypeAircraft.EagleAircraft),
            (TypeRewardIapPack.DarkBat_Evole1, TypeAircraft.DarkBatAircraft),
            (TypeRewardIapPack.BlueTern_Evole1, TypeAircraft.Tr15),
            (TypeRewardIapPack.Scarlet_Evole1, TypeAircraft.H370),
            (TypeRewardIapPack.Phoenix_Evole1, TypeAircraft.PH90),
            (TypeRewardIapPack.Thunder_Evole1, TypeAircraft.NT07),
            (TypeRewardIapPack.Parrot_Evole1, TypeAircraft.Parrot),
        ];
        foreach (var (first, aircraft) in steps)
        {
            int step = type - first;
            if (step is >= 0 and < 3)
                return (aircraft, step + 1);
        }
        return null;
    }

    /// <summary>
    /// One gift of the epic chest. In the lobby, after a purchase, the chest's popup shows and books it; otherwise
    /// (a delivery that no purchase of this run started, or outside the lobby) it is booked without a show.
    /// </summary>
    private static void GrantEpicChest()
    {
        var gift = Helper.RandomGiftEpicOne();
        if (Hub is { } hub && Manager.IsShowDialogRestorePurchase)
            hub.ShowPanelGiftChest(gift, TypeTreasure.Epic);
        else
            Helper.SaveGift(gift.typeGift, gift.quantity, "treasure");
    }

    /// <summary>An open evolution popup shows what a grant changed, for the unit and the kind that it shows.</summary>
    private static void RefillEvolution()
    {
        if (Hub?.popupInfoEvoleShip is { isShow: true } evolve)
            evolve.Refill();
    }

    /// <summary>Grants a purchase bonus; in the lobby its popup then says so, in place of the thanks.</summary>
    private void GrantBonus(InfoPackage bonus, TypeSaleTop type)
    {
        foreach (var row in bonus.listRewardPack)
        {
            SetRewardPurchase(row, "iap");
            if (Hub is { } hub && FlightOf(row.type, hub) is { } flight)
                Run(Helper.RunAniMoveItem(flight.kind, Vector2.Zero, flight.target));
        }
        SaveData.SaveTimeDailyPurchase(SavedTime.Now);
        if (Manager.currentScreen == TypeScreenGame.LOBBY && Hub is { } lobby)
        {
            Manager.IsShowDialogRestorePurchase = false;
            lobby.ShowSalePanel(type, isClaim: true);
        }
    }

    /// <summary>The icon of a row that the top bar counts, and where it flies to.</summary>
    private static (TypeMoveItem kind, Vector2 target)? FlightOf(TypeRewardIapPack type, UIMainMenuController hub) =>
        ResourceTables.PackRows[type] is { } kind && Resource.Of(kind) is { Counter: { } counter, Flight: { } icon }
            ? (icon, hub.uiTopMainMenu.PosIcon(counter))
            : null;
}
