namespace Lumora.Game.Data.Fleet;

/// <summary>The satellites, by <see cref="TypeSatellite"/>.</summary>
public sealed class ListSatelliteData : CompanionTable, IValidated
{
    public List<DataSatellite> listDataSatellite = [];
    public required InfoUpgradeData upgradeData;

    public void Validate(ContentCheck check) =>
        ValidateRows<TypeSatellite>(check, listDataSatellite, nameof(listDataSatellite));
}

/// <summary>One satellite.</summary>
public sealed class DataSatellite : CompanionData
{
    public required TextKey descriptionUnlock;
    public int hpsUpForShip;
    public int atksUpForShip;

    /// <summary>The skill's strength, by skill level less one.</summary>
    public float[] atkSkill = [];

    /// <summary>The charge time that the hangar shows, in seconds.</summary>
    public int timeCountdown;

    /// <summary>Whether <see cref="priceUnlock"/> is in coins rather than diamonds.</summary>
    public bool isUnlockByCoin;
    public int priceUnlock;
}

/// <summary>The price of a satellite's second level.</summary>
public sealed class InfoUpgradeData
{
    public int coinsUpgarde;
    public int gasMaterial;
}
