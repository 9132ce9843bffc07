namespace Lumora.Game.Core;

/// <summary>Short names for what nearly every class needs. They are in scope everywhere.</summary>
public static class Managers
{
    /// <summary>The tables, the close stack and the flags of this run.</summary>
    public static GameManager Manager => GameManager.Instance;

    /// <summary>The player's record. A download from the cloud replaces it, so don't keep it in a field.</summary>
    public static Profile User => Manager.profileUser;

    /// <summary>The saved keys. Where <see cref="User"/> has an operation for a key, use that.</summary>
    public static PlayerDataManager SaveData => PlayerDataManager.Instance;
}
