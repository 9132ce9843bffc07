using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Shop.Chests;

namespace Lumora.Game.Lobby.GiftCodes;

/// <summary>
/// Shows a list of gifts and grants each as it shows it, so that closing only puts the panel away: gift codes, gifts
/// that came by push message, and the free rewards all pass through here.
/// </summary>
public sealed class GiftPanel : UICanvas
{
    public required Node transContent;
    public required Template cellTemplate;
    public required Button btnClose;
    public required Text txtContent;

    public List<UIGift> listGift { get; } = [];
    public int numGift => listGift.Count;

    /// <summary>The page that closing opens; empty for none.</summary>
    public string url { get; private set; } = "";

    public void ShowGift(IReadOnlyList<GiftItemData> listDataGift, string? content, string? link)
    {
        txtContent.Value = content ?? "";
        // Cells of an earlier, longer list would show gifts that this one does not grant.
        HideAllGift();
        var database = Assets.Load<DataLobby>().giftDatabase.giftList;
        for (int i = 0; i < listDataGift.Count; i++)
        {
            var gift = listDataGift[i];
            if (!database.TryGetValue(gift.giftType, out var shown))
                continue;
            if (i >= listGift.Count)
                listGift.Add(cellTemplate.Instantiate(transContent).Require<UIGift>());
            var cell = listGift[i];
            cell.imgIcon.image = shown.getGiftSprite;
            cell.txtQuantity.Value = string.Format(CultureInfo.InvariantCulture, "X{0}", gift.Value);
            cell.Node.SetActive(true);
            Helper.SaveGift(gift.giftType, gift.Value);
        }
        url = link ?? "";
    }

    public void HideAllGift()
    {
        foreach (var cell in listGift)
            cell.Node.SetActive(false);
    }

    /// <summary>Puts the panel away and opens its page, which must be a web address.</summary>
    public void Close()
    {
        UIMainMenuController.Instance.ClosePanelGift();
        if (!string.IsNullOrEmpty(url))
            Links.Open(url);
    }
}
