using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Lobby;

public sealed class EnergyTests : LobbyTest
{
    private static UITopMainMenu Bar => Hub.uiTopMainMenu;

    private DateTime Now => Host.WallClock.Now;

    /// <summary>Launches again with some energy, last stamped at a time, and waits for the lobby.</summary>
    private void StartLobbyWith(int energy, DateTime stamp, IRemoteValues? remote = null)
    {
        Host.Restart();
        if (remote is not null)
        {
            Host.App.Provide(remote);
            TarvekRemoteConfig.RemoteConfigFirebaseInit();
        }
        SaveData.SaveEnergy(energy);
        SaveData.SaveTimeEnergy(SavedTime.Write(stamp));
        GameManager.Instance.Init();
        User.isMaxEnergy = false;
        WaitForLobby();
    }

    /// <summary>Saved times keep whole seconds, so the measurements start on one.</summary>
    private void OnWholeSecond() =>
        Host.WallClock.Now = new DateTime(Now.Ticks - Now.Ticks % TimeSpan.TicksPerSecond).AddSeconds(1);

    [Theory]
    [InlineData(90, 93)]
    [InlineData(98, 100)]
    public void TheTimeAwayPaysItsWholePeriodsAndTheRestBecomesTheCountdown(int energy, int after)
    {
        EnterLobby(reached: 3);
        OnWholeSecond();
        var left = Now;
        StartLobbyWith(energy, left.AddSeconds(-600));

        // The lobby opens a few seconds after the player came back: a little more of the period has passed.
        float late = (float)(Now - left).TotalSeconds;
        Assert.Equal(after, User.GetEnergy());
        Assert.Equal(120 - late, Bar.tmpTimeCountDownEnergy, 1f);
        var stamp = SavedTime.Read(SaveData.GetTimeEnergy())!.Value;
        Assert.InRange((left.AddSeconds(-60) - stamp).TotalSeconds, 0, 1);
        Assert.Equal(after == 100, Bar.txtTime.Key.Key == "lb_max");
    }

    [Fact]
    public void TheOfflineGainIsMeasuredInTheConfiguredPeriod()
    {
        EnterLobby(reached: 3);
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values["time_count_down_energy"] = "100";

        StartLobbyWith(50, Now.AddSeconds(-600), remote);

        // Six periods of 100 s, where the built-in 180 s would have paid three.
        Assert.Equal(56, User.GetEnergy());
        Assert.Equal(100, Bar.timeCountDownEnergy);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("-1e30")]
    [InlineData("NaN")]
    [InlineData("soon")]
    public void APeriodOutsideItsRangeIsReportedAndTheBuiltInOneGrowsTheEnergy(string period)
    {
        EnterLobby(reached: 3);
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values["time_count_down_energy"] = period;

        StartLobbyWith(50, Now.AddSeconds(-600), remote);

        // The built-in 180 s pay three periods for ten minutes away, and then one point each 180 s, no faster.
        Assert.Equal((180, 53), (Bar.timeCountDownEnergy, User.GetEnergy()));
        Host.StepSeconds(100);
        Assert.Equal(53, User.GetEnergy());
        Host.StepSeconds(100);
        Assert.Equal(54, User.GetEnergy());
        var warning = Assert.Single(Warnings, warning => warning.Contains("time_count_down_energy"));
        Assert.Contains($"\"{period}\" is not a number from 1 to 86400", warning);
    }

    [Theory]
    [InlineData(150, 91, 130)]
    [InlineData(10, 90, 90)]
    [InlineData(300, 92, 160)]
    public void APauseKeepsThePartOfThePeriodAlreadyGrown(int secondsAway, int after, float left)
    {
        EnterLobby(reached: 3);
        OnWholeSecond();
        SaveData.SaveEnergy(90);
        User.isMaxEnergy = false;
        // 80 s of the 180 s period have grown: 100 s are left.
        Bar.GetEnergy(SavedTime.Write(Now.AddSeconds(-80)));
        Assert.Equal(100, Bar.tmpTimeCountDownEnergy, 0.01f);

        AwayFor(secondsAway);

        Assert.Equal(after, User.GetEnergy());
        Assert.Equal(left, Bar.tmpTimeCountDownEnergy, 0.01f);
    }

    [Fact]
    public void TheLobbyGrowsAPointAPeriodAndStopsAtTheCap()
    {
        EnterLobby(reached: 3);
        SaveData.SaveEnergy(98);
        User.isMaxEnergy = false;
        Bar.GetEnergy(SavedTime.Write(Now));

        // Each wait of 181 s is spent away but for its last 4 s, in which the lobby's own tick pays the point.
        AwayFor(177);
        Host.StepSeconds(4);
        Assert.Equal(99, User.GetEnergy());
        Assert.Equal("03:00", Bar.txtTime.Value);
        AwayFor(177);
        Host.StepSeconds(4);
        Assert.Equal(100, User.GetEnergy());
        Assert.Equal("lb_max", Bar.txtTime.Key.Key);
        AwayFor(177);
        Host.StepSeconds(4);
        Assert.Equal(100, User.GetEnergy());
    }

    [Fact]
    public void ASpendFromFullStartsThePeriodThenAndNotAtTheLastLook()
    {
        EnterLobby(reached: 3);
        OnWholeSecond();
        Assert.True(User.isMaxEnergy);
        SaveData.SaveTimeEnergy(SavedTime.Write(Now.AddHours(-5)));

        User.AddEnergy(-3);

        Assert.Equal(SavedTime.Write(Now), SaveData.GetTimeEnergy());
        Assert.Equal(0, Bar.GetEnergy(SaveData.GetTimeEnergy()));
    }
}
