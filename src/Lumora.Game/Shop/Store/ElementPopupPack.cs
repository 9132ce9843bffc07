using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The picture panel of one pack in the pack popup: its picture, its name, what it holds and its discount badge. A
/// pack that waits for a VIP level says so on its panel.
/// </summary>
public class ElementPopupPack : Component
{
    public required Image imgPack;
    public required Text txtName;
    public required Node gDiscount;
    public required Text txtDiscount;
    public required Node gRequire;
    public required Text txtRequire;

    /// <summary>Where the pack's rows are listed, one cell each.</summary>
    public required Node content;
    public required Template prefabItem;

    public IdPackIap pack { get; private set; }

    /// <summary>Fills the panel for a pack: its picture, name and the rows that its delivery grants.</summary>
    public void Init(IdPackIap pack, Picture? picture, TextKey name)
    {
        this.pack = pack;
        imgPack.image = picture;
        txtName.Key = name;
        foreach (var child in content.Children.ToList())
            child.Destroy();
        if (!Manager.iapConfig.dictInfoPackage.TryGetValue(pack, out var package))
            return;
        foreach (var row in package.listRewardPack)
        {
            var cell = prefabItem.Instantiate(content);
            cell.Find("icon")!.Require<Image>().image = PackRewards.Icon(row.type);
            cell.Find("amount")!.Require<Text>().Value = PackRewards.Amount(row);
        }
    }

    /// <summary>An empty text hides the badge.</summary>
    public void SetDisCount(string text)
    {
        gDiscount.SetActive(text.Length > 0);
        txtDiscount.Value = text;
    }

    /// <summary>Shows or hides what VIP level the pack waits for.</summary>
    public virtual void ShowRequire(bool isShowRequire, TypeVip typeVIp)
    {
        gRequire.SetActive(isShowRequire);
        if (isShowRequire)
            txtRequire.Show("lb_Need_Vip_Can_Buy", (int)typeVIp);
    }
}
