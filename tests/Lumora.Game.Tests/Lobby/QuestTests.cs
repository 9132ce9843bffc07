using System.Globalization;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Quests;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// The quest page, clicked as a player would: each stage pays what its cell shows, once; the activity chests open
/// with the day's claims; the video quest comes back after its cooldown, across a restart and a change of locale; a
/// new day starts the list again; and each honour pays once, for good.
/// </summary>
public sealed class QuestTests : LobbyTest
{
    public QuestTests() => EnterLobby(reached: 3);

    private static QuestController Quests => Hub.questController;

    private static DailyQuestController Daily => Quests.dailyQuestController;

    private static ElementQuest? CellOf(TypeDailyQuest type) =>
        Daily.listDailyQuest.FirstOrDefault(cell => cell.dataDailyQuest?.typeQuest == type && cell.Node.ActiveSelf);

    private static bool QuestTabBadge => Hub.tabViewController.listElement[TopUIMenuPanel.QuestTab].ojbNoti!.ActiveSelf;

    private void OpenQuests()
    {
        Host.Click("tabQuests");
        Host.StepSeconds(0.6f);
        Assert.True(Daily.Node.ActiveInHierarchy);
    }

    private void ClaimCell(ElementQuest cell)
    {
        Host.Click(cell.btnClaim);
        Host.StepSeconds(0.3f);
    }

    [Fact]
    public void EachStagePaysWhatItShowsOnceThenTheQuestLeavesForTheDayAndCountsTowardTheChests()
    {
        OpenQuests();
        var patrol = CellOf(TypeDailyQuest.Launch)!;
        Assert.True(patrol.btnGo.Node.ActiveSelf);
        Assert.False(QuestTabBadge);

        // Six easy wins pass all three targets: each claim pays one stage and shows the next.
        User.UpdateDailyQuest(TypeDailyQuest.Launch, 6);
        Host.Step();
        Assert.True(QuestTabBadge);
        Assert.Same(patrol, Daily.listDailyQuest[0]);
        int coins = User.GetCoin();
        foreach (var (shown, next) in new[] { ("x300", "x500"), ("x500", "x900") })
        {
            Assert.Equal(shown, patrol.txtQuantity.Value);
            ClaimCell(patrol);
            Assert.Equal(next, patrol.txtQuantity.Value);
            Assert.True(patrol.btnClaim.Node.ActiveSelf);
        }
        Assert.Equal("6/6", patrol.txtProgress.Value);
        ClaimCell(patrol);
        Host.StepSeconds(1.5f);
        Assert.Equal(coins + 300 + 500 + 900, User.GetCoin());
        Assert.Null(CellOf(TypeDailyQuest.Launch));
        Assert.False(QuestTabBadge);
        Assert.Equal(3, SaveData.GetDailyQuest(TypeDailyQuest.HomeComing));
        AssertLaidOutInBothLanguages();

        // Nothing of it pays again after a restart, and the day's activity stays.
        RestartAtLevel(3);
        WaitForLobby();
        OpenQuests();
        Assert.Null(CellOf(TypeDailyQuest.Launch));
        Assert.Equal(coins + 1700, User.GetCoin());
        Assert.Equal(3, User.listStatisticDailyQuest[TypeDailyQuest.HomeComing].progress);
    }

