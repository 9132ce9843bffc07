namespace Lumora.Game.Pvp.Opponents;

/// <summary>What a simulated or recorded opponent looks like, drawn from the game's own tables.</summary>
internal static class OpponentLooks
{
    /// <summary>The number of avatar pictures; at least one, so that a draw below it is entry 0.</summary>
    public static int AvatarCount => Math.Max(1, GameManager.Find()?.objectPooler.listAvatar.Count ?? 1);

    public static int Rare(TypeAircraft shipType, int shipLevel) =>
        GameManager.Find() is null ? 0 : Helper.GetRareOldVersion((int)shipType, shipLevel);
}
