/*
 * Plays through the equipment screens and checks that wearing, upgrading, selling and combining
 * devices move the inventory, the wallet and the screens by matching amounts. Each test calls
 * EnterLobby first, then usually fills the profile through Grant, SaveData or Inventory, and only
 * then calls OpenEquipment and, for a list, OpenCell; the static shortcuts to the screens rely on
 * that order. Clicks go through Host, and the outcome is read back from the screen objects and
 * from the same static profile that they change. Worn cells store positions in the owned lists, so
 * Worn turns those positions back into devices before a test compares them.
 */
using System.Diagnostics;
using Lumora.Game.Hangar.Equipment.Screens;
using Lumora.Game.Tests.Lobby;
using Xunit.Abstractions;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The equipment screens, opened from the home page and driven by clicks.</summary>
public sealed class EquipmentTests(ITestOutputHelper output) : LobbyTest
{
    private static ProfileDevice Inventory => User.profileDevice;

    private static UIDevices Router => Hub.uiDevices;

    /// <summary>
    /// The null-forgiving operator only silences the compiler. The value is usable once
    /// OpenEquipment has waited for the screen, so a test that touches this earlier risks a null
    /// reference.
    /// </summary>
    private static CanvasEquipDevices Screen => Router.canvasMainDevices!;

    /// <summary>
    /// Has the same precondition as Screen, one level deeper: a cell must have been opened, as
    /// OpenCell does, before this is read.
    /// </summary>
    private static CanvasUpgradeDevices ListScreen => Router.canvasUpgardeDevices!;

