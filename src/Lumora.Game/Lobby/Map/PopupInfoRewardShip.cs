/*
 * Fills the popup from the mode, aircraft and level passed to SetLayout, and closes it through the
 * hub.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Map;

/// <summary>Explains the aircraft that a level grants: which level, and on which difficulty.</summary>
public sealed class PopupInfoRewardShip : UIPopup
{
    public required Text txtDescription;
    public required Text txtNameShip;
    public required Text txtLvl;
    public required Image iconShip;

    public void OnClickBtnClose() => UIMainMenuController.Instance.ShowPopupInfoRewardShip(false, 0, 0, 0);

    /// <summary>
    /// The hub's ShowPopupInfoRewardShip takes aircraft, level, mode instead; all are ints, so
    /// swapped arguments still compile.
    /// </summary>
    public void SetLayout(int mode, int idAircraft, int lvl)
    {
        // Every mode except 0 and 1, even a negative one, gets the heroic text.
        txtDescription.Show(
            mode switch
            {
                0 => "lb_unlock_air",
                1 => "lb_unlock_air_1",
                _ => "lb_unlock_heroic",
            },
            lvl
        );
        txtLvl.Show("tit_level_", lvl);
        // The same id indexes the sprites and the player data, so it must be valid in both.
        iconShip.image = Manager.dataUI.spriteShipEnable[idAircraft];
        txtNameShip.Key = Manager.dataLevelPlayer.listPlayerData[idAircraft].name;
    }
}
