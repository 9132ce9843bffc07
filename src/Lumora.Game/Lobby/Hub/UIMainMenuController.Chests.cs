using Lumora.Game.Shop.Chests;

namespace Lumora.Game.Lobby.Hub;

// The chest screen, the screen that opens chests and the reward popup.
public sealed partial class UIMainMenuController
{
    public UIChestController? chestController => screens.Find<UIChestController>(LobbyScreens.Chest);

    public UIOpenChestController? uiOpenChestController =>
        screens.Find<UIOpenChestController>(LobbyScreens.OpenChestNew);

    public UIOpenChest? uiOpenChest => screens.Find<UIOpenChest>(LobbyScreens.OpenChest);

    public void OpenPanelChest() => screens.Show<UIChestController>(LobbyScreens.Chest, true);

    public void ClosePanelChest() => screens.Show<UIChestController>(LobbyScreens.Chest, false);

    /// <summary>Opens chests that have been paid for: the open screen draws and books them as it shows.</summary>
    public void ShowPanelGiftChestNew(int count, TypeSpin typeSpin)
    {
        var panel = screens.Of<UIOpenChestController>(LobbyScreens.OpenChestNew);
        if (panel.Screen is not { } screen)
        {
            // Made now, it readies its reel and shows itself when that is done.
            panel.Open();
            panel.Screen?.SetType(count, typeSpin);
            return;
        }
        screen.SetType(count, typeSpin);
        if (panel.IsShown)
            screen.Show(true);
        else
            panel.Open();
    }

    public void ClosePanelGiftChestNew() => screens.Show<UIOpenChestController>(LobbyScreens.OpenChestNew, false);

    /// <summary>Shows a gift under its chest's title, and books it unless it has been booked already.</summary>
    public void ShowPanelGiftChest(Gift gift, TypeTreasure typeTreasure, bool isBooked = false) =>
        screens.Show<UIOpenChest>(LobbyScreens.OpenChest, true, popup => popup.ShowGift(gift, typeTreasure, isBooked));

    /// <inheritdoc cref="ShowPanelGiftChest"/>
    public void ShowPanelGift(IReadOnlyList<Gift> gifts, TypeTreasure typeTreasure, bool isBooked = false) =>
        screens.Show<UIOpenChest>(LobbyScreens.OpenChest, true, popup => popup.ShowGift(gifts, typeTreasure, isBooked));

    public void ClosePanelGiftChest() => CloseGiftChest(screens.Of<UIOpenChest>(LobbyScreens.OpenChest));

    private static bool CloseGiftChest(LobbyPanel<UIOpenChest> popup)
    {
        if (!popup.Close())
            return false;
        popup.Screen!.HideAllGift();
        return true;
    }
}
