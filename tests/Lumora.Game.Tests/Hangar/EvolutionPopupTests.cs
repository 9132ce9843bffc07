/*
 * Drives the evolution popup through the running lobby and checks what it shows, what it spends
 * and what it raises. The aircraft tests put the ship at its level cap, open the hangar and press
 * evolve there; the test of the other kinds opens the popup directly from the lobby. Fragments,
 * wildcards and diamonds are set up before the popup opens, and prices and needs are read from the
 * game's own helpers, so the expectations follow the data.
 */
using System.Globalization;
using Lumora.Game.Hangar.Evolution;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The evolution popup, reached from the aircraft hangar's evolve button at the cap, and from the lobby.</summary>
public sealed class EvolutionPopupTests : LobbyTest
{
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;
    private const string EvolveButton = "frame/content/buy/btnEvole";

    private static PopupInfoEvoleShip Popup => Hub.popupInfoEvoleShip!;

    /// <summary>
    /// The level must be at the cap before the hangar opens, because the evolve button is offered
    /// there in place of the upgrade. The extra half second runs after the panel reports itself
    /// shown.
    /// </summary>
    private void OpenHangarAtTheCap()
    {
        SaveData.SetCurrentLevelUpgradeShip(Linnet, Helper.GetMaxLevelShip(Linnet));
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Fragments can only be added to, so the difference from the present count is passed, negative
    /// when there are too many: with 4 held and 0 wanted it adds -4. Wildcards are simply set.
    /// </summary>
    private static void Cards(int owned, int wildcards)
    {
        User.AddFragment(TypeAircraft.LinnetAircraft, owned - User.GetFragment(TypeAircraft.LinnetAircraft));
        SaveData.SaveNumUNICRADS(wildcards);
    }

    /// <summary>
    /// In the second row 6 cards leave 4 missing, so 4 of the 5 wildcards are used and the text
    /// stops at 10/10. In the first row 15 cards need no wildcards: the text shows the surplus, yet
    /// the bar stays at 1.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 2, "15/10", 1f, 1f, true, 10, 0)]
    [InlineData(6, 10, 5, "10/10", 0.6f, 1f, true, 6, 4)]
    [InlineData(6, 10, 2, "8/10", 0.6f, 0.8f, false, 0, 0)]
    public void CardsComeFirstAndWildcardsMakeUpTheRestButNeverMoreThanThereAre(
        int ownedOfTen,
        int need,
        int wildcards,
        string shown,
        float bar,
        float barWithWildcards,
        bool canEvolve,
        int cardsSpent,
        int wildcardsSpent
    )
    {
        // The counts of the table are for a need of 10; they are scaled to the aircraft's real need.
        EnterLobby();
        int realNeed = Helper.GetFragmentEvolve(Linnet);
        // Multiplying before dividing matters in integers: 6 / 10 first would give 0, while 6 with
        // a real need of 20 gives 12.
        int Scale(int count) => count * realNeed / need;
        Cards(Scale(ownedOfTen), Scale(wildcards));
        int price = PopupInfoEvoleShip.GetDiamondEvolve(Linnet);
        SaveData.SaveDiamond(price);
        OpenHangarAtTheCap();
        Assert.False(Host.IsShown("coinRow/max"));

        Host.Click("coinRow/btnEvolve");

        string[] parts = shown.Split('/');
        Assert.Equal(
            $"{Scale(int.Parse(parts[0], CultureInfo.InvariantCulture))}/{realNeed}",
            Host.TextOf("bar/txtFragShip")
        );
        Assert.Equal(bar, Popup.imgBgLvlExpand.Fill, 3);
        Assert.Equal(barWithWildcards, Popup.imgBgLvlExpandBonus.Fill, 3);
        Assert.Equal(canEvolve, Host.CanClick(EvolveButton));
        // The price is read from the disabled button in every row, including those where evolving
        // is allowed.
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Host.TextOf("btnEvoleDisable/price/amount"));
        if (!canEvolve)
        {
            Host.Click("frame/content/buy/btnEvoleDisable");
            Assert.Equal(0, User.GetCurrentRareShip(Linnet));
            return;
        }

        Host.Click(EvolveButton);
        Assert.Equal(1, User.GetCurrentRareShip(Linnet));
        // Only the need is taken, so the first row keeps the scaled equivalent of 5 surplus cards.
        Assert.Equal(Scale(ownedOfTen) - Scale(cardsSpent), User.GetFragment(TypeAircraft.LinnetAircraft));
        Assert.Equal(Scale(wildcards) - Scale(wildcardsSpent), User.GetNumUNICRADS());
        Assert.Equal(0, User.GetDiamond());
        Assert.False(Popup.isShow);
    }

