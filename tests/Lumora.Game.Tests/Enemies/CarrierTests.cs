/*
 * Tests a carrier that comes in, releases escorts and leaves when its time is up, and a gunship
 * that descends and then alternates glides with attacks. Each test spawns its enemy above the
 * screen, steps the host and follows fsmController.Current, while the shared Hub supplies the
 * enemy list, score and kills. The CarrierTests constructor clears the field first, so that those
 * counts belong to the enemy under test. TunedCarrierTests flies the carrier from an edited
 * template that it hands to the base constructor.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Carriers;
using Lumora.Game.Enemies.Gunships;

namespace Lumora.Game.Tests.Enemies;

public sealed class CarrierTests : EnemyTest
{
    public CarrierTests()
    {
        // No more waves: the carrier's escorts are the only newcomers.
        Hub.mapController.moveSpeed = 0;
        // The second passes before the list is cleared, so whatever the level still brings in
        // during it is removed too. The loop walks a copy because RemoveEnemy takes entries out of
        // the list.
        Host.StepSeconds(1);
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        // The aircraft holds its fire.
        Hub.shipController!.timeShot = float.MaxValue;
    }

    [Fact]
    public void TheCarrierReleasesItsEscortsAFractionLateThenOneAnOffsetApartAndNothingHurtsIt()
    {
        var carrier = Spawn<EnemyC1Controller>(
            TypeEnemy.C1_AI,
            new(0, PlayArea.Top + 1),
            Wave(wave => wave.HPBonus = 2)
        );
        var wave = carrier.listPaths[0];
        // With a single wave left to choose, the release must follow the one whose escorts and
        // times are checked below.
        carrier.listPaths = [wave];
        Host.StepUntil(() => carrier.fsmController.Current == MiniBossState.SpawnEnemy, timeoutSeconds: 10);
        Assert.Equal(0, Vector2.Distance(carrier.Node.Position, new(0, 2)), 0.3f);

        // Three escorts 0.5 s apart: 0.9, 1.4 and 1.9 s after the release began.
        float[] releases = new float[3];
        for (float time = 0; time < 2.2f; time += Clock.Delta)
        {
            Host.Step();
            int escorts = Hub.listEnemy.Count(enemy => enemy.isSpawnByEnemy);
            // A release is stamped in the first frame that shows more than i escorts, and the zero
            // test keeps later frames from overwriting it. The frame has already run, hence the
            // added Delta.
            for (int i = 0; i < escorts; i++)
            {
                if (releases[i] == 0)
                    releases[i] = time + Clock.Delta;
            }
        }
        // Rounding to the nearest 0.05 s absorbs the frame length: 1.41 gives 28.2, then 28, then
        // 1.4.
        Assert.Equal([0.9f, 1.4f, 1.9f], releases.Select(at => MathF.Round(at * 20) / 20));
        var escort = Hub.listEnemy.First(enemy => enemy.isSpawnByEnemy);
        // The escorts' wave carries the bonus the carrier was spawned with. A bonus of 2 adds
        // twice the base hull, so an escort has three times its enemyData.hp.
        Assert.Equal(2, wave.HPBonus);
        Assert.Equal(escort.enemyData.hp * 3, escort.hpMax, 1);

        float hp = carrier.hp;
        // Both blows equal the whole hull, so either would finish an enemy that could be hurt.
        carrier.HP(hp);
        carrier.CollisionBomb(hp);
        Assert.Equal(hp, carrier.hp);
        Assert.False(carrier.isDie);
        Host.StepUntil(() => carrier.fsmController.Current == MiniBossState.Move, timeoutSeconds: 2);
    }

    [Fact]
    public void TheCarrierLeavesOnlyAfterItsTimeAndIsCountedAsDestroyed()
    {
        var carrier = Spawn<EnemyC1Controller>(TypeEnemy.C1_AI, new(0, PlayArea.Top + 1));
        var (score, kills) = (Hub.data.score, Hub.data.numEnemyDie);
        bool isCountedWhenRemoved = false;
        // The ten extra seconds leave room for a release still under way and for the flight to the
        // exit.
        for (float time = 0; time < carrier.lifeSeconds + 10 && !carrier.isDie; time += Clock.Delta)
        {
            Host.Step();
            // Its escorts pay for themselves, should they ram the aircraft.
            foreach (var escort in Hub.listEnemy.Where(enemy => enemy.isSpawnByEnemy).ToList())
                Hub.RemoveEnemy(escort, true);
            // Reads as an implication: if the carrier is already leaving, its time must be up.
            Assert.True(carrier.fsmController.Current != MiniBossState.MoveFinish || time >= carrier.lifeSeconds);
            // Sampled in the frame where the carrier is missing from the list, by which point it
            // must be marked dead and counted as exactly one kill. The escorts taken out above add
            // no kills.
            if (!Hub.listEnemy.Contains(carrier))
                isCountedWhenRemoved = carrier.isDie && Hub.data.numEnemyDie == kills + 1;
        }
        Assert.True(isCountedWhenRemoved);
        Assert.Equal(score + carrier.score, Hub.data.score);
        Assert.Equal(0, Vector2.Distance(carrier.Node.Position, new(6, 3)), 0.2f);
    }

    [Fact]
    public void TheGunshipComesDownThenRoamsAndAttacksFromItsGlidesOnly()
    {
        var gunship = Spawn<EnemyF1AI>(TypeEnemy.F1_AI, new(0, PlayArea.Top + 1));
        Assert.Equal(FSMEnemyF1State.PrepareMove, gunship.fsmController.Current);
        float descent = 0;
        // The cap of 8 s lets a gunship stuck in its descent fail the time check below instead of
        // looping for ever.
        for (; gunship.fsmController.Current == FSMEnemyF1State.PrepareMove && descent < 8; descent += Clock.Delta)
            Host.Step();
        Assert.Equal(4, descent, 0.1f);
        Assert.Equal(2, gunship.Node.Position.Y, 0.1f);
        Assert.DoesNotContain(PyxBulletManager.instance.Bullets, bullet => IsFrom(bullet, gunship));

        // Each glide lasts 1.9 to 2.9 s and ends in one of the three attacks, then it glides again.
        var seen = new HashSet<FSMEnemyF1State>();
        bool fired = false;
        // The descent is over, so four different states mean the glide and all three attacks. The
        // loop stops once they have been seen, with 60 s as its limit.
        for (float time = 0; time < 60 && seen.Count < 4; time += Clock.Delta)
        {
            Host.Step();
            seen.Add(gunship.fsmController.Current);
            fired |= PyxBulletManager.instance.Bullets.Any(bullet => IsFrom(bullet, gunship));
            Assert.InRange(gunship.Node.Position.X, PlayArea.Left, PlayArea.Right);
            // It sinks with its straight move while it attacks, and climbs back as it glides.
            Assert.InRange(gunship.Node.Position.Y, PlayArea.Bottom + 1, 5.5f);
        }
        Assert.Equal(4, seen.Count);
        Assert.True(fired);
    }

    /// <summary>
    /// A bullet of another type than EnemyBullet counts as not fired by the enemy.
    /// </summary>
    private static bool IsFrom(PyxBullet bullet, EnemyController enemy) =>
        bullet is EnemyBullet hostile && hostile.enemyController == enemy;
}

/// <summary>A carrier whose template tunes its stay and where it leaves to: the state machine goes by the template.</summary>
public sealed class TunedCarrierTests() : EnemyTest(Tuned)
{
    /// <summary>
    /// Static because it is passed to the base constructor, before the instance can be used.
    /// </summary>
    private static ContentFiles Tuned
    {
        get
        {
            const string File = "templates/04 Enemy/C1_AI.yaml";
            string text = ContentFiles.Shipped.ReadText(File);
            const string Class = "EnemyC1Controller: { typeEnemy: C1_AI,";
            // Replace leaves the text as it is when nothing matches, and the test would then fly
            // the untuned carrier, so the match is asserted first.
            Assert.Contains(Class, text);
            return ContentFiles.Shipped.With(File, text.Replace(Class, Class + " lifeSeconds: 6, exitPoint: [-6, 3],"));
        }
    }

    [Fact]
    public void ItLeavesAfterTheTemplatesSecondsForTheTemplatesPoint()
    {
        Hub.mapController.moveSpeed = 0;
        Hub.shipController!.timeShot = float.MaxValue;
        var carrier = Spawn<EnemyC1Controller>(TypeEnemy.C1_AI, new(0, PlayArea.Top + 1));
        Assert.Equal(6, carrier.lifeSeconds);
        float time = 0;
        for (; time < 20 && carrier.fsmController.Current != MiniBossState.MoveFinish; time += Clock.Delta)
        {
            Host.Step();
            foreach (var escort in Hub.listEnemy.Where(enemy => enemy.isSpawnByEnemy).ToList())
                Hub.RemoveEnemy(escort, true);
        }
        // It leaves once a release ends after its time, so some seconds past it, but far short of the default's 25.
        Assert.InRange(time, 6, 14);
        Host.StepUntil(() => carrier.isDie, timeoutSeconds: 10);
        // The template's point is on the left, while the untuned carrier leaves at (6, 3) on the
        // right.
        Assert.Equal(0, Vector2.Distance(carrier.Node.Position, new(-6, 3)), 0.2f);
    }
}
