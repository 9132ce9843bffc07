/*
 * Checks three calculations by tables of cases: adding a signed amount to a balance, changing a
 * counter and totalling counts. They differ below 0: a balance refuses the whole change and keeps
 * its value, a counter stops at 0, and a total skips negative entries.
 */
namespace Lumora.Game.Tests.Data;

/// <summary>The arithmetic of balances and counters, which must neither wrap nor fall below 0.</summary>
public sealed class BalanceTests
{
    /// <summary>
    /// Capped means that part of the amount was lost: from 5 below the top, adding 5 lands on it
    /// and is Changed, while adding 6 is Capped.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, BalanceOutcome.Changed)]
    [InlineData(10, -10, 0, BalanceOutcome.Changed)]
    [InlineData(10, -11, 10, BalanceOutcome.Refused)]
    [InlineData(0, int.MinValue, 0, BalanceOutcome.Refused)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue, BalanceOutcome.Refused)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue, BalanceOutcome.Changed)]
    [InlineData(int.MaxValue - 5, 6, int.MaxValue, BalanceOutcome.Capped)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, BalanceOutcome.Capped)]
    // One unit of the coin popup used to wrap this to -2,147,479,296.
    [InlineData(2_147_483_000, 5_000, int.MaxValue, BalanceOutcome.Capped)]
    public void ABalanceStopsAtTheTopAndRefusesASpendThatItCannotPay(
        int balance,
        int amount,
        int after,
        BalanceOutcome outcome
    ) => Assert.Equal((after, outcome), Balances.Add(balance, amount));

    [Theory]
    [InlineData(3, 4, 7)]
    [InlineData(3, -4, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue, 0)]
    [InlineData(-5, 2, 0)]
    public void ACounterStopsAtEitherEnd(int count, int change, int after) =>
        Assert.Equal(after, Balances.Count(count, change));

    /// <summary>
    /// In the second row a wrapping 32-bit sum would give -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 6)]
    [InlineData(new[] { int.MaxValue, int.MaxValue, 1 }, int.MaxValue)]
    [InlineData(new[] { -7, 4, int.MinValue }, 4)]
    [InlineData(new int[0], 0)]
    public void ATotalOfCountsStopsAtTheTopAndCountsNothingBelowZero(int[] counts, int total) =>
        Assert.Equal(total, Balances.Total(counts));
}
