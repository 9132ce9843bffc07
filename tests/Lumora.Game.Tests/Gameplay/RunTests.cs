/*
 * Plays runs of level 1 on a test host: each test steps the clock, presses buttons or holds the
 * pointer, then reads the state, the HUD and the panels back. A run goes from PrepareStartGame to
 * InGame and then, through a win or PreGameOver, to GameOver; a pause or a revive leads back to
 * InGame. Fly brings a run to its last wave or its result with an aircraft that cannot be hurt,
 * and ShootDown lifts that protection and forces the defeat. Both need play to have begun, so
 * StartPlaying comes first.
 */
using System.Globalization;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>Level 1 from the title screen to its result, flown through the pointer.</summary>
public sealed class RunTests() : GameTest(withScenes: true)
{
    /// <summary>
    /// Looked up at each use, so it follows a restart. Waits that begin before the scene exists go
    /// through Find() instead, whose null they can handle.
    /// </summary>
    private static GameController Game => GameController.Instance;
    private static ShipController Ship => Game.shipController!;
    private static TopUIPanel Hud => Game.uiController.topUIPanel;

    [Fact]
    public void TheAircraftFliesInLargeAndPlayBeginsThreeSecondsAfterTheSceneWithAnEmptyRecord()
    {
        // Without a controller the expression is null, so this stops as soon as the game scene has
        // one, while the aircraft is still flying in.
        Host.StepUntil(() => GameController.Find()?.State is not null);
        Assert.Equal(GameState.PrepareStartGame, Game.State);
        Assert.Empty(Game.dataLevelComplete.eScore);
        Assert.Empty(Game.dataLevelComplete.eItem);
        Assert.Equal(new Vector2(2), Ship.Node.LocalScale);
        Assert.Equal("0", Hud.txtScore.Value);

        // The two waits bracket the 3 s: at 2.9 s play must not have begun, and at 3.1 s it must
        // have.
        Host.StepSeconds(2.9f);
        Assert.Equal(GameState.PrepareStartGame, Game.State);
        Host.StepSeconds(0.2f);
        Assert.Equal(GameState.InGame, Game.State);
        Assert.Equal(Vector2.One, Ship.Node.LocalScale);
        Assert.InRange(Ship.Node.Position.Y, PlayArea.Bottom + 1.5f, PlayArea.Bottom + 2);
    }

    [Fact]
    public void ThePoolsAreFilledBeforePlayAndAWaterBlastBorrowsTheSkyBlastsPool()
    {
        Host.StepUntil(() => GameController.Find()?.State is not null);
        var pools = Game.poolController;
        // One tuple checks six pool sizes together, each pool found by its enum value as an index:
        // health items, their texts, coins, then three kinds of blast.
        Assert.Equal(
            (4, 4, 50, 50, 20, 10),
            (
                pools.items[(int)TypeItem.Health].Count,
                pools.textItems[(int)TypeItem.Health].Count,
                pools.items[(int)TypeItem.Coin].Count,
                pools.fx[(int)TypeEffectExploision.Effect_Exploision_Bullet].Count,
                pools.fx[(int)TypeEffectExploision.EffectE_xploision_Enemy_Sky2].Count,
                pools.fx[(int)TypeEffectExploision.EffectE_xploision_Enemy_Sky3].Count
            )
        );

        // The count of the sky blast's pool falls from 20 to 19 although a water blast was asked
        // for.
        pools.SpawnFXExloision(Vector2.Zero, TypeEffectExploision.EffectE_xploision_Enemy_Water2);
        Assert.Equal(19, pools.fx[(int)TypeEffectExploision.EffectE_xploision_Enemy_Sky2].Count);

        // The last one stored is the first one handed out.
        var coin = Game.itemController.SpawnItem(TypeItem.Coin, Vector2.Zero);
        Game.itemController.DestroyItem(coin);
        Assert.Same(coin, Game.itemController.SpawnItem(TypeItem.Coin, Vector2.One));
    }

