using Lumora.Game.Lobby.OnlineReward;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// The online rewards, opened from the home page: a step is claimable from its minute exactly, pays once, and the
/// day starts again when the popup closes a whole day after the day began, or at the lobby's first start of a day.
/// </summary>
public sealed class OnlineRewardTests : LobbyTest
{
    public OnlineRewardTests() => EnterLobby(reached: 3);

    private static OnlineRewardPanel Panel => Hub.onlineRewardPanel!;

    private void Open()
    {
        Host.Click(Hub.onlineRewardButton);
        Host.StepSeconds(0.5f);
        Assert.True(Panel.isShow);
    }

    [Fact]
    public void AStepOpensAtItsMinuteExactlyPaysOnceAndTheTimeStopsOnceAllArePaid()
    {
        Manager.timeOnlineInGame = 5 * 60 - 1;
        Open();
        var nuts = Panel.listElementOnlineReward[0];
        Assert.Equal(
            ["00:05:00", "00:10:00"],
            Panel.listElementOnlineReward.Take(2).Select(cell => cell.txtTime.Value)
        );
        Assert.False(nuts.btnClaim.Node.ActiveSelf);
        AssertLaidOutInBothLanguages();

        Host.StepSeconds(1.2f);
        Assert.True(nuts.btnClaim.Node.ActiveSelf);
        int before = User.GetNut();
        Host.Click(nuts.btnClaim);
        Host.StepSeconds(0.3f);
        Assert.Equal(before + 15, User.GetNut());
        Assert.False(nuts.btnClaim.Node.ActiveSelf);
        Assert.True(nuts.objTick.ActiveSelf);
        nuts.OnClickBtnClaim();
        Assert.Equal(before + 15, User.GetNut());

        // The rest, an hour on: the last claim and a close stop the clock.
        Manager.timeOnlineInGame = 3600;
        Host.StepSeconds(1.2f);
        int diamonds = User.GetDiamond();
        foreach (var cell in Panel.listElementOnlineReward.Skip(1))
            Host.Click(cell.btnClaim);
        Assert.Equal(diamonds + 50, User.GetDiamond());
        Host.Click(Panel.btnClose);
        Host.StepSeconds(0.5f);
        Assert.False(Panel.isShow);
        Assert.True(Manager.isClaimedAllReward);
        float stopped = Manager.timeOnlineInGame;
        Host.StepSeconds(2);
        Assert.Equal(stopped, Manager.timeOnlineInGame);

        // The claims hold across a restart on the same day.
        Restart();
        WaitForLobby();
        Assert.True(Manager.isClaimedAllReward);
    }

    [Fact]
    public void AWaitingRewardSlidesItsButtonBesidePlayOnceAVisitAndItsClickSendsItBack()
    {
        var home = Hub.topUIMenuPanel;
        var button = Hub.onlineRewardButton.Node;
        var column = home.animPanelLeft.Node;
        var gear = column.Find("btnDevices")!;
        Assert.Equal(0, button.SiblingIndex);
        Assert.True(button.Position.Y > gear.Position.Y);

        // Half a second short of the first reward's five minutes raises nothing; the minute itself does.
        Manager.timeOnlineInGame = 5 * 60 - 1.5f;
        Host.StepSeconds(1.05f);
        Assert.False(home.objNotiOnlineReward.ActiveSelf);
        Host.StepUntil(() => home.objNotiOnlineReward.ActiveSelf, 2);
        Assert.True(Manager.timeOnlineInGame >= 5 * 60);
        Assert.Equal(column.Children.Count - 1, button.SiblingIndex);
        // It slides down the column rather than jumping, and comes to rest at its foot, below the equipment.
        Assert.True(button.Position.Y > gear.Position.Y);
        Host.StepSeconds(0.5f);
        Assert.True(button.Position.Y < gear.Position.Y);
        Assert.True(Host.CanClick(button));
        Assert.Empty(Host.AuditLayout());

        Open();
        Assert.False(home.objNotiOnlineReward.ActiveSelf);
        Back();
        Host.StepSeconds(2);
        Assert.Equal(0, button.SiblingIndex);
        Assert.True(button.Position.Y > gear.Position.Y);
        Assert.False(home.objNotiOnlineReward.ActiveSelf);

        // The reward still waits: the next visit raises the badge again, at once.
        Restart();
        WaitForLobby();
        Assert.True(Hub.topUIMenuPanel.objNotiOnlineReward.ActiveSelf);
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void ClosingADayAfterTheDayBeganStartsTheRewardsAgain(int hours, bool isNewDay)
    {
        Manager.ResetOnlineReward(Clock.Now.AddHours(-hours));
        SaveData.SaveClaimedOnlineReward(0, true);
        Manager.timeOnlineInGame = 3600;
        Open();
        Back();
        Assert.Equal(!isNewDay, SaveData.GetClaimedOnlineReward(0));
        float expected = isNewDay ? 0 : 3600;
        Assert.InRange(Manager.timeOnlineInGame, expected, expected + 3);
    }

    [Fact]
    public void TheLobbysFirstStartOfACalendarDayStartsTheRewardsAgain()
    {
        SaveData.SaveClaimedOnlineReward(3, true);
        Manager.timeOnlineInGame = 900;
        AwayFor(TimeSpan.FromHours(13).TotalSeconds);
        Assert.Equal(900, SaveData.GetTimeOnlineInDay(), 1);
        Restart();
        WaitForLobby();
        Assert.False(SaveData.GetClaimedOnlineReward(3));
        Assert.InRange(Manager.timeOnlineInGame, 0, 5);
    }
}
