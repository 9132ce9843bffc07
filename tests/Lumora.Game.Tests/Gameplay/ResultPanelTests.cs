using System.Globalization;
using Lumora.Game.Core.Dialogs;
using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>Runs played to their end through the real scenes, and the result and pause panels clicked through.</summary>
public sealed class ResultPanelTests() : GameTest(withScenes: true)
{
    private static GameController Game => GameController.Instance;
    private static ShipController Ship => Game.shipController!;
    private static UIController Ui => Game.uiController;

    [Fact]
    public void AWinIsBookedOnceWhileItsPanelCountsDoublesAndLeavesByADoubleClick()
    {
        SkipLessons();
        StartPlaying();
        int coinsBefore = User.GetCoin();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        var panel = Ui.victoryPanel!;
        int booked = Game.data.coin;

        // Run coins, the missions met and the coin reward, all saved before anything is shown.
        int missionsMet = Enumerable.Range(0, 3).Count(i => SaveData.GetProgesstMissionMode(1, TypeMode.Easy, i));
        Assert.True(missionsMet >= 1, "level 1's first mission is met by any win");
        Assert.Equal(coinsBefore + booked, User.GetCoin());
        Assert.Equal(missionsMet, SaveData.GetStarMode(1, TypeMode.Easy));
        Assert.Equal(
            (2, 1, 1),
            (SaveData.GetLevelReached(), SaveData.GetMode(1), SaveData.GetNumberCompletedLevel(1, 0))
        );
        Assert.Equal(Game.data.score, SaveData.GetBestScore((int)GameMode.Campain));
        Assert.Equal("0", panel.txtCurrentScore.Value);
        Assert.True(panel.listObjStars[missionsMet - 1].ActiveSelf);
        // Whatever the count, the lit stars fill the row from the left, as the level map's do.
        var slots = panel.listObjStars[0].Parent!.Children.Where(child => child.Name.StartsWith("slot")).ToList();
        for (int count = 1; count <= 3; count++)
            Assert.Equal(
                slots.Take(count).Select(slot => slot.Require<Box>().WorldCenter),
                panel.listObjStars[count - 1].Children.Select(star => star.Require<Box>().WorldCenter)
            );

        // The back key, pressed through the title and the count-up, leaves the panel alone and books nothing again.
        bool hasCounted = false;
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            Host.PressBack();
            hasCounted |= panel.isStartAniScore;
        }
        Assert.True(hasCounted);
        Assert.Equal(GameScenes.Game, Stage.Scene?.Index);
        Assert.Equal(coinsBefore + booked, User.GetCoin());
        Assert.Equal(Helper.Amount(Game.data.score), panel.txtCurrentScore.Value);
        Assert.False(Manager.isNoBack);
        Assert.Empty(Host.AuditLayout());

        // The coin video pays the run's coins once more, and the counter counts up to the doubled total.
        Host.Click(panel.btnX2Coin);
        Host.StepUntil(() => !panel.btnX2Coin.Node.ActiveSelf, 10);
        Assert.Equal(coinsBefore + 2 * booked, User.GetCoin());
        Assert.Equal(2 * booked, Game.data.coin);
        Assert.True(panel.objDisableX2Coin!.ActiveSelf);
        Host.StepUntil(() => !panel.isStartAniCoin, 5);
        Assert.Equal($"+{Helper.Amount(2 * booked)}", panel.txtCurrentCoin.Value);

