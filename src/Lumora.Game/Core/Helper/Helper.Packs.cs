using System.Globalization;
using System.Text.RegularExpressions;
using static Lumora.Game.Quenmar.IdPackIap;
using static Lumora.Game.Quenmar.TypeAircraft;

namespace Lumora.Game.Core;

// Which of the store's packs may be offered, and their prices before a sale.
public static partial class Helper
{
    /// <summary>What <see cref="GetIdPackBuyIdShip"/> gives for an aircraft that no pack sells.</summary>
    public const IdPackIap NoPack = 0;

    private static readonly IdPackIap[] eventSalePacks = [Event_Sale_Pack_1, Event_Sale_Pack_2, Event_Sale_Pack_3];

    /// <summary>Whether a pack is of use to the player as the fleet stands.</summary>
    public static bool isShowPack(IdPackIap idPack) =>
        idPack switch
        {
            Starter_Pack => IsBelow(LarkAircraft, TypeRare.Blue),
            Fantastic3 => IsBelow(SwallowAircraft, TypeRare.Blue),
            Golden_Pack => IsBelow(EagleAircraft, TypeRare.Blue),
            DarkPack => IsBelow(DarkBatAircraft, TypeRare.Purple),
            BlueturnPack => IsBelow(Tr15, TypeRare.Purple),
            Scarlet_Pack => IsBelow(H370, TypeRare.Purple),
            ThunderPack => IsBelow(NT07, TypeRare.Purple),
            Parrot_Pack => IsBelow(Parrot, TypeRare.Purple),
            DarkBat_Pack => Owns(DarkBatAircraft),
            Ocean_Pack => Owns(Tr15),
            Rocket_Pack => Owns(H370),
            Flaming_Pack => Owns(PH90),
            PhoenixPack => !Owns(PH90) && CheckConditionLvlReached(),
            X_File => SaveData.GetCurrentLevelSatellite((int)TypeSatellite.Beetle) <= 0,
            _ => true,
        };

    /// <summary>The pack that sells an aircraft, or <see cref="NoPack"/>.</summary>
    public static IdPackIap GetIdPackBuyIdShip(int idShip) =>
        (TypeAircraft)idShip switch
        {
            LarkAircraft => Starter_Pack,
            SwallowAircraft => Fantastic3,
            EagleAircraft => Golden_Pack,
            PH90 => PhoenixPack,
            DarkBatAircraft => DarkPack,
            Tr15 => BlueturnPack,
            H370 => Scarlet_Pack,
            NT07 => ThunderPack,
            Parrot => Parrot_Pack,
            _ => NoPack,
        };

    /// <summary>Whether the player has the campaign level and the VIP tier that a pack on show asks for.</summary>
    public static bool isShowPackCanBuyNow(IdPackIap idPack)
    {
        var pack = Manager.dataShopPack.listDataShopPack[Manager.listPack[idPack]];
        return SaveData.GetLevelReached() >= pack.levelCampaignUnLock && User.typeVip >= pack.needVipUnlock;
    }

    public static bool IsBigSaleBlackFriday()
    {
        var remote = RemoteKeys.BigsaleBlackfriday;
        return Json.TryRead(remote.Value, remote.Key, out InfoConfigSalePack? sale)
            && sale.dates.Contains((int)Clock.Now.DayOfWeek)
            && (!sale.blackFridayWeek || IsInBlackFridayWeek(Clock.Now));
    }

    /// <summary>Black Friday of a year: the day after the fourth Thursday of November.</summary>
    public static DateOnly BlackFriday(int year)
    {
        var first = new DateOnly(year, 11, 1);
        int toThursday = ((int)DayOfWeek.Thursday - (int)first.DayOfWeek + 7) % 7;
        return first.AddDays(toThursday + 21 + 1);
    }

    /// <summary>Whether a day lies in the week, Monday to Sunday, that holds its year's Black Friday.</summary>
    public static bool IsInBlackFridayWeek(DateTime now)
    {
        var monday = BlackFriday(now.Year).AddDays(-4);
        int day = DateOnly.FromDateTime(now).DayNumber - monday.DayNumber;
        return day is >= 0 and < 7;
    }

    /// <summary>The event sale's packs that are not bought yet.</summary>
    public static List<IdPackIap> GetIdSaleBlackFriday() =>
        [.. eventSalePacks.Where(pack => !SaveData.GetPurchaseSuccessPack(pack))];

    /// <summary>The price before a sale, as a round figure with the store's currency sign. Empty without a price.</summary>
    public static string GetFakePrice(ProductMetadata? metadata, float salePercent)
    {
        if (metadata is null)
            return "";

        // In decimal, because a float's error would decide whether a whole price shows cents.
        decimal full = RoundFigure(metadata.localizedPrice * 100 / (100 - (decimal)salePercent));
        string amount = full.ToString(decimal.IsInteger(full) ? "#,0" : "0.00", CultureInfo.InvariantCulture);
        return PriceAmount().Replace(metadata.localizedPriceString, amount, count: 1);
    }

    private static bool Owns(TypeAircraft aircraft) => SaveData.GetCurrentLevelShipUpgrade((int)aircraft) > 0;

    private static bool IsBelow(TypeAircraft aircraft, TypeRare rare) =>
        User.GetCurrentRareShip((int)aircraft) < (int)rare;

    private static decimal RoundFigure(decimal price) =>
        price switch
        {
            < 100 => Math.Round(price, 2),
            <= 1000 => Math.Round(Math.Round(price) / 100) * 100,
            _ => Math.Round(Math.Round(price) / 1000) * 1000,
        };

    [GeneratedRegex(@"\d([\d.,\s]*\d)?")]
    private static partial Regex PriceAmount();
}
