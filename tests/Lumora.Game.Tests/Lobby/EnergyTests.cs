using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Lobby;

public sealed class EnergyTests : LobbyTest
{
    private static UITopMainMenu Bar => Hub.uiTopMainMenu;

    private DateTime Now => Host.WallClock.Now;

    /// <summary>Saved times keep whole seconds, so the measurements start on one.</summary>
    private void OnWholeSecond() =>
        Host.WallClock.Now = new DateTime(Now.Ticks - Now.Ticks % TimeSpan.TicksPerSecond).AddSeconds(1);

    [Theory]
    [InlineData(90, 93, 120)]
    [InlineData(98, 100, 120)]
    public void TheTimeAwayPaysItsWholePeriodsAndTheRestBecomesTheCountdown(int energy, int after, float left)
    {
        EnterLobby(reached: 3);
        OnWholeSecond();
        SaveData.SaveEnergy(energy);
        User.isMaxEnergy = false;

        User.AddEnergy(Bar.GetEnergy(SavedTime.Write(Now.AddSeconds(-600))));

        Assert.Equal(after, User.GetEnergy());
        Assert.Equal(left, Bar.tmpTimeCountDownEnergy, 0.01f);
        Assert.Equal(SavedTime.Write(Now.AddSeconds(-60)), SaveData.GetTimeEnergy());
    }

    [Fact]
    public void TheOfflineGainIsMeasuredInTheConfiguredPeriod()
    {
        EnterLobby(reached: 3);
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values["time_count_down_energy"] = "100";

        Host.Restart();
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        SaveData.SaveEnergy(50);
        SaveData.SaveTimeEnergy(SavedTime.Write(Now.AddSeconds(-600)));
        GameManager.Instance.Init();
        User.isMaxEnergy = false;
        WaitForLobby();

        // Six periods of 100 s, where the built-in 180 s would have paid three.
        Assert.Equal(56, User.GetEnergy());
        Assert.Equal(100, Bar.timeCountDownEnergy);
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

        Host.App.SetPaused(true);
        Host.WallClock.Advance(TimeSpan.FromSeconds(secondsAway));
        Host.App.SetPaused(false);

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

        Host.StepSeconds(181);
        Assert.Equal(99, User.GetEnergy());
        Assert.Equal("03:00", Bar.txtTime.Value);
        Host.StepSeconds(181);
        Assert.Equal(100, User.GetEnergy());
        Assert.Equal("lb_max", Bar.txtTime.Key.Key);
        Host.StepSeconds(181);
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
