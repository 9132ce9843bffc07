using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Lobby.Hub;

// The coin counter of the top bar sells coins for diamonds.
public sealed partial class UIMainMenuController
{
    public void OpenBuyCoinPopup() => BuyResourcePopup.Instance.Show(TypeNotEnoughPopup.Coin, true);
}
