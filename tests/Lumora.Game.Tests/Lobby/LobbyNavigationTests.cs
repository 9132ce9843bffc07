/*
 * Moves through the lobby as a player does, by clicks and Escape, and checks which screen is up
 * after each step. Screens that open put a close action on CloseStack, and Back runs the top one,
 * so the stack's count tells how many screens are open. The last cases enter the lobby from a run
 * and on a new day, where saved or static state set beforehand decides what the lobby does.
 */
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tabs;

namespace Lumora.Game.Tests.Lobby;

public sealed class LobbyNavigationTests : LobbyTest
{
    [Fact]
    public void EscapeLeadsFromThePreStartPanelStepByStepToTheExitDialog()
    {
        EnterLobby(reached: 3);
        Assert.True(Host.CanClick("btnPlay"));
        Assert.Equal(240, Host.Widget("tabHome").Require<Box>().Width);
        Assert.Equal(2, Hub.tabViewController.currentIndexChooser);

        OpenMap();
        Assert.False(Hub.isShowingMainMenu);
        Assert.Empty(Host.AuditLayout());
        OpenLevel(2);
        Assert.Empty(Host.AuditLayout());
        Assert.Equal(2, User.currentLevelSelect);
        // One entry for the map and one for the pre-start panel above it; Escape takes them off in
        // reverse order.
        Assert.Equal(2, CloseStack.Count);

        Back();
        Assert.False(Hub.prestartGamePanel!.isShow);
        Assert.True(Hub.mapLoader!.isShow);
        Back();
        Assert.False(Hub.mapLoader.isShow);
        Assert.True(Hub.isShowingMainMenu);
        Assert.True(Host.CanClick("btnPlay"));
        Assert.Empty(CloseStack);

        // With nothing left to close, Escape asks whether to leave the game; a second press puts
        // that question away.
        Back();
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal(TypeContentPopup.Exit, DialogBehaviour.Instance.typeContentPopup);
        Back();
        Assert.False(DialogBehaviour.Instance.isShow);
        Assert.Empty(CloseStack);
    }

    /// <summary>The bar lights the tab of the page in view, and only that one, as the player moves between pages.</summary>
    [Fact]
    public void OnlyTheTabOfThePageInViewIsLit()
    {
        EnterLobby(reached: 3);
        string[] tabs = ["tabEvents", "tabShop", "tabQuests", "tabHome"];
        foreach (string chosen in tabs)
        {
            Host.Click("tabs/" + chosen);
            Host.StepSeconds(0.6f);
            foreach (string tab in tabs)
            {
                var element = Host.Widget(tab).Require<TabViewButtonElement>();
                // A tab has two plates, and its image must be the one that fits its state. This
                // checks the three unlit tabs after each click too.
                var plate = tab == chosen ? element.chosenPlate : element.restingPlate;
                Assert.NotNull(plate);
                Assert.Same(plate, element.Node.Require<Image>().image);
            }
        }
    }

    /// <summary>Each tile of the shop page names its own shop, in every language.</summary>
    [Fact]
    public void TheShopPagesTilesHaveTitlesOfTheirOwn()
    {
        EnterLobby(reached: 3);
        Host.Click("tabs/tabShop");
        Host.StepSeconds(0.6f);
        var entries = Host.Widget("entries").Children;
        foreach (var language in new[] { "en", "es" })
        {
            // The page stays open while the language changes, so the step lets its labels take the
            // new texts.
            Texts.Language = language;
            Host.Step();
            // Upper case makes titles that differ only in case count as the same.
            var titles = entries
                .Select(entry => entry.Find("label")!.Require<Text>().Value.ToUpperInvariant())
                .ToList();
            Assert.Equal(6, titles.Count);
            Assert.Equal(titles.Count, titles.Distinct().Count());
        }
        Texts.Language = "en";
    }

    [Theory]
    [InlineData(TypeModeLobby.ChooseLevel, false)]
    [InlineData(TypeModeLobby.ChooseMode, true)]
    public void BackFromARunTheLobbyLandsWhereTheRunAsked(TypeModeLobby landing, bool onPreStart)
    {
        EnterLobby(reached: 3);
        User.currentLevelSelect = 2;
        Manager.typeModeLobby = landing;

        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        // The old lobby is still the current scene right after the request, and WaitForLobby would
        // accept it. Seeing the loading scene first makes sure that the next lobby is the new one.
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Loading);
        WaitForLobby();
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Host.StepSeconds(0.5f);

        Assert.Equal(onPreStart, Hub.prestartGamePanel is { isShow: true });
        Assert.Equal(onPreStart ? 2 : 1, CloseStack.Count);
        Assert.Null(Hub.gLoading);
        // The count is read again after each Back. From 2 the checks are 0 < 3, 1 < 2 and 2 < 1,
        // so two presses close two screens and no further one raises the exit dialog.
        for (int step = 0; step < CloseStack.Count + 1; step++)
            Back();
        Assert.True(Hub.isShowingMainMenu);
    }

    [Fact]
    public void ANewDayAfterTheTutorialRunsTheDailyResetsOnce()
    {
        RestartAtLevel(3);
        Manager.tutorialController.SaveStageTut(StepTut.UpgradeAE, StageTut.Done);
        // Uses up all six counters, so that the 5 found later can only come from the reset.
        for (int kind = 0; kind < 6; kind++)
            SaveData.SetNumberWatchVideo(kind, 0);
        SaveData.SetDayStarterPack(4);
        SaveData.SaveTimeLogin("");
        Restart();
        WaitForLobby();

        Assert.All(Enumerable.Range(0, 6), kind => Assert.Equal(5, SaveData.GetNumberWatchVideo(kind)));
        Assert.Equal(5, SaveData.GetDayStarterPack());
        // Only the first ten characters are compared; what follows them may differ between the
        // login and this check.
        Assert.Equal(SavedTime.Write(Clock.Now).Remove(10), SaveData.GetTimeLogin().Remove(10));

        Restart();
        WaitForLobby();
        // A second run of the resets on the same day would have moved the starter pack's day on
        // from 5 to 6.
        Assert.Equal(5, SaveData.GetDayStarterPack());
    }
}
