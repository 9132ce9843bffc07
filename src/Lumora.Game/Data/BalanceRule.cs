/*
 * Cross-checks balance numbers that live in separate tables and reports each mismatch as a content
 * error against one table's YAML file. Check chains two rules: the first is an iterator, so it
 * loads its tables only once the result is enumerated, while the second loads its tables as soon
 * as Check is called.
 */
namespace Lumora.Game.Data;

/// <summary>The rules that span several tables.</summary>
internal sealed class BalanceRule : IContentRule
{
    public IEnumerable<ContentError> Check() => FirstWinPaysForTheTutorial().Concat(SatelliteSkillsReachTheirCap());

    /// <summary>
    /// The tutorial has the player upgrade the aircraft and a wing gun, and ends early on a shortage.
    /// </summary>
    private static IEnumerable<ContentError> FirstWinPaysForTheTutorial()
    {
        var rewards = Assets.Load<RewardCompleteLevel>();
        var aircraft = Assets.Load<ListPlayerData>();
        var wingGun = Assets.Load<ListAEData>().infoUpgrade;

        const int easy = (int)TypeMode.Easy;
        var materials = rewards.listRewardMaterial[0];
        // The first upgrade's base price is scaled by the first aircraft's own coefficient.
        float aircraftCoins =
            aircraft.materialUpgrade.coinUpgrade[0] * aircraft.listPlayerData[0].coefficientCoinUpgrade;
        // Both upgrades draw on the same coins, so their prices are added; gears and nuts each pay
        // for one upgrade and are compared alone.
        bool pays =
            rewards.coinBase * rewards.ratioCoinMode[easy] >= aircraftCoins + wingGun.coinUpgrade
            && materials.numberGears[easy] >= aircraft.materialUpgrade.numberGearUpgrade[0]
            && materials.numberNuts[easy] >= wingGun.materialNutUpgrade;
        if (!pays)
            yield return ErrorIn(
                rewards,
                "level 1's first win must pay for one aircraft upgrade and one wing-gun upgrade"
            );
    }

    private static IEnumerable<ContentError> SatelliteSkillsReachTheirCap()
    {
        var satellites = Assets.Load<ListSatelliteData>();
        // Integer division rounds an odd maximum down: 81 levels give a cap of 40. Longer atkSkill
        // arrays pass.
        int cap = Assets.Load<DataPlayerConfig>().maxLevelPlayer[(int)TypeRare.Orange] / 2;
        return satellites
            .listDataSatellite.Where(row => row.atkSkill.Length < cap)
            .Select(row =>
                ErrorIn(satellites, $"atkSkill of {row.name} needs an entry for each of {cap} skill levels")
            );
    }

    private static ContentError ErrorIn(Asset table, string message) => new($"data/{table.Path}.yaml", 0, message);
}
