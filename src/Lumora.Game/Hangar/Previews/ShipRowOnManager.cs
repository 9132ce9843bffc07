namespace Lumora.Game.Hangar.Previews;

/// <summary>The row of still aircraft models that screens show in place of the lobby's firing ones.</summary>
public static class ShipRowOnManager
{
    private const string ShipRowPath = "Prefabs/ListShip";

    // Made once in each scene that asks for it, and gone with that scene.
    private static readonly PerRun<ListShipLobby?> listShipLobby = new();

    extension(GameManager manager)
    {
        /// <summary>Shows the still model of <paramref name="typeShip"/> under <paramref name="transformShip"/>.</summary>
        /// <param name="sortingLayer">The drawing order of the model.</param>
        public void ActiveShipLobby(TypeAircraft typeShip, Node transformShip, int sortingLayer)
        {
            if (listShipLobby.Value is not { IsAlive: true } row)
                listShipLobby.Value = row = Assets.Template(ShipRowPath).Instantiate<ListShipLobby>(transformShip);
            row.SetSortingOrder(sortingLayer);
            row.Node.SetParent(transformShip, keepWorldPose: false);
            row.Node.LocalPosition = Vector2.Zero;
            row.Node.LocalScale = Vector2.One;
            row.ActiveAirCraft(typeShip);
        }

        public void HideShipLobby() => listShipLobby.Value.IfAlive?.HideAll();
    }
}
