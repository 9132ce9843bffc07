/*
 * Shoots the aircraft down in a live run and checks what each way back costs, restores and uses
 * up. A loss leads to PreGameOver, and about a second later to the revive offer; an accepted offer
 * goes through PrepareRevive back to InGame. An offer refused or left to run out gives way to the
 * backup aircraft panel, and giving up there ends the run. Diamonds, owned aircraft and saved call
 * counts have to be set before the step that reads them.
 */
using Lumora.Game.Gameplay.Panels;
using Lumora.Game.Online.Platform;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>The revive offers of a run, paid for by diamonds and by video, and the backup aircraft after them.</summary>
public sealed class ReviveTests()
    : RunTest(ContentFiles.Shipped.With("templates/00 Player/LarkAircraft.yaml", "extends: 00 Player/LinnetAircraft\n"))
{
    /// <summary>
    /// Looked up at each use. It is null until the first offer of a run is made, so it is for use
    /// after ShootDownAndWaitForOffer.
    /// </summary>
    private static NeedBackupPanel Offer => Game.uiController.needBackupPanel!;

    /// <summary>
    /// Adds the difference, which is negative when the balance must fall: from 100 to 20 it adds
    /// -80.
    /// </summary>
    private static void HoldDiamonds(int diamonds) => User.AddDiamond(diamonds - User.GetDiamond(), "test");

    /// <summary>
    /// Fits only a loss that brings the ordinary offer; past half the level another panel shows and
    /// Offer stays null.
    /// </summary>
    private void ShootDownAndWaitForOffer()
    {
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.True(Offer.isShow);
    }

    [Fact]
    public void ADiamondReviveIsPaidOnceGrowsDearerAndTakesTheVideoAwayForTheRun()
    {
        StartPlaying();
        // Enough for the first price of 20 with 80 left, so the second price of 40 is still within
        // reach.
        HoldDiamonds(100);
        ShootDownAndWaitForOffer();
        Assert.Equal("3/3", Host.TextOf("txtRemainBackup"));
        Assert.Equal("20", Host.TextOf("btnContinueDiamond/price/amount"));
        Assert.True(Host.IsShown("btnContinueVideo"));

        // A second press lands on a panel that has gone.
        Host.Click("btnContinueDiamond");
        Assert.False(Host.CanClick("btnContinueDiamond"));
        Assert.Equal(GameState.PrepareRevive, Game.State);
        Assert.Equal(80, User.GetDiamond());
        // A diamond revive also sets isDisableVideo, which goes with the covered video button in
        // the second offer.
        Assert.Equal((1, true, true), (Game.numberBackup, Game.isReviveByDiamond, Game.isDisableVideo));
        Assert.Equal(Ship.maxHp * Manager.dataUI.percentBackupDiamon, Ship.currentHp);
        Assert.Empty(Manager.m_objectCloseStack);

        // The revive has to finish first, as the aircraft can only be lost again from InGame.
        Host.StepUntil(() => Game.State == GameState.InGame, 4);
        ShootDownAndWaitForOffer();
        Assert.Empty(Host.AuditLayout());
        Assert.Equal("2/3", Host.TextOf("txtRemainBackup"));
        Assert.Equal("40", Host.TextOf("btnContinueDiamond/price/amount"));
        Assert.False(Host.IsShown("btnContinueVideo"));
        Assert.True(Host.IsShown("objDisableVideo"));
    }

    /// <summary>
    /// Both shares lie past half the level, one below the 98 percent cap and one above it, and each
    /// has its own line of urging.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "lb_backup_1")]
    [InlineData(1f, "lb_backup_2")]
    public void PastHalfTheLevelTheOfferFillsABarOfTheProgressThatNeverReachesTheEnd(float share, string urge)
    {
        StartPlaying();
        var map = Game.mapController;
        var waves = Game.levelController!.listPath;
        // Rounded up to a whole wave: 8 waves at 0.6 give 4.8, so 5 must have started, and the
        // fifth is at index 4.
        int started = (int)MathF.Ceiling(waves.Count * share);
        Ship.parameterShip.isImperishable = true;
        // Scrolls the map by hand to just past the start of the wanted wave; the extra 0.01
        // carries it over the threshold.
        map.transListIsland.Position = new Vector2(0, -(waves[started - 1].posStart + 0.01f));
        Host.StepUntil(() => map.currentWave >= started, 5);
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.Null(Game.uiController.needBackupPanel);
        var offer = (NeedBackupPanel2)Game.uiController.needBackupPercentPanel!;
        // 5 waves of 8 give 62.5, while 8 of 8 would give 100 and are held at 98.
        float percent = MathF.Min(map.currentWave * 100f / map.waveCount, 98);
        Assert.Equal(percent / 100, offer.processComplete, 4);
        Assert.Equal(Texts.Get(urge), offer.txtGirlShow.Value);

        // The bar fills at a whole bar a second, and the marker runs with it.
        Host.StepSeconds(1);
        // At most 0.98 of the bar is filled, which takes 0.98 s, so one second is enough.
        Assert.False(offer.isRunAni);
        Assert.Equal(offer.processComplete, offer.imgProcessComplete.Fill, 4);
        Assert.Equal(offer.anchoredPositionX, offer.transFlag.LocalPosition.X, 2);
        Assert.Empty(Host.AuditLayout());
    }

    [Fact]
    public void AShortageWaitsTheCountdownAndAVideoReviveStillWorksOnceItCloses()
    {
        StartPlaying();
        // Half the first price of 20, so the press opens the shortage instead of reviving.
        HoldDiamonds(10);
        ShootDownAndWaitForOffer();
        float left = Offer.timeShow;

        Host.Click("btnContinueDiamond");
        Assert.True(Game.uiController.IsNotEnoughDiamondsShown);
        Assert.Equal("x50", Host.TextOf("txtAmount"));
        Assert.Equal(10, User.GetDiamond());
        // Longer than the whole countdown, so an offer still counting underneath would have run
        // out by now.
        Host.StepSeconds(Manager.dataUI.timeBackup + 1);
        Assert.Equal(left, Offer.timeShow);
        Assert.Equal(GameState.PreGameOver, Game.State);

        // Closed, the shortage hands the offer back: the video button answers again.
        Host.Click("btnClose");
        Host.Step();
        Assert.False(Offer.isClosed);
        Host.Click("btnContinueVideo");
        Assert.True(Offer.objDisableVideo.ActiveSelf);
        Assert.Equal(TypeRewardVideoIngame.Rivive, Game.typeRewardVideoIngame);
        Host.StepUntil(() => Game.State == GameState.PrepareRevive, 10);
        // A video revive uses up one of the revives just as a diamond one does, but sets its own
        // flag.
        Assert.Equal((1, true, false), (Game.numberBackup, Game.isWatchVideoFirst, Game.isReviveByDiamond));
        Assert.Equal(Ship.maxHp * Manager.dataUI.percentBackupVideo, Ship.currentHp);
        Assert.Equal(10, User.GetDiamond());
        Assert.False(Offer.isShow);
    }

    [Fact]
    public void OfflineTheVideoButtonCoversItselfAndTheDiamondsStillRevive()
    {
        StartPlaying();
        // Exactly the price, so the revive must accept an equal balance and leave zero.
        HoldDiamonds(20);
        ShootDownAndWaitForOffer();
        ((LocalPlatform)Host.App.Service<IReachability>()).IsReachable = false;
        Host.Click("btnContinueVideo");
        Assert.False(Offer.isClosed);
        Assert.True(Offer.objDisableVideo.ActiveSelf);
        // None shows that the press asked for no video, so nothing is pending when the diamonds
        // are used.
        Assert.Equal(TypeRewardVideoIngame.None, Game.typeRewardVideoIngame);
        Host.Click("btnContinueDiamond");
        Assert.Equal(GameState.PrepareRevive, Game.State);
        Assert.Equal(0, User.GetDiamond());
    }

    /// <summary>
    /// Run in both languages because the layout audit depends on how long the texts are.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void ANewPlayerWithOneAircraftIsToldWhereBackupComesFromAndCanGiveUp(string language)
    {
        Texts.Language = language;
        StartPlaying();
        ShootDownAndWaitForOffer();
        // Nobody presses anything: the countdown alone runs out and brings the backup panel.
        Host.StepSeconds(Manager.dataUI.timeBackup + 0.5f);

        var backup = Game.uiController.callForBackupPanel!;
        Assert.True(backup.isShow);
        Assert.Equal(Texts.Get("lb_get_more_ship_to_backup"), backup.txtTitle.Value);
        // Aircraft not owned yet show a lock, not calls that look used up.
        var shown = backup.listElementShipCallback.Where(cell => cell.Node.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, cell => Assert.True(cell.objLock.ActiveSelf && !cell.txtRemainingCount.Node.ActiveSelf));
        // The cards in view are whole, however many there are: none is cut off at the panel's edge.
        var view = shown[0].Node.Parent!.Parent!.Require<Box>().WorldArea;
        Assert.All(
            shown,
            cell =>
            {
                var card = cell.Node.Require<Box>().WorldArea;
                // The width of the card that lies inside the view: zero when scrolled out, the
                // full width when whole. A card 2 wide with 1 showing fails both tests.
                var inView = card.Intersection(view).Size.X;
                Assert.True(inView <= 0.005f || inView >= card.Size.X - 0.005f, $"{cell.Node.Name} is cut off");
            }
        );
        Assert.True(Host.IsShown("objBtnBackupDisable") && Host.IsShown("objDisableReset"));
        Assert.Empty(Host.AuditLayout());

        Host.Click("btnGiveUp");
        Host.StepSeconds(1);
        Assert.False(backup.isShow);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
    }

    [Fact]
    public void ABackupAircraftComesOnceARunAndTheRevivesThatFollowItCanBeTaken()
    {
        // Given before the restart, so the run starts from a save that already holds a second
        // aircraft.
        User.AddAircraft(TypeAircraft.LarkAircraft);
        Host.Restart();
        StartPlaying();
        int energy = User.GetEnergy();
        int cost = Manager.dataPlayer.GetEnegryZone(0);
        // Kept to prove later that the backup is a new ship and not the old one repaired.
        var first = Ship;
        ShootDownAndWaitForOffer();

        // The countdown runs out, which leaves both continue buttons dead, and the backup offer follows.
        Host.StepSeconds(Manager.dataUI.timeBackup + 0.5f);
        var backup = Game.uiController.callForBackupPanel!;
        Assert.True(backup.isShow);
        Assert.Equal((int)TypeAircraft.LarkAircraft, backup.idShipSelected);
        Assert.False(backup.listElementShipCallback[(int)TypeAircraft.LinnetAircraft].Node.ActiveSelf);
        Assert.Equal("2/2", Host.TextOf("shipLarkAircraft/txtRemainingCount"));
        // With both calls left there is nothing to refill, so the refill is covered.
        Assert.True(Host.IsShown("objDisableReset"));

        Host.Click("btnBackup");
        // The button goes dead at once, so a second press cannot spend another call or more
        // energy.
        Assert.False(Host.CanClick("btnBackup"));
        Assert.Equal(GameState.PrepareRevive, Game.State);
        Assert.Equal(energy - cost, User.GetEnergy());
        Assert.Equal(1, SaveData.GetRemainingCountCallBackShip((int)TypeAircraft.LarkAircraft));
        Assert.NotSame(first, Ship);
        Host.StepUntil(() => Game.State == GameState.InGame, 4);
        Assert.Equal(TypeAircraft.LarkAircraft, User.typeAircraftBackup);
        // Calling a backup does not count as a revive, which leaves the full number of revives to
        // the new aircraft.
        Assert.Equal(0, Game.numberBackup);

        // The revive offer comes back for the backup aircraft, and it can be taken again.
        HoldDiamonds(20);
        ShootDownAndWaitForOffer();
        // The first offer ended with this button dead, so the new offer has to enable it again.
        Assert.True(Offer.btnContinueDiamond.Interactable);
        Host.Click("btnContinueDiamond");
        Assert.Equal(GameState.PrepareRevive, Game.State);

        // With the revives used up and the backup spent, a loss ends the run at once.
        Game.numberBackup = Game.numberBackupMax;
        // The revive just paid for still has to end in InGame before the last loss.
        Host.StepUntil(() => Game.State == GameState.InGame, 4);
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.False(backup.isShow);
        Assert.Equal(energy - cost, User.GetEnergy());
    }

    [Fact]
    public void TheRefillIsPaidForOnlyWithTheDiamondsAndOffersThePackForWhatIsMissing()
    {
        User.AddAircraft(TypeAircraft.LarkAircraft);
        SaveData.SaveRemainingCountCallBackShip((int)TypeAircraft.LarkAircraft, 0);
        // With the reset time set to now, the saved zero still stands when the panel opens, as the
        // -1 below shows.
        Saves.Preferences.SetString(PreferenceKeys.TimeResetCountShipCallback, SavedTime.Now);
        HoldDiamonds(5);
        Host.Restart();
        StartPlaying();
        ShootDownAndWaitForOffer();
        Host.Click("btnNo");
        var backup = Game.uiController.callForBackupPanel!;
        // No aircraft has a call left, so none is selected and the backup button stays covered.
        Assert.Equal(-1, backup.idShipSelected);
        Assert.True(Host.IsShown("objBtnBackupDisable"));
        Assert.False(Host.IsShown("objDisableReset"));

        Assert.Empty(Host.AuditLayout());
        Host.Click("btnReset");
        Assert.Equal("x50", Host.TextOf("txtAmount"));
        Assert.Empty(Host.AuditLayout());
        // Being 10 short of the price of 15 takes nothing from the balance.
        Assert.Equal(5, User.GetDiamond());
        Host.Click("btnClose");

        // Exactly the price of a refill, so the balance ends at zero.
        HoldDiamonds(15);
        Host.Click("btnReset");
        Assert.Equal(0, User.GetDiamond());
        Assert.Equal(2, SaveData.GetRemainingCountCallBackShip((int)TypeAircraft.LarkAircraft));
        // The open panel selects the aircraft again by itself once its calls are back, and the two
        // covers change places.
        Assert.Equal((int)TypeAircraft.LarkAircraft, backup.idShipSelected);
        Assert.True(Host.IsShown("objDisableReset"));
        Assert.False(Host.IsShown("objBtnBackupDisable"));
    }
}
