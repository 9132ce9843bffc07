using Lumora.Game.Online.Services;

namespace Lumora.Game.Online.Payment;

// Which store product a pack is. The remote values may move a pack to another product, once a run, after the
// product services are ready.
public sealed partial class PaymentManager
{
    private static readonly IReadOnlyDictionary<IdPackIap, (string key, string id)> overrides = new Dictionary<
        IdPackIap,
        (string, string)
    >
    {
        [IdPackIap.One] = ("price_pack_one", "com.tarvek.lumora.one"),
        [IdPackIap.Heap] = ("price_pack_heap", "com.tarvek.lumora.heap"),
        [IdPackIap.Pack] = ("price_pack_pack", "com.tarvek.lumora.pack"),
        [IdPackIap.Cloth_Sack] = ("price_pack_clothsack", "com.tarvek.lumora.clothsack"),
        [IdPackIap.Iron_Case] = ("price_pack_ironcase", "com.tarvek.lumora.ironcase"),
        [IdPackIap.GoldenChest] = ("price_pack_goldenchest", "com.tarvek.lumora.goldenchest"),
        [IdPackIap.Fantastic3] = ("price_fantastic_pack", "com.tarvek.lumora.fantastic3"),
        [IdPackIap.X_File] = ("price_xfile_pack", "com.tarvek.lumora.xfile"),
        [IdPackIap.Golden_Pack] = ("price_golden_pack", "com.tarvek.lumora.goldenpack"),
        [IdPackIap.Premium_Pack] = ("price_premium_pack", "com.tarvek.lumora.premium"),
        [IdPackIap.Supply_pack] = ("price_supply_pack", "com.tarvek.lumora.supplypack"),
        [IdPackIap.Permanent_Pack] = ("price_pack_permanent", "com.tarvek.lumora.permanentpack"),
        // These two are crosswise to their names, as the store has always had them.
        [IdPackIap.DarkBat_Pack] = ("price_dark_pack", "com.tarvek.lumora.darkpack"),
        [IdPackIap.DarkPack] = ("price_dark_bat_pack", "com.tarvek.lumora.darkbatpack"),
        [IdPackIap.Ocean_Pack] = ("price_ocean_pack", "com.tarvek.lumora.oceanpack1"),
        [IdPackIap.Scarlet_Pack] = ("price_scarlet_pack", "com.tarvek.lumora.scarletpack"),
        [IdPackIap.Rocket_Pack] = ("price_rocket_pack", "com.tarvek.lumora.rocketpack"),
        [IdPackIap.BlueturnPack] = ("price_blue_tern_pack", "com.tarvek.lumora.blueternpack"),
        [IdPackIap.PhoenixPack] = ("price_phoenix_pack", "com.tarvek.lumora.phoenixpack"),
        [IdPackIap.Flaming_Pack] = ("price_flaming_pack", "com.tarvek.lumora.flamingpack"),
        [IdPackIap.Skin_Ship_Linnet] = ("price_skin_linnet_pack", "com.tarvek.lumora.skinlinnet1"),
        [IdPackIap.Skin_Ship_Lark] = ("price_skin_lark_pack", "com.tarvek.lumora.skinlark1"),
    };

    /// <summary>The store product id of a pack.</summary>
    public string GetIDPack(int index) => GetIDPackAndroid(index);

    public string GetIDPack(IdPackIap pack) => GetIDPack((int)pack);

    public string GetIDPackAndroid(int index)
    {
        var entry = productList[index];
        if (OstrelServices.IsReady && !entry.isInited)
        {
            entry.isInited = true;
            entry.productId = ChosenId((IdPackIap)index, entry.productId);
        }
        return entry.productId;
    }

    public string GetIDPackIOS(int index) => productList[index].iosAppStoreId;

    private static string ChosenId(IdPackIap pack, string catalogueId)
    {
        if (overrides.TryGetValue(pack, out var choice))
            return TarvekRemoteConfig.GetStringConfig(choice.key, choice.id);
        return pack == IdPackIap.Starter_Pack ? StarterPackId(catalogueId) : catalogueId;
    }

    /// <summary>The starter pack is cheaper in its first days on offer, while the discount is switched on.</summary>
    private static string StarterPackId(string catalogueId)
    {
        if (!RemoteKeys.ShowStarterPackDiscount.Value)
            return catalogueId;

        int day = SaveData.GetDayStarterPack();
        int span = ServerConfigManager.Instance.Config.genaralConfig.xDay;
        return day <= span ? strStarterPack2
            : day <= 2 * span ? strStarterPack1
            : catalogueId;
    }
}
