namespace Lumora.Game.Enemies.Bosses.BigBossZone11;

/// <summary>One course of the dragon's head: the points that its curve passes through, in world units and in order.</summary>
public sealed record DragonPath
{
    public List<Vector2> listPos = [];
}

/// <summary>The courses that lead to one attack; the head flies one of them, drawn at random, before the attack.</summary>
public sealed record DragonPathSet
{
    public List<DragonPath?> listPath = [];

    /// <summary>Whether some course of the set has points to fly through.</summary>
    public bool HasPath => listPath.Exists(path => path is { listPos.Count: > 0 });
}
