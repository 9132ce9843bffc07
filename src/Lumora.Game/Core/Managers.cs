namespace Lumora.Game.Core;

/// <summary>Short names for what nearly every class needs. They are in scope everywhere.</summary>
public static class Managers
{
    /// <summary>The tables, the close stack and the flags of this run.</summary>
    public static GameManager Manager => GameManager.Instance;
}