    [Fact]
    public void AWonLevelBooksItsCoinsOnceAndOpensTheNextLevel()
    {
        StartPlaying();
        // Read before the flight, so that the difference at the end is what this run earned.
        int coinsBefore = User.GetCoin();
        Fly(untilEnd: true);

        // Fly returns on GameOver, which a defeat reaches as well; only this flag tells a win from
        // a loss.
        Assert.True(Game.isVictory);
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Assert.True(Game.data.coin > 0);
        // An exact sum catches a double booking: 100 coins before and 30 from the run must give
        // 130, not 160. The same check is made again once the late steps have passed.
        Assert.Equal(coinsBefore + Game.data.coin, User.GetCoin());
        Assert.Equal(2, SaveData.GetLevelReached());
        Assert.True(SaveData.GetConditionUnlockShip(1));

        // A late removal after the end starts no second ending; meanwhile the score has been counted up.
        Host.StepSeconds(3);
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.Equal(coinsBefore + Game.data.coin, User.GetCoin());
        Assert.Equal(Helper.Amount(Game.data.score), Host.TextOf("txtCurrentScore"));
    }

    [Fact]
    public void AShotDownAircraftIsOfferedAReviveAndDecliningItEndsTheRun()
    {
        StartPlaying();
        Host.StepSeconds(5);
        ShootDown();
        Assert.Equal(GameState.PreGameOver, Game.State);
        // The revive offer opens about a second after the fall, so the panel is looked for only
        // after that delay.
        Host.StepSeconds(1.1f);
        Assert.True(Game.uiController.needBackupPanel is { isShow: true });

        // The shipped configuration offers a backup aircraft next; with none other owned, only leaving is left.
        Host.Click("btnNo");
        // Declining the first offer does not end the run yet; the state moves on only when the
        // backup offer is given up too.
        Assert.Equal(GameState.PreGameOver, Game.State);
        Assert.True(Game.uiController.callForBackupPanel is { isShow: true });
        Assert.Equal(Texts.Get("lb_get_more_ship_to_backup"), Host.TextOf("content/message"));
        Host.Click("btnGiveUp");
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
        Assert.Equal(1, SaveData.GetNumLose(1));
        // Three panels have come up by now, and one that closed without leaving this stack would
        // still be found here.
        Assert.Empty(Manager.m_objectCloseStack);
    }

    [Fact]
    public void TheHudAndThePanelsOfARunFitTheirTextsInEveryLanguage()
    {
        StartPlaying();
        // The audit is repeated as each stage comes on screen: the HUD, the pause panel, the
        // revive offer, the backup offer and the defeat panel.
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnPause");
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnContinue");
        // The countdown has to finish first, because ShootDown hits only while the state is
        // InGame.
        Host.StepSeconds(3.1f);

        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnNo");
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnGiveUp");
        Assert.Empty(Host.AuditLayout());
    }

