using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Game.War;

namespace Lumora.Game.Tests.War;

/// <summary>
/// A week of War against a real game server: the lobby opened from the level map, every card's turn flown to a win
/// with its aircraft, the victory panel paying what its cells show once, a turn bought and flown, and the turn gifts
/// claimed.
/// </summary>
public sealed class WarWeekTests : LobbyTest, IDisposable
{
    private readonly TestServer server;

    public WarWeekTests()
        : this(new TestServer()) { }

    private WarWeekTests(TestServer server)
        : base(services: server.Offer)
    {
        this.server = server;
        EnterLobby(reached: 20);
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
    }

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static War_Lobby Lobby => War_Lobby.Instance;

    private void OpenWar()
    {
        OpenMap();
        Host.Click(Hub.mapLoader!.btnWar);
        Host.StepUntilAnswered(() => War_Lobby.Instantiated && Lobby.isShow && Lobby.endInTxt.Value != "");
        Host.StepSeconds(0.5f);
    }

    /// <summary>The place of a zone's boss in its seven levels.</summary>
    private const int BossOfZone = 6;

    [Fact]
    public void AZoneIsFlownToAWinThatPaysWhatItShowsOnceAndTheTurnsBuyTheGifts()
    {
        // The first card is always flown with an aircraft that every player has; a skin is worn on it. The player has
        // another aircraft chosen in the hangar, which War leaves alone.
        User.AddAircraft(TypeAircraft.LarkAircraft);
        User.SaveCurrentPlayerSelect((int)TypeAircraft.LarkAircraft);
        OpenWar();
        var card = Lobby.zoneItems[0];
        Assert.True(card.IsOn() && card.IsShipEnable() && card.IsTurnEnable());
        Assert.All(Lobby.zoneItems, zone => Assert.NotEqual("", zone.zoneTxt.Value));
        Assert.Equal("3/3", card.turnInfoTxt.Value);
        Assert.True(Lobby.playButton.Node.ActiveSelf);
        int zone = card.idZone;
        // The session's draw may put the zone's boss first, which this test's pilot cannot hold out against in time:
        // the first turn is flown on one of the zone's other levels.
        if (Lobby.listLevelZone[0] == BossOfZone)
            (Lobby.listLevelZone[0], Lobby.listLevelZone[1]) = (Lobby.listLevelZone[1], Lobby.listLevelZone[0]);
        int firstLevel = Lobby.listLevelZone[0];
        SaveData.SetSkinShip(card.getShipType(), 1);
        Assert.Empty(Host.AuditLayout());

        Host.Click(Lobby.playButton);
        Host.StepUntil(() => Stage.Scene?.Name == "GamePlay" && GameController.Instance.State == GameState.InGame, 20);
        Assert.Equal(GameMode.PVP_War, User.currentGameModeSelect);
        Assert.Equal(zone * 7 + firstLevel + 1, User.currentLevelSelect);
        Assert.Equal(TypeMode.Easy, User.currentModeSelect);
        Assert.Equal(card.getShipType(), GameController.Instance.shipController!.id);
        Assert.NotEqual((int)TypeAircraft.LarkAircraft, card.getShipType());
        Assert.Same(
            Manager.dataUI.listIconSkillActive[card.getShipType()],
            GameController.Instance.uiController.topUIPanel.iconSkill.image
        );
        Assert.Equal(SaveData.GetCurrentLevelShipUpgrade(card.getShipType()), Helper.GetCurrentLevelShip());
        Assert.Equal(1, User.GetWarTurn(zone));

        Fly();
        var ui = GameController.Instance.uiController;
        int coinsBefore = User.GetCoin();
        int medalsBefore = User.GetWarMedal();
        int runCoins = GameController.Instance.data.coin;
        Host.StepUntil(() => ui.victoryWarZone is { isShow: true }, 10);
        var panel = ui.victoryWarZone!;
        var config = Helper.WarConfig.zones[zone];
        int credited = User.GetCoin() - coinsBefore;
        Assert.Equal(
            runCoins + config.coin + War_VictoryPanel.SkinBonusOf(runCoins, config.coin, isSkinWorn: true),
            credited
        );
        Assert.Equal($"+{Helper.Amount(credited)}", panel.txtCurrentCoin.Value);
        Assert.Equal($"x{Helper.Amount(config.coin)}", panel.listElementRewad[0].txtInfo.Value);
        Assert.Equal(medalsBefore + config.medal, User.GetWarMedal());
        Assert.Equal(GameController.Instance.data.score, SaveData.GetBestScore((int)GameMode.PVP_War));
        Assert.False(Manager.isShowRateGame);

        // The back key and the count-up leave the booking alone; home leads back to the War lobby.
        for (int frame = 0; frame < 3 * 60; frame++)
            Host.PressBack();
        Assert.Equal(coinsBefore + credited, User.GetCoin());
        Host.StepSeconds(5);
        Host.Click(panel.btnHome);
        Host.StepUntilAnswered(() => Stage.Scene?.Name == "MainMenu" && War_Lobby.Instantiated && Lobby.isShow);
        Host.StepUntilAnswered(() => Lobby.endInTxt.Value != "");
        Host.StepSeconds(3);
        Assert.Equal("2/3", Lobby.zoneItems[0].turnInfoTxt.Value);

        // Past the free plays a turn costs 5 diamonds, then 10; short of diamonds nothing is counted.
        User.IncreaseWarTurn(zone);
        User.IncreaseWarTurn(zone);
        Lobby.updateUI();
        Assert.Equal(5, War_Lobby.currentPrice);
        Assert.True(Lobby.playButtonDiamond.Node.ActiveSelf && !Lobby.playButton.Node.ActiveSelf);
        User.AddDiamond(-User.GetDiamond(), "test");
        Host.Click(Lobby.playButtonDiamond);
        Host.StepSeconds(0.5f);
        Assert.Equal(3, User.GetWarTurn(zone));
        Assert.Equal(GameScenes.Lobby, Stage.Scene?.Index);
        Back();

        // Five turns over all zones open the first gift, which pays once and then greys.
        User.IncreaseWarTurn(zone);
        User.IncreaseWarTurn(zone);
        Lobby.updateUI();
        var gift = Lobby.listGiftWarZone[0];
        Assert.True(gift.objNoti.ActiveSelf && gift.isClaim);
        Assert.Equal("5/5", gift.txtNumberPlay.Value);
        int coins = User.GetCoin();
        int medals = User.GetWarMedal();
        Host.Click(gift.btnGift);
        Host.StepUntil(() => Lobby.popupReceiveWarZone is { isShow: true }, 5);
        Host.StepSeconds(0.5f);
        Host.Click(Lobby.popupReceiveWarZone!.btnClaim);
        Host.StepSeconds(1);
        Assert.Equal((coins + 5000, medals + 10), (User.GetCoin(), User.GetWarMedal()));
        Assert.True(gift.objIconGrey.ActiveSelf && !gift.btnGift.Interactable);
        Assert.False(Lobby.popupReceiveWarZone.isShow);
        Assert.DoesNotContain(CloseStack, action => action == Lobby.CloseGift);
    }