    [Fact]
    public void AChestOpensAtItsThresholdPaysItsCoinsAndRemoteDiamondsOnceAndANewDayClosesItAgain()
    {
        User.SetDailyQuest(TypeDailyQuest.HomeComing, 5, 0);
        OpenQuests();
        Assert.Equal(
            [StateGift.CLAIM, StateGift.INFO, StateGift.INFO],
            Enumerable
                .Range(0, 3)
                .Select(chest =>
                    (StateGift)Enumerable.Range(0, 3).First(look => Daily.stateGift[chest * 3 + look].ActiveSelf)
                )
        );

        // A chest that is not open yet shows what it holds, without a way to claim it.
        Host.Click(Daily.btnGift[1]);
        Host.StepSeconds(0.5f);
        var popup = Daily.panelGiftDailyQuest!;
        Assert.True(popup.isShow);
        Assert.False(popup.btnClaim.Node.ActiveSelf);
        Assert.Equal(5, popup.listGift.Single(gift => gift.typeGift == TypeGift.Diamond).quantity);
        Back();
        Assert.False(popup.isShow);

        var (coins, diamonds) = (User.GetCoin(), User.GetDiamond());
        Host.Click(Daily.btnGift[0]);
        Host.StepSeconds(0.5f);
        Assert.Equal(2, popup.listElement.Count(cell => cell.Node.ActiveSelf));
        AssertLaidOutInBothLanguages();
        Host.Click(popup.btnClaim);
        Host.StepSeconds(2);
        Assert.False(popup.isShow);
        Assert.Equal((coins + 1000, diamonds + 1), (User.GetCoin(), User.GetDiamond()));
        Assert.True(Daily.stateGift[StateIndex(0, StateGift.CLAIMED)].ActiveSelf);

        Host.Click(Daily.btnGift[0]);
        Host.StepSeconds(0.5f);
        Assert.False(popup.btnClaim.Node.ActiveSelf);
        Back();
        Assert.Equal((coins + 1000, diamonds + 1), (User.GetCoin(), User.GetDiamond()));

        // The next calendar day empties the day's counts and closes the chests.
        Host.WallClock.Advance(TimeSpan.FromDays(1));
        Restart();
        WaitForLobby();
        // The login bonus of the new day comes first.
        Host.StepSeconds(3);
        Back();
        OpenQuests();
        Assert.True(Daily.stateGift[StateIndex(0, StateGift.INFO)].ActiveSelf);
        Assert.Equal(0, User.listStatisticDailyQuest[TypeDailyQuest.HomeComing].progress);
    }

    private static int StateIndex(int chest, StateGift state) => chest * 3 + (int)state;

