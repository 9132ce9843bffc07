/*
 * Binds three buttons to the one-against-one stakes when the screen is created, using the Bind
 * inherited from PvpBetChooser. The free stake passes null in place of an amount label, as it has
 * none.
 */
namespace Lumora.Game.Pvp.Lobby;

/// <summary>The stakes of a random one-against-one match: coins, diamonds, or nothing.</summary>
[Singleton("Pvp/PVP_ChooseLevel1vs1")]
public sealed class PVP_ChooseLevel1vs1 : PvpBetChooser<PVP_ChooseLevel1vs1>
{
    public required Button btn1000Coin;
    public required Button btn10Diamond;
    public required Button btnFree;
    public required Text txtCoinBet;
    public required Text txtDiamondBet;

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind(btn1000Coin, txtCoinBet, PvpBet.Coins1vs1);
        Bind(btn10Diamond, txtDiamondBet, PvpBet.Diamonds1vs1);
        Bind(btnFree, null, PvpBet.Free1vs1);
    }
}
