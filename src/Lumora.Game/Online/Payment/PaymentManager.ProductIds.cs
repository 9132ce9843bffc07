using Lumora.Game.Online.Services;

namespace Lumora.Game.Online.Payment;

// Which store product a pack is. The remote values may move a pack to another product, once a run, after the
// product services are ready.
public sealed partial class PaymentManager
{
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
        if (RemoteKeys.ProductIds.TryGetValue(pack, out var product))
            return product.Value;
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
