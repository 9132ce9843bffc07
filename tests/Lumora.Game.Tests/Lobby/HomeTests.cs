/*
 * Covers the lobby's home page: companion slots, avatar, name and stars, VIP level, upgrade marks,
 * button reach, rank colours and sale packs. There is no shared setup; each test prepares the save
 * or wallet it needs and enters or restarts the lobby itself. Some changes must show at once,
 * through an event or a balance change, while others are read when the lobby starts, so those
 * tests restart after saving.
 */
using Lumora.Game.Lobby.Home;

namespace Lumora.Game.Tests.Lobby;

public sealed class HomeTests : LobbyTest
{
    private static TopUIMenuPanel Panel => Hub.topUIMenuPanel;

    [Fact]
    public void EmptyCompanionSlotsShowTheirMarkUntilSomethingIsFitted()
    {
        EnterLobby();
        Assert.All(
            new[] { Hub.lockAELeft, Hub.lockAERight, Hub.lockSE, Hub.lockSatellite },
            m => Assert.True(m.ActiveInHierarchy)
        );

        // The fitting is written to the save, and the restart makes the lobby build its slots from
        // it.
        User.SaveCurrentAELeftSelect(0);
        Restart();
        WaitForLobby();
        Assert.False(Hub.lockAELeft.ActiveInHierarchy);
        Assert.True(Hub.listAE[0].Node.ActiveInHierarchy);
        Assert.True(Hub.lockAERight.ActiveInHierarchy && Hub.lockSE.ActiveInHierarchy);

        // The aircraft's hangar shows the aircraft alone, with no mark left on its ring.
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        // The right wing and the SE slot are still empty here, so their marks would show if the
        // hangar did not hide them.
        Assert.False(Hub.lockAERight.ActiveInHierarchy || Hub.lockSE.ActiveInHierarchy);
    }

    [Fact]
    public void ACompanionSlotShowsOneMarkAndOnlyWhileItsUnitCanBeFittedOrUpgraded()
    {
        // Without coins no upgrade is affordable, so any mark that appears comes from a unit that
        // can be fitted.
        SaveData.SaveCoin(0);
        User.AddAE(0);
        EnterLobby();

        // Marks drawn over a slot, besides its own ring and what the showcase shows under it.
        static string[] Marks(Button slot) =>
            [
                .. slot
                    .Node.GetAllInChildren<Image>()
                    .Where(image => image.Node != slot.Node)
                    .Select(image => image.Node.Name),
            ];

        // One owned wing gun could be fitted to either wing, and nothing else can be done.
        Assert.Equal(["noti"], Marks(Panel.btnAELeft));
        Assert.Equal(["noti"], Marks(Panel.btnAERight));
        Assert.Empty(Marks(Panel.btnSE));
        Assert.Empty(Marks(Panel.btnSatellite));

        User.SaveCurrentAELeftSelect(0);
        // Saving the selection is followed by this event, which has the slots judged again. The
        // only gun now sits on the left wing, so the right has nothing left to fit and both marks
        // go.
        EventManager.Instance.Raise(new EventNotiUpgrade());
        Assert.Empty(Marks(Panel.btnAELeft));
        Assert.Empty(Marks(Panel.btnAERight));
    }

    /// <summary>
    /// Only -1 stands for the social avatar; 0 and 3 are pictures of the game's own and must stay
    /// when a social picture arrives.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(-1, true)]
    public void TheSocialPictureReplacesOnlyAChosenSocialAvatar(int avatar, bool replaced)
    {
        EnterLobby();
        User.ChangeAvatar(avatar);
        Panel.SetAvatar();
        // Taken after SetAvatar, so it is the picture of the chosen avatar and not the one the
        // lobby opened with.
        var before = Panel.avatar.image;
        var social = Manager.objectPooler.listAvatar[^1];

        EventManager.Instance.Raise(new EventAvatarFB(social));

        Assert.Equal(replaced ? social : before, Panel.avatar.image);
    }

    [Fact]
    public void ATypedNameIsShownAsItStandsAndTheStarsCountEveryDifficulty()
    {
        RestartAtLevel(4);
        User.ChaneName("<color=red>Ace</color>");
        Restart();
        WaitForLobby();

        Assert.Equal("<color=red>Ace</color>", Host.TextOf("pilot/txtName"));
        // With colour tags off the typed markup is drawn as plain characters instead of colouring
        // the name.
        Assert.False(Host.Widget("pilot/txtName").Require<Text>().colorTags);
        // The total allows nine stars for each map level, so it spans the difficulties and not
        // just one.
        Assert.Equal($"3/{Manager.dataPlayer.MaxLevelMap * 9}", Host.TextOf("pilot/stars/txtStar"));
        Assert.Empty(Host.AuditLayout());
    }

