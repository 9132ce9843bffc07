namespace Lumora.Game.Data.Resources;

/// <summary>What became of a change of a balance.</summary>
public enum BalanceOutcome
{
    Changed,

    /// <summary>A grant stopped at <see cref="int.MaxValue"/>.</summary>
    Capped,

    /// <summary>A spend larger than the balance left it as it was.</summary>
    Refused,
}

/// <summary>
/// Checked arithmetic on what the player holds: no sum wraps, and nothing is saved below 0. A balance refuses a spend
/// it cannot pay for, as the screens do before they spend; a counter simply stops at either end.
/// </summary>
public static class Balances
{
    public static (int Balance, BalanceOutcome Outcome) Add(int balance, int amount)
    {
        long sum = (long)balance + amount;
        if (sum > int.MaxValue)
            return (int.MaxValue, BalanceOutcome.Capped);
        if (sum < 0)
            return (balance, BalanceOutcome.Refused);
        return ((int)sum, BalanceOutcome.Changed);
    }

    /// <summary>A count moved by <paramref name="change"/>, within 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Count(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

    /// <summary>The sum of counts, stopping at <see cref="int.MaxValue"/>; a count below 0 adds nothing.</summary>
    public static int Total(IEnumerable<int> counts)
    {
        long total = 0;
        foreach (int count in counts)
            total = Math.Min(total + Math.Max(count, 0), int.MaxValue);
        return (int)total;
    }
}
