using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>A boss's beam or blade hurts by its own number only, never also as a ram of the hull that carries it.</summary>
public sealed class BeamTouchTests : EnemyTest
{
    [Theory]
    [InlineData(TypeEnemy.BigBoss1)]
    [InlineData(TypeEnemy.MinibossTank)]
    [InlineData(TypeEnemy.BigBoss2)]
    [InlineData(TypeEnemy.BiggBoss3)]
    [InlineData(TypeEnemy.BigBoss4)]
    [InlineData(TypeEnemy.MiniBossG1)]
    public void ATouchOfABeamCostsTheBeamsDamageAlone(TypeEnemy kind)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        // On screen, where a hull hears its contacts, and well clear of the aircraft.
        var boss = Spawn<EnemyController>(kind, new(0, 3.5f));
        Host.Step();
        var beams = boss.Node.GetAllInChildren<LaserBoss>(includeInactive: true).ToList();
        Assert.NotEmpty(beams);

        foreach (var beam in beams)
        {
            for (var node = beam.Node; node != boss.Node && node is not null; node = node.Parent)
                node.SetActive(true);
            var collider = beam.Node.Get<Collider>()!;
            collider.Enabled = true;
            beam.Node.Position += ship.Node.Position - collider.Center;
            float before = ship.currentHp;
            Host.Step();
            Assert.Equal(beam.atk, before - ship.currentHp, 0.01f);
            beam.Node.SetActive(false);
            Host.StepSeconds(0.3f);
        }
    }
}
