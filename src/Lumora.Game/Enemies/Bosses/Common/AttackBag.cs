namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// Draws a boss's attacks without repeats: every pass through the list gives each id once, in a random order, and the
/// bag is refilled from the list only when a draw finds it empty, so the first draw of a pass may repeat the last.
/// </summary>
public sealed class AttackBag
{
    private readonly List<int> _tmpAttackActions = [];

    /// <summary>The ids not yet drawn in this pass.</summary>
    public IReadOnlyList<int> Left => _tmpAttackActions;

    public int Draw(IReadOnlyList<int> attacks)
    {
        if (_tmpAttackActions.Count == 0)
            _tmpAttackActions.AddRange(attacks);
        if (_tmpAttackActions.Count == 0)
            throw new InvalidOperationException("A boss with no attacks has nothing to draw.");
        int index = Dice.Range(0, _tmpAttackActions.Count);
        int id = _tmpAttackActions[index];
        _tmpAttackActions.RemoveAt(index);
        return id;
    }

    /// <summary>Starts a new pass at the next draw, as a fresh life does.</summary>
    public void Clear() => _tmpAttackActions.Clear();
}
