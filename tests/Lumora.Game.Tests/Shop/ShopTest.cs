using Lumora.Game.Shop.Shops;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Shop;

/// <summary>The lobby with its shops, bought from by clicks, and what each kind of offer adds to the record.</summary>
public abstract class ShopTest : LobbyTest
{
    /// <summary>Opens the lobby's shop page and one of its entries: 1 coins, 2 diamonds, 3 energy, 4 soul medals.</summary>
    protected void OpenFromShopPage(int entry)
    {
        Host.Click("tabs/tabShop");
        Host.StepSeconds(0.6f);
        Host.Click($"entries/entry{entry}");
        Host.StepSeconds(0.6f);
    }

    /// <summary>Confirms the store's sheet and reads the thanks.</summary>
    /// <param name="confirm">Null when the sheet has been answered already.</param>
    protected void ConfirmSheet(bool? confirm = true)
    {
        if (confirm is { } answer)
        {
            Host.StepSeconds(0.2f);
            Host.Click(answer ? "btnConfirm" : "btnCancel");
            Host.StepSeconds(0.2f);
        }
        // The thanks (or, for the first diamonds of a day, the purchase bonus's popup in their place), and the popups
        // that present what the pack gave, are read and closed.
        for (
            int popups = 0;
            popups < 8
                && (
                    DialogBehaviour.Instance.isShow
                    || Hub.popUpReceiveShipPvP is { isShow: true }
                    || Hub.salePanel is { isShow: true }
                );
            popups++
        )
        {
            Host.PressBack();
            Host.StepSeconds(0.5f);
        }
        Host.StepSeconds(0.3f);
    }

    protected ShopCoinController OpenCoinShop(TypeShop list)
    {
        OpenFromShopPage(list == TypeShop.CSHOP ? 1 : 2);
        Host.StepUntil(() => Hub.shopCoinController is { isShow: true });
        Host.StepSeconds(0.3f);
        Assert.Equal(list, Hub.shopCoinController!.typeShop);
        return Hub.shopCoinController;
    }

    protected static IEnumerable<ElementShopCoin> Listed(IEnumerable<ElementShopCoin> rows) =>
        rows.Where(row => row.Node.ActiveInHierarchy);

    /// <summary>Clicks a row's price and then the confirmation's buy button.</summary>
    protected void Buy(ElementShopCoin row)
    {
        Host.Click(row.btnBuy);
        Host.StepSeconds(0.3f);
        Assert.True(Hub.popUpShop is { isShow: true }, row.data.Name.ToString());
        // The price follows the last line of text closely, with or without the note on fragments.
        var content = Hub.popUpShop!.Node.Find("frame/content")!;
        var text = content.Find("txtDescription") is { ActiveSelf: true } note ? note : content.Find("txtQuestion")!;
        float gap = text.Require<Box>().WorldArea.Min.Y - content.Find("btnBuy")!.Require<Box>().WorldArea.Max.Y;
        Assert.InRange(gap * Screen.PixelsPerUnit, 4, 90);
        Host.Click(content.Find("btnBuy")!);
        Host.StepSeconds(0.3f);
    }

    /// <summary>What the record holds of everything that an offer can grant or cost.</summary>
    protected static Dictionary<string, int> Holdings() =>
        new[]
        {
            Enum.GetValues<TypeResource>().Select(kind => (kind.ToString(), User.GetResource(kind))),
            Enum.GetValues<TypeAircraft>().Select(kind => ("cards " + kind, User.GetFragment(kind))),
            Enum.GetValues<TypeAE>()
                .Where(kind => kind >= 0)
                .Select(kind => ("cards " + kind, User.GetFragmentAE((int)kind))),
            Enum.GetValues<TypeSE>()
                .Where(kind => kind >= 0)
                .Select(kind => ("cards " + kind, User.GetFragmentSE((int)kind))),
            Enum.GetValues<TypeSatellite>()
                .Where(kind => kind >= 0)
                .Select(kind => ("cards " + kind, User.GetFragmentSatellite((int)kind))),
            Enum.GetValues<CatalogDevices>()
                .SelectMany(catalog =>
                    new[] { 4, 5, 6, 9, 10 }.Select(id =>
                        ($"fragments {catalog} {id}", User.profileDevice.GetFragmentDevice(catalog, id))
                    )
                ),
        }
            .SelectMany(pairs => pairs)
            .ToDictionary(pair => pair.Item1, pair => pair.Item2);

    /// <summary>The one change that buying an offer makes to the record, besides its price.</summary>
    protected static string Granted(ElementShopCoinConfig offer)
    {
        if (ResourceTables.ShopProducts[offer.type] is { } kind)
            return kind.ToString();
        if (ElementShopCoin.GetTypeAircraftBuyTypeProductShop(offer.type) is var aircraft and >= 0)
            return "cards " + (TypeAircraft)aircraft;
        if (ElementShopCoin.GetTypeAEBuyTypeProductShop(offer.type) is var wingGun and >= 0)
            return "cards " + (TypeAE)wingGun;
        if (ElementShopCoin.GetTypeSEBuyTypeProductShop(offer.type) is var support and >= 0)
            return "cards " + (TypeSE)support;
        if (ElementShopCoin.GetTypeSatelliteBuyTypeProductShop(offer.type) is var satellite and >= 0)
            return "cards " + (TypeSatellite)satellite;
        var (catalog, id) = ElementShopCoin.DeviceOf(offer.type)!.Value;
        return $"fragments {catalog} {id}";
    }

    /// <summary>Checks that exactly the offer's amount came in and exactly its price went out.</summary>
    protected static void AssertBought(ElementShopCoinConfig offer, Dictionary<string, int> before)
    {
        var after = Holdings();
        var expected = new Dictionary<string, int>(before);
        string paid = ResourceTables.Money[offer.typeMoney]!.Value.ToString();
        expected[paid] -= offer.price;
        expected[Granted(offer)] += offer.quantity;
        var changed = after
            .Where(pair => pair.Value != expected[pair.Key])
            .Select(pair => $"{pair.Key}: {pair.Value}, not {expected[pair.Key]}");
        Assert.True(!changed.Any(), $"{offer.Name}: {string.Join("; ", changed)}");
    }
}
