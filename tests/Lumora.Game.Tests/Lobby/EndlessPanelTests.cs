/*
 * Exercises the endless mode panel: play-time boxes, the reset at midnight, booster purchases and
 * the play button. Tests write the day's state to SaveData first and then open the panel from the
 * map, so what is shown comes from the save. Most go through OpenEndless; the midnight and
 * level-lock tests make their own way in, because they need a different clock or a lower level.
 * Results are checked both on the widgets and in the saved data.
 */
using Lumora.Game.Lobby.Endless;

namespace Lumora.Game.Tests.Lobby;

public sealed class EndlessPanelTests : LobbyTest
{
    /// <summary>Endless mode opens once the level after its own is reached.</summary>
    private const int PastEndlessLevel = 15;

    private static PrestartEndlessMode Panel => Hub.uiEndless.prestartEndlessMode!;

    /// <summary>
    /// Stamps the login with the current time and saves the played seconds before the panel is
    /// opened, so the seconds belong to the running day and are there when the panel first shows.
    /// </summary>
    private void OpenEndless(int reached = PastEndlessLevel, int secondsPlayed = 0)
    {
        EnterLobby(reached);
        SaveData.SetTimeLoginModeEndless(SavedTime.Now);
        SaveData.SaveTotalTimeEndless(secondsPlayed);
        OpenMap();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// The shown time is hours and minutes: 6 * 60 = 360 s reads 00:06 and 75 * 60 = 4500 s reads
    /// 01:15, where the bar is full and five boxes are open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, "00:00")]
    [InlineData(6 * 60, 2, 0.286f, "00:06")]
    [InlineData(75 * 60, 5, 1f, "01:15")]
    public void ThePlayTimeOpensBoxesAlongTheBarAndEscapeLeadsBackToTheMap(
        int seconds,
        int reached,
        float fill,
        string shown
    )
    {
        OpenEndless(secondsPlayed: seconds);
        // Counted with the panel already open, so one fewer after Back means that the panel took
        // away its own close action and left the map's in place.
        int stacked = CloseStack.Count;

        Assert.True(Panel.isShow);
        Assert.Equal(shown, Host.TextOf("played/txtTimeCollected"));
        Assert.Equal(reached, Panel.listElementRewardEndless.Count(box => box.isCanReciveGift));
        Assert.Equal(fill, Panel.imgPercentReciveGift.Fill, 3);
        // The light of a box has to agree with its claimable flag, so both counts are compared
        // with the same number.
        Assert.Equal(reached, Panel.listElementRewardEndless.Count(box => box.imgLight.ActiveSelf));

        Back();
        Assert.False(Panel.isShow);
        Assert.True(Hub.mapLoader!.isShow);
        Assert.Equal(stacked - 1, CloseStack.Count);
    }

    [Fact]
    public void AReachedBoxIsClaimedOnceAndAShutOneOpensNothing()
    {
        OpenEndless(secondsPlayed: 6 * 60);
        int coins = User.GetCoin();

        // Six minutes reach only the first two boxes, so index 2 is still shut. Its click brings
        // the attention dialog, and the claim panel is not even created.
        Host.Click(Panel.listElementRewardEndless[2].btnClaim);
        Host.StepSeconds(0.5f);
        Assert.Null(Hub.uiEndless.claimRewardEndless);
        Assert.True(DialogAttentionController.Instance.isShow);
        Back();

        Host.Click(Panel.listElementRewardEndless[0].btnClaim);
        Host.StepSeconds(0.5f);
        var claim = Hub.uiEndless.claimRewardEndless!;
        Assert.True(claim.isShow);
        Assert.Equal("x1000", claim.listReward[0].txtCount.Value);
        Assert.False(claim.listReward[2].Node.ActiveSelf);
        Host.Click("btnClaim");
        Host.StepSeconds(0.5f);

        // The claim button closes the claim panel, pays the 1000 coins, saves the box as received
        // and ticks it, all of which must agree.
        Assert.False(claim.isShow);
        Assert.Equal(coins + 1000, User.GetCoin());
        Assert.True(SaveData.IsReviceEpicEndless(0));
        Assert.True(Panel.listElementRewardEndless[0].imgTick.ActiveSelf);

        // Leaving and reopening the panel shows that the claim outlasts it: the box comes back as
        // claimed, and another click neither opens the claim panel nor pays again.
        Back();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.5f);
        Assert.True(Panel.listElementRewardEndless[0].isClaimed);
        Host.Click(Panel.listElementRewardEndless[0].btnClaim);
        Host.StepSeconds(0.5f);
        Assert.False(claim.isShow);
        Assert.Equal(coins + 1000, User.GetCoin());
    }

    [Fact]
    public void MidnightEmptiesTheDayOnceAndKeepsWhatIsPlayedAfterIt()
    {
        EnterLobby(PastEndlessLevel);
        var now = Host.WallClock.Now;
        // The clock is moved before the login is stamped, so the stamp belongs to the day about to
        // end. The countdown then reads two seconds, and the 3 s step further down crosses
        // midnight with the panel open.
        Host.WallClock.Now = now.Date.AddDays(1).AddSeconds(-2.5);
        SaveData.SetTimeLoginModeEndless(SavedTime.Now);
        SaveData.SaveTotalTimeEndless(12 * 60);
        SaveData.SetReciveEpicEndless(0, true);
        OpenMap();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.2f);
        Assert.Equal("00:00:02", Host.TextOf("reset/txtResetTime"));