    [Fact]
    public void TheVideoQuestReturnsAfterItsCooldownAcrossARestartInAnotherLocaleAndWhileTheLobbyRuns()
    {
        OpenQuests();
        var video = CellOf(TypeDailyQuest.Video)!;
        Host.Click(video.btnGo);
        Host.StepSeconds(4);
        Assert.Equal(1, User.listStatisticDailyQuest[TypeDailyQuest.Video].progress);
        int diamonds = User.GetDiamond();
        ClaimCell(video);
        Host.StepSeconds(1.5f);
        Assert.Equal(diamonds + 2, User.GetDiamond());
        Assert.Null(CellOf(TypeDailyQuest.Video));
        Assert.True(Quests.isClaimedVideo);

        // 600 s later, under a locale that writes dates its own way, 300 s of the cooldown are left.
        var original = CultureInfo.CurrentCulture;
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        foreign.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        foreign.DateTimeFormat.DateSeparator = ".";
        CultureInfo.CurrentCulture = foreign;
        try
        {
            Host.WallClock.Advance(TimeSpan.FromSeconds(600));
            Restart();
            WaitForLobby();
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
        Assert.True(Quests.isClaimedVideo);
        Assert.InRange(Quests.tmpTimeResetVideo, 290, 300);

        // The lobby was made without the claimed quest's cell; the cooldown's end brings it back.
        Quests.TimeCountDownVideo(Quests.tmpTimeResetVideo - 2);
        Host.StepSeconds(3);
        OpenQuests();
        var back = CellOf(TypeDailyQuest.Video)!;
        Assert.True(back.btnGo.Node.ActiveSelf);
        Assert.Equal(
            (0, 0),
            (SaveData.GetDailyQuest(TypeDailyQuest.Video), SaveData.GetProgressDailyQuest(TypeDailyQuest.Video))
        );

        // After 1000 s away the quest is back at once.
        Host.Click(back.btnGo);
        Host.StepSeconds(4);
        ClaimCell(back);
        Host.WallClock.Advance(TimeSpan.FromSeconds(1000));
        Restart();
        WaitForLobby();
        Assert.False(Quests.isClaimedVideo);
        Assert.NotNull(CellOf(TypeDailyQuest.Video));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AVipFromLevelFourStartsEachVideoRoundAtOneWithoutLosingMoreAndEarnsTheQuestBonus()
    {
        // A purchase that lifts the player to VIP 4 leaves the videos already watched today.
        User.SetDailyQuest(TypeDailyQuest.Video, 3, 0);
        User.SetNumberDiamondsBought(Manager.dataVip.listDiamondsVip[(int)TypeVip.VIP_4 - 1]);
        Assert.Equal(TypeVip.VIP_4, User.typeVip);
        RestartAtLevel(3);
        WaitForLobby();
        Assert.Equal(3, SaveData.GetDailyQuest(TypeDailyQuest.Video));

        OpenQuests();
        int diamonds = User.GetDiamond();
        var video = CellOf(TypeDailyQuest.Video)!;
        ClaimCell(video);
        Host.StepSeconds(1.5f);
        Assert.Equal(diamonds + ElementQuest.GetQuantityGift(2), User.GetDiamond());

        Host.WallClock.Advance(TimeSpan.FromSeconds(1000));
        Restart();
        WaitForLobby();
        Assert.Equal(1, SaveData.GetDailyQuest(TypeDailyQuest.Video));
        Assert.Equal(1, User.listStatisticDailyQuest[TypeDailyQuest.Video].progress);
    }

    [Theory]
    [InlineData(TypeVip.VIP_0, 10, 10)]
    [InlineData(TypeVip.VIP_3, 300, 300)]
    [InlineData(TypeVip.VIP_4, 10, 12)] // 20 % of 10 and a tenth: 2.1
    [InlineData(TypeVip.VIP_8, 10, 12)] // VIP 4's bonus serves every higher level
    [InlineData(TypeVip.VIP_4, 900, 1080)]
    public void TheQuestBonusIsVipFoursShareRoundedToTheNearest(TypeVip vip, int quantity, int paid)
    {
        User.SetTypeVip(vip);
        Assert.Equal(paid, ElementQuest.GetQuantityGift(quantity));
    }

    [Fact]
    public void EachHonourPaysOnceWhenItsStarsAreReachedAndNeverShowsAgain()
    {
        OpenQuests();
        Host.Click("tabHonours");
        Host.StepSeconds(0.5f);
        var honours = Quests.progressQuestController;
        Assert.True(honours.Node.ActiveInHierarchy);
        Assert.False(Daily.Node.ActiveInHierarchy);

        // Two levels won with a star each: thirty stars are still far.
        var risingStar = honours.listprogressQuest.Single(cell =>
            cell.dataProgressQuest!.typeQuest == TypeProgressQuest.SuperStar1
        );
        Assert.False(risingStar.btnClaim.Node.ActiveSelf);
        Assert.Equal("2/30", risingStar.txtProgress.Value);

        foreach (var star in new[] { TypeProgressQuest.SuperStar1, TypeProgressQuest.SuperStar2 })
            SaveData.SetProgressQuest(star, 40);
        Host.Click("tabDaily");
        Host.Click("tabHonours");
        Host.StepSeconds(0.5f);
        Assert.True(risingStar.btnClaim.Node.ActiveSelf);
        Assert.Equal("30/30", risingStar.txtProgress.Value);
        AssertLaidOutInBothLanguages();

        int diamonds = User.GetDiamond();
        Host.Click(risingStar.btnClaim);
        Host.StepSeconds(1.5f);
        Assert.Equal(diamonds + 20, User.GetDiamond());
        Assert.Contains((byte)TypeHonor.Super_Star_1, SaveData.GetListHonor());
        Assert.False(risingStar.Node.ActiveSelf);

        RestartAtLevel(3);
        WaitForLobby();
        Assert.DoesNotContain(
            Quests.progressQuestController.listprogressQuest,
            cell => cell.dataProgressQuest!.typeQuest == TypeProgressQuest.SuperStar1
        );
        Assert.Equal(diamonds + 20, User.GetDiamond());
    }
}
