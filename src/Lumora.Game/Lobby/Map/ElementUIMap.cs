namespace Lumora.Game.Lobby.Map;

/// <summary>One zone's page of the map, with its level nodes and the star gate at its top.</summary>
public sealed class ElementUIMap : Component
{
    public required List<ElementLevel> listElementLevel;
    public required ElementLevelComingSoon elementComingSoon;
}
