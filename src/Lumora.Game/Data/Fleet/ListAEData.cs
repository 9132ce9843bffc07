namespace Lumora.Game.Data.Fleet;

/// <summary>The wing guns, by <see cref="TypeAE"/>.</summary>
public sealed class ListAEData : CompanionTable, IValidated
{
    public List<AEData> aeData = [];
    public required InfoUpgrade infoUpgrade;

    public void Validate(ContentCheck check) => ValidateRows<TypeAE>(check, aeData, nameof(aeData));
}

/// <summary>One wing gun.</summary>
public sealed class AEData : CompanionData
{
    public int atkStart;
    public int atkUP;

    /// <summary>Whether <see cref="priceUnlock"/> is in coins rather than diamonds.</summary>
    public bool isUnlockByCoin;
    public int priceUnlock;
    public required TextKey ConditionUnlock;
}
