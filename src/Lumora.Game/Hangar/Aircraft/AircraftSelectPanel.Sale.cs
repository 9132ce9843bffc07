namespace Lumora.Game.Hangar.Aircraft;

// The mark of the evolve sale on the cell of the aircraft whose evolution is on sale today.
public sealed partial class AircraftSelectPanel
{
    /// <summary>The sale's tag, which moves into the cell of the aircraft on sale.</summary>
    public Node? gArrow;

    /// <summary>Shows the tag on the cell of the aircraft on sale, or hides it.</summary>
    public void SetActiveSaleEvolve(bool isActive)
    {
        if (gArrow is null)
            return;
        int id = User.typeAircraftSaleEvolve;
        if (!isActive || id < 0 || id >= listShips.Count)
        {
            gArrow.SetActive(false);
            return;
        }
        gArrow.SetParent(listShips[id].Node, keepWorldPose: false);
        gArrow.SetActive(true);
    }

    // A panel made while a sale runs marks it at once.
    private void MarkSale() => SetActiveSaleEvolve(User.typeAircraftSaleEvolve >= 0 && User.isSaleEvolve);
}
