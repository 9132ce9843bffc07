namespace Lumora.Game.Gameplay.Map;

/// <summary>When a wave starts, and how its enemies move.</summary>
public sealed record PathData
{
    public required InfoWave infoWave;

    /// <summary>The points of a path wave's curve, in world units and in order.</summary>
    public List<Vector2> listPos = [];

    /// <summary>The scrolled distance, in world units, after which the wave starts.</summary>
    public float posStart;
    public TypeMove typeMove;
}
