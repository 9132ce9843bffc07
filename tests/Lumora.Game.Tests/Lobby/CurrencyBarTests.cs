/*
 * Drives the coin, diamond and energy figures of the lobby's top bar through simulated time. xUnit
 * builds a new instance for each test, so the constructor puts each one in a freshly entered
 * lobby. A test then changes a balance, raises an event or sets a text directly, steps the host
 * and reads what the bar displays.
 */
using System.Globalization;
using Lumora.Game.Lobby.Home;

namespace Lumora.Game.Tests.Lobby;

public sealed class CurrencyBarTests : LobbyTest
{
    private static UITopMainMenu Bar => Hub.uiTopMainMenu;

    public CurrencyBarTests() => EnterLobby();

    [Fact]
    public void ACoinThatFliesToTheBarCountsItOnlyWhenItArrives()
    {
        int before = User.GetCoin();
        User.AddCoin(500, "test", isAnimMove: true);
        new MoveLine().Move(TypeMoveItem.Coin, Vector2.Zero, new Vector2(0.5f, 1), Bar.PosIconCoin());

        // At 1.1 s the text must still hold the old balance; at 1.7 s in total both the flight and
        // the count are over.
        Host.StepSeconds(1.1f);
        Assert.Equal(Helper.Amount(before), Bar.txtCoin.Value);
        Host.StepSeconds(0.6f);
        Assert.Equal(Helper.Amount(before + 500), Bar.txtCoin.Value);
    }

    [Fact]
    public void AGearArrivingLeavesTheBarAlone()
    {
        string[] shown = [Bar.txtCoin.Value, Bar.txtDiamond.Value, Bar.txtEnergy.Value];
        User.AddCoin(100, "test", isAnimMove: true);
        // The added coins are still waiting for a coin to land, so a gear's arrival must not
        // release them.
        EventManager.Instance.Raise(new EventAniItemMoveFinish((int)TypeMoveItem.Gear));
        Host.StepSeconds(0.5f);
        Assert.Equal(shown, new[] { Bar.txtCoin.Value, Bar.txtDiamond.Value, Bar.txtEnergy.Value });
    }

    [Fact]
    public void ASecondCountStartsFromTheNumberOnDisplay()
    {
        int coins = User.GetCoin();
        Bar.SetTextCoin(coins + 1000);
        Host.StepSeconds(0.15f);
        int halfway = int.Parse(Bar.txtCoin.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        Assert.InRange(halfway, coins + 1, coins + 999);

        Bar.SetTextCoin(coins + 2000);
        Host.Step();
        // A count restarted from the old balance would show less than halfway after one step.
        Assert.InRange(
            int.Parse(Bar.txtCoin.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
            halfway,
            coins + 2000
        );
    }
}
