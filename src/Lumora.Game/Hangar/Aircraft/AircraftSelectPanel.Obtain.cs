using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Aircraft;

// What a locked aircraft offers besides the level map: a try-out run, the store pack that holds it, and for the two
// aircraft that are won outside the campaign the way to where they are won.
public sealed partial class AircraftSelectPanel
{
    /// <summary>A try-out run with the browsed aircraft, shown while it is not owned.</summary>
    public required Button btnTryShip;

    /// <summary>Opens the store pack that holds the browsed locked aircraft; it covers the diamond row.</summary>
    public required Button btnBuyNow;

    /// <summary>Shown exactly while the buy-now button is not.</summary>
    public required Node gFreeGear;

    /// <summary>The pack that holds the browsed aircraft, or <see cref="Helper.NoPack"/>.</summary>
    public IdPackIap idPackShip { get; private set; }

    /// <summary>Leads a locked aircraft that is won outside the campaign to where it is won, with its label and icon.</summary>
    public required Button btnPvpShop;
    public required Text txtPvpShop;
    public required Image imgPvpShop;
    public required Picture sprPvpChest;
    public required Picture sprPvpShop;
    public required Picture sprPvpShopLocked;

    /// <summary>The PH90 is sold for medals in the PvP shop, the Dragonfly won from the Ace Chest's cards.</summary>
    private static bool IsWonOutsideTheCampaign(int idShip) =>
        idShip is (int)TypeAircraft.PH90 or (int)TypeAircraft.Dragonfly;

    public void OnClickBtnTryShip()
    {
        User.SavePlayerTrial((TypeAircraft)BrowsedId);
        User.currentGameModeSelect = GameMode.TryShip;
        User.currentLevelSelect = 1;
        User.currentModeSelect = 0;
        Manager.typeModeLobby = TypeModeLobby.None;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void BuyNow()
    {
        if (Manager.listPack.TryGetValue(idPackShip, out int row))
            UIMainMenuController.Instance.ShowPack(row);
    }

    /// <summary>
    /// The PH90 leads to the PvP shop once PvP is open and to the level map before; the Dragonfly to the chests. The
    /// hangar makes way for the map as the unlock button's does.
    /// </summary>
    public void OnClickBtnPvpShop()
    {
        var hub = UIMainMenuController.Instance;
        switch ((TypeAircraft)BrowsedId)
        {
            case TypeAircraft.PH90 when Helper.CheckConditionLvlReached():
                hub.OpenPanelShopPvP();
                break;
            case TypeAircraft.PH90:
                OnClickUnlock();
                break;
            case TypeAircraft.Dragonfly:
                hub.OpenPanelChest();
                break;
        }
    }

    /// <summary>The try-out run and the skin: a locked aircraft may be tried, an owned one may get its skin.</summary>
    private void SetTryAndSkin(int idShip, bool isOwned)
    {
        btnTryShip.Node.SetActive(!isOwned && IngameData.CanFly((TypeAircraft)idShip));
        SetSkinButton(idShip, isOwned);
    }

    /// <summary>A locked aircraft that a pack holds offers the pack where its diamond upgrade would be.</summary>
    private void SetBuyNow(int idShip, bool isOwned)
    {
        idPackShip = isOwned ? Helper.NoPack : Helper.GetIdPackBuyIdShip(idShip);
        bool isSold = idPackShip != Helper.NoPack && Manager.listPack.ContainsKey(idPackShip);
        btnBuyNow.Node.SetActive(isSold);
        if (!isOwned)
            objLockUpgradeDiamond?.SetActive(!isSold);
    }

    private void SetPvpShop(int idShip, bool isOwned)
    {
        bool isShown = !isOwned && IsWonOutsideTheCampaign(idShip);
        btnPvpShop.Node.SetActive(isShown);
        if (!IsWonOutsideTheCampaign(idShip))
            return;
        btnUnlock.Node.SetActive(false);
        if (idShip == (int)TypeAircraft.Dragonfly)
        {
            txtPvpShop.Key = "btn_chest";
            imgPvpShop.image = sprPvpChest;
        }
        else if (Helper.CheckConditionLvlReached())
        {
            txtPvpShop.Key = "btn_shop";
            imgPvpShop.image = sprPvpShop;
        }
        else
        {
            // The level follows the label rather than standing in it; the panel writes it again as the language changes.
            txtPvpShop.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                Texts.Get("lb_unlock_lvl"),
                Manager.dataPlayer.lvlUnlockShipPvP
            );
            imgPvpShop.image = sprPvpShopLocked;
        }
    }

    private void OnLanguageChanged() => SetInfoShip(BrowsedId);
}
