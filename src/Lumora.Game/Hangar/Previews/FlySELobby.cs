namespace Lumora.Game.Hangar.Previews;

/// <summary>The Fly's preview: a droplet from each muzzle, in bursts.</summary>
public sealed class FlySELobby : RestingSELobby
{
    /// <summary>The muzzles, bullet i leaving from muzzle i.</summary>
    public List<Node> listPosShot = [];
}
