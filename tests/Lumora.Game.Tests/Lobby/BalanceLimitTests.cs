/*
 * Drives the lobby with balances near int.MaxValue or below zero and compares what is saved with
 * the text on screen. Two tests write balances through SaveData once the lobby is up, then spend
 * or buy by clicking. The third puts raw numbers into Saves.Record and restarts, so they arrive by
 * way of loading. After a restart, WaitForLobby comes before the hub is read.
 */
using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// Balances at the ends of an int, in the real lobby: shown exactly, stopped at the top, never below 0.
/// </summary>
public sealed class BalanceLimitTests : LobbyTest
{
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;

    private static AircraftSelectPanel Hangar => Hub.aircraftSelectPanel!;

    /// <summary>
    /// Both amounts are beyond what a float holds exactly: 99,994,715 would become 99,994,712, so a
    /// balance that passed through one on its way to the label would show wrong digits.
    /// </summary>
    [Theory]
    [InlineData(99_994_715)]
    [InlineData(2_147_483_000)]
    public void TheHangarShowsCoinsExactlyBeforeAndAfterAnUpgrade(int coins)
    {
        EnterLobby();
        SaveData.SaveCoin(coins);
        SaveData.SaveMaterialGear(1_000);
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.Equal(Helper.Amount(coins), Host.TextOf("txtCoinOwned"));

        // The price comes from the game's own formula for level 1, so the test survives a change
        // of prices; the same number must be on the button and be taken from the balance.
        int price = Helper.GetPriceUpgrade(1, Linnet);
        Assert.Equal(Helper.Amount(price), Host.TextOf("coinRow/btnUpgrade/price/amount"));
        Host.Click("coinRow/btnUpgrade");

        Assert.Equal(coins - price, User.GetCoin());
        Assert.Equal(Helper.Amount(coins - price), Host.TextOf("txtCoinOwned"));
        Assert.Equal(2, SaveData.GetCurrentLevelShipUpgrade(Linnet));
        Assert.Equal(Helper.Amount(coins - price), Hangar.txtCoinOwned.Value);
    }

    [Fact]
    public void CoinsBoughtPastTheTopStopThereWithAWarningAndTheBarShowsWhatIsSaved()
    {
        EnterLobby();
        SaveData.SaveCoin(2_147_483_000);
        // The coins are 647 short of int.MaxValue, so a unit worth more than that overshoots. A
        // unit costs 10 diamonds, and 25 cover the two purchases below: 25, then 15, then 5.
        SaveData.SaveDiamond(25);
        Host.Click("currencies/coin");
        Host.StepSeconds(0.3f);
        Assert.True(BuyResourcePopup.Instance.isShow);

        Host.Click("buy/btnBuy");
        Assert.Equal((int.MaxValue, 15), (User.GetCoin(), User.GetDiamond()));
        Assert.Contains(Warnings, warning => warning.Contains("coins to 2147483000 stops at the largest balance"));
        // The coins fly to the bar, which counts up to the saved balance as they land.
        Host.StepSeconds(3);
        Assert.Equal("2,147,483,647", Hub.uiTopMainMenu.txtCoin.Value);
        Back();

        // Another unit is paid for and adds nothing, and the balance is saved as it stands.
        Host.Click("currencies/coin");
        Host.StepSeconds(0.3f);
        Host.Click("buy/btnBuy");
        Assert.Equal((int.MaxValue, 5), (User.GetCoin(), User.GetDiamond()));
        Restart();
        WaitForLobby();
        Assert.Equal((int.MaxValue, 5), (User.GetCoin(), User.GetDiamond()));
        Assert.Equal("2,147,483,647", Hub.uiTopMainMenu.txtCoin.Value);
    }

    [Fact]
    public void ASaveTamperedWithNegativeAndHugeNumbersBootsIntoALobbyThatShowsThemClamped()
    {
        RestartAtLevel(8);
        // The parity of the kind picks the extreme: even kinds get int.MinValue and must show as
        // 0, odd ones get int.MaxValue and must stay there.
        foreach (var resource in Resource.All)
            Saves.Record.SetInt(resource.Key, (int)resource.Kind % 2 == 0 ? int.MinValue : int.MaxValue);
        foreach (int level in Campaign.PassedLevels)
        {
            Saves.Record.SetInt("StarEasy" + level, int.MaxValue);
            Saves.Record.SetInt("StarNormal" + level, -3);
            Saves.Record.SetInt("StarHeroic" + level, int.MaxValue);
            Saves.Record.SetInt("InforLevel" + level + "0", int.MaxValue);
        }
        foreach (var quest in Enum.GetValues<TypeDailyQuest>())
            Saves.Record.SetInt("DailyQuest1" + (int)quest, int.MaxValue);
        Saves.Record.SetInt("TotalDiamondsBuy", int.MaxValue);
        Saves.Record.SetInt("PvpTotalTurn", -8);
        Saves.Record.SetInt("couponShipPvpOwned5", int.MinValue);
        // A plain int sum of these three would wrap to -6. The total asserted below is
        // int.MaxValue, so adding up the zones has to stop at the top.
        Saves.Record.SetString("WarTurns", "[2147483647,2147483647,-4]");
        Restart();
        WaitForLobby();

        var bar = Hub.uiTopMainMenu;
        Assert.Equal(("0", "2,147,483,647", "0"), (bar.txtCoin.Value, bar.txtDiamond.Value, bar.txtEnergy.Value));
        // Star counts out of range count for nothing, whether too large or negative; they are not
        // cut down to the most a level can give.
        Assert.Equal(0, User.totalStar);
        Assert.Equal(int.MaxValue, User.GetWarTurnAllZone());
        Assert.Contains(Warnings, warning => warning.Contains("\"Coin\" holds -2147483648"));
        Assert.Contains(Warnings, warning => warning.Contains("\"StarEasy1\" holds 2147483647"));

        // A grant to a full balance keeps it full, and a spend from an empty one is refused.
        User.AddDiamond(5, "test");
        Assert.False(User.AddResource(TypeResource.Coin, -1, "test"));
        Assert.Equal((0, int.MaxValue), (User.GetCoin(), User.GetDiamond()));

        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.Equal("0", Host.TextOf("txtCoinOwned"));
        Back();
        // The map draws on the levels whose stars were overwritten above, so opening and leaving
        // it shows that the lobby still works with them.
        OpenMap();
        Assert.True(Hub.mapLoader!.isShow);
        Back();
        Assert.True(Hub.isShowingMainMenu);
        Assert.True(Host.CanClick("btnPlay"));
    }
}