    [Fact]
    public void TheBackKeyLeavesAResultPanelForTheLevelMap()
    {
        StartPlaying();
        ShootDown();
        Host.StepSeconds(1.1f);
        Host.Click("btnNo");
        Host.Click("btnGiveUp");
        Host.PressBack();
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 10);
        Assert.Equal(TypeModeLobby.ChooseLevel, Manager.typeModeLobby);
    }

    [Fact]
    public void TimedEffectsEndOnTimeAndAShieldLastsTwentySeconds()
    {
        StartPlaying();
        var items = Game.itemController;
        // The aircraft stays in the fight for some 20 s without steering, and being shot down
        // would cut the effects short.
        Ship.parameterShip.isImperishable = true;
        items.ActiveMagnetItem(Ship);
        items.ActivePowItem(Ship);
        // Compared as a difference, since the aircraft may already carry timed shields of its own.
        int timedShields = Ship.shipData.numShieldTimeCountDown;
        items.ActiveShieldItem(Ship);
        Assert.Equal(Manager.dataPlayer.distanceMagnet, Game.data.distanceMax);
        Assert.True(Ship.parameterShip.isPow);
        Assert.Equal(timedShields + 1, Ship.shipData.numShieldTimeCountDown);
        Assert.True(Hud.gMagnet.ActiveSelf && Hud.gPow.ActiveSelf && Hud.gIconShield.ActiveSelf);

        Host.StepSeconds(items.timePow + 0.1f);
        Assert.False(Ship.parameterShip.isPow);
        Assert.False(Hud.gPow.ActiveSelf);
        Assert.True(Hud.gMagnet.ActiveSelf);

        // With the wait before it this makes 10.1 s whatever timePow is, just past the magnet's
        // end; the last wait makes 20.1 s for the shield. The sums need timePow to be shorter than
        // the magnet's 10 s.
        Host.StepSeconds(10 - items.timePow);
        Assert.Equal(Manager.dataPlayer.distanceNormal, Game.data.distanceMax);
        Assert.False(Hud.gMagnet.ActiveSelf);

        Host.StepSeconds(10);
        Assert.Equal(timedShields, Ship.shipData.numShieldTimeCountDown);
        Assert.False(Hud.gIconShield.ActiveSelf);
    }

    [Fact]
    public void AReviveOfferThatRunsOutEndsTheRunByItself()
    {
        StartPlaying();
        ShootDown();
        // Stops half a second before the offer runs out, and the next wait goes half a second past
        // it. With a timeBackup of 5, the checks fall 5.6 s and 6.6 s after the fall.
        Host.StepSeconds(1.1f + Manager.dataUI.timeBackup - 0.5f);
        Assert.Equal(GameState.PreGameOver, Game.State);
        Host.StepSeconds(1);
        // Running out leads where declining does, to the backup offer, and not straight to the
        // defeat.
        Assert.True(Game.uiController.callForBackupPanel is { isShow: true });
        Assert.False(Game.uiController.needBackupPanel!.isShow);
        // The back key leaves the backup offer as its leave button does.
        Host.PressBack();
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.False(Game.isVictory);
    }

    [Fact]
    public void AClearUnderTheReviveOfferWinsNothingUntilPlayResumes()
    {
        StartPlaying();
        Fly(untilEnd: false);
        ShootDown();
        Host.StepSeconds(1.1f);
        // The waves are over, so these enemies are all that stands between the run and a win; they
        // vanish while the state is PreGameOver.
        RemoveEveryEnemy();
        Assert.False(Game.isVictory);
        Assert.Equal(GameState.PreGameOver, Game.State);

        // Called directly, so the test needs neither a payment nor an advert.
        Game.Rivive();
        Assert.Equal(GameState.PrepareRevive, Game.State);
        // The aircraft comes back with a share of its full hull, set by the configuration.
        Assert.Equal(Ship.maxHp * Manager.dataUI.percentBackupVideo, Ship.currentHp);
        Assert.Equal(1, Game.numberBackup);
        Assert.True(Ship.shipData.isShieldWhenRivive);
        Host.StepUntil(() => Game.State == GameState.InGame, 4);
        // The win held back under the offer is found only now that play has resumed; the result
        // follows 3 s later.
        Host.StepUntil(() => Game.isVictory, 30);
        Host.StepSeconds(3.1f);
        Assert.Equal(GameState.GameOver, Game.State);
    }

    [Fact]
    public void AWinThatTheRunLostMeanwhileOffersNoRevive()
    {
        StartPlaying();
        Fly(untilEnd: false);
        RemoveEveryEnemy();
        Host.StepUntil(() => Game.isVictory, 30);

        // As when the escorted unit falls during the 3 s before the result.
        Game.isVictory = false;
        Game.GameOver();
        // Outlasts the 3 s that the win had started, so its pending ending has had its chance to
        // interfere.
        Host.StepSeconds(3.5f);
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.True(Game.uiController.missionFaildPanel is { isShow: true });
        // Null is stricter than hidden: the offer was not even created in this run.
        Assert.Null(Game.uiController.needBackupPanel);
    }

    [Fact]
    public void PauseWorksOnlyDuringPlayAndResumesAfterACountdownInRealTime()
    {
        Host.StepUntil(() => GameController.Find()?.State is not null);
        // The button can be pressed during the fly-in, but the state must not change.
        Host.Click("btnPause");
        Assert.Equal(GameState.PrepareStartGame, Game.State);

        StartPlaying();
        Host.Click("btnPause");
        Assert.Equal(GameState.PauseGame, Game.State);
        Assert.Equal(0, Clock.Scale);
        Host.Click("btnContinue");
        Assert.Equal(GameState.PrepareResumGame, Game.State);
        Host.Step();
        Assert.Equal("3", Hud.txtCountDown.Value);
        // The shade behind the countdown darkens the fight without hiding it, and lifts as play resumes.
        Host.StepSeconds(0.5f);
        Assert.InRange(Hud.imgBG.Alpha, 0.3f, 0.9f);
        // One step, 0.5 s and 2.5 s together just pass the 3 s countdown, which runs although the
        // pause had set the clock's scale to 0.
        Host.StepSeconds(2.5f);
        Assert.Equal(GameState.InGame, Game.State);
        Assert.Equal(1, Clock.Scale);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, Hud.imgBG.Alpha);

        // The back key pauses too, and a second press closes the panel that it opened.
        Host.PressBack();
        Assert.Equal(GameState.PauseGame, Game.State);
        Host.PressBack();
        Assert.Equal(GameState.PrepareResumGame, Game.State);
        Host.StepSeconds(3.1f);

        ShootDown();
        // Calls the handler itself, so that it is the state that refuses the pause and not a
        // button out of reach. The scale must stay 1, or the revive offer would stand still.
        Hud.OnClickPauseGame();
        Assert.Equal(GameState.PreGameOver, Game.State);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void EveryScoreGainCarriesTheAircraftsPassiveBonusRoundedDown()
    {
        StartPlaying();
        Ship.parameterShip.perCentUpScore_PassiveSkill = 15;
        int score = Game.data.score;
        // Each gain is rounded by itself: 10 becomes 11.5 and counts 11, then 5 becomes 5.75 and
        // counts 5, 16 in all. Rounding the sum instead would give 17.
        Hud.ShowScore(10);
        Assert.Equal(score + 11, Game.data.score);
        Hud.ShowScore(5);
        Assert.Equal(score + 16, Game.data.score);
        Assert.Equal((score + 16).ToString(CultureInfo.InvariantCulture), Hud.txtScore.Value);
    }

    [Fact]
    public void TheSkillButtonFiresTheSkillAndCountsItsCooldownDown()
    {
        StartPlaying();
        float cooldown = Manager.dataLevelPlayer.timeCountDownSkill;
        Host.Click("btnSkillActive");
        Assert.False(Hud.isCanUsedSkill);
        Assert.False(Hud.btnSkillActive.Interactable);
        // The label starts one below the full cooldown: a cooldown of 10 shows 9 right after the
        // press.
        Assert.Equal((cooldown - 1).ToString(CultureInfo.InvariantCulture), Hud.txtCountDownSkillActive.Value);

        // Leaving play and coming back does not make it ready early.
        Host.Click("btnPause");
        Host.Click("btnContinue");
        Host.StepSeconds(3.1f);
        Assert.False(Hud.btnSkillActive.Interactable);

        Host.StepUntil(() => Hud.isCanUsedSkill, cooldown);
        Assert.True(Hud.btnSkillActive.Interactable);
        Assert.Equal("", Hud.txtCountDownSkillActive.Value);
    }

    [Fact]
    public void TheShieldButtonTakesFromTheSavedStockOnlyWhileItHasSome()
    {
        // Saved before the restart, so that the new run starts from this stock.
        SaveData.SaveShield(2);
        Host.Restart();
        StartPlaying();
        // The take-off used one; the run may use the other.
        Assert.Equal(1, Game.data.numShield);
        Assert.Equal(1, User.GetShield());

        // A revive, say, has used the stock meanwhile.
        User.AddShield(-1);
        int shields = Ship.shipData.numShieldUnTime;
        Host.Click("btnShield");
        // The run's own count still held one, so the press works and uses it up. The saved stock
        // is already 0 and must stay there instead of falling to -1.
        Assert.Equal(0, Game.data.numShield);
        Assert.Equal(0, User.GetShield());
        // A single press adds two to the shields that have no time limit.
        Assert.Equal(shields + 2, Ship.shipData.numShieldUnTime);
        Assert.False(Hud.btnShield.Interactable);
    }

    [Fact]
    public void APickUpCountsOnlyWhenTheAircraftTakesItDuringPlay()
    {
        StartPlaying();
        var items = Game.itemController;
        // Straight above the aircraft, so that the falling item reaches it without steering.
        var above = Ship.Node.Position + new Vector2(0, 1.5f);
        int coins = Game.data.coin;
        var coin = items.SpawnItem(TypeItem.Coin, above);
        Host.StepUntil(() => !coin.Node.ActiveSelf, 5);
        Assert.Equal(coins + 1, Game.data.coin);
        Assert.DoesNotContain(coin, items.listItems);
        // The HUD shows the new amount a step after it has been counted.
        Host.Step();
        Assert.Equal(Game.data.coin.ToString(CultureInfo.InvariantCulture), Hud.txtCoin.Value);

        // Far from the aircraft it falls off the screen and gives nothing.
        var far = items.SpawnItem(TypeItem.Coin, new Vector2(PlayArea.Right - 0.3f, PlayArea.Top - 1));
        Host.StepUntil(() => !far.Node.ActiveSelf, 20);
        // Taken or missed, an item's node ends up inactive; this flag tells the two apart.
        Assert.False(far.isDisableByPlayer);
        Assert.DoesNotContain(far, items.listItems);

        // Collected under the pause panel, it gives nothing either.
        var health = items.SpawnItem(TypeItem.Health, above);
        Host.Click("btnPause");
        // Switching the node off by hand stands for the collection, which cannot happen by falling
        // while the game is paused.
        health.Node.SetActive(false);
        Assert.False(Hud.gHealth.ActiveSelf);
    }

    private void StartPlaying() => Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);

    /// <summary>Holds the pointer under the lowest enemy, with an aircraft that nothing can hurt.</summary>
    private void Fly(bool untilEnd)
    {
        Ship.parameterShip.isImperishable = true;
        Host.Press(ToPixels(Ship.Node.Position));
        // With untilEnd the flight lasts to GameOver, past the 3 s before the result. Without it,
        // it stops when the last wave has started, and enemies may still be alive.
        for (int frame = 0; untilEnd ? Game.State != GameState.GameOver : !Game.mapController.isWaveEnd; frame++)
        {
            // Gives up after 14,400 frames, so that a level that cannot end fails with a
            // description instead of hanging.
            Assert.True(frame < 240 * 60, $"{Game.State} after {Clock.Time} s: {Describe()}");
            Steer();
            Host.Step();
        }
        Host.Release();
    }

    /// <summary>
    /// Lists each remaining enemy with its place and flags, because one that is out of reach or
    /// never removed can keep a level from ending.
    /// </summary>
    private static string Describe() =>
        $"wave {Game.mapController.currentWave}/{Game.mapController.waveCount}, destroyed {Game.numEnemyDestroy}, live {Game.listEnemy.Count} ({string.Join(", ", Game.listEnemy.Select(e => $"{e.typeEnemy} at {e.Node.Position} dead {e.isDie} active {e.Node.ActiveInHierarchy}"))}), total {Game.data.TotalEnemy}, stations {Game.data.numStations}";

    private void Steer()
    {
        // Lower means a smaller Y: of enemies at 3 and 1, the one at 1 is chosen. Those at or
        // above the top edge are left out until they come into view.
        var target = Game
            .listEnemy.Where(enemy =>
                enemy.IsAlive && enemy.Node.ActiveInHierarchy && enemy.Node.Position.Y < PlayArea.Top
            )
            .OrderBy(enemy => enemy.Node.Position.Y)
            .FirstOrDefault();
        // With nothing to aim at, the aircraft waits in the middle.
        float x = target?.Node.Position.X ?? 0;
        Host.MovePointer(ToPixels(new Vector2(x, PlayArea.Bottom + 2)));
    }

    /// <summary>Hits the aircraft until its shields are gone and its hull with them.</summary>
    private static void ShootDown()
    {
        // Fly leaves this set, and the hits below are meant to count.
        Ship.parameterShip.isImperishable = false;
        // A shield can take a hit whole, hence up to 30 of them, each worth ten full hulls. The
        // loop stops once the state leaves InGame, so nothing strikes an aircraft already down.
        for (int i = 0; i < 30 && Game.State == GameState.InGame; i++)
            Ship.HP(Ship.maxHp * 10);
        Assert.Equal(GameState.PreGameOver, Game.State);
    }

    private static void RemoveEveryEnemy()
    {
        // Goes through a copy, because removing an enemy changes the list and would break the
        // enumeration.
        foreach (var enemy in Game.listEnemy.ToList())
        {
            enemy.hp = 0;
            Game.RemoveEnemy(enemy, true);
        }
    }

    /// <summary>
    /// The camera's centre is taken off first, so the pointer lands on the world position wherever
    /// the camera stands.
    /// </summary>
    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);
}
