using System.Globalization;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Satellites;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>
/// The hangar screens of the wing guns, the support ship and the satellite, opened from the slots beside the aircraft
/// on the home page and driven by clicks through hit testing.
/// </summary>
public sealed class CompanionHangarTests : LobbyTest
{
    public enum Unit
    {
        WingGun,
        SupportShip,
        Satellite,
    }

    private static CompanionKind KindOf(Unit unit) =>
        unit switch
        {
            Unit.WingGun => CompanionKind.WingGun,
            Unit.SupportShip => CompanionKind.SupportShip,
            _ => CompanionKind.Satellite,
        };

    private static BaseUpgradeCompanion? PanelOf(Unit unit) =>
        unit switch
        {
            Unit.WingGun => Hub.aESelectPanel,
            Unit.SupportShip => Hub.sESelectPanel,
            _ => Hub.satelliteSelectPanel,
        };

    private void Open(Unit unit)
    {
        Host.Click(
            unit switch
            {
                Unit.WingGun => "slots/btnAELeft",
                Unit.SupportShip => "slots/btnSE",
                _ => "slots/btnSatellite",
            }
        );
        Host.StepUntil(() => PanelOf(unit) is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    private static int Equipped(Unit unit) =>
        unit switch
        {
            Unit.WingGun => User.GetCurrentAELeftSelect(),
            Unit.SupportShip => User.GetCurrentSESelect(),
            _ => User.GetCurrentSatelliteSelect(),
        };

    private static int Shown(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    private static void Wallet(int coins, int material, int diamonds, Unit unit)
    {
        SaveData.SaveCoin(coins);
        SaveData.SaveDiamond(diamonds);
        if (unit == Unit.Satellite)
        {
            SaveData.SaveNut(0);
            SaveData.SaveGas(material);
        }
        else
        {
            SaveData.SaveGas(0);
            SaveData.SaveNut(material);
        }
        EventManager.Instance.Raise(new EventNotiUpgrade());
    }

    private static int Material(Unit unit) => unit == Unit.Satellite ? User.GetGas() : User.GetNut();

    /// <summary>
    /// Whichever unit is browsed, the slot at the left of the button row holds one thing: the equip button, the in-use
    /// mark, the unlock button, or the equip button locked for a unit won elsewhere, which left a hole in the row.
    /// </summary>
    [Theory]
    [InlineData(Unit.WingGun)]
    [InlineData(Unit.SupportShip)]
    [InlineData(Unit.Satellite)]
    public void TheButtonRowHasNoHoleWhateverUnitIsBrowsed(Unit unit)
    {
        EnterLobby();
        Open(unit);
        var panel = PanelOf(unit)!;
        var actions = panel.btnEquip.Node.Parent!;
        for (int id = 0; id < panel.listBtnSelect.Count; id++)
        {
            Host.Click(panel.listBtnSelect[id]);
            Host.Step();
            var shown = actions.Children.Where(child => child.ActiveSelf).Select(child => child.Name).ToList();
            Assert.True(shown.Count == 1, $"unit {id}: {string.Join(", ", shown)}");
        }
    }

    /// <summary>
    /// Where a unit stands beside the aircraft, the plus that marks an empty spot gives way to it, at every visit: it
    /// was drawn over the browsed unit while nothing of its kind was equipped.
    /// </summary>
    [Theory]
    [InlineData(Unit.WingGun)]
    [InlineData(Unit.SupportShip)]
    [InlineData(Unit.Satellite)]
    public void NoEmptySpotsPlusIsDrawnOverAUnitOnShow(Unit unit)
    {
        EnterLobby();
        Assert.Equal(-1, Equipped(unit));
        var spots = new[]
        {
            (Hub.spotAELeft, Hub.lockAELeft),
            (Hub.spotAERight, Hub.lockAERight),
            (Hub.spotSE, Hub.lockSE),
            (Hub.spotSatellite, Hub.lockSatellite),
        };
        var own = unit switch
        {
            Unit.WingGun => Hub.spotAELeft,
            Unit.SupportShip => Hub.spotSE,
            _ => Hub.spotSatellite,
        };
        for (int visit = 0; visit < 2; visit++)
        {
            Open(unit);
            var shown = Hub
                .listAE.Select(gun => gun.Node)
                .Concat(Hub.listSEOnUpgrade.Select(support => support.Node))
                .Concat(Hub.listElementSatellite.Select(satellite => satellite.Node))
                .Where(piece => piece.ActiveInHierarchy)
                .ToList();
            // The pieces bob a little about their spots, well within the plus's size.
            bool StandsAt(Node spot) => shown.Any(piece => Vector2.Distance(piece.Position, spot.Position) < 0.3f);
            Assert.True(StandsAt(own), $"nothing stands at {own.Name}");
            Assert.All(
                spots,
                pair => Assert.False(pair.Item2.ActiveInHierarchy && StandsAt(pair.Item1), pair.Item1.Name)
            );
            Back();
        }
    }

    [Theory]
    [InlineData(Unit.WingGun, (int)TypeAE.GrenadeLauncher)]
    [InlineData(Unit.SupportShip, (int)TypeSE.Mosquito)]
    [InlineData(Unit.Satellite, (int)TypeSatellite.DoranShield)]
    public void UnlockingUpgradingToTheCapAndEvolvingChargeThePriceShownAndLastThroughARestart(Unit unit, int id)
    {
        var kind = KindOf(unit);
        EnterLobby();
        Open(unit);
        var panel = PanelOf(unit)!;
        Host.Click(panel.listBtnSelect[id]);
        Assert.Equal(id, panel.indexShipSelect);
        Assert.True(Host.IsShown("coinRow/lock"));
        Assert.False(Host.CanClick("coinRow/btnUpgrade"));

        // The unlock popup: refused while short, then paid to the unit.
        int price = Shown(Host.TextOf("actions/btnUnlock/price/amount"));
        bool isCoin = unit switch
        {
            Unit.WingGun => Manager.listAEData.aeData[id].isUnlockByCoin,
            Unit.Satellite => Manager.satelliteData.listDataSatellite[id].isUnlockByCoin,
            _ => false,
        };
        // The button names the currency that the popup charges.
        var icon = Host.Widget("actions/btnUnlock/price/icon").Require<Image>().image;
        Assert.Equal(isCoin ? Manager.dataUI.coin : Manager.dataUI.diamond, icon);
        switch (unit)
        {
            case Unit.WingGun:
                SaveData.SetConditionUnlockAE(id, true);
                break;
            case Unit.SupportShip:
                SaveData.SetConditionToUnlockSE(id, true);
                break;
            default:
                SaveData.SetConditionToUnlockSatellite(id, true);
                break;
        }
        Wallet(isCoin ? price - 1 : 0, 0, isCoin ? 0 : price - 1, unit);
        Host.Click("actions/btnUnlock");
        Host.Click("frame/content/buy/btnUnlock");
        Assert.False(kind.IsOwned(id));
        Assert.Equal(isCoin ? TypeNotEnough.Coin : TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Back();
        Wallet(isCoin ? price : 0, 0, isCoin ? 0 : price, unit);
        Host.Click("frame/content/buy/btnUnlock");
        Assert.True(kind.IsOwned(id));
        Assert.Equal((0, 0), (User.GetCoin(), User.GetDiamond()));
        Assert.Equal(id, Equipped(unit));
        Assert.True(Host.IsShown("actions/objSelected"));
        Assert.False(Host.IsShown("coinRow/lock"));

        // Short of material, then of coins, then of diamonds: nothing is spent.
        int coins = Shown(Host.TextOf("coinRow/btnUpgrade/price/amount"));
        int material = kind.material(1);
        int diamonds = Shown(Host.TextOf("diamondRow/btnUpgradeDiamonds/price/amount"));
        // The low levels' prices come to less than a diamond, which must not make them free.
        Assert.Equal(unit == Unit.Satellite ? coins / 200 : Math.Max(1, (coins + 100 * material) / 500), diamonds);
        foreach (
            var (c, m, d, button, shortage) in new[]
            {
                (coins - 1, material - 1, 0, "coinRow/btnUpgrade", kind.materialShortage),
                (coins - 1, material, 0, "coinRow/btnUpgrade", TypeNotEnough.Coin),
                (0, 0, diamonds - 1, "diamondRow/btnUpgradeDiamonds", TypeNotEnough.Diamond),
            }
        )
        {
            Wallet(c, m, d, unit);
            Host.Click(button);
            Assert.Equal(shortage, Hub.typeNotEnoughResource);
            Assert.Equal((1, c, m, d), (kind.level(id), User.GetCoin(), Material(unit), User.GetDiamond()));
            Back();
        }

        // The diamond upgrade once, then coins and material to the cap, each at exactly the price shown.
        Wallet(0, 0, diamonds, unit);
        Host.Click("diamondRow/btnUpgradeDiamonds");
        Assert.Equal((2, 0), (kind.level(id), User.GetDiamond()));
        int cap = kind.Cap(id);
        while (kind.level(id) < cap)
        {
            int level = kind.level(id);
            Assert.Equal(
                Texts.Get("lb_lvl_").Replace("{0}", $"{level}/{cap}"),
                Host.TextOf("head/line/txtCurrentLevel")
            );
            int attack = Shown(Host.TextOf("stats/atk/txtValue"));
            coins = Shown(Host.TextOf("coinRow/btnUpgrade/price/amount"));
            Wallet(coins, kind.material(level), 0, unit);
            Assert.True(Host.IsShown("coinRow/btnUpgrade/noti"));
            Host.Click("coinRow/btnUpgrade");
            Assert.Equal((level + 1, 0, 0), (kind.level(id), User.GetCoin(), Material(unit)));
            Assert.True(Shown(Host.TextOf("stats/atk/txtValue")) > attack);
        }
        Assert.False(Host.IsShown("coinRow/btnUpgrade"));
        Assert.False(Host.IsShown("diamondRow/btnUpgradeDiamonds"));

        // At the cap the evolution: the cards and the diamonds of the popup, and a higher cap.
        int rare = kind.rarity(id);
        int cards = kind.CardsToEvolve(id);
        switch (unit)
        {
            case Unit.WingGun:
                User.AddFragmentAE(id, cards);
                break;
            case Unit.SupportShip:
                User.AddFragmentSE(id, cards);
                break;
            default:
                User.AddFragmentSatellte(id, cards);
                break;
        }
        Host.Click("coinRow/btnEvolve");
        int evolvePrice = Shown(Host.TextOf("frame/content/buy/btnEvole/price/amount"));
        Wallet(0, 0, evolvePrice, unit);
        Host.Click("frame/content/buy/btnEvole");
        Assert.Equal((rare + 1, 0, 0), (kind.rarity(id), kind.fragments(id), User.GetDiamond()));
        Assert.True(kind.Cap(id) > cap);
        Assert.True(Host.CanClick("coinRow/btnUpgrade"));
        int evolvedAttack = kind.attack(id);
        Assert.Equal(evolvedAttack, Shown(Host.TextOf("stats/atk/txtValue")));

        Restart();
        WaitForLobby();
        Assert.Equal((cap, rare + 1, id), (kind.level(id), kind.rarity(id), Equipped(unit)));

        // The next run flies the unit at its new level and rarity.
        int aircraft = User.GetCurrentPlayerSelect();
        float bareHull = Helper.GetHP(Math.Max(1, SaveData.GetCurrentLevelShipUpgrade(aircraft)), aircraft);
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        var ship = GameController.Instance.shipController!;
        switch (unit)
        {
            case Unit.WingGun:
                Assert.Equal(evolvedAttack, ship.aeLeftController!.Damage);
                break;
            case Unit.SupportShip:
                Assert.Equal(evolvedAttack, ship.seController!.Damage);
                break;
            default:
                // A run lends the satellite's level, not its evolutions.
                int lent = Manager.satelliteData.listDataSatellite[id].hpsUpForShip + cap - 1;
                Assert.Equal(bareHull + lent, ship.maxHp);
                break;
        }
    }

    [Fact]
    public void EachWingEditsItsOwnGunAndTheOtherWingsGunCannotBeChosen()
    {
        const int six = (int)TypeAE.SixGun;
        const int burst = (int)TypeAE.BurstGun;
        EnterLobby();
        User.AddAE(six);
        User.AddAE(burst);
        User.SaveCurrentAERightSelect(six);
        Open(Unit.WingGun);
        var panel = Hub.aESelectPanel!;

        // The left wing is empty and the Six Gun is on the right, so the left opens on the next gun.
        Assert.Equal((int)TypeAE.GrenadeLauncher, panel.indexShipSelect);
        Assert.True(Host.IsShown("wings/btnAELeft/on"));
        Assert.True(panel.listShips[six].objEquip.ActiveSelf);
        Assert.False(Host.CanClick(panel.listBtnSelect[six].Node));

        Host.Click(panel.listBtnSelect[burst]);
        Host.Click(panel.listBtnSelect[burst]);
        Assert.Equal((burst, six), (User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect()));
        Assert.True(Manager.tutorialController.IsDone(StepTut.EquipAE));
        Assert.True(Hub.listAE[burst].Node.ActiveSelf);
        Assert.True(Hub.listAE[six].Node.ActiveSelf);

        // The right wing opens on its own gun, and the left's is now the one out of reach.
        Host.Click("wings/btnAERight");
        Assert.Equal(six, panel.indexShipSelect);
        Assert.True(Host.IsShown("actions/objSelected"));
        Host.Click("actions/objSelected/btnUnequip");
        Assert.Equal(-1, User.GetCurrentAERightSelect());
        Assert.True(Host.CanClick("actions/btnEquip"));
        Assert.False(Host.CanClick(panel.listBtnSelect[burst].Node));
        AssertLaidOutInBothLanguages();

        Back();
        Assert.True(Hub.isShowingMainMenu);
        Assert.Empty(CloseStack);
        Assert.True(Hub.listAE[burst].Node.ActiveSelf);
        Assert.False(Hub.listAE[six].Node.ActiveSelf);
    }

    [Fact]
    public void ASatelliteSkillRisesForTheDiamondsShownOnlyWhileTheSatelliteIsHighEnough()
    {
        const int shield = (int)TypeSatellite.DoranShield;
        const string upgrade = "frame/content/buy/btnUpgrade";
        EnterLobby();
        User.AddSatellite(shield);
        SaveData.SaveCurrentLevelSatellite(shield, 3);
        Open(Unit.Satellite);
        var panel = Hub.satelliteSelectPanel!;
        Host.Click(panel.listBtnSelect[shield]);
        Assert.True(panel.listSkillPassiveSatellite[shield].Node.ActiveSelf);
        Assert.False(panel.listSkillPassiveSatellite[0].Node.ActiveSelf);

        // Skill level 1 needs the satellite at level 4: below it a lock covers the button.
        Host.Click(panel.btnSkillSatellite[shield]);
        var popup = Hub.upgradeSkillSatellitePanel!;
        Assert.Equal(1, popup.currentLvl);
        Assert.False(Host.CanClick(upgrade));
        Host.Click("frame/btnClose");
        SaveData.SaveCurrentLevelSatellite(shield, 4);

        int price = UpgradeSkillSatellitePanel.GetPriceUpgrade(1);
        SaveData.SaveDiamond(price - 1);
        Host.Click(panel.btnSkillSatellite[shield]);
        Assert.Equal(price, Shown(Host.TextOf(upgrade + "/price/amount")));
        Host.Click(upgrade);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal((1, price - 1), (SaveData.GetCurrentLevelSkillSatellite(shield), User.GetDiamond()));
        Back();

        SaveData.SaveDiamond(price);
        Host.Click(upgrade);
        Assert.Equal((2, 0), (SaveData.GetCurrentLevelSkillSatellite(shield), User.GetDiamond()));
        Assert.Equal("2", Host.TextOf("stats/skill/skill2/level/txtLevel"));
        // Level 2 needs level 6 of the satellite.
        Assert.False(Host.CanClick(upgrade));
        AssertLaidOutInBothLanguages();

        Restart();
        WaitForLobby();
        Assert.Equal(2, SaveData.GetCurrentLevelSkillSatellite(shield));
    }
}
