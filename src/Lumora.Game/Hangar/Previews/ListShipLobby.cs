/*
 * Keeps one still model per aircraft in a list indexed by the numeric value of TypeAircraft;
 * showing one hides the whole row, then switches on the entry at that index.
 */
using Lumora.Game.Hangar.Equipment;

namespace Lumora.Game.Hangar.Previews;

/// <summary>A row of still aircraft models, one per aircraft, of which a screen shows one.</summary>
public sealed class ListShipLobby : Component, IValidated
{
    /// <summary>By aircraft id.</summary>
    public List<ActiveShipDevice> listAirCraft = [];

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listAirCraft, Enum.GetValues<TypeAircraft>().Length, nameof(listAirCraft));
        // ActiveAirCraft indexes by the enum value alone, so an entry out of order would show
        // another aircraft's model.
        for (int id = 0; id < listAirCraft.Count; id++)
            check.Require(
                listAirCraft[id].typeShip == (TypeAircraft)id,
                $"entry {id} must show aircraft {(TypeAircraft)id}",
                nameof(listAirCraft)
            );
    }

    public void SetSortingOrder(int sortingOrder)
    {
        foreach (var model in listAirCraft)
            model.SetLayer(sortingOrder);
    }

    public void HideAll()
    {
        foreach (var model in listAirCraft)
            model.SetActive(false);
    }

    public void ActiveAirCraft(TypeAircraft type)
    {
        // Hiding must come first: the list includes the chosen model.
        HideAll();
        listAirCraft[(int)type].SetActive(true);
    }
}
