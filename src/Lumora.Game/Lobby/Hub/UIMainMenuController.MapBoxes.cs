using Lumora.Game.Lobby.Map;

namespace Lumora.Game.Lobby.Hub;

// The popups that explain the level map's ship boxes.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<PopupInfoFragShip> FragShipScreen =>
        field ??= new(this, LobbyScreens.FragmentShip, isAsync: false, () => FragShipScreen.Close())
        {
            onCreated = popup => popup.StartCountdown(),
        };

    private LobbyPanel<PopupInfoRewardShip> RewardShipScreen =>
        field ??= new(this, LobbyScreens.RewardShip, isAsync: false, () => RewardShipScreen.Close());

    public PopupInfoFragShip? popupInfoFragShip => FragShipScreen.Screen;

    public PopupInfoRewardShip? popupInfoRewardShip => RewardShipScreen.Screen;

    public void ShowPopupInfoFragShip(bool isShow, int type, int lvl)
    {
        if (!isShow)
        {
            FragShipScreen.Close();
            return;
        }
        FragShipScreen.Open();
        FragShipScreen.Screen?.SetLayout(lvl, type);
    }

    public void ShowPopupInfoRewardShip(bool isShow, int id, int lvl, int mode)
    {
        if (!isShow)
        {
            RewardShipScreen.Close();
            return;
        }
        RewardShipScreen.Open();
        RewardShipScreen.Screen?.SetLayout(mode, id, lvl);
    }
}