    /// <summary>
    /// Chooses the card, flies its turn to a win from the given button and checks what the victory panel credited and
    /// showed. The War lobby is made afresh when the run leads back to it, so cards are found by their place.
    /// </summary>
    private void FlyTurnOf(int place, Func<Button> play)
    {
        var card = Lobby.zoneItems[place];
        if (!card.IsOn())
            Host.Click(card.toggle);
        Host.StepSeconds(0.3f);
        Assert.True(card.IsOn() && card.IsShipEnable() && play().Node.ActiveSelf);
        int zone = card.idZone;
        int turnsBefore = User.GetWarTurn(zone);
        int level = zone * 7 + Lobby.listLevelZone[turnsBefore % 7] + 1;
        Host.Click(play());
        Host.StepUntil(() => Stage.Scene?.Name == "GamePlay" && GameController.Instance.State == GameState.InGame, 20);
        Assert.Equal(level, User.currentLevelSelect);
        Assert.Equal(card.getShipType(), GameController.Instance.shipController!.id);
        Assert.Equal(turnsBefore + 1, User.GetWarTurn(zone));

        Fly();
        int coinsBefore = User.GetCoin();
        int medalsBefore = User.GetWarMedal();
        int runCoins = GameController.Instance.data.coin;
        var ui = GameController.Instance.uiController;
        Host.StepUntil(() => ui.victoryWarZone is { isShow: true }, 10);
        var panel = ui.victoryWarZone!;
        var config = Helper.WarConfig.zones[zone];
        Assert.Equal(runCoins + config.coin, User.GetCoin() - coinsBefore);
        Assert.Equal($"+{Helper.Amount(runCoins + config.coin)}", panel.txtCurrentCoin.Value);
        Assert.Equal($"x{Helper.Amount(config.coin)}", panel.listElementRewad[0].txtInfo.Value);
        Assert.Equal(medalsBefore + config.medal, User.GetWarMedal());
        Host.StepSeconds(5);
        Assert.Equal(coinsBefore + runCoins + config.coin, User.GetCoin());
        Host.Click(panel.btnHome);
        Host.StepUntilAnswered(() => Stage.Scene?.Name == "MainMenu" && War_Lobby.Instantiated && Lobby.isShow);
        Host.StepUntilAnswered(() => Lobby.endInTxt.Value != "");
        Host.StepSeconds(1);
    }

