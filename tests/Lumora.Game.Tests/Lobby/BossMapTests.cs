/*
 * Walks boss mode from its map to the panel before a fight, checking how the day's state of a boss
 * level appears in each. That state, read by SaveData.GetLevelBoss, is -1 for a level not reached
 * and otherwise the number of difficulties done, 0 to 3. ModeBossController.SetupLevelModeBoss
 * prepares it for the day, and midnight sets it back to 0. The map tests read it from the nodes,
 * while the panel tests set User.currentLevelSelect first and then show the panel for that level.
 */
using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Modes;

namespace Lumora.Game.Tests.Lobby;

public sealed class BossMapTests : LobbyTest
{
    private static MapLoaderModeBoss Map => Hub.mapLoaderModeBoss!;

    /// <summary>
    /// Single throws when no node or more than one carries the boss, so a lookup also checks that
    /// the map holds it once.
    /// </summary>
    private static ElementLevelBoss Node(TypeBoss boss) =>
        Map.listElementLevelBoss.Single(node => node.typeLevelBoss == boss);

    private void OpenBossMap()
    {
        Hub.ShowMapLoaderModeBoss(true);
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void TheBossesReachedOpenAtEasyAndOnlyThoseWithTheirFightsAreOffered()
    {
        EnterLobby(reached: 7);
        OpenMap();
        Assert.True(Host.IsShown("modes/btnBossMode"));
        Assert.True(Host.IsShown("modes/btnEndless"));
        // Taken before the map opens and compared at the end, so an entry left behind by the
        // dialog or the map would show.
        int stacked = CloseStack.Count;
        OpenBossMap();

        Assert.Equal(36, Map.listElementLevelBoss.Count);
        // With level 7 reached, the bosses of levels 2, 5 and 7 are open with nothing done, and
        // that of level 9 is still -1.
        Assert.Equal([0, 0, 0, -1], new[] { 2, 5, 7, 9 }.Select(SaveData.GetLevelBoss));
        Assert.Equal(0, ModeBossController.IndexLevelBossOpen());
        Assert.Equal("0/3", Node(TypeBoss.BigBoss1).txtNumberPlayLevelBoss.Value);
        Assert.True(Node(TypeBoss.BigBoss1).isUnlock);
        Assert.False(Node(TypeBoss.MinibossTank).isUnlock);
        // The first zone's three fights exist and have been reached; the tank's exists but has not.
        TypeBoss[] offered = [TypeBoss.B2_miniboss, TypeBoss.C1_Miniboss, TypeBoss.BigBoss1];
        Assert.All(
            Map.listElementLevelBoss,
            node => Assert.Equal(offered.Contains(node.typeLevelBoss), node.btnSelectLevel.Interactable)
        );
        Assert.All(
            Map.listElementLevelBoss,
            node => Assert.Equal(!offered.Contains(node.typeLevelBoss), node.objLock.ActiveSelf)
        );

        // A locked boss still answers a tap, through a second button that brings up the attention
        // dialog. The first Back below closes that dialog and the second the map.
        Host.Click(Node(TypeBoss.MinibossTank).btnNotiUnlock);
        Host.StepSeconds(0.5f);
        Assert.True(DialogAttentionController.Instance.isShow);
        Back();

        Back();
        Assert.False(Map.isShow);
        Assert.Equal(stacked, CloseStack.Count);
    }

    [Fact]
    public void EveryBossWithAFightShowsItsOwnPortraitAndTheLockedOnesAreDimmed()
    {
        EnterLobby(reached: 7);
        OpenBossMap();

        // Each boss that has its fight is drawn from its own art, so the map shows what the player will meet.
        var fought = Map
            .listElementLevelBoss.Select((node, index) => (node, index))
            .Where(pair => Assets.HasTemplate(Helper.Path_LevelModeBoss + (int)pair.node.typeLevelBoss))
            .ToList();
        // The floor keeps the checks below from passing on an empty or shrunken list, since
        // Assert.All accepts a list with nothing in it.
        Assert.True(fought.Count >= 21, $"only {fought.Count} bosses have their fights");
        // The portrait lists run parallel to the map's nodes, so the index was taken before the
        // filter; numbering the filtered list would pair bosses with the wrong art.
        var portraits = fought.ConvertAll(pair => Map.listSprModeBossEnable[pair.index].Path);
        Assert.All(portraits, path => Assert.Matches("^bosses/[a-z0-9-]+/portrait$", path));
        Assert.Equal(portraits.Count, portraits.Distinct().Count());
        // Locked bosses use the same picture as open ones, so the dimming has to come from the
        // colour checked below.
        Assert.Equal(portraits, fought.ConvertAll(pair => Map.listSprModeBossDisable[pair.index].Path));

        var open = Node(TypeBoss.BigBoss1);
        var locked = Node(TypeBoss.MinibossTank);
        Assert.Equal("bosses/big-boss-1/portrait", open.imgAvatar.image?.Path);
        Assert.Equal(Color.White, open.imgAvatar.color);
        Assert.Equal("bosses/tank/portrait", locked.imgAvatar.image?.Path);
        Assert.NotEqual(Color.White, locked.imgAvatar.color);
    }

    [Fact]
    public void ADoneBossShowsItsTickAndTheDayKeepsItsStateUntilMidnight()
    {
        EnterLobby(reached: 7);
        // The day is set up before the states are written, so the refresh made by opening the map
        // is the second of that day and must leave 3 and 1 alone.
        ModeBossController.SetupLevelModeBoss();
        SaveData.SetLevelBoss(2, 3);
        SaveData.SetLevelBoss(5, 1);
        var now = Host.WallClock.Now;
        // Opening the map uses 0.5 of these 2.5 seconds, leaving about 2 on the countdown; the 3
        // seconds stepped later cross midnight with the map still open.
        Host.WallClock.Now = now.Date.AddDays(1).AddSeconds(-2.5);
        OpenBossMap();

        // The same day: a second refresh changes nothing.
        Assert.Equal(3, SaveData.GetLevelBoss(2));
        Assert.Equal("3/3", Node(TypeBoss.B2_miniboss).txtNumberPlayLevelBoss.Value);
        Assert.True(Node(TypeBoss.B2_miniboss).objTick.ActiveSelf);
        Assert.False(Node(TypeBoss.B2_miniboss).btnNotiUnlock.Interactable);
        Assert.Equal("1/3", Node(TypeBoss.C1_Miniboss).txtNumberPlayLevelBoss.Value);
        // States 3, 1 and 0 for levels 2, 5 and 7 give index 2, where a fresh day's three zeros
        // give 0.
        Assert.Equal(2, ModeBossController.IndexLevelBossOpen());
        Assert.StartsWith("00:00:0", Host.TextOf("reset/txtReset"));

        Host.StepSeconds(3);
        Assert.Equal([0, 0, 0, -1], new[] { 2, 5, 7, 9 }.Select(SaveData.GetLevelBoss));
        Assert.Equal("0/3", Node(TypeBoss.B2_miniboss).txtNumberPlayLevelBoss.Value);
        // A full day is 86,400 seconds; the range leaves room for the second or so already gone
        // since midnight.
        Assert.InRange(Map.totalTimeReset, 86_390, 86_400);

        // The new day has been set up by now, so another setup must keep this 1 as well.
        SaveData.SetLevelBoss(2, 1);
        ModeBossController.SetupLevelModeBoss();
        Assert.Equal(1, SaveData.GetLevelBoss(2));
    }
}

public sealed class BossPreStartTests : LobbyTest
{
    private static PreStartModeBoss Panel => Hub.preStartModeBoss!;