    [Fact]
    public void AnEvolutionChargesThePriceShownRaisesTheCapSurvivesARestartAndToughensTheNextRun()
    {
        EnterLobby();
        int need = Helper.GetFragmentEvolve(Linnet);
        Cards(need, 0);
        int price = PopupInfoEvoleShip.GetDiamondEvolve(Linnet);
        SaveData.SaveDiamond(price - 1);
        int cap = Helper.GetMaxLevelShip(Linnet);
        // Entry 1 is the rarity being evolved to, as the aircraft starts at 0.
        int bonus = Manager.dataLevelPlayer.listMaterialEvolveRare[1].indexBonus;
        // Taken before evolving, at the cap level, as the base for the hit points expected in the
        // run at the end.
        int hitPoints = Helper.GetHP(cap, Linnet);
        OpenHangarAtTheCap();
        Assert.Equal(
            Texts.Get("btn_max_lvl_up").Replace("{0}", (cap + 10).ToString(CultureInfo.InvariantCulture)),
            Host.TextOf("coinRow/btnEvolve/label")
        );
        Host.Click("coinRow/btnEvolve");
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Host.TextOf(EvolveButton + "/price/amount"));
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), Host.TextOf("stats/hp/after/txtUp"));
        AssertLaidOutInBothLanguages();

        // A diamond short: the shortage panel, and nothing spent.
        Host.Click(EvolveButton);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal(
            (0, need, price - 1),
            (User.GetCurrentRareShip(Linnet), User.GetFragment(TypeAircraft.LinnetAircraft), User.GetDiamond())
        );
        // Going back closes only the shortage panel; the popup is still open beneath it, so the
        // same button can be pressed again once the diamonds suffice.
        Back();
        Assert.True(Popup.isShow);

        SaveData.SaveDiamond(price);
        Host.Click(EvolveButton);
        Assert.False(Popup.isShow);
        Assert.Equal(
            (1, 0, 0),
            (User.GetCurrentRareShip(Linnet), User.GetFragment(TypeAircraft.LinnetAircraft), User.GetDiamond())
        );
        Assert.Equal(cap + 10, Helper.GetMaxLevelShip(Linnet));
        // The aircraft still has its old cap level, which is now 10 below the new one, so
        // upgrading takes the place of evolving again.
        Assert.True(Host.CanClick("coinRow/btnUpgrade"));
        Assert.False(Host.IsShown("coinRow/btnEvolve"));
        // The hangar is the one panel left to close.
        Assert.Single(CloseStack);

        // Reading the rarity after a restart shows that it was saved and not merely held in
        // memory.
        Restart();
        WaitForLobby();
        Assert.Equal(1, User.GetCurrentRareShip(Linnet));
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        // The new rarity also opens the Linnet's hit-point passive.
        float passive = Helper.PassiveValue(Linnet, TypeSkillPassive.HealthUp);
        Assert.True(passive > 0);
        // The level has not changed since the base was measured, so only the evolution bonus and
        // the newly opened passive are added.
        Assert.Equal(hitPoints + bonus + passive, GameController.Instance.shipController!.maxHp);
    }

    /// <summary>
    /// The type number picks the kind, 1, 2 or 3, and the id is only meaningful within that kind;
    /// both switches below must map them alike.
    /// </summary>
    [Theory]
    [InlineData(1, (int)TypeAE.SixGun)]
    [InlineData(2, (int)TypeSE.Fly)]
    [InlineData(3, (int)TypeSatellite.LaserIngot)]
    public void TheOtherKindsTakeMiniWildcardsAndRaiseTheirOwnRarity(int type, int id)
    {
        EnterLobby();
        var (rare, need, price) = type switch
        {
            1 => (User.GetCurrentRareAE(id), Helper.GetFragmentEvolveAE(id), PopupInfoEvoleShip.GetDiamondEvolveAE(id)),
            2 => (User.GetCurrentRareSE(id), Helper.GetFragmentEvolveSE(id), PopupInfoEvoleShip.GetDiamondEvolveSE(id)),
            _ => (
                User.GetCurrentRareSatellite(id),
                Helper.GetFragmentEvolveSatellite(id),
                PopupInfoEvoleShip.GetDiamondEvolveSatellite(id)
            ),
        };
        // Mini wildcards cover the need exactly, while the 1000 ordinary ones and 3 spare diamonds
        // must be left over, which shows that the right currency was charged and only once.
        SaveData.SaveNumMINI_UNICRADS(need);
        SaveData.SaveNumUNICRADS(1000);
        SaveData.SaveDiamond(price + 3);
        Hub.ShowPopupInfoEvoleShip(true, id, type);
        Assert.Equal(Manager.dataUI.sprRareEnableShip[rare + 1], Popup.imgRareEvolve.image);
        Assert.Equal(Popup.sprMiniUnicard, Popup.iconCard.image);
        // Only a satellite lends the aircraft hit points, so only its evolution shows them rising.
        string lent = type == 3 ? Helper.GetHpSatellite(id).ToString(CultureInfo.InvariantCulture) : "0";
        // For a satellite the hit-point rise equals the attack rise; for the other kinds the two
        // texts must differ and the current hit points read 0.
        Assert.Equal((lent, type == 3), (Popup.txtHPCurrent.Value, Popup.txtHPUP.Value == Popup.txtAtkUP.Value));

        Host.Click(EvolveButton);

        int after = type switch
        {
            1 => User.GetCurrentRareAE(id),
            2 => User.GetCurrentRareSE(id),
            _ => User.GetCurrentRareSatellite(id),
        };
        Assert.Equal(rare + 1, after);
        Assert.Equal((0, 1000, 3), (User.GetNumMINI_UNICRADS(), User.GetNumUNICRADS(), User.GetDiamond()));
        // Opened straight from the lobby, the popup leaves nothing to close behind it, unlike the
        // route through the hangar.
        Assert.Empty(CloseStack);
    }
}
