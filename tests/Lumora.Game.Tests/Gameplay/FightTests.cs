/*
 * Plays levels on a headless host and checks what a fight adds to them: mission lines, combos,
 * bombs, the courier, boosters and boss runs. A test usually starts play, writes the level, mode
 * or booster into User, and calls Replay, because a run takes these up when it begins. It then
 * sets up the fight by hand, steps simulated time, and reads the result from game state, saved
 * data and the texts on screen. LevelBoss_2 is supplied here as an extension of Level_2, so the
 * tests that run boss level 2 get that level's content.
 */
using System.Globalization;
using Lumora.Game.Gameplay.BossMode;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>What a fight adds to a level: missions, combos, the bomb row, the escorted courier and boss mode's levels.</summary>
public sealed class FightTests()
    : RunTest(ContentFiles.Shipped.With("templates/LevelBoss/LevelBoss_2.yaml", "extends: LevelMap/Level_2\n"))
{
    private static TopUIPanel Hud => Game.uiController.topUIPanel;
    private static UIMissionIngame Missions => Game.uiController.uiMissionIngame;

    /// <summary>
    /// Both cases run the same loop and differ in how the enemies go: killed, or taken away without
    /// a kill. The second empties the level just as well but leaves the mission unmet, so it must
    /// end in GameOver.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelThatAsksForAShareOfItsEnemiesIsLostWithoutThem(bool isMet)
    {
        StartPlaying();
        User.currentLevelSelect = 3;
        Replay();
        Assert.Contains(TypeMissionMode.Kill_Enemy, Missions.listMission);
        int required = Game.data.GetEnemeRequireByLevel();
        // At least 1, so that the mission is not met from the start, and at most half of the
        // enemies, so that it differs plainly from a mission to kill them all.
        Assert.InRange(required, 1, Game.data.TotalEnemy / 2);
        Assert.False(Missions.listUIMissionIngame[0].Node.ActiveSelf);
        // The banner tells the player as play begins, and goes by itself.
        Assert.True(Game.gMission.ActiveSelf);
        Assert.Equal(Texts.Get("mission_kill"), Host.TextOf("gMission/banner/txtTitle"));
        Host.StepSeconds(3.1f);
        Assert.False(Game.gMission.ActiveSelf);

        StartEveryWave();
        // Enemies are cleared again on each step, as more can appear after the first clearing. The
        // limit of 600 steps lets a level that does not end fail at the assertion below instead of
        // hanging the test.
        for (int i = 0; i < 600 && Game.State == GameState.InGame && !Game.isVictory; i++)
        {
            if (isMet)
                KillEveryEnemy();
            else
                RemoveEveryEnemy();
            Host.Step();
        }
        Assert.Equal(isMet, Game.isVictory);
        if (isMet)
        {
            // The count stops at the requirement. The level holds at least twice as many enemies,
            // yet a requirement of 10 must read 10/10 here, not 20/10.
            Assert.Equal($"{required}/{required}", Missions.listUIMissionIngame[0].txtContend.Value);
            Assert.Equal(Missions.bgComplete, Missions.listUIMissionIngame[0].imgBG.image);
            return;
        }
        Assert.Equal(GameState.GameOver, Game.State);
        Host.StepSeconds(0.5f);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
        // The loss is saved under the level that was selected, 3, and counted once.
        Assert.Equal(1, SaveData.GetNumLose(3));
    }

    [Fact]
    public void TheFirstLevelCountsItsKillsOnTheKillAllLineAndShowsNoOtherLine()
    {
        StartPlaying();
        Assert.Equal(
            [TypeMissionMode.Complete_Level, TypeMissionMode.Kill_All_Enemy, TypeMissionMode.FullHP],
            Missions.listMission
        );
        StartEveryWave();
        var enemy = Game.listEnemy.First(each => each.IsAlive && !each.isDie);
        // One enemy is killed by hand so that the numerator is known to be 1; the denominator is
        // the mission's own total.
        enemy.hp = 0;
        enemy.Die();
        Assert.True(Host.IsShown("lineKillAll"));
        Assert.Equal($"1/{Game.data.GetTotalEnemyMission()}", Host.TextOf("lineKillAll/txtContend"));
        Assert.False(Host.IsShown("lineKillEnemy"));
        Assert.False(Host.IsShown("lineRepair"));
        Assert.False(Host.IsShown("lineMinute"));
    }

    [Fact]
    public void TheLastLevelOfAZoneShowsOnlyTheBossFightsTimeOnceASecond()
    {
        StartPlaying();
        User.currentLevelSelect = Manager.dataPlayer.MaxLevelZone;
        Replay();
        Assert.Equal(
            [TypeMissionMode.Kill_Boss, TypeMissionMode.Complete_Level_In_1_minute, TypeMissionMode.FullHP],
            Missions.listMission
        );
        // Two seconds of play without the flag must show nothing, which proves that the line
        // follows the boss's clock and not the level's.
        Host.StepSeconds(2);
        Assert.False(Host.IsShown("lineMinute"));

        // The boss's fight starts the clock.
        Game.data.isActiveTimePlay = true;
        // Time since the flag was set adds up over these steps: 0.9 s shows no line, 1.1 s shows
        // 00:01, 1.6 s still shows 00:01, and 2.2 s shows 00:02. The text therefore changes on
        // whole seconds and rounds down.
        Host.StepSeconds(0.9f);
        Assert.False(Host.IsShown("lineMinute"));
        Host.StepSeconds(0.2f);
        Assert.Equal("00:01", Host.TextOf("lineMinute/txtContend"));
        Host.StepSeconds(0.5f);
        Assert.Equal("00:01", Host.TextOf("lineMinute/txtContend"));
        Host.StepSeconds(0.6f);
        Assert.Equal("00:02", Host.TextOf("lineMinute/txtContend"));
        // Kills count on no line here.
        StartEveryWave();
        KillEveryEnemy();
        Assert.False(Host.IsShown("lineKillAll"));
        Assert.False(Host.IsShown("lineKillEnemy"));
    }

    [Fact]
    public void KillsBuildACombosPraiseAndScoreAtItsTiersAndAPauseEndsIt()
    {
        StartPlaying();
        // No more waves come, and those that have come leave, so that only these kills count.
        Game.mapController.moveSpeed = 0;
        Host.Step(10);
        RemoveEveryEnemy();
        var combo = Game.comboController;
        var scores = Manager.dataPlayer.listScoreCombo;
        // Kill counts that reach a tier. There are seven of them but the test uses five scores and
        // praises, so Math.Min(tier, 4) lets the last one serve 50, 70 and 90: kill 70 is tier 5
        // and pays scores[4] again.
        int[] tierAt = [10, 20, 30, 40, 50, 70, 90];
        int score = Game.data.score;
        int expected = score;
        for (int kill = 1; kill <= 90; kill++)
        {
            // No step runs inside this loop, so no time passes and the reset cannot break the
            // combo between kills.
            combo.SetCheckCombo(true);
            combo.SetNumberEnemyDie(1);
            int tier = Array.IndexOf(tierAt, kill);
            if (tier >= 0)
            {
                expected += scores[Math.Min(tier, 4)];
                Assert.True(combo.comboView.listTextCombo[Math.Min(tier, 4)].ActiveSelf, $"kill {kill}");
            }
            // Checked after each kill, not just at the tiers, so that a kill in between, such as
            // the 11th, is seen to add nothing.
            Assert.Equal(expected, Game.data.score);
        }
        Host.Step();
        Assert.Equal("x90", Host.TextOf("txtCountEnemyDie"));
        Assert.Equal(Texts.Get("lb_Incredible"), Host.TextOf("praise/tierlb_Incredible"));
        Assert.True(combo.comboView.isActive);
        // The mission lines are switched on beside the combo's praise so that the audit sees the
        // fullest layout, where an overlap would show.
        foreach (var line in Missions.listUIMissionIngame)
            line.Node.SetActive(true);
        Assert.Empty(Host.AuditLayout());

        // The reset waits for longer than the reset time since the last kill, and a kill restarts it.
        float reset = Manager.dataPlayer.timeResetCombo;
        // The 91st kill comes at reset - 0.2 s. After as long again the combo still stands, though
        // 2 * reset - 0.4 s have passed since the 90th. Another 0.4 s makes reset + 0.2 s since
        // the last kill, and the count drops to 0.
        Host.StepSeconds(reset - 0.2f);
        combo.SetNumberEnemyDie(1);
        Host.StepSeconds(reset - 0.2f);
        Assert.Equal(91, combo.GetNumberEnemyDie());
        Host.StepSeconds(0.4f);
        Assert.Equal(0, combo.GetNumberEnemyDie());
        Assert.False(combo.GetCheckCombo());
        // The count is cleared first and the view fades after it, so its alpha is read a little
        // later.
        Host.StepSeconds(0.2f);
        Assert.Equal(0, combo.comboView.canvasGroup.Alpha);
    }

    [Fact]
    public void TheBombRowRisesFromBelowStaggeredAcrossTheScreenAndGoesBackToItsPool()
    {
        StartPlaying();
        var bombs = Game.skillBomb;
        int shakes = 0;
        // Must listen before InstanceBomb, or the shake that comes with the row's start could be
        // missed.
        EventManager.Instance.AddListener<EventShakingCamera>(_ => shakes++);
        bombs.InstanceBomb();
        // A copy, because listElementBomb empties as the bombs go back to the pool, and the test
        // still needs these five afterwards.
        var row = bombs.listElementBomb.ToList();
        // The order is the centre, then the right side outwards, then the left side outwards, 1.5
        // apart. So row[0] is the middle bomb and row[2] an outermost one, which the stagger check
        // below relies on.
        Assert.Equal([0f, 1.5f, 3f, -1.5f, -3f], row.Select(bomb => bomb.Node.Position.X));
        Assert.All(row, bomb => Assert.True(bomb.Node.Position.Y < PlayArea.Bottom));
        Host.Step();
        Assert.Equal(1, shakes);

        // The outer bombs start later; a pause holds them all.
        Host.StepSeconds(0.2f);
        Assert.True(row[0].Node.Position.Y > row[2].Node.Position.Y);
        Host.Click("btnPause");
        var held = row.Select(bomb => bomb.Node.Position).ToList();
        Host.StepSeconds(1);
        Assert.Equal(held, row.Select(bomb => bomb.Node.Position));
        Host.Click("btnContinue");
        Host.StepSeconds(3.1f);

        // An enemy that a bomb touches on screen takes the bomb's damage; both meet halfway up.
        var bomb = row.First(each => each.Node.ActiveSelf);
        bomb.Node.Position = Vector2.Zero;
        Host.StepUntil(
            () => Game.listEnemy.Any(each => each.IsAlive && !each.isDie && each.Node.ActiveInHierarchy),
            10
        );
        var enemy = Game.listEnemy.First(each => each.IsAlive && !each.isDie && each.Node.ActiveInHierarchy);
        float enemyHp = enemy.hp;
        enemy.Node.Position = Vector2.Zero;
        Host.Step();
        // A bomb strong enough to kill outright also counts as a hit.
        Assert.True(enemy.hp < enemyHp || enemy.isDie);

        Host.StepUntil(() => bombs.listElementBomb.Count == 0, 5);
        Assert.All(row, bomb => Assert.False(bomb.Node.ActiveSelf));
        Assert.True(shakes >= 3);
        bombs.InstanceBomb();
        // The second row must reuse the same five bombs. They are compared as sets because the
        // pool may hand them out in another order.
        Assert.True(row.ToHashSet().SetEquals(bombs.listElementBomb));
    }

    [Fact]
    public void TheCourierLosesOneHitPointAHitOnlyDuringPlayAndItsDeathLosesTheLevel()
    {
        StartPlaying();
        // The selected level is switched to one with a courier just for InitPlayerSupport, then
        // set back to 1, so the courier joins the first level's running fight.
        User.currentLevelSelect = Manager.dataPlayer.levelPlayerSupport[0];
        Game.InitPlayerSupport();
        User.currentLevelSelect = 1;
        var courier = Game.playerSupport!;
        Assert.False(courier.gHp!.ActiveSelf);

        // The amount passed does not decide the loss: HP(0) still takes one hit point. The hit
        // also reveals the health bar and switches the collider off for a moment.
        courier.HP(0);
        Assert.Equal(courier.hpMax - 1, courier.hp);
        Assert.True(courier.gHp.ActiveSelf);
        Assert.False(courier.col.Enabled);
        // Within 0.1 s the same contact cannot hit again.
        Host.StepSeconds(0.2f);
        Assert.True(courier.col.Enabled);

        // A won level, and a hidden courier, take no hits.
        Game.isVictory = true;
        courier.HP(1000);
        Game.isVictory = false;
        courier.Node.SetActive(false);
        courier.HP(1000);
        courier.Node.SetActive(true);
        // Had either call counted, this would be hpMax - 2.
        Assert.Equal(courier.hpMax - 1, courier.hp);

        // Rammed, an enemy costs it a hit point and takes the courier's damage.
        Host.StepUntil(
            () => Game.listEnemy.Any(each => each.IsAlive && !each.isDie && each.Node.ActiveInHierarchy),
            10
        );
        var enemy = Game.listEnemy.First(each => each.IsAlive && !each.isDie && each.Node.ActiveInHierarchy);
        float enemyHp = enemy.hp;
        Host.StepSeconds(0.2f);
        // Put right on the enemy, the courier touches it in the next step without either having to
        // fly there.
        courier.Node.Position = enemy.Node.Position;
        Host.Step();
        // One point went to HP(0) and one to this contact, hence hpMax - 2.
        Assert.Equal(courier.hpMax - 2, courier.hp);
        Assert.True(enemy.hp < enemyHp || enemy.isDie);

        // It wanders, but never beyond the lines inside the side edges.
        for (int i = 0; i < 600; i++)
        {
            Host.Step();
            // The lines lie 0.8 inside each edge; the 0.05 allows for a small overshoot within a
            // step.
            Assert.InRange(courier.Node.Position.X, PlayArea.Left + 0.8f - 0.05f, PlayArea.Right - 0.8f + 0.05f);
        }

        // Needs no steps between hits: the pause after a hit works through the collider, and a
        // direct call to HP does not pass through it.
        while (courier.hp > 0)
            courier.HP(1);
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.False(Game.isVictory);
        Assert.False(courier.Node.ActiveSelf);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
        // Losing the courier goes straight to the failure panel, with no offer of a revive.
        Assert.Null(Game.uiController.needBackupPanel);
    }

    [Fact]
    public void ABossModeRunLoadsTheBossLevelAtTheDayStateAndSpendsItsEnergy()
    {
        EnterLobby(reached: 3);
        ModeBossController.SetupLevelModeBoss();
        // Stores state 1 for boss level 2. The test reads it again after the start and after the
        // loss, as neither may change it.
        SaveData.SetLevelBoss(2, 1);
        // Several levels can share one boss index: 2 and 3 both give 0.
        Assert.Equal(0, ModeBossController.GetIndexLevelBossSelect(2));
        Assert.Equal(0, ModeBossController.GetIndexLevelBossSelect(3));
        Assert.Equal(35, ModeBossController.GetIndexLevelBossSelect(84));
        User.currentLevelSelect = 2;
        Hub.ShowPreStartModeBoss(true);
        Host.StepSeconds(0.5f);
        // Energy and cost are read before the click, since play spends the energy and leaves the
        // lobby with its panel.
        int energy = User.GetEnergy();
        int cost = Hub.preStartModeBoss!.spentEnergy;
        Host.Click("frame/content/btnPlay");
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Game, 10);
        StartPlaying();

        Assert.Equal((GameMode.BossMode, TypeMode.Normal), (User.currentGameModeSelect, Game.mode));
        // An instance made from a template may carry a "(Clone)" suffix, which is cut so that the
        // template's name alone is compared.
        Assert.Equal("LevelBoss_2", Game.levelController!.Node.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Equal(energy - cost, User.GetEnergy());
        Assert.Equal(1, SaveData.GetLevelBoss(2));

        // A lost boss run offers the revives, and the backup costs boss mode's energy of the zone.
        ShootDown();
        Host.StepSeconds(1.1f);
        // Refusing the first offer brings up the one with the backup button, whose price is
        // checked before giving up.
        Host.Click("btnNo");
        Assert.Equal(
            Manager.dataPlayer.GetEnegryModeBoss(0).ToString(CultureInfo.InvariantCulture),
            Host.TextOf("btnBackup/price/amount")
        );
        Host.Click("btnGiveUp");
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.Equal(1, SaveData.GetLevelBoss(2));
    }

    // The lobby's video draws a power or a hull booster for the next campaign level (2 and 3); the run offers it once.
    [Theory]
    [InlineData(2, "btnPowCampaign")]
    [InlineData(3, "btnBoosterHPCampaign")]
    public void ABoosterThatAVideoDrewIsOneButtonOfTheCampaignRunGoodForOneUse(int drawn, string button)
    {
        StartPlaying();
        Assert.False(Host.IsShown("btnPowCampaign") || Host.IsShown("btnBoosterHPCampaign"));
        // Set before Replay, because the new run decides from it which button to show.
        User.idItemVideo = drawn;
        Replay();
        Assert.Equal([button], new[] { "btnPowCampaign", "btnBoosterHPCampaign" }.Where(name => Host.IsShown(name)));
        // A tenth of the hull leaves room to measure the repair: the result must be 0.1 plus
        // percentBackupVideo of the maximum. With a share of 0.5, that would be 60 of 100.
        Ship.currentHp = Ship.maxHp / 10;
        Host.Click(button);
        Host.Step();
        Assert.False(Host.IsShown(button));
        if (drawn == 2)
            Assert.True(Ship.parameterShip.isPow);
        else
            Assert.Equal(Ship.maxHp * (0.1f + Manager.dataUI.percentBackupVideo), Ship.currentHp, 0.01f);

        // Boss mode's runs have boosters of their own.
        User.currentGameModeSelect = GameMode.BossMode;
        User.currentLevelSelect = 2;
        Replay();
        Assert.False(Host.IsShown("btnPowCampaign") || Host.IsShown("btnBoosterHPCampaign"));
    }

    [Fact]
    public void ABossRunTakesUpToThreeStoredBoostersAndSpendsThemTenSecondsApart()
    {
        StartPlaying();
        Assert.False(Host.IsShown("btnPow"));
        // Five are stored but a run takes three at most, so the button starts at x3. Taking them
        // along costs nothing yet: one use brings the run from 3 to 2 and the store from 5 to 4.
        User.AddPow(5);
        User.AddBoosterHp(1);
        User.currentGameModeSelect = GameMode.BossMode;
        User.currentLevelSelect = 2;
        Replay();
        // Keeps the ship from dying while the test waits out the ten seconds in the middle of a
        // fight.
        Ship.parameterShip.isImperishable = true;
        Assert.Equal((3, 1), (Game.data.numPow, Game.data.numBoosterHP));
        Assert.Equal(("x3", "x1"), (Host.TextOf("txtQuantityPow"), Host.TextOf("txtQuantityBoosterHP")));

        Host.Click("btnPow");
        Assert.True(Ship.parameterShip.isPow);
        Assert.Equal((2, 4), (Game.data.numPow, User.getNumberPow()));
        Assert.False(Host.CanClick("btnPow"));
        Host.StepSeconds(10.1f);
        Assert.True(Host.CanClick("btnPow"));

        Ship.currentHp = Ship.maxHp / 10;
        Host.Click("btnBoosterHP");
        Assert.Equal(Ship.maxHp * (0.1f + Manager.dataUI.percentBackupVideo), Ship.currentHp, 0.01f);
        Assert.Equal((0, 0), (Game.data.numBoosterHP, User.getNumberBoosterHP()));
        Assert.False(Host.IsShown("objIconBoosterHP"));
        // With none left the button does nothing.
        Host.StepSeconds(10.1f);
        Host.Click("btnBoosterHP");
        Assert.Equal(0, User.getNumberBoosterHP());
    }

    [Fact]
    public void ATrialOfAnAircraftTradesTheShieldButtonForItsHighestLevelOnce()
    {
        StartPlaying();
        Assert.True(Host.IsShown("btnShield") && !Host.IsShown("btnLvlMax"));
        User.currentGameModeSelect = GameMode.TryShip;
        // The trial needs both the mode and the aircraft before Replay builds the ship.
        User.typeAircraftTrial = TypeAircraft.EagleAircraft;
        Replay();
        Assert.False(Host.IsShown("btnShield"));
        Assert.False(Ship.parameterShip.isMaxLvl);
        Host.Click("btnLvlMax");
        Assert.True(Ship.parameterShip.isMaxLvl);
        Assert.Equal(Ship.maxAoe, Ship.aoe);
        Assert.False(Host.CanClick("btnLvlMax"));
    }

    [Fact]
    public void TheWingmenFetchTheAircraftAtTheEndOfTheLevelThatRevealsThemBeforeTheVictoryPanel()
    {
        StartPlaying();
        // The group exists only in the level that reveals it, and there it stays hidden until the
        // win.
        Assert.Null(Game.objGroupShip);
        User.currentLevelSelect = Manager.dataPlayer.levelShowShip;
        Replay();
        var group = Game.objGroupShip!;
        Assert.False(group.ActiveSelf);

        WinLevel();
        Host.StepUntil(() => group.ActiveSelf, 6);
        // The ship becomes a child of the group at offset zero, so the group's flight carries it
        // along.
        Host.StepUntil(() => Ship.Node.Parent == group, 4);
        Assert.Equal(Vector2.Zero, Ship.Node.Position);
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 6);
        // When the panel shows, the group must already be above the top line, which proves that
        // the flight came first.
        Assert.True(group.Position.Y > Manager.tranSideTop.Position.Y);
    }
}
