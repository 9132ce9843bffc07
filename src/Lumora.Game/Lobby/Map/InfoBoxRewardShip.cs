using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Map;

/// <summary>The box of the aircraft that a level's win grants, beside the level on the map; a tap explains it.</summary>
public sealed class InfoBoxRewardShip : Component
{
    public required Image iconShip;

    public int _idShip { get; private set; }
    public int lvl { get; private set; }
    public TypeMode _mode { get; private set; }

    public void SetInfo(int idShip, int lvlReward, TypeMode mode)
    {
        _idShip = idShip;
        lvl = lvlReward;
        _mode = mode;
        iconShip.image = Manager.dataUI.spriteShipEnable[idShip];
    }

    public void OnClickBtnInfoShip() =>
        UIMainMenuController.Instance.ShowPopupInfoRewardShip(true, _idShip, lvl, (int)_mode);
}
