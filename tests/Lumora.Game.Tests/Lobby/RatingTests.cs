/*
 * Checks how the lobby asks for a rating and what each answer leaves behind. Each test starts with
 * ReturnAfterAWin, which saves an earlier answer, launches the game again with a store address and
 * requests the prompt before the lobby is up. The test then clicks or goes back, and reads the
 * outcome from the saved answer, the close events counted in closedEvents, the close stack and the
 * logged browser.
 */
using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Rating;
using Lumora.Game.Tests.Data;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Lobby;

public sealed class RatingTests : LobbyTest
{
    private const string StorePage = "https://store.example.com/lumora";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero for every theory
    /// row.
    /// </summary>
    private int closedEvents;

    private static RateGamePanel Prompt => Hub.rateGamePanel!;

    private static int Answer => Saves.Preferences.GetInt(Helper.RateGame);

    /// <summary>Comes back to the lobby with a rating asked for, having answered before as <paramref name="answer"/>.</summary>
    private void ReturnAfterAWin(int answer)
    {
        EnterLobby(reached: 8);
        Saves.Preferences.SetInt(Helper.RateGame, answer);
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.LinkStorePage.Key] = StorePage;
        // The values go in after the restart and before the init call below, so that this launch
        // knows the store address.
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
        // The request has to stand before the lobby opens, because the prompt comes up on entering
        // it.
        Manager.isShowRateGame = true;
        WaitForLobby();
        EventManager.Instance.AddListener<EventCloseRateGame>(_ => closedEvents++);
    }

    [Fact]
    public void ConfirmIsLockedUntilAStarAndLightsTheStarsUpToIt()
    {
        ReturnAfterAWin(0);
        Assert.True(Prompt.isShow);
        Assert.False(Manager.isShowRateGame);
        Assert.False(Host.CanClick(Prompt.btnConfirm.Node) && Prompt.btnConfirm.Interactable);

        Host.Click(Prompt.listBtnRate[2]);
        Assert.Equal(
            [true, true, true, false, false],
            Prompt.listBtnRate.Select(star => star.Node.Require<Image>().image == Prompt.sprStar)
        );
        Host.Click(Prompt.listBtnRate[0]);
        Assert.Equal(
            [true, false, false, false, false],
            Prompt.listBtnRate.Select(star => star.Node.Require<Image>().image == Prompt.sprStar)
        );
        Assert.True(Prompt.btnConfirm.Interactable);
    }

    /// <summary>
    /// The star is a zero-based index: 3 is the fourth star, which must open nothing, and 4 is the
    /// fifth.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void ARatingEndsTheAskingAndOnlyFiveStarsOpenTheStore(int star, bool opensStore)
    {
        ReturnAfterAWin(0);
        Host.Click(Prompt.listBtnRate[star]);
        Host.Click(Prompt.btnConfirm);
        Host.StepSeconds(0.5f);

        Assert.Equal(RateGamePanel.NeverAgain, Answer);
        Assert.False(Prompt.isShow);
        Assert.True(DialogBehaviour.Instance.isShow);
        var browser = (LoggedBrowser)Host.App.FindService<Game.Online.Platform.IBrowser>()!;
        Assert.Equal(opensStore ? [new Uri(StorePage)] : [], browser.Opened);
    }

    /// <summary>
    /// The later button raises two close events and the back key one. From 0 the button therefore
    /// gives 2 and the back key 1; from 1 the button's two events still end at 2, not 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, 2)]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, true, 2, 2)]
    public void ARefusalCountsAndNeverMovesPastNeverAgain(int before, bool byButton, int after, int events)
    {
        ReturnAfterAWin(before);
        if (byButton)
            Host.Click(Prompt.btnLater);
        else
            Back();
        Host.StepSeconds(0.5f);

        Assert.Equal(after, Answer);
        Assert.Equal(events, closedEvents);
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
    }

    [Fact]
    public void NeverAgainKeepsThePromptAwayAndTheRequestSet()
    {
        ReturnAfterAWin(RateGamePanel.NeverAgain);
        Assert.Null(Hub.rateGamePanel);
        Assert.True(Manager.isShowRateGame);
    }
}
