/*
 * Checks that the lobby's screens and its stack of close actions stay in step: a screen that is up
 * has one action, and the back key takes it off. Each test enters the lobby afresh, opens screens
 * through the hub, steps until they are shown, and then counts the stack. With the stack empty,
 * the main menu shows and the next back key brings up the dialog.
 */
using Lumora.Game.Hangar.Unlock;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Settings;

namespace Lumora.Game.Tests.Lobby;

public sealed class PanelProtocolTests : LobbyTest
{
    public PanelProtocolTests() => EnterLobby(reached: 3);

    [Fact]
    public void OpeningAgainWhileLoadingOrShownPushesNothingAndLoadsNothing()
    {
        Hub.OpenPanelChooseMap();
        // The first request is still loading here, so this covers the gap before the map exists;
        // the third call below covers the map already shown.
        Hub.OpenPanelChooseMap();
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Hub.OpenPanelChooseMap();
        // Leaves time for a surplus load or close action to turn up before the counts.
        Host.StepSeconds(0.5f);

        Assert.Single(CloseStack);
        Assert.Single(Stage.FindAll<Game.Lobby.Map.MapLoader>());
        Back();
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
    }

    [Fact]
    public void AScreenOpenedByItsPathTwiceHasOneCloseActionAndComesBackAsTheSameScreen()
    {
        OpenTwiceAndAgain<SettingPanel>(LobbyScreens.Settings);
        OpenTwiceAndAgain<UnlockSatellitePanel>(LobbyScreens.UnlockSatellite);

        // The settings were loaded under this path by the call above, so asking for them as
        // another type throws instead of returning null.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Hub.screens.Find<UnlockAEPanel>(LobbyScreens.Settings)
        );
        Assert.Contains("is a SettingPanel", error.Message);
    }

    // The settings load in the background under the waiting overlay; the unlock popup is made at once.
    private void OpenTwiceAndAgain<T>(string path)
        where T : UICanvas
    {
        Hub.screens.Show<T>(path, true);
        Hub.screens.Show<T>(path, true);
        Host.StepUntil(() => Hub.screens.Find<T>(path) is { isShow: true });
        Host.StepSeconds(0.5f);
        var screen = Hub.screens.Find<T>(path)!;
        Assert.Single(CloseStack);

        Back();
        Assert.False(screen.isShow);
        Assert.Empty(CloseStack);

        // The screen was only hidden, not destroyed, so no wait for loading is needed and the
        // instance kept above must come back.
        Hub.screens.Show<T>(path, true);
        Host.StepSeconds(0.5f);
        Assert.Same(screen, Hub.screens.Find<T>(path));
        Assert.Single(Stage.FindAll<T>());
        Assert.True(screen.isShow);
        Assert.Single(CloseStack);
        Back();
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
    }

    [Fact]
    public void TheBackKeyRemovesACloseActionThatHasNothingLeftToHide()
    {
        OpenMap();
        // The screen goes without its close path, as when its object is switched off from elsewhere.
        Hub.mapLoader!.Show(false);
        // Hiding the screen directly leaves its action behind, so the first back key only clears
        // that, and the second finds an empty stack and opens the dialog.
        Assert.Single(CloseStack);

        Back();
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
        Back();
        Assert.True(DialogBehaviour.Instance.isShow);
    }

    [Fact]
    public void AShortageAskedTwiceHasOneCloseAction()
    {
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Coin);
        // The second request reuses the open panel: its text changes to the later resource, but no
        // second close action is pushed.
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
        Host.StepSeconds(0.5f);
        Assert.Single(CloseStack);
        Assert.Contains("Diamonds", Host.TextOf("txtMessage"));

        // Diamonds are sold in the diamond store, so the panel offers that and its close.
        Host.Click("frame/btnClose");
        Host.StepSeconds(0.5f);
        Assert.Empty(CloseStack);
        Assert.False(Hub.notResourcesPanel.isShow);
    }
}
