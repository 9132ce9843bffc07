/*
 * Reads level templates straight from the content, with no scene played. One test loads each drawn
 * PvP level beside its campaign twin and compares the two, then looks at what the PvP waves drop;
 * the other takes one PvP file away and expects the content check to name it.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>The PvP levels: one for every level that matches draw, each its campaign level with the race's pick-ups.</summary>
public sealed class PvpLevelsTests() : GameTest(withScenes: false)
{
    [Fact]
    public void EveryDrawnLevelIsItsCampaignLevelWithAMagnetALevelUpAndAShieldToTake()
    {
        var drawn = Enumerable.Range(1, Helper.LastPvpLevel).Where(level => !Helper.IsLevelBot(level)).ToList();
        // The count is pinned so that an empty or shortened list cannot pass by checking nothing.
        Assert.Equal(36, drawn.Count);
        foreach (int level in drawn)
        {
            var pvp = Assets.Template(Helper.Path_LevelMapPvP + level).Root.Require<LevelController>();
            var campaign = Assets.Template(Helper.Path_LevelMap + level).Root.Require<LevelController>();
            Assert.Equal(campaign.typeMap, pvp.typeMap);
            // Compared wave by wave and in order, so a missing wave fails as well as a changed
            // enemy count.
            Assert.Equal(
                campaign.listPath.Select(w => w.infoWave.listEnemy.Count),
                pvp.listPath.Select(w => w.infoWave.listEnemy.Count)
            );
            var drops = pvp
                .listPath.Where(w => w.infoWave.isDropItem)
                .SelectMany(w => w.infoWave.listItemDrop)
                .Select(d => d.itemType);
            // The expected set comes first: further kinds of drop are allowed, a missing one
            // fails.
            Assert.Superset(
                new HashSet<TypeItem> { TypeItem.Magnet, TypeItem.LevelPlus, TypeItem.Shield },
                drops.ToHashSet()
            );
            // Each is dropped by an enemy that its wave has: the last one, so the whole wave must fall first.
            Assert.All(
                pvp.listPath.Where(w => w.infoWave.isDropItem),
                w => Assert.InRange(w.infoWave.indexEnemyDropItem, 0, w.infoWave.listEnemy.Count - 1)
            );
        }
    }

    [Fact]
    public void TheCheckWantsAPvpLevelForEveryDrawnLevel()
    {
        // Level 17 must be one that matches draw, or its absence would be no error.
        const string missing = "templates/LevelMap_PvP/Level_17.yaml";
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.Without(missing),
            },
            start: false
        );

        Assert.Contains(
            Assets.CheckAll(),
            error => error.Message.Contains($"level 17 is drawn for matches and has no PvP level {missing}")
        );
    }
}
