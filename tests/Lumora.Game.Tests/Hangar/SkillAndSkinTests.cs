/*
 * Drives the aircraft hangar by clicks to check skill upgrades and skins from price to effect.
 * Most tests write a starting state to the save, open the hangar, try the purchase one unit short,
 * then pay exactly and read both the save and the labels. Several go on to restart and fly level
 * one, which proves that the purchase was saved and reaches the ship in flight. Values written
 * straight to the save do not always refresh an open panel, so some tests call its SetInfo,
 * SetData or SetInfoShip, or reopen it.
 */
using System.Globalization;
using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Ships.Aircraft;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The aircraft's skill rows and popups and its skin popup, reached from the aircraft hangar by clicks.</summary>
public sealed class SkillAndSkinTests : LobbyTest
{
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;
    private const string Buy = "frame/content/buy/";

    private static AircraftSelectPanel Panel => Hub.aircraftSelectPanel!;

    /// <summary>
    /// Needs the lobby's main view. The extra half second after the panel reports itself shown
    /// comes before any click or measurement on it.
    /// </summary>
    private void OpenHangar()
    {
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Accepts plain digits only: a label with a group separator or a currency sign throws and so
    /// fails the test.
    /// </summary>
    private static int Shown(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts from the lobby's main view and returns once the run is in play, when the ship
    /// controller can be read.
    /// </summary>
    private void FlyLevelOne()
    {
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
    }

    [Fact]
    public void APassiveSkillInReachShowsOneDotNotTwo()
    {
        EnterLobby();
        // Aircraft level 4 opens the first passive, and the diamonds cover its price, so both the
        // cell and its group have a reason to show a dot.
        SaveData.SetCurrentLevelUpgradeShip(Linnet, 4);
        SaveData.SaveDiamond(100_000);
        OpenHangar();

        var cell = Panel.listPassiveSkill[0];
        Assert.True(cell.IsNoti() && Panel.objNotiSkillPassive.ActiveInHierarchy);
        // The group's dot stands on the first cell's own, so the two read as one.
        var group = Panel.objNotiSkillPassive.Require<Box>().WorldArea;
        var own = cell.objNoti.Require<Box>().WorldArea;
        // The centres may differ by less than a quarter of the dot's width, so a player sees a
        // single dot.
        Assert.True(Vector2.Distance(group.Center, own.Center) < own.Size.X / 4, $"{group} beside {own}");
        // Nor does it hide the level of the skill above.
        var above = Panel.listActiveSkill.txtLevel.Node.Parent!.Require<Box>().WorldArea;
        Assert.False(group.Overlaps(above), $"{group} over {above}");
    }

    [Fact]
    public void TheActiveSkillWaitsForTheRarityThenCostsExactlyItsMedalsAndLastsLongerInTheNextRun()
    {
        EnterLobby();
        int price = Helper.GetPriceUpgradeActiveSkill(1);
        Assert.Equal(Manager.dataLevelPlayer.medalSkillUpgradeActiveSkill[1], price);
        // One medal short from the start, so the rarity lock is tested first and the shortage
        // right after it.
        SaveData.SaveSoulMedal(price - 1);
        OpenHangar();
        Assert.Equal("1", Host.TextOf("skills/active/level/txtLevel"));

        Host.Click("skills/active");
        Assert.Equal($"<color='#FF9900'>{price - 1}</color>/{price}", Host.TextOf("medals/bar/txtQuantityPercent"));
        Assert.False(Host.CanClick(Buy + "btnUpgrade"));
        Assert.True(Host.IsShown("condition/txtConditionLock"));

        // Blue opens the first step; a medal short, the shortage panel names soul medals.
        User.SetCurrentRareShip(Linnet, (int)TypeRare.Blue);
        // The rarity was changed behind the open popup, so it has to be filled again before its
        // button uncovers.
        Hub.upgradeActiveSkillPanel!.SetInfo(Linnet);
        Host.Click(Buy + "btnUpgrade");
        Assert.Equal(TypeNotEnough.Soul_Medal, Hub.typeNotEnoughResource);
        // The active skill is saved from 0 but shown from 1: saved 0 reads \"1\", and saved 1
        // reads \"2\" after the purchase.
        Assert.Equal(0, SaveData.GetLevelSkillActiveShip(Linnet));
        Back();

        // Medals bought elsewhere show at once.
        User.AddSoulMedal(1);
        // Unlike the rarity above, medals added through User update the open popup without a call
        // to SetInfo.
        Assert.Equal($"<color='#FF9900'>{price}</color>/{price}", Host.TextOf("medals/bar/txtQuantityPercent"));
        AssertLaidOutInBothLanguages();
        Host.Click(Buy + "btnUpgrade");
        Assert.Equal((1, 0), (SaveData.GetLevelSkillActiveShip(Linnet), User.GetSoulMedal()));
        Assert.Equal("2", Host.TextOf("skills/active/level/txtLevel"));
        // Level 2 asks for Purple: covered again.
        Assert.False(Host.CanClick(Buy + "btnUpgrade"));

        Restart();
        WaitForLobby();
        Assert.Equal(1, SaveData.GetLevelSkillActiveShip(Linnet));
        FlyLevelOne();
        // The table is indexed by the saved level, so row 1 belongs to the single upgrade just
        // bought.
        var row = Manager.dataLevelPlayer.dictSkillActiveData[TypeAircraft.LinnetAircraft].listSkillLevelInfo[1];
        Assert.Equal(row.timeLive, GameController.Instance.shipController!.timeLiveSkillActive);
    }

    [Fact]
    public void APassiveSkillWaitsForTheAircraftLevelThenCostsExactlyItsDiamondsAndWidensTheNextRunsFan()
    {
        EnterLobby();
        int price = Helper.GetPriceUpgrade(1);
        SaveData.SaveDiamond(price - 1);
        OpenHangar();
        Assert.Equal("1", Host.TextOf("skills/passive1/level/txtLevel"));

        Host.Click("skills/passive1");
        // The aircraft is still below level 4. The cover shows the price all the same, and its
        // text names the level required.
        Assert.False(Host.CanClick(Buy + "btnUpgrade"));
        Assert.Equal(price, Shown(Host.TextOf("objBtnlock/price/amount")));
        Assert.Contains("4", Host.TextOf("objDesLock/txtDesLock"));
        Back();

        // Set while the popup is closed, so opening it again is enough to read the new level.
        SaveData.SetCurrentLevelUpgradeShip(Linnet, 4);
        Host.Click("skills/passive1");
        Host.Click(Buy + "btnUpgrade");
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal(1, SaveData.GetCurrentLevelSkillPassiveShip(Linnet, TypeSkillPassive.RangeUp));
        Back();

        SaveData.SaveDiamond(price);
        Host.Click(Buy + "btnUpgrade");
        // A passive is saved under the number it shows, starting at 1, unlike the active skill.
        // The wallet ends at 0, so exactly the price was taken.
        Assert.Equal(
            (2, 0),
            (SaveData.GetCurrentLevelSkillPassiveShip(Linnet, TypeSkillPassive.RangeUp), User.GetDiamond())
        );
        Assert.Equal("2", Host.TextOf("skills/passive1/level/txtLevel"));
        // Lack of diamonds does not cover this button, since it could be clicked above with one
        // too few. What covers it is the next level's condition.
        Assert.False(Host.CanClick(Buy + "btnUpgrade"));

        Restart();
        WaitForLobby();
        FlyLevelOne();
        var info = Manager.GetInfoPassiveSkill(TypeSkillPassive.RangeUp);
        var linnet = (LinnetAircraft)GameController.Instance.shipController!;
        // Skill level 2 adds one bonus to the start value, and the fan's angle is a fifth of that
        // sum plus 2. A start of 10 and a bonus of 5 would give 15 / 5 + 2 = 5.
        Assert.Equal((info.indexStart + info.indexBonus) / 5 + 2, linnet.waveSpecial.m_betweenAngle, 3);
    }

    [Fact]
    public void APassiveAboveTheRarityReadsZeroAndOpensAtLevelOneWithTheEvolutionAndTheCapShowsTheBadge()
    {
        EnterLobby();
        SaveData.SaveDiamond(1_000_000);
        OpenHangar();
        Host.Click("skills/passive3");
        // A passive still closed by rarity reads 0, and its button offers to unlock instead of
        // upgrade.
        Assert.Equal("0", Host.TextOf("skill/level/txtLvl"));
        Assert.Equal(Texts.Get("btn_unlock"), Host.TextOf("objBtnlock/label"));
        Assert.False(Host.CanClick(Buy + "btnUpgrade"));
        Back();

        User.SetCurrentRareShip(Linnet, 2);
        // A passive's cap is half of the aircraft's top level at that rarity: a top level of 100
        // would give 50.
        int cap = Manager.dataPlayer.maxLevelPlayer[(int)TypeRare.Red] / 2;
        SaveData.SetCurrentLevelSkillPassiveShip(Linnet, TypeSkillPassive.RangeUp, cap);
        // Rarity and skill level were both saved behind the panel, so its rows must be filled
        // again.
        Panel.SetInfoShip(Linnet);
        Assert.Equal("1", Host.TextOf("skills/passive3/level/txtLevel"));
        Host.Click("skills/passive1");
        Assert.True(Host.IsShown(Buy + "objBtUpgradeMax"));
        Assert.Equal(Texts.Get("lb_upgrade_finish"), Host.TextOf("objDesUnlock/txtDesUnlock"));
        // The third passive went from 0 to 1 through the evolution alone, without a diamond spent.
        Assert.Equal(1_000_000, User.GetDiamond());
    }

    [Fact]
    public void ASkinIsTakenForExactlyTheBadgesAndShowsInTheNextRunOrElseTheStoreSellsItsPack()
    {
        int required = Manager.dataLevelPlayer.listPlayerData[Linnet].numACE_BADGE_Reqire;
        EnterLobby();
        // One badge short, so the buy button must lead to the store and not show the free label.
        SaveData.SaveNumACE_BADGE(required - 1);
        OpenHangar();
        Host.Click("btnSkin");
        Host.StepUntil(() => Hub.uiSkinShip is { isShow: true });
        Host.StepSeconds(0.3f);
        Assert.Equal($"{required - 1}/{required}", Host.TextOf("badges/txtACE_BADGE"));
        Assert.NotEqual(Texts.Get("lb_free"), Host.TextOf("actions/btnBuy/label"));
        AssertLaidOutInBothLanguages();

        // One badge short, the store sells the pack, and a cancelled sheet leaves everything as it was.
        Host.Click("actions/btnBuy");
        Host.StepSeconds(0.2f);
        Host.Click("btnCancel");
        Host.StepSeconds(0.2f);
        Assert.Equal(0, SaveData.GetSkinShip(Linnet));
        Assert.True(Hub.uiSkinShip!.isShow);

        User.AddACE_BADGE(1);
        // Badges do not refresh the open popup here, so it is filled again before its label is
        // read.
        Hub.uiSkinShip.SetData();
        Assert.Equal(Texts.Get("lb_free"), Host.TextOf("actions/btnBuy/label"));
        Host.Click("actions/btnBuy");
        // The skin is saved as 1 and the badges drop to 0, with no purchase sheet to confirm.
        Assert.Equal((1, 0), (SaveData.GetSkinShip(Linnet), User.GetACE_BADGE()));
        Assert.False(Hub.uiSkinShip.isShow);
        Assert.False(Host.IsShown("btnSkin"));
        Assert.Equal(Manager.dataUI.spriteSkinShip[Linnet], Panel.listShips[Linnet].imgShip.image);

        Restart();
        WaitForLobby();
        FlyLevelOne();
        Assert.Equal(1, GameController.Instance.shipController!.idSkin);
    }

    [Fact]
    public void ATestDriveFliesTheAircraftInItsSkinWithoutOwningIt()
    {
        EnterLobby();
        OpenHangar();
        Host.Click("btnSkin");
        Host.StepUntil(() => Hub.uiSkinShip is { isShow: true });
        Host.StepSeconds(0.3f);

        Host.Click("actions/btnTestDrive");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);

        // The try-out mode carries the skin into the run, while the saved skin stays 0, so nothing
        // was granted.
        Assert.Equal(GameMode.TryShip, User.currentGameModeSelect);
        Assert.Equal(1, GameController.Instance.shipController!.idSkin);
        Assert.Equal(0, SaveData.GetSkinShip(Linnet));
    }

    [Fact]
    public void TheStoreGrantsTheSkinOfItsPackAndClosesThePopup()
    {
        EnterLobby();
        // A saved level of 1 makes the Lark an owned aircraft.
        SaveData.SetCurrentLevelUpgradeShip((int)TypeAircraft.LarkAircraft, 1);
        OpenHangar();
        // The hangar still has the Linnet in use, so the popup must take its pack from the
        // aircraft passed in.
        Hub.OpenUISkinShip(TypeAircraft.LarkAircraft);
        Host.StepUntil(() => Hub.uiSkinShip is { isShow: true });
        Host.StepSeconds(0.3f);
        Assert.Equal(IdPackIap.Skin_Ship_Lark, Hub.uiSkinShip!.idPack);
        Assert.StartsWith("$", Host.TextOf("actions/btnBuy/label"));

        Host.Click("actions/btnBuy");
        Host.StepSeconds(0.2f);
        Host.Click("btnConfirm");
        Host.StepSeconds(0.2f);

        Assert.Equal(1, SaveData.GetSkinShip((int)TypeAircraft.LarkAircraft));
        Assert.False(Hub.uiSkinShip.isShow);
        // The pack grants its own aircraft's skin and leaves the Linnet's alone.
        Assert.Equal(0, SaveData.GetSkinShip(Linnet));
    }
}
