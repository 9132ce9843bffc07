namespace Lumora.Game.Hangar.Previews;

/// <summary>The H370's lobby model: its curve of pellets, widened by the level.</summary>
public sealed class H370AricraftLobby : CountedShipLobby
{
    protected override TypeAircraft Aircraft => TypeAircraft.H370;

    protected override bool SetsCountAtStart => false;
}