        Host.StepSeconds(3);
        Assert.Equal(0, SaveData.GetTotalTimeEndless());
        Assert.False(SaveData.IsReviceEpicEndless(0));
        Assert.Equal("00:00", Host.TextOf("played/txtTimeCollected"));
        // Only a few seconds of the new day have gone, so the last digit is left open.
        Assert.StartsWith("23:59:5", Host.TextOf("reset/txtResetTime"));

        // Played after midnight: opening again on the same day keeps it.
        SaveData.SaveTotalTimeEndless(3 * 60);
        Back();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.5f);
        // The reset has already happened for this day, so the new 180 s survive another opening
        // and read 00:03.
        Assert.Equal(3 * 60, SaveData.GetTotalTimeEndless());
        Assert.Equal("00:03", Host.TextOf("played/txtTimeCollected"));
    }

    [Fact]
    public void EachBoosterRowBuysUpToItsOwnCap()
    {
        OpenEndless();
        // The missile row sells what User counts as bombs, so its stock is read with GetBomb
        // throughout.
        var bomb = Panel.listElementBoosters.Single(row => row.typeBoosterIngame == TypeBooster.Missle);
        var shield = Panel.listElementBoosters.Single(row => row.typeBoosterIngame == TypeBooster.Shield);
        // AddBomb and AddShield take a difference: 1 minus the current stock leaves exactly one,
        // whatever the player started with.
        User.AddBomb(1 - User.GetBomb());
        User.AddShield(1 - User.GetShield());
        // The two caps differ on purpose: the missile row has to follow maxCountMissle and read
        // 1/3, where maxCount would give 1/1 and hide the buy button. Setup must run afterwards to
        // show the new values.
        bomb.maxCount = 1;
        bomb.maxCountMissle = 3;
        bomb.Setup();
        shield.Setup();

        Assert.Equal("1/3", Host.TextOf("bomb/held"));
        Assert.True(Host.CanClick("bomb/buy"));
        Assert.False(Host.IsShown("bomb/off"));
        Assert.Equal("1/1", Host.TextOf("shield/held"));
        Assert.False(Host.IsShown("shield/buy"));

        // Plenty of coins, too few diamonds: the missile asks for diamonds and spends nothing.
        User.AddCoin(1_000_000, "test");
        // Brings the diamonds to one below the price: with a price of 10 and 4 held, 10 - 4 - 1 =
        // 5 are added, making 9.
        User.AddDiamond(bomb.priceBooster - User.GetDiamond() - 1, "test");
        int coins = User.GetCoin();
        Host.Click("bomb/buy");
        Host.StepSeconds(0.5f);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal(coins, User.GetCoin());
        Assert.Equal(1, User.GetBomb());
        Back();

        // The one missing diamond makes the price exact, so the purchase succeeds and leaves zero.
        User.AddDiamond(1, "test");
        Host.Click("bomb/buy");
        Host.Step();
        Assert.Equal(2, User.GetBomb());
        Assert.Equal(0, User.GetDiamond());
        Assert.Equal("2/3", Host.TextOf("bomb/held"));
    }

    [Fact]
    public void PlayIsLockedEarlyThenStartsAnewOrAsksAboutTheSavedRun()
    {
        // The map opens the panel only well past this level; the panel's own lock still holds when it shows.
        EnterLobby(5);
        Hub.uiEndless.ShowPrestartEndlessPanel(true);
        Host.StepSeconds(0.5f);
        Host.Click("frame/content/btnPlay");
        Host.StepSeconds(0.5f);
        Assert.True(DialogAttentionController.Instance.isShow);
        Assert.NotEqual(GameMode.Endless, User.currentGameModeSelect);
        Back();

        // Level 9 lifts the lock, and the saved run at level 6 in Normal makes the play button ask
        // before it starts.
        SaveData.SaveLevelReached(9);
        SaveData.SavePointEndless(true);
        SaveData.SetLevelToPlayEndless(6);
        SaveData.SetModeToPlayEndless((int)TypeMode.Normal);
        Host.Click("frame/content/btnPlay");
        Host.StepSeconds(0.5f);
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal("Restart", Host.TextOf("btnConfirm"));
        Host.Click("btnConfirm");
        Assert.Equal(GameMode.Endless, User.currentGameModeSelect);
        // Easy instead of the saved Normal, together with the cleared save point, shows that
        // Restart drops the old run.
        Assert.Equal(TypeMode.Easy, User.currentModeSelect);
        // The level chosen for the new run must have a map template to load.
        Assert.True(Assets.HasTemplate($"LevelMap/Level_{User.currentLevelSelect}"));
        Assert.False(SaveData.IsSavePointEndless());
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game);
    }
}
