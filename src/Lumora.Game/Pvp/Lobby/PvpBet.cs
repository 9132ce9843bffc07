namespace Lumora.Game.Pvp.Lobby;

/// <summary>What a match puts at stake: an amount of one currency. Nothing at stake is a friendly match.</summary>
public readonly record struct PvpBet(int n, TypeMoney type)
{
    /// <summary>The stakes of the one-against-one chooser.</summary>
    public static readonly PvpBet Coins1vs1 = new(2000, TypeMoney.Coin);
    public static readonly PvpBet Diamonds1vs1 = new(2, TypeMoney.Diamond);
    public static readonly PvpBet Free1vs1 = new(0, TypeMoney.Coin);

    /// <summary>The stakes of the one-against-three chooser.</summary>
    public static readonly PvpBet Coins1vs3 = new(10000, TypeMoney.Coin);
    public static readonly PvpBet Diamonds1vs3 = new(10, TypeMoney.Diamond);

    /// <summary>The amount as the chooser's buttons show it, with its thousands grouped.</summary>
    public string Label => Helper.Amount(n);
}
