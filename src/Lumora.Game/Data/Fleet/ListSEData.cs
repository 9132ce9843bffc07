/*
 * Holds the support ships' rows, which Profile reads by position: their number sizes its holdings,
 * and a row's inherited maxCoupon prices the ship in fragments.
 */
namespace Lumora.Game.Data.Fleet;

/// <summary>The support ships, by <see cref="TypeSE"/>.</summary>
public sealed class ListSEData : CompanionTable, IValidated
{
    public List<SEData> listSEData = [];
    public required InfoUpgrade infoUpgrade;

    public void Validate(ContentCheck check) => ValidateRows<TypeSE>(check, listSEData, nameof(listSEData));
}

/// <summary>One support ship.</summary>
public sealed class SEData : CompanionData
{
    public int atkStart;
    public int atkUP;
    public int diamondUnlock;
    public required TextKey ConditionUnlock;
}
