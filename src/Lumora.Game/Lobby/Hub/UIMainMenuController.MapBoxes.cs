/*
 * Both popups go through the shared screen set, keyed by path, with a callback that hands the
 * caller's numbers to the popup's layout.
 */
using Lumora.Game.Lobby.Map;

namespace Lumora.Game.Lobby.Hub;

// The popups that explain the level map's ship boxes.
public sealed partial class UIMainMenuController
{
    public PopupInfoFragShip? popupInfoFragShip => screens.Find<PopupInfoFragShip>(LobbyScreens.FragmentShip);

    public PopupInfoRewardShip? popupInfoRewardShip => screens.Find<PopupInfoRewardShip>(LobbyScreens.RewardShip);

    /// <summary>
    /// SetLayout takes the level before the type, the reverse of this method; both are ints, so the
    /// compiler would not catch a swap.
    /// </summary>
    public void ShowPopupInfoFragShip(bool isShow, int type, int lvl) =>
        screens.Show<PopupInfoFragShip>(LobbyScreens.FragmentShip, isShow, popup => popup.SetLayout(lvl, type));

    public void ShowPopupInfoRewardShip(bool isShow, int id, int lvl, int mode) =>
        screens.Show<PopupInfoRewardShip>(LobbyScreens.RewardShip, isShow, popup => popup.SetLayout(mode, id, lvl));
}
