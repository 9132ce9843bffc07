using Lumora.Game.Enemies.Hazards;
using Lumora.Game.Tests.Enemies;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>The snowballs that the campaign's levels roll in, each placed where its wave places it.</summary>
public sealed class SnowballWaveTests : EnemyTest
{
    // How far inside the sides and below the top a snowball must come before the aircraft can reach it.
    private const float Inside = 0.4f;

    // A snowball that has not come on screen by then has rolled away.
    private const float Patience = 6;

    /// <summary>
    /// A slanting snowball that starts on the side it rolls towards leaves by that side above the screen, where no shot
    /// reaches it, and the level's kill-all mission can never be met.
    /// </summary>
    [Fact]
    public void EverySnowballOfALevelRollsOntoTheScreen()
    {
        var unseen = new List<string>();
        for (int number = 1; number <= Manager.dataPlayer.MaxLevelMap; number++)
        {
            var level = Assets.Template(Helper.Path_LevelMap + number).Root.Require<LevelController>();
            foreach (var path in level.listPath.Where(path => path.typeMove == TypeMove.Straight))
            {
                var wave = path.infoWave;
                var rolling = wave
                    .listEnemy.Select((kind, index) => (kind, index))
                    .Where(entry => entry.kind.ToString().StartsWith("EnemySnow_", StringComparison.Ordinal))
                    .Select(entry =>
                        (
                            Name: $"level {number}, {wave.Node.Name}, {entry.kind} at {wave.listPosEnemy[entry.index]}",
                            Snow: Spawn<EnemySnow>(entry.kind, wave.listPosEnemy[entry.index], wave)
                        )
                    )
                    .ToList();
                for (float waited = 0; rolling.Count > 0 && waited < Patience; waited += Clock.Delta)
                {
                    Host.Step();
                    // One that the aircraft shot down as it came in was within reach too.
                    rolling.RemoveAll(entry => entry.Snow.isDie);
                    foreach (var entry in rolling.Where(entry => IsOnScreen(entry.Snow)).ToList())
                    {
                        Hub.RemoveEnemy(entry.Snow, true);
                        rolling.Remove(entry);
                    }
                }
                unseen.AddRange(rolling.Select(entry => entry.Name));
                foreach (var entry in rolling.Where(entry => Hub.listEnemy.Contains(entry.Snow)))
                    Hub.RemoveEnemy(entry.Snow, true);
            }
        }
        Assert.Empty(unseen);
    }

    private static bool IsOnScreen(EnemySnow snow)
    {
        var at = snow.Node.Position;
        return snow.Node.ActiveInHierarchy
            && at.X > PlayArea.Left + Inside
            && at.X < PlayArea.Right - Inside
            && at.Y < PlayArea.Top - Inside;
    }
}
