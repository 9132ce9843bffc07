namespace Lumora.Game.Lobby.Hub;

// The evolve sale: each day one owned aircraft's next evolution is on sale, offered on the home page and marked in
// the hangar.
public sealed partial class UIMainMenuController
{
    /// <summary>Chooses today's aircraft, or keeps it, and offers it while it can still take the evolution.</summary>
    public void CheckEvolveSale()
    {
        int type = User.GetAircraftSaleEvolve();
        User.SaveInfoSaleEvolve();
        if (type == InfoShipEvole.None || !User.CheckShipSaleEvolve((TypeAircraft)type))
        {
            aircraftSelectPanel?.SetActiveSaleEvolve(false);
            topUIMenuPanel.btnSaleEvolve.Hide();
            return;
        }
        topUIMenuPanel.btnSaleEvolve.Show((TypeAircraft)type);
        aircraftSelectPanel?.SetActiveSaleEvolve(true);
    }
}
