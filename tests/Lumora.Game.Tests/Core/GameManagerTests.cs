/*
 * Checks what the game manager and the saved data keep, unlock and draw across launches and days.
 * Restart ends one launch and begins the next, so a value seen after it has come through the
 * saves. Two kinds of time are in play: stepping the host runs frames, while advancing its wall
 * clock moves the calendar that the daily offers follow. The offer tests go through OffersAfter,
 * which moves the calendar, sets up the shop and reads the result.
 */
using System.Globalization;
using System.Reflection;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Tests.Core;

public sealed class GameManagerTests : GameTest
{
    /// <summary>
    /// Looked up at each use, so a test that assigns to it changes the configuration the manager
    /// works with.
    /// </summary>
    private static GenaralConfig Config => ServerConfigManager.Instance.Config.genaralConfig;

    [Fact]
    public void EverySingletonThatMakesItselfHasItsTemplate()
    {
        // The hubs of the game scene and the lobby, which their scenes carry.
        string[] carried = ["AdmobAds", "GameController", "UIMainMenuController"];
        // Types without the attribute, or with a null name in it, yield null and are dropped by
        // OfType.
        var named = typeof(GameManager)
            .Assembly.GetTypes()
            .Select(type => type.GetCustomAttribute<SingletonAttribute>()?.Name)
            .OfType<string>()
            .Except(carried)
            .ToList();

        // Assert.All passes on an empty list, so one known name proves that the search found
        // something.
        Assert.Contains("War/PopupShip", named);
        Assert.All(named, path => Assert.True(Assets.HasTemplate(path), path));
    }

    [Fact]
    public void EachLaunchAdvertisesTheNextPackAndASurplusManagerIsNoLaunch()
    {
        List<int> shown = [];
        for (int launch = 0; launch < 4; launch++)
        {
            var user = User;
            // A second manager in the same launch must neither replace User nor move the pack on;
            // either would show as a changed user or a skipped number. Four launches give 0, 1, 2
            // and then 0 again.
            Assets.Template("GameManager").Instantiate();
            Host.Step();
            Assert.Same(user, User);

            shown.Add(Manager.idShowPackMainMenu);
            Restart();
        }
        Assert.Equal([0, 1, 2, 0], shown);
    }

    /// <summary>
    /// The rows sit on both sides of a threshold: from level 7 to 8 the aircraft go from 1 to 2 and
    /// the satellites from 0 to 1, and from 15 to 16 the first support ship arrives.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(7, 1, 0, 0)]
    [InlineData(8, 2, 1, 0)]
    [InlineData(15, 3, 2, 0)]
    [InlineData(16, 3, 2, 1)]
    public void TheReachedLevelUnlocksTheFleet(int reached, int aircraft, int satellites, int supportShips)
    {
        RestartAtLevel(reached);

        Assert.Equal(aircraft, Enumerable.Range(0, User.totalShip).Count(SaveData.GetConditionUnlockShip));
        Assert.Equal(satellites, Enumerable.Range(0, User.totalSatellite).Count(SaveData.GetConditionUnlockSatellite));
        Assert.Equal((1, supportShips), (User.numAE, User.numSE));
    }

    [Fact]
    public void OldMissionFlagsBecomeMissionsAndStarsOnce()
    {
        SaveData.SaveLevelReached(3);
        // A flag in the old form: it must turn into mission 2 of level 2 on Normal, and bring two
        // stars for that difficulty.
        Saves.Record.SetBool("StarNormal22", true);
        Restart();
        Assert.Equal([1, 2, 0], Campaign.Difficulties.Select(mode => SaveData.GetStarMode(2, mode)));
        Assert.True(SaveData.GetProgesstMissionMode(2, TypeMode.Normal, 2));

        // Level 2 now has 3 + 2 + 0 stars, and the total of 6 leaves one for the rest. If the
        // conversion ran again and set Easy back to 1, the total would be 4.
        SaveData.SaveStarMode(2, TypeMode.Easy, 3);
        Restart();
        Assert.Equal(6, User.totalStar);
    }

    [Fact]
    public void OnlineTimeIsRealTimeThatOutlastsARestartUntilANewDay()
    {
        Manager.SetDateTimeLogin(new DateTime(2026, 3, 4));
        // With game time stopped, the two seconds can be counted by real time alone.
        Clock.Scale = 0;
        Host.StepSeconds(2);
        // Once all rewards are claimed the count stands still, so the next two seconds are left
        // out and 2 is expected, not 4.
        Manager.isClaimedAllReward = true;
        Host.StepSeconds(2);

        // The day is read back the same under a locale that writes dates its own way.
        var original = CultureInfo.CurrentCulture;
        // InvariantCulture itself is read-only, so its date format can be changed in a clone
        // alone.
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        foreign.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        foreign.DateTimeFormat.DateSeparator = ".";
        CultureInfo.CurrentCulture = foreign;
        try
        {
            Restart();
            // The later day passed here does not replace the stored one, as the check on
            // dateTimeLogin shows; the time and the claims are cleared by ResetOnlineReward
            // further down.
            Manager.SetDateTimeLogin(new DateTime(2026, 3, 5));
        }
        finally
        {
            // Restored even when the restart throws, or the foreign format would stay on this
            // thread for later code.
            CultureInfo.CurrentCulture = original;
        }
        Assert.Equal(2, Manager.timeOnlineInGame, 0.1);
        Assert.Equal(new DateTime(2026, 3, 4), Manager.dateTimeLogin);
        Assert.Empty(Warnings);

        SaveData.SaveClaimedOnlineReward(4, true);
        Manager.ResetOnlineReward(new DateTime(2026, 3, 5));
        Assert.Equal((0f, false), (SaveData.GetTimeOnlineInDay(), SaveData.GetClaimedOnlineReward(4)));
    }

