using Lumora.Game.Core.Developer;
using Lumora.Game.DevTools;
using Lumora.Game.DevTools.Behaviours;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.DevTools;

/// <summary>The testers' panel over the lobby: who gets it, what its buttons do, and the test scene that it opens.</summary>
public sealed class DeveloperPanelTests : LobbyTest
{
    private readonly DeveloperGame game;

    public DeveloperPanelTests()
        : this(new DeveloperGame()) { }

    private DeveloperPanelTests(DeveloperGame game)
        : base(services: game.Services) => this.game = game;

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, false)]
    public void OnlyADeveloperGameWithTheEntryHasThePanelAndItsGameSpeed(bool developer, int entry, bool opens)
    {
        game.IsDeveloper = developer;
        DeveloperGame.AskForPanel(entry);
        Saves.Preferences.SetFloat(PreferenceKeys.hack_time_ccale, 2);
        EnterLobby();

        Assert.Equal(opens, Stage.Find<HackController>() is not null);
        Assert.Equal(opens, Host.CanClick("btnHack1"));
        Assert.Equal(opens ? 2 : 1, Clock.Scale);

        // A fight takes the stored speed only on the same terms.
        Host.Click("btnPlay");
        Host.StepSeconds(0.5f);
        User.currentLevelSelect = 1;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame }, 20);
        Assert.Equal(opens ? 2 : 1, Clock.Scale);
    }

    [Fact]
    public void TheOpenerLiesUnderTheScreensAndPopupsOverTheLobby()
    {
        DeveloperGame.AskForPanel();
        EnterLobby();
        Assert.True(Host.CanClick("btnHack1"));

        Host.Click("btnSetting");
        Host.StepSeconds(0.5f);
        Assert.False(Host.CanClick("btnHack1"));
        Back();
        Host.Click("btnPlay");
        Host.StepSeconds(0.5f);
        Assert.True(Host.CanClick("btnHack1"));
        Hub.ShowPopupStarsBox(true);
        Host.StepSeconds(0.5f);
        Assert.False(Host.CanClick("btnHack1"));
    }

    [Fact]
    public void TheButtonsGrantUnlockFillTheMapAndOfferTheBonusAndTheMenuIsMadeOnceARun()
    {
        DeveloperGame.AskForPanel();
        EnterLobby();
        Host.Click("btnHack1");
        Host.StepSeconds(0.3f);
        Assert.True(Host.IsShown("panelHack/frame"));
        Assert.True(TestMenu.Instance.isShow);
        AssertLaidOutInBothLanguages();

        int coins = User.GetCoin();
        int medals = SaveData.GetPvpMedal();
        Host.Click("btnAddCoin");
        Host.Click("btnAddPvpMedal");
        Assert.Equal(coins + 999999, User.GetCoin());
        Assert.Equal(medals + 999, SaveData.GetPvpMedal());

        Host.Click("btnAddFullShip");
        Host.Click("btnAddFullSatellite");
        Assert.All(
            Enumerable.Range(0, User.totalShip),
            id => Assert.True(SaveData.GetCurrentLevelShipUpgrade(id) >= 1)
        );
        Assert.Equal(User.totalShip, User.numShip);
        Assert.All(
            Enumerable.Range(0, User.totalSatellite),
            id => Assert.True(SaveData.GetCurrentLevelSatellite(id) >= 1)
        );

        // Five levels with two stars: the first two missions of each difficulty are done, the third is not.
        Type("ipNumLvl", "5");
        Type("ipNumStar", "2");
        Host.Click("btnAddFullLevel");
        Assert.Equal(6, SaveData.GetLevelReached());
        foreach (var difficulty in Campaign.Difficulties)
        {
            Assert.Equal(2, SaveData.GetStarMode(5, difficulty));
            Assert.Equal(
                [true, true, false],
                Enumerable.Range(0, 3).Select(mission => SaveData.GetProgesstMissionMode(5, difficulty, mission))
            );
        }

        // The login bonus comes back at the typed day, with a stamp that the game reads as long ago.
        Type("ipDay", "3");
        Host.Click("btnDailyGift");
        Assert.Equal(3, SaveData.GetDailyBonusCount());
        Assert.Equal(new DateTime(2000, 1, 1), SavedTime.Read(SaveData.GetTimeLogin()));

        // The command menu sets the switches; the back key puts the panel and the menu away.
        Host.Click(DeveloperGame.MenuEntry("HACK LOSE"));
        Host.Click(DeveloperGame.MenuEntry("3 user draw"));
        Host.Click(DeveloperGame.MenuEntry("2 user Failed"));
        Host.Click(DeveloperGame.MenuEntry("Set pvpPoint = 224"));
        Assert.Equal(224, User.GetPvpPoint());
        Assert.Equal(User.GetCurrentRank() - 1, User.GetPvpReceivedGiftRank());
        Assert.Equal(
            (HackHelper.HACK_AlwaysLoose, HackHelper.Draw1vs3_3, 2),
            (HackHelper.HackType, HackHelper.Draw1vs3Type, HackHelper.nFailed)
        );
        Back();
        Assert.False(Host.IsShown("panelHack/frame"));
        Assert.False(TestMenu.Instance.isShow);
        Assert.Empty(CloseStack);

        // A lobby built again keeps the menu of the run and its switches, without a second set of entries.
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        Host.StepUntil(() => Stage.Scene?.Name != "MainMenu");
        WaitForLobby();
        Assert.NotNull(Stage.Find<HackController>());
        Assert.Equal(17, TestMenu.Instance.menuContainer.Children.Count);
        Assert.Equal(HackHelper.HACK_AlwaysLoose, HackHelper.HackType);

        // A new run starts with every switch back at normal.
        Restart();
        Assert.Equal(
            (0, 0, 0, 0),
            (HackHelper.HackType, HackHelper.Draw1vs3Type, HackHelper.nFailed, HackHelper.HackLevelType)
        );
    }

    [Fact]
    public void TheTestSceneFiresFlashesTakesALongPressAndLeadsHome()
    {
        DeveloperGame.AskForPanel();
        EnterLobby();
        Host.Click("btnHack1");
        Host.StepSeconds(0.3f);
        Host.Click("btnTestScene");
        Host.StepUntil(() => Stage.Scene?.Name == "TestScene" && Stage.Find<TestGame>() is not null, 10);
        Host.StepSeconds(0.5f);
        Assert.Empty(CloseStack);
        AssertLaidOutInBothLanguages();

        // Both guns at once, then one after the other: a ring and a fan of our own bolts.
        int Bullets() => Stage.FindAll<Lumora.Game.Bullets.PyxBullet>().Count(bullet => bullet.Node.ActiveInHierarchy);
        Host.Click("btnFireBoth");
        Host.StepSeconds(0.2f);
        Assert.True(Bullets() >= 16 + 1);
        Host.StepSeconds(3);
        Assert.Equal(0, Bullets());
        Host.Click("btnFireTurn");
        Host.StepSeconds(0.2f);
        Assert.Equal(16, Bullets());
        Host.StepSeconds(0.5f);
        Assert.True(Bullets() > 16);

        // The flash lights the aircraft and leaves it as it was.
        var body = Host.Widget("aircraft/body").Require<Sprite>();
        Host.Click("btnFlash");
        Assert.Equal(Color.White, body.fill);
        Host.StepSeconds(1);
        Assert.Equal(Color.Clear, body.fill);

        var pad = Stage.Find<TestReactive>()!;
        Host.Hold(Host.Widget("btnHold"));
        Host.StepSeconds(1);
        Host.Release();
        Assert.Equal(1, pad.LongPresses);

        var accounts = Stage.Find<TestCloudScript>()!;
        Host.Click("btnAccounts");
        Assert.Equal(99, accounts.Built.Count);
        Assert.All(accounts.Built, account => Assert.Matches("^id[1-9][0-9]{5}$", account.id));
        Assert.Equal(2, Stage.Find<TestDevice>()!.Logged.Count);
        Assert.True(Stage.Find<TestLogUtil>()!.IsDone);

        Host.Click("btnHome");
        WaitForLobby();
    }

    private void Type(string field, string text)
    {
        Host.Click(field);
        Host.Type(text);
        Host.PressKey(EditKey.Enter);
    }
}
