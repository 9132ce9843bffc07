namespace Lumora.Game.Hangar.Previews;

/// <summary>The Hawk's lobby model: its fan of boomerangs.</summary>
public sealed class HawkLobby : CountedShipLobby
{
    protected override TypeAircraft Aircraft => TypeAircraft.HawkT2;
}
