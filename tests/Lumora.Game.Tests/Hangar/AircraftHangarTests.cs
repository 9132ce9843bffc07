/*
 * Opens the lobby's hangar by clicks and checks what its two tabs show, sell, equip and launch
 * against the saved profile. A test enters the lobby, writes levels, cards or a wallet straight
 * into the save, then clicks and compares the panel's widgets with the same price and stat helpers
 * that the game offers. The save is the shared state: a write to it does not count on redrawing an
 * open panel, so tests browse again or ask for a refresh after one. Runs started from the hangar
 * or the map are followed into the game scene, and some tests restart to prove that progress was
 * stored. CloseStack tells how many screens the back key still has to close.
 */
using System.Globalization;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Hangar.Equipment.Screens;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>
/// The aircraft hangar, opened from the home page and driven by clicks. The Lark borrows the Linnet's flight model
/// here, so that a second aircraft can be equipped.
/// </summary>
public sealed class AircraftHangarTests()
    : LobbyTest(
        ContentFiles.Shipped.With("templates/00 Player/LarkAircraft.yaml", "extends: 00 Player/LinnetAircraft\n")
    )
{
    /// <summary>
    /// The enum's number serves as the index into the select buttons, the lobby's ship models and
    /// the save, so these constants go wherever an aircraft id is asked for.
    /// </summary>
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;
    private const int Lark = (int)TypeAircraft.LarkAircraft;

    /// <summary>
    /// Read through Hub at each use and not kept, because a run or a restart loads the lobby anew
    /// and a stored panel would belong to the old one. Use it only once the hangar has been opened.
    /// </summary>
    private static AircraftSelectPanel Panel => Hub.aircraftSelectPanel!;

    private static AircraftController Hangar => Hub.aircraftController;

    /// <summary>
    /// Stays nullable because the equipment screen may not exist before its tab is first opened;
    /// waits match it against a pattern that is false for null.
    /// </summary>
    private static CanvasEquipDevices? Equipment => Hub.uiDevices.canvasMainDevices;

    /// <summary>
    /// Needs the home page in front, since it clicks a button there. The wait ends as soon as the
    /// panel calls itself shown; the further half second lets the opening play on before a caller
    /// clicks or measures anything.
    /// </summary>
    private void OpenHangar()
    {
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Sets exact balances and does not add to them, so later assertions can compare with plain
    /// numbers. It goes past the panel: a price or alert already drawn needs Panel.SetInfoShip to
    /// be brought up to date.
    /// </summary>
    private void Wallet(int coins, int gear, int diamonds)
    {
        SaveData.SaveCoin(coins);
        SaveData.SaveMaterialGear(gear);
        SaveData.SaveDiamond(diamonds);
    }

    /// <summary>
    /// A run that the hangar started flies the aircraft given; going home from its pause panel comes back to the hangar.
    /// </summary>
    private void FlyHomeToTheHangar(int flown)
    {
        // The controller is missing while scenes change, hence the null-conditional read; the run
        // counts as started only when its state says so.
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Assert.Equal(flown, GameController.Instance.shipController!.id);

        Host.PressBack();
        Host.StepUntil(() => GameController.Instance.uiController.pauseGamePanel is { isShow: true }, 5);
        // The pause panel's bomb and shield go to the stock, as in any run, and stay there after the try-out.
        int bomb = Helper.GetPricePowup(Manager.dataPlayer.priceBomb);
        int shield = Helper.GetPricePowup(Manager.dataPlayer.priceShield);
        // Adds the difference, which may be negative, so that the balance is just the two prices
        // together. With prices of 30 and 20 and 100 coins in hand it adds -50 and leaves 50.
        User.AddCoin(bomb + shield - User.GetCoin(), "test");
        var (bombs, shields) = (User.GetBomb(), User.GetShield());
        Host.Click("btnBuyBomb");
        Host.Click("btnBuyShield");
        Host.Click("btnHome");
        WaitForLobby();
        // Zero coins shows that both purchases charged their full price, and the stocks are
        // compared only after the lobby has loaded, so the goods must have outlived the run.
        Assert.Equal((0, bombs + 1, shields + 1), (User.GetCoin(), User.GetBomb(), User.GetShield()));
        // No click here: the hangar has to open by itself after the return, or the wait times out.
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.True(Hangar.isShow);
    }

    /// <summary>
    /// Turns a grouped amount such as "1,500" into 1500. Only digits and group separators pass; a
    /// sign, a space or a decimal point throws and so fails the test.
    /// </summary>
    private static int Shown(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>
    /// Browsing must stay apart from equipping: the ring may show another aircraft, but leaving by
    /// the button or by the back key puts the equipped one back on the home page.
    /// </summary>
    [Fact]
    public void TheHangarShowsTheEquippedAircraftInTheRingAndBackBringsTheHomePageAgain()
    {
        EnterLobby();
        OpenHangar();

        Assert.Equal(Linnet, Panel.indexShipSelect);
        Assert.Equal(Texts.Get("tit_name_ship_0"), Host.TextOf("head/txtNameAircraft"));
        Assert.True(Hub.listShipsMainMenu[Linnet].Node.ActiveInHierarchy);
        Assert.True(Host.IsShown("actions/objSelected"));
        Assert.False(Hub.isShowingMainMenu);
        Assert.Equal(
            Helper.GetATk(1, Linnet).ToString(CultureInfo.InvariantCulture),
            Host.TextOf("stats/atk/txtValue")
        );
        // Two locked aircraft and then the owned one, since their rows hold different buttons and
        // each arrangement has to fit. Ending on the Linnet leaves the equipped aircraft in the
        // ring.
        foreach (int aircraft in new[] { Lark, (int)TypeAircraft.Parrot, Linnet })
        {
            Host.Click(Panel.listBtnSelect[aircraft]);
            AssertLaidOutInBothLanguages();
        }

        Host.Click("top/btnBack");
        Host.StepSeconds(0.5f);
        Assert.False(Panel.isShow);
        Assert.True(Hub.isShowingMainMenu);
        // The hangar must take its own entry off the stack on closing; one left behind would
        // swallow a later press of the back key.
        Assert.Empty(CloseStack);
        Assert.True(Host.CanClick("btnHangar"));

        // The back key closes it the same way, and a second opening browses the equipped aircraft again.
        OpenHangar();
        // Leaves on an aircraft that is not equipped, which makes the checks below tell a restored
        // model from one that was never changed.
        Host.Click(Panel.listBtnSelect[Lark]);
        Back();
        Assert.False(Panel.isShow);
        Assert.True(Hub.isShowingMainMenu);
        Assert.False(Hub.listShipsMainMenu[Lark].Node.ActiveSelf);
        Assert.True(Hub.listShipsMainMenu[Linnet].Node.ActiveSelf);
        OpenHangar();
        Assert.Equal(Linnet, Panel.indexShipSelect);
        Assert.Single(CloseStack);
    }

    /// <summary>
    /// Both tabs live under a single entry of the close stack. Swapping them replaces the screen
    /// and never stacks a second one, so one back press leads home from either tab, while a cell's
    /// list adds an entry of its own.
    /// </summary>
    [Fact]
    public void TheTabsSwapTheHangarsTwoScreensUnderOneBackAndTheEquipmentTabSaysWhatCanBeFitted()
    {
        EnterLobby();
        // A gun that the empty first gun cell could wear.
        int rare = (int)DeviceStats.Info(CatalogDevices.Gun, 0).typeRare;
        // Stored before the hangar opens, with the rarity the catalogue gives for this gun, so the
        // alert on the equipment tab has something to announce.
        User.profileDevice.SaveNumberDevices(CatalogDevices.Gun, new BaseInfoDevice(0, rare, star: 1, level: 1));
        OpenHangar();
        Assert.True(Hangar.isShow && Hangar.gSelectAircraft.ActiveSelf && !Hangar.gSelectDevice.ActiveSelf);
        Assert.True(Hangar.objNotiDevice.ActiveInHierarchy);
        Assert.Single(CloseStack);
        AssertLaidOutInBothLanguages();

        Host.Click(Hangar.btnDevice);
        // The pattern is false while the screen is null as well as while it is hidden, so one wait
        // covers its creation and its opening.
        Host.StepUntil(() => Equipment is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.False(Panel.isShow);
        Assert.True(!Hangar.gSelectAircraft.ActiveSelf && Hangar.gSelectDevice.ActiveSelf);
        // The alert points to the other tab: it goes out while equipment is open and must light
        // again on return, as nothing has been fitted meanwhile.
        Assert.False(Hangar.objNotiDevice.ActiveSelf);
        // Only the screen's own still aircraft: the ring of the aircraft tab has gone with it.
        Assert.False(Hub.ojbMainMenu.ActiveInHierarchy);
        Assert.Single(CloseStack);
        AssertLaidOutInBothLanguages();

        // A cell's list lies over the hangar, and the back key closes it alone.
        Host.Click(Equipment!.listBtnSelect[0]);
        Host.StepSeconds(0.5f);
        Assert.Equal(2, CloseStack.Count);
        // The tab is still there but the list covers it, so a press must not reach it and swap
        // screens beneath the list.
        Assert.False(Host.CanClick(Hangar.btnAircraft.Node));
        Back();
        Assert.Single(CloseStack);

        Host.Click(Hangar.btnAircraft);
        Host.StepUntil(() => Panel.isShow);
        Host.StepSeconds(0.5f);
        Assert.False(Equipment.isShow);
        Assert.True(Hub.listShipsMainMenu[Linnet].Node.ActiveInHierarchy);
        Assert.True(Hangar.objNotiDevice.ActiveInHierarchy);
        Assert.Single(CloseStack);

        Back();
        // Closing from the aircraft tab has to leave the equipment screen hidden too, though it
        // was opened earlier in the same visit.
        Assert.False(Hangar.isShow || Panel.isShow || Equipment.isShow);
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
        Assert.True(Hub.listShipsMainMenu[Linnet].Node.ActiveInHierarchy);

        // The home page's gear button opens the hangar on its equipment tab, and its back button leads home.
        Host.Click("btnDevices");
        Host.StepUntil(() => Equipment.isShow);
        Host.StepSeconds(0.5f);
        Assert.True(Hangar.isShow && Hangar.gSelectDevice.ActiveSelf);
        Assert.Single(CloseStack);
        Host.Click(Hangar.btnBack);
        Host.StepSeconds(0.5f);
        Assert.False(Hangar.isShow || Equipment.isShow);
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
        Assert.True(Hub.listShipsMainMenu[Linnet].Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Reaches the hangar from a lost run and not from the home page, so the lobby has to load and
    /// then open it unasked.
    /// </summary>
    [Fact]
    public void TheDefeatPanelsAircraftButtonLeadsIntoTheHangar()
    {
        EnterLobby(reached: 3);
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        var ship = GameController.Instance.shipController!;
        // Deals ten times the full health per hit until the run leaves its playing state. The
        // limit of 30 keeps the loop finite should the ship refuse to fall; the clicks that follow
        // would then find no defeat.
        for (int hit = 0; hit < 30 && GameController.Instance.State == GameState.InGame; hit++)
            ship.HP(ship.maxHp * 10);
        Host.StepSeconds(1.1f);
        // Two refusals are needed, first of the offer and then of going on, before the defeat
        // panel with its aircraft button comes up.
        Host.Click("btnNo");
        Host.Click("btnGiveUp");
        Host.StepUntil(() => GameController.Instance.uiController.missionFaildPanel is { isShow: true }, 10);

        Host.Click("btnAir");
        WaitForLobby();
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.True(Hangar.isShow && Hangar.gSelectAircraft.ActiveSelf);
        Assert.Single(CloseStack);
        // The lobby's loading cover has gone with the hangar up.
        Host.Click(Hangar.btnBack);
        Host.StepSeconds(0.5f);
        Assert.True(Hub.isShowingMainMenu);
        Assert.Empty(CloseStack);
    }

    /// <summary>
    /// The return on the tried aircraft holds for one opening only. Equipping is never touched, so
    /// the Linnet stays selected throughout and is browsed again the next time.
    /// </summary>
    [Fact]
    public void ATestDriveComesBackToTheHangarOnTheAircraftTriedAndLaterOpeningsBrowseTheEquippedOne()
    {
        EnterLobby();
        // Level 0 means locked and level 1 owned. The Lark has to be owned here because a locked
        // aircraft offers no skin button.
        SaveData.SetCurrentLevelUpgradeShip(Lark, 1);
        OpenHangar();
        Host.Click(Panel.listBtnSelect[Lark]);
        Host.Click("btnSkin");
        Host.StepUntil(() => Hub.uiSkinShip is { isShow: true });
        Host.StepSeconds(0.3f);
        Host.Click("actions/btnTestDrive");
        FlyHomeToTheHangar(Lark);
        // Browsed and equipped aircraft differ at this point: the panel shows the Lark while the
        // save still names the Linnet.
        Assert.Equal(Lark, Panel.indexShipSelect);
        Assert.Equal(Linnet, User.GetCurrentPlayerSelect());
        Assert.False(Manager.isTrySkinShip);
        Assert.Single(CloseStack);

        Back();
        Assert.Empty(CloseStack);
        OpenHangar();
        Assert.Equal(Linnet, Panel.indexShipSelect);
    }

    /// <summary>
    /// Follows one upgrade from the price on the button through the wallet, the save and a restart
    /// to the health of the ship in the next run.
    /// </summary>
    [Fact]
    public void AnUpgradeChargesThePriceShownSurvivesARestartAndStrengthensTheNextRun()
    {
        EnterLobby();
        Wallet(coins: 100_000, gear: 100, diamonds: 0);
        OpenHangar();
        // Read before the click, because the button may show the price of the following level
        // afterwards. The coins come from the screen and the gear from the helper, which ties the
        // displayed price to the one charged.
        int coins = Shown(Host.TextOf("coinRow/btnUpgrade/price/amount"));
        int gear = Helper.GetMaterialUpgrade(1);
        Assert.Equal(Helper.GetPriceUpgrade(1, Linnet), coins);
        Assert.True(Panel.objNoti.ActiveSelf);
        // Compares world areas because the alert and the step label have different parents, so
        // their local positions could not be set against each other.
        var step = Host.Widget("coinRow/btnUpgrade/txtStep").Require<Box>().WorldArea;
        Assert.False(Panel.objNoti.Require<Box>().WorldArea.Overlaps(step), "the alert hides the step");

        Host.Click("coinRow/btnUpgrade");

        Assert.Equal(2, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal((100_000 - coins, 100 - gear), (User.GetCoin(), User.GetMaterialGear()));
        Assert.Equal((100_000 - coins).ToString("#,0", CultureInfo.InvariantCulture), Host.TextOf("txtCoinOwned"));
        Assert.Equal(
            Helper.GetATk(2, Linnet).ToString(CultureInfo.InvariantCulture),
            Host.TextOf("stats/atk/txtValue")
        );
        Assert.True(Manager.tutorialController.IsDone(StepTut.Upgrade_Aircraft));
        // Single also asserts that the ring holds exactly one child, the burst. It is switched off
        // after playing and used again: the next upgrade must light the same node and not add
        // another.
        var burst = Host.Widget("ring").Children.Single();
        Assert.True(burst.ActiveSelf);
        Host.StepSeconds(1.5f);
        Assert.False(burst.ActiveSelf);
        // Filled up again so that the second upgrade cannot fail for want of coins or gear; it is
        // there for the burst alone.
        Wallet(coins: 100_000, gear: 100, diamonds: 0);
        Host.Click("coinRow/btnUpgrade");
        Assert.Same(burst, Host.Widget("ring").Children.Single());
        Assert.True(burst.ActiveSelf);
        Assert.Equal(3, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        // Takes the level and the coins back to where the first upgrade left them, so the checks
        // after the restart can use that upgrade's numbers.
        SaveData.SetCurrentLevelUpgradeShip(Linnet, 2);
        SaveData.SaveCoin(100_000 - coins);

        Restart();
        WaitForLobby();
        Assert.Equal(2, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal(100_000 - coins, User.GetCoin());

        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        var ship = GameController.Instance.shipController!;
        Assert.Equal(2, ship.CurrentLevel);
        Assert.Equal(Helper.GetHP(2, Linnet), ship.maxHp);
        // Without this the check above would prove little: if both levels had the same health, a
        // run that ignored the upgrade would pass.
        Assert.True(Helper.GetHP(2, Linnet) > Helper.GetHP(1, Linnet));
    }

    /// <summary>
    /// Climbs one level at a time with the exact price in hand, so a level that charged more or
    /// less than it showed is caught at that level.
    /// </summary>
    [Fact]
    public void CoinsRaiseTheAircraftToItsCapAtEachPriceShownAndTheNextRunFliesItThere()
    {
        EnterLobby();
        int cap = Helper.GetMaxLevelShip(Linnet);
        OpenHangar();
        // Ends because a pass must raise the level by one; if a click buys nothing, the assertion
        // at the bottom fails at once and the loop cannot spin.
        while (SaveData.GetCurrentLevelShipUpgrade(Linnet) < cap)
        {
            int level = SaveData.GetCurrentLevelShipUpgrade(Linnet);
            Wallet(coins: 0, gear: 0, diamonds: 0);
            // The wallet is emptied and the panel redrawn first, so the price is read for the
            // current level and cannot depend on what is owned.
            Panel.SetInfoShip(Linnet);
            int coins = Shown(Host.TextOf("coinRow/btnUpgrade/price/amount"));
            // The panel is not redrawn after this, so the click has to go by the wallet as it is
            // now and not by what was drawn when it was empty.
            Wallet(coins, Helper.GetMaterialUpgrade(level), diamonds: 0);
            Host.Click("coinRow/btnUpgrade");
            Assert.Equal(
                (level + 1, 0, 0),
                (SaveData.GetCurrentLevelShipUpgrade(Linnet), User.GetCoin(), User.GetMaterialGear())
            );
        }
        Assert.False(Host.CanClick("coinRow/btnUpgrade"));
        Assert.False(Host.CanClick("diamondRow/btnUpgradeDiamonds"));

        Restart();
        WaitForLobby();
        Assert.Equal(cap, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        var ship = GameController.Instance.shipController!;
        Assert.Equal(cap, ship.CurrentLevel);
        Assert.Equal(Helper.GetHP(cap, Linnet), ship.maxHp);
    }

    /// <summary>
    /// The first row lacks both and expects gear, which fixes the order: gear is named before
    /// coins. The other rows lack one each. Diamonds are zero in all three, so the diamond button
    /// has to name diamonds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, TypeNotEnough.Gear)]
    [InlineData(0, 100, TypeNotEnough.Coin)]
    [InlineData(100_000, 0, TypeNotEnough.Gear)]
    public void AnUpgradeThatIsShortSpendsNothingAndNamesWhatIsMissing(int coins, int gear, TypeNotEnough missing)
    {
        EnterLobby();
        Wallet(coins, gear, diamonds: 0);
        OpenHangar();
        Assert.False(Panel.objNoti.ActiveSelf);

        Host.Click("coinRow/btnUpgrade");

        Assert.Equal(1, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal((coins, gear), (User.GetCoin(), User.GetMaterialGear()));
        Assert.Equal(missing, Hub.typeNotEnoughResource);
        Assert.True(Hub.notResourcesPanel.isShow);
        // A failed attempt completes this tutorial step too, so a player who is short is not held
        // up by it.
        Assert.True(Manager.tutorialController.IsDone(StepTut.UpgradeAE));
        // Closes the shortage panel, which would otherwise lie over the diamond row clicked next.
        Back();

        Host.Click("diamondRow/btnUpgradeDiamonds");
        Assert.Equal(1, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
    }

    /// <summary>
    /// Starts two levels below the cap, where five more would overshoot. With a cap of 10 the
    /// aircraft goes from 8 to 10 and not to 13, at the price asked for level 8.
    /// </summary>
    [Fact]
    public void DiamondsBuyFiveLevelsButNeverPastTheCapWhereTheBadgesCoverTheButtons()
    {
        EnterLobby();
        int max = Helper.GetMaxLevelShip(Linnet);
        SaveData.SetCurrentLevelUpgradeShip(Linnet, max - 2);
        int price = Helper.GetDiamondUpgrade(max - 2, Linnet);
        // The 7 left over must survive the purchase, which shows that the exact price was taken
        // and not the whole balance.
        Wallet(coins: 0, gear: 0, diamonds: price + 7);
        OpenHangar();
        Assert.Equal(price, Shown(Host.TextOf("diamondRow/btnUpgradeDiamonds/price/amount")));

        Host.Click("diamondRow/btnUpgradeDiamonds");

        Assert.Equal(max, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal(7, User.GetDiamond());
        // It can still evolve, so the evolve buttons stand where the upgrades were; at the top rarity the badges do.
        Assert.True(Host.CanClick("coinRow/btnEvolve"));
        Assert.True(Host.CanClick("diamondRow/btnEvolveDiamond"));
        Assert.False(Host.CanClick("coinRow/btnUpgrade"));
        Assert.False(Host.CanClick("diamondRow/btnUpgradeDiamonds"));
        // At the cap there is no next level to compare with, so the gain beside the attack value
        // is empty.
        Assert.Equal("", Host.TextOf("stats/atk/up/txtGain"));
        User.SetCurrentRareShip(Linnet, (int)TypeRare.Red);
        // The cap is asked for again once the rarity is set, and not taken from max, since it may
        // be higher at the new rarity. Keep this order, or the aircraft could stop short of its
        // cap.
        SaveData.SetCurrentLevelUpgradeShip(Linnet, Helper.GetMaxLevelShip(Linnet));
        Panel.SetInfoShip(Linnet);
        Assert.True(Host.IsShown("coinRow/max"));
        Assert.True(Host.IsShown("diamondRow/maxDiamond"));
        Assert.False(Host.IsShown("coinRow/btnEvolve"));
        Assert.False(Host.CanClick("coinRow/btnUpgrade"));
        Assert.False(Host.CanClick("diamondRow/btnUpgradeDiamonds"));
    }

    /// <summary>
    /// Goes through the Lark's whole path: locked, sent to the map, completed by cards while the
    /// hangar is open, equipped in two ways, and still equipped after a restart.
    /// </summary>
    [Fact]
    public void ALockedAircraftCanOnlyBeSoughtOnTheMapAndAnOwnedOneIsEquippedAndFlown()
    {
        EnterLobby();
        // Plenty of everything, so the dead upgrade buttons are due to the lock, and the unchanged
        // balance further down shows that seeking the aircraft costs nothing.
        Wallet(coins: 100_000, gear: 100, diamonds: 1000);
        OpenHangar();

        Host.Click(Panel.listBtnSelect[Lark]);
        Assert.Equal(Lark, Panel.indexShipSelect);
        Assert.True(Hub.listShipsMainMenu[Lark].Node.ActiveSelf);
        Assert.False(Hub.listShipsMainMenu[Linnet].Node.ActiveSelf);
        Assert.False(Host.CanClick("coinRow/btnUpgrade"));
        Assert.False(Host.CanClick("diamondRow/btnUpgradeDiamonds"));
        Assert.False(Host.IsShown("actions/btnEquip"));
        Host.Click("actions/btnUnlock");
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Assert.Equal((100_000, 1000), (User.GetCoin(), User.GetDiamond()));
        Assert.Equal(0, SaveData.GetCurrentLevelShipUpgrade(Lark));
        // The hangar makes way: the map takes the presses, and its back button leads home.
        Host.StepSeconds(0.5f);
        Assert.False(Panel.isShow);
        // Being able to click a level proves more than the map being shown: nothing of the hangar
        // may still lie over it.
        Assert.True(Host.CanClick(Hub.mapLoader!.GetElementLevel(1).btnSelectLevel.Node));
        Assert.Single(CloseStack);
        Back();
        Assert.Empty(CloseStack);
        Assert.True(Host.IsShown("btnPlay"));
        OpenHangar();
        Host.Click(Panel.listBtnSelect[Lark]);

        // Its cards completed while the hangar is open, it is presented, and then it can be equipped at once.
        User.AddFragment(TypeAircraft.LarkAircraft, Manager.dataLevelPlayer.listPlayerData[Lark].maxCoupon);
        Assert.True(Panel.listShips[Lark].IsUnlocked());
        Assert.False(Host.IsShown("actions/btnUnlock"));
        Host.StepSeconds(0.5f);
        // The presentation has to be dismissed before the hangar under it takes presses again.
        Host.Click(Hub.popUpReceiveShipPvP!.btnOk);
        Host.StepSeconds(0.5f);
        // The Lark is still the browsed aircraft, and tapping a browsed aircraft equips it. Going
        // by way of the Linnet makes the next tap only browse, so the equip button is still there
        // to be tested.
        Host.Click(Panel.listBtnSelect[Linnet]);
        Host.Click(Panel.listBtnSelect[Lark]);
        Assert.True(Host.CanClick("actions/btnEquip"));
        Host.Click("actions/btnEquip");
        Assert.Equal(Lark, User.GetCurrentPlayerSelect());
        Assert.True(Host.IsShown("actions/objSelected"));
        Assert.True(Panel.listShips[Lark].objEquip.ActiveSelf);
        Assert.False(Panel.listShips[Linnet].objEquip.ActiveSelf);

        // A second tap on the browsed aircraft equips it as well.
        Host.Click(Panel.listBtnSelect[Linnet]);
        Host.Click(Panel.listBtnSelect[Linnet]);
        Assert.Equal(Linnet, User.GetCurrentPlayerSelect());
        Host.Click(Panel.listBtnSelect[Lark]);
        // Equips the Lark once more, because after a restart the Linnet might be there merely as
        // the default.
        Host.Click("actions/btnEquip");

        Restart();
        WaitForLobby();
        Assert.Equal(Lark, User.GetCurrentPlayerSelect());
    }

    /// <summary>
    /// The bar is filled to owned over needed but held at 1: 250 of 100 gives 1 and not 2.5, and 25
    /// of 100 gives 0.25. Nothing needed counts as full, so 0 of 0 gives 1 and not an undefined
    /// quotient. The text keeps the real numbers.
    /// </summary>
    [Theory]
    [InlineData(250, 100, "250", 1f)]
    [InlineData(0, 0, "0", 1f)]
    [InlineData(25, 100, "25", 0.25f)]
    public void TheGearBarShowsBothNumbersAndIsNeverFuller(int owned, int needed, string shown, float fill)
    {
        EnterLobby();
        OpenHangar();

        Panel.SetMaterial(Linnet, owned, needed);

        Assert.Equal($"<color='#FF9900'>{shown}</color>/{needed}", Host.TextOf("gear/txtCurrentMaterial"));
        Assert.Equal(fill, Panel.imgMaterial.Fill, 3);
    }

    [Fact]
    public void ALockedAircraftCountsItsCardsAndAFullSetFoundOnOpeningMakesItOwned()
    {
        const int Swallow = (int)TypeAircraft.SwallowAircraft;
        const int Eagle = (int)TypeAircraft.EagleAircraft;
        // The full set is saved before the lobby loads. The aircraft must still be locked there,
        // and it is the opening of the hangar that turns the cards into level 1.
        SaveData.SaveCouponShipPvpOwned(Eagle, Manager.dataLevelPlayer.listPlayerData[Eagle].maxCoupon);
        EnterLobby();
        Assert.Equal(0, SaveData.GetCurrentLevelShipUpgrade(Eagle));
        OpenHangar();

        Assert.Equal(1, SaveData.GetCurrentLevelShipUpgrade(Eagle));
        Assert.False(Host.IsShown("cells/row/content/cell4/cards"));
        var swallow = Host.Widget("cells/row/content/cell3");
        Assert.True(Host.IsShown("cells/row/content/cell3/cards/dim"));
        Assert.Equal(Manager.dataUI.spriteShipDisable[Swallow], swallow.Find("ship")!.Require<Image>().image);

        // Added while the panel is open, so the cell has to follow without a new opening: the
        // count appears, the dimming goes and the full icon replaces the disabled one. Five cards
        // do not complete the set, so the level stays 0.
        User.AddFragment(TypeAircraft.SwallowAircraft, 5);

        Assert.Equal("5", Host.TextOf("cells/row/content/cell3/cards/count/txtOwned"));
        Assert.False(Host.IsShown("cells/row/content/cell3/cards/dim"));
        Assert.Equal(Manager.dataUI.GetIconShip(Swallow), swallow.Find("ship")!.Require<Image>().image);
        Assert.Equal(0, SaveData.GetCurrentLevelShipUpgrade(Swallow));
    }

    /// <summary>
    /// Compares four cases in one visit: an owned aircraft, a locked one with a pack, a locked one
    /// without, and the second made owned. The offers must come and go as the player browses.
    /// </summary>
    [Fact]
    public void ALockedAircraftOffersATryOutAndThePackThatHoldsItWhichTakeTheDiamondRowAndTheGearOffer()
    {
        EnterLobby();
        OpenHangar();
        Assert.False(Host.IsShown("btnTryShip") || Host.IsShown("diamondRow/btnBuyNow"));
        Assert.True(Host.IsShown("gear"));

        int parrot = (int)TypeAircraft.Parrot;
        Host.Click(Panel.listBtnSelect[parrot]);
        Assert.True(Host.CanClick("btnTryShip"));
        Assert.False(Host.IsShown("btnSkin"));
        Assert.True(Host.CanClick("diamondRow/btnBuyNow"));
        Assert.False(Host.IsShown("diamondRow/lockDiamond") || Host.IsShown("diamondRow/btnUpgradeDiamonds"));
        Assert.False(Host.IsShown("gear"));
        Assert.Equal(IdPackIap.Parrot_Pack, Panel.idPackShip);
        AssertLaidOutInBothLanguages();

        Host.Click("diamondRow/btnBuyNow");
        Host.StepUntil(() => Hub.popUpShopPackage is { isShow: true });
        var popup = Hub.popUpShopPackage!;
        // The popup's id is its position in the list of packs, so the type is looked up through it
        // to see that it opened on the right one.
        Assert.Equal(IdPackIap.Parrot_Pack, popup.listDataPack[popup.id].typePack);
        Back();
        Assert.False(popup.isShow);
        Assert.True(Panel.isShow);

        // No pack holds the Hawk: its diamond row stays covered, and the gear shows.
        Host.Click(Panel.listBtnSelect[(int)TypeAircraft.HawkT2]);
        Assert.False(Host.IsShown("diamondRow/btnBuyNow"));
        Assert.True(Host.IsShown("diamondRow/lockDiamond") && Host.IsShown("gear"));
        Assert.True(Host.CanClick("btnTryShip"));

        // Owned, it offers neither.
        SaveData.SetCurrentLevelUpgradeShip(parrot, 1);
        // The save was written directly, so the aircraft is tapped again to make the panel draw it
        // as owned.
        Host.Click(Panel.listBtnSelect[parrot]);
        Assert.False(Host.IsShown("btnTryShip") || Host.IsShown("diamondRow/btnBuyNow"));
        Assert.True(Host.CanClick("diamondRow/btnUpgradeDiamonds") && Host.IsShown("gear"));
    }

    /// <summary>
    /// Trying an aircraft must leave no trace of ownership or equipping, while a bomb and a shield
    /// bought in the pause panel are kept.
    /// </summary>
    [Fact]
    public void ATryOutFliesTheBrowsedLockedAircraftWithoutOwningItAndComesBackToTheHangarWithWhatItsPauseSold()
    {
        EnterLobby();
        OpenHangar();
        int parrot = (int)TypeAircraft.Parrot;
        Host.Click(Panel.listBtnSelect[parrot]);
        Host.Click("btnTryShip");
        // The mode is set by the click itself, before any frame is stepped, so the run that loads
        // next can already go by it.
        Assert.Equal(GameMode.TryShip, User.currentGameModeSelect);
        FlyHomeToTheHangar(parrot);
        Assert.Equal(0, SaveData.GetCurrentLevelShipUpgrade(parrot));
        Assert.Equal(Linnet, User.GetCurrentPlayerSelect());
        // Only a skin's test drive comes back on the aircraft tried; this one browses the equipped aircraft.
        Assert.Equal(Linnet, Panel.indexShipSelect);
        Assert.False(Host.IsShown("btnTryShip"));
        Assert.Single(CloseStack);
    }

    /// <summary>
    /// The PH90 appears twice to stand on both sides of the level that opens its shop: with 2
    /// reached the button names that level and leads to the map, with 12 it leads to the shop. The
    /// Dragonfly leads to the chests at 2 already.
    /// </summary>
    [Theory]
    [InlineData(TypeAircraft.Dragonfly, 2, "btn_chest")]
    [InlineData(TypeAircraft.PH90, 2, "lb_unlock_lvl")]
    [InlineData(TypeAircraft.PH90, 12, "btn_shop")]
    public void TheAircraftWonOutsideTheCampaignLeadWhereTheyAreWonWhileLocked(
        TypeAircraft aircraft,
        int reached,
        string label
    )
    {
        EnterLobby(reached);
        OpenHangar();
        Host.Click(Panel.listBtnSelect[(int)aircraft]);
        Assert.True(Host.CanClick("actions/btnPvpShop"));
        Assert.False(Host.IsShown("actions/btnUnlock"));
        // Only the unlock label carries a number, so the expected text is the translated label, a
        // space and the level; the other labels get nothing added.
        string level = label == "lb_unlock_lvl" ? " " + Manager.dataPlayer.lvlUnlockShipPvP : "";
        Assert.Equal(Texts.Get(label) + level, Host.TextOf("actions/btnPvpShop/label"));
        // Switched while the panel is open: one step later the label has to be in the new language
        // and still carry its number.
        Texts.Language = "es";
        Host.Step();
        Assert.Equal(Texts.Get(label) + level, Host.TextOf("actions/btnPvpShop/label"));
        AssertLaidOutInBothLanguages();

        // Owned, it shows the equip button like any other aircraft.
        SaveData.SetCurrentLevelUpgradeShip((int)aircraft, 1);
        Hub.UpdateInfoShip();
        Assert.False(Host.IsShown("actions/btnPvpShop"));
        // Locked again and redrawn, since the button clicked next is hidden for an owned aircraft.
        SaveData.SetCurrentLevelUpgradeShip((int)aircraft, 0);
        Hub.UpdateInfoShip();

        Host.Click("actions/btnPvpShop");
        Host.StepSeconds(0.5f);
        // The expected label also decides which screen must open. The default case is the unlock
        // label, where the hangar has to give way to the map.
        switch (label)
        {
            case "btn_chest":
                Assert.True(Hub.chestController is { isShow: true });
                break;
            case "btn_shop":
                Assert.True(Hub.shopPVPController is { isShow: true });
                break;
            default:
                Assert.True(Hub.mapLoader is { isShow: true });
                Assert.False(Panel.isShow);
                break;
        }
    }
}
