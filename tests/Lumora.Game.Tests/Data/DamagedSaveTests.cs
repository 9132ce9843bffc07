using Lumora.Game.Lobby.Hub;
using Lumora.Game.Tests.Gameplay;

namespace Lumora.Game.Tests.Data;

/// <summary>Saves that a damaged file, another program or a wrong clock left strange still give a game to play.</summary>
public sealed class DamagedSaveTests : RunTest
{
    [Theory]
    [InlineData("Coin", -5)]
    [InlineData("Coin", int.MaxValue)]
    [InlineData("Diamond", int.MinValue)]
    [InlineData("Energy", -50)]
    [InlineData("Energy", 1_000_000)]
    [InlineData("MaterialGear", -1)]
    [InlineData("ReachedLevel", 1_000_000)]
    [InlineData("ReachedLevel", 29)]
    [InlineData("ReachedLevel", 85)]
    [InlineData("StarEasy1", int.MaxValue)]
    [InlineData("StarNormal2", -2)]
    [InlineData("ship0", "strong")]
    [InlineData("ship0", 100_000)]
    [InlineData("ship0", -3)]
    [InlineData("Player", 999)]
    [InlineData("Coin", true)]
    public void AValueOutOfRangeOrOfAnotherKindStillGivesAGame(string key, object value)
    {
        RestartAtLevel(5);
        switch (value)
        {
            case int number:
                Saves.Record.SetInt(key, number);
                break;
            case string text:
                Saves.Record.SetString(key, text);
                break;
            default:
                Saves.Record.SetBool(key, (bool)value);
                break;
        }
        Restart();

        PlayEverywhere();
    }

    [Fact]
    public void AClockSetBackAYearStillGivesAGameWhoseEnergyGrowsFromNow()
    {
        // Every time that the lobby and a run stamp is saved, and then the clock goes back.
        RestartAtLevel(5);
        PlayEverywhere();
        SaveData.SaveEnergy(90);
        SaveData.SaveTimeEnergy(SavedTime.Now);
        Host.WallClock.Now = Host.WallClock.Now.AddYears(-1);
        Restart();

        WaitForLobby();
        var bar = Hub.uiTopMainMenu;
        Assert.InRange(bar.tmpTimeCountDownEnergy, 0, bar.timeCountDownEnergy);
        // A period and a second, spent away but for the last 4 s, in which the lobby's own tick pays the point.
        AwayFor(bar.timeCountDownEnergy - 3);
        Host.StepSeconds(4);
        Assert.Equal(91, User.GetEnergy());
        PlayEverywhere();
    }

    [Fact]
    public void OnAFullDiskAWinIsToldAboutOnceAndSavedWholeOnceThereIsRoom()
    {
        RestartAtLevel(5);
        WaitForLobby();
        var disk = (MemorySave)Host.App.Settings.Save!;
        var (coins, wins) = (User.GetCoin(), SaveData.GetNumberCompletedLevel(1, 0));
        User.currentLevelSelect = 1;
        Replay();
        disk.IsFull = true;
        WinLevel();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Host.StepSeconds(1);

        var dialog = DialogBehaviour.Instance;
        Assert.True(dialog.isShow);
        Assert.Equal(Texts.Get("save_write_failing"), dialog.mess.Value);
        Host.Click(dialog.btnClose);
        Host.StepSeconds(3);
        Assert.False(dialog.isShow);
        int won = User.GetCoin();
        Assert.True(won > coins);

        disk.IsFull = false;
        Host.StepSeconds(2.5f);
        Restart();
        Assert.Equal((won, wins + 1), (User.GetCoin(), SaveData.GetNumberCompletedLevel(1, 0)));
    }

    /// <summary>
    /// Goes through the lobby's main screens, then into a run and some seconds of it. A save that reads as a new
    /// player's goes straight into the first run instead.
    /// </summary>
    private void PlayEverywhere()
    {
        Host.StepUntil(() => Stage.Find<UIMainMenuController>() is not null || GameController.Find() is not null);
        if (GameController.Find() is null)
        {
            WaitForLobby();
            Host.Click("btnHangar");
            Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
            Host.StepSeconds(0.5f);
            Host.Click("top/btnBack");
            Host.StepSeconds(0.5f);
            OpenMap();
            Back();
            Replay();
        }
        else
            StartPlaying();
        Host.StepSeconds(5);
        Assert.Equal(GameState.InGame, Game.State);
    }
}