    [Fact]
    public void EveryCardOfTheWeekIsFlownWithItsAircraftAndABoughtTurnIsFlownForItsDiamonds()
    {
        // Every aircraft that a card may name is owned.
        foreach (int aircraft in Enum.GetValues<TypeAircraft>().Cast<int>())
            SaveData.SetCurrentLevelUpgradeShip(aircraft, Math.Max(1, SaveData.GetCurrentLevelShipUpgrade(aircraft)));
        OpenWar();
        // The session's level order puts each zone's first levels where the turns flown here fall, and its boss last:
        // this test's pilot holds out against those in time.
        int[] order = [0, 2, 3, 1, 4, 5, BossOfZone];
        foreach (var (index, entry) in order.Index())
        {
            Saves.Preferences.SetInt(PreferenceKeys.lvl_war + index, entry);
            Lobby.listLevelZone[index] = entry;
        }
        int cards = Lobby.zoneItems.Count(card => card.Node.ActiveSelf);
        Assert.Equal(cards, Lobby.zoneItems.Take(cards).Select(card => card.idZone).Distinct().Count());

        for (int place = 0; place < cards; place++)
        {
            FlyTurnOf(place, () => Lobby.playButton);
            var card = Lobby.zoneItems[place];
            Assert.Equal($"{card.config.maxTurn - 1}/{card.config.maxTurn}", card.turnInfoTxt.Value);
        }

        // The last card's free plays spent, its next turn is bought for 5 diamonds and flown; the one after costs 10.
        int last = cards - 1;
        int zone = Lobby.zoneItems[last].idZone;
        while (User.GetWarTurn(zone) < Lobby.zoneItems[last].config.maxTurn)
            User.IncreaseWarTurn(zone);
        Lobby.updateUI();
        Host.Click(Lobby.zoneItems[last].toggle);
        Host.StepSeconds(0.3f);
        Assert.Equal(5, War_Lobby.currentPrice);
        Assert.False(Lobby.playButton.Node.ActiveSelf);
        int diamonds = User.GetDiamond();
        FlyTurnOf(last, () => Lobby.playButtonDiamond);
        Assert.Equal(diamonds - 5, User.GetDiamond());
        Host.Click(Lobby.zoneItems[last].toggle);
        Host.StepSeconds(0.3f);
        Assert.Equal(10, War_Lobby.currentPrice);
    }
}
