namespace Lumora.Game.Data;

/// <summary>What the player has of one catalogue of the fleet, by item id, written through to the saved data.</summary>
internal sealed class Holdings(int size, Holdings.Key levels, Holdings.Key fragments, Holdings.Key rarities)
{
    private readonly int[] fragmentCounts = fragments.ReadAll(size);
    private readonly int[] currentRarities = rarities.ReadAll(size);

    public int Size => size;

    public int Owned { get; private set; } = levels.ReadAll(size).Count(level => level > 0);

    /// <summary>Ownership is saved as an upgrade level above 0.</summary>
    public bool Owns(int id) => levels.Read(id) > 0;

    /// <summary>Gives an item at level 1, and says whether it is new.</summary>
    public bool Grant(int id)
    {
        if (Owns(id))
            return false;

        Owned++;
        levels.Write(id, 1);
        return true;
    }

    public int Fragments(int id) => fragmentCounts[id];

    /// <summary>Adds fragments, and says whether they have paid for the item, which the caller must then grant.</summary>
    /// <param name="price">The fragments that unlock the item; 0 when none do.</param>
    public bool AddFragments(int id, int amount, int price)
    {
        long sum = (long)fragmentCounts[id] + amount;
        if (sum < 0)
            Log.Error("Bug roi");
        int count = (int)Math.Clamp(sum, 0, int.MaxValue);

        bool unlocks = price > 0 && count >= price && !Owns(id);
        fragments.Write(id, fragmentCounts[id] = unlocks ? count - price : count);
        return unlocks;
    }

    public int Rarity(int id) => currentRarities[id];

    public void SetRarity(int id, int rare) => rarities.Write(id, currentRarities[id] = rare);

    /// <summary>A saved number that each item has.</summary>
    public readonly record struct Key(Func<int, int> Read, Action<int, int> Write)
    {
        public int[] ReadAll(int size) => [.. Enumerable.Range(0, size).Select(Read)];
    }
}
