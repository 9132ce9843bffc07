/*
 * Gives ContentCheck shared checks for the shape and values of content tables. Each method works
 * out a condition and passes it, with a message and member name, to Require or RequireCount. Most
 * take the name from the text of the caller's argument, so passing the member itself gives the
 * clearest report; InEnumOrder needs it spelled out, since it is given the values picked from the
 * rows.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Lumora.Game.Data;

/// <summary>The rules that many tables share. Each reports at the line of the member that it is given.</summary>
internal static class TableRules
{
    public const int Zones = 12;

    /// <summary>The number of real values of an enum, without a negative "none".</summary>
    public static int CountOf<TEnum>()
        where TEnum : struct, Enum => Enum.GetValues<TEnum>().Count(value => Convert.ToInt32(value) >= 0);

    extension(ContentCheck check)
    {
        // Compares only the number of rows: an enum of -1, 0, 1 and 2 needs three. Whether they
        // stand in the right order is left to InEnumOrder.
        public void OneForEach<TEnum>(ICollection rows, [CallerArgumentExpression(nameof(rows))] string member = "")
            where TEnum : struct, Enum => check.RequireCount(rows, CountOf<TEnum>(), member);

        /// <summary>For lists that are indexed by the enum that their rows name.</summary>
        public void InEnumOrder<TEnum>(IEnumerable<TEnum> values, string member)
            where TEnum : struct, Enum =>
            check.Require(
                values.Select((value, position) => Convert.ToInt32(value) == position).All(matches => matches),
                $"{member} must follow the order of {typeof(TEnum).Name}",
                member
            );

        public void HasKeys<TKey, TValue>(
            Dictionary<TKey, TValue> rows,
            IEnumerable<TKey> keys,
            [CallerArgumentExpression(nameof(rows))] string member = ""
        )
            where TKey : notnull
        {
            // Extra rows pass, and a key asked for twice is reported once, because Except yields
            // distinct keys.
            TKey[] missing = [.. keys.Except(rows.Keys)];
            check.Require(missing.Length == 0, $"{member} has no row for {string.Join(", ", missing)}", member);
        }

        public void Exactly(int count, ICollection rows, [CallerArgumentExpression(nameof(rows))] string member = "") =>
            check.RequireCount(rows, count, member);

        // Hands back Require's result, so a caller can tell whether the entries are there before
        // indexing them.
        public bool AtLeast(int count, ICollection rows, [CallerArgumentExpression(nameof(rows))] string member = "") =>
            check.Require(rows.Count >= count, $"{member} needs at least {count} entries and has {rows.Count}", member);

        public void Positive(float value, [CallerArgumentExpression(nameof(value))] string member = "") =>
            check.Require(value > 0, $"{member} must be above 0", member);

        public void Fraction(float value, [CallerArgumentExpression(nameof(value))] string member = "") =>
            check.Require(value is > 0 and <= 1, $"{member} is a fraction: above 0 and at most 1", member);

        // Compares the values with their sorted, distinct selves, so a repeat fails as a drop
        // does: 1, 3, 3 becomes 1, 3 and differs. An empty list passes. The sequence is enumerated
        // twice and must yield the same values both times.
        public void Rising(IEnumerable<int> values, [CallerArgumentExpression(nameof(values))] string member = "") =>
            check.Require(values.SequenceEqual(values.Distinct().Order()), $"{member} must rise", member);
    }
}
