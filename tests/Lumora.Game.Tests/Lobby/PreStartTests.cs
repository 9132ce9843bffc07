/*
 * Plays through the panel that stands between the map and a flight: the choice of difficulty, the
 * rewards shown, the price of a start, buying bombs and the video that grants an item. Each test
 * enters the lobby with level 3 reached, sets the saved values it needs, and only then opens the
 * map and a level, since the panel takes its proposal and its timer from them as it opens.
 * Successful starts are followed until the game scene is loaded.
 */
using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Tests.Lobby;

public sealed class PreStartTests : LobbyTest
{
    /// <summary>
    /// Null until the hub has made the panel, so read it only after a level has been opened.
    /// </summary>
    private static PreStartGamePanel Panel => Hub.prestartGamePanel!;

    [Fact]
    public void ALevelWithoutStarsOffersEasyAndALockedDifficultyCannotBeStarted()
    {
        EnterLobby(reached: 3);
        OpenMap();
        OpenLevel(3);
        Assert.Equal(TypeMode.Easy, Panel.modeSelect);
        Assert.Equal(
            [true, false, false],
            new[] { "btn1Star", "btn2Star", "btn3Star" }.Select(mode => Host.IsShown($"{mode}/chosen"))
        );
        Assert.False(Host.IsShown("btn2Star/chosenOff") || Host.IsShown("btn3Star/chosenOff"));
        Assert.True(Host.CanClick("btnPlay"));

        Host.Click("btn2Star");
        Host.Step();
        Assert.False(Host.CanClick("btnPlay"));
        Assert.False(Host.CanClick("btnPlayWithItem"));
        Assert.True(Host.IsShown("txtUnlockMode"));
        // Looking at a locked difficulty moves the panel's mark but not the player's stored mode,
        // which stays at the last one that can be played.
        Assert.Equal(TypeMode.Easy, User.currentModeSelect);

        Host.Click("btn1Star");
        Host.Step();
        Assert.True(Host.CanClick("btnPlay"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void WhatAWinPaysFillsItsAreaInOneRow(int level)
    {
        EnterLobby(reached: 3);
        OpenMap();
        OpenLevel(level);
        var box = Host.Widget("rewards").Require<Box>().WorldArea;
        var title = Host.Widget("rewards/title").Require<Box>().WorldArea;
        var cells = Panel
            .listGift.Where(cell => cell.Node.ActiveInHierarchy)
            .Select(cell => cell.Node.Require<Box>().WorldArea)
            .ToList();
        Assert.True(cells.Count >= 4, $"{cells.Count} rewards shown");
        // A cell equals its intersection with the box only if it lies wholly inside it.
        Assert.All(cells, cell => Assert.Equal(cell, cell.Intersection(box)));
        Assert.All(cells, cell => Assert.False(cell.Overlaps(title)));
        // Centres are rounded to two decimals so that float noise doesn't count as a second row.
        Assert.Single(cells.Select(cell => MathF.Round(cell.Center.Y, 2)).Distinct());
        // No empty band in the area: the row sits close under the title and close above the area's foot.
        Assert.True(title.Min.Y - cells[0].Max.Y < cells[0].Height / 2, "a band lies empty under the title");
        Assert.True(cells[0].Min.Y - box.Min.Y < cells[0].Height / 2, "a band lies empty under the rewards");
    }

    [Fact]
    public void AStarredLevelProposesTheNextDifficulty()
    {
        EnterLobby(reached: 3);
        // Level 1 already has its star from entering with level 3 reached; saving mode 1 opens
        // Normal as well, and the panel proposes it.
        SaveData.SaveMode(1, 1);
        OpenMap();
        OpenLevel(1);
        Assert.Equal(TypeMode.Normal, Panel.modeSelect);
        Assert.Equal(TypeMode.Normal, User.currentModeSelect);
        Assert.True(Host.CanClick("btnPlay"));
        Host.Click("btn3Star");
        Host.Step();
        Assert.False(Host.CanClick("btnPlay"));
    }

    [Fact]
    public void StarsWithoutTheOpenedDifficultyProposeOnlyWhatIsOpen()
    {
        EnterLobby(reached: 3);
        // The star stays but mode 0 opens Easy alone, so a star by itself must not lead to Normal.
        SaveData.SaveMode(1, 0);
        OpenMap();
        OpenLevel(1);

        Assert.Equal(TypeMode.Easy, Panel.modeSelect);
        Assert.Equal(TypeMode.Easy, User.currentModeSelect);
        Assert.True(Host.IsShown("btn1Star/chosen"));
        Assert.True(Host.CanClick("btnPlay"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void PlaySpendsTheZonesEnergyOrShowsTheShortage(int energy, bool plays)
    {
        EnterLobby(reached: 3);
        SaveData.SaveEnergy(energy);
        // Energy has to count as not full, so that the saved amount decides: a start costs 3, so 3
        // leaves 0 and 2 is refused with nothing taken.
        User.isMaxEnergy = false;
        OpenMap();
        OpenLevel(1);

        Host.Click("btnPlay");

        Assert.Equal(plays ? 0 : energy, User.GetEnergy());
        Assert.Equal(!plays, Hub.notResourcesPanel.isShow);
        if (!plays)
            return;
        Assert.Equal(GameMode.Campain, User.currentGameModeSelect);
        Assert.Equal(1, User.currentLevelSelect);
        Assert.Equal(1, Manager.posLevelMap);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game);
    }

    [Fact]
    public void ABombCostsDiamondsUntilTheMostThatCanBeHeld()
    {
        EnterLobby(reached: 3);
        int price = Helper.GetPricePowup(Manager.dataPlayer.priceBomb);
        // Leaves the player one diamond short whatever was held before: with a price of 50 and 10
        // in hand, 39 are added to make 49.
        User.AddDiamond(price - User.GetDiamond() - 1, "test");
        User.AddBomb(-User.GetBomb());
        OpenMap();
        OpenLevel(2);

        Host.Click("bomb/buy");
        Host.StepSeconds(0.5f);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal(0, User.GetBomb());
        // Closes the shortage panel, which would otherwise lie over the buy button.
        Back();

        User.AddDiamond(1, "test");
        Host.Click("bomb/buy");
        Host.Step();
        // With the missing diamond added the purchase takes exactly everything, and one bomb fills
        // the limit of 1/1, so the buy button goes.
        Assert.Equal((0, 1), (User.GetDiamond(), User.GetBomb()));
        Assert.False(Host.IsShown("bomb/buy"));
        Assert.Equal("1/1", Host.TextOf("bomb/held"));
    }

    [Fact]
    public void AWatchedVideoSpendsTheEnergyDrawsAnItemAndHoldsTheBackKeyUntilTakeOff()
    {
        EnterLobby(reached: 3);
        OpenMap();
        OpenLevel(1);
        int energy = User.GetEnergy();

        Host.Click("btnPlayWithItem");
        Host.StepUntil(() => Panel.uiPlayWithItem.Node.ActiveSelf, timeoutSeconds: 60);
        Assert.Equal(energy - 3, User.GetEnergy());
        Assert.False(Host.IsShown("btnPlayWithItem"));
        Assert.True(Manager.isNoBack);
        // The back key must do nothing while isNoBack is set: the energy is already spent, and
        // take-off is the way on.
        Back();
        Assert.True(Host.IsShown("btnTakeOff"));

        Host.Click("btnTakeOff");
        Assert.False(Manager.isNoBack);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game);
    }

    [Fact]
    public void TheVideoComesBackWhenItsPeriodHasRunWhileThePanelStaysOpen()
    {
        EnterLobby(reached: 3);
        SaveData.SaveTimeResetVideoPlayWithItem(SavedTime.Write(Clock.Now.AddSeconds(-1000)));
        // The panel reads the period's rest from the clock as it opens, and counts it down while it stays open.
        Host.WallClock.Advance(TimeSpan.FromSeconds(780));
        OpenMap();
        OpenLevel(1);
        Assert.False(Host.IsShown("btnPlayWithItem"));

        Host.StepSeconds(10);
        Assert.False(Host.IsShown("btnPlayWithItem"));
        Host.StepSeconds(20);
        Assert.True(Host.CanClick("btnPlayWithItem"));
    }
}
