namespace Lumora.Game.Gameplay.Map;

/// <summary>A pick-up that an enemy lets fall once its hit points are down to <see cref="hpPercent"/> of the most.</summary>
public sealed record ItemDrop
{
    public TypeItem itemType;

    /// <summary>In percent of the enemy's most hit points.</summary>
    public int hpPercent;
}
