using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tutorial;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Aircraft;

// Raising the browsed aircraft's level: one level for coins and gear, or five at once for diamonds. Every resource
// is tested before anything is spent, so an upgrade is never half paid.
public sealed partial class AircraftSelectPanel
{
    private const int LevelsPerDiamondUpgrade = 5;

    public override void OnClickBtnUpgrade()
    {
        int level = currentLevel;
        bool isShortOfGear = User.GetMaterialGear() < Helper.GetMaterialUpgrade(level);
        bool isShortOfCoins = User.GetCoin() < Helper.GetPriceUpgrade(level, BrowsedId);
        if (isShortOfGear || isShortOfCoins)
        {
            // Gear is tested first: a player short of both is shown the gear.
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(
                true,
                isShortOfGear ? TypeNotEnough.Gear : TypeNotEnough.Coin
            );
            Manager.tutorialController.DoneAllTutorial();
            return;
        }
        UpgradeSuccessed(BrowsedId, level, true);
        SaveTutorialDone();
        // The aircraft's lesson leads on to the wing guns, by way of the home page.
        var tutorial = Manager.tutorialController;
        if (tutorial.IsRunTut(StepTut.Go_MainAE))
            LobbyTutorial.Circle(UIMainMenuController.Instance.aircraftController.btnBack);
        else
            tutorial.DoneAllTutorial();
    }

    public override void OnClickBtnUpgradeDiamond()
    {
        if (User.GetDiamond() < Helper.GetDiamondUpgrade(currentLevel, BrowsedId))
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        UpgradeSuccessed(BrowsedId, currentLevel, false);
        SaveTutorialDone();
    }

    /// <summary>Charges exactly the price that the panel shows for <paramref name="currentLvl"/>, then saves the level.</summary>
    public override void UpgradeSuccessed(int idShip, int currentLvl, bool isUpgradeCoin)
    {
        if (isUpgradeCoin)
        {
            int coins = Helper.GetPriceUpgrade(currentLvl, idShip);
            int gear = Helper.GetMaterialUpgrade(currentLvl);
            SaveData.SetCurrentLevelUpgradeShip(idShip, currentLvl + 1);
            User.AddCoin(-coins, Analytics.UP_AIRCRAFT);
            User.AddMaterialGear(-gear);
        }
        else
        {
            int diamonds = Helper.GetDiamondUpgrade(currentLvl, idShip);
            int level = Math.Min(currentLvl + LevelsPerDiamondUpgrade, Helper.GetMaxLevelShip(idShip));
            SaveData.SetCurrentLevelUpgradeShip(idShip, level);
            User.AddDiamond(-diamonds, Analytics.UP_AIRCRAFT);
        }
        User.UpdateDailyQuest(TypeDailyQuest.Upgrade, 1);
        SetInfoShip(idShip);
        UIMainMenuController.Instance.listShipsMainMenu[idShip].SetShipUpgrade();
        SpawnFXUpgrade();
        base.UpgradeSuccessed(idShip, currentLvl, isUpgradeCoin);
        // A higher level may have reached a step of the growth pack.
        UIMainMenuController.Instance.topUIMenuPanel.growthPackSale.CheckNoti();
    }

    /// <summary>Owned, below its cap, and both the coins and the gear of the next level are there.</summary>
    public override bool IsEnoughConditionUpgrade(int index) =>
        listShips[index].IsUnlocked()
        && currentLevel < Helper.GetMaxLevelShip(index)
        && User.GetCoin() >= Helper.GetPriceUpgrade(currentLevel, index)
        && User.GetMaterialGear() >= Helper.GetMaterialUpgrade(currentLevel);

    /// <summary>A locked aircraft shows neither upgrade button: its covers lie over them.</summary>
    public override void LockUpgrade(bool isLock)
    {
        base.LockUpgrade(isLock);
        btnUpgrade.Node.SetActive(!isLock);
    }

    /// <summary>At the cap the upgrade buttons give way to the maximum badges.</summary>
    public override void SetUpgradeMax(bool isMax, int idShip)
    {
        bool isOwned = listShips[idShip].IsUnlocked();
        SetEvolve(isMax, idShip);
        btnUpgrade.Node.SetActive(isOwned && !isMax);
        // The pack of a locked aircraft takes the diamond row, and the gear offer gives way to it.
        bool isBuyNow = btnBuyNow.Node.ActiveSelf;
        btnUpgradeDiamonds?.Node.SetActive(!isBuyNow && !isMax);
        gFreeGear.SetActive(!isBuyNow);
        if (isMax)
            ShowMaterialMax();
    }

    /// <summary>The first aircraft's lesson is its upgrade.</summary>
    private void CheckTut()
    {
        if (isShow && Manager.tutorialController.IsRunTut(StepTut.Upgrade_Aircraft))
            LobbyTutorial.Circle(btnUpgrade);
    }

    private static void SaveTutorialDone()
    {
        var tutorial = Manager.tutorialController;
        tutorial.SaveStageTut(StepTut.Go_MainAircraft, StageTut.Done);
        tutorial.SaveStageTut(StepTut.Upgrade_Aircraft, StageTut.Done);
    }
}
