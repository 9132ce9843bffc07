using Lumora.Game.Shop.Store;

namespace Lumora.Game.Lobby.Hub;

// The growth pack's screen, which the home page's growth pack button opens.
public sealed partial class UIMainMenuController
{
    public GrowthPackController? growthPackController => screens.Find<GrowthPackController>(LobbyScreens.GrowthPack);

    public void ShowGrowthPack(bool isShow) =>
        screens.Show<GrowthPackController>(LobbyScreens.GrowthPack, isShow, growth => growth.UpdateDataPack());
}
