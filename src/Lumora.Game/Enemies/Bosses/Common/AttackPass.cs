namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>The walk through a shuffled list of attacks that bosses and their parts share.</summary>
public static class AttackPass
{
    /// <summary>On to the next attack; after the last one, a new pass in a new order.</summary>
    public static void Advance(List<int> attacks, ref int current)
    {
        current++;
        if (current < attacks.Count)
            return;
        current = 0;
        Helper.DisruptiveList(attacks);
    }
}