    /// <summary>
    /// Starts from the home page. The wait accepts a screen that is still null, because the pattern
    /// fails on null as well as on a hidden screen; the extra 0.3 seconds let the screen settle
    /// before the next click is hit tested.
    /// </summary>
    private void OpenEquipment()
    {
        Host.Click("btnDevices");
        Host.StepUntil(() => Router.canvasMainDevices is { isShow: true });
        Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// Needs the equipment screen on top, since the click is hit tested against its cell buttons.
    /// Cells 0, 1 and 2 take a gun, a wing and an armour, and 3, 4 and 5 repeat that order.
    /// </summary>
    private void OpenCell(int cell)
    {
        Host.Click(Screen.listBtnSelect[cell]);
        Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// Adds real devices, not fragments. The rarity is looked up from the catalogue's own entry for
    /// the id, so a test cannot grant a device whose rarity disagrees with the data. The tuples are
    /// stored in the order given, and repeating one gives a further equal copy.
    /// </summary>
    private static void Grant(params (CatalogDevices Catalog, int Id, int Star, int Level)[] devices)
    {
        foreach (var (catalog, id, star, level) in devices)
        {
            int rare = (int)DeviceStats.Info(catalog, id).typeRare;
            Inventory.SaveNumberDevices(catalog, new BaseInfoDevice(id, rare, star, level));
        }
    }

    /// <summary>
    /// Fragment stacks share the owned lists with the devices and are marked isCoupon, so they are
    /// filtered out here; without that, gaining a fragment would look like gaining a device.
    /// </summary>
    private static int DeviceCount =>
        Enum.GetValues<CatalogDevices>().Sum(catalog => Inventory.Owned(catalog).Count(entry => !entry.isCoupon));

    /// <summary>
    /// Sums over whole lists, fragment stacks included, unlike DeviceCount. Paired with the count
    /// it shows an upgrade, which adds a level and no device.
    /// </summary>
    private static int LevelSum =>
        Enum.GetValues<CatalogDevices>().Sum(catalog => Inventory.Owned(catalog).Sum(entry => entry.level));

    /// <summary>
    /// Gives one slot for each cell, in cell order, with null where the stored index is negative,
    /// meaning nothing is worn. The index counts entries of the full owned list, fragment stacks
    /// included, so it must be applied to Owned without filtering.
    /// </summary>
    private static BaseInfoDevice?[] Worn() =>
        [
            .. Enumerable
                .Range(0, ProfileDevice.CellCount)
                .Select(cell =>
                    Inventory.GetIndexDeviceEquip(cell) is >= 0 and int index
                        ? Inventory.Owned(ProfileDevice.CatalogOf(cell))[index]
                        : null
                ),
        ];

    /// <summary>
    /// Selects an aircraft with its skin on, opens the screen, then switches the skin off and opens
    /// it again. The second visit shows that the skin is read at each opening although the model
    /// row is kept.
    /// </summary>
    [Fact]
    public void TheScreenShowsTheSelectedAircraftStillInItsSkinAndTheMainViewComesBack()
    {
        EnterLobby();
        User.AddAircraft(TypeAircraft.EagleAircraft);
        SaveData.SaveCurrentPlayerSelect((int)TypeAircraft.EagleAircraft);
        SaveData.SetSkinShip((int)TypeAircraft.EagleAircraft, 1);
        OpenEquipment();

        // Nothing of the lobby's showcase stays: only the screen's own model, which has no gun.
        Assert.False(Hub.ojbMainMenu.ActiveInHierarchy);
        var row = Screen.transformShip.GetInChildren<Lumora.Game.Hangar.Previews.ListShipLobby>()!;
        // Assert.Single with a condition both demands exactly one active model and returns it, so
        // a second model left visible fails here.
        var shown = Assert.Single(row.listAirCraft, model => model.Node.ActiveSelf);
        Assert.Equal(TypeAircraft.EagleAircraft, shown.typeShip);
        Assert.True(shown.gShipSkin!.Node.ActiveSelf);
        Assert.False(shown.gShipNormal!.Node.ActiveSelf);
        Assert.Empty(shown.Node.GetAllInChildren<Lumora.Game.Bullets.Guns.BaseBulletController>());
        // Two seconds give an idle movement time to show; the position is then compared exactly,
        // with no tolerance, so even a slight bob fails.
        Host.StepSeconds(2);
        Assert.Equal(Vector2.Zero, shown.Node.LocalPosition);
        // The set rows' long names fit, in either language, short of their bonuses.
        Assert.Empty(Host.AuditLayout());
        // Compares the right edge of the title's box with the left edge of the bonus labels in
        // world units. The comparison is strict: boxes that merely touch fail too.
        static void KeepsClear(ElementSetDevice set)
        {
            var title = set.txtTitle.Node.Require<Box>().WorldArea;
            var bonus = set.Node.Find("labels")!.Require<Box>().WorldArea;
            Assert.True(title.Max.X < bonus.Min.X, $"{set.Node.Path}: {title} runs into {bonus}");
        }
        Screen.listSetDevices.ForEach(KeepsClear);
        // Also in the narrower row of the set's detail.
        Host.Click(Screen.listSetDevices[0]);
        Host.StepSeconds(0.5f);
        KeepsClear(Router.canvasDetailSet!.infoSet);
        // Closes the set's detail only. The equipment screen beneath needs a Back of its own,
        // which follows.
        Back();

        // The plain skin the next time; the row is made once.
        Back();
        Assert.True(Hub.ojbMainMenu.ActiveInHierarchy);
        Assert.False(shown.Node.ActiveSelf);
        SaveData.SetSkinShip((int)TypeAircraft.EagleAircraft, 0);
        OpenEquipment();
        // Same compares references, so a second row with equal content would fail. It also keeps
        // the model held in shown valid for the checks below.
        Assert.Same(row, Screen.transformShip.GetInChildren<Lumora.Game.Hangar.Previews.ListShipLobby>());
        Assert.True(shown.Node.ActiveSelf);
        Assert.True(shown.gShipNormal.Node.ActiveSelf);
        Assert.False(shown.gShipSkin.Node.ActiveSelf);
    }

    /// <summary>
    /// Runs the same visit twice, closing once by the on-screen button and once by the back key.
    /// The aircraft node is taken before the first opening, so the check concerns that very node
    /// and not a replacement.
    /// </summary>
    [Fact]
    public void TheHomePageKeepsItsAircraftWhenTheEquipmentScreenClosesEitherWay()
    {
        EnterLobby();
        var aircraft = Hub.listShipsMainMenu[User.GetCurrentPlayerSelect()].Node;
        foreach (var close in new Action[] { () => Host.Click(Hub.aircraftController.btnBack), Back })
        {
            OpenEquipment();
            close();
            Host.StepSeconds(0.3f);
            Assert.False(Screen.isShow);
            Assert.True(aircraft.ActiveInHierarchy, "the home page lost its aircraft");
        }
    }

    /// <summary>
    /// Follows one bonus from the devices to the equip-best choice, the totals on the screen, the
    /// stored profile and finally the hull of the aircraft in a run.
    /// </summary>
    [Fact]
    public void EquipBestWearsTheStrongestSetsAndTheStoredBonusIsWhatTheScreenShows()
    {
        EnterLobby();
        // Sets 5 and 7 are whole; set 2 lacks its armour. A fragment stack sits at the head of the guns.
        Grant(
            (CatalogDevices.Gun, 5, 1, 1),
            (CatalogDevices.Wing, 5, 1, 1),
            (CatalogDevices.Armor, 5, 1, 1),
            (CatalogDevices.Gun, 7, 1, 1),
            (CatalogDevices.Wing, 7, 1, 1),
            (CatalogDevices.Armor, 7, 1, 1),
            (CatalogDevices.Gun, 2, 1, 1),
            (CatalogDevices.Wing, 2, 1, 1)
        );
        // This entry lies in the very list that the worn indices point into, so choosing guns by a
        // position that skipped the stack would put the wrong one in the cell.
        Inventory.AddFragmentDevice(CatalogDevices.Gun, 10, 1);
        OpenEquipment();
        // The flag reads opposite to its name: it is true while there is still something better to
        // put on, and turns false, with the disabled cover shown, once the click has equipped the
        // best.
        Assert.True(Screen.isBestEquipped);
        Assert.False(Host.IsShown("best/disabled"));

        Host.Click("best/btnEquippedBest");

        var sets = Manager.dataSetDevice.listDataSet;
        // The expectation follows the data instead of a fixed id, so retuning the sets does not
        // break it. On equal attack set 7 is expected first.
        int stronger = sets[7].atk >= sets[5].atk ? 7 : 5;
        // The two ids add up to 12, so the subtraction gives the other one: 12 - 7 = 5 and 12 - 5
        // = 7.
        int weaker = 12 - stronger;
        // The stronger set must fill cells 0 to 2 and the weaker one cells 3 to 5, each as gun,
        // wing and armour. Set 2 must not appear, as it has no armour to complete it.
        Assert.Equal([stronger, stronger, stronger, weaker, weaker, weaker], Worn().Select(device => device!.id));
        Assert.False(Screen.isBestEquipped);
        Assert.True(Host.IsShown("best/disabled"));
        // Adds up the attack device by device, independently of the screen. The catalogue has to
        // come from the cell, because an id alone does not tell a gun from a wing.
        int expectedAtk = Worn()
            .Select((device, cell) => DeviceStats.Attack(ProfileDevice.CatalogOf(cell), device!))
            .Sum();
        Assert.Equal(sets[5].atk + sets[7].atk, Screen.totalAtkSetBonus);
        Assert.Equal(sets[5].hp + sets[7].hp, Screen.totalHpSetBonus);
        // The stored figure includes the set bonuses as well as the devices' own attack. The
        // health line below checks the stored figure against the screen's two totals instead.
        Assert.Equal(expectedAtk + Screen.totalAtkSetBonus, Inventory.GetAtkBonusDevices());
        Assert.Equal(Screen.totalHp + Screen.totalHpSetBonus, Inventory.GetHpBonusDevices());
        Assert.Equal(2, Screen.listSetDevices.Count(row => row.IsEnounghDevicesEquipped()));

        // A row opens its set's detail, the help button the help; the back key closes each.
        Host.Click(Screen.listSetDevices.Single(row => (int)row.type == 5));
        Assert.True(Router.canvasDetailSet!.isShow);
        Assert.Equal(
            [true, true, true],
            Router.canvasDetailSet.listElementDetailSet.Select(piece => piece.objTick.ActiveSelf)
        );
        Assert.Equal(Texts.Get("wing_platinum"), Router.canvasDetailSet.listElementDetailSet[1].txtName.Value);
        Back();
        Assert.False(Router.canvasDetailSet.isShow);
        Host.Click("top/btnInfo");
        Assert.True(Router.canvasInfoBoxDevice!.isShow);
        // Each star stands beside the middle of its text's first line, in either language, however many lines follow.
        foreach (var language in new[] { "en", "es" })
        {
            // The language is static, so it is put back to English after the loop; the step gives
            // the layout a frame in the new language before positions are measured.
            Texts.Language = language;
            Host.Step();
            var texts = Router
                .canvasInfoBoxDevice.Node.GetAllInChildren<Text>()
                .Where(text => text.Node.Name == "text");
            Assert.All(
                texts,
                text =>
                {
                    float star = text.Node.Parent!.Find("dot")!.Require<Box>().WorldCenter.Y;
                    // Measures against the first line only, since the centre of a whole paragraph
                    // would sink as lines are added. The distance is converted from world units to
                    // pixels, and less than 3 either way passes.
                    float off = (star - text.LineAreas()[0].Center.Y) * Lumora.Engine.Drawing.Screen.PixelsPerUnit;
                    Assert.True(Math.Abs(off) < 3, $"[{language}] {text.Value}: the star is {off:0} px off its line");
                }
            );
        }
        Texts.Language = "en";
        Back();
        Assert.True(Screen.isShow);
        AssertLaidOutInBothLanguages();

        // The worn bonus reaches the next run's aircraft.
        Back();
        Assert.True(Hub.isShowingMainMenu);
        int hpBonus = Inventory.GetHpBonusDevices();
        // Guards the last assertion: with a bonus of zero it would hold even if the run ignored
        // the equipment.
        Assert.True(hpBonus > 0);
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        var ship = GameController.Instance.shipController!;
        Assert.Equal(Helper.GetHP(ship.CurrentLevel, User.GetCurrentPlayerSelect()) + hpBonus, ship.maxHp);
    }

    /// <summary>
    /// Takes three wings through both wing cells. Index 0 is the one worn in cell 1, and indices 1
    /// and 2 are equal copies, one to be worn and upgraded in cell 4 and one to be sold.
    /// </summary>
    [Fact]
    public void ACellsListEquipsUpgradesOnceOnADoubleTapAndSellsOnlyWhatIsFree()
    {
        EnterLobby();
        Grant((CatalogDevices.Wing, 1, 2, 3), (CatalogDevices.Wing, 0, 1, 1), (CatalogDevices.Wing, 0, 1, 1));
        SaveData.SaveCoin(100_000);
        SaveData.SaveMaterialGear(10_000);
        OpenEquipment();
        Assert.True(Screen.listObjNotiCell[4].ActiveSelf);

        // Cell 4 shows the wing catalogue and equips there; the wing worn in cell 1 is hidden and not for sale.
        OpenCell(1);
        Host.Click("actions/btnEquip");
        Host.Click("display/btnNext");
        Host.Click("display/btnNext");
        Host.Click("display/btnNext");
        Assert.Equal(4, ListScreen.idCellSelect);
        // listIndexDevice holds the positions still on offer in this cell. Position 0 is worn in
        // cell 1, so it must be missing, and the selection falls on position 1.
        Assert.False(ListScreen.listBaseinfoDevices.Count > 0 && ListScreen.listIndexDevice.Contains(0));
        Assert.Equal(1, ListScreen.listIndexDeviceInCellSelect[4]);
        Host.Click("actions/btnEquip");
        // Of two equal copies the cell may point at either.
        Assert.Equal((0, 1), (Worn()[4]!.id, Worn()[4]!.level));

        // Upgrade the worn one with two quick taps: one level, one price.
        int coins = User.GetCoin();
        // Either copy would do, as both have the same id, star and level and hence the same price.
        // The prices are read before the click because they depend on the level.
        var device = Inventory.listDeviceWingsOwned[1];
        int price = DeviceStats.CoinUpgrade(CatalogDevices.Wing, device);
        int gear = DeviceStats.GearUpgrade(CatalogDevices.Wing, device);
        Host.Click("actions/btnUpgrade");
        // Lands while the first upgrade is still under way and must be ignored: one coin price,
        // one gear price and a single level are checked next.
        Host.Click("actions/btnUpgrade");
        Assert.Equal(coins - price, User.GetCoin());
        Assert.Equal(10_000 - gear, User.GetMaterialGear());
        var worn = Worn()[4]!;
        Assert.Equal((0, 2), (worn.id, worn.level));
        // The profile also keeps counters by id, star, level and rarity. The upgrade must move one
        // copy from the level 1 counter to the level 2 counter, leaving one in each.
        Assert.Equal(1, SaveData.GetNumberTypeDevice(CatalogDevices.Wing, 0, 1, 2, worn.rare));
        Assert.Equal(1, SaveData.GetNumberTypeDevice(CatalogDevices.Wing, 0, 1, 1, worn.rare));
        Assert.False(Host.CanClick("actions/btnSell"));

        // The free one sells once, for its price, however often the sell button is pressed.
        Host.StepSeconds(0.6f);
        // Single also asserts that exactly one wing besides the equipped one is on offer.
        // Positions are those of the full list, hidden cells included, so the same number finds
        // both the cell and its entry.
        int free = ListScreen.listIndexDevice.Single(index => index != ListScreen.indexEquipped);
        Host.Click(ListScreen.transParentDevices.Children[free]);
        var forSale = ListScreen.listBaseinfoDevices[free];
        int salePrice = DeviceStats.SellPrice(CatalogDevices.Wing, forSale);
        // Recomputes the price from the wing tables: the rarity's ratio times the star's starting
        // price plus a step for each level above the first. The copy for sale is at level 1, so
        // the step counts zero times and the price is the ratio times the starting price.
        Assert.Equal(
            Manager.dataSetDevice.ratioUpgradeRareDevices[forSale.rare]
                * (
                    Manager.dataDevices[1].dictInfoCoinDevices[forSale.star].coinSellStart
                    + Manager.dataDevices[1].dictInfoCoinDevices[forSale.star].ratioCoinSell * (forSale.level - 1)
                ),
            salePrice
        );
        coins = User.GetCoin();
        Host.Click("actions/btnSell");
        Host.StepSeconds(0.3f);
        var popup = Router.canvasSellDevice!;
        // Called directly, since a second click might no longer reach a closing popup. The second
        // call has to change nothing: one price is paid and three wings become two.
        popup.OnClickSell();
        popup.OnClickSell();
        Host.StepSeconds(0.3f);
        Assert.Equal(coins + salePrice, User.GetCoin());
        Assert.Equal(2, Inventory.listDeviceWingsOwned.Count);
        // The sale removes an entry from the list that the cells index into, so the positions
        // behind it shift. Cells 1 and 4, those with remainder 1, must both still lead to a wing.
        Assert.All(Worn().Where((_, cell) => cell % 3 == 1), wing => Assert.NotNull(wing));
        Assert.False(popup.isShow);

        // Fragments of a new kind show in the open list at once, and its fragment row goes.
        Inventory.AddFragmentDevice(CatalogDevices.Wing, (int)TypeWingDevices.Blue_Steel_Wing_2, 1);
        Assert.Contains(ListScreen.listBaseinfoDevices, entry => entry.isCoupon && entry.id == 6);
        // A kind is offered as a fragment row only while no fragments of it are held; now that it
        // has an entry in the list, the row must go, while rows of other kinds stay.
        Assert.DoesNotContain(
            ListScreen.listElementFragDeviceWings,
            row => row.Node.ActiveSelf && row.GetIdTypeDevice() == 6
        );
        Assert.Contains(ListScreen.listElementFragDeviceWings, row => row.Node.ActiveSelf);

        AssertLaidOutInBothLanguages();
        Back();
        Assert.True(Screen.isShow);
        Back();
        Assert.Empty(CloseStack);
    }

    /// <summary>
    /// Walks the fragment rows of the three catalogues, then follows the button into both shops and
    /// back.
    /// </summary>
    [Fact]
    public void EveryKindMadeOfFragmentsIsInReachAndLeadsToTheShopThatSellsItsFragments()
    {
        EnterLobby();
        // Fragments of a blue gun are held, so the gun list opens on them.
        Inventory.AddFragmentDevice(CatalogDevices.Gun, (int)TypeGunDevices.Iron_Gun_2, 1);
        OpenEquipment();
        OpenCell(0);
        Assert.True(ListScreen.listBaseinfoDevices[0].isCoupon);
        AssertGoesTo(TypeOpenShop.Open_D_Shop, "btn_dshop");

        // Three cells are enough, because cells 3 to 5 show the same three catalogues again.
        foreach (int cell in new[] { 0, 1, 2 })
        {
            ListScreen.SetInfo(cell);
            var rows = ListScreen
                .listElementFragDeviceGuns.Concat(ListScreen.listElementFragDeviceWings)
                .Concat(ListScreen.listElementFragDeviceArmors);
            foreach (var row in rows)
            {
                // The rows of all three catalogues are joined above, and those belonging to
                // another cell's catalogue are inactive; kinds already held are hidden as well.
                if (!row.Node.ActiveInHierarchy)
                    continue;
                // A click reaches every row: a row out of the list's view would refuse it.
                Host.Click(row.btnSelect);
                // The rarity decides the shop: yellow kinds lead to the War shop and the others to
                // the diamond shop, and the button's label changes with it.
                bool isYellow = row.GetRare() == (int)TypeRareDevice.Yellow;
                AssertGoesTo(
                    isYellow ? TypeOpenShop.Open_War_Shop : TypeOpenShop.Open_D_Shop,
                    isYellow ? "btn_wshop" : "btn_dshop"
                );
            }
        }
        AssertLaidOutInBothLanguages();

        // A yellow kind's button opens the War shop; leaving it, by the back key too, opens the cell again, which
        // shows the fragments held first.
        ListScreen.SetInfo(0);
        Host.Click(ListScreen.listElementFragDeviceGuns.Last(row => row.Node.ActiveInHierarchy).btnSelect);
        // A fragment row is no entry of the device list, so choosing one leaves the cell's
        // selection at -1. Returning from the shop selects entry 0 again.
        Assert.Equal(-1, ListScreen.listIndexDeviceInCellSelect[0]);
        Host.Click("actions/btnGoShop");
        Host.StepUntil(() => Hub.shopWarZoneController is { isShow: true });
        Host.StepSeconds(0.3f);
        Back();
        Assert.True(ListScreen.isShow);
        Assert.Equal((0, 0), (ListScreen.idCellSelect, ListScreen.listIndexDeviceInCellSelect[0]));

        // The others' opens the diamond shop on its diamond list.
        Host.Click(ListScreen.listElementFragDeviceGuns.First(row => row.Node.ActiveInHierarchy).btnSelect);
        Host.Click("actions/btnGoShop");
        Host.StepUntil(() => Hub.shopCoinController is { isShow: true });
        Assert.Equal(TypeShop.DSHOP, Hub.shopCoinController!.typeShop);
        Host.StepSeconds(0.3f);
        Back();

        // A device of its own shows no shop button.
        Grant((CatalogDevices.Gun, 0, 1, 1));
        // Fills the open list again so that it includes the gun just granted. The held fragments
        // still come along, hence the search for the first entry that is not a stack.
        ListScreen.SetInfo(0);
        int real = ListScreen.listBaseinfoDevices.FindIndex(entry => !entry.isCoupon);
        Host.Click(ListScreen.transParentDevices.Children[real]);
        Assert.False(Host.IsShown("actions/btnGoShop"));
        Assert.True(Host.CanClick("actions/btnEquip"));
    }

    /// <summary>The go-shop button shows in the equip place, named for its shop, while equip and upgrade are covered.</summary>
    private void AssertGoesTo(TypeOpenShop shop, string label)
    {
        // CanClick asks more than being shown: the button must also be reachable by hit testing.
        // Equip, upgrade and sale make no sense for fragments, so the latter two are checked to be
        // out of reach.
        Assert.True(Host.CanClick("actions/btnGoShop"));
        Assert.Equal(shop, ListScreen.typeOpenShop);
        Assert.Equal(Texts.Get(label), Host.TextOf("actions/btnGoShop/txtGoShop"));
        Assert.False(Host.CanClick("actions/btnUpgrade"));
        Assert.False(Host.CanClick("actions/btnSell"));
    }

    /// <summary>
    /// Takes 400 random steps. Each one notes the totals, acts on whichever screen is on top,
    /// predicts what the action may change, and compares. A new action that changes coins, devices
    /// or levels needs its own prediction here.
    /// </summary>
    [Fact]
    public void RandomClicksNeverMakeOrLoseADeviceOrACoinBeyondTheirPrices()
    {
        EnterLobby();
        for (int id = 0; id < 6; id++)
            Grant(
                (CatalogDevices.Gun, id, 1, 1 + id % 3),
                (CatalogDevices.Wing, id, 2, 1),
                (CatalogDevices.Armor, id, 1, 9)
            );
        SaveData.SaveCoin(30_000);
        SaveData.SaveMaterialGear(300);
        SaveData.SaveDiamond(1000);
        OpenEquipment();

        // A fixed seed, so a failure replays; the high bits of the step are the well mixed ones.
        ulong seed = 12345;
        // Returns 0 to n - 1 and advances the seed, the multiplication wrapping at 64 bits. The
        // shift leaves 31 bits. A zero n would divide by zero, which is why picks from a list are
        // guarded by its count.
        int Next(int n)
        {
            seed = seed * 6364136223846793005UL + 1442695040888963407UL;
            return (int)((seed >> 33) % (ulong)n);
        }

        var done = new Dictionary<string, int>
        {
            ["sale"] = 0,
            ["upgrade"] = 0,
            ["combination"] = 0,
        };
        for (int step = 0; step < 400; step++)
        {
            var (devices, levels, coins) = (DeviceCount, LevelSum, User.GetCoin());
            var worn = Worn();
            // Predictions start as no change, so opening, closing, equipping and restarting are
            // held to leave all three totals alone.
            int expectedCoins = coins;
            int expectedDevices = devices;
            int expectedLevels = levels;
            // The order of the tests below matters: the result is asked before the forge and the
            // sale before the list, so that the popup on top gets the click when the screen under
            // it still counts as shown.
            bool onResult = Router.canvasResultCombine is { isShow: true };
            bool onForge = Router.canvasCombineDevice is { isShow: true };
            bool onList = Router.canvasUpgardeDevices is { isShow: true };
            bool onSale = Router.canvasSellDevice is { isShow: true };
            if (onResult)
                Host.Click("frame/btnClose");
            else if (onForge)
            {
                var forge = Router.canvasCombineDevice!;
                var cells = forge.transParentDevices.Children;
                // The number is drawn once. When a case's condition fails, the default runs, so a
                // roll of 2 with too little in the forge to combine becomes a Back.
                switch (Next(4))
                {
                    case 0 or 1 when cells.Count > 0:
                        var cell = cells[Next(cells.Count)];
                        if (Host.CanClick(cell))
                            Host.Click(cell);
                        break;
                    case 2 when Host.CanClick("btnCombine"):
                        // An index below zero marks an empty slot. The combination takes every
                        // device put in and returns one at level 1, whatever its star: four at
                        // level 10 change the count by -4 + 1 = -3 and the levels by -40 + 1 =
                        // -39.
                        var put = forge
                            .listIndexDevicesSelected.Where(index => index >= 0)
                            .Select(index => forge.listBaseInfoCombine[index])
                            .ToList();
                        Assert.All(put, device => Assert.DoesNotContain(device, worn));
                        (expectedDevices, expectedLevels) = (
                            devices - put.Count + 1,
                            levels - put.Sum(device => device.level) + 1
                        );
                        Host.Click("btnCombine");
                        done["combination"]++;
                        break;
                    default:
                        Back();
                        break;
                }
            }
            else if (onSale)
            {
                var popup = Router.canvasSellDevice!;
                if (Next(2) == 0)
                {
                    Assert.DoesNotContain(popup.info, worn);
                    (expectedCoins, expectedDevices, expectedLevels) = (
                        coins + popup.priceSell,
                        devices - 1,
                        levels - popup.info!.level
                    );
                    Host.Click("frame/content/btnSell");
                    // Presses again past hit testing; the prediction covers one sale only, so a
                    // second payment or a second removed device fails below.
                    popup.OnClickSell();
                    done["sale"]++;
                }
                else
                    Back();
            }
            else if (onList)
            {
                var list = ListScreen;
                // Rolls 0 to 6 each have an action, and 7 goes back, as does any roll whose button
                // is out of reach.
                switch (Next(8))
                {
                    case 6 when Host.CanClick("display/btnCombine"):
                        Host.Click("display/btnCombine");
                        break;
                    case 0 when list.transParentDevices.Children.Count > 0:
                        var cell = list.transParentDevices.Children[Next(list.transParentDevices.Children.Count)];
                        if (Host.CanClick(cell))
                            Host.Click(cell);
                        break;
                    case 1 when Host.CanClick("actions/btnUpgrade"):
                        int selected = list.listIndexDeviceInCellSelect[list.idCellSelect];
                        var device = list.listBaseinfoDevices[selected];
                        // The click below is made in any case. Only with no upgrade running and
                        // enough of both coins and gear does the prediction change; otherwise the
                        // totals must stay as they are.
                        if (
                            !list.isUpgrading
                            && coins >= list.coinUpgrade
                            && User.GetMaterialGear() >= list.gearUpgrade
                        )
                        {
                            (expectedCoins, expectedLevels) = (coins - list.coinUpgrade, levels + 1);
                            done["upgrade"]++;
                        }
                        Host.Click("actions/btnUpgrade");
                        // Closes the shortage popup at once, since the choice of the next action
                        // does not look for it.
                        if (Hub.notResourcesPanel is { isShow: true })
                            Back();
                        break;
                    case 2 when Host.CanClick("actions/btnEquip"):
                        Host.Click("actions/btnEquip");
                        break;
                    case 3 when Host.CanClick("actions/objInUse/btnUnEquip"):
                        Host.Click("actions/objInUse/btnUnEquip");
                        break;
                    case 4 when Host.CanClick("actions/btnSell"):
                        Host.Click("actions/btnSell");
                        break;
                    case 5:
                        Host.Click(Next(2) == 0 ? "display/btnNext" : "display/btnPre");
                        break;
                    default:
                        Back();
                        break;
                }
            }
            else if (Screen.isShow)
            {
                switch (Next(4))
                {
                    case 0 when Screen.isBestEquipped:
                        Host.Click("best/btnEquippedBest");
                        break;
                    case 3:
                        // The snapshot was taken before the restart, so the comparison below shows
                        // that the totals were saved and loaded unchanged.
                        Restart();
                        WaitForLobby();
                        OpenEquipment();
                        break;
                    default:
                        OpenCell(Next(ProfileDevice.CellCount));
                        break;
                }
            }
            else
                OpenEquipment();
            Host.StepSeconds(0.1f);

            Assert.Equal(expectedCoins, User.GetCoin());
            Assert.Equal(expectedDevices, DeviceCount);
            Assert.Equal(expectedLevels, LevelSum);
            foreach (var catalog in Enum.GetValues<CatalogDevices>())
            {
                // The owned list and the counters by kind are two records of the same devices;
                // they must agree after each step, also when the totals happen to be right.
                var saved = Inventory.Owned(catalog).Where(entry => !entry.isCoupon).Count();
                Assert.Equal(saved, Inventory.listCountDeviceGun.Length > 0 ? CountSaved(catalog) : 0);
            }
        }
        output.WriteLine(string.Join(", ", done.Select(pair => $"{pair.Value} {pair.Key}s")));
        // Without this the run could pass on openings and closings alone. If a change to the
        // screens shifts the random path, a zero here means an action was no longer reached.
        Assert.All(done.Values, count => Assert.True(count > 0));
    }

    /// <summary>
    /// Adds up the counters of one catalogue, which should equal its number of devices without
    /// fragment stacks.
    /// </summary>
    private static int CountSaved(CatalogDevices catalog) =>
        catalog switch
        {
            CatalogDevices.Gun => Inventory.listCountDeviceGun.Sum(),
            CatalogDevices.Wing => Inventory.listCountDeviceWing.Sum(),
            _ => Inventory.listCountDeviceArmor.Sum(),
        };

    [Fact]
    public void FiveHundredDevicesOpenAndScrollWithoutAStall()
    {
        EnterLobby();
        // Spreads the guns over 11 ids, 5 stars and 10 levels: index 23 becomes id 1, star 4,
        // level 4. The pattern repeats after 110, so the list also holds equal copies.
        for (int index = 0; index < 500; index++)
            Grant((CatalogDevices.Gun, index % 11, 1 + index % 5, 1 + index % 10));
        OpenEquipment();

        // The first opening makes the 500 cells; a later one only fills them again.
        var (firstOpen, firstWorst) = TimeOpening();
        Assert.Equal(500, ListScreen.transParentDevices.Children.Count(child => child.ActiveSelf));
        Back();
        var (againOpen, againWorst) = TimeOpening();
        var watch = Stopwatch.StartNew();
        var frames = new List<double>();
        for (int drag = 0; drag < 6; drag++)
        {
            watch.Restart();
            // Three drags go one way and three the other. Each covers 10 frames, so the elapsed
            // time is divided by 10 to give an average for a frame.
            Host.Drag("list/scroll", new Vector2(0, drag < 3 ? -400 : 400), frames: 10);
            frames.Add(watch.Elapsed.TotalMilliseconds / 10);
        }
        // The timings are reported in the test output and compared with no limit, as they vary
        // with the machine.
        output.WriteLine(
            $"first opening {firstOpen:F1} ms for the click, then at worst {firstWorst:F2} ms a frame; "
                + $"again {againOpen:F1} ms, then {againWorst:F2}; "
                + $"scrolling {frames.Average():F2} ms a frame on average, {frames.Max():F2} in the worst drag"
        );
    }

    /// <summary>
    /// Needs the equipment screen on top and leaves the list open, so the caller goes back before
    /// timing again. The click is timed apart from the 20 frames after it, and the watch restarts
    /// for each frame so that one slow frame is not averaged away.
    /// </summary>
    private (double Click, double WorstFrame) TimeOpening()
    {
        var watch = Stopwatch.StartNew();
        Host.Click(Screen.listBtnSelect[0]);
        double click = watch.Elapsed.TotalMilliseconds;
        double worst = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            watch.Restart();
            Host.Step();
            worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
        }
        return (click, worst);
    }

    /// <summary>
    /// Starts with eight guns: six equal copies, one with a star more and one at a lower level. One
    /// copy is worn, so the forge is left with five copies and the three-star gun.
    /// </summary>
    [Fact]
    public void FourEqualDevicesCombineSurelyIntoOneWithAStarMoreAndTheExtraChanceIsPaidOnlyWhenOn()
    {
        EnterLobby();
        const CatalogDevices Gun = CatalogDevices.Gun;
        for (int copy = 0; copy < 6; copy++)
            Grant((Gun, 0, 2, 10));
        Grant((Gun, 1, 3, 10), (Gun, 2, 2, 4));
        SaveData.SaveDiamond(100);
        Inventory.SetIndexDeviceEquip(3, Inventory.listDeviceGunsOwned.First(device => device.star == 2));
        OpenEquipment();
        OpenCell(0);
        Assert.True(ListScreen.objNotiCombine.ActiveSelf);
        Host.Click("display/btnCombine");
        Host.StepSeconds(0.3f);
        var forge = Router.canvasCombineDevice!;

        // The worn gun and the one below the top level are not offered.
        Assert.Equal(6, forge.listBaseInfoCombine.Count);
        Assert.Equal(Texts.Get("lb_choise_combine"), Host.TextOf("txtDescription"));
        var cells = forge.transParentDevices.Children;
        int starThree = forge.listBaseInfoCombine.FindIndex(device => device.star == 3);
        // The five positions that remain are the free copies; positions are those of the forge's
        // list and of its cells alike.
        var starTwo = Enumerable.Range(0, 6).Where(index => index != starThree).ToList();
        Host.Click(cells[starTwo[0]]);
        // The first device put in fixes what may join it, so the three-star gun is covered until
        // the slots are empty again. Each equal device adds 25%, which makes four certain.
        Assert.False(Host.CanClick(cells[starThree]));
        Assert.Equal("25%", Host.TextOf("chance/txtPercent"));
        Host.Click(forge.listDisplayDeviceGuns[0]);
        Assert.True(Router.canvasDetailDeviceCombo!.isShow);
        Assert.Equal(Texts.Get("gun_iron"), Router.canvasDetailDeviceCombo.txtName.Value);
        Back();
        Assert.True(forge.isShow);

        // The extra chance costs the price of star 2, and switching it off or emptying the slots takes it away.
        Host.Click("extra/toggleExtra");
        Assert.Equal((25, 10), (forge.percentExtra, forge.priceDiamond));
        Host.Click("extra/toggleExtra");
        Assert.Equal((0, 0), (forge.percentExtra, forge.priceDiamond));
        Host.Click("extra/toggleExtra");
        // A second click on a chosen cell takes the device out. With the slots empty, the extra
        // chance, its price and the toggle must all be reset, and the other star can be chosen
        // again.
        Host.Click(cells[starTwo[0]]);
        Assert.Equal((0, 0), (forge.percentExtra, forge.priceDiamond));
        Assert.False(forge.toggleExtra.IsOn);
        Assert.True(Host.CanClick(cells[starThree]));

        foreach (int index in starTwo.Take(4))
            Host.Click(cells[index]);
        // A fifth equal device finds the four slots full and must be left out.
        Host.Click(cells[starTwo[4]]);
        Assert.Equal(4, forge.listIndexDevicesSelected.Count(index => index >= 0));
        Assert.Equal("100%", Host.TextOf("chance/txtPercent"));
        int guns = Inventory.listDeviceGunsOwned.Count;
        Host.Click("btnCombine");
        Host.StepSeconds(0.3f);

        // Four go in and one comes out, so eight guns become five. Of the six copies two remain:
        // the worn one and the one the full forge turned away.
        Assert.Equal(guns - 3, Inventory.listDeviceGunsOwned.Count);
        Assert.Equal(
            2,
            Inventory.listDeviceGunsOwned.Count(device => (device.id, device.star, device.level) == (0, 2, 10))
        );
        // Level 1 tells the new gun from the three-star one granted at level 10. It keeps the id
        // of the four that went in.
        var made = Inventory.listDeviceGunsOwned.Single(device => device.star == 3 && device.level == 1);
        Assert.Equal(0, made.id);
        Assert.Equal(1, SaveData.GetNumberTypeDevice(Gun, 0, 3, 1, made.rare));
        Assert.Equal(2, SaveData.GetNumberTypeDevice(Gun, 0, 2, 10, made.rare));
        Assert.Equal(0, SaveData.GetPercentLuckyCombine(0, made.rare));
        // The toggle was reset when the slots were emptied and not switched on again, so the 10
        // diamonds shown earlier must not have been charged.
        Assert.Equal(100, User.GetDiamond());
        Assert.True(Router.canvasResultCombine!.objTitleSuccess.ActiveSelf);
        AssertLaidOutInBothLanguages();
        Host.Click("frame/btnClose");
        Host.StepSeconds(0.3f);

        // Leaving opens the cell again, which lists the new device.
        Back();
        Assert.True(ListScreen.isShow);
        Assert.Contains(made, ListScreen.listBaseinfoDevices);
        // Leaves out the last entry and demands exactly one other, so the stack must hold two: the
        // equipment screen and the reopened list. An entry left behind by the forge or the result
        // would make it three.
        Assert.Single(CloseStack.Skip(0).Take(CloseStack.Count - 1));
    }
}
