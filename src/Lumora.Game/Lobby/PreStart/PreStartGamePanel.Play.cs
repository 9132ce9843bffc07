/*
 * Starts a campaign run for energy and sells the boosters for it. OnClickPlay turns away a player
 * short of energy; otherwise it asks for the game scene, takes the energy and settles the
 * tutorial. BuyBomb and BuyShield check the balance, take the price, add one item and call
 * ShowBoosters, which redraws the counts and swaps a buy button for its disabled look at the
 * limit.
 */
using System.Globalization;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.PreStart;

// Starting the run, and the boosters bought for it.
public sealed partial class PreStartGamePanel
{
    /// <summary>Spends the energy and loads the game scene; the run reads its level and difficulty from the profile.</summary>
    public void OnClickPlay()
    {
        // Cleared before the energy check, so an item id left from an earlier video start is not
        // carried into this run.
        User.idItemVideo = -1;
        int cost = EnergyCost;
        if (User.GetEnergy() < cost)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Energy);
            return;
        }

        User.currentGameModeSelect = GameMode.Campain;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        User.AddEnergy(-cost);
        LogPlay();
        Manager.posLevelMap = level;
        var tutorial = Manager.tutorialController;
        // The first Play also closes Go_Level_2; later presses find Click_Play done and save
        // neither step again.
        if (!tutorial.IsDone(StepTut.Click_Play))
        {
            tutorial.SaveStageTut(StepTut.Click_Play, StageTut.Done);
            tutorial.SaveStageTut(StepTut.Go_Level_2, StageTut.Done);
        }
        tutorial.isJustEndTutorial = false;
        tutorial.HideTutorial(true);
    }

    public void BuyBomb()
    {
        // GetData shows the price through the same helper, so the amount shown and the amount
        // taken agree.
        int price = Helper.GetPricePowup(Manager.dataPlayer.priceBomb);
        if (User.GetDiamond() < price)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        User.AddDiamond(-price, "bomb");
        User.AddBomb(1);
        ShowBoosters();
    }

    public void BuyShield()
    {
        int price = Helper.GetPricePowup(Manager.dataPlayer.priceShield);
        if (User.GetCoin() < price)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Coin);
            return;
        }
        User.AddCoin(-price, "shield");
        User.AddShield(1);
        ShowBoosters();
    }

    /// <summary>The boosters held, and the buy buttons while there is room for more.</summary>
    private void ShowBoosters()
    {
        int bombs = User.GetBomb();
        txtNumBomb.Value = ElementGift.Quantity(bombs);
        // Capped for this text only: 3 bombs with a limit of 1 read 1/1 here and x3 in txtNumBomb.
        txtBomb.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(bombs, maxBomb)}/{maxBomb}");
        btnBuyBomb.Node.SetActive(bombs < maxBomb);
        gBuyBombDisable.SetActive(bombs >= maxBomb);

        int shields = User.GetShield();
        txtNumShield.Value = ElementGift.Quantity(shields);
        txtShield.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(shields, maxShield)}/{maxShield}");
        btnShield.Node.SetActive(shields < maxShield);
        gBuyShieldDisable.SetActive(shields >= maxShield);
    }
}
