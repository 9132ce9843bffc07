using Lumora.Game.Lobby.GiftCodes;
using Lumora.Game.Lobby.StarBox;

namespace Lumora.Game.Lobby.Hub;

// Gift codes, and the gift panel that shows and grants what codes and push messages bring.
public sealed partial class UIMainMenuController
{
    public GiftCodePanel? giftCodePanel => screens.Find<GiftCodePanel>(LobbyScreens.GiftCode);

    public GiftPanel? giftPanel => screens.Find<GiftPanel>(LobbyScreens.Gift);

    public void OpenPanelGiftCode() => screens.Show<GiftCodePanel>(LobbyScreens.GiftCode, true);

    public void ClosePanelGiftCode() => screens.Of<GiftCodePanel>(LobbyScreens.GiftCode).Close();

    /// <summary>Shows a list of gifts, granting each as it shows.</summary>
    public void OpenPanelGift(IReadOnlyList<GiftItemData> listData, string title, string url)
    {
        screens.Show<GiftPanel>(LobbyScreens.Gift, true);
        giftPanel!.ShowGift(listData, title, url);
    }

    public void ClosePanelGift() => screens.Of<GiftPanel>(LobbyScreens.Gift).Close();

    public PopupStarsBox? popupStarsBox => screens.Find<PopupStarsBox>(LobbyScreens.StarsBox);

    /// <summary>The level map's star box, over the map.</summary>
    public void ShowPopupStarsBox(bool isShow) => screens.Show<PopupStarsBox>(LobbyScreens.StarsBox, isShow);

    /// <summary>Hands the player the oldest gift that a push message brought.</summary>
    public void CheckRewardThreeDay()
    {
        if (Manager.TryTakeGiftPush(out var gift))
            OpenPanelGiftCode(gift.data, gift.message, gift.url);
    }

    /// <summary>A gift list as a JSON object of kind names and amounts; one that does not read grants nothing.</summary>
    public void OpenPanelGiftCode(string data, string title, string url)
    {
        if (string.IsNullOrWhiteSpace(data) || data.Trim() == "null")
        {
            OpenPanelGift([], title, url);
            return;
        }
        if (GiftItemData.ReadList(data) is not { } gifts)
        {
            Log.Warning("A gift list does not read as kinds and whole amounts; nothing of it was granted.");
            return;
        }
        OpenPanelGift(gifts, title, url);
    }
}
