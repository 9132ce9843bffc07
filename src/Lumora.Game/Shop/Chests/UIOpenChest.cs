using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// The reward popup: one gift or a list of them under the title of their chest. It books each gift as it shows it;
/// closing books nothing and empties the cells for the next showing.
/// </summary>
public sealed class UIOpenChest : UIPopup
{
    /// <summary>The title of each kind of chest, by <see cref="TypeTreasure"/>.</summary>
    [KeyedBy(typeof(TypeTreasure))]
    public required List<TextKey> listTitleTreasure;

    public required List<UIGift> listGift;
    public required Text titleTreasure;

    public int numGift => listGift.Count;

    /// <param name="isBooked">The gift was booked as it was drawn, and is only shown.</param>
    public void ShowGift(Gift gift, TypeTreasure typeTreasure, bool isBooked = false)
    {
        titleTreasure.Key = listTitleTreasure[(int)typeTreasure];
        listGift[0].SetInfo(gift);
        if (!isBooked)
            Helper.SaveGift(gift.typeGift, gift.quantity, Helper.SourceTreasure);
    }

    /// <summary>Shows, and books unless they were booked as they were drawn, the first gifts of a list: one a cell.</summary>
    public void ShowGift(IReadOnlyList<Gift> gifts, TypeTreasure typeTreasure, bool isBooked = false)
    {
        titleTreasure.Key = listTitleTreasure[(int)typeTreasure];
        for (int cell = 0; cell < Math.Min(numGift, gifts.Count); cell++)
        {
            listGift[cell].SetInfo(gifts[cell]);
            if (!isBooked)
                Helper.SaveGift(gifts[cell].typeGift, gifts[cell].quantity, Helper.SourceTreasure);
        }
    }

    public void HideAllGift()
    {
        foreach (var gift in listGift)
            gift.Node.SetActive(false);
    }

    public void Close() => UIMainMenuController.Instance.ClosePanelGiftChest();
}

/// <summary>A reward's picture and its quantity.</summary>
public sealed class UIGift : Component
{
    public required Image imgIcon;
    public required Text txtQuantity;

    public void SetInfo(Gift gift)
    {
        imgIcon.image = Manager.objectPooler.listSpriteGift.ElementAtOrDefault((int)gift.typeGift);
        txtQuantity.Value = string.Format(CultureInfo.InvariantCulture, "X{0}", gift.quantity);
        Node.SetActive(true);
    }
}
