using Lumora.Game.Gameplay;

namespace Lumora.Game.Pvp.Results;

/// <summary>What the two result screens share: the signed numbers, the top bar over them, the bet's currency.</summary>
public static class ResultScreens
{
    /// <summary>The top bar's drawing order while a result is shown.</summary>
    public const int TopBarOrder = 20;

    /// <summary>Seconds before a clip starts or a label follows the currency, once the screen is shown.</summary>
    public const float SettleDelay = 0.01f;

    /// <summary>
    /// A gain reads "+5"; nothing and a loss read as they are: 0, −3. Thousands are grouped as in every other amount
    /// of the game: +2,000.
    /// </summary>
    public static void _setText(Text text, int number) =>
        text.Value = number > 0 ? "+" + Helper.Amount(number) : Helper.Amount(number);

    /// <summary>The fight's balances stay in view above the result.</summary>
    public static void ShowTopBar()
    {
        if (GameController.Find() is not { } game)
            return;
        game.uiController.ShowUiTopInfo(true);
        game.uiController.uiTopInfo.canvas?.order = TopBarOrder;
    }

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
}
