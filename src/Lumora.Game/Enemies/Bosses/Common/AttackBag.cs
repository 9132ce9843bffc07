namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// Draws a boss's attacks without repeats: every pass through the list gives each id once, in a random order, and the
/// bag is refilled from the list only when a draw finds it empty, so the first draw of a pass may repeat the last.
/// </summary>
public sealed class AttackBag
{
    private readonly List<int> left = [];

    /// <summary>The ids not yet drawn in this pass.</summary>
    public IReadOnlyList<int> Left => left;

    public int Draw(IReadOnlyList<int> attacks)
    {
        if (left.Count == 0)
            left.AddRange(attacks);
        if (left.Count == 0)
            throw new InvalidOperationException("A boss with no attacks has nothing to draw.");
        int index = Dice.Range(0, left.Count);
        int id = left[index];
        left.RemoveAt(index);
        return id;
    }

    /// <summary>Starts a new pass at the next draw, as a fresh life does.</summary>
    public void Clear() => left.Clear();
}