    [Fact]
    public void TheDayStateChoosesTheDifficultyAndThePanelPaysByZone()
    {
        EnterLobby(reached: 20);
        // One difficulty done means easy is complete, normal is next and heroic waits for normal.
        // The panel is expected to choose Normal by itself.
        SaveData.SetLevelBoss(16, 1);
        User.currentLevelSelect = 16;
        Hub.ShowPreStartModeBoss(true);
        Host.StepSeconds(0.5f);

        var modes = Panel.listElementSelectModes;
        Assert.Equal(
            [StatusLevelMobeBoss.COMPLETE, StatusLevelMobeBoss.UNLOCK, StatusLevelMobeBoss.LOCK],
            modes.Select(mode => mode.statusLevelMobeBoss)
        );
        Assert.Equal(["1/1", "0/1", "0/1"], modes.Select(mode => mode.txtCount.Value));
        Assert.Equal(TypeMode.Normal, User.currentModeSelect);
        Assert.Equal("Boss 7", Host.TextOf("frame/header/txtTitle"));
        // For level 16 the extra energy and the coin factor are both 3, while medals are not
        // multiplied: a count of 100 would show as x300 for coins and x100 for medals.
        Assert.Equal(Manager.dataPlayer.BaseEnegryModeBoss + 3, Panel.spentEnergy);
        int coins = Manager.rewardBossMode.dictReward[TypeGift.Coin].counts[1];
        int medals = Manager.rewardBossMode.dictReward[TypeGift.PvPCoin].counts[1];
        Assert.Equal($"x{coins * 3}", Host.TextOf("rewards/cells/coin/amount"));
        Assert.Equal($"x{medals}", Host.TextOf("rewards/cells/medal/amount"));

        Assert.False(Host.CanClick("difficulties/row/easy"));
        // Heroic can be tapped while locked, but this swaps the play button for the unlock text
        // and leaves Normal selected. Tapping normal brings the button back.
        Host.Click("difficulties/row/heroic");
        Host.Step();
        Assert.False(Host.IsShown("frame/content/btnPlay"));
        Assert.True(Host.IsShown("difficulties/txtUnlockMode"));
        Assert.Equal(TypeMode.Normal, User.currentModeSelect);
        Host.Click("difficulties/row/normal");
        Host.Step();
        Assert.True(Host.CanClick("frame/content/btnPlay"));

        // Exactly the price is saved, so the run must be allowed at the limit and leave 0.
        SaveData.SaveEnergy(Panel.spentEnergy);
        User.isMaxEnergy = false;
        Host.Click("frame/content/btnPlay");
        Assert.Equal(GameMode.BossMode, User.currentGameModeSelect);
        Assert.Equal(0, User.GetEnergy());
        // The boss fights themselves are not in the game yet, so the run is not followed into the game scene.
    }

    [Fact]
    public void TooLittleEnergyShowsTheShortageAndEscapeClosesThePanel()
    {
        EnterLobby(reached: 9);
        // The map is not opened here, so the day's states are set up by hand before the panel is
        // shown.
        ModeBossController.SetupLevelModeBoss();
        User.currentLevelSelect = 7;
        Hub.ShowPreStartModeBoss(true);
        Host.StepSeconds(0.5f);
        // One short of the price: the run must be refused and nothing deducted.
        SaveData.SaveEnergy(Panel.spentEnergy - 1);
        User.isMaxEnergy = false;

        Host.Click("frame/content/btnPlay");
        Host.StepSeconds(0.5f);
        Assert.Equal(TypeNotEnough.Energy, Hub.typeNotEnoughResource);
        Assert.Equal(Panel.spentEnergy - 1, User.GetEnergy());
        Back();
        Back();
        Assert.False(Panel.isShow);
    }
}
