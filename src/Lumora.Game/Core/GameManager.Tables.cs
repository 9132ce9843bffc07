/*
 * Holds the configuration tables as required fields, which whoever creates the manager must set,
 * and answers look-ups into them. OnAwake calls IndexPacks after the parts' own awake step, so
 * listPack is still empty while that step runs. OnStart ends with ApplyRemoteRewards, which writes
 * remote amounts into the loaded tables themselves, so earlier readers see the built-in amounts.
 */
namespace Lumora.Game.Core;

// The tables that the whole game reads, and the look-ups into them.
public sealed partial class GameManager
{
    private const int LevelsPerUpgradeColour = 5;

    public required DataPlayerConfig dataPlayer;
    public required ListPlayerData dataLevelPlayer;
    public required DataSkillPH90Config dataSkillPH90;
    public required ListEnemyData listDataEnemys;
    public required DataShopPackConfig dataShopPack;
    public required ObjectPooler objectPooler;
    public required ListAEData listAEData;
    public required ListSEData listSEData;
    public required ListSatelliteData satelliteData;
    public required RewardCompleteLevel rewardCompletelevel;
    public required ProgressQuestDataConfig progressQuestDataConfig;
    public required DailyQuestDataConfig dailyQuestDataConfig;
    public required EnemyConfig enemyConfig;
    public required TextCollection txtCollection;
    public required RewardBossMode rewardBossMode;
    public required RewardEndlessConfig rewardEndless;
    public required DataUIConfig dataUI;
    public required MissionMode missionMode;
    public required IapConfig iapConfig;
    public required DataPopupInfoConfig dataPopupInfo;

    /// <summary>Guns, wings and armour, in that order.</summary>
    public required DataDevice[] dataDevices;
    public required DataSetDevice dataSetDevice;
    public required DataVip dataVip;

    /// <summary>Each pack's place in <see cref="dataShopPack"/>.</summary>
    public Dictionary<IdPackIap, int> listPack { get; } = [];

    /// <summary>The colour of an upgrade level, as hexadecimal text.</summary>
    public string GetColorUpgrade(int level)
    {
        var colours = objectPooler.hexColorUpgrade;
        // Integer division gives five levels to each colour: levels 0 to 4 take entry 0 and level
        // 12 takes entry 2. Levels past the list keep its last colour.
        return colours[Math.Min(level / LevelsPerUpgradeColour, colours.Count - 1)];
    }

    public InfoPassiveSkill GetInfoPassiveSkill(TypeSkillPassive typeSkill) =>
        dataLevelPlayer.infoPassiveSkill[(int)typeSkill];

    private void IndexPacks()
    {
        // A pack type listed twice keeps its later position.
        foreach (var (index, pack) in dataShopPack.listDataShopPack.Index())
            listPack[pack.typePack] = index;
    }

    private void ApplyRemoteRewards()
    {
        var online = iapConfig.onlineReward.listRewardPack.Find(reward => reward.type == TypeRewardIapPack.Diamond);
        // Only the first diamond entry changes; without one, nothing is assigned.
        online?.amount = RemoteKeys.DiamondOnlineReward.Value;

        // Searches the gifts of the boxes in table order, so later diamond gifts keep their own
        // count.
        var endless = rewardEndless
            .listDataRewardEndless.SelectMany(box => box.listDataGift)
            .FirstOrDefault(gift => gift.type == TypeGift.Diamond);
        endless?.count = RemoteKeys.DiamondEndlessMode.Value;
    }
}
