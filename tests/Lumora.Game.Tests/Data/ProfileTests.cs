/*
 * Checks the rules that the player's profile puts on top of the saved values: balances, energy,
 * unlocks, VIP gifts, daily limits, duels, war turns and the tutorial. The tests act through User,
 * with prices and thresholds often read from the game's own tables, and then look at User,
 * SaveData or the events raised. A restart shows what outlasts a session, and moving the wall
 * clock shows what depends on time.
 */
using Lumora.Game.Gameplay.Tutorial;

namespace Lumora.Game.Tests.Data;

public sealed class ProfileTests : GameTest
{
    private const TypeAircraft Hawk = TypeAircraft.HawkT2;

    [Fact]
    public void ChangesAnnounceThemselvesUnlessIconsAreFlying()
    {
        List<string> heard = [];
        EventManager.Instance.AddListener<EventUpdateUITop>(change => heard.Add(change.type.ToString()));
        EventManager.Instance.AddListener<EventNotiUpgrade>(_ => heard.Add("badge"));

        User.AddCoin(0, "test");
        User.AddAE((int)TypeAE.SixGun);
        User.SaveCurrentPlayerSelect(1);
        Assert.Empty(heard);

        // From 2000 coins this leaves 20, and the animated 5 makes 25. Both are booked, but only
        // the first announces COIN. Adding 0 diamonds does announce itself, unlike adding 0 coins.
        User.AddCoin(-1980, "test");
        User.AddCoin(5, "test", isAnimMove: true);
        User.AddDiamond(0, "test");
        User.AddEnergy(1);
        User.SaveCurrentSESelect(0);
        Assert.Equal(["COIN", "badge", "badge", "DIAMOND", "ENERGY", "badge"], heard);
        Assert.Equal(25, User.GetCoin());
    }

    [Fact]
    public void EnergyIsFullAtItsCapAndMayGoBeyond()
    {
        User.AddEnergy(User.maxEnergy - User.GetEnergy() - 1);
        Assert.False(User.isMaxEnergy);
        User.AddEnergy(1);
        Assert.True(User.isMaxEnergy);

        // Energy above the cap is kept, and the restart does not trim it.
        User.AddEnergy(30);
        Restart();
        Assert.Equal((User.maxEnergy + 30, true), (User.GetEnergy(), User.isMaxEnergy));
    }

