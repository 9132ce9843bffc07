/*
 * Binds two buttons, each with its amount label, to the one-against-three stakes when the screen
 * is created, using the Bind inherited from PvpBetChooser after the base set-up has run.
 */
namespace Lumora.Game.Pvp.Lobby;

/// <summary>The stakes of a one-against-three match: coins or diamonds.</summary>
[Singleton("Pvp/PVP_ChooseLevel1vs3")]
public sealed class PVP_ChooseLevel1vs3 : PvpBetChooser<PVP_ChooseLevel1vs3>
{
    public required Button btn2000Coin;
    public required Button btn5Diamond;
    public required Text txtCoinBet;
    public required Text txtDiamondBet;

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind(btn2000Coin, txtCoinBet, PvpBet.Coins1vs3);
        Bind(btn5Diamond, txtDiamondBet, PvpBet.Diamonds1vs3);
    }
}
