using Lumora.Game.Hangar.Previews;

namespace Lumora.Game.Core;

// The row of still aircraft models that screens show in place of the lobby's firing ones.
public sealed partial class GameManager
{
    private const string ShipRowPath = "Prefabs/ListShip";

    // Made once in each scene that asks for it, and gone with that scene.
    private ListShipLobby? shipRow;

    /// <summary>Shows the still model of <paramref name="typeShip"/> under <paramref name="transformShip"/>.</summary>
    /// <param name="sortingLayer">The drawing order of the model.</param>
    public void ActiveShipLobby(TypeAircraft typeShip, Node transformShip, int sortingLayer)
    {
        if (shipRow is not { IsAlive: true })
            shipRow = Assets.Template(ShipRowPath).Instantiate<ListShipLobby>(transformShip);
        shipRow.SetSortingOrder(sortingLayer);
        shipRow.Node.SetParent(transformShip, keepWorldPose: false);
        shipRow.Node.LocalPosition = Vector2.Zero;
        shipRow.Node.LocalScale = Vector2.One;
        shipRow.ActiveAirCraft(typeShip);
    }

    public void HideShipLobby() => shipRow.IfAlive?.HideAll();
}