    [Fact]
    public void TheTopPanelShowsANewVipLevelAtOnce()
    {
        EnterLobby();
        var panel = Hub.topUIMenuPanel;
        Assert.Equal("0", panel.txtVip.Value);
        User.SetNumberDiamondsBought(Manager.dataVip.listDiamondsVip[1]);
        // The label is compared with the level User reports, so changed thresholds do not break
        // the test; the check against "0" below makes sure that the level really rose.
        Assert.Equal(
            ((int)User.typeVip).ToString(System.Globalization.CultureInfo.InvariantCulture),
            panel.txtVip.Value
        );
        Assert.NotEqual("0", panel.txtVip.Value);
    }

    [Fact]
    public void TheHangarsRedDotFollowsWhatTheWalletAffords()
    {
        SaveData.SaveCoin(0);
        EnterLobby();
        Assert.False(Panel.objNotiUpgradeShip.ActiveSelf);

        int ship = User.GetCurrentPlayerSelect();
        int level = SaveData.GetCurrentLevelShipUpgrade(ship);
        // An upgrade needs both gears and coins, so the gears alone must leave the dot off.
        User.AddMaterialGear(Helper.GetMaterialUpgrade(level));
        Assert.False(Panel.objNotiUpgradeShip.ActiveSelf);
        // Adds exactly the price to an empty purse. The dot lights with no step of the host in
        // between, and a single coin less puts it out again.
        User.AddCoin(Helper.GetPriceUpgrade(level, ship), "test", false);
        Assert.True(Panel.objNotiUpgradeShip.ActiveSelf);

        User.AddCoin(-1, "test", false);
        Assert.False(Panel.objNotiUpgradeShip.ActiveSelf);
    }

    [Fact]
    public void EveryButtonOfTheHomePageTakesAPressInItsMiddle()
    {
        EnterLobby(20);
        foreach (var control in Host.ReachableControls())
        {
            // Asks which widget lies topmost at the control's centre. The control itself or
            // something inside it is fine; anything else would take the press in its place.
            var hit = Lumora.Engine.UI.Inspection.WidgetFinder.WidgetAt(control.Node.Require<Box>().WorldCenter);
            Assert.True(hit?.IsWithin(control.Node) == true, $"{control.Node.Path} is covered by {hit?.Path}");
        }
    }

    [Fact]
    public void ThePvpButtonReadsEveryLeaguesColourOnItsDarkStrip()
    {
        EnterLobby();
        var text = Panel.txtRank!;
        var strip = text.Node.Parent!.Find("rankStrip")!;
        // The contrast below is measured against the strip's colour, which means something only if
        // the text really lies over the strip.
        Assert.True(strip.Get<Box>()!.WorldArea.Contains(text.Node.Get<Box>()!.WorldArea.Center));
        var plate = strip.Get<Image>()!.color;
        foreach (var rank in Enum.GetValues<PVPRank>())
        {
            var colour = PVPRankHelper.getColor(rank);
            Assert.True(
                Color.Contrast(colour, plate) >= Lumora.Engine.UI.Inspection.LayoutAudit.LeastContrast,
                $"{rank} reads {Color.Contrast(colour, plate):0.0}:1"
            );
        }
    }

    [Theory]
    [InlineData(3, false, IdPackIap.Starter_Pack)]
    [InlineData(8, true, IdPackIap.Fantastic3)]
    [InlineData(16, false, IdPackIap.Golden_Pack)]
    [InlineData(24, false, IdPackIap.BlueturnPack)]
    public void TheLobbysSalePackIsTheFirstOfUseAmongItsZones(int reached, bool hasBlueLark, IdPackIap expected)
    {
        RestartAtLevel(reached);
        if (hasBlueLark)
            SaveData.SetCurrentRareShip((int)TypeAircraft.LarkAircraft, (int)TypeRare.Blue);
        // The ship's grade is saved after the first launch, so a second restart lets the lobby
        // choose its pack with that grade known.
        Restart();
        WaitForLobby();
        Assert.Equal(expected, Manager.idPackSaleLobby);
    }

    [Fact]
    public void PastTheZonesOfTheirOwnTheSalePacksOfUseTakeTurnsWithTheVisits()
    {
        RestartAtLevel(40);
        User.AddAircraft(TypeAircraft.DarkBatAircraft);
        User.AddAircraft(TypeAircraft.Tr15);
        Restart();
        WaitForLobby();
        // With just two packs of use, indices 0 and 1 are valid and 2 is past the end.
        Assert.Equal([IdPackIap.DarkBat_Pack, IdPackIap.Ocean_Pack], Panel.listIdPackSale);

        // A turn past the end of the list falls to its first.
        List<(int, IdPackIap)> turns = [];
        for (int visit = 0; visit < 3; visit++)
        {
            // NextIdShowPack moves the turn on, and CheckSalePack then settles which pack that
            // turn shows.
            Manager.NextIdShowPack();
            Panel.CheckSalePack(false);
            turns.Add((Manager.idShowPackMainMenu, Manager.idPackSaleLobby));
        }
        // Sorted because the first turn depends on the visits already counted. Three turns in a
        // row cover 0, 1 and 2 from any start, and 2 falls back to the first pack.
        Assert.Equal(
            [(0, IdPackIap.DarkBat_Pack), (1, IdPackIap.Ocean_Pack), (2, IdPackIap.DarkBat_Pack)],
            turns.Order()
        );
    }
}