    [Fact]
    public void PoppingRunsTheEndActionEvenOnAnEmptyStackAndRetriesItAfterAFailure()
    {
        int runs = 0;
        Host.FailOnError = false;
        // The first run passes 0 and throws, though runs is already 1 by then. The second run
        // passes 1 and succeeds, which makes two runs and one error.
        Manager.actionEndPop = () => ArgumentOutOfRangeException.ThrowIfZero(runs++);

        Manager.PopStack();

        Assert.Equal(2, runs);
        Assert.Single(Host.TakeErrors());
    }

    [Fact]
    public void FlyingIconsAreReusedUnlessTheirSceneTookThemAlong()
    {
        var icon = Manager.SqawnItemMove(TypeMoveItem.Coin);
        Manager.RemoveItemMove(icon, TypeMoveItem.Coin);
        Assert.Same(icon, Manager.SqawnItemMove(TypeMoveItem.Coin));

        Manager.RemoveItemMove(icon, TypeMoveItem.Coin);
        // The icon is destroyed while it waits for reuse, as happens when its scene goes. The next
        // request must notice this and hand out a live one.
        icon.DestroyNow();
        Assert.True(Manager.SqawnItemMove(TypeMoveItem.Coin).ActiveInHierarchy);
    }

    [Fact]
    public void EveryDiamondPackGetsItsDayAsTheDoubleOffer()
    {
        List<IdPackIap> days = [];
        // A restart on the same day has to keep the offer, and five days have to bring packs 2 to
        // 6 once each, with no repeat before all have had a turn.
        for (int day = 0; day < 5; day++)
        {
            days.Add(Assert.Single(OffersAfter(days: 1)));
            Restart();
            Assert.Equal([days[^1]], OffersAfter(days: 0));
        }
        Assert.Equal([2, 3, 4, 5, 6], days.Select(pack => (int)pack).Order());
    }

    [Fact]
    public void PurchasesPutOffTheNextDraw()
    {
        var offers = OffersAfter(days: 0);
        SaveData.SetBuyDiamond(true);
        SaveData.SetNumberBuyIAPNew(2);

        // The purchases hold the offers through two days. The third day draws anew and clears both
        // purchase marks.
        Assert.Equal(offers, OffersAfter(days: 2));
        Assert.NotEqual(offers, OffersAfter(days: 1));
        Assert.Equal((false, -1), (SaveData.CheckBuyIAPDiamond(), SaveData.GetNumberBuyIAPNew()));
    }

    [Fact]
    public void UnboughtOneTimeOffersAreDrawnFirst()
    {
        foreach (var pack in new[] { IdPackIap.Heap, IdPackIap.Pack, IdPackIap.Iron_Case })
            SaveData.SetBuyPackIAPOneTime(pack, true);
        Config.numberIdX2Offer = 2;

        // Two packs were not bought, and two offers are asked for, so both must come up. That
        // leaves three of the packs 2 to 6, which are saved for later draws.
        Assert.Equal([IdPackIap.Cloth_Sack, IdPackIap.GoldenChest], OffersAfter(days: 0));
        Assert.Equal("[2,3,5]", SaveData.GetDataListPackIAPNew());
    }

    /// <summary>
    /// Five offers use up all five packs in one draw. Three do not divide five evenly, so a draw
    /// can find too few packs left and has to refill midway.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void DamagedOffersAreDrawnAgainAndTheDrawsNeverRunDry(int count)
    {
        Config.numberIdX2Offer = count;
        OffersAfter(days: 0);
        SaveData.SetIdPackX2("[2,");
        SaveData.SetDataListPackIAPNew("{");

        // The first pass stays on the same day, so the cut-off JSON is met without a new day to
        // hide it; the other seven advance a day each. Each damaged text warns once, hence two
        // warnings.
        for (int day = 0; day < 8; day++)
            Assert.Equal(count, OffersAfter(Math.Min(day, 1)).Length);
        Assert.Equal(2, Warnings.Count);
    }

    // The weekend offer's days and packs are fields, which its generated reader must fill as reflection did.
    [Fact]
    public void TheWeekendOfferReadsItsDaysAndPacks()
    {
        Assert.True(Json.TryRead("""{"dates":[0,6],"packages":[3]}""", "IapX3Config", out IapX3? read));
        Assert.Equal([0, 6], read.dates);
        Assert.Equal([3], read.packages);
    }

    /// <summary>
    /// Runs the shop's setup after the given number of days, where 0 repeats it on the same day.
    /// The result follows the enum's values and not the order of drawing, so two results can be
    /// compared directly.
    /// </summary>
    private IdPackIap[] OffersAfter(int days)
    {
        Host.WallClock.Advance(TimeSpan.FromDays(days));
        Manager.SetupShopIAPNew();
        return [.. Enum.GetValues<IdPackIap>().Where(Manager.IsIdX2)];
    }
}
