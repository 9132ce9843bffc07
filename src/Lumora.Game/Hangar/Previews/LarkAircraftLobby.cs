namespace Lumora.Game.Hangar.Previews;

/// <summary>The Lark's lobby model: its muzzles' bolts, as many lines as the level gives; never the skill's arrows.</summary>
public sealed class LarkAircraftLobby : CountedShipLobby
{
    protected override TypeAircraft Aircraft => TypeAircraft.LarkAircraft;
}
