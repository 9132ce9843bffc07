namespace Lumora.Game.Hangar.Previews;

/// <summary>The Eagle's lobby model: one fan whose lines follow the level, and the golden shimmer of its first skin.</summary>
public sealed class EagleAircraftLobby : CountedShipLobby
{
    public Node? objFx;

    protected override TypeAircraft Aircraft => TypeAircraft.EagleAircraft;

    protected override void ShowSkin()
    {
        base.ShowSkin();
        objFx?.SetActive(skinCurent == 0);
    }
}