    [Fact]
    public void FragmentsBuyAnAircraftOnceAndNeverGoBelowZero()
    {
        int price = Manager.dataLevelPlayer.listPlayerData[(int)Hawk].maxCoupon;
        User.AddFragment(Hawk, price - 1);
        Assert.Equal(0, User.numShip);

        // With price - 1 already held, 3 more make price + 2: the aircraft is bought and 2 remain.
        // Once it is owned, further fragments just pile up.
        User.AddFragment(Hawk, 3);
        Assert.Equal((1, 2), (User.numShip, User.GetFragment(Hawk)));
        Assert.Equal(1, SaveData.GetProgressQuest(TypeProgressQuest.HeroNo1));

        User.AddFragment(Hawk, price);
        Assert.Equal((1, price + 2), (User.numShip, User.GetFragment(Hawk)));

        // The next call logs an error on purpose, which must not fail the test by itself. Taking
        // price + 3 from price + 2 would leave -1, so the count stops at 0.
        Host.FailOnError = false;
        User.AddFragment(Hawk, -price - 3);
        Assert.Equal(0, User.GetFragment(Hawk));
        Assert.Contains("Bug roi", Assert.Single(Host.TakeErrors()));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void OnlyTheLaterCompanionsAreUnlockedByFragments(int id, int granted)
    {
        User.AddFragmentAE(id, 9000);
        User.AddFragmentSE(id, 9000);
        User.AddFragmentSatellte(id, 9000);

        // One AE is owned from the start, hence the extra 1. For id 4 all three kinds are
        // unlocked, yet the quest only rises from 1 to 3.
        Assert.Equal((1 + granted, granted, granted), (User.numAE, User.numSE, User.numSatellite));
        Assert.Equal(9000 - granted * Manager.listSEData.listSEData[id].maxCoupon, User.GetFragmentSE(id));
        Assert.Equal(1 + 2 * granted, SaveData.GetProgressQuest(TypeProgressQuest.AssistantNo1));
    }

    [Fact]
    public void AnAircraftIsEarnedByAStarOnItsPassedLevel()
    {
        var (id, row) = Manager.dataLevelPlayer.listPlayerData.Index().First(entry => entry.Item.levelUnlock > 0);
        // The calls share one save, so the case that grants the aircraft has to come last.
        // Reaching the unlock level is not enough: it counts as passed only when the level after
        // it is reached.
        int LevelAfter(int reached, int stars)
        {
            SaveData.SaveLevelReached(reached);
            SaveData.SaveStarMode(row.levelUnlock, row.modeUnlock, stars);
            User.CheckUnlockAircraft();
            return SaveData.GetCurrentLevelShipUpgrade(id);
        }

        Assert.Equal(0, LevelAfter(row.levelUnlock, stars: 1));
        Assert.Equal(0, LevelAfter(row.levelUnlock + 1, stars: 0));
        Assert.Equal(1, LevelAfter(row.levelUnlock + 1, stars: 1));
    }

    [Fact]
    public void AJumpInVipPaysEverySkippedGiftOnce()
    {
        var table = Manager.dataVip;
        (int, int) Gifts() =>
            (User.GetQuantityFreeOpenChest(TypeTreasure.Rare), User.GetFragment(TypeAircraft.LarkAircraft));
        // Lark is owned beforehand, so that its gift fragments stay countable instead of going
        // towards buying it.
        User.AddAircraft(TypeAircraft.LarkAircraft);

        User.SetNumberDiamondsBought(table.listDiamondsVip[0] - 1);
        Assert.Equal(TypeVip.VIP_0, User.typeVip);
        // The setter adds to the total, so the difference is passed. Reaching entry 2 of the table
        // gives VIP_3, and the gifts of VIP_2 and VIP_3 are both due.
        User.SetNumberDiamondsBought(table.listDiamondsVip[2] - User.numberDiamondsBought);
        Assert.Equal(TypeVip.VIP_3, User.typeVip);
        var due = (table.dictGiftVip[TypeVip.VIP_2].quantity, table.dictGiftVip[TypeVip.VIP_3].quantity);
        Assert.Equal(due, Gifts());

        Restart();
        User.SetNumberDiamondsBought(table.listDiamondsVip[^1]);
        // A later jump to the top must not pay the gifts of VIP_2 and VIP_3 a second time.
        Assert.Equal(due, Gifts());
        Assert.Equal((TypeVip.VIP_8, User.GetMaxEnergy(TypeVip.VIP_8)), (User.typeVip, User.maxEnergy));
        Assert.Equal(1, SaveData.GetDailyQuest(TypeDailyQuest.Video));
        Assert.Equal(0, User.GetFragment(TypeAircraft.LinnetAircraft));
    }

    [Fact]
    public void UsedShieldsCountForTheDailyQuestUntilTheDayIsReset()
    {
        User.AddShield(5);
        // Only spent shields count, so adding 5 and using 2 gives 2. After the reset one more use
        // gives 1, not 3, and the claim is open again.
        User.AddShield(-2);
        Assert.Equal(2, SaveData.GetDailyQuest(TypeDailyQuest.Acceleration));

        SaveData.SetClamedDailyQuest(TypeDailyQuest.Acceleration, true);
        User.ResetDailyQuest();
        User.AddShield(-1);
        Assert.Equal(1, SaveData.GetDailyQuest(TypeDailyQuest.Acceleration));
        Assert.False(SaveData.IsClamedDailyQuest(TypeDailyQuest.Acceleration));
    }

    [Fact]
    public void DoublingVideosPauseBetweenViewsAndStopAboveTheDailyMaximum()
    {
        // Thirty views are still within the maximum, so only the pause of 300 s holds the offer
        // back.
        User.SetCountVideoCoinEndgame(30);
        Host.WallClock.Advance(TimeSpan.FromSeconds(299));
        Assert.False(User.IsShowVideoX2CoinEndGame());
        Host.WallClock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(User.IsShowVideoX2CoinEndGame());

        // Adds to the 30, and at 31 no pause helps any more. Materials keep a count of their own.
        User.SetCountVideoCoinEndgame(1);
        Host.WallClock.Advance(TimeSpan.FromHours(1));
        Assert.False(User.IsShowVideoX2CoinEndGame());
        Assert.True(User.IsShowVideoX2MaterialsEndGame());
    }

    [Theory]
    [InlineData("2026-03-03 23:59:59")]
    [InlineData("2026-02-04 12:00:00")]
    [InlineData("4.3.2026 um zwölf")]
    public void AnExhaustedVideoOfferComesBackOnAnotherDay(string stamp)
    {
        // Above the maximum, so only the stamp can free the offer. It is written after the count,
        // to replace any stamp which that call may leave; two rows name other days and one cannot
        // be read as a time.
        User.SetCountVideoMaterialsEndgame(31);
        Saves.Preferences.SetString("TimeResetMaterialsCoinEndgame", stamp);

        Assert.True(User.IsShowVideoX2MaterialsEndGame());
    }

    /// <summary>
    /// A gap of 6 levels lends nothing, 7 lends 2 and 15 lends 5, to whichever side is weaker. In a
    /// named room the gap of 7 is lent in full.
    /// </summary>
    [Theory]
    [InlineData(28, 34, false, 0, 0)]
    [InlineData(20, 27, false, 2, 0)]
    [InlineData(45, 30, false, 0, 5)]
    [InlineData(20, 27, true, 7, 0)]
    public void TheWeakerDuellistIsLentLevels(int mine, int theirs, bool isNamedRoom, int toMe, int toThem)
    {
        User.isPlayPvpByCreateRoom = isNamedRoom;
        User.CheckLevelPvpBonus(mine, theirs);
        Assert.Equal((toMe, toThem), (User.GetLvlPvpBonus(0), User.GetLvlPvpBonus(1)));
    }

    [Fact]
    public void PointsStopAtZeroAndFillOneRankAfterAnother()
    {
        // The return value is the change actually made: with 20 points at the start, only 20 of
        // the 25 can be taken.
        Assert.Equal(-20, User.AddPvpPoint(-25));
        User.AddPvpPoint(60);
        Assert.Equal((PVPRank.Bronze_1, 10), (User.GetCurrentRank(), User.GetPvpProgressNextRank()));
        User.AddPvpPoint(615);
        Assert.Equal(-1, User.GetPvpProgressNextRank());
    }

    [Fact]
    public void WarTurnsGrowByZoneAndAreZeroedForANewSession()
    {
        // The list grows to reach index 3, with zeros before it, and a zone past its end reads as
        // 0. The reset zeroes the entries but keeps the length.
        User.IncreaseWarTurn(3);
        Assert.Equal([0, 0, 0, 1], SaveData.GetWarTurns());
        Assert.Equal(0, User.GetWarTurn(5));

        SaveData.SetClaimedWarZoneReward(3, true);
        User.ResetForNewWarSession();
        Assert.Equal([0, 0, 0, 0], SaveData.GetWarTurns());
        Assert.False(SaveData.GetClaimedWarZoneReward(3));
    }

    [Theory]
    [InlineData(1, false, "............")]
    [InlineData(2, false, "xxx.........")]
    [InlineData(2, true, "xxx....xxxxx")]
    [InlineData(3, false, "xxxxxxxxxxx.")]
    public void TheTutorialCatchesUpWithProgress(int reached, bool hasUpgraded, string done)
    {
        // Upgrades are saved before the restart, because the tutorial catches up from what the
        // save then holds.
        if (hasUpgraded)
        {
            SaveData.SetCurrentLevelUpgradeShip(0, 2);
            SaveData.SetCurrentLevelAE(0, 2);
            User.SaveCurrentAERightSelect(0);
        }
        RestartAtLevel(reached, hadLessons: false);

        // One character for each step, in the order of the enum's values. At level 2 the first
        // three are done, and the upgrades add the last five.
        var steps = Enum.GetValues<StepTut>().Select(step => Manager.tutorialController.IsDone(step) ? 'x' : '.');
        Assert.Equal(done, string.Concat(steps));
    }
}