        // A double click on Next opens the level after this one, not the one after that.
        Host.Click(panel.btnNext);
        Host.Click(panel.btnNext);
        Assert.Equal(2, User.currentLevelSelect);
        Assert.Equal(TypeModeLobby.ChooseMode, Manager.typeModeLobby);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 10);
        Assert.Equal(coinsBefore + 2 * booked, User.GetCoin());
    }

    [Fact]
    public void TheWinsButtonToTheHangarShowsTheHangarAndLeadsThere()
    {
        SkipLessons();
        StartPlaying();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        Host.StepSeconds(3);
        var button = Ui.victoryPanel!.btnHome;
        Assert.Equal("icons/menu/hangar", button.Node.Find("icon")?.Get<Image>()?.image?.Path);

        Host.Click(button);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 10);
        Host.StepUntil(() => UIMainMenuController.Instance.aircraftSelectPanel is { isShow: true }, 10);
    }

    [Fact]
    public void LeavingAWinBeforeItsTitleEndsLeavesTheBackKeyWorkingAndTheWinBookedOnce()
    {
        StartPlaying();
        int coinsBefore = User.GetCoin();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        int booked = Game.data.coin;
        Assert.True(Manager.isNoBack);

        Host.Click(Ui.victoryPanel!.btnSelectLevel);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 10);
        Assert.False(Manager.isNoBack);
        Assert.Equal(TypeModeLobby.ChooseLevel, Manager.typeModeLobby);

        // The window closed now finds the win saved, once.
        Restart();
        Assert.Equal(coinsBefore + booked, User.GetCoin());
        Assert.Equal(2, SaveData.GetLevelReached());
        Assert.Equal(1, SaveData.GetNumberCompletedLevel(1, 0));
    }

    [Fact]
    public void AReplayFromAWinCostsNoEnergyAndFliesTheSameLevel()
    {
        StartPlaying();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        int energy = User.GetEnergy();
        Host.Click(Ui.victoryPanel!.btnReplay);
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame }, 30);
        Assert.Equal((1, -1), (User.currentLevelSelect, User.idItemVideo));
        Assert.InRange(User.GetEnergy(), energy, energy + 1);
    }

    [Fact]
    public void ADefeatIsBookedOnceHoweverOftenTheRunEnds()
    {
        StartPlaying();
        Host.StepSeconds(3);
        Game.data.coin += 37;
        int coinsBefore = User.GetCoin();
        ShootDown();
        Host.StepSeconds(1.1f);
        Host.Click("btnNo");
        // With no other aircraft owned, the backup offer that follows can only be left.
        Host.Click("btnGiveUp");
        var panel = Ui.missionFaildPanel!;
        Assert.True(panel.isShow);
        int booked = Game.data.coin;
        Assert.True(booked >= 37);
        Assert.Equal((1, coinsBefore + booked), (SaveData.GetNumLose(1), User.GetCoin()));

        // A second way into the end, and the panel asked to show again, book nothing more.
        Game.GameOver();
        Ui.ShowMissionFaildPanel(true);
        Host.StepSeconds(1.5f);
        Assert.Equal((1, coinsBefore + booked), (SaveData.GetNumLose(1), User.GetCoin()));

        // A new player has neither the replay nor the aircraft button.
        Assert.False(panel.btnReplay.Node.ActiveSelf || panel.btnAir.Node.ActiveSelf);
        Assert.True(panel.skull!.Node.ActiveSelf);
        Host.StepUntil(() => panel.txtCurrentScore.Value == Helper.Amount(Game.data.score), 3);

        Restart();
        Assert.Equal((1, coinsBefore + booked), (SaveData.GetNumLose(1), User.GetCoin()));
    }

    [Fact]
    public void ADefeatsVideoDoublesItsCoinsAndAReplaySpendsItsEnergyOnceForADoubleClick()
    {
        RestartAtLevel(3);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 60);
        User.currentLevelSelect = 1;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        StartPlaying();
        Fly(() => Game.data.score > 0);
        int coinsBefore = User.GetCoin();
        ShootDown();
        Host.StepSeconds(1.1f);
        Host.Click("btnNo");
        // With no other aircraft owned, the backup offer that follows can only be left.
        Host.Click("btnGiveUp");
        var panel = Ui.missionFaildPanel!;
        int booked = Game.data.coin;

        Host.Click(panel.btnWatchVideo);
        Host.StepUntil(() => !panel.btnWatchVideo.Node.ActiveSelf, 10);
        Assert.Equal(coinsBefore + 2 * booked, User.GetCoin());

        int energy = User.GetEnergy();
        Assert.True(panel.btnReplay.Node.ActiveSelf);
        Host.Click(panel.btnReplay);
        Host.Click(panel.btnReplay);
        Assert.Equal(energy - panel.energy, User.GetEnergy());
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame }, 30);
        Assert.Equal(energy - panel.energy, User.GetEnergy());
    }

    [Fact]
    public void ADefeatOffersTheZonesPacksAndAPackBoughtThereLeavesTheOffers()
    {
        StartPlaying();
        Host.StepSeconds(3);
        ShootDown();
        Host.StepSeconds(1.1f);
        Host.Click("btnNo");
        Host.Click("btnGiveUp");
        var panel = Ui.missionFaildPanel!;
        Host.StepSeconds(1);
        Assert.Equal(
            [IdPackIap.Starter_Pack, IdPackIap.Supply_pack, IdPackIap.Big_Coin_Pack],
            panel.btnSales.Select(button => button.pack)
        );
        Assert.Empty(Host.AuditLayout());

        int coins = User.GetCoin();
        Host.Click(panel.btnSales[0].Node);
        Host.StepSeconds(0.5f);
        var popup = Ui.popUpShopPackage!;
        Assert.True(popup.isShow);
        Assert.Empty(Host.AuditLayout());
        Host.Click(popup.btnBuy);
        Host.StepSeconds(0.3f);
        Host.Click("btnConfirm");
        Host.StepSeconds(0.5f);
        if (DialogBehaviour.Instance.isShow)
            Host.PressBack();
        Host.StepSeconds(0.3f);

        Assert.False(popup.isShow);
        Assert.Equal(coins + 20_000, User.GetCoin());
        Assert.Equal(1, User.GetCurrentRareShip((int)TypeAircraft.LarkAircraft));
        Assert.Equal(
            [IdPackIap.Supply_pack, IdPackIap.Big_Coin_Pack, null],
            panel.btnSales.Select(button => button.Node.ActiveSelf ? button.pack : null)
        );
    }

    [Fact]
    public void ThePauseShopSellsUpToTheMostAndTheChoicesAreSavedAtOnce()
    {
        StartPlaying();
        User.AddCoin(10_000, "test");
        Host.Click("btnPause");
        var panel = Ui.pauseGamePanel!;
        int price = Helper.GetPricePowup(Manager.dataPlayer.priceBomb);
        int most = Manager.dataUI.bombMax;
        int coins = User.GetCoin();
        int held = Game.data.numBomb;
        int bought = 0;
        while (panel.btnBuyBomb.Node.ActiveSelf)
        {
            Host.Click(panel.btnBuyBomb);
            bought++;
            Assert.True(bought <= most);
        }
        Assert.Equal(most - held, bought);
        Assert.Equal(most, Game.data.numBomb);
        Assert.Equal(coins - bought * price, User.GetCoin());
        Assert.True(panel.objBuyMaxBomb.ActiveSelf);
        Assert.Equal($"{most}/{most}", panel.txtNumberOverdriveBomb.Value);
        Assert.Empty(Host.AuditLayout());

        Host.Click(panel.btnBuyShield);
        Assert.Equal(coins - bought * price - Helper.GetPricePowup(Manager.dataPlayer.priceShield), User.GetCoin());

        Host.Click(panel.btnSelectControlSwipe);
        Host.Click(panel.btnCtrLeft);
        Assert.Equal((TypeControl.SWIPE, PositionSkill.LEFT), (User.GetTypeControl(), User.positionSkill));
        Assert.True(panel.objSelectControlSwipe.ActiveSelf && !panel.objSelectControlTouch.ActiveSelf);
        Host.Click(panel.btnContinue);
        Assert.Equal(GameState.PrepareResumGame, Game.State);
        Assert.Equal(Anchor.Left, Ui.topUIPanel.transSkill.anchor);

        Host.StepSeconds(3.1f);
        Host.Click("btnPause");
        Host.Click(panel.btnLevelMap);
        Assert.Equal((TypeModeLobby.ChooseLevel, 1f), (Manager.typeModeLobby, Clock.Scale));
    }

    [Fact]
    public void AFirstHeroicWinPaysDiamondsInsteadOfCoinsOpensTheBoxAndTheMaterialsVideoDoublesOnce()
    {
        User.currentModeSelect = TypeMode.Heroeic;
        SkipLessons();
        StartPlaying();
        // As if the run had picked up a device box.
        Game.itemController.SetBoxDevice(1);
        int diamonds = User.GetDiamond();
        int coinsBefore = User.GetCoin();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        var rewards = Ui.victoryPanel!.listElementRewad;
        var coin = rewards.Single(element => element.typeGift == TypeGift.Coin);
        var diamond = rewards.Single(element => element.typeGift == TypeGift.Diamond);
        var gear = rewards.Single(element => element.typeGift == TypeGift.MaterialGear);
        Assert.False(coin.Node.ActiveSelf);
        Assert.True(diamond.Node.ActiveSelf);
        Assert.Equal(diamonds + diamond.quantity, User.GetDiamond());
        Assert.True(diamond.quantity > 0);
        Assert.Equal(coinsBefore + Game.data.coin, User.GetCoin());

        // The box opens once the score has been counted, and shows what it held.
        var box = rewards.OfType<ElementRewardDevice>().Single();
        Assert.True(box.Node.ActiveSelf);
        Assert.Equal("x1", box.txtInfo.Value);
        Host.StepSeconds(4);
        Assert.False(box.animator!.Node.ActiveSelf);
        Assert.Equal($"x{box.gift.quantity.ToString(CultureInfo.InvariantCulture)}", box.txtInfo.Value);

        // A reward explains itself when clicked.
        Host.Click(gear);
        Assert.True(PopupInfoDetail.Instance.isShow);
        Host.StepSeconds(0.5f);
        Host.Click(PopupInfoDetail.Instance.btnClose);
        Assert.False(PopupInfoDetail.Instance.isShow);
        Host.StepSeconds(0.5f);

        int gears = User.GetMaterialGear();
        Host.Click(Ui.victoryPanel.btnX2Materials);
        Host.StepUntil(() => !Ui.victoryPanel.btnX2Materials.Node.ActiveSelf, 10);
        Host.StepSeconds(1);
        Assert.Equal(gears + gear.quantity, User.GetMaterialGear());
        Assert.Equal($"x{(2 * gear.quantity).ToString(CultureInfo.InvariantCulture)}", gear.txtInfo.Value);
        Assert.True(gear.gx2!.ActiveSelf);
    }

    [Fact]
    public void AWinThatGivesAnAircraftPresentsItOverTheVictoryPanelOnce()
    {
        const int Lark = (int)TypeAircraft.LarkAircraft;
        var row = Manager.dataLevelPlayer.listPlayerData[Lark];
        RestartAtLevel(row.levelUnlock);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 60);
        User.currentLevelSelect = row.levelUnlock;
        User.currentModeSelect = row.modeUnlock;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        StartPlaying();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);

        // Saved before it is shown, and shown above the victory panel.
        var popup = Ui.popUpReceiveShipPvP!;
        Assert.True(popup.isShow);
        Assert.True(SaveData.GetCurrentLevelShipUpgrade(Lark) > 0);
        Assert.True(popup.canvas!.order > Ui.victoryPanel!.canvas!.order);
        Assert.Equal(row.name.Text, popup.txtName.Value);
        Assert.Equal(row.atk[0].ToString(CultureInfo.InvariantCulture), popup.txtAtk.Value);
        Assert.Equal(row.listPassiveSkill.Count, popup.listSkillPassive.Count(line => line.Node.ActiveSelf));
        var lastSkill = popup.listSkillPassive.Last(line => line.Node.ActiveSelf).Node.Require<Box>().WorldArea;
        Assert.False(lastSkill.Overlaps(popup.btnOk.Node.Require<Box>().WorldArea), "the skills run into the button");
        foreach (string language in Texts.Languages)
        {
            Texts.Language = language;
            Host.Step();
            Assert.Empty(Host.AuditLayout());
        }
        Texts.Language = "en";

        // While it shows, the victory panel below takes no press.
        Assert.False(Host.CanClick(Ui.victoryPanel.btnSelectLevel.Node));
        Host.Click(popup.btnOk);
        Assert.False(Host.CanClick(popup.btnOk.Node));
        Host.StepSeconds(0.5f);
        Assert.False(popup.isShow);
        Assert.Empty(Manager.m_objectCloseStack);
        Assert.True(Ui.victoryPanel.isShow);

        // A second win of the level has nothing new to give.
        Host.Click(Ui.victoryPanel.btnReplay);
        StartPlaying();
        Fly(untilEnd: true);
        Host.StepUntil(() => Ui.victoryPanel is { isShow: true }, 10);
        Assert.Null(Ui.popUpReceiveShipPvP);
    }

    [Fact]
    public void ABossWinPaysTheOpenDifficultyAndOpensTheNext()
    {
        int boss = ModeBossController.valueIdBoss.First(ModeBossController.HasLevel);
        int next = ModeBossController.valueIdBoss.SkipWhile(id => id != boss).Skip(1).First();
        RestartAtLevel(boss + 1);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 60);
        SaveData.SetLevelBoss(boss, 0);
        SaveData.SetLevelBoss(next, -1);
        int coinsBefore = WinBoss(boss);
        var panel = Ui.victoryModeBoss!;
        Assert.Null(Ui.victoryPanel);
        Assert.Equal(1, SaveData.GetLevelBoss(boss));
        Assert.Equal(coinsBefore + Game.data.coin, User.GetCoin());
        var coin = panel.listElementGift.Single(element => element.type == TypeGift.Coin);
        Assert.True(coin.count > 0);
        Assert.False(panel.btnNext.Node.ActiveSelf);
        Assert.True(panel.objDisableBtnNext!.ActiveSelf);

        // The coins fly in and the counter counts from the run's coins up to the total.
        Host.StepUntil(() => panel.tmpCoin == Game.data.coin, 6);
        Assert.Equal($"+{Helper.Amount(Game.data.coin)}", panel.txtCurrentCoin.Value);
        Assert.Empty(Host.AuditLayout());

        // The materials video pays each material shown a second time, and says so; nothing else doubles.
        var materials = panel
            .listElementGift.Where(element =>
                element.Node.ActiveSelf && element.type is TypeGift.MaterialGear or TypeGift.Nut or TypeGift.Gas
            )
            .ToList();
        Assert.NotEmpty(materials);
        int held = User.GetMaterialGear() + User.GetNut() + User.GetGas();
        int coins = User.GetCoin();
        panel.X2Materials();
        Assert.Equal(
            held + materials.Sum(element => element.count),
            User.GetMaterialGear() + User.GetNut() + User.GetGas()
        );
        Assert.Equal(coins, User.GetCoin());
        Assert.All(materials, element => Assert.Equal($"x{2 * element.count}", element.txtCount.Value));
        Host.Click(panel.btnSelectLevel);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 10);
        Assert.Equal(1, SaveData.GetLevelBoss(boss));
        // Back in boss mode's own map, not the campaign's.
        Host.StepUntil(() => UIMainMenuController.Instance.mapLoaderModeBoss is { isShow: true }, 5);
        Assert.Null(UIMainMenuController.Instance.mapLoader);
    }

    [Fact]
    public void BossModesNextLeadsToTheNextBossInBossModeAndIsHiddenAfterTheLastThatExists()
    {
        var bosses = ModeBossController.valueIdBoss;
        int last = bosses.Last(ModeBossController.HasLevel);
        // Once the game has every boss, there is none beyond the last.
        int? beyond = bosses.SkipWhile(id => id != last).Skip(1).Cast<int?>().FirstOrDefault();
        int first = bosses.First(ModeBossController.HasLevel);
        int second = bosses.SkipWhile(id => id != first).Skip(1).First();
        Assert.True(ModeBossController.HasLevel(second));
        RestartAtLevel(last + 1);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 60);

        // The boss after the last one that the game has is open in the save, as a day's refresh leaves it.
        SaveData.SetLevelBoss(last, 0);
        if (beyond is { } next)
            SaveData.SetLevelBoss(next, 0);
        WinBoss(last);
        Assert.False(Ui.victoryModeBoss!.btnNext.Node.ActiveSelf);
        Assert.True(Ui.victoryModeBoss.objDisableBtnNext!.ActiveSelf);

        // A boss with a next one: Next opens that boss's pre-start panel over boss mode's map.
        SaveData.SetLevelBoss(first, 0);
        SaveData.SetLevelBoss(second, 0);
        WinBoss(first);
        var panel = Ui.victoryModeBoss!;
        Assert.Equal(second, panel.nextLevel);
        Host.Click(panel.btnNext);
        Host.StepUntil(() => UIMainMenuController.Instance?.preStartModeBoss is { isShow: true }, 20);
        var hub = UIMainMenuController.Instance!;
        Assert.Equal(second, User.currentLevelSelect);
        Assert.Equal(GameMode.BossMode, User.currentGameModeSelect);
        Assert.True(hub.mapLoaderModeBoss is { isShow: true });
        Assert.Null(hub.prestartGamePanel);
        Assert.Null(hub.mapLoader);
        Assert.Empty(Host.AuditLayout());
    }

    [Theory]
    // A level past the campaign's last.
    [InlineData(GameMode.Campain, 85)]
    // The first level of a zone never closes with a boss.
    [InlineData(GameMode.BossMode, 29)]
    public void ALevelThatTheGameDoesNotHaveSaysSoAndLeadsBackToTheLobby(GameMode mode, int level)
    {
        RestartAtLevel(5);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, 60);
        User.currentGameModeSelect = mode;
        User.currentLevelSelect = level;
        Assert.False(Assets.HasTemplate(GameController.LevelPath()));
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => DialogBehaviour.Instance is { isShow: true }, 20);
        Assert.Equal(Texts.Get("message_level_missing"), DialogBehaviour.Instance.mess.Value);
        Assert.Null(Game.State);
        Assert.Contains(Warnings, line => line.Contains(GameController.LevelPath()));
        Host.Click(DialogBehaviour.Instance.btnClose);
        Host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby && UIMainMenuController.Instance is not null, 20);
        Assert.Equal(TypeModeLobby.None, Manager.typeModeLobby);
    }

    /// <summary>Flies a boss of boss mode at Easy and has it fall at once; returns the coins held before.</summary>
    private int WinBoss(int boss)
    {
        // Today's bosses have been set up, as opening boss mode's map does before a fight.
        SaveData.SetTimeLoginModeBoss(SavedTime.Now);
        User.currentGameModeSelect = GameMode.BossMode;
        User.currentLevelSelect = boss;
        User.currentModeSelect = TypeMode.Easy;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        StartPlaying();
        int coinsBefore = User.GetCoin();
        Ship.parameterShip.isImperishable = true;
        Host.StepUntil(() => Game.mapController.isWaveEnd && Game.listEnemy.Count > 0, 60);
        // The boss falls at once, as a far stronger aircraft would have it fall.
        foreach (var enemy in Game.listEnemy.ToList())
        {
            enemy.hp = 0;
            Game.RemoveEnemy(enemy, true);
        }
        Host.StepUntil(() => Ui.victoryModeBoss is { isShow: true }, 15);
        return coinsBefore;
    }

    /// <summary>A player past the first-play lessons, whose first win shows the whole panel rather than the way to the map.</summary>
    /// <summary>Past the lessons, and the day's login bonus had: the lobby that the run returns to pays nothing.</summary>
    private static void SkipLessons()
    {
        Manager.tutorialController.DoneAllTutorial();
        SaveData.SaveTimeLogin(SavedTime.Now);
    }

    private void StartPlaying() => Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);

    /// <summary>Holds the pointer under the lowest enemy, with an aircraft that nothing can hurt.</summary>
    private void Fly(bool untilEnd) =>
        Fly(untilEnd ? () => Game.State == GameState.GameOver : () => Game.mapController.isWaveEnd);

    private void Fly(Func<bool> isOver)
    {
        Ship.parameterShip.isImperishable = true;
        Host.Press(ToPixels(Ship.Node.Position));
        for (int frame = 0; !isOver(); frame++)
        {
            Assert.True(frame < 240 * 60, $"{Game.State} after {Clock.Time} s");
            var target = Game
                .listEnemy.Where(enemy =>
                    enemy.IsAlive && enemy.Node.ActiveInHierarchy && enemy.Node.Position.Y < PlayArea.Top
                )
                .OrderBy(enemy => enemy.Node.Position.Y)
                .FirstOrDefault();
            Host.MovePointer(ToPixels(new Vector2(target?.Node.Position.X ?? 0, PlayArea.Bottom + 2)));
            Host.Step();
        }
        Host.Release();
    }

    /// <summary>Hits the aircraft until its shields are gone and its hull with them.</summary>
    private static void ShootDown()
    {
        Ship.parameterShip.isImperishable = false;
        for (int i = 0; i < 30 && Game.State == GameState.InGame; i++)
            Ship.HP(Ship.maxHp * 10);
        Assert.Equal(GameState.PreGameOver, Game.State);
    }

    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);
}
