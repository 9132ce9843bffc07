namespace Lumora.Game.Core;

// Random orders. The shuffles work in place and return what they were given.
public static partial class Helper
{
    public static int[] DisruptiveArrayInt(int[] array) => DisruptiveArray(array);

    public static T[] DisruptiveArray<T>(T[] array)
    {
        SwapRandomPairs(array);
        return array;
    }

    public static List<T> DisruptiveList<T>(List<T> array)
    {
        SwapRandomPairs(array);
        return array;
    }

    /// <summary>Distinct numbers from <paramref name="min"/> to below <paramref name="max"/>, in random order.</summary>
    public static List<int> GenerateRandom(int count, int min, int max)
    {
        long available = (long)max - min;
        if (available <= 0 || count < 0 || count > available)
            throw new ArgumentOutOfRangeException(
                null,
                $"Range {min} to {max} ({available} values), or count {count} is illegal"
            );

        // One draw a number, however crowded the range: a repeat takes the new top, which cannot be taken yet.
        var chosen = new HashSet<int>(count);
        for (int top = max - count; top < max; top++)
        {
            if (!chosen.Add(Dice.Range(min, top + 1)))
                chosen.Add(top);
        }

        List<int> numbers = [.. chosen];
        for (int left = count; left > 1; left--)
            Swap(numbers, Dice.Range(0, left), left - 1);
        return numbers;
    }

    private static void SwapRandomPairs<T>(IList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
            Swap(items, Dice.Range(0, items.Count), Dice.Range(0, items.Count));
    }

    private static void Swap<T>(IList<T> items, int first, int second) =>
        (items[first], items[second]) = (items[second], items[first]);
}
