using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

public sealed class LobbyNavigationTests : LobbyTest
{
    [Fact]
    public void EscapeLeadsFromThePreStartPanelStepByStepToTheExitDialog()
    {
        EnterLobby(reached: 3);
        Assert.True(Host.CanClick("btnPlay"));

        OpenMap();
        Assert.False(Hub.isShowingMainMenu);
        Assert.Empty(Host.AuditLayout());
        OpenLevel(2);
        Assert.Empty(Host.AuditLayout());
        Assert.Equal(2, User.currentLevelSelect);
        Assert.Equal(2, CloseStack.Count);

        Back();
        Assert.False(Hub.prestartGamePanel!.isShow);
        Assert.True(Hub.mapLoader!.isShow);
        Back();
        Assert.False(Hub.mapLoader.isShow);
        Assert.True(Hub.isShowingMainMenu);
        Assert.True(Host.CanClick("btnPlay"));
        Assert.Empty(CloseStack);

        Back();
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal(TypeContentPopup.Exit, DialogBehaviour.Instance.typeContentPopup);
        Back();
        Assert.False(DialogBehaviour.Instance.isShow);
        Assert.Empty(CloseStack);
    }
}
