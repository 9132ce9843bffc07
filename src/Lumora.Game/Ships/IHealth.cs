namespace Lumora.Game.Ships;

/// <summary>Something that bullets, beams, blasts and collisions can hurt.</summary>
public interface IHealth
{
    /// <summary>Takes a hit of <paramref name="atk"/> hit points. A continuous source passes itself as <paramref name="obj"/>.</summary>
    void HP(float atk, bool isDamagePerSecond = false, Node? obj = null);
}
